/*
 * Checks how a Spot turns an anchor, offset, size, pivot and turn into a rectangle on the canvas.
 * Each case builds a panel in a one-scene headless host, steps a frame and compares the panel's
 * bounds with the expected ones through Near.
 */
using Chairside.Engine.Hosting;
using Chairside.Engine.Scenes;
using Chairside.Engine.UI;
using Chairside.Game.Scenes.Kit;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Tests.Scenes;

public sealed class UiKitTests
{
    /// <summary>Where a panel placed by a spot lands on the 1080 × 1920 canvas: its bounds as x, y, width, height.</summary>
    public static TheoryData<string, Spot, UiRect> Spots => new()
    {
        { "centred on its offset", new Spot(Anchor.TopLeft, x: 100f, y: -200f, side: 140f), new UiRect(30f, 1650f, 140f, 140f) },
        {
            "hung from the top edge", new Spot(Anchor.Top, y: -90f, w: 420f, h: 120f, pivot: Anchor.Top),
            new UiRect(330f, 1710f, 420f, 120f)
        },
        {
            "hung from the top-right corner", new Spot(Anchor.TopRight, x: -24f, w: 330f, h: 250f, pivot: Anchor.TopRight),
            new UiRect(726f, 1670f, 330f, 250f)
        },
        { "turned a quarter about its centre", new Spot(Anchor.Center, w: 200f, h: 100f, turn: 90f), new UiRect(490f, 860f, 100f, 200f) },
    };

    /// <summary>
    /// Canvas y grows upwards from the bottom edge. In the first case the centre is at x 100 and y
    /// 1920 - 200 = 1720, so half of 140 taken off each gives 30 and 1650.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spots))]
    public void A_spot_puts_the_element_where_it_says(string because, Spot at, UiRect expected)
    {
        Image? panel = null;
        // The panel is created inside the scene's build callback, so the variable is filled only
        // once the host has loaded the scene.
        using var host = new HeadlessHost(new SceneList().Add("Kit", _ =>
            panel = UiKit.Panel(UiKit.Canvas("Canvas"), "Panel", Palette.Surface, at)));
        host.StepFrames(1);

        var bounds = panel!.RectTransform.Corners.Bounds;
        Assert.True(Near(expected, bounds), $"{because}: expected {expected}, got {bounds}");
    }

    [Fact]
    public void A_spot_refuses_a_side_together_with_a_width()
    {
        // A side sets width and height together, so giving a width as well is refused with an
        // exception.
        Assert.Throws<ArgumentException>(() => new Spot(Anchor.Center, w: 200f, side: 140f));
    }

    /// <summary>
    /// The tolerance absorbs floating-point error, such as that of the corners of a turned panel.
    /// </summary>
    private static bool Near(UiRect a, UiRect b) =>
        MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f
        && MathF.Abs(a.Height - b.Height) < 0.01f;
}
