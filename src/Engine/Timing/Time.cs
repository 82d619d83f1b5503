/*
 * Forwards to the TimeState of the current runtime, looked up anew on each access, so no clock
 * value is held here.
 */
using Chairside.Engine.Core;

namespace Chairside.Engine.Timing;

/// <summary>The current runtime's clock, for components.</summary>
public static class Time
{
    private static TimeState State => EngineRuntime.RequireCurrent().Time;

    public static float DeltaTime => State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>
    /// Narrowed from a running double total, so small steps lose precision as the total grows.
    /// </summary>
    public static float GameTime => (float)State.Time;

    public static float RealTime => (float)State.RealTime;

    public static int FrameCount => State.FrameCount;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }
}
