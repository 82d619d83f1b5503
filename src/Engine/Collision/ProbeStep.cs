using System.Numerics;

namespace Chairside.Engine.Collision;

/// <summary>One step of a trigger's sweep: its volume at the start, the translation it makes, and what the quick tests need.</summary>
internal struct ProbeStep
{
    public ConvexShape Shape;
    public Vector3 Sweep;
    public Vector3 Start;
    public float Radius;
    public float InverseTravel;

    // Boxes only: unit face axes and half sizes.
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;

    // Boxes only: where along each face axis the swept box begins and ends (relative to its starting centre).
    public Vector3 Low;
    public Vector3 High;
}
