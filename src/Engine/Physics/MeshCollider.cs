using Chairside.Engine.Rendering;

namespace Chairside.Engine.Physics;

/// <summary>A triangle mesh in local space.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }
}
