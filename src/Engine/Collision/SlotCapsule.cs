using System.Numerics;

namespace Chairside.Engine.Collision;

/// <summary>
/// A capsule around a slot's shape (segment Center ± Half, grown by Radius) whose segment lies inside the shape,
/// so it can prove a touch as well as rule one out. Strands are long and thin: a capsule fits them far closer
/// than a sphere would.
/// </summary>
internal struct SlotCapsule
{
    public Vector3 Center;
    public Vector3 Half;
    public float Radius;

    /// <summary>1 / |Half|², or 0 for a point.</summary>
    public float InverseHalf2;

    /// <summary>Radius of a slot out of play.</summary>
    public const float Inactive = -1f;

    /// <summary>Radius of a mesh slot (tested triangle by triangle instead).</summary>
    public const float Mesh = -2f;

    public static SlotCapsule Around(in ConvexShape s)
    {
        Vector3 half;
        float radius;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                half = Vector3.Zero;
                radius = s.Radius;
                break;
            case ShapeKind.Capsule:
                half = s.A;
                radius = s.Radius;
                break;
            case ShapeKind.Box:
                {
                    // The longest axis is the segment; the farthest corner of the cross-section is the radius.
                    float a = s.A.LengthSquared();
                    float b = s.B.LengthSquared();
                    float c = s.C.LengthSquared();
                    Vector3 u, v;
                    if (a >= b && a >= c)
                    {
                        (half, u, v) = (s.A, s.B, s.C);
                    }
                    else if (b >= c)
                    {
                        (half, u, v) = (s.B, s.A, s.C);
                    }
                    else
                    {
                        (half, u, v) = (s.C, s.A, s.B);
                    }
                    radius = MathF.Sqrt(MathF.Max((u + v).LengthSquared(), (u - v).LengthSquared()));
                    break;
                }
            default:
                half = Vector3.Zero;
                radius = s.BoundingRadius;
                break;
        }
        float h2 = half.LengthSquared();
        return new SlotCapsule
        {
            Center = s.Centroid,
            Half = half,
            Radius = radius,
            InverseHalf2 = h2 > 0f ? 1f / h2 : 0f,
        };
    }
}
