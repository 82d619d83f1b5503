using System.Numerics;

namespace Chairside.Engine.Physics;

/// <summary>An oriented box of <see cref="Size"/> in local units.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}
