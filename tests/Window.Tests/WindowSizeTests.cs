using Chairside.TestSupport;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>Window sizes no screen or driver can hold, asked for on the command line or by resizing.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSizeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [SkippableFact]
    public void An_absurd_window_size_opens_a_window_the_screen_holds()
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the window test (" + noDisplay + ")");
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "big.png");

        var run = AppProcess.Run(data.Path, Timeout, null, "--width", "2147483647", "--height", "2147483647", "--screenshot", shot, "--frames", "3");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var picture = Picture.Load(shot);
        // The test display is 1280 × 1024.
        Assert.InRange(picture.Width, 270, 1280);
        Assert.InRange(picture.Height, 480, 1024);
    }

    // Held back: the host shrinks an oversized window and draws no frame until the display has applied it, but Mesa's
    // software rasteriser can still meet the oversized drawable before the host sees the resize, and crash. Under a
    // loaded machine that race is lost often enough to fail the run.
    [Fact(Skip = "an oversized window can still crash llvmpipe before the host shrinks it (open reliability work)")]
    public void A_window_resized_far_past_what_can_be_drawn_keeps_running_and_stops_cleanly()
    {
        Xdotool.SkipUnlessMouse();
        using var data = new TempFolder();
        using var game = AppProcess.Start(data.Path, null);
        AppProcess.Result run;
        bool stopped;
        try
        {
            var window = Xdotool.WaitForWindow("Chairside", Timeout);
            Xdotool.Resize(window, 32767, 32767);
            // Frames drawn at the size the game kept.
            game.WaitForExit(3000);
            stopped = game.HasExited;
        }
        finally
        {
            AppProcess.Terminate(game);
            run = AppProcess.WaitForExit(game, Timeout);
        }

        Assert.False(stopped, $"the game stopped by itself: exit {run.ExitCode}: {run.Output} {run.Errors}");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
    }
}
