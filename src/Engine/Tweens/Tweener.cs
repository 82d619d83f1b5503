using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;

namespace Chairside.Engine.Tweens;

/// <summary>
/// Makes tweens of any value through a getter and a setter; the extension methods of <see cref="TweenExtensions"/>
/// (and the UI's) are built on these.
/// <para>With a <c>target</c> and <c>property</c> the tween belongs to that object: it dies quietly once the target
/// (a <see cref="SceneObject"/>, <see cref="Component"/> or <see cref="Transform"/>) is destroyed, and it takes
/// over from older tweens of the same target and property when it starts. Property names are dotted paths:
/// "scale" and "scale.y" overlap, "scale.x" and "scale.y" do not. Without a target the tween is free-standing.
/// The names in use: "position", "position.x", "rotation", "scale", "scale.y" (transforms, see
/// <see cref="TweenExtensions"/>), "textureOffset", "color", "color.a"; UI tweens follow the same pattern
/// ("anchoredPosition", "anchoredPosition.y", "fillAmount", "alpha"...).</para>
/// <para>The tween runs in the runtime of its target, or else in <see cref="EngineRuntime.Current"/>.</para>
/// <para>All values may overshoot their end with back and elastic eases; the end value is written exactly on
/// completion. Snapping (<see cref="Tween.SetSnapping"/>) rounds floats and each vector component; colours and
/// quaternions are never snapped. The default ease is <see cref="Ease.OutQuad"/>.</para>
/// </summary>
public static class Tweener
{
    /// <summary>Tweens a float of <paramref name="target"/> from its value at start to <paramref name="end"/>.</summary>
    public static Tween To(object target, string property, Func<float> get, Action<float> set, float end, float duration) =>
        Make(target, property, new LerpDriver<float>(get, set, end, MathX.LerpUnclamped, Snapping.Round), duration);

    /// <summary>Tweens a free-standing float from its value at start to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        Make(null, null, new LerpDriver<float>(get, set, end, MathX.LerpUnclamped, Snapping.Round), duration);

    public static Tween To(object target, string property, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Make(target, property, new LerpDriver<Vector2>(get, set, end, Vector2.Lerp, Snapping.Round), duration);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Make(null, null, new LerpDriver<Vector2>(get, set, end, Vector2.Lerp, Snapping.Round), duration);

    public static Tween To(object target, string property, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Make(target, property, new LerpDriver<Vector3>(get, set, end, Vector3.Lerp, Snapping.Round), duration);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Make(null, null, new LerpDriver<Vector3>(get, set, end, Vector3.Lerp, Snapping.Round), duration);

    /// <summary>Tweens a colour channel by channel (alpha too), unclamped while an ease overshoots.</summary>
    public static Tween To(object target, string property, Func<Color> get, Action<Color> set, Color end, float duration) =>
        Make(target, property, new LerpDriver<Color>(get, set, end, LerpColor, null), duration);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        Make(null, null, new LerpDriver<Color>(get, set, end, LerpColor, null), duration);

    /// <summary>Turns a rotation along the shorter arc (spherical interpolation).</summary>
    public static Tween To(object target, string property, Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        Make(target, property, new LerpDriver<Quaternion>(get, set, end, Rotations.SlerpUnclamped, null), duration);

    public static Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        Make(null, null, new LerpDriver<Quaternion>(get, set, end, Rotations.SlerpUnclamped, null), duration);

    /// <summary>
    /// Turns a rotation by tweening its Euler angles (degrees, applied z, x, y) from those of the rotation at start
    /// to <paramref name="endAngles"/>; 0 → 180 about z is a half turn counter-clockwise on screen.
    /// </summary>
    public static Tween ToEuler(object? target, string? property, Func<Quaternion> get, Action<Quaternion> set, Vector3 endAngles,
        float duration, RotateMode mode = RotateMode.Shortest) =>
        Make(target, property, new EulerDriver(get, set, endAngles, mode), duration);

    /// <summary>
    /// Punches a vector away from its start value by <paramref name="punch"/>, then swings back and forth
    /// <paramref name="vibrato"/> times with shrinking size, ending exactly at the start value. Backswings reach
    /// <paramref name="elasticity"/> (clamped to 0..1) of the forward size. Linear ease unless set otherwise.
    /// </summary>
    public static Tween Punch(object? target, string? property, Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Make(target, property, new OffsetDriver(get, set, _ => Vibration.Punch(punch, vibrato, elasticity)), duration, Ease.Linear);

    /// <summary>
    /// Shakes a vector around its start value: <paramref name="vibrato"/> swings of up to <paramref name="strength"/>
    /// per axis, each in a direction turned from the reverse of the last by up to <paramref name="randomness"/> degrees;
    /// with <paramref name="fadeOut"/> the swings shrink to nothing. Ends exactly at the start value. The directions
    /// come from the tween's own seeded random numbers, so a run repeats exactly. Linear ease unless set otherwise.
    /// </summary>
    public static Tween Shake(object? target, string? property, Func<Vector3> get, Action<Vector3> set, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Make(target, property, new OffsetDriver(get, set, r => Vibration.Shake(r, strength, vibrato, randomness, fadeOut)), duration, Ease.Linear);

    /// <summary>Kills the tweens of <paramref name="target"/>; with <paramref name="complete"/> they jump to their end first.</summary>
    public static int Kill(object target, bool complete = false) => ManagerFor(target).Kill(target, null, complete);

    /// <summary>True while <paramref name="target"/> has a tween waiting or playing (of one property when given).</summary>
    public static bool IsTweening(object target, string? property = null) => ManagerFor(target).IsTweening(target, property);

    private static Tween Make(object? target, string? property, TweenDriver driver, float duration, Ease ease = Ease.OutQuad) =>
        ManagerFor(target).Add(target, property, driver, duration, ease);

    private static TweenManager ManagerFor(object? target)
    {
        var runtime = target switch
        {
            SceneObject so => so.Runtime,
            Component c when Component.Alive(c) => c.SceneObject.Runtime,
            Transform t => t.SceneObject.Runtime,
            _ => null,
        };
        return (runtime ?? EngineRuntime.RequireCurrent()).Tweens;
    }

    private static Color LerpColor(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
