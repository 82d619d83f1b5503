using Chairside.Engine.Core;

namespace Chairside.Engine.Collision;

/// <summary>A transform with registered colliders at or below it.</summary>
internal sealed class TrackNode
{
    /// <summary>Registered colliders in this transform's subtree, itself included.</summary>
    public int Count;

    /// <summary>The parent the count was added to; differs from the real parent only while a re-parent is handled.</summary>
    public Transform? Parent;

    /// <summary>Registered colliders on this transform's own object.</summary>
    public List<Collider>? Own;
}
