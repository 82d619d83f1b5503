/*
 * Starts the real game against data folders it cannot write to or that another copy holds, and
 * checks what the player is told. The first test sets up one kind of unusable folder through
 * environment variables or read-only paths, then expects a normal run with a single line naming
 * the path. The second keeps one copy running while another starts on the same folder, and expects
 * the newcomer alone to stop.
 */
using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>The player's data folder as a player's machine may have it: out of reach, read-only, or in use by another copy.</summary>
[Collection(WindowCollection.Name)]
public sealed class DataFolderTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [SkippableTheory]
    [InlineData("XDG_DATA_HOME is a file")]
    [InlineData("HOME is a file")]
    [InlineData("XDG_DATA_HOME is under /proc")]
    [InlineData("the data folder is read-only")]
    public void A_data_folder_the_game_cannot_use_is_named_in_one_line_and_the_game_plays_on(string machine)
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the window test (" + noDisplay + ")");
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "a file");
        File.WriteAllText(file, "");
        var chairside = Path.Combine(data.Path, "chairside");
        var environment = new Dictionary<string, string?>();
        // The path that the game's one line of news must contain; each case below sets it.
        string named;
        ReadOnlyPaths? readOnly = null;
        switch (machine)
        {
            case "XDG_DATA_HOME is a file":
                environment["XDG_DATA_HOME"] = named = file;
                break;
            case "HOME is a file":
                // Null stands for no XDG_DATA_HOME, which leaves HOME to decide where the data
                // goes.
                environment["XDG_DATA_HOME"] = null;
                environment["HOME"] = named = file;
                break;
            case "XDG_DATA_HOME is under /proc":
                environment["XDG_DATA_HOME"] = named = "/proc/chairside-test";
                break;
            default:
                // The store and the screenshots folder have to be in place before the folder is
                // made read-only.
                GameWindow.AsReturningPlayer(data.Path);
                Directory.CreateDirectory(Path.Combine(chairside, "screenshots"));
                readOnly = new ReadOnlyPaths(chairside);
                named = chairside;
                break;
        }
        var shot = Path.Combine(data.Path, "shot.png");
        AppProcess.Result run;
        // A using statement accepts null, so the cases without read-only paths run through here as
        // well. Otherwise the paths are disposed of as soon as the game has ended, before the
        // temporary folder is.
        using (readOnly)
        {
            run = AppProcess.Run(data.Path, Timeout, environment, "--screenshot", shot, "--frames", "30");
        }

        // The exit code comes first because its message carries the game's output, which explains
        // a missing screenshot.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output} {run.Errors}");
        Assert.True(File.Exists(shot), "the game did not run to its screenshot");
        Assert.Contains(named, Assert.Single(Terminal.NewsIn(run)));
        Terminal.AssertNoStackTrace(run);
    }

    [SkippableFact]
    public void A_second_copy_on_the_same_progress_refuses_to_start_and_the_first_plays_on()
    {
        Xdotool.SkipUnlessMouse();
        using var data = new TempFolder();
        var store = Path.Combine(data.Path, "chairside", StorePaths.StoreFileName);
        using var first = AppProcess.Start(data.Path, null);
        AppProcess.Result second;
        AppProcess.Result firstRun;
        try
        {
            // The second copy may start only when the first one's window is up; earlier, the two
            // would race for the store.
            Xdotool.WaitForWindow("Chairside", Timeout);
            second = AppProcess.Run(data.Path, Timeout, null, "--screenshot", Path.Combine(data.Path, "second.png"), "--frames", "3");
            // Has to be asked before the finally block, which ends the first copy in any case.
            Assert.False(first.HasExited, "the first copy stopped");
        }
        finally
        {
            // In a finally block so that a failed wait or assertion leaves no game running.
            AppProcess.Terminate(first);
            firstRun = AppProcess.WaitForExit(first, Timeout);
        }

        Assert.Equal(Engine.Desktop.DesktopHost.ExitStoreInUse, second.ExitCode);
        var line = Assert.Single(Terminal.NewsIn(second));
        Assert.Contains(store, line);
        Assert.Contains("already running", line);
        // The refusal must come before the second copy draws anything to its screenshot.
        Assert.False(File.Exists(Path.Combine(data.Path, "second.png")));
        Assert.True(firstRun.ExitCode == 0, $"exit {firstRun.ExitCode}: {firstRun.Errors}");
    }
}
