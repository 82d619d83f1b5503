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

    [SkippableFact]
    public void A_player_clicks_into_the_first_level_and_cuts_hair_with_the_trimmer()
    {
        Xdotool.SkipUnlessMouse();
        using var data = new TempFolder();
        // A returning player: the age gate was answered on an earlier start.
        AppProcess.AnswerAgeQuestion(data.Path);

        string menu, target, before, cut;
        using var game = AppProcess.Start(data.Path, null);
        try
        {
            var window = new GameWindow(game, Xdotool.WaitForWindow("Chairside", Timeout), data.Path);
            window.Wait(3);
            menu = window.Screenshot();
            window.Tap(540, 880);              // Play
            window.Wait(3.5);
            window.Tap(540, 630);              // the first-run pop-up's "Got it"
            window.Wait(0.8);
            target = window.Screenshot();      // the target look
            window.Tap(540, 160);              // Start cutting
            window.Wait(1.5);
            window.Tap(128, 86);               // the trimmer's machine button
            window.Wait(0.6);
            window.Tap(306, 302);              // guard 3, the head the first level offers
            window.Wait(0.8);
            before = window.Screenshot();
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
            cut = window.Screenshot();
        }
        finally
        {
            AppProcess.Terminate(game);
            AppProcess.WaitForExit(game, Timeout);
        }

        var menuPicture = Picture.Load(menu);
        Assert.True(menuPicture.DistinctColors() > 50, "the menu is blank");
        var beforePicture = Picture.Load(before);
        var cutPicture = Picture.Load(cut);
        Assert.True(Picture.Load(target).DistinctColors() > 1000, "the target look shows no customer");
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
}
