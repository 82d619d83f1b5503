/*
 * Checks that a headless game run recorded to a file can be replayed with the same result, and
 * that recording trouble never stops the game. SessionFixture.Record plays a script of steps and
 * returns its host with the script already run; most tests then dispose that host before
 * HeadlessHost.Replay or FileInfo reads the file. A replay yields null when it matches the
 * recording and a line of text when it differs. xUnit makes a new instance for each test, so each
 * has its own temporary folder and recording path.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Replay;
using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Engine.Tests.Replay;

public sealed class SessionReplayTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Inside this class the name hides System.IO.File, so the static class has to be written out
    /// in full, as the disk-full test does.
    /// </summary>
    private string File => folder.File("session.chairrec");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_replay_hands_the_game_every_recorded_step_and_input_to_the_bit_and_the_same_random_numbers_date_and_device()
    {
        var recorded = new List<string>();
        var store = new InMemoryKeyValueStore();
        store.SetString("name", "Ana");
        using (SessionFixture.Record(File, SessionFixture.Play, store, rt => rt.Random.Reseed(4242), recorded))
        {
        }

        // Another day, another device, another seed and a store of its own: the recording's win.
        var services = FakeServices.Create(new FixedClock(2031, 3, 9));
        ((FixedDeviceInfo)services.Device).SystemLanguage = "ru_RU.UTF-8";
        var replayed = new List<string>();
        using var replay = HeadlessHost.Replay(SessionFixture.Scenes(replayed), File, services, rt => rt.Random.Reseed(1));
        var difference = replay.ReplayToEnd();

        Assert.Null(difference);
        Assert.Equal("Ana", replay.Runtime.Store.GetString("name"));
        Assert.Equal(recorded, replayed);
        // Two empty lists would also be equal, and Assert.All passes on an empty list. Finding one
        // line with this window size proves that steps were really logged.
        Assert.Contains(recorded, l => l.Contains(" 720x1280@320 ", StringComparison.Ordinal));
        Assert.All(recorded, l => Assert.EndsWith("6000 MB de_DE.UTF-8 2026-12-24", l));
        Assert.Equal("Other", replay.ActiveScene.Name);
    }

    [Fact]
    public void The_store_a_replay_ends_with_is_checked_against_the_recording_and_a_difference_is_named()
    {
        using (SessionFixture.Record(File, h => h.StepFrames(10)))
        {
        }
        using var replay = HeadlessHost.Replay(SessionFixture.Scenes(), File);
        replay.StepFrames(10);
        // Written by the test and not by a recorded step, so the replay's store holds one key more
        // than the recording when Finish compares them.
        replay.Runtime.Store.SetString("extra", "x");

        Assert.Equal("'extra' is absent in the recording, \"x\" in the replay", replay.Player!.Finish(replay.Runtime));
        Assert.False(replay.ReplayFrame());
    }

    [Fact]
    public void A_window_resized_between_frames_is_given_its_size_again_before_the_same_frame()
    {
        using (SessionFixture.Record(File, h =>
        {
            h.StepFrames(3);
            // Two sizes noted between the same two frames: only the later one, 810 by 610, is
            // expected back.
            h.Recorder!.NoteWindowSize(800, 600);
            h.Recorder.NoteWindowSize(810, 610);
            h.StepFrames(2);
            h.Recorder.NoteWindowSize(300, 500);
        }))
        {
        }
        using var replay = HeadlessHost.Replay(SessionFixture.Scenes(), File);
        var sizes = new List<(int, int)?>();
        // The size is asked for before each ReplayFrame, and once more before the call that
        // returns false. Five frames therefore give six entries: null three times, (810, 610)
        // before the fourth frame, null before the fifth, and (300, 500), which was noted after
        // the last frame.
        do
        {
            sizes.Add(replay.Player!.WindowSizeBeforeNextFrame());
        }
        while (replay.ReplayFrame());

        Assert.Equal(new (int, int)?[] { null, null, null, (810, 610), null, (300, 500) }, sizes);
    }

    [Fact]
    public void A_still_frame_at_the_fixed_step_takes_one_byte()
    {
        // 100 and 700 frames: the count in the stored end has as many digits.
        using (SessionFixture.Record(File, h => h.StepFrames(100)))
        {
        }
        long shorter = new FileInfo(File).Length;
        using (SessionFixture.Record(File, h => h.StepFrames(700)))
        {
        }
        long longer = new FileInfo(File).Length;

        // The parts that do not grow with the frames cancel out: 700 - 100 = 600 more frames cost
        // 600 more bytes. The first length must be read before the second recording, which goes to
        // the same path.
        Assert.Equal(600, longer - shorter);
    }

    [Fact]
    public void A_recording_that_cannot_be_written_is_said_in_one_line_and_the_game_goes_on()
    {
        Log.Clear();
        Directory.CreateDirectory(folder.File("a folder"));
        // A folder in the file's place and a missing parent folder each give a "cannot write"
        // line, and the empty path gives "no file was named", hence the counts of two and one
        // below.
        foreach (var path in new[] { folder.File("a folder"), folder.File("no/such/folder/x.chairrec"), "" })
        {
            using var host = SessionFixture.Record(path, h => h.StepFrames(5));
            Assert.False(host.Recorder!.IsRecording);
            Assert.Equal(5, host.Runtime.Store.GetInt("frames"));
        }

        Assert.Equal(2, Log.Lines.Count(l => l.StartsWith("Recording: cannot write", StringComparison.Ordinal)));
        Assert.Single(Log.Lines, l => l.StartsWith("Recording: no file was named", StringComparison.Ordinal));
        Assert.All(Log.Lines, l => Assert.DoesNotContain('\n', l));
    }

    [SkippableFact]
    public void A_disk_that_fills_up_during_a_recording_is_said_once_and_the_game_goes_on()
    {
        // Linux lets this device be opened but fails each write to it as if the disk were full, so
        // the error comes from writing and not from opening.
        Skip.IfNot(System.IO.File.Exists("/dev/full"), "no /dev/full here");
        Log.Clear();
        using var host = SessionFixture.Record("/dev/full", h => h.StepFrames(300));

        Assert.False(host.Recorder!.IsRecording);
        Assert.Equal(300, host.Runtime.Store.GetInt("frames"));
        Assert.Single(Log.Lines, l => l.StartsWith("Recording: cannot write '/dev/full'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_replay_leaves_the_store_the_recording_began_from_untouched()
    {
        // The recording counts from 100 to 105 in this store. The replay must begin again at 100
        // and reach 105 in a store of its own; beginning from the store as the recording left it
        // would give 110.
        var players = new InMemoryKeyValueStore();
        players.SetInt("frames", 100);
        using (var host = new HeadlessHost(SessionFixture.Scenes(), players, recordTo: File))
        {
            host.StepFrames(5);
        }
        using var replay = HeadlessHost.Replay(SessionFixture.Scenes(), File);
        Assert.Null(replay.ReplayToEnd());

        Assert.Equal(105, replay.Runtime.Store.GetInt("frames"));
        Assert.Equal(105, players.GetInt("frames"));
        Assert.NotSame(players, replay.Runtime.Store);
    }
}
