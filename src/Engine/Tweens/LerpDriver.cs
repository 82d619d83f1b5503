/*
 * Reads the start through one delegate and writes interpolated values through another, so the
 * type's arithmetic and rounding come from the caller. Capture has to run before either Apply
 * method, as start holds only the default until then.
 */
namespace Chairside.Engine.Tweens;

/// <summary>Moves a value from its start to a fixed end by an interpolation that may overshoot.</summary>
internal sealed class LerpDriver<T> : TweenDriver
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly T end;
    private readonly Func<T, T, float, T> lerp;
    private readonly Func<T, T>? snapper;
    private T start = default!;

    public LerpDriver(Func<T> get, Action<T> set, T end, Func<T, T, float, T> lerp, Func<T, T>? snapper)
    {
        this.get = get;
        this.set = set;
        this.end = end;
        this.lerp = lerp;
        this.snapper = snapper;
    }

    public override void Capture(Tween tween) => start = get();

    public override void Apply(float ratio, bool snap) => Write(lerp(start, end, ratio), snap);

    /// <summary>
    /// Skips the interpolation, whose float result may miss the end slightly; snapping still
    /// applies.
    /// </summary>
    public override void ApplyExact(bool atEnd, bool snap) => Write(atEnd ? end : start, snap);

    /// <summary>
    /// Without a snapper the snap flag has no effect.
    /// </summary>
    private void Write(T value, bool snap) => set(snap && snapper != null ? snapper(value) : value);
}
