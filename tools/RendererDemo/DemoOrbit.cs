using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Timing;

namespace Chairside.RendererDemo;

/// <summary>Keeps its object circling a point, looking at it.</summary>
public sealed class DemoOrbit : Component
{
    public Vector3 Target { get; set; }

    public float Distance { get; set; } = 4f;

    public float Height { get; set; } = 0.6f;

    public float DegreesPerSecond { get; set; } = 10f;

    public float StartAngle { get; set; }

    private float angle;

    protected override void Start()
    {
        angle = StartAngle;
        Place();
    }

    protected override void Update()
    {
        angle += DegreesPerSecond * Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        // Angle 0 is straight in front of the face (+z), looking back at it.
        var offset = Rotations.AngleAxis(angle, Vector3.UnitY);
        var position = Target + Vector3.Transform(new Vector3(0f, Height, Distance), offset);
        Transform.Position = position;
        Transform.Rotation = Rotations.LookRotation(Target - position);
    }
}
