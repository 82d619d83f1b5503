/*
 * Records short sessions in a headless host, replays them from the file and compares the two runs.
 * Each test captures what it needs while the recording host is alive, disposes that host, and only
 * then opens the file with GameHost.Replay. A null result from ReplayToEnd means that the replay
 * met no difference; the last frame and the stored values are compared on top of that.
 */
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Replay;
using Chairside.Engine.Storage;
using Chairside.Game.Shell;
using Chairside.TestSupport;

namespace Chairside.Game.Tests.Play;

/// <summary>A session recorded in the headless host and replayed from its file alone.</summary>
public class SessionReplayTests
{
    [Fact]
    public void A_level_played_and_recorded_replays_to_the_same_stored_values_and_the_same_last_frame()
    {
        using var folder = new TempFolder();
        var file = folder.File("level.chairrec");
        var store = new InMemoryKeyValueStore();
        List<string> played;
        // The block ends the recording host before the file is read; the store is declared outside
        // it so that its values can still be compared afterwards.
        using (var host = GameHost.OpenLevel(store, recordTo: file))
        {
            new LevelPlayer(host).PlayToRequirement();
            host.PressButton("Next Button");
            host.RunFor(1.1f);
            Assert.True(host.Find("Win Panel").ActiveInHierarchy);
            played = FrameState.Of(host);
            Assert.True(host.Recorder!.IsRecording);
        }
        Assert.Equal(1, store.GetInt(SaveKeys.Level));
        Assert.True(store.GetInt(SaveKeys.Doller) > 0);

        // The replay is given the file and no store, so equal values below can only come from
        // replaying the recording.
        using var replay = GameHost.Replay(file);
        var difference = replay.ReplayToEnd();

        Assert.Null(difference);
        Assert.Equal(StoreContents.Of(store).Values, StoreContents.Of(replay.Runtime.Store).Values);
        Assert.Equal(played, FrameState.Of(replay));
    }

    [Fact]
    public void A_new_player_is_shown_the_recorded_systems_language_in_the_replay_whatever_this_system_speaks()
    {
        using var folder = new TempFolder();
        var file = folder.File("boot.chairrec");
        List<string> played;
        using (var host = GameHost.Start(services: Speaking("de_DE.UTF-8"), recordTo: file))
        {
            host.RunFor(1f);
            played = FrameState.Of(host);
        }

        // The replaying system speaks another language than the recorded one, so a replay that
        // asked its own device would show different text.
        using var replay = GameHost.Replay(file, Speaking("ru_RU.UTF-8"));
        Assert.Null(replay.ReplayToEnd());

        Assert.Equal(played, FrameState.Of(replay));
        // Equal frames alone would also pass if both runs ignored the locale; the German question
        // shows that the recorded one was used.
        Assert.Contains(played, l => l.Contains("\"Wann bist du geboren?\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cast relies on FakeServices.Create supplying a FixedDeviceInfo, whose language can be
    /// set; another device type would throw here.
    /// </summary>
    private static PlatformServices Speaking(string locale)
    {
        var services = FakeServices.Create();
        ((FixedDeviceInfo)services.Device).SystemLanguage = locale;
        return services;
    }

    [Fact]
    public void A_replay_starts_from_the_recorded_store_in_a_fresh_one_and_leaves_the_players_store_alone()
    {
        using var folder = new TempFolder();
        var file = folder.File("menu.chairrec");
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Doller, 250);
        store.SetString(SaveKeys.Language, "German");
        using (var host = GameHost.StartReturning(store, recordTo: file))
        {
            host.RunUntilScene(GameScene.MainMenu);
        }
        // Changed after the recording ended, so that 250 can only come from the recording and 7
        // only from the player's store.
        store.SetInt(SaveKeys.Doller, 7);

        var session = RecordedSession.Read(file);
        using var replay = GameHost.Replay(file);

        Assert.Equal(250, session.Start.Store.Values[SaveKeys.Doller]);
        // Read before any frame is replayed: the recorded values are in the new store from the
        // start.
        Assert.Equal("German", replay.Runtime.Store.GetString(SaveKeys.Language));
        Assert.Null(replay.ReplayToEnd());
        Assert.Equal(250, replay.Runtime.Store.GetInt(SaveKeys.Doller));
        Assert.Equal(7, store.GetInt(SaveKeys.Doller));
    }
}
