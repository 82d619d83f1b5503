/*
 * Covers the two ways of asking for a screenshot that cannot be saved. Given on the command line,
 * the screenshot is the purpose of the run, so failure must end it with a dedicated exit code;
 * taken with F12 during play, failure must only be reported while the game keeps running. Both
 * tests start the game as a child process, then read its exit code and printed lines once it has
 * ended.
 */
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>Screenshots that cannot be written: the game says why in one line and goes on (or, asked on the command line, exits with an error).</summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenshotFailureTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [SkippableTheory]
    [InlineData("/proc/chairside.png")]
    [InlineData("/proc/no such folder/chairside.png")]
    [InlineData("read-only/chairside.png")]
    public void A_screenshot_asked_for_where_it_cannot_be_written_ends_the_run_with_an_error_in_one_line(string name)
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the window test (" + noDisplay + ")");
        using var data = new TempFolder();
        var folder = Directory.CreateDirectory(Path.Combine(data.Path, "read-only")).FullName;
        // The /proc names are used as they stand; the relative one lands in the folder made just
        // above.
        var path = Path.IsPathRooted(name) ? name : Path.Combine(data.Path, name);

        AppProcess.Result run;
        // The folder is held read-only just for the run, and that hold ends before the data folder
        // around it is disposed.
        using (new ReadOnlyPaths(folder))
        {
            run = AppProcess.Run(data.Path, Timeout, null, "--screenshot", path, "--frames", "3");
        }

        Assert.Equal(Engine.Desktop.DesktopHost.ExitScreenshotFailed, run.ExitCode);
        Assert.Contains(path, Assert.Single(Terminal.NewsIn(run)));
        Assert.False(File.Exists(path));
        Terminal.AssertNoStackTrace(run);
    }

    [SkippableFact]
    public void F12_where_no_screenshot_can_be_written_says_so_and_the_game_plays_on()
    {
        Xdotool.SkipUnlessMouse();
        using var data = new TempFolder();
        // A file where the screenshots folder belongs.
        Directory.CreateDirectory(Path.Combine(data.Path, "chairside"));
        // With a plain file at this path, a folder of the same name cannot be created.
        File.WriteAllText(Path.Combine(data.Path, "chairside", "screenshots"), "");
        using var game = AppProcess.Start(data.Path, null);
        AppProcess.Result run;
        try
        {
            var window = Xdotool.WaitForWindow("Chairside", Timeout);
            Xdotool.Press(window, "F12");
            // Serves as a pause of up to 1.5 seconds that ends early if the game exits; the check
            // after the second press catches that.
            game.WaitForExit(1500);
            Xdotool.Press(window, "F12");
            game.WaitForExit(1500);
            Assert.False(game.HasExited, "the game stopped after F12");
        }
        finally
        {
            // Runs even when an assertion above fails, so the game does not outlive the test, and
            // it gives the checks below their result.
            AppProcess.Terminate(game);
            run = AppProcess.WaitForExit(game, Timeout);
        }

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var news = Terminal.NewsIn(run);
        // Needed because Assert.All passes on an empty list; the number of lines is left open.
        Assert.NotEmpty(news);
        Assert.All(news, line => Assert.StartsWith("Screenshot: cannot write '" + Path.Combine(data.Path, "chairside", "screenshots"), line));
        Terminal.AssertNoStackTrace(run);
    }
}
