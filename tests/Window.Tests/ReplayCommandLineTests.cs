/*
 * Checks how the command line answers recordings it cannot replay, options that clash with a
 * replay, and recording paths it cannot write. The first two must end the run with their own exit
 * codes and a message on the error stream, while the last must only be reported as the game
 * carries on. Each test starts the game as a child process with a temporary data folder and judges
 * it by exit code and printed text. Only the last one needs a display, since it expects a rendered
 * screenshot.
 */
using System.Buffers.Binary;
using Chairside.Engine.Desktop;
using Chairside.Engine.Hosting;
using Chairside.Engine.Scenes;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>--record and --replay as a player types them, with files that will not do.</summary>
[Collection(WindowCollection.Name)]
public sealed class ReplayCommandLineTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [Theory]
    [InlineData("another version", "format version 7; this build replays version 1 only")]
    [InlineData("cut short", "is cut short")]
    [InlineData("garbage", "is not a Chairside recording")]
    [InlineData("missing", "cannot read")]
    public void A_recording_that_cannot_be_replayed_is_refused_in_one_line_with_its_own_exit_code(string how, string said)
    {
        using var data = new TempFolder();
        var file = data.File("session.chairrec");
        // Makes a genuine recording of an empty scene, so each case below spoils just one thing
        // about it. The host is disposed at the end of this block, before the file is read back.
        using (var host = new HeadlessHost(new SceneList().Add("Empty", _ => { }), recordTo: file))
        {
            host.StepFrames(120);
        }
        var bytes = File.ReadAllBytes(file);
        switch (how)
        {
            case "another version":
                // Overwrites the four bytes from offset 8 with 7, the number the expected message
                // quotes; the rest of the recording stays intact.
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), 7);
                File.WriteAllBytes(file, bytes);
                break;
            case "cut short":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "garbage":
                // A fixed pattern rather than random bytes, so each run sees the same file: 0, 37,
                // 74 and so on up to 222, then 8, because 259 % 251 is 8.
                File.WriteAllBytes(file, Enumerable.Range(0, 4000).Select(i => (byte)(i * 37 % 251)).ToArray());
                break;
            case "missing":
                File.Delete(file);
                break;
        }

        var run = AppProcess.Run(data.Path, Timeout, null, "--replay", file);

        Assert.Equal(DesktopHost.ExitRecordingRefused, run.ExitCode);
        // Empty entries are dropped, so the final newline does not count as a second line.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(said, line);
        Assert.Contains(file, line);
        Assert.Equal("", run.Output);
        Terminal.AssertNoStackTrace(run);
    }

    /// <summary>
    /// The named recordings are never created, so the clash has to be reported ahead of any
    /// complaint about a missing file. The cases put --replay both before and after the other
    /// option.
    /// </summary>
    [Theory]
    [InlineData("--replay", "a.chairrec", "--record", "b.chairrec")]
    [InlineData("--replay", "a.chairrec", "--width", "600")]
    [InlineData("--scene", "2", "--replay", "a.chairrec")]
    public void A_replay_takes_what_the_recording_holds_from_the_recording_only(params string[] args)
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(data.Path, Timeout, null, args);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("--replay takes the window size, quality and first scene from the recording", run.Errors);
    }

    [SkippableTheory]
    [InlineData("/proc/chairside.chairrec")]
    [InlineData("no such folder/session.chairrec")]
    [InlineData("")]
    public void A_recording_that_cannot_be_written_is_said_in_one_line_and_the_game_plays_on(string name)
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the window test (" + noDisplay + ")");
        using var data = new TempFolder();
        // Rooted and empty names go to the game unchanged; only the relative one is placed under
        // the data folder, where its parent folder does not exist.
        var path = name.Length == 0 || Path.IsPathRooted(name) ? name : data.File(name);
        var shot = data.File("after.png");

        var run = AppProcess.Run(data.Path, Timeout, null, "--record", path, "--screenshot", shot, "--frames", "30");

        Assert.Equal(0, run.ExitCode);
        var line = Assert.Single(Terminal.NewsIn(run));
        Assert.StartsWith(path.Length == 0 ? "Recording: no file was named" : $"Recording: cannot write '{path}'", line);
        // The screenshot comes from the same run as the failed recording, so its presence shows
        // that frames were still drawn afterwards.
        Assert.True(File.Exists(shot), "the game did not play on to its screenshot");
        Terminal.AssertNoStackTrace(run);
    }
}
