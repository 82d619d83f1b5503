using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.Collision;

/// <summary>
/// A collision volume on a scene object; its layer is the object's <see cref="SceneObject.Layer"/> and the
/// object's transform (scale included) places it. Colliders of inactive objects or disabled colliders take no
/// part in ray casts or contacts. A trigger raises enter/exit on both objects with the colliders it overlaps.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }
            isTrigger = value;
            if (Registered)
            {
                World!.OnTriggerFlagChanged(this);
            }
        }
    }

    // Bookkeeping of the physics world this collider is registered with.
    internal PhysicsWorld? World;
    internal bool Registered;

    /// <summary>Registration order, fixed at the first registration; orders contacts and ties.</summary>
    internal int Sequence = -1;

    /// <summary>Grows at every registration, so a touch from before a deactivation is not mistaken for a current one.</summary>
    internal int Epoch;

    internal RootSpace? Space;
    internal int Slot = -1;
    internal bool DirtyQueued;
    internal ConvexShape PreviousPose;
    internal bool HasPreviousPose;

    protected override void OnEnable() => SceneObject.RequireRuntime().Physics.Add(this);

    protected override void OnDisable() => SceneObject.RequireRuntime().Physics.Remove(this);

    /// <summary>The volume carried into another space by <paramref name="toSpace"/> (local → that space).</summary>
    internal abstract bool BuildShape(in Matrix4x4 toSpace, out ConvexShape shape);

    private protected void ShapeChanged()
    {
        if (Registered)
        {
            World!.MarkDirty(this);
        }
    }
}
