using System.Numerics;

namespace Chairside.Engine.Physics;

/// <summary>
/// One trigger's volume for this frame in world space: the stretch it swept since the last frame, cut into a
/// few steps (translation is swept exactly inside a step; only turning needs more than one).
/// </summary>
internal sealed class TriggerProbe
{
    public const int MaxSteps = 16;

    public readonly ConvexShape[] Steps = new ConvexShape[MaxSteps];
    public readonly Vector3[] Sweeps = new Vector3[MaxSteps];
    public readonly float[] StepRadius = new float[MaxSteps];
    public int StepCount;

    public Collider Trigger = null!;
    public Aabb WorldBox;

    /// <summary>A mesh trigger is tested where it stands, triangle by triangle.</summary>
    public MeshShape? Mesh;
    public Matrix4x4 MeshToWorld;

    public void SetMesh(MeshShape mesh, in Matrix4x4 meshToWorld)
    {
        Mesh = mesh;
        MeshToWorld = meshToWorld;
        StepCount = 0;
        WorldBox = mesh.Bounds.Transformed(meshToWorld);
    }

    public void SetSweep(in ConvexShape previous, in ConvexShape current)
    {
        Mesh = null;
        var from = previous.Kind == current.Kind ? previous : current;
        int steps = StepsFor(from, current);
        var travel = (current.Center - from.Center) / steps;
        WorldBox = Aabb.Empty;
        for (int i = 0; i < steps; i++)
        {
            float mid = (i + 0.5f) / steps;
            var s = current;
            s.Center = Vector3.Lerp(from.Center, current.Center, (float)i / steps);
            s.A = LerpAxis(from.A, current.A, mid);
            s.B = LerpAxis(from.B, current.B, mid);
            s.C = LerpAxis(from.C, current.C, mid);
            s.Radius = from.Radius + (current.Radius - from.Radius) * mid;
            Steps[i] = s;
            Sweeps[i] = travel;
            StepRadius[i] = s.BoundingRadius;
            var box = s.Bounds;
            WorldBox.Encapsulate(box);
            WorldBox.Encapsulate(new Aabb(box.Min + travel, box.Max + travel));
        }
        StepCount = steps;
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
