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
        if (a.Kind != ShapeKind.Box || b.Kind != ShapeKind.Box || a.Radius != 0f || b.Radius != 0f)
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
