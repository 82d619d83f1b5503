using System.Numerics;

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
        Span<Vector3> g = stackalloc Vector3[7];
        g[0] = a.A;
        g[1] = a.B;
        g[2] = a.C;
        g[3] = b.A;
        g[4] = b.B;
        g[5] = b.C;
        g[6] = sweep * 0.5f;
        Span<float> length2 = stackalloc float[7];
        for (int k = 0; k < 7; k++)
        {
            length2[k] = g[k].LengthSquared();
        }
        var d = b.Center - a.Center - g[6];
        // Only a solid difference has all its faces across two segments; a flat one has edges besides.
        bool sure = HasVolume(a.A, a.B, a.C) || HasVolume(b.A, b.B, b.C);
        for (int pair = 0; pair < Pairs.Length; pair += 2)
        {
            int i = Pairs[pair];
            int j = Pairs[pair + 1];
            var n = Vector3.Cross(g[i], g[j]);
            float n2 = n.LengthSquared();
            if (n2 <= ParallelSine2 * length2[i] * length2[j])
            {
                continue;
            }
            float reach = 0f;
            for (int k = 0; k < 7; k++)
            {
                reach += MathF.Abs(Vector3.Dot(g[k], n));
            }
            float centre = MathF.Abs(Vector3.Dot(d, n));
            if (centre > reach * (1f + Margin))
            {
                return Verdict.Apart;
            }
            if (centre > reach * (1f - Margin))
            {
                sure = false;
            }
        }
        return sure ? Verdict.Touching : Verdict.Unsure;
    }

    // The pairs of segments whose crossing is tested: the other box's faces, the first box's, the edge crossings,
    // and the sweep with every edge.
    private static ReadOnlySpan<byte> Pairs =>
    [
        4, 5, 5, 3, 3, 4,
        1, 2, 2, 0, 0, 1,
        0, 3, 0, 4, 0, 5, 1, 3, 1, 4, 1, 5, 2, 3, 2, 4, 2, 5,
        6, 0, 6, 1, 6, 2, 6, 3, 6, 4, 6, 5,
    ];

    private static bool HasVolume(Vector3 a, Vector3 b, Vector3 c)
    {
        float volume = MathF.Abs(Vector3.Dot(Vector3.Cross(a, b), c));
        return volume > 1e-3f * MathF.Sqrt(a.LengthSquared() * b.LengthSquared() * c.LengthSquared());
    }
}
