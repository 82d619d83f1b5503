using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.Physics;

/// <summary>
/// A collision volume on a scene object. Colliders of inactive objects or disabled colliders take no part in
/// ray casts or contacts. A trigger raises enter/exit with the colliders it overlaps.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    protected override void OnEnable() => SceneObject.RequireRuntime().Physics.Add(this);

    protected override void OnDisable() => SceneObject.RequireRuntime().Physics.Remove(this);
}
