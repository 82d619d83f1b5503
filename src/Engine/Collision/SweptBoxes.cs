using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Chairside.Engine.Collision;

/// <summary>
/// A box swept along a translation against another box, by separating axes. Both are sums of segments (a box
/// of its three half-axes, the sweep of itself), so their difference is spanned by seven segments and every face
/// of it lies across two of them: the 21 crossings are all the axes there are. Settles all but the near-ties,
/// which are left to the distance test.
/// </summary>
internal static class SweptBoxes
{
    // How much clearer than a tie, relative to the width along the axis, a verdict has to be.
    private const float Margin = 1e-3f;

    // Squared sine of the angle under which two segments count as parallel: their crossing is mostly rounding, and
    // the face it stands for is too thin to matter.
    private const float ParallelSine2 = 1e-6f;

    /// <summary>
    /// <see cref="Verdict.Apart"/> or <see cref="Verdict.Touching"/> when clear of a tie by the margin, else
    /// <see cref="Verdict.Unsure"/> (also when neither box has a volume, or either shape is no plain box).
    /// </summary>
    public static Verdict Classify(in ConvexShape a, Vector3 sweep, in ConvexShape b)
    {
        if (!IsPlainBox(a) || !IsPlainBox(b))
        {
            return Verdict.Unsure;
        }
        var h = sweep * 0.5f;
        // Each box's three half-axes side by side, one per lane; the fourth lane stays empty and tests nothing.
        var ax = Vector128.Create(a.A.X, a.B.X, a.C.X, 0f);
        var ay = Vector128.Create(a.A.Y, a.B.Y, a.C.Y, 0f);
        var az = Vector128.Create(a.A.Z, a.B.Z, a.C.Z, 0f);
        var bx = Vector128.Create(b.A.X, b.B.X, b.C.X, 0f);
        var by = Vector128.Create(b.A.Y, b.B.Y, b.C.Y, 0f);
        var bz = Vector128.Create(b.A.Z, b.B.Z, b.C.Z, 0f);
        var la = ax * ax + ay * ay + az * az;
        var lb = bx * bx + by * by + bz * bz;
        var apart = Vector128<float>.Zero;
        var tie = Vector128<float>.Zero;
        var pair = new Segments(a, b, h, b.Center - a.Center - h);
        // The other box's faces first: they part most of what reaches this far.
        pair.Faces(bx, by, bz, lb, ref apart, ref tie);
        pair.Faces(ax, ay, az, la, ref apart, ref tie);
        if (apart != Vector128<float>.Zero)
        {
            return Verdict.Apart;
        }
        pair.Crossings(a.A, a.A.LengthSquared(), bx, by, bz, lb, ref apart, ref tie);
        pair.Crossings(a.B, a.B.LengthSquared(), bx, by, bz, lb, ref apart, ref tie);
        pair.Crossings(a.C, a.C.LengthSquared(), bx, by, bz, lb, ref apart, ref tie);
        pair.Crossings(h, h.LengthSquared(), bx, by, bz, lb, ref apart, ref tie);
        pair.Crossings(h, h.LengthSquared(), ax, ay, az, la, ref apart, ref tie);
        if (apart != Vector128<float>.Zero)
        {
            return Verdict.Apart;
        }
        // Only a solid difference has all its faces across two segments; a flat one has edges besides.
        bool solid = HasVolume(a.A, a.B, a.C) || HasVolume(b.A, b.B, b.C);
        return solid && tie == Vector128<float>.Zero ? Verdict.Touching : Verdict.Unsure;
    }

    /// <summary>
    /// <see cref="Classify"/> of one swept plain box against four plain boxes at once: bit i of the result is set when
    /// box i surely touches, bit i of <paramref name="unsure"/> when it is near a tie (neither: surely apart).
    /// </summary>
    public static int ClassifyFour(in ConvexShape a, Vector3 sweep, in ConvexShape b0, in ConvexShape b1, in ConvexShape b2, in ConvexShape b3,
        out int unsure)
    {
        if (!HasVolume(a.A, a.B, a.C))
        {
            unsure = 15;
            return 0;
        }
        var h = sweep * 0.5f;
        var start = a.Center + h;
        var lanes = new Lanes(
            Lane(b0.A, b1.A, b2.A, b3.A), Lane(b0.B, b1.B, b2.B, b3.B), Lane(b0.C, b1.C, b2.C, b3.C),
            Lane(b0.Center - start, b1.Center - start, b2.Center - start, b3.Center - start), a.A, a.B, a.C, h);
        var apart = Vector128<float>.Zero;
        var tie = Vector128<float>.Zero;
        // The other boxes' faces, then the swept box's, the edge crossings and the sweep crossed with each edge.
        lanes.Test(Cross(lanes.U, lanes.V), lanes.V.Length2 * lanes.W.Length2, ref apart, ref tie);
        lanes.Test(Cross(lanes.V, lanes.W), lanes.W.Length2 * lanes.U.Length2, ref apart, ref tie);
        lanes.Test(Cross(lanes.W, lanes.U), lanes.U.Length2 * lanes.V.Length2, ref apart, ref tie);
        Vector3 ga = a.A, gb = a.B, gc = a.C;
        lanes.Test(Broadcast(Vector3.Cross(gb, gc)), Vector128.Create(gb.LengthSquared() * gc.LengthSquared()), ref apart, ref tie);
        lanes.Test(Broadcast(Vector3.Cross(gc, ga)), Vector128.Create(gc.LengthSquared() * ga.LengthSquared()), ref apart, ref tie);
        lanes.Test(Broadcast(Vector3.Cross(ga, gb)), Vector128.Create(ga.LengthSquared() * gb.LengthSquared()), ref apart, ref tie);
        if (apart.ExtractMostSignificantBits() == 15)
        {
            unsure = 0;
            return 0;
        }
        foreach (var g in (ReadOnlySpan<Vector3>)[ga, gb, gc, h])
        {
            var broadcast = Broadcast(g);
            float g2 = g.LengthSquared();
            lanes.Test(Cross(broadcast, lanes.U), lanes.U.Length2 * g2, ref apart, ref tie);
            lanes.Test(Cross(broadcast, lanes.V), lanes.V.Length2 * g2, ref apart, ref tie);
            lanes.Test(Cross(broadcast, lanes.W), lanes.W.Length2 * g2, ref apart, ref tie);
        }
        float h2 = h.LengthSquared();
        lanes.Test(Broadcast(Vector3.Cross(h, ga)), Vector128.Create(h2 * ga.LengthSquared()), ref apart, ref tie);
        lanes.Test(Broadcast(Vector3.Cross(h, gb)), Vector128.Create(h2 * gb.LengthSquared()), ref apart, ref tie);
        lanes.Test(Broadcast(Vector3.Cross(h, gc)), Vector128.Create(h2 * gc.LengthSquared()), ref apart, ref tie);
        int apartBits = (int)apart.ExtractMostSignificantBits();
        int tieBits = (int)tie.ExtractMostSignificantBits() & ~apartBits;
        unsure = tieBits;
        return 15 & ~apartBits & ~tieBits;
    }

    private static Vector3Lanes Lane(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        new(Vector128.Create(p0.X, p1.X, p2.X, p3.X), Vector128.Create(p0.Y, p1.Y, p2.Y, p3.Y), Vector128.Create(p0.Z, p1.Z, p2.Z, p3.Z));

    private static Vector3Lanes Broadcast(Vector3 v) => new(Vector128.Create(v.X), Vector128.Create(v.Y), Vector128.Create(v.Z));

    private static Vector3Lanes Cross(in Vector3Lanes u, in Vector3Lanes v) =>
        new(u.Y * v.Z - u.Z * v.Y, u.Z * v.X - u.X * v.Z, u.X * v.Y - u.Y * v.X);

    /// <summary>Four vectors, one per lane.</summary>
    private readonly struct Vector3Lanes(Vector128<float> x, Vector128<float> y, Vector128<float> z)
    {
        public readonly Vector128<float> X = x;
        public readonly Vector128<float> Y = y;
        public readonly Vector128<float> Z = z;

        public Vector128<float> Length2 => X * X + Y * Y + Z * Z;

        public Vector128<float> Dot(in Vector3Lanes n) => X * n.X + Y * n.Y + Z * n.Z;
    }

    /// <summary>The four boxes' half-axes and offsets, one box per lane, and the swept box's segments.</summary>
    private readonly struct Lanes(in Vector3Lanes u, in Vector3Lanes v, in Vector3Lanes w, in Vector3Lanes offset, Vector3 a0, Vector3 a1, Vector3 a2,
        Vector3 halfSweep)
    {
        public readonly Vector3Lanes U = u;
        public readonly Vector3Lanes V = v;
        public readonly Vector3Lanes W = w;
        private readonly Vector3Lanes offset = offset;
        private readonly Vector3 a0 = a0;
        private readonly Vector3 a1 = a1;
        private readonly Vector3 a2 = a2;
        private readonly Vector3 halfSweep = halfSweep;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Test(in Vector3Lanes n, Vector128<float> length2, ref Vector128<float> apart, ref Vector128<float> tie)
        {
            var used = Vector128.GreaterThan(n.Length2, length2 * ParallelSine2);
            var reach = Vector128.Abs(U.Dot(n)) + Vector128.Abs(V.Dot(n)) + Vector128.Abs(W.Dot(n)) + Width(a0, n) + Width(a1, n) +
                Width(a2, n) + Width(halfSweep, n);
            var centre = Vector128.Abs(offset.Dot(n));
            apart |= used & Vector128.GreaterThan(centre, reach * (1f + Margin));
            tie |= used & Vector128.GreaterThan(centre, reach * (1f - Margin));
        }

        private static Vector128<float> Width(Vector3 g, in Vector3Lanes n) => Vector128.Abs(n.X * g.X + n.Y * g.Y + n.Z * g.Z);
    }

    /// <summary>A box without rounding: what these tests take.</summary>
    public static bool IsPlainBox(in ConvexShape s) => s.Kind == ShapeKind.Box && s.Radius == 0f;

    private static bool HasVolume(Vector3 a, Vector3 b, Vector3 c)
    {
        float volume = MathF.Abs(Vector3.Dot(Vector3.Cross(a, b), c));
        return volume > 1e-3f * MathF.Sqrt(a.LengthSquared() * b.LengthSquared() * c.LengthSquared());
    }

    /// <summary>The seven segments and the centres' offset; tests up to four axes at a time against them.</summary>
    private readonly ref struct Segments(in ConvexShape a, in ConvexShape b, Vector3 halfSweep, Vector3 offset)
    {
        private readonly Vector3 a0 = a.A;
        private readonly Vector3 a1 = a.B;
        private readonly Vector3 a2 = a.C;
        private readonly Vector3 b0 = b.A;
        private readonly Vector3 b1 = b.B;
        private readonly Vector3 b2 = b.C;
        private readonly Vector3 halfSweep = halfSweep;
        private readonly Vector3 offset = offset;

        /// <summary>The faces of one box: the crossings of its axes in turn (lanes 1 × 2, 2 × 0, 0 × 1).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Faces(Vector128<float> x, Vector128<float> y, Vector128<float> z, Vector128<float> length2,
            ref Vector128<float> apart, ref Vector128<float> tie)
        {
            var next = Vector128.Create(1, 2, 0, 3);
            var last = Vector128.Create(2, 0, 1, 3);
            var ux = Vector128.Shuffle(x, next);
            var uy = Vector128.Shuffle(y, next);
            var uz = Vector128.Shuffle(z, next);
            var vx = Vector128.Shuffle(x, last);
            var vy = Vector128.Shuffle(y, last);
            var vz = Vector128.Shuffle(z, last);
            Test(uy * vz - uz * vy, uz * vx - ux * vz, ux * vy - uy * vx,
                Vector128.Shuffle(length2, next) * Vector128.Shuffle(length2, last), ref apart, ref tie);
        }

        /// <summary>One segment crossed with each of three others.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Crossings(Vector3 u, float u2, Vector128<float> x, Vector128<float> y, Vector128<float> z, Vector128<float> length2,
            ref Vector128<float> apart, ref Vector128<float> tie)
        {
            var ux = Vector128.Create(u.X);
            var uy = Vector128.Create(u.Y);
            var uz = Vector128.Create(u.Z);
            Test(uy * z - uz * y, uz * x - ux * z, ux * y - uy * x, length2 * u2, ref apart, ref tie);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Test(Vector128<float> nx, Vector128<float> ny, Vector128<float> nz, Vector128<float> length2,
            ref Vector128<float> apart, ref Vector128<float> tie)
        {
            // Lanes whose two segments are (nearly) parallel, or empty, test nothing.
            var used = Vector128.GreaterThan(nx * nx + ny * ny + nz * nz, length2 * ParallelSine2);
            var reach = Width(a0, nx, ny, nz) + Width(a1, nx, ny, nz) + Width(a2, nx, ny, nz) + Width(b0, nx, ny, nz) +
                Width(b1, nx, ny, nz) + Width(b2, nx, ny, nz) + Width(halfSweep, nx, ny, nz);
            var centre = Width(offset, nx, ny, nz);
            apart |= used & Vector128.GreaterThan(centre, reach * (1f + Margin));
            tie |= used & Vector128.GreaterThan(centre, reach * (1f - Margin));
        }

        private static Vector128<float> Width(Vector3 g, Vector128<float> nx, Vector128<float> ny, Vector128<float> nz) =>
            Vector128.Abs(nx * g.X + ny * g.Y + nz * g.Z);
    }
}
