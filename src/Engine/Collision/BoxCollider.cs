using System.Numerics;

namespace Chairside.Engine.Collision;

/// <summary>An oriented box of <see cref="Size"/> in local units.</summary>
public sealed class BoxCollider : Collider
{
    // A flat box still has a thickness, so that rays and contacts can find it.
    private const float MinHalfSize = 1e-6f;

    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override bool BuildShape(in Matrix4x4 toSpace, out ConvexShape shape)
    {
        var half = Vector3.Max(Vector3.Abs(size) * 0.5f, new Vector3(MinHalfSize));
        shape = ConvexShape.Box(
            Vector3.Transform(Center, toSpace),
            new Vector3(toSpace.M11, toSpace.M12, toSpace.M13) * half.X,
            new Vector3(toSpace.M21, toSpace.M22, toSpace.M23) * half.Y,
            new Vector3(toSpace.M31, toSpace.M32, toSpace.M33) * half.Z);
        return true;
    }
}
