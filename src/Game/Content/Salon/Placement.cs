using System.Numerics;
using Chairside.Engine.Maths;

namespace Chairside.Game.Content.Salon;

/// <summary>Where something stands in the room: a position and a turn (Euler degrees).</summary>
public readonly record struct Placement(Vector3 Position, Vector3 Euler)
{
    public Quaternion Rotation => Rotations.FromEuler(Euler);

    /// <summary>A stand at <paramref name="from"/> looking at <paramref name="target"/>.</summary>
    public static Placement Looking(Vector3 from, Vector3 target) => new(from, Rotations.ToEuler(Rotations.LookRotation(target - from)));
}
