using System.Numerics;

namespace Chairside.Engine.Collision;

/// <summary>A sphere of <see cref="Radius"/> (local units, scaled by the largest scale axis).</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override bool BuildShape(in Matrix4x4 toSpace, out ConvexShape shape)
    {
        shape = ConvexShape.Sphere(Vector3.Transform(Center, toSpace), MathF.Abs(radius) * ConvexShape.MaxScale(toSpace));
        return true;
    }
}
