/*
 * Describes four kinds of volume with one struct, so that collision code can treat them alike. The
 * factories fill the fields, whose meaning depends on Kind, and every method switches on it.
 * Support gives the core alone, and its caller must account for Radius, while Bounds,
 * BoundingRadius and Extent give figures for the whole shape. Transformed carries a shape into
 * another space and relies on its caller for the radius scale, which MaxScale can supply.
 */
using System.Numerics;

namespace Chairside.Engine.Collision;

/// <summary>
/// A convex volume in some space: a core (point, segment, parallelepiped or triangle) grown by a radius.
/// Affine maps carry the core exactly; the radius grows by the map's largest scale.
/// </summary>
internal struct ConvexShape
{
    public Vector3 Center;
    /// <summary>
    /// For a capsule A is half the segment, and for a box A, B and C are half edges, all relative
    /// to Center. For a triangle A and B are corner positions, like Center itself.
    /// </summary>
    public Vector3 A;
    public Vector3 B;
    public Vector3 C;
    public float Radius;
    public ShapeKind Kind;

    public static ConvexShape Sphere(Vector3 center, float radius) =>
        new() { Kind = ShapeKind.Sphere, Center = center, Radius = radius };

    public static ConvexShape Capsule(Vector3 center, Vector3 halfSegment, float radius) =>
        new() { Kind = ShapeKind.Capsule, Center = center, A = halfSegment, Radius = radius };

    public static ConvexShape Box(Vector3 center, Vector3 a, Vector3 b, Vector3 c) =>
        new() { Kind = ShapeKind.Box, Center = center, A = a, B = b, C = c };

    /// <summary>
    /// Center holds the first corner here, not the middle, so code that needs an inner point has to
    /// use Centroid. Radius stays 0, as it does for a box.
    /// </summary>
    public static ConvexShape Triangle(Vector3 p0, Vector3 p1, Vector3 p2) =>
        new() { Kind = ShapeKind.Triangle, Center = p0, A = p1, B = p2 };

    /// <summary>A point inside the core.</summary>
    public readonly Vector3 Centroid => Kind == ShapeKind.Triangle ? (Center + A + B) * (1f / 3f) : Center;

    /// <summary>The core's farthest point along <paramref name="d"/> (the radius not included).</summary>
    public readonly Vector3 Support(Vector3 d)
    {
        // The length of d does not matter, since only signs and comparisons of dot products are
        // used. A zero d still returns a point of the core.
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return Center;
            case ShapeKind.Capsule:
                return Vector3.Dot(d, A) >= 0f ? Center + A : Center - A;
            case ShapeKind.Box:
                {
                    var p = Center;
                    // Each half edge is added or subtracted on its own, which reaches the best of
                    // the eight corners with three dot products. Half edges (1,0,0), (0,2,0),
                    // (0,0,3) and d = (1,-1,1) give Center + (1,-2,3).
                    p += Vector3.Dot(d, A) >= 0f ? A : -A;
                    p += Vector3.Dot(d, B) >= 0f ? B : -B;
                    p += Vector3.Dot(d, C) >= 0f ? C : -C;
                    return p;
                }
            default:
                {
                    float d0 = Vector3.Dot(d, Center);
                    float d1 = Vector3.Dot(d, A);
                    float d2 = Vector3.Dot(d, B);
                    if (d0 >= d1 && d0 >= d2)
                    {
                        return Center;
                    }
                    return d1 >= d2 ? A : B;
                }
        }
    }

    /// <summary>The axis-aligned box around the shape, radius included.</summary>
    public readonly Aabb Bounds
    {
        get
        {
            switch (Kind)
            {
                case ShapeKind.Sphere:
                    return new Aabb(Center - new Vector3(Radius), Center + new Vector3(Radius));
                case ShapeKind.Capsule:
                    {
                        var e = Vector3.Abs(A) + new Vector3(Radius);
                        return new Aabb(Center - e, Center + e);
                    }
                case ShapeKind.Box:
                    {
                        // The half edges may point anywhere, so their absolute values add up per
                        // axis. Half edges (1,1,0), (-1,1,0) and (0,0,1) reach (2,2,1) from the
                        // centre.
                        var e = Vector3.Abs(A) + Vector3.Abs(B) + Vector3.Abs(C);
                        return new Aabb(Center - e, Center + e);
                    }
                default:
                    return new Aabb(Vector3.Min(Center, Vector3.Min(A, B)), Vector3.Max(Center, Vector3.Max(A, B)));
            }
        }
    }

    /// <summary>Radius of a sphere about <see cref="Centroid"/> that holds the whole shape.</summary>
    public readonly float BoundingRadius
    {
        get
        {
            switch (Kind)
            {
                case ShapeKind.Sphere:
                    return Radius;
                case ShapeKind.Capsule:
                    return A.Length() + Radius;
                case ShapeKind.Box:
                    {
                        // Opposite corners are equally far from the centre, so four of the eight
                        // are enough. Under shear the four lengths can differ, which is why one
                        // corner alone would not do.
                        float r = MathF.Max(
                            MathF.Max((A + B + C).LengthSquared(), (A + B - C).LengthSquared()),
                            MathF.Max((A - B + C).LengthSquared(), (A - B - C).LengthSquared()));
                        return MathF.Sqrt(r);
                    }
                default:
                    {
                        var c = Centroid;
                        return MathF.Sqrt(MathF.Max(Vector3.DistanceSquared(c, Center), MathF.Max(Vector3.DistanceSquared(c, A), Vector3.DistanceSquared(c, B))));
                    }
            }
        }
    }

    /// <summary>Half the width of the shape seen along <paramref name="axis"/> (any length), about <see cref="Centroid"/>.</summary>
    public readonly float Extent(Vector3 axis)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                // The dot products in the other cases grow with the length of the axis, so the
                // radius has to be multiplied by it to stay comparable.
                return Radius * axis.Length();
            case ShapeKind.Capsule:
                return MathF.Abs(Vector3.Dot(A, axis)) + Radius * axis.Length();
            case ShapeKind.Box:
                return MathF.Abs(Vector3.Dot(A, axis)) + MathF.Abs(Vector3.Dot(B, axis)) + MathF.Abs(Vector3.Dot(C, axis));
            default:
                {
                    var c = Centroid;
                    // A triangle is not symmetric about its centroid, so the farthest corner on
                    // either side counts. Corners at -1, -1 and 2 along a unit axis give 2,
                    // although half their spread is 1.5.
                    return MathF.Max(MathF.Abs(Vector3.Dot(Center - c, axis)),
                        MathF.Max(MathF.Abs(Vector3.Dot(A - c, axis)), MathF.Abs(Vector3.Dot(B - c, axis))));
                }
        }
    }

    /// <summary>This shape carried through an affine map whose largest axis scale is <paramref name="radiusScale"/>.</summary>
    public readonly ConvexShape Transformed(in Matrix4x4 m, float radiusScale)
    {
        var s = this;
        // All three triangle vectors are positions and need the translation. The half vectors of
        // the other kinds are directions, and moving them by the translation would distort the
        // shape.
        if (Kind == ShapeKind.Triangle)
        {
            s.Center = Vector3.Transform(Center, m);
            s.A = Vector3.Transform(A, m);
            s.B = Vector3.Transform(B, m);
            return s;
        }
        s.Center = Vector3.Transform(Center, m);
        s.A = Vector3.TransformNormal(A, m);
        s.B = Vector3.TransformNormal(B, m);
        s.C = Vector3.TransformNormal(C, m);
        s.Radius = Radius * radiusScale;
        return s;
    }

    /// <summary>Largest length of a unit axis carried through the matrix.</summary>
    public static float MaxScale(in Matrix4x4 m)
    {
        // With row vectors, each row of the matrix is the image of one unit axis. Squared lengths
        // are compared so that a single square root is enough.
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
