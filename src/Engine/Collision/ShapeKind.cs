namespace Chairside.Engine.Collision;

internal enum ShapeKind : byte
{
    /// <summary>A point (Center) grown by Radius.</summary>
    Sphere,

    /// <summary>The segment Center ± A grown by Radius.</summary>
    Capsule,

    /// <summary>The parallelepiped Center ± A ± B ± C (half axes, already scaled).</summary>
    Box,

    /// <summary>The triangle Center, A, B (three points).</summary>
    Triangle,
}
