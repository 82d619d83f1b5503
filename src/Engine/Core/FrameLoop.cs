namespace Chairside.Engine.Core;

/// <summary>
/// The one place that says what happens in a frame, and in which order:
/// apply a pending scene change → read input → UI pointer events → 3D pointer events (blocked over UI)
/// → trigger contacts → Start of new components → Update → routines → tweens → LateUpdate → draw
/// → routines waiting for the end of the frame → deferred destruction.
/// Pointer, UI pointer, trigger and 2D contact hooks reach only started components; as contacts come before
/// Start, colliders built in a frame meet from the next one, after their Start.
/// The time step and the input pass through the runtime's <see cref="EngineRuntime.Tap"/>, where a recorder or a
/// player of sessions sits.
/// </summary>
public static class FrameLoop
{
    public static void Run(EngineRuntime rt, float realDeltaSeconds)
    {
        rt.MakeCurrent();
        rt.Time.Advance(rt.Tap?.TimeStep(rt, realDeltaSeconds) ?? realDeltaSeconds);
        Phase(rt, FramePhase.SceneChange);
        rt.Scenes.ApplyPending();
        Phase(rt, FramePhase.ReadInput);
        rt.Input.ReadFrame(rt.Tap);
        Phase(rt, FramePhase.UiPointerEvents);
        rt.Ui.ProcessPointer();
        Phase(rt, FramePhase.PointerEvents3D);
        Input.PointerEvents3D.Process(rt);
        Phase(rt, FramePhase.PhysicsContacts);
        rt.Physics.StepContacts();
        Phase(rt, FramePhase.Start);
        rt.Lifecycle.RunStarts();
        Phase(rt, FramePhase.Update);
        rt.Lifecycle.RunUpdates();
        Phase(rt, FramePhase.Routines);
        rt.Routines.ResumeFrame();
        Phase(rt, FramePhase.Tweens);
        rt.Tweens.Step();
        rt.Audio.Step(rt.Time.UnscaledDeltaTime);
        Phase(rt, FramePhase.LateUpdate);
        rt.Lifecycle.RunLateUpdates();
        rt.Ui.LateLayout();
        Phase(rt, FramePhase.Draw);
        rt.Rendering.Draw(rt);
        Phase(rt, FramePhase.EndOfFrameRoutines);
        rt.Routines.ResumeEndOfFrame();
        Phase(rt, FramePhase.Destroy);
        rt.Lifecycle.FlushDestroyed();
    }

    private static void Phase(EngineRuntime rt, FramePhase phase) => rt.PhaseObserver?.Invoke(phase);
}
