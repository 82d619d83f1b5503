using Chairside.TestSupport;
using Xunit;
using Xunit.Abstractions;

namespace Chairside.Window.Tests;

/// <summary>
/// The level's HUD in the real window over time: every frame filmed across several turns of the sand clock draws the
/// parts that did not change as they were, and every short tap of Esc and of the mouse reaches the game.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HudWindowTests
{
    // Canvas boxes of HUD parts that stay still while the player only watches: the tool bar, the progress card, the top bar.
    private static readonly (string Name, float X0, float Y0, float X1, float Y1)[] StillParts =
    {
        ("tool bar", 0, 0, 1080, 180),
        ("progress card", 740, 1380, 1040, 1600),
        ("top bar", 0, 1640, 1080, 1790),
    };

    private readonly ITestOutputHelper output;

    public HudWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [SkippableFact]
    public void Across_three_turns_of_the_sand_clock_every_frame_draws_the_still_HUD_as_it_was()
    {
        using var data = new TempFolder();
        IReadOnlyList<string> frames = Array.Empty<string>();
        // A round lasts 10 s and the turn 0.8 s: 33 s see three turns.
        InTheFirstLevel(data, window => frames = window.Film(seconds: 33, intervalSeconds: 0.12));

        Assert.True(frames.Count > 150, $"only {frames.Count} frames were saved");
        var first = Picture.Load(frames[0]);
        var broken = new List<string>();
        foreach (var frame in frames.Skip(1))
        {
            var picture = Picture.Load(frame);
            foreach (var (name, x0, y0, x1, y1) in StillParts)
            {
                double changed = first.Difference(picture, x0, y0, x1, y1);
                if (changed > 0.02)
                {
                    broken.Add($"{Path.GetFileName(frame)}: {changed:P1} of the {name}");
                }
            }
        }
        output.WriteLine($"{frames.Count} frames, {broken.Count} broken parts");
        Assert.True(broken.Count == 0, string.Join("; ", broken));
    }

    [SkippableFact]
    public void Every_instant_Esc_tap_and_every_12_ms_click_reaches_the_game()
    {
        const int Taps = 8;
        // A key pressed and released at once; a click held for less than a frame.
        const double KeySeconds = 0;
        const double ClickSeconds = 0.012;
        string playing = "";
        var afterKeys = new List<string>();
        var afterClicks = new List<string>();
        using var data = new TempFolder();
        InTheFirstLevel(data, window =>
        {
            playing = window.Screenshot();
            // Esc pauses and Esc continues: after each tap the pause panel is open or closed in turn.
            for (int i = 0; i < Taps; i++)
            {
                window.QuickKey("Escape", KeySeconds);
                window.Wait(0.6);
                afterKeys.Add(window.Screenshot());
            }
            // The pause button's click opens the panel; Esc (held for frames) closes it again.
            for (int i = 0; i < Taps; i++)
            {
                window.QuickTap(100, 1720, ClickSeconds);
                window.Wait(0.6);
                afterClicks.Add(window.Screenshot());
                window.QuickKey("Escape", 0.25);
                window.Wait(0.6);
            }
        });

        var reference = Picture.Load(playing);
        bool Paused(string shot) => reference.Difference(Picture.Load(shot), 300, 700, 780, 1200) > 0.5;
        var keys = afterKeys.Select(Paused).ToList();
        var clicks = afterClicks.Select(Paused).ToList();
        output.WriteLine($"paused after each Esc tap: {string.Join(' ', keys)}; after each click: {string.Join(' ', clicks)}");
        Assert.Equal(Enumerable.Range(0, Taps).Select(i => i % 2 == 0), keys);
        Assert.All(clicks, Assert.True);
    }

    /// <summary>
    /// Starts the game as a returning player with its data in <paramref name="data"/> (where its screenshots stay), opens the
    /// first level, starts cutting and hands the window over.
    /// </summary>
    private static void InTheFirstLevel(TempFolder data, Action<GameWindow> play) => GameWindow.PlayInALevel(data, play);
}
