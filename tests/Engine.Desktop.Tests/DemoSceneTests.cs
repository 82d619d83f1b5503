/*
 * Runs the demo scene without a window, presses its hair colour button through the host, and reads
 * back strand colours and the clock label.
 */
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.RendererDemo;
using Xunit;

namespace Chairside.Engine.Desktop.Tests;

/// <summary>The stand-in scene the window opens with, run headless.</summary>
public sealed class DemoSceneTests
{
    [Fact]
    public void Hair_colour_button_gives_every_strand_the_next_colour_and_comes_round_again()
    {
        using var host = new HeadlessHost(DemoScenes.Create(), screenWidth: 540, screenHeight: 960);
        host.Step();
        var hair = host.Find("Head").GetComponent<DemoHair>()!;
        var first = ColorsOf(hair);

        host.PressButton("Hair Colour Button");
        var second = ColorsOf(hair);
        // Starts at 1 because the button has been pressed once already; the presses then add up to
        // the number of hair colours, a full round.
        for (int i = 1; i < DemoScene.HairColors.Length; i++)
        {
            host.PressButton("Hair Colour Button");
        }

        Assert.True(hair.Strands.Count >= 1000, $"only {hair.Strands.Count} strands");
        Assert.Equal(3, first.Distinct().Count());
        Assert.Empty(first.Intersect(second));
        Assert.Equal(first, ColorsOf(hair));
    }

    [Fact]
    public void Sand_clock_shows_the_infinity_sign()
    {
        using var host = new HeadlessHost(DemoScenes.Create(), screenWidth: 540, screenHeight: 960);
        host.Step();

        Assert.Equal("∞", host.ReadLabel(DemoUi.ClockLabelName));
    }

    /// <summary>
    /// The list is a snapshot. A lazy query would read the strands again at each comparison and see
    /// the latest colours instead of the earlier ones.
    /// </summary>
    private static List<Engine.Core.Color> ColorsOf(DemoHair hair) => hair.Strands.Select(s => s.EffectiveColor).ToList();
}
