/*
 * Plays one session twice in the same data folder: first driven by mouse events while the game
 * records it, then by a second process that gets only the recording. The first process must have
 * exited before its store, recording and picture are read, because those become the expected
 * values. The recording is first checked on its own for length, mouse input, window size and
 * stored values, so that a poor recording fails before the replay starts. The replay then has to
 * match pixel for pixel and leave the player's store file untouched.
 */
using Chairside.Engine.Replay;
using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;
using Xunit.Abstractions;

namespace Chairside.Window.Tests;

/// <summary>A session played with the real mouse and recorded, then replayed by the program from the file alone.</summary>
[Collection(WindowCollection.Name)]
public sealed class SessionReplayWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(180);
    private readonly ITestOutputHelper output;

    public SessionReplayWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [SkippableFact]
    public void A_cut_played_with_the_mouse_in_a_resized_window_and_recorded_replays_to_the_same_picture_and_the_same_store()
    {
        Xdotool.SkipUnlessMouse();
        using var data = new TempFolder();
        GameWindow.AsReturningPlayer(data.Path);
        var storeFile = Path.Combine(data.Path, "chairside", StorePaths.StoreFileName);
        var recording = data.File("session.chairrec");
        var played = data.File("played.png");
        // About 30 s at the game's 60 frames a second: time for the clicks and the cut below, then the game stops itself.
        using (var game = AppProcess.Start(data.Path, null, "--record", recording, "--screenshot", played, "--frames", "1800"))
        {
            var id = Xdotool.WaitForWindow("Chairside", Timeout);
            var window = new GameWindow(game, id, data.Path);
            window.Wait(3);
            window.OpenFirstLevel();
            window.StartCutting();
            window.TakeTrimmerWithGuardThree();
            window.Drag(new List<(float, float)> { (850, 500), (700, 1150), (620, 1300), (300, 1420), (800, 1420), (800, 1360), (300, 1360) },
                secondsPerPoint: 0.45, holdFirst: 0.3);
            // Wider: bars beside the game's column, which the replay's window must have too.
            Xdotool.Resize(id, 720, 960);
            // Nothing terminates the game here: it has to reach its frame limit by itself, which
            // is what makes the exact count of 1800 below a fair demand.
            var run = AppProcess.WaitForExit(game, Timeout);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            Assert.Contains("Recording saved:", run.Output);
        }
        var stored = StoreOf(storeFile);
        var session = RecordedSession.Read(recording);
        long bytes = new FileInfo(recording).Length;
        output.WriteLine($"{session.Frames.Count} frames in {bytes} bytes, {session.Frames.Count(f => f.Input.PrimaryHeld)} with the button held");
        Assert.Equal(1800, session.Frames.Count);
        Assert.Contains(session.Frames, f => f.Input.PrimaryHeld);
        // The last recorded size must be the one asked for, which shows that the resize took
        // effect before the recording ended.
        Assert.Equal((720, 960), (session.WindowSizes[^1].Width, session.WindowSizes[^1].Height));
        Assert.Equal(stored, session.EndStore.Values);
        // Guards against an empty proof: had the session changed nothing in the store, matching
        // end values would say nothing about the replay.
        Assert.NotEqual(stored, session.Start.Store.Values);

        var replayed = data.File("replayed.png");
        var replay = AppProcess.Run(data.Path, Timeout, null, "--replay", recording, "--screenshot", replayed);

        Assert.True(replay.ExitCode == 0, $"exit {replay.ExitCode}: {replay.Errors}");
        Assert.Contains("Replay: 1800 frames played; the store ends as recorded.", replay.Output);
        var before = Picture.Load(played);
        var after = Picture.Load(replayed);
        Assert.Equal((720, 960), (before.Width, before.Height));
        Assert.Equal((before.Width, before.Height), (after.Width, after.Height));
        // Four bytes make a pixel, so pixel 1 is bytes 4 to 7, and a difference in any channel,
        // alpha included, counts it once. The equal sizes asserted above keep both spans in range.
        int differing = Enumerable.Range(0, before.PixelCount).Count(p => !before.Rgba.AsSpan(p * 4, 4).SequenceEqual(after.Rgba.AsSpan(p * 4, 4)));
        Assert.True(differing == 0, $"{differing} of {before.PixelCount} pixels differ between the played and the replayed picture");
        // The replay ran on a store of its own: the player's is as the session left it.
        Assert.Equal(stored, StoreOf(storeFile));
    }

    private static IReadOnlyDictionary<string, object> StoreOf(string file)
    {
        using var store = new SqliteKeyValueStore(file);
        return StoreContents.Of(store).Values;
    }
}
