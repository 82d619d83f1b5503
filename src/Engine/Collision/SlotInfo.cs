using Chairside.Engine.Core;

namespace Chairside.Engine.Collision;

/// <summary>
/// What contacts and rays need of one collider kept in a <see cref="RootSpace"/>, stored by value so that a query
/// reads one compact array (in tree order) instead of visiting scattered objects.
/// </summary>
internal struct SlotInfo
{
    /// <summary>The slot has a volume (a mesh collider without a mesh has none).</summary>
    public bool HasShape;
    public Collider? Collider;
    public SceneObject? Owner;
    public int Sequence;
    public int Epoch;
    public bool Active;
    public bool Trigger;
    public bool IsMesh;
}
