/*
 * Forwards each raycast to the physics of the runtime that is current at the time of the call and
 * keeps no state of its own; the shorter overloads fill in an unlimited length, every layer, or
 * both.
 */
using Chairside.Engine.Core;

namespace Chairside.Engine.Collision;

/// <summary>The current runtime's physics, for components.</summary>
public static class Physics
{
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, LayerMask mask) =>
        EngineRuntime.RequireCurrent().Physics.Raycast(ray, maxDistance, mask, out hit);

    /// <summary>Unlimited length, every layer.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit) =>
        EngineRuntime.RequireCurrent().Physics.Raycast(ray, float.PositiveInfinity, LayerMask.Everything, out hit);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance) =>
        EngineRuntime.RequireCurrent().Physics.Raycast(ray, maxDistance, LayerMask.Everything, out hit);
}
