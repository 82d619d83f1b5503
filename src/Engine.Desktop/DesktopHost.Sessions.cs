using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Quality;
using Chairside.Engine.Desktop.Services;
using Chairside.Engine.Platform.Local;
using Chairside.Engine.Replay;
using Chairside.Engine.Storage;
using Raylib_cs;

namespace Chairside.Engine.Desktop;

/// <summary>--record and --replay: the host's side of a session recording (the engine's tap does the frames).</summary>
public sealed partial class DesktopHost
{
    private (int Width, int Height) recordedWindowSize;

    /// <summary>The recorded window, quality and first scene; frames as many as were recorded, or fewer if asked.</summary>
    private DesktopHostOptions ReplayOptions(RecordedSession session)
    {
        int recorded = session.Frames.Count;
        var start = session.Start;
        return options with
        {
            Width = start.Width,
            Height = start.Height,
            QualityLevel = start.QualityLevel >= 0 && start.QualityLevel < QualityPreset.All.Count ? start.QualityLevel : null,
            StartScene = start.StartScene,
            Frames = options.Frames > 0 ? Math.Min(options.Frames, recorded) : recorded,
        };
    }

    /// <summary>How this run starts: the recording's when replaying, else what the window, the store and the machine say now.</summary>
    private SessionStart SessionStartOf(IKeyValueStore store, DesktopQuality quality)
    {
        if (replay != null)
        {
            return replay.Start;
        }
        var device = DesktopDeviceFacts.Read();
        return new SessionStart
        {
            Width = Raylib.GetScreenWidth(),
            Height = Raylib.GetScreenHeight(),
            QualityLevel = quality.Level,
            QualityChosen = quality.IsChosen,
            StartScene = Math.Clamp(options.StartScene, 0, Math.Max(scenes.Count - 1, 0)),
            Today = new DesktopClock().Today,
            MemoryMegabytes = device.MemoryMegabytes,
            SystemLanguage = device.SystemLanguage,
            FailAdLoads = AdNetworkSettings.FromEnvironment().FailLoads,
            Store = StoreContents.Of(store),
        };
    }

    /// <summary>Puts the player or the recorder into the runtime's tap, once the game has prepared (and perhaps seeded) it.</summary>
    private SessionRecorder? AttachSession(EngineRuntime runtime, SessionStart start)
    {
        if (replay != null)
        {
            runtime.Random.Reseed(start.Seed);
            runtime.Tap = new SessionPlayer(replay);
            return null;
        }
        if (options.RecordPath == null)
        {
            return null;
        }
        recordedWindowSize = (start.Width, start.Height);
        var recorder = new SessionRecorder(options.RecordPath, start with { Seed = runtime.Random.Seed });
        runtime.Tap = recorder;
        return recorder;
    }

    /// <summary>
    /// Before each frame: a recorder notes the window's new size when a player has resized it; a player gives the
    /// window the size the recorded one had by then, so that the replay draws the same picture.
    /// </summary>
    private void KeepWindowAsRecorded(FrameTap? tap)
    {
        switch (tap)
        {
            case SessionRecorder recorder:
                var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                if (size != recordedWindowSize)
                {
                    recorder.NoteWindowSize(size.Item1, size.Item2);
                    recordedWindowSize = size;
                }
                break;
            case SessionPlayer player when player.WindowSizeBeforeNextFrame() is var (width, height):
                if (!ResizeWindow(width, height, (w, h) => w == width && h == height))
                {
                    Log.Warning($"Replay: the window did not take the recorded size {width} × {height}; the picture may differ.");
                }
                break;
        }
    }

    private static void FinishRecording(SessionRecorder recorder, EngineRuntime runtime)
    {
        bool wasRecording = recorder.IsRecording;
        recorder.Finish(StoreContents.Of(runtime.Store));
        recorder.Dispose();
        if (wasRecording && !recorder.IsRecording && !recorder.Failed)
        {
            Console.WriteLine($"Recording saved: {Path.GetFullPath(recorder.Path)} ({recorder.Frames} frames)");
        }
    }

    /// <summary>Says how the replay ended: as recorded, otherwise (the first stored value that differs), or stopped early.</summary>
    private int EndReplay(EngineRuntime runtime, int exit)
    {
        var player = (SessionPlayer)runtime.Tap!;
        int recorded = player.Session.Frames.Count;
        if (player.FramesPlayed < options.Frames)
        {
            Console.WriteLine($"Replay: stopped after {player.FramesPlayed} of {recorded} frames.");
            return exit;
        }
        if (player.FramesPlayed < recorded)
        {
            Console.WriteLine($"Replay: {player.FramesPlayed} of {recorded} frames played.");
            return exit;
        }
        if (player.Finish(runtime) is { } difference)
        {
            Console.Error.WriteLine($"Replay: the session went otherwise: {difference}.");
            return exit == ExitOk ? ExitReplayWentOtherwise : exit;
        }
        Console.WriteLine($"Replay: {recorded} frames played; the store ends as recorded.");
        return exit;
    }
}
