/*
 * Tweens a rotation as three separate angles. Capture has to run first: it fixes the start and the
 * change per axis, which Apply scales by the eased ratio and adds to the start angles.
 */
using System.Numerics;
using Chairside.Engine.Maths;

namespace Chairside.Engine.Tweens;

/// <summary>Turns a rotation by tweening Euler angles (so 0 → 180 about z is a half turn, not a flip).</summary>
internal sealed class EulerDriver : TweenDriver
{
    private readonly Func<Quaternion> get;
    private readonly Action<Quaternion> set;
    private readonly Vector3 endAngles;
    private readonly RotateMode mode;
    /// <summary>
    /// Kept beside its angles so that a tween ending at its start writes back the very rotation it
    /// read, without a round trip through Euler angles.
    /// </summary>
    private Quaternion startRotation = Quaternion.Identity;
    private Vector3 startAngles;
    private Vector3 delta;

    public EulerDriver(Func<Quaternion> get, Action<Quaternion> set, Vector3 endAngles, RotateMode mode)
    {
        this.get = get;
        this.set = set;
        this.endAngles = endAngles;
        this.mode = mode;
    }

    public override void Capture(Tween tween)
    {
        startRotation = get();
        startAngles = Rotations.ToEuler(startRotation);
        // With a start angle of 10 and a target of 350, Shortest turns by -20 and Full by 340.
        delta = mode == RotateMode.Shortest
            ? new Vector3(
                MathX.DeltaAngle(startAngles.X, endAngles.X),
                MathX.DeltaAngle(startAngles.Y, endAngles.Y),
                MathX.DeltaAngle(startAngles.Z, endAngles.Z))
            : endAngles - startAngles;
    }

    public override void Apply(float ratio, bool snap) => set(Rotations.FromEuler(Snap(startAngles + delta * ratio, snap)));

    /// <summary>
    /// The end comes from the target angles, not from start plus delta, so no rounding error creeps
    /// in; the start is written unrounded even when snapping.
    /// </summary>
    public override void ApplyExact(bool atEnd, bool snap) =>
        set(atEnd ? Rotations.FromEuler(Snap(endAngles, snap)) : startRotation);

    private static Vector3 Snap(Vector3 angles, bool snap) => snap ? Snapping.Round(angles) : angles;
}
