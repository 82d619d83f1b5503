using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.Replay;
using Chairside.Engine.Scenes;

namespace Chairside.Engine.Hosting;

/// <summary>Recording a headless session into a file and replaying one, as the desktop host's --record and --replay do.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>Set when this session is being recorded (see the constructor's recordTo).</summary>
    public SessionRecorder? Recorder { get; private set; }

    /// <summary>Set when this host replays a recording (see <see cref="Replay"/>).</summary>
    public SessionPlayer? Player { get; private set; }

    /// <summary>
    /// A host that replays <paramref name="recording"/>: a fresh store holding the recorded start, the recorded screen,
    /// seed, date and first scene. Give it the services and preparation the recorded host had.
    /// </summary>
    /// <exception cref="SessionFileException">The file is not a whole recording of this format version.</exception>
    public static HeadlessHost Replay(SceneList scenes, string recording, PlatformServices? services = null,
        Action<EngineRuntime>? prepare = null)
    {
        var session = RecordedSession.Read(recording);
        var start = session.Start;
        return new(scenes, start.Store.InFreshStore(), services, start.StartScene, start.Width, start.Height, prepare, null, session);
    }

    /// <summary>Runs the next recorded frame; false when every frame has been played.</summary>
    public bool ReplayFrame()
    {
        var player = Player ?? throw new InvalidOperationException("This host replays no recording.");
        if (player.Finished)
        {
            return false;
        }
        Step();
        return true;
    }

    /// <summary>Plays every frame left; the first difference from the recorded end of the store, or null when none.</summary>
    public string? ReplayToEnd()
    {
        while (ReplayFrame())
        {
        }
        return Player!.Finish(Runtime);
    }

    /// <summary>Loads a scene at once from outside the game (a test jumping to it); a recording notes it.</summary>
    public void LoadScene(int buildIndex)
    {
        Recorder?.NoteSceneLoad(buildIndex);
        Runtime.Scenes.LoadNow(buildIndex);
    }

    private void StartRecording(string path, SessionStart start)
    {
        // After the preparation, which may have fixed the seed.
        Recorder = new SessionRecorder(path, start with { Seed = Runtime.Random.Seed });
        Runtime.Tap = Recorder;
    }

    private void StartReplay(RecordedSession session)
    {
        Runtime.Random.Reseed(session.Start.Seed);
        Player = new SessionPlayer(session);
        Runtime.Tap = Player;
    }

    private void FinishRecording()
    {
        if (Recorder != null)
        {
            Recorder.Finish(StoreContents.Of(Runtime.Store));
            Recorder.Dispose();
        }
    }
}
