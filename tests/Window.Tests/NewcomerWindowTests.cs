using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;
using Xunit.Abstractions;

namespace Chairside.Window.Tests;

/// <summary>
/// The first level played as a newcomer plays it, with the real mouse: only the labelled buttons of the menus and
/// what the tutorial fingers on screen point at, then sweeps over the head until the Finish button shows.
/// Nothing here knows about guards.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class NewcomerWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(240);

    // The tutorial finger's colour.
    private static readonly (int, int, int) FingerColor = (0xFF, 0xC5, 0x3D);

    private readonly ITestOutputHelper output;

    public NewcomerWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [SkippableFact]
    public void A_newcomer_wins_the_first_level_by_following_the_screen()
    {
        Xdotool.SkipUnlessMouse();
        using var data = new TempFolder();
        // The age question is answered; everything after it is a first start.
        GameWindow.AsReturningPlayer(data.Path);

        int hintsFollowed = 0;
        bool finished = false;
        string win;
        using var game = AppProcess.Start(data.Path, null);
        try
        {
            var window = new GameWindow(game, Xdotool.WaitForWindow("Chairside", Timeout), data.Path);
            window.Wait(3);
            window.PlayFromMenu();             // Play in the menu, then in the salon
            window.Tap(540, 630);              // "Got it" on the welcome card
            window.Wait(0.8);
            window.Tap(540, 160);              // Start cutting
            window.Wait(1.5);

            // Press where the finger points, hold a moment, let go; until no finger shows.
            (float X, float Y)? pointed = null;
            for (int step = 0; step < 6; step++)
            {
                var finger = Finger(Picture.Load(window.Screenshot()));
                if (finger == null)
                {
                    break;
                }
                var at = (finger.LowestX, finger.Bottom - 45f);
                output.WriteLine($"hint {step + 1}: the finger points at ({at.Item1:F0}, {at.Item2:F0})");
                window.Drag(new[] { at, at }, secondsPerPoint: 0, holdFirst: 1.3);
                window.Wait(0.8);
                pointed = at;
                hintsFollowed++;
            }
            Assert.True(pointed != null, "no tutorial finger showed");

            // The last finger pointed at the trimmer: take it there and sweep the head, turning it between sweeps.
            var trimmer = pointed!.Value;
            var button = window.SweepUntilFinishShows(trimmer);
            if (button != null)
            {
                output.WriteLine($"the Finish button shows at ({button.Value.X:F0}, {button.Value.Y:F0})");
                window.Tap(button.Value.X, button.Value.Y);
                finished = true;
            }
            Assert.True(finished, "the Finish button never showed");
            window.Wait(2);
            win = window.Screenshot();
        }
        finally
        {
            AppProcess.Terminate(game);
            AppProcess.WaitForExit(game, Timeout);
        }

        // The hints led through the guard choice: the trimmer's button, the guard, then the trimmer itself.
        Assert.True(hintsFollowed >= 3, $"only {hintsFollowed} hints showed");
        // The win card: mostly white in the middle of the screen.
        double card = Picture.Load(win).ShareIn((r, g, b) => r > 240 && g > 240 && b > 240, 160, 500, 920, 1400);
        Assert.True(card > 0.4, $"no win panel ({card:P0} of the middle is card)");
        using var saved = new SqliteKeyValueStore(Path.Combine(data.Path, "chairside", StorePaths.StoreFileName));
        Assert.Equal(1, saved.GetInt("Level"));
        Assert.Equal(100, saved.GetInt("Doller"));
    }

    /// <summary>The tutorial finger, below the top bar (whose sand clock shares its colour).</summary>
    private static Blob? Finger(Picture picture) => picture.FindColor(FingerColor, 24, 150, 0, 180, 1080, 1280);
}
