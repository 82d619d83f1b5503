/*
 * Checks how a 1080 × 1920 canvas is fitted into a window and how points are converted between the
 * two in both directions.
 */
using System.Numerics;
using Chairside.Engine.Desktop.UI;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.UI;

public class CanvasMappingTests
{
    /// <summary>
    /// The smaller of w / 1080 and h / 1920 is the scale. For 1000 × 960 that is 0.5, so the canvas
    /// is 540 wide and each side bar is (1000 − 540) / 2 = 230.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1000, 960, 0.5f, 230f, 0f)]
    [InlineData(540, 1200, 0.5f, 0f, 120f)]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    public void The_canvas_fits_the_window_uniformly_with_equal_bars(int w, int h, float scale, float barX, float barY)
    {
        var map = CanvasMapping.For(w, h);

        Assert.Equal(scale, map.Scale, 4);
        Assert.Equal(new Vector2(barX, barY), map.Offset);
        // Canvas origin is the bottom-left of the fitted area; y runs up the canvas and down the screen.
        Assert.Equal(new Vector2(barX, h - barY), map.ToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(w - barX, barY), map.ToScreen(new Vector2(1080f, 1920f)));
    }

    [Fact]
    public void Screen_and_canvas_points_map_back_to_each_other()
    {
        // This size gives a scale with no exact float value, hence the small tolerance.
        var map = CanvasMapping.For(777, 1111);
        var canvas = new Vector2(123f, 1456f);

        var back = map.ToCanvas(map.ToScreen(canvas));

        Assert.True(Vector2.Distance(canvas, back) < 1e-3f);
    }
}
