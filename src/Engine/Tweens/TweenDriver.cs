namespace Chairside.Engine.Tweens;

/// <summary>What a tween moves: reads its start value when the tween first runs, then writes eased values.</summary>
internal abstract class TweenDriver
{
    /// <summary>Reads the start value (the tween's first run, after its delay).</summary>
    public abstract void Capture(Tween tween);

    /// <summary>Writes the value at eased progress <paramref name="ratio"/> (may leave [0, 1] with back or elastic eases).</summary>
    public abstract void Apply(float ratio, bool snap);

    /// <summary>Writes the exact end value, or the exact start value when a yoyo ends where it began.</summary>
    public abstract void ApplyExact(bool atEnd, bool snap);
}
