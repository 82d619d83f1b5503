using System.Numerics;

namespace Chairside.Engine.Collision;

/// <summary>Where a ray met a collider: point and unit normal in world space, and the distance along the ray.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider);
