using Chairside.Engine.Core;
using Chairside.Engine.Input;

namespace Chairside.Engine.Replay;

/// <summary>
/// Plays a recording into a runtime: each frame runs with the recorded time step and input, whatever the host
/// measured or read, and the host's own scene loads come back between the same frames.
/// </summary>
public sealed class SessionPlayer : FrameTap
{
    private RecordedFrame current;
    private int nextLoad;
    private int nextSize;

    public SessionPlayer(RecordedSession session)
    {
        Session = session;
    }

    public RecordedSession Session { get; }

    public int FramesPlayed { get; private set; }

    public bool Finished => FramesPlayed >= Session.Frames.Count;

    internal override float TimeStep(EngineRuntime runtime, float hostStep)
    {
        if (Finished)
        {
            throw new InvalidOperationException($"The recording has {Session.Frames.Count} frames; all have been played.");
        }
        LoadScenesBefore(runtime, FramesPlayed);
        current = Session.Frames[FramesPlayed++];
        return current.Step;
    }

    internal override InputFrame Input(InputFrame read) => current.Input;

    /// <summary>The window size the recorded window took before the frame about to run, if it changed then.</summary>
    public (int Width, int Height)? WindowSizeBeforeNextFrame()
    {
        (int, int)? size = null;
        var sizes = Session.WindowSizes;
        for (; nextSize < sizes.Count && sizes[nextSize].BeforeFrame <= FramesPlayed; nextSize++)
        {
            size = (sizes[nextSize].Width, sizes[nextSize].Height);
        }
        return size;
    }

    /// <summary>
    /// After the last frame: the scene loads the recording ends with, then the store against the recorded one; the
    /// first difference in words, or null when the replay ended as the session did.
    /// </summary>
    public string? Finish(EngineRuntime runtime)
    {
        runtime.MakeCurrent();
        LoadScenesBefore(runtime, Session.Frames.Count);
        return Session.EndStore.FirstDifference(StoreContents.Of(runtime.Store), "in the recording", "in the replay");
    }

    private void LoadScenesBefore(EngineRuntime runtime, int frame)
    {
        var loads = Session.SceneLoads;
        for (; nextLoad < loads.Count && loads[nextLoad].BeforeFrame <= frame; nextLoad++)
        {
            runtime.Scenes.LoadNow(loads[nextLoad].BuildIndex);
        }
    }
}
