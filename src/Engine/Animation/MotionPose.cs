using System.Numerics;

namespace Chairside.Engine.Animation;

/// <summary>How far a part stands from its rest pose: moved by <see cref="Offset"/> (local units), then turned by <see cref="Turn"/>.</summary>
public readonly record struct MotionPose(Vector3 Offset, Quaternion Turn)
{
    public static MotionPose Rest { get; } = new(Vector3.Zero, Quaternion.Identity);

    /// <summary>The same pose carried out only so far: 0 is the rest pose, 1 the whole pose.</summary>
    public MotionPose Weighted(float weight) =>
        new(Offset * weight, Quaternion.Normalize(Quaternion.Slerp(Quaternion.Identity, Turn, weight)));

    /// <summary>This pose with <paramref name="other"/> added on top.</summary>
    public MotionPose Then(MotionPose other) => new(Offset + other.Offset, Quaternion.Normalize(Turn * other.Turn));
}
