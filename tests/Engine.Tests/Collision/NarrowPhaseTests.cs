/*
 * Compares the fast overlap code with slow references worked out here: SeparatingGap for boxes and
 * a clamped closest point for a sphere. Random shapes come from fixed seeds, so a failing case
 * number can be reproduced. Gjk must give a plain yes or no, while TriggerProbe and SweptBoxes may
 * answer Unsure but must be right whenever they settle a case. Cases whose gap is within 1e-4 of
 * zero are left out of the comparison with a reference, since rounding could tip either side.
 * Counters then check that the samples were varied, or that enough cases were settled, so that a
 * test cannot pass on trivial input.
 */
using System.Numerics;
using Chairside.Engine.Collision;
using Xunit;

namespace Chairside.Engine.Tests.Collision;

/// <summary>The overlap test against exact references on random shapes, still and swept.</summary>
public sealed class NarrowPhaseTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0.5f, 0.5f, 3f)]
    [InlineData(0.2f, 0.004f, 8f)]
    public void Overlap_of_boxes_agrees_with_the_separating_axis_test(float sizeA, float sizeB, float sweepLength)
    {
        var random = new Random(12345);
        int compared = 0;
        int overlapping = 0;
        for (int i = 0; i < 20_000; i++)
        {
            // The second box somewhere near the first one's path, so that about half the cases overlap.
            var a = RandomBox(random, 1f, sizeA);
            var sweep = RandomVector(random, sweepLength);
            var b = RandomBox(random, sizeA + sizeB, sizeB);
            b.Center += a.Center + sweep * (float)random.NextDouble();
            float gap = SeparatingGap(a, sweep, b);
            // This close to touching, float rounding in either method may decide the sign, so the
            // case proves nothing.
            if (MathF.Abs(gap) < 1e-4f)
            {
                continue;
            }
            compared++;
            overlapping += gap < 0f ? 1 : 0;
            Assert.True(Gjk.Overlaps(a, sweep, b) == gap < 0f, $"case {i}: gap {gap}");
        }
        // Both outcomes must make up more than a tenth of the cases; otherwise code that gave one
        // constant answer could pass nearly unnoticed.
        Assert.True(overlapping > compared / 10 && overlapping < compared * 9 / 10, $"{overlapping} of {compared} overlap");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 0f)]
    [InlineData(0.1f, 150f)]
    public void Quick_verdicts_of_a_box_trigger_agree_with_the_separating_axis_test(float sweepLength, float turnDegrees)
    {
        // A blade against thin strands of any orientation: the capsule verdict may be unsure, never wrong. A blade
        // that turns far in one frame is cut into steps whose axes are no longer square to each other.
        var random = new Random(2024);
        var probe = new TriggerProbe();
        int settled = 0;
        for (int i = 0; i < 20_000; i++)
        {
            var (blade, sweep) = SweepBlade(random, probe, sweepLength, turnDegrees);
            var strand = RandomBox(random, 0.2f, 0.04f);
            // Half extents from RandomBox lie between 0.004 and 0.044 here; stretching A fourfold
            // makes it 0.016 to 0.176, which gives most boxes the long shape of a strand.
            strand.A *= 4f;
            strand.Center += blade.Center + sweep * (float)random.NextDouble();
            // The blade touches the strand if any step of its path does, so the smallest gap over
            // the steps decides. Starting at the largest float lets the first step replace it.
            float gap = float.MaxValue;
            for (int s = 0; s < probe.StepCount; s++)
            {
                gap = MathF.Min(gap, SeparatingGap(probe.Steps[s].Shape, probe.Steps[s].Sweep, strand));
            }
            if (MathF.Abs(gap) < 1e-4f)
            {
                continue;
            }
            bool overlap = gap < 0f;
            var verdict = probe.Classify(SlotCapsule.Around(strand));
            var capsule = SlotCapsule.Around(strand);
            // The two-stage use of the probe: the exact test is asked only when the capsule
            // verdict is Unsure. It also receives the capsule's centre and its reach from there,
            // half the segment plus the radius.
            bool touches = verdict == Verdict.Touching ||
                (verdict == Verdict.Unsure && probe.Touches(strand, capsule.Center, capsule.Half.Length() + capsule.Radius));
            settled += verdict == Verdict.Unsure ? 0 : 1;
            // An overlap forbids Apart and a gap forbids Touching. Unsure passes here, and the
            // next assertion then checks the result of both stages together.
            Assert.True(verdict != (overlap ? Verdict.Apart : Verdict.Touching), $"case {i}: {verdict}, gap {gap}");
            Assert.True(touches == overlap, $"case {i}: gap {gap}");
        }
        // More than half of the 20,000 cases must be settled without the exact test, or the quick
        // verdict would save little.
        Assert.True(settled > 10_000, $"only {settled} settled quickly");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0f)]
    [InlineData(0.1f, 150f)]
    public void Four_capsules_at_once_get_the_verdicts_each_gets_alone(float sweepLength, float turnDegrees)
    {
        var random = new Random(4);
        var probe = new TriggerProbe();
        // Indexed by the numeric value of the verdict, to show at the end that each of the three
        // occurred.
        var seen = new int[3];
        for (int i = 0; i < 5000; i++)
        {
            var (blade, sweep) = SweepBlade(random, probe, sweepLength, turnDegrees);
            var capsules = new SlotCapsule[4];
            for (int k = 0; k < 4; k++)
            {
                // Strands, and now and then a sphere (a capsule without a segment).
                var strand = RandomBox(random, 0.25f, 0.04f);
                strand.A *= 4f;
                strand.Center += blade.Center + sweep * (float)random.NextDouble();
                // About one in five is a sphere, which exercises the case where the segment has no
                // length.
                capsules[k] = SlotCapsule.Around(random.Next(5) == 0 ? ConvexShape.Sphere(strand.Center, 0.05f) : strand);
            }
            // The result and the out value are bit masks with bit k for capsule k, and a lane with
            // neither bit set is Apart. Touching 0b0010 with unsure 0b0100 means that lane 1
            // touches, lane 2 is unsure and lanes 0 and 3 are apart.
            int touching = probe.ClassifyFour(capsules[0], capsules[1], capsules[2], capsules[3], out int unsure);
            for (int k = 0; k < 4; k++)
            {
                var alone = probe.Classify(capsules[k]);
                var together = ((touching >> k) & 1) != 0 ? Verdict.Touching : ((unsure >> k) & 1) != 0 ? Verdict.Unsure : Verdict.Apart;
                Assert.True(alone == together, $"case {i}, lane {k}: {together}, alone {alone}");
                seen[(int)alone]++;
            }
        }
        // Out of 20,000 lanes each verdict must turn up more than 500 times, so agreement is
        // tested on all three and not just on the commonest.
        Assert.All(seen, count => Assert.True(count > 500, string.Join(", ", seen)));
    }

    [Theory]
    [InlineData(0.2f, 0.04f, 0f, false)]
    [InlineData(0.2f, 0.04f, 0.3f, false)]
    [InlineData(0.5f, 0.5f, 3f, false)]
    [InlineData(0.2f, 0.04f, 0.3f, true)]
    [InlineData(0.5f, 0.5f, 0f, true)]
    public void Separating_axes_of_swept_boxes_settle_most_cases_and_never_wrongly_one_or_four_at_a_time(
        float sizeA, float sizeB, float sweepLength, bool aligned)
    {
        // Aligned boxes have parallel edges, whose crossings are nothing but rounding.
        var random = new Random(99);
        int settled = 0;
        int settledFour = 0;
        int compared = 0;
        var boxes = new ConvexShape[4];
        for (int i = 0; i < 5000; i++)
        {
            var a = aligned ? AlignedBox(random, 1f, sizeA) : RandomBox(random, 1f, sizeA);
            var sweep = RandomVector(random, sweepLength);
            for (int k = 0; k < 4; k++)
            {
                boxes[k] = aligned ? AlignedBox(random, sizeA + sizeB, sizeB) : RandomBox(random, sizeA + sizeB, sizeB);
                boxes[k].Center += a.Center + sweep * (float)random.NextDouble();
            }
            // All four boxes share one swept box a, and the masks are read as in the capsule test.
            // The call comes before the borderline check, so a borderline box still takes its lane
            // beside the others.
            int touching = SweptBoxes.ClassifyFour(a, sweep, boxes[0], boxes[1], boxes[2], boxes[3], out int unsure);
            for (int k = 0; k < 4; k++)
            {
                var alone = SweptBoxes.Classify(a, sweep, boxes[k]);
                var together = ((touching >> k) & 1) != 0 ? Verdict.Touching : ((unsure >> k) & 1) != 0 ? Verdict.Unsure : Verdict.Apart;
                float gap = SeparatingGap(a, sweep, boxes[k]);
                if (MathF.Abs(gap) < 1e-4f)
                {
                    continue;
                }
                compared++;
                settled += alone == Verdict.Unsure ? 0 : 1;
                settledFour += together == Verdict.Unsure ? 0 : 1;
                // The one settled answer that would contradict the reference; Unsure differs from
                // both and is limited by the count at the end.
                var wrong = gap < 0f ? Verdict.Apart : Verdict.Touching;
                Assert.True(alone != wrong && together != wrong, $"case {i}, box {k}: {alone} alone, {together} of four, gap {gap}");
            }
        }
        // Counted separately, so neither the single nor the fourfold version can hide behind the
        // other: each must settle over 99 percent of the compared cases.
        Assert.True(settled > compared * 99 / 100 && settledFour > compared * 99 / 100, $"{settled} and {settledFour} of {compared} settled");
    }

    [Fact]
    public void Separating_axes_leave_flat_and_rounded_shapes_to_the_distance_test()
    {
        // A zero third axis makes the box a flat plate, reaching 1 from its centre along x and y.
        // The far plate begins at 2.5 and is apart by 1.5; the near one begins at 0.7 and overlaps
        // by 0.3.
        var flat = ConvexShape.Box(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.Zero);
        var far = ConvexShape.Box(new Vector3(3f, 0f, 0f), Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f, Vector3.Zero);
        var near = ConvexShape.Box(new Vector3(1.2f, 0f, 0f), Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f, Vector3.Zero);
        var rounded = ConvexShape.Box(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        rounded.Radius = 0.1f;
        // Two flat boxes in one plane part along an edge's normal, which no crossing of two edges gives.
        Assert.Equal(Verdict.Unsure, SweptBoxes.Classify(flat, Vector3.Zero, far));
        Assert.Equal(Verdict.Unsure, SweptBoxes.Classify(flat, Vector3.Zero, near));
        Assert.Equal(Verdict.Unsure, SweptBoxes.Classify(rounded, Vector3.Zero, near));
        // Tuple elements are evaluated from left to right, so the call has filled unsure before it
        // is read. 15 is 0b1111: all four lanes are unsure and none touches.
        Assert.Equal((0, 15), (SweptBoxes.ClassifyFour(flat, Vector3.Zero, far, far, far, far, out int unsure), unsure));
        // The distance test does settle the flat pair that the axes left open.
        Assert.False(Gjk.Overlaps(flat, Vector3.Zero, far));
    }

    [Fact]
    public void Overlap_of_a_sphere_and_a_box_agrees_with_the_distance_to_the_box()
    {
        var random = new Random(777);
        for (int i = 0; i < 20_000; i++)
        {
            var box = RandomBox(random, 1f, 0.5f);
            var centre = RandomVector(random, 1.5f);
            float radius = 0.01f + (float)random.NextDouble() * 0.5f;
            // Walks from the box centre along each axis by the sphere centre's projection, clamped
            // to the half extent, which ends at the box point nearest to the sphere centre. For a
            // centre inside the box that is the centre itself, so the gap becomes minus the
            // radius.
            var closest = box.Center;
            foreach (var axis in new[] { box.A, box.B, box.C })
            {
                // Dividing by this length needs an axis that is not zero, which RandomBox ensures
                // with its minimum extent.
                float half = axis.Length();
                closest += axis / half * Math.Clamp(Vector3.Dot(centre - box.Center, axis / half), -half, half);
            }
            float gap = Vector3.Distance(closest, centre) - radius;
            if (MathF.Abs(gap) < 1e-4f)
            {
                continue;
            }
            Assert.True(Gjk.Overlaps(ConvexShape.Sphere(centre, radius), Vector3.Zero, box) == gap < 0f, $"case {i}: gap {gap}");
        }
    }

    /// <summary>
    /// Each component lies between -scale and scale, so the vectors fill a cube and not a ball.
    /// Three numbers are drawn even at scale 0, so the later draws do not depend on the scale.
    /// </summary>
    private static Vector3 RandomVector(Random r, float scale) =>
        new Vector3((float)r.NextDouble() * 2 - 1, (float)r.NextDouble() * 2 - 1, (float)r.NextDouble() * 2 - 1) * scale;

    /// <summary>A random blade set moving and turning in the probe; the blade where it starts, and its travel.</summary>
    private static (ConvexShape Blade, Vector3 Sweep) SweepBlade(Random random, TriggerProbe probe, float sweepLength, float turnDegrees)
    {
        var blade = RandomBox(random, 0.2f, 0.15f);
        var sweep = RandomVector(random, sweepLength);
        // The small offset keeps a draw of exactly zero from being normalised into NaN. At 0
        // degrees the turn is the identity and the blade only travels.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(RandomVector(random, 1f) + new Vector3(1e-3f)), turnDegrees * MathF.PI / 180f);
        var moved = blade;
        moved.Center += sweep;
        moved.A = Vector3.Transform(blade.A, turn);
        moved.B = Vector3.Transform(blade.B, turn);
        moved.C = Vector3.Transform(blade.C, turn);
        // The probe gets the start and end pose and divides the path into its own steps; callers
        // read those steps back for the reference gap.
        probe.SetSweep(blade, moved);
        return (blade, sweep);
    }

    private static ConvexShape AlignedBox(Random r, float spread, float size)
    {
        // Half extents run from 0.1 to 1.1 times size, so a random box never becomes flat; flat
        // shapes have a test of their own.
        var half = new Vector3(size * 0.1f) + Vector3.Abs(RandomVector(r, size));
        return ConvexShape.Box(RandomVector(r, spread), Vector3.UnitX * half.X, Vector3.UnitY * half.Y, Vector3.UnitZ * half.Z);
    }

    private static ConvexShape RandomBox(Random r, float spread, float size)
    {
        // Four random components scaled to unit length make a valid rotation. Orientations are
        // varied, though not evenly distributed.
        var q = Quaternion.Normalize(new Quaternion(RandomVector(r, 1f), (float)r.NextDouble() - 0.5f));
        var half = new Vector3(size * 0.1f) + Vector3.Abs(RandomVector(r, size));
        return ConvexShape.Box(RandomVector(r, spread),
            Vector3.Transform(Vector3.UnitX, q) * half.X, Vector3.Transform(Vector3.UnitY, q) * half.Y, Vector3.Transform(Vector3.UnitZ, q) * half.Z);
    }

    /// <summary>
    /// The widest gap between the swept first box and the second over the candidate separating axes (face
    /// normals, edge crossings, and the sweep crossed with every edge); negative when they overlap. Exact for
    /// boxes with sheared axes as well.
    /// </summary>
    private static float SeparatingGap(in ConvexShape a, Vector3 sweep, in ConvexShape b)
    {
        var axesA = new[] { a.A, a.B, a.C };
        var axesB = new[] { b.A, b.B, b.C };
        // Face normals as crossings of a box's own axes too: a step of a turning blade is a sheared box.
        var candidates = new List<Vector3>(axesA.Concat(axesB))
        {
            Vector3.Cross(a.B, a.C), Vector3.Cross(a.C, a.A), Vector3.Cross(a.A, a.B),
            Vector3.Cross(b.B, b.C), Vector3.Cross(b.C, b.A), Vector3.Cross(b.A, b.B),
        };
        foreach (var x in axesA)
        {
            candidates.AddRange(axesB.Select(y => Vector3.Cross(x, y)));
        }
        // A swept box is the box with one more edge direction, the sweep, so its crossings with
        // the edges of both boxes can separate too. A zero sweep adds none.
        if (sweep != Vector3.Zero)
        {
            candidates.AddRange(axesA.Concat(axesB).Select(x => Vector3.Cross(sweep, x)));
        }
        float widest = float.MinValue;
        foreach (var c in candidates)
        {
            // Parallel edges cross to nearly nothing, and normalising that remainder would give a
            // direction made of rounding.
            if (c.LengthSquared() < 1e-10f)
            {
                continue;
            }
            var l = Vector3.Normalize(c);
            // The reach of a box along l is the sum of its projected half axes, which also holds
            // when the axes are not square to each other.
            float ra = axesA.Sum(x => MathF.Abs(Vector3.Dot(x, l)));
            float rb = axesB.Sum(x => MathF.Abs(Vector3.Dot(x, l)));
            float ca = Vector3.Dot(a.Center, l);
            float cb = Vector3.Dot(b.Center, l);
            float travel = Vector3.Dot(sweep, l);
            // The travel stretches the interval on one side only. With ca = 0, ra = 1 and travel =
            // 3 it covers -1 to 4; a second box with cb = 6 and rb = 1 starts at 5, so the gap is
            // 1.
            float aMin = ca - ra + MathF.Min(0f, travel);
            float aMax = ca + ra + MathF.Max(0f, travel);
            // A positive gap along a single axis proves the boxes apart, hence the maximum. It
            // stays negative only if the intervals overlap along every axis tried.
            widest = MathF.Max(widest, MathF.Max(cb - rb - aMax, aMin - (cb + rb)));
        }
        return widest;
    }
}
