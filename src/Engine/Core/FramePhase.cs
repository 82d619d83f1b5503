namespace Chairside.Engine.Core;

/// <summary>The phases of one frame, in the order <see cref="FrameLoop"/> runs them.</summary>
public enum FramePhase
{
    SceneChange,
    ReadInput,
    UiPointerEvents,
    PointerEvents3D,
    PhysicsContacts,
    Start,
    Update,
    Routines,
    Tweens,
    LateUpdate,
    Draw,
    EndOfFrameRoutines,
    Destroy,
}
