/*
 * Checks the mapping between canvas units and screen pixels when the screen's shape differs from
 * the canvas's 1080 × 1920. One test compares scale and offset for several screens; the other
 * sends taps through the host.
 */
using System.Numerics;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

public class MappingTests
{
    [Theory]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1080, 1080, 0.5625f, 236.25f, 0f)]
    [InlineData(1080, 2400, 1f, 0f, 240f)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f)]
    public void The_canvas_fits_the_screen_uniformly_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        using var scene = UiScene.Create(width, height);
        var ui = scene.Ui;

        // The smaller of the two ratios wins, so the whole canvas stays visible. At 1080 × 1080 it
        // is 1080 / 1920 = 0.5625; the canvas is then 607.5 pixels wide and (1080 - 607.5) / 2 =
        // 236.25 are left on each side.
        Assert.Equal(scale, ui.CanvasScale, 5);
        Approx.Equal(new Vector2(offsetX, offsetY), ui.CanvasToScreen(Vector2.Zero));
        Approx.Equal(new Vector2(width - offsetX, height - offsetY), ui.CanvasToScreen(new Vector2(1080f, 1920f)));
        Approx.Equal(new Vector2(123f, 1456f), ui.ScreenToCanvas(ui.CanvasToScreen(new Vector2(123f, 1456f))));
    }

    [Fact]
    public void A_tap_on_a_letterboxed_screen_reaches_the_button_drawn_there_and_not_the_bars()
    {
        var clicks = new List<string>();
        using var scene = UiScene.Create(1080, 1080);
        scene.Button("corner", 0f, 0f, 100f, 100f, clicks);

        // Canvas (50, 50) is at pixel 236.25 + 28.125 on x; the same pixel distance into the bar hits nothing.
        scene.Host.Tap(new Vector2(264f, 28f));
        // Pixel 200 lies left of the canvas, which starts at 236.25.
        scene.Host.Tap(new Vector2(200f, 28f));

        Assert.Equal(new[] { "corner" }, clicks);
        Assert.False(scene.Ui.IsPointerOverBlockingElement(new Vector2(200f, 28f)));
        Assert.True(scene.Ui.IsPointerOverBlockingElement(new Vector2(264f, 28f)));
    }
}
