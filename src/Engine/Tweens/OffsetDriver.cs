using System.Numerics;

namespace Chairside.Engine.Tweens;

/// <summary>
/// Swings a value around its start through a row of offsets (punch and shake), passing through each offset
/// smoothly and coming back to exactly the start value.
/// </summary>
internal sealed class OffsetDriver : TweenDriver
{
    private readonly Func<Vector3> get;
    private readonly Action<Vector3> set;
    private readonly Func<Random, Vector3[]> buildKeys;
    private Vector3 start;
    private Vector3[] keys = [Vector3.Zero, Vector3.Zero];

    /// <param name="buildKeys">Makes the offsets to pass through, first and last zero, spaced evenly in time.</param>
    public OffsetDriver(Func<Vector3> get, Action<Vector3> set, Func<Random, Vector3[]> buildKeys)
    {
        this.get = get;
        this.set = set;
        this.buildKeys = buildKeys;
    }

    public override void Capture(Tween tween)
    {
        start = get();
        keys = buildKeys(tween.Random);
    }

    public override void Apply(float ratio, bool snap) => Write(start + Offset(ratio), snap);

    public override void ApplyExact(bool atEnd, bool snap) => Write(start, snap);

    internal Vector3 Offset(float ratio)
    {
        int segments = keys.Length - 1;
        float at = Math.Clamp(ratio, 0f, 1f) * segments;
        int i = Math.Min((int)at, segments - 1);
        float f = at - i;
        // Ease in and out of every key so the value turns smoothly at each swing.
        float s = (1f - MathF.Cos(MathF.PI * f)) / 2f;
        return Vector3.Lerp(keys[i], keys[i + 1], s);
    }

    private void Write(Vector3 value, bool snap) => set(snap ? Snapping.Round(value) : value);
}
