using Chairside.Engine.Core;

namespace Chairside.Engine.Physics;

/// <summary>Ray casts and trigger contacts over the active colliders. (Broad phase to follow.)</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = new();

    internal void Add(Collider c) => colliders.Add(c);

    internal void Remove(Collider c) => colliders.Remove(c);

    internal void OnTransformChanged(Transform t)
    {
    }

    internal void StepContacts()
    {
    }

    public bool Raycast(Ray ray, float maxDistance, LayerMask mask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        return false;
    }
}
