/*
 * Solves for the first point where a ray enters a sphere, capsule, box or triangle. Shape picks
 * the test by kind; Capsule reuses Sphere for its rounded ends, and Triangle adds FacingNormal to
 * the result of TriangleDistance. The methods share no state and give t as a multiple of d, which
 * is a distance when d is a unit vector. A false result can leave t or normal already written, so
 * read them only after true.
 */
using System.Numerics;

namespace Chairside.Engine.Collision;

/// <summary>
/// Where a ray first meets a convex shape, in the shape's space. A ray that starts inside a solid shape does not
/// hit it; triangles are hit from either side and their normal faces the ray.
/// </summary>
internal static class RayIntersections
{
    public static bool Shape(in ConvexShape s, Vector3 o, Vector3 d, float tMax, out float t, out Vector3 normal)
    {
        // The vectors change meaning with the kind: A is half the segment of a capsule, A, B and C
        // are the half-edges of a box, and Center, A and B are the corners of a triangle.
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                return Sphere(s.Center, s.Radius, o, d, tMax, out t, out normal);
            case ShapeKind.Capsule:
                return Capsule(s.Center - s.A, s.Center + s.A, s.Radius, o, d, tMax, out t, out normal);
            case ShapeKind.Box:
                return Box(s, o, d, tMax, out t, out normal);
            default:
                return Triangle(s.Center, s.A, s.B, o, d, tMax, out t, out normal);
        }
    }

    /// <summary><paramref name="d"/> is a unit direction.</summary>
    public static bool Sphere(Vector3 c, float r, Vector3 o, Vector3 d, float tMax, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var m = o - c;
        float cc = m.LengthSquared() - r * r;
        // An origin exactly on the surface counts as inside and gives no hit.
        if (cc <= 0f)
        {
            return false;
        }
        float b = Vector3.Dot(m, d);
        if (b > 0f)
        {
            return false;
        }
        // Solves t² + 2bt + cc = 0 and takes the smaller root, the entry point. From (-3,0,0)
        // along +X to a unit sphere at the origin, cc = 8, b = -3, disc = 1 and t = 2.
        float disc = b * b - cc;
        if (disc < 0f)
        {
            return false;
        }
        t = -b - MathF.Sqrt(disc);
        if (t > tMax)
        {
            return false;
        }
        // Rounding can put t just below zero when the origin almost touches the surface.
        t = MathF.Max(t, 0f);
        normal = Vector3.Normalize(o + d * t - c);
        return true;
    }

    public static bool Capsule(Vector3 p, Vector3 q, float r, Vector3 o, Vector3 d, float tMax, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var axis = q - p;
        float len2 = axis.LengthSquared();
        var ao = o - p;
        float along = len2 > 0f ? Math.Clamp(Vector3.Dot(ao, axis) / len2, 0f, 1f) : 0f;
        // Tests the whole capsule, as the end spheres alone would not do. From the middle of a
        // segment of length 10 with radius 1, a ray along the axis would otherwise hit the far
        // sphere from within at t = 4.
        if ((ao - axis * along).LengthSquared() <= r * r)
        {
            return false;
        }
        float best = float.MaxValue;
        if (len2 > 1e-20f)
        {
            // Taking the part along the axis out of both vectors leaves a ray against a circle. da
            // and oa are fractions of the segment, so oa + tc * da places the hit on it.
            float da = Vector3.Dot(d, axis) / len2;
            float oa = Vector3.Dot(ao, axis) / len2;
            var dPerp = d - axis * da;
            var oPerp = ao - axis * oa;
            float qa = dPerp.LengthSquared();
            // A ray parallel to the axis can enter only through an end sphere.
            if (qa > 1e-20f)
            {
                float qb = Vector3.Dot(dPerp, oPerp);
                float qc = oPerp.LengthSquared() - r * r;
                float disc = qb * qb - qa * qc;
                if (disc >= 0f)
                {
                    float tc = (-qb - MathF.Sqrt(disc)) / qa;
                    float sc = oa + tc * da;
                    // Outside 0 to 1 the ray meets only the endless cylinder beyond the segment,
                    // and the end spheres decide.
                    if (tc >= 0f && sc >= 0f && sc <= 1f)
                    {
                        best = tc;
                        normal = Vector3.Normalize(oPerp + dPerp * tc);
                    }
                }
            }
        }
        // The capsule is the union of its side and two spheres, so the smallest entry is the true
        // one. The strict comparison leaves the side's normal in place on a tie.
        if (Sphere(p, r, o, d, MathF.Min(best, tMax), out float tp, out var np) && tp < best)
        {
            best = tp;
            normal = np;
        }
        if (Sphere(q, r, o, d, MathF.Min(best, tMax), out float tq, out var nq) && tq < best)
        {
            best = tq;
            normal = nq;
        }
        if (best > tMax)
        {
            return false;
        }
        t = best;
        return true;
    }

    public static bool Box(in ConvexShape s, Vector3 o, Vector3 d, float tMax, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var axes = new Matrix4x4(
            s.A.X, s.A.Y, s.A.Z, 0f,
            s.B.X, s.B.Y, s.B.Z, 0f,
            s.C.X, s.C.Y, s.C.Z, 0f,
            0f, 0f, 0f, 1f);
        // A box with a zero half-edge has no inverse and cannot be hit.
        if (!Matrix4x4.Invert(axes, out var inv))
        {
            return false;
        }
        // In the box's own unit coordinates it is the cube [-1, 1]³ and t is unchanged.
        var lo = Vector3.TransformNormal(o - s.Center, inv);
        var ld = Vector3.TransformNormal(d, inv);
        float tNear = float.MinValue;
        float tFar = float.MaxValue;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? lo.X : i == 1 ? lo.Y : lo.Z;
            float di = i == 0 ? ld.X : i == 1 ? ld.Y : ld.Z;
            // With no movement along this axis the ray is between the two faces for its whole
            // length or not at all.
            if (MathF.Abs(di) < 1e-30f)
            {
                if (oi < -1f || oi > 1f)
                {
                    return false;
                }
                continue;
            }
            // With half size 2, an origin at -6 and a direction of 1 become -3 and 0.5, so the
            // faces are met at t = 4 and t = 8, the same t as outside the box's coordinates.
            float t1 = (-1f - oi) / di;
            float t2 = (1f - oi) / di;
            float faceSign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                faceSign = 1f;
            }
            // The ray is inside only after it has entered all three slabs, so the latest entry
            // names the face that was hit.
            if (t1 > tNear)
            {
                tNear = t1;
                axis = i;
                sign = faceSign;
            }
            tFar = MathF.Min(tFar, t2);
        }
        // A negative tNear means the box is behind the ray or around its origin. An origin on a
        // face and heading inward gives tNear = 0, which is a hit.
        if (axis < 0 || tNear > tFar || tNear < 0f || tNear > tMax)
        {
            return false;
        }
        t = tNear;
        // A column of the inverse is the gradient of one box coordinate, so it stays perpendicular
        // to the face even when the half-edges are skewed.
        var n = axis == 0 ? new Vector3(inv.M11, inv.M21, inv.M31)
            : axis == 1 ? new Vector3(inv.M12, inv.M22, inv.M32)
            : new Vector3(inv.M13, inv.M23, inv.M33);
        normal = Vector3.Normalize(n * sign);
        return true;
    }

    /// <summary>Two-sided; <paramref name="d"/> may have any length and t is in its units.</summary>
    public static bool Triangle(Vector3 v0, Vector3 v1, Vector3 v2, Vector3 o, Vector3 d, float tMax, out float t, out Vector3 normal)
    {
        normal = default;
        if (!TriangleDistance(v0, v1, v2, o, d, tMax, out t))
        {
            return false;
        }
        normal = FacingNormal(v0, v1, v2, d);
        return true;
    }

    public static bool TriangleDistance(Vector3 v0, Vector3 v1, Vector3 v2, Vector3 o, Vector3 d, float tMax, out float t)
    {
        t = 0f;
        var e1 = v1 - v0;
        var e2 = v2 - v0;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        // Near zero when the ray runs parallel to the triangle's plane or the triangle has no
        // area. Only the size is tested, so both sides can be hit.
        if (MathF.Abs(det) < 1e-30f)
        {
            return false;
        }
        float inv = 1f / det;
        var sv = o - v0;
        float u = Vector3.Dot(sv, p) * inv;
        // u and v are the weights of v1 and v2 at the hit. Zero and one are accepted, so edges and
        // corners belong to the triangle.
        if (u < 0f || u > 1f)
        {
            return false;
        }
        var q = Vector3.Cross(sv, e1);
        float v = Vector3.Dot(d, q) * inv;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0f && t <= tMax;
    }

    public static Vector3 FacingNormal(Vector3 v0, Vector3 v1, Vector3 v2, Vector3 d)
    {
        var n = Vector3.Cross(v1 - v0, v2 - v0);
        float len = n.Length();
        // A triangle without area has no normal of its own, so the reversed ray direction stands
        // in for it.
        if (len <= 0f)
        {
            return -Vector3.Normalize(d);
        }
        n /= len;
        // The winding does not matter, since a normal pointing along the ray is turned round.
        return Vector3.Dot(n, d) > 0f ? -n : n;
    }
}
