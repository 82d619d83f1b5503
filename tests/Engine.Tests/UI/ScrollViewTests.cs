/*
 * Checks a scroll view from the user's side: clipping, dragging, the wheel, and how scrolling
 * shares the pointer with the buttons in the list. MakeList builds the same list for each test,
 * with 1000 units of content behind a window 300 high, which leaves 700 to scroll. Pointer
 * positions are given in canvas units and turned into pixels by UiScene. Moving the content up
 * brings later rows into view, and a normalized position of 1 is the top of the list, 0 the end.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

public class ScrollViewTests
{
    // A viewport at (100, 100)–(500, 400) over ten rows of 100 units, the first at the top.
    private static ScrollView MakeList(UiScene scene, List<string>? clicks = null)
    {
        var viewport = scene.Box("view", 100f, 100f, 400f, 300f);
        var view = viewport.AddComponent<ScrollView>();
        var content = new SceneObject("content", viewport);
        var rect = RectTransform.Of(content);
        // Anchored to the viewport's top edge with its pivot there, the content starts at the top
        // and hangs down, from y = 400 to -600.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, 1000f);
        view.Content = rect;
        for (int i = 0; i < 10; i++)
        {
            // Rows are placed from the content's bottom, so row0 at 900 is the top one and covers
            // 300 to 400 on the canvas.
            var row = scene.Button($"row{i}", 0f, 900f - i * 100f, 400f, 100f, clicks, content);
            var r = RectTransform.Of(row.SceneObject);
            r.AnchorMin = r.AnchorMax = Vector2.Zero;
        }
        scene.Host.Step();
        return view;
    }

    [Fact]
    public void Rows_are_clipped_to_the_viewport_and_those_wholly_outside_are_not_drawn()
    {
        using var scene = UiScene.Create();
        MakeList(scene);

        var drawnRows = scene.Ui.DrawList.Where(i => i.Graphic.SceneObject.Name.StartsWith("row", StringComparison.Ordinal)).ToList();
        // Row3 covers 0 to 100 and only touches the window's lower edge, which does not count as
        // being inside.
        Assert.Equal(new[] { "row0", "row1", "row2" }, drawnRows.Select(i => i.Graphic.SceneObject.Name));
        Assert.All(drawnRows, i => Approx.Equal(new UiRect(100f, 100f, 400f, 300f), i.Clip!.Value));
        Assert.Null(scene.ItemOf("view").Clip);
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_and_stops_at_the_ends()
    {
        using var scene = UiScene.Create();
        var view = MakeList(scene);
        Assert.Equal(1f, view.NormalizedPosition.Y, 4);

        scene.Down(300f, 150f);
        scene.Move(300f, 250f);
        scene.Move(300f, 400f);
        Assert.True(scene.Ui.IsDragging);
        // Row2's centre began at 150, under the pointer. The content has moved by the full 250
        // since the press, with nothing lost to the distance that starts a drag.
        Approx.Equal(new Vector2(300f, 150f + 250f), RectTransform.Of(scene.Host.Find("row2")).CanvasRect.Center);
        // Asks for far more than the 700 available, so the content must stop with row9 at the
        // bottom of the window.
        scene.Move(300f, 2000f);
        scene.Up();

        Assert.Equal(0f, view.NormalizedPosition.Y, 4);
        Approx.Equal(new UiRect(100f, 100f, 400f, 100f), RectTransform.Of(scene.Host.Find("row9")).CanvasRect);
        Assert.Equal("row9", scene.HitName(300f, 150f));
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_by_its_step()
    {
        using var scene = UiScene.Create();
        var view = MakeList(scene);
        var content = RectTransform.Of(scene.Host.Find("content"));
        float top = content.CanvasRect.YMax;

        scene.Host.PointerMove(scene.Pixel(new Vector2(300f, 300f)));
        scene.Host.Input.Scroll(-2f);
        scene.Host.Step();
        Assert.Equal(top + 2f * view.WheelStep, content.CanvasRect.YMax, 3);

        // Now the pointer is to the right of the viewport, which ends at x = 500, so the same
        // wheel turn must leave the content where it was.
        scene.Host.PointerMove(scene.Pixel(new Vector2(800f, 300f)));
        scene.Host.Input.Scroll(-2f);
        scene.Host.Step();
        Assert.Equal(top + 2f * view.WheelStep, content.CanvasRect.YMax, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_scrolls_instead_of_clicking_while_a_still_tap_clicks()
    {
        var clicks = new List<string>();
        using var scene = UiScene.Create();
        MakeList(scene, clicks);

        scene.Down(300f, 350f);
        scene.Move(300f, 450f);
        scene.Up();
        Assert.Empty(clicks);

        // The drag moved the list up by 100, so the place where row0 was pressed now belongs to
        // row1.
        scene.Tap(300f, 350f);
        Assert.Equal(new[] { "row1" }, clicks);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_are_not_hit_where_they_overhang_it()
    {
        var clicks = new List<string>();
        using var scene = UiScene.Create();
        scene.Button("header", 100f, 400f, 400f, 200f, clicks);
        MakeList(scene, clicks);
        // The header was made first, so row0 above the viewport would be drawn over it if it were not clipped.
        var view = scene.Host.Find("view").GetComponent<ScrollView>()!;
        // Row1 now covers 350 to 450 and the window ends at 400. The same row must answer at 380
        // and give way to the header at 420.
        view.ScrollBy(new Vector2(0f, 150f));

        Assert.Equal("header", scene.HitName(300f, 420f));
        Assert.Equal("row1", scene.HitName(300f, 380f));
    }

    [Fact]
    public void Content_shorter_than_the_viewport_rests_at_the_top()
    {
        using var scene = UiScene.Create();
        var view = MakeList(scene);
        var content = RectTransform.Of(scene.Host.Find("content"));
        content.SizeDelta = new Vector2(0f, 200f);
        // Pulls the content below its resting place; the next step has to bring its top back to
        // 400.
        content.AnchoredPosition = new Vector2(0f, -80f);

        scene.Host.Step();

        Assert.Equal(400f, content.CanvasRect.YMax, 3);
        // With 200 units of content in a window of 300 there is nothing to scroll, so asking for
        // the end changes nothing.
        view.NormalizedPosition = new Vector2(0f, 0f);
        Assert.Equal(400f, content.CanvasRect.YMax, 3);
    }
}
