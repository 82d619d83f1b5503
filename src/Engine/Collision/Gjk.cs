/*
 * Decides whether two shapes touch by searching for the point nearest the origin in the set of
 * differences between points of the swept first core and points of the second. Overlaps keeps that
 * point as v and up to four support points as the simplex. Each round adds the support point
 * farthest towards the origin, then Closest picks the nearest point of the simplex and drops the
 * vertices it does not need. The search ends once v is within the summed radii, a separating
 * direction is found, or no more progress is made.
 */
using System.Numerics;

namespace Chairside.Engine.Collision;

/// <summary>
/// Overlap of two convex shapes by the distance between their cores (Gilbert–Johnson–Keerthi): they overlap
/// when the cores are no farther apart than the sum of the radii. The first shape may be swept along a
/// translation, which tests every position it passes through on the way.
/// </summary>
internal static class Gjk
{
    private const int MaxIterations = 32;

    public static bool Overlaps(in ConvexShape a, Vector3 sweep, in ConvexShape b)
    {
        float margin = a.Radius + b.Radius;
        float marginSq = margin * margin;
        // The middle of the sweep minus the other centroid is a point of the difference set, so
        // |v| can never be less than the true distance. Being within the margin already proves an
        // overlap.
        var v = a.Centroid + sweep * 0.5f - b.Centroid;
        float vv = v.LengthSquared();
        if (vv <= marginSq || vv < 1e-24f)
        {
            return true;
        }
        Span<Vector3> simplex = stackalloc Vector3[4];
        int n = 0;
        // The largest squared length met so far sets the scale for the rounding tolerances, so
        // they suit both small and large coordinates.
        float scaleSq = vv;
        for (int iteration = 0; iteration < MaxIterations; iteration++)
        {
            // The farthest point of a difference towards -v is the first shape's support along -v
            // minus the second's along v.
            var w = SupportSwept(a, sweep, -v) - b.Support(v);
            float vw = Vector3.Dot(v, w);
            // The set lies wholly beyond the plane through w across v, so vw / |v| is a lower
            // bound on the distance. With vv = 25 and vw = 20 the bound is 4, and a margin of 3
            // gives 400 > 225: separate. The sign is checked first because squaring loses it.
            if (vw > 0f && vw * vw > vv * marginSq)
            {
                return false;
            }
            // The lower bound has met |v|, so v is the nearest point. The slight slack lets shapes
            // that just touch count as overlapping.
            if (vv - vw <= vv * 1e-5f)
            {
                return vv <= marginSq * 1.0001f;
            }
            scaleSq = MathF.Max(scaleSq, w.LengthSquared());
            if (Contains(simplex[..n], w, scaleSq * 1e-14f))
            {
                // Rounding has stalled the search: the distance is |v| to within that rounding.
                return vv <= marginSq * 1.0001f + scaleSq * 1e-10f;
            }
            // There is always room: four points remaining after Closest ends the search below, so
            // at most three are held here.
            simplex[n++] = w;
            v = Closest(simplex, ref n);
            vv = v.LengthSquared();
            if (n == 4 || vv <= marginSq || vv <= scaleSq * 1e-12f)
            {
                return true;
            }
        }
        // Reached only with vv still above marginSq, so a search that runs out of rounds reports
        // no overlap.
        return vv <= marginSq;
    }

    private static bool Contains(ReadOnlySpan<Vector3> points, Vector3 p, float toleranceSq)
    {
        foreach (var q in points)
        {
            if (Vector3.DistanceSquared(p, q) <= toleranceSq)
            {
                return true;
            }
        }
        return false;
    }

    private static Vector3 SupportSwept(in ConvexShape a, Vector3 sweep, Vector3 d)
    {
        var p = a.Support(d);
        // Sweeping adds the segment from zero to sweep, whose farthest point is one of its ends.
        // This covers all positions in between without stepping through them.
        return Vector3.Dot(d, sweep) > 0f ? p + sweep : p;
    }

    /// <summary>The point of the simplex nearest the origin; the simplex shrinks to the feature that holds it.</summary>
    private static Vector3 Closest(Span<Vector3> s, ref int n)
    {
        switch (n)
        {
            case 1:
                return s[0];
            case 2:
                return Segment(s, ref n);
            case 3:
                return Triangle(s, ref n);
            default:
                return Tetrahedron(s, ref n);
        }
    }

    private static float SafeDiv(float num, float den) => den > 1e-30f ? num / den : 0f;

    private static Vector3 Segment(Span<Vector3> s, ref int n)
    {
        var a = s[0];
        var b = s[1];
        var ab = b - a;
        // The projection of the origin is left unscaled, so both end tests work without a
        // division. For a = (-1,2,0) and b = (3,2,0), t is 4 of 16 and the result is (0,2,0).
        // Equal points give t = 0 and return a, so len2 is not zero at the division.
        float t = -Vector3.Dot(a, ab);
        if (t <= 0f)
        {
            n = 1;
            return a;
        }
        float len2 = ab.LengthSquared();
        if (t >= len2)
        {
            s[0] = b;
            n = 1;
            return b;
        }
        return a + ab * (t / len2);
    }

    private static Vector3 Triangle(Span<Vector3> s, ref int n)
    {
        var a = s[0];
        var b = s[1];
        var c = s[2];
        var ab = b - a;
        var ac = c - a;
        // d1 to d6 place the origin along ab and ac as seen from each corner in turn. Corners are
        // ruled out first, then edges, then the face, and each exit leaves only the vertices of
        // its feature in s.
        float d1 = -Vector3.Dot(ab, a);
        float d2 = -Vector3.Dot(ac, a);
        if (d1 <= 0f && d2 <= 0f)
        {
            n = 1;
            return a;
        }
        float d3 = -Vector3.Dot(ab, b);
        float d4 = -Vector3.Dot(ac, b);
        if (d3 >= 0f && d4 <= d3)
        {
            s[0] = b;
            n = 1;
            return b;
        }
        // vc is the unscaled weight of c; when it is not positive, the origin projects beyond edge
        // ab. Corners (-1,1,0), (1,1,0), (0,3,0) give d1 = 2, d3 = -2 and vc = -8, so the result
        // is (0,1,0), halfway along ab.
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            n = 2;
            return a + ab * SafeDiv(d1, d1 - d3);
        }
        float d5 = -Vector3.Dot(ab, c);
        float d6 = -Vector3.Dot(ac, c);
        if (d6 >= 0f && d5 <= d6)
        {
            s[0] = c;
            n = 1;
            return c;
        }
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            s[1] = c;
            n = 2;
            return a + ac * SafeDiv(d2, d2 - d6);
        }
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            s[0] = b;
            s[1] = c;
            n = 2;
            return b + (c - b) * SafeDiv(d4 - d3, (d4 - d3) + (d5 - d6));
        }
        float sum = va + vb + vc;
        // The three weights sum to the squared length of the cross product of ab and ac, so a sum
        // near zero means the corners span no usable plane.
        if (sum <= 1e-30f)
        {
            return DegenerateTriangle(s, ref n);
        }
        // Inside the face: project onto its plane, which keeps its accuracy when the points are far from the
        // origin (long sweeps) where barycentric weights lose theirs.
        var normal = Vector3.Cross(ab, ac);
        float nn = normal.LengthSquared();
        return nn > 0f ? normal * (Vector3.Dot(normal, a) / nn) : a + ab * (vb / sum) + ac * (vc / sum);
    }

    // Three points on a line: the nearest of the three edges.
    private static Vector3 DegenerateTriangle(Span<Vector3> s, ref int n)
    {
        Span<Vector3> edge = stackalloc Vector3[2];
        Span<Vector3> best = stackalloc Vector3[2];
        float bestDist = float.MaxValue;
        int bestN = 1;
        Vector3 bestPoint = s[0];
        for (int i = 0; i < 3; i++)
        {
            // Segment may overwrite its span, so each edge is tried on a copy and s stays intact
            // for the next one.
            edge[0] = s[i];
            edge[1] = s[(i + 1) % 3];
            int en = 2;
            var p = Segment(edge, ref en);
            float d = p.LengthSquared();
            if (d < bestDist)
            {
                bestDist = d;
                bestPoint = p;
                bestN = en;
                best[0] = edge[0];
                best[1] = edge[1];
            }
        }
        s[0] = best[0];
        s[1] = best[1];
        n = bestN;
        return bestPoint;
    }

    private static Vector3 Tetrahedron(Span<Vector3> s, ref int n)
    {
        Span<Vector3> face = stackalloc Vector3[3];
        Span<Vector3> best = stackalloc Vector3[3];
        var a = s[0];
        var b = s[1];
        var c = s[2];
        var d = s[3];
        float bestDist = float.MaxValue;
        int bestN = 0;
        Vector3 bestPoint = Vector3.Zero;
        for (int f = 0; f < 4; f++)
        {
            Vector3 p0, p1, p2, opposite;
            switch (f)
            {
                case 0:
                    (p0, p1, p2, opposite) = (a, b, c, d);
                    break;
                case 1:
                    (p0, p1, p2, opposite) = (a, c, d, b);
                    break;
                case 2:
                    (p0, p1, p2, opposite) = (a, d, b, c);
                    break;
                default:
                    (p0, p1, p2, opposite) = (b, d, c, a);
                    break;
            }
            // The nearest point cannot lie on a face that has the origin on its inner side, so
            // only the others are searched.
            if (!OriginOutside(p0, p1, p2, opposite))
            {
                continue;
            }
            face[0] = p0;
            face[1] = p1;
            face[2] = p2;
            int fn = 3;
            var p = Triangle(face, ref fn);
            float dist = p.LengthSquared();
            if (dist < bestDist)
            {
                bestDist = dist;
                bestPoint = p;
                bestN = fn;
                face[..fn].CopyTo(best);
            }
        }
        // n is left at 4, which Overlaps takes as proof that the cores intersect.
        if (bestN == 0)
        {
            // Inside every face: the origin is in the tetrahedron.
            return Vector3.Zero;
        }
        best[..bestN].CopyTo(s);
        n = bestN;
        return bestPoint;
    }

    /// <summary>Whether the face's plane puts the origin and the opposite vertex on different sides (or cannot tell).</summary>
    private static bool OriginOutside(Vector3 a, Vector3 b, Vector3 c, Vector3 opposite)
    {
        var normal = Vector3.Cross(b - a, c - a);
        float sideOrigin = -Vector3.Dot(normal, a);
        float sideOpposite = Vector3.Dot(normal, opposite - a);
        // The opposite vertex lies almost in the face's plane (a sine of at most 1e-6), or the
        // face has no area, so the sides mean nothing. Returning true has the face searched;
        // skipping all faces of a flat tetrahedron would report the origin as inside it.
        if (sideOpposite * sideOpposite <= 1e-12f * normal.LengthSquared() * (opposite - a).LengthSquared())
        {
            return true;
        }
        return sideOrigin * sideOpposite < 0f;
    }
}
