/*
 * Checks how a RectTransform turns anchors, pivot, anchored position and size delta into a
 * rectangle on the 1080 × 1920 canvas, and how nesting, scale and rotation carry that rectangle
 * along. Coordinates grow upwards from the bottom-left corner. Most expectations read the
 * rectangle straight after a property is set; where the draw list is examined, the host is stepped
 * first. The tests also go the other way, setting a world position, offsets or a size and checking
 * the values that follow from it.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta → rectangle on the canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 910f, 200f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20f, -30f, 100f, 50f, 960f, 1840f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -60f, 20f, 30f, 1040f, 1860f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -50f, 0f, 200f, 0f, 1670f, 1080f, 200f)]
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 0f, 0f, 5f, 0f, 10f, 0f, 275f, 0f, 550f, 960f)]
    public void Anchors_pivot_and_size_place_the_rectangle_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float x, float y, float w, float h)
    {
        // In the last row the anchors span 270 to 810 across. The width is that span plus the size
        // delta, 540 + 10 = 550, and with the pivot at the left the edge is 270 + 5 = 275. A
        // negative size delta shrinks the element inside its anchors: 1080 - 40 = 1040 in the
        // fourth row.
        using var scene = UiScene.Create();
        var rect = RectTransform.Of(new SceneObject("e", scene.Canvas));
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        Approx.Equal(new UiRect(x, y, w, h), rect.CanvasRect);
        Approx.Equal(new UiRect(x, y, w, h), rect.Corners.Bounds);
    }

    [Fact]
    public void Nested_elements_follow_their_parent_when_it_is_resized()
    {
        using var scene = UiScene.Create();
        var panel = scene.Box("panel", 100f, 200f, 400f, 300f);
        var inner = new SceneObject("inner", panel);
        // The insets are taken off the 400 × 300 panel: 400 - 10 - 30 = 360 wide and 300 - 20 - 40
        // = 240 high.
        RectTransform.Of(inner).Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f);
        var badge = RectTransform.Of(new SceneObject("badge", inner));
        // Anchors and pivot at the top-right corner pin the badge's own top-right corner to that
        // of its parent.
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
        badge.SizeDelta = new Vector2(50f, 50f);

        Approx.Equal(new UiRect(110f, 220f, 360f, 240f), RectTransform.Of(inner).CanvasRect);
        Approx.Equal(new UiRect(420f, 410f, 50f, 50f), badge.CanvasRect);

        // Resizes the grandparent only. The inner element's top-right corner moves to (670, 660),
        // so the badge must follow through two levels.
        RectTransform.Of(panel).SizeDelta = new Vector2(600f, 500f);
        scene.Host.Step();

        Approx.Equal(new UiRect(620f, 610f, 50f, 50f), badge.CanvasRect);
        // The transform sits at the pivot, which for the badge is its top-right corner and not its
        // bottom-left one.
        Approx.Equal(new Vector2(670f, 660f), new Vector2(badge.Transform.Position.X, badge.Transform.Position.Y));
    }

    [Fact]
    public void Scale_and_rotation_of_a_parent_carry_its_children_about_its_pivot()
    {
        using var scene = UiScene.Create();
        var parent = new SceneObject("parent", scene.Canvas);
        RectTransform.Of(parent).SizeDelta = new Vector2(100f, 100f);
        parent.AddComponent<Image>();
        var child = new SceneObject("child", parent);
        var childRect = RectTransform.Of(child);
        // Only the anchors move to the parent's top-right corner. The pivot stays at the child's
        // centre, so the child straddles that corner.
        childRect.AnchorMin = childRect.AnchorMax = Vector2.One;
        childRect.SizeDelta = new Vector2(20f, 20f);
        child.AddComponent<Image>();

        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Approx.Equal(new UiRect(440f, 860f, 200f, 200f), RectTransform.Of(parent).Corners.Bounds);
        // The corner is (50, 50) from the parent's pivot at (540, 960); doubled, that gives (640,
        // 1060).
        Approx.Equal(new Vector2(640f, 1060f), childRect.WorldPosition);
        Approx.Equal(new UiRect(620f, 1040f, 40f, 40f), childRect.Corners.Bounds);

        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // A quarter turn takes the offset (100, 100) to (-100, 100) about the parent's pivot.
        Approx.Equal(new Vector2(440f, 1060f), childRect.WorldPosition);
        // The child's own top-right corner now points up-left on screen.
        Approx.Equal(new Vector2(420f, 1080f), childRect.Corners.TopRight);
        scene.Host.Step();
        var drawn = scene.ItemOf("child");
        Assert.Equal(90f, drawn.Rotation, 3);
        Approx.Equal(new Vector2(2f, 2f), drawn.Scale);
        // The size stays unscaled, because the scale is given separately; a renderer that uses
        // both must not find it doubled already. RectToCanvas takes points from (0, 0) to this
        // size onto the canvas.
        Approx.Equal(new Vector2(20f, 20f), drawn.Size);
        Approx.Equal(drawn.Corners.BottomLeft, Vector2.Transform(Vector2.Zero, drawn.RectToCanvas));
        Approx.Equal(drawn.Corners.TopRight, Vector2.Transform(drawn.Size, drawn.RectToCanvas));
    }

    [Fact]
    public void World_position_set_under_a_scaled_parent_lands_exactly_there()
    {
        using var scene = UiScene.Create();
        var parent = scene.Box("parent", 200f, 300f, 100f, 100f);
        parent.Transform.LocalScale = new Vector3(3f, 0.5f, 1f);
        // The parent's scale differs per axis, so a mix-up of the two or a missing division shows
        // in the result: about (116.7, -464).
        var child = RectTransform.Of(new SceneObject("child", parent));

        child.WorldPosition = new Vector2(700f, 93f);

        Approx.Equal(new Vector2(700f, 93f), child.WorldPosition);
        // Measured in the parent's unscaled frame from the anchors' point, the parent's centre (50, 50).
        Approx.Equal(new Vector2((700f - 200f) / 3f - 50f, (93f - 300f) / 0.5f - 50f), child.AnchoredPosition);
    }

    [Fact]
    public void Moving_the_transform_in_world_space_moves_the_element()
    {
        using var scene = UiScene.Create();
        var button = scene.Box("button", 100f, 500f, 80f, 80f);
        var rect = RectTransform.Of(button);

        var p = button.Transform.Position;
        // Anchors and pivot are at the bottom-left corner of the canvas and the element, so world
        // and anchored position are the same numbers here.
        button.Transform.Position = new Vector3(p.X, 93f, p.Z);
        scene.Host.Step();

        Approx.Equal(new Vector2(100f, 93f), rect.WorldPosition);
        Approx.Equal(new Vector2(100f, 93f), rect.AnchoredPosition);
        Approx.Equal(new UiRect(100f, 93f, 80f, 80f), scene.ItemOf("button").Corners.Bounds);
    }

    [Fact]
    public void Offsets_and_size_setters_agree_with_the_resolved_rectangle()
    {
        using var scene = UiScene.Create();
        var panel = scene.Box("panel", 0f, 0f, 500f, 400f);
        var bar = RectTransform.Of(new SceneObject("bar", panel));
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);
        // Offsets are measured from the anchors, here the panel's top edge at y = 400: the bar
        // runs from 340 to 390 and from x = 10 to 490.
        bar.SetOffsets(new Vector2(10f, -60f), new Vector2(-10f, -10f));

        Approx.Equal(new UiRect(10f, 340f, 480f, 50f), bar.CanvasRect);
        Approx.Equal(new Vector2(10f, -60f), bar.OffsetMin);
        Approx.Equal(new Vector2(-10f, -10f), bar.OffsetMax);

        // The pivot is on the top edge, which stays at 390, so the extra 50 units of height go
        // downwards.
        bar.Size = new Vector2(480f, 100f);
        Approx.Equal(new UiRect(10f, 290f, 480f, 100f), bar.CanvasRect);
    }
}
