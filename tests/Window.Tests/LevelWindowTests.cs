using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;
using Xunit.Abstractions;

namespace Chairside.Window.Tests;

/// <summary>The real game played with the real mouse: from the menu into the first level, and a cut with the trimmer.</summary>
[Collection(WindowCollection.Name)]
public sealed class LevelWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly ITestOutputHelper output;

    public LevelWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    /// <summary>Starts the game for a returning player (the age gate answered on an earlier start) and plays it through the window.</summary>
    private static void PlayInTheWindow(Action<GameWindow> play)
    {
        Xdotool.SkipUnlessMouse();
        using var data = new TempFolder();
        GameWindow.AsReturningPlayer(data.Path);
        using var game = AppProcess.Start(data.Path, null);
        try
        {
            play(new GameWindow(game, Xdotool.WaitForWindow("Chairside", Timeout), data.Path));
        }
        finally
        {
            AppProcess.Terminate(game);
            AppProcess.WaitForExit(game, Timeout);
        }
    }

    [SkippableFact]
    public void A_player_clicks_into_the_first_level_and_cuts_hair_with_the_trimmer()
    {
        Picture? menu = null, target = null, before = null, cut = null;
        PlayInTheWindow(window =>
        {
            window.Wait(3);
            menu = Picture.Load(window.Screenshot());
            window.OpenFirstLevel();
            target = Picture.Load(window.Screenshot());
            window.StartCutting();
            window.TakeTrimmerWithGuardThree();
            before = Picture.Load(window.Screenshot());
            // Take the trimmer at its rest point, hold it over the head to warm it up, then sweep the scalp.
            var sweep = new List<(float, float)> { (850, 500), (700, 1150), (620, 1300) };
            for (int row = 0; row < 4; row++)
            {
                float y = 1420 - row * 60;
                sweep.Add(row % 2 == 0 ? (300, y) : (800, y));
                sweep.Add(row % 2 == 0 ? (800, y) : (300, y));
            }
            window.Drag(sweep, secondsPerPoint: 0.45, holdFirst: 0.3);
            window.Wait(0.8);
            cut = Picture.Load(window.Screenshot());
        });

        Assert.True(menu!.DistinctColors() > 50, "the menu is blank");
        var beforePicture = before!;
        var cutPicture = cut!;
        Assert.True(target!.DistinctColors() > 1000, "the target look shows no customer");
        // The progress card (top right) shows another number once hair has been cut.
        double progressChange = beforePicture.Difference(cutPicture, 800, 1360, 1040, 1620);
        // The scalp changes as layers go.
        double scalpChange = beforePicture.Difference(cutPicture, 260, 1200, 820, 1500);
        // The backdrop beside the neck stays as it was: the change is the cut, not the whole view moving.
        double backdropChange = beforePicture.Difference(cutPicture, 0, 560, 140, 900);
        output.WriteLine($"progress card change {progressChange:P1}, scalp change {scalpChange:P1}, backdrop change {backdropChange:P1}");
        Assert.True(progressChange > 0.01, $"the progress card did not change ({progressChange:P2} of its pixels)");
        Assert.True(scalpChange > 0.03, $"the scalp did not change ({scalpChange:P2} of its pixels)");
        Assert.True(backdropChange < 0.01, $"the view itself moved ({backdropChange:P2} of the backdrop changed)");
    }

    [SkippableFact]
    public void While_cutting_a_corner_card_shows_the_target_look_from_the_angle_the_preview_was_turned_to()
    {
        Picture? front = null, turned = null;
        PlayInTheWindow(window =>
        {
            window.Wait(3);
            window.OpenFirstLevel();
            window.StartCutting();
            front = Picture.Load(window.Screenshot());
            window.Tap(980, 1720);             // the eye: the target look again
            window.Wait(0.8);
            window.Drag(new List<(float, float)> { (250, 1100), (450, 1100), (650, 1100), (850, 1100), (1000, 1100) }, secondsPerPoint: 0.3);
            window.Wait(0.5);
            window.StartCutting();
            turned = Picture.Load(window.Screenshot());
        });

        var frontPicture = front!;
        var turnedPicture = turned!;
        // The picture in the card under the sand clock: the customer's face fills its middle. Were the card blank or
        // missing, its region would not follow the turned preview while the cutting view stays as it was.
        static bool Skin(int r, int g, int b) => r > 190 && r > g && g > b && r - b > 35 && r - b < 110;
        double face = frontPicture.ShareIn(Skin, 90, 1000, 180, 1140);
        double cardChange = frontPicture.Difference(turnedPicture, 40, 960, 228, 1184);
        // The view the player cuts in is the same before and after the turned preview.
        double faceChange = frontPicture.Difference(turnedPicture, 300, 800, 800, 1300);
        output.WriteLine($"face in the card {face:P1}, card change {cardChange:P1}, face change {faceChange:P1}");
        Assert.True(face > 0.3, $"the card's picture shows no face ({face:P1} of its middle)");
        Assert.True(cardChange > 0.1, $"the card did not follow the turned preview ({cardChange:P1} of it changed)");
        Assert.True(faceChange < 0.02, $"the cutting view did not come back after the preview ({faceChange:P1} changed)");
    }
}
