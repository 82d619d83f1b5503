using Chairside.Engine.Core;

namespace Chairside.Engine.Tweens;

/// <summary>Runs the tweens of one runtime. (Tweens to follow.)</summary>
public sealed class TweenManager
{
    private readonly EngineRuntime runtime;

    internal TweenManager(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    internal void Step()
    {
    }

    /// <summary>Drops tweens whose target object has been destroyed.</summary>
    internal void KillDead()
    {
    }
}
