/*
 * Checks which element the pointer meets at a point and which elements are drawn, when boxes
 * overlap, sit on different canvases, or are switched off. The tests stack boxes over known areas,
 * then ask HitName for the element at a point, or step the host and read the draw list. Clicks are
 * collected in a list where it matters that a press is swallowed and not just aimed elsewhere.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void The_later_sibling_is_on_top_and_a_higher_canvas_beats_the_hierarchy()
    {
        using var scene = UiScene.Create();
        scene.Box("under", 0f, 0f, 500f, 500f);
        scene.Box("over", 100f, 100f, 100f, 100f);
        var overlay = new SceneObject("Overlay");
        overlay.AddComponent<Canvas>().SortOrder = 5;
        scene.Box("popup", 300f, 300f, 100f, 100f, overlay);
        // Made after the overlay but on the lower canvas: still beneath the popup.
        scene.Box("late", 300f, 300f, 100f, 100f);

        Assert.Equal("over", scene.HitName(150f, 150f));
        Assert.Equal("under", scene.HitName(250f, 250f));
        // "popup" and "late" cover the same area, so the canvas order alone decides between them.
        Assert.Equal("popup", scene.HitName(350f, 350f));
        Assert.Null(scene.HitName(700f, 700f));
        scene.Host.Step();
        // The draw list runs from bottom to top: first the lower canvas in hierarchy order, then
        // the overlay.
        Assert.Equal(new[] { "under", "over", "late", "popup" }, scene.Ui.DrawList.Select(i => i.Graphic.SceneObject.Name));
    }

    [Theory]
    [InlineData("raycast target off")]
    [InlineData("group lets rays through")]
    [InlineData("inactive")]
    [InlineData("image disabled")]
    public void The_pointer_passes_through_what_does_not_take_it(string why)
    {
        using var scene = UiScene.Create();
        scene.Box("under", 0f, 0f, 500f, 500f);
        // This box covers the lower one completely, so "under" can be hit only if the case makes
        // the pointer pass through.
        var top = scene.Box("top", 0f, 0f, 500f, 500f);
        switch (why)
        {
            case "raycast target off":
                top.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case "group lets rays through":
                top.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "inactive":
                top.SetActive(false);
                break;
            case "image disabled":
                top.GetComponent<Image>()!.Enabled = false;
                break;
        }

        Assert.Equal("under", scene.HitName(250f, 250f));
    }

    [Fact]
    public void A_group_that_is_not_interactable_still_blocks_the_pointer()
    {
        var clicks = new List<string>();
        using var scene = UiScene.Create();
        scene.Button("under", 0f, 0f, 500f, 500f, clicks);
        var panel = scene.Box("panel", 0f, 0f, 500f, 500f);
        panel.AddComponent<CanvasGroup>().Interactable = false;
        scene.Button("locked", 0f, 0f, 200f, 200f, clicks, panel);

        scene.Tap(100f, 100f);
        // The first tap met the locked button, this one meets the bare panel. Neither may fall
        // through to the button beneath, because locking a group does not stop it from taking the
        // pointer; that takes BlocksRaycasts, as in the test above.
        scene.Tap(300f, 300f);

        Assert.Empty(clicks);
        // This query takes screen pixels, hence the conversion from canvas units.
        Assert.True(scene.Ui.IsPointerOverBlockingElement(scene.Pixel(new Vector2(300f, 300f))));
    }

    [Fact]
    public void Elements_outside_an_active_canvas_are_neither_drawn_nor_hit()
    {
        using var scene = UiScene.Create();
        var loose = new SceneObject("loose");
        // At 2000 by 3000 the image is not missed for being too small; it is missed because no
        // canvas stands above it.
        RectTransform.Of(loose).SizeDelta = new Vector2(2000f, 3000f);
        loose.AddComponent<Image>();
        scene.Box("onCanvas", 0f, 0f, 100f, 100f);
        scene.Host.Step();
        Assert.False(scene.IsDrawn("loose"));
        Assert.Null(scene.HitName(540f, 960f));

        // Switching off the canvas must take its elements out of both the drawing and the hit
        // test, although the box itself stays active.
        scene.Canvas.SetActive(false);
        scene.Host.Step();
        Assert.Empty(scene.Ui.DrawList);
        Assert.Null(scene.HitName(50f, 50f));
    }

    [Fact]
    public void An_inactive_branch_is_not_drawn_and_its_buttons_neither_click_nor_hear_the_pointer_until_shown_again()
    {
        var clicks = new List<string>();
        using var scene = UiScene.Create();
        var panel = scene.Box("panel", 0f, 0f, 500f, 500f);
        var button = scene.Button("ok", 0f, 0f, 200f, 200f, clicks, panel);
        // This step draws the panel once, so that hiding it has to remove items that were already
        // in the draw list.
        scene.Host.Step();
        panel.SetActive(false);
        scene.Host.Step();

        Assert.False(scene.IsDrawn("panel"));
        Assert.False(scene.IsDrawn("ok"));
        scene.Tap(100f, 100f);
        Assert.Empty(clicks);

        // Showing the panel again is enough: the button clicks through the listener it already
        // had, and the list holds a single entry, so the tap made while it was hidden was not
        // saved up.
        panel.SetActive(true);
        scene.Host.Step();
        Assert.True(scene.IsDrawn("ok"));
        scene.Tap(100f, 100f);
        Assert.Equal(new[] { "ok" }, clicks);
    }
}
