namespace Chairside.Engine.Timing;

/// <summary>
/// The engine clock. Game time advances by real frame time × <see cref="TimeScale"/>; a scale of 0 freezes it.
/// The host gives each frame's real duration; nothing here reads a wall clock.
/// </summary>
public sealed class TimeState
{
    private float timeScale = 1f;

    /// <summary>Seconds of game time this frame (real time × time scale, capped by <see cref="MaximumDeltaTime"/>).</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Frames per second the desktop loop aims for; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>A frame longer than this (a hitch) counts as this long in game time.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    internal void Advance(float realDeltaSeconds)
    {
        if (realDeltaSeconds < 0f || float.IsNaN(realDeltaSeconds))
        {
            realDeltaSeconds = 0f;
        }
        UnscaledDeltaTime = realDeltaSeconds;
        RealTime += realDeltaSeconds;
        DeltaTime = MathF.Min(realDeltaSeconds, MaximumDeltaTime) * timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
