using Chairside.Engine.Core;

namespace Chairside.Engine.Physics;

/// <summary>
/// What contacts and rays need of one collider kept in a <see cref="RootSpace"/>, stored by value so that a query
/// reads one compact array (in tree order) instead of visiting scattered objects.
/// </summary>
internal struct SlotInfo
{
    /// <summary>The volume in root space (unused for meshes).</summary>
    public ConvexShape Shape;

    /// <summary>A sphere around <see cref="Shape"/>, for the first quick test.</summary>
    public System.Numerics.Vector3 BoundCenter;
    public float BoundRadius;
    public Collider? Collider;
    public SceneObject? Owner;
    public int Sequence;
    public int Epoch;
    public bool Active;
    public bool Trigger;
    public bool IsMesh;
}
