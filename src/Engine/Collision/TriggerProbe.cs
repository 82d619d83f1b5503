using System.Numerics;
using System.Runtime.Intrinsics;

namespace Chairside.Engine.Collision;

/// <summary>
/// One trigger's volume for this frame: the stretch it swept since the last frame, cut into a few steps
/// (translation is swept exactly inside a step; only turning needs more than one). Kept in world space, or
/// carried into a root's space to be tested against the shapes cached there.
/// </summary>
internal sealed class TriggerProbe
{
    public const int MaxSteps = 16;

    public readonly ProbeStep[] Steps = new ProbeStep[MaxSteps];

    public int StepCount;

    /// <summary>Every step is a box (so <see cref="ClassifyFour"/> applies).</summary>
    public bool AllBoxes;

    public Collider Trigger = null!;
    public Aabb Box;

    /// <summary>A mesh trigger is tested where it stands, triangle by triangle.</summary>
    public MeshShape? Mesh;
    public Matrix4x4 MeshToWorld;

    public void SetMesh(MeshShape mesh, in Matrix4x4 meshToWorld)
    {
        Mesh = mesh;
        MeshToWorld = meshToWorld;
        StepCount = 0;
        Box = mesh.Bounds.Transformed(meshToWorld);
    }

    public void SetSweep(in ConvexShape previous, in ConvexShape current)
    {
        Mesh = null;
        var from = previous.Kind == current.Kind ? previous : current;
        int steps = StepsFor(from, current);
        var travel = (current.Center - from.Center) / steps;
        for (int i = 0; i < steps; i++)
        {
            float mid = (i + 0.5f) / steps;
            var s = current;
            s.Center = Vector3.Lerp(from.Center, current.Center, (float)i / steps);
            s.A = LerpAxis(from.A, current.A, mid);
            s.B = LerpAxis(from.B, current.B, mid);
            s.C = LerpAxis(from.C, current.C, mid);
            s.Radius = from.Radius + (current.Radius - from.Radius) * mid;
            Steps[i].Shape = s;
            Steps[i].Sweep = travel;
        }
        StepCount = steps;
        Finish();
    }

    /// <summary>Becomes <paramref name="source"/> (a convex probe) carried through an affine map.</summary>
    public void SetTransformed(TriggerProbe source, in Matrix4x4 m, float radiusScale)
    {
        Mesh = null;
        Trigger = source.Trigger;
        StepCount = source.StepCount;
        for (int i = 0; i < StepCount; i++)
        {
            Steps[i].Shape = source.Steps[i].Shape.Transformed(m, radiusScale);
            Steps[i].Sweep = Vector3.TransformNormal(source.Steps[i].Sweep, m);
        }
        Finish();
    }

    private void Finish()
    {
        Box = Aabb.Empty;
        AllBoxes = StepCount > 0;
        for (int i = 0; i < StepCount; i++)
        {
            ref var step = ref Steps[i];
            ref var s = ref step.Shape;
            step.Start = s.Centroid;
            step.Radius = s.BoundingRadius;
            float travel2 = step.Sweep.LengthSquared();
            step.InverseTravel = travel2 > 0f ? 1f / travel2 : 0f;
            var box = s.Bounds;
            Box.Encapsulate(box);
            Box.Encapsulate(new Aabb(box.Min + step.Sweep, box.Max + step.Sweep));
            if (s.Kind == ShapeKind.Box)
            {
                // A turn split into steps leaves each step's axes a little sheared, so the face normals are those
                // of the parallelepiped, not the axes themselves; the half-depth along each is the third axis's.
                step.AxisX = FaceNormal(s.B, s.C, s.A);
                step.AxisY = FaceNormal(s.C, s.A, s.B);
                step.AxisZ = FaceNormal(s.A, s.B, s.C);
                step.Half = new Vector3(
                    MathF.Abs(Vector3.Dot(s.A, step.AxisX)), MathF.Abs(Vector3.Dot(s.B, step.AxisY)), MathF.Abs(Vector3.Dot(s.C, step.AxisZ)));
                var along = new Vector3(Vector3.Dot(step.Sweep, step.AxisX), Vector3.Dot(step.Sweep, step.AxisY), Vector3.Dot(step.Sweep, step.AxisZ));
                step.Low = -step.Half + Vector3.Min(Vector3.Zero, along);
                step.High = step.Half + Vector3.Max(Vector3.Zero, along);
            }
            else
            {
                AllBoxes = false;
            }
        }
    }

    /// <summary>
    /// Narrow phase against one convex volume in the probe's space. Most candidates are settled by their
    /// bounding sphere or by the box's own face axes; the rest go to the exact distance test.
    /// </summary>
    public bool Touches(in ConvexShape other) => Touches(other, other.Centroid, other.BoundingRadius);

    /// <summary>
    /// The quick verdict from the capsule around the other shape alone: <see cref="Verdict.Apart"/> when a face
    /// of a box probe (or the probe's bounding sphere) keeps it out, <see cref="Verdict.Touching"/> when a point
    /// of its inner segment is inside a box probe, else <see cref="Verdict.Unsure"/>.
    /// </summary>
    public Verdict Classify(in SlotCapsule capsule)
    {
        var verdict = Verdict.Apart;
        var steps = Steps;
        for (int i = 0; i < StepCount; i++)
        {
            ref var step = ref steps[i];
            var travel = step.Sweep;
            if (step.Shape.Kind != ShapeKind.Box)
            {
                float r = step.Radius + capsule.Half.Length() + capsule.Radius;
                var near = step.Start + travel * Math.Clamp(Vector3.Dot(capsule.Center - step.Start, travel) * step.InverseTravel, 0f, 1f);
                if ((capsule.Center - near).LengthSquared() <= r * r)
                {
                    verdict = Verdict.Unsure;
                }
                continue;
            }
            var rel = capsule.Center - step.Shape.Center;
            if (Outside(step.AxisX, step.Low.X, step.High.X, rel, capsule) || Outside(step.AxisY, step.Low.Y, step.High.Y, rel, capsule) ||
                Outside(step.AxisZ, step.Low.Z, step.High.Z, rel, capsule))
            {
                continue;
            }
            // Where the box passed closest to the capsule, the segment point nearest its centre.
            var p = rel - travel * Math.Clamp(Vector3.Dot(rel, travel) * step.InverseTravel, 0f, 1f);
            var q = p - capsule.Half * Math.Clamp(Vector3.Dot(p, capsule.Half) * capsule.InverseHalf2, -1f, 1f);
            if (InBox(step, q))
            {
                return Verdict.Touching;
            }
            verdict = Verdict.Unsure;
        }
        return verdict;
    }

    // A face axis of the swept box with the capsule wholly beyond it.
    private static bool Outside(Vector3 axis, float low, float high, Vector3 rel, in SlotCapsule capsule)
    {
        float c = Vector3.Dot(rel, axis);
        float e = MathF.Abs(Vector3.Dot(capsule.Half, axis)) + capsule.Radius;
        return c - e > high || c + e < low;
    }

    /// <summary>
    /// <see cref="Classify"/> for four capsules at once, when every step is a box: bit i of the result is set when
    /// capsule i surely touches, bit i of <paramref name="unsure"/> when it may.
    /// </summary>
    public int ClassifyFour(in SlotCapsule c0, in SlotCapsule c1, in SlotCapsule c2, in SlotCapsule c3, out int unsure)
    {
        var cx = Vector128.Create(c0.Center.X, c1.Center.X, c2.Center.X, c3.Center.X);
        var cy = Vector128.Create(c0.Center.Y, c1.Center.Y, c2.Center.Y, c3.Center.Y);
        var cz = Vector128.Create(c0.Center.Z, c1.Center.Z, c2.Center.Z, c3.Center.Z);
        var hx = Vector128.Create(c0.Half.X, c1.Half.X, c2.Half.X, c3.Half.X);
        var hy = Vector128.Create(c0.Half.Y, c1.Half.Y, c2.Half.Y, c3.Half.Y);
        var hz = Vector128.Create(c0.Half.Z, c1.Half.Z, c2.Half.Z, c3.Half.Z);
        var radius = Vector128.Create(c0.Radius, c1.Radius, c2.Radius, c3.Radius);
        var inverseHalf2 = Vector128.Create(c0.InverseHalf2, c1.InverseHalf2, c2.InverseHalf2, c3.InverseHalf2);
        var touching = Vector128<float>.Zero;
        var near = Vector128<float>.Zero;
        var steps = Steps;
        for (int i = 0; i < StepCount; i++)
        {
            ref var step = ref steps[i];
            var rx = cx - Vector128.Create(step.Shape.Center.X);
            var ry = cy - Vector128.Create(step.Shape.Center.Y);
            var rz = cz - Vector128.Create(step.Shape.Center.Z);
            var inside = Within(step.AxisX, step.Low.X, step.High.X, rx, ry, rz, hx, hy, hz, radius)
                & Within(step.AxisY, step.Low.Y, step.High.Y, rx, ry, rz, hx, hy, hz, radius)
                & Within(step.AxisZ, step.Low.Z, step.High.Z, rx, ry, rz, hx, hy, hz, radius);
            // As in Classify: the segment point nearest the box centre where the box passed closest.
            var travel = step.Sweep;
            var along = Clamp(Dot(rx, ry, rz, travel) * Vector128.Create(step.InverseTravel), Vector128<float>.Zero, Vector128<float>.One);
            var px = rx - Vector128.Create(travel.X) * along;
            var py = ry - Vector128.Create(travel.Y) * along;
            var pz = rz - Vector128.Create(travel.Z) * along;
            var onSegment = Clamp((px * hx + py * hy + pz * hz) * inverseHalf2, Vector128.Create(-1f), Vector128<float>.One);
            var qx = px - hx * onSegment;
            var qy = py - hy * onSegment;
            var qz = pz - hz * onSegment;
            var inBox = Vector128.LessThanOrEqual(Vector128.Abs(Dot(qx, qy, qz, step.AxisX)), Vector128.Create(step.Half.X))
                & Vector128.LessThanOrEqual(Vector128.Abs(Dot(qx, qy, qz, step.AxisY)), Vector128.Create(step.Half.Y))
                & Vector128.LessThanOrEqual(Vector128.Abs(Dot(qx, qy, qz, step.AxisZ)), Vector128.Create(step.Half.Z));
            touching |= inside & inBox;
            near |= inside;
        }
        unsure = (int)Vector128.AndNot(near, touching).ExtractMostSignificantBits();
        return (int)touching.ExtractMostSignificantBits();
    }

    // Lanes whose capsule reaches between the swept box's faces across the axis.
    private static Vector128<float> Within(Vector3 axis, float low, float high, Vector128<float> rx, Vector128<float> ry, Vector128<float> rz,
        Vector128<float> hx, Vector128<float> hy, Vector128<float> hz, Vector128<float> radius)
    {
        var c = Dot(rx, ry, rz, axis);
        var e = Vector128.Abs(Dot(hx, hy, hz, axis)) + radius;
        return Vector128.LessThanOrEqual(c - e, Vector128.Create(high)) & Vector128.GreaterThanOrEqual(c + e, Vector128.Create(low));
    }

    private static Vector128<float> Dot(Vector128<float> x, Vector128<float> y, Vector128<float> z, Vector3 axis) =>
        x * Vector128.Create(axis.X) + y * Vector128.Create(axis.Y) + z * Vector128.Create(axis.Z);

    private static Vector128<float> Clamp(Vector128<float> v, Vector128<float> low, Vector128<float> high) =>
        Vector128.Min(Vector128.Max(v, low), high);

    /// <summary>As <see cref="Touches(in ConvexShape)"/>, with the other shape's bounding sphere at hand.</summary>
    public bool Touches(in ConvexShape other, Vector3 centre, float reach)
    {
        var steps = Steps;
        for (int i = 0; i < StepCount; i++)
        {
            ref var step = ref steps[i];
            var travel = step.Sweep;
            float r = step.Radius + reach;
            var nearest = step.Start + travel * Math.Clamp(Vector3.Dot(centre - step.Start, travel) * step.InverseTravel, 0f, 1f);
            if ((centre - nearest).LengthSquared() > r * r)
            {
                continue;
            }
            if (step.Shape.Kind == ShapeKind.Box)
            {
                // A point of the other shape inside the box where it passed closest: they touch. Try its centre,
                // and after the cheap rejections its point nearest the box centre.
                if (InBox(step, centre - nearest))
                {
                    return true;
                }
                if (SeparatedOnFaceAxes(step, other, centre - step.Shape.Center))
                {
                    continue;
                }
                if (InBox(step, NearestPoint(other, nearest) - nearest))
                {
                    return true;
                }
            }
            var verdict = SweptBoxes.Classify(step.Shape, travel, other);
            if (verdict == Verdict.Touching || (verdict == Verdict.Unsure && Gjk.Overlaps(step.Shape, travel, other)))
            {
                return true;
            }
        }
        return false;
    }

    // The unit normal of the face spanned by u and v; along the third axis when the face is flat.
    private static Vector3 FaceNormal(Vector3 u, Vector3 v, Vector3 across)
    {
        var n = Vector3.Cross(u, v);
        float len = n.Length();
        if (len > 1e-20f)
        {
            return n / len;
        }
        return across.LengthSquared() > 0f ? Vector3.Normalize(across) : Vector3.UnitX;
    }

    private static bool InBox(in ProbeStep step, Vector3 rel) =>
        MathF.Abs(Vector3.Dot(rel, step.AxisX)) <= step.Half.X && MathF.Abs(Vector3.Dot(rel, step.AxisY)) <= step.Half.Y &&
        MathF.Abs(Vector3.Dot(rel, step.AxisZ)) <= step.Half.Z;

    /// <summary>A point of the shape near <paramref name="p"/> (the nearest one for boxes and capsules).</summary>
    private static Vector3 NearestPoint(in ConvexShape s, Vector3 p)
    {
        var d = p - s.Center;
        switch (s.Kind)
        {
            case ShapeKind.Box:
                return s.Center + s.A * Clamp1(Vector3.Dot(d, s.A), s.A.LengthSquared())
                    + s.B * Clamp1(Vector3.Dot(d, s.B), s.B.LengthSquared())
                    + s.C * Clamp1(Vector3.Dot(d, s.C), s.C.LengthSquared());
            case ShapeKind.Capsule:
                {
                    var q = s.Center + s.A * Clamp1(Vector3.Dot(d, s.A), s.A.LengthSquared());
                    var towards = p - q;
                    float len = towards.Length();
                    return len > s.Radius ? q + towards * (s.Radius / len) : p;
                }
            case ShapeKind.Sphere:
                {
                    float len = d.Length();
                    return len > s.Radius ? s.Center + d * (s.Radius / len) : p;
                }
            default:
                return s.Centroid;
        }
    }

    // The coordinate along an axis of squared length len2 of a point at dot, kept within the shape (-1 to 1).
    private static float Clamp1(float dot, float len2) => len2 > 0f ? Math.Clamp(dot / len2, -1f, 1f) : 0f;

    /// <summary>Whether one of the swept box's own face normals separates it from the other shape.</summary>
    private static bool SeparatedOnFaceAxes(in ProbeStep step, in ConvexShape other, Vector3 rel) =>
        Separated(step.AxisX, step.Half.X, other, rel, step.Sweep)
        || Separated(step.AxisY, step.Half.Y, other, rel, step.Sweep)
        || Separated(step.AxisZ, step.Half.Z, other, rel, step.Sweep);

    private static bool Separated(Vector3 axis, float half, in ConvexShape other, Vector3 rel, Vector3 travel)
    {
        float c = Vector3.Dot(rel, axis);
        float r = other.Extent(axis);
        float t = Vector3.Dot(travel, axis);
        return c - r > half + MathF.Max(0f, t) || c + r < -half + MathF.Min(0f, t);
    }

    /// <summary>Enough steps that turning moves no point by more than half the shape's thickness per step.</summary>
    private static int StepsFor(in ConvexShape from, in ConvexShape to)
    {
        float turn;
        float thickness;
        switch (to.Kind)
        {
            case ShapeKind.Box:
                turn = (to.A - from.A).Length() + (to.B - from.B).Length() + (to.C - from.C).Length();
                thickness = 2f * MathF.Min(to.A.Length(), MathF.Min(to.B.Length(), to.C.Length()));
                break;
            case ShapeKind.Capsule:
                turn = (to.A - from.A).Length();
                thickness = 2f * to.Radius;
                break;
            default:
                return 1;
        }
        if (turn <= 1e-7f)
        {
            return 1;
        }
        int steps = (int)MathF.Ceiling(turn / MathF.Max(0.5f * thickness, 1e-6f));
        return Math.Clamp(steps, 1, MaxSteps);
    }

    // Turns an axis towards another while its length goes linearly between theirs.
    private static Vector3 LerpAxis(Vector3 a, Vector3 b, float t)
    {
        if (a == b)
        {
            return a;
        }
        var v = Vector3.Lerp(a, b, t);
        float len = v.Length();
        float want = a.Length() + (b.Length() - a.Length()) * t;
        return len > 1e-12f ? v * (want / len) : v;
    }
}
