using System.Numerics;
using Chairside.Engine.Maths;

namespace Chairside.Engine.Animation;

/// <summary>
/// A small procedural animation: the pose of a part <c>t</c> seconds after the motion began. A looping motion runs
/// for as long as its bool parameter holds; a motion with a <see cref="Length"/> plays once, when its trigger fires.
/// </summary>
public sealed class Motion
{
    private readonly Func<float, MotionPose> sample;

    public Motion(Func<float, MotionPose> sample, float length = float.PositiveInfinity)
    {
        this.sample = sample;
        Length = length;
    }

    /// <summary>Seconds a one-shot motion lasts; infinite for a loop.</summary>
    public float Length { get; }

    public bool Loops => float.IsPositiveInfinity(Length);

    public MotionPose Sample(float t) => sample(t);

    /// <summary>A loop that shakes the part back and forth along <paramref name="amplitude"/>, <paramref name="hertz"/> times a second.</summary>
    public static Motion Shake(Vector3 amplitude, float hertz) =>
        new(t => new MotionPose(amplitude * MathF.Sin(MathF.Tau * hertz * t), Quaternion.Identity));

    /// <summary>A loop that rocks the part about <paramref name="axis"/> by up to <paramref name="degrees"/> either way.</summary>
    public static Motion Rock(Vector3 axis, float degrees, float hertz) =>
        new(t => new MotionPose(Vector3.Zero, Rotations.AngleAxis(degrees * MathF.Sin(MathF.Tau * hertz * t), axis)));

    /// <summary>
    /// One nod: the part turns about <paramref name="axis"/> out to <paramref name="degrees"/> and back to rest
    /// in <paramref name="seconds"/>.
    /// </summary>
    public static Motion Nod(Vector3 axis, float degrees, float seconds) =>
        new(t => new MotionPose(Vector3.Zero, Rotations.AngleAxis(degrees * MathF.Sin(MathF.PI * Math.Clamp(t / seconds, 0f, 1f)), axis)),
            seconds);
}
