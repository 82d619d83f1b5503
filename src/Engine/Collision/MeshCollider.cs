using System.Numerics;
using Chairside.Engine.Rendering;

namespace Chairside.Engine.Collision;

/// <summary>
/// The triangles of a mesh (offset by <see cref="Collider.Center"/>) in local space. Rays hit either side;
/// as a trigger it touches what crosses its surface. A mesh whose vertices change is picked up on the next query.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            ShapeChanged();
        }
    }

    internal MeshShape? Shape;

    /// <summary>Mesh space → the root space the collider is kept in.</summary>
    internal Matrix4x4 MeshToSpace;

    internal override bool BuildShape(in Matrix4x4 toSpace, out ConvexShape shape)
    {
        shape = default;
        return false;
    }
}
