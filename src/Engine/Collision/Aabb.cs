/*
 * Tracks bounds as a pair of corners that grow from Empty by Encapsulate or Union, so a caller can
 * start with nothing and add boxes or points in any order. Transformed re-wraps a box after a
 * matrix, and Overlaps and IntersectsRay answer the queries. The ray test passes one interval of
 * ray distances through Slab for each axis and fails as soon as the interval closes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Chairside.Engine.Collision;

/// <summary>An axis-aligned box; the empty box has Min above Max and overlaps nothing.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>
    /// Inverted on all axes, so the first box or point encapsulated replaces both corners and a
    /// union with it changes nothing.
    /// </summary>
    public static Aabb Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public readonly bool IsEmpty => Min.X > Max.X;

    public readonly Vector3 Center => IsEmpty ? Vector3.Zero : (Min + Max) * 0.5f;

    // All three axes in one comparison, without a branch per axis (the fourth lane is not looked at).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Overlaps(in Aabb other) =>
        ((Vector128.LessThanOrEqual(Min.AsVector128Unsafe(), other.Max.AsVector128Unsafe()) &
            Vector128.GreaterThanOrEqual(Max.AsVector128Unsafe(), other.Min.AsVector128Unsafe())).ExtractMostSignificantBits() & 7) == 7;

    public static Aabb Union(in Aabb a, in Aabb b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    public void Encapsulate(in Aabb other)
    {
        Min = Vector3.Min(Min, other.Min);
        Max = Vector3.Max(Max, other.Max);
    }

    public void Encapsulate(Vector3 point)
    {
        Min = Vector3.Min(Min, point);
        Max = Vector3.Max(Max, point);
    }

    /// <summary>The box around this box carried through an affine matrix (row vectors).</summary>
    public readonly Aabb Transformed(in Matrix4x4 m)
    {
        // The span of an empty box overflows to infinity, so the arithmetic below would turn it
        // into an infinite or NaN box that no longer reads as empty.
        if (IsEmpty)
        {
            return this;
        }
        var c = Vector3.Transform((Min + Max) * 0.5f, m);
        var h = (Max - Min) * 0.5f;
        // Each output axis sums the absolute share of every input half size. Half sizes (1, 2, 0)
        // turned 90 degrees about z become (2, 1, 0).
        var e = new Vector3(
            MathF.Abs(h.X * m.M11) + MathF.Abs(h.Y * m.M21) + MathF.Abs(h.Z * m.M31),
            MathF.Abs(h.X * m.M12) + MathF.Abs(h.Y * m.M22) + MathF.Abs(h.Z * m.M32),
            MathF.Abs(h.X * m.M13) + MathF.Abs(h.Y * m.M23) + MathF.Abs(h.Z * m.M33));
        return new Aabb(c - e, c + e);
    }

    /// <summary>Slab test; <paramref name="tEnter"/> is where the ray enters (0 when it starts inside).</summary>
    public readonly bool IntersectsRay(in RaySlab ray, float tMax, out float tEnter)
    {
        float t0 = 0f;
        float t1 = tMax;
        tEnter = 0f;
        if (!Slab(ray.Origin.X, ray.InvDir.X, ray.Parallel.X, Min.X, Max.X, ref t0, ref t1) ||
            !Slab(ray.Origin.Y, ray.InvDir.Y, ray.Parallel.Y, Min.Y, Max.Y, ref t0, ref t1) ||
            !Slab(ray.Origin.Z, ray.InvDir.Z, ray.Parallel.Z, Min.Z, Max.Z, ref t0, ref t1))
        {
            return false;
        }
        tEnter = t0;
        return true;
    }

    private static bool Slab(float o, float inv, float parallel, float min, float max, ref float t0, ref float t1)
    {
        // A ray parallel to this axis never crosses its planes, so the interval stays as it is and
        // only the origin's position decides.
        if (parallel != 0f)
        {
            return o >= min && o <= max;
        }
        // With o = 0, inv = 0.5 and planes at 2 and 6 the crossings are 1 and 3. A negative
        // direction yields them in reverse, hence the swap.
        float a = (min - o) * inv;
        float b = (max - o) * inv;
        if (a > b)
        {
            (a, b) = (b, a);
        }
        if (a > t0)
        {
            t0 = a;
        }
        if (b < t1)
        {
            t1 = b;
        }
        return t0 <= t1;
    }
}
