/*
 * Pins down the column of whole pixels the game occupies in a window, and its agreement with the
 * other two coordinate systems. GameColumn.Of gives the rectangle, from which ToEngine, Contains
 * and Bars work. CanvasMapping places the drawing in the same window, while the engine fits its
 * canvas to the column alone. Both routes have to meet at the same point, or clicks would miss
 * what is drawn.
 */
using System.Numerics;
using Chairside.Engine.Desktop.UI;
using Chairside.Engine.Desktop.Window;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Window;

/// <summary>The game is a portrait column in any window: where it sits, how the mouse maps into it, and the bars.</summary>
public sealed class GameColumnTests
{
    /// <summary>
    /// In a wide window the height decides: 720 × 9 / 16 = 405, leaving 875, of which half rounded
    /// down is x = 437. In a tall one the width decides: 540 × 16 / 9 = 960, with 120 above.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 720, 437, 0, 405, 720)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1000, 1000, 219, 0, 562, 1000)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(777, 1111, 76, 0, 625, 1111)]
    public void The_column_is_the_largest_centred_portrait_rectangle_of_the_window(int w, int h, int x, int y, int width, int height)
    {
        Assert.Equal(new GameColumn(x, y, width, height), GameColumn.Of(w, h));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(540, 1200)]
    [InlineData(777, 1111)]
    public void The_column_corners_are_the_engines_screen_corners_and_the_canvas_fills_the_column(int w, int h)
    {
        var column = GameColumn.Of(w, h);
        var map = CanvasMapping.For(w, h);

        // Window pixels count down from the top-left; the engine's count up from the column's bottom-left.
        Assert.Equal(Vector2.Zero, column.ToEngine(new Vector2(column.X, column.Y + column.Height)));
        Assert.Equal(new Vector2(column.Width, column.Height), column.ToEngine(new Vector2(column.X + column.Width, column.Y)));
        var area = map.CanvasArea;
        // The column has whole pixels while the canvas keeps fractions: at 777 × 1111 the canvas
        // is 624.94 wide inside a column of 625. Up to one pixel of slack is allowed, but only
        // with the canvas inside the column.
        Assert.InRange(area.X - column.X, 0f, 1f);
        Assert.InRange(area.Y - column.Y, 0f, 1f);
        Assert.InRange(column.Width - area.Width, 0f, 1f);
        Assert.InRange(column.Height - area.Height, 0f, 1f);
    }

    [Fact]
    public void A_canvas_point_drawn_in_a_landscape_window_is_the_point_the_engine_finds_under_the_mouse_there()
    {
        var column = GameColumn.Of(1280, 720);
        var map = CanvasMapping.For(1280, 720);
        var canvasPoint = new Vector2(216f, 320f);

        var windowPixel = map.ToScreen(canvasPoint);
        // The scale is 720 / 1920 = 0.375, so canvas (216, 320) lies 81 right of and 120 above the
        // column's bottom-left corner. Dividing (81, 120) by the scale must lead back to the
        // start.
        var engineScale = Chairside.Engine.UI.UiSystem.FitCanvas(column.Width, column.Height, out var offset);
        var found = (column.ToEngine(windowPixel) - offset) / engineScale;

        Assert.True(Vector2.Distance(canvasPoint, found) < 0.01f, $"drawn at {canvasPoint}, found at {found}");
    }

    /// <summary>
    /// The left edge belongs to the column and the right one does not: it starts at 437 and 437 +
    /// 405 = 842 is already outside.
    /// </summary>
    [Theory]
    [InlineData(100f, 300f, false)]
    [InlineData(436f, 300f, false)]
    [InlineData(437f, 300f, true)]
    [InlineData(841f, 719f, true)]
    [InlineData(842f, 300f, false)]
    [InlineData(1200f, 10f, false)]
    public void Only_window_pixels_inside_the_column_are_in_it(float x, float y, bool inside)
    {
        Assert.Equal(inside, GameColumn.Of(1280, 720).Contains(new Vector2(x, y)));
    }

    [Fact]
    public void Points_in_the_bars_map_to_the_nearest_edge_of_the_column()
    {
        var column = GameColumn.Of(1280, 720);

        // Left of the column x is held at 0, while y is still converted: 720 − 300 = 420.
        Assert.Equal(new Vector2(0f, 420f), column.ToEngine(new Vector2(5f, 300f)));
        // Both axes are held here: y would be 720 + 40 = 760 and stops at 720.
        Assert.Equal(new Vector2(405f, 720f), column.ToEngine(new Vector2(1270f, -40f)));
    }

    /// <summary>
    /// An odd pixel goes to the second bar: 437 + 405 + 438 = 1280. When the column fills the
    /// window, both bars remain but have no height.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 437, 720, 842, 0, 438, 720)]
    [InlineData(540, 1200, 0, 0, 540, 120, 0, 1080, 540, 120)]
    [InlineData(540, 960, 0, 0, 540, 0, 0, 960, 540, 0)]
    public void The_bars_cover_the_window_outside_the_column(int w, int h, int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2)
    {
        var (before, after) = GameColumn.Of(w, h).Bars(w, h);

        Assert.Equal((x1, y1, w1, h1), ((int)before.X, (int)before.Y, (int)before.Width, (int)before.Height));
        Assert.Equal((x2, y2, w2, h2), ((int)after.X, (int)after.Y, (int)after.Width, (int)after.Height));
    }
}
