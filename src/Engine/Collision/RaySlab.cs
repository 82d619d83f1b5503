using System.Numerics;

namespace Chairside.Engine.Collision;

/// <summary>A ray prepared for box slab tests. The direction need not be unit: t keeps the caller's scale.</summary>
internal readonly struct RaySlab
{
    public RaySlab(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction;
        Parallel = new Vector3(direction.X == 0f ? 1f : 0f, direction.Y == 0f ? 1f : 0f, direction.Z == 0f ? 1f : 0f);
        InvDir = new Vector3(
            direction.X == 0f ? 0f : 1f / direction.X,
            direction.Y == 0f ? 0f : 1f / direction.Y,
            direction.Z == 0f ? 0f : 1f / direction.Z);
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 InvDir { get; }

    /// <summary>1 on the axes the ray does not move along.</summary>
    public Vector3 Parallel { get; }
}
