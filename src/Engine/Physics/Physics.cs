/*
 * Forwards ray casts to the current runtime's physics world, leaving includeTriggers at its
 * default of false.
 */
using Chairside.Engine.Core;

namespace Chairside.Engine.Physics;

/// <summary>The current runtime's physics, for components.</summary>
public static class Physics
{
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, LayerMask mask) =>
        EngineRuntime.RequireCurrent().Physics.Raycast(ray, maxDistance, mask, out hit);
}
