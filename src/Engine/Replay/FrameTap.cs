using Chairside.Engine.Core;
using Chairside.Engine.Input;

namespace Chairside.Engine.Replay;

/// <summary>
/// Sits where the outside world enters a frame: its time step and its input (see <see cref="FrameLoop"/>). A host
/// attaches a recorder, which notes both, or a player, which puts recorded ones in their place; the game never knows.
/// </summary>
public abstract class FrameTap
{
    private protected FrameTap()
    {
    }

    /// <summary>The time step the frame runs with, given the one the host measured.</summary>
    internal abstract float TimeStep(EngineRuntime runtime, float hostStep);

    /// <summary>The input the frame sees, given what the host's input source read.</summary>
    internal abstract InputFrame Input(InputFrame read);
}
