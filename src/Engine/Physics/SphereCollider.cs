namespace Chairside.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> (local units, scaled by the largest scale axis).</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}
