using System.Numerics;

namespace Chairside.Game.Content.Customers;

/// <summary>
/// The skin surface of a head, centred at the origin of the customer's own space, y up.
/// Places on it are named by azimuth (0 = the middle of the face, +90 = the customer's left side, which is +x,
/// ±180 = the back of the head) and elevation (+90 = the crown, −90 = under the chin), both in degrees.
/// </summary>
public sealed class HeadSurface
{
    /// <summary>The way the face looks. A camera that shows the face stands on the −z side looking along +z.</summary>
    public static readonly Vector3 FaceDirection = -Vector3.UnitZ;

    private const float DegToRad = MathF.PI / 180f;
    private const float NormalStep = 1e-3f;

    public HeadSurface(HeadShape shape)
    {
        Shape = shape;
    }

    public HeadShape Shape { get; }

    /// <summary>Unit direction from the head's centre towards (azimuth, elevation).</summary>
    public static Vector3 Direction(float azimuthDeg, float elevationDeg)
    {
        float a = azimuthDeg * DegToRad;
        float e = elevationDeg * DegToRad;
        float c = MathF.Cos(e);
        return new Vector3(MathF.Sin(a) * c, MathF.Sin(e), -MathF.Cos(a) * c);
    }

    /// <summary>Azimuth and elevation (degrees) of a direction from the head's centre.</summary>
    public static (float Azimuth, float Elevation) Angles(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float e = MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) / DegToRad;
        float a = MathF.Atan2(d.X, -d.Z) / DegToRad;
        return (a, e);
    }

    /// <summary>The surface point in the unit direction <paramref name="d"/>.</summary>
    public Vector3 Point(Vector3 d)
    {
        float x = d.X * Shape.Width;
        if (d.Y < 0f)
        {
            x *= 1f - Shape.Jaw * d.Y * d.Y;
        }
        float y = d.Y * Shape.Height;
        float z = d.Z * Shape.Depth;
        if (d.Z < 0f && d.Y < 0f)
        {
            // The lower face stands forward a little: chin and mouth.
            z -= Shape.Chin * d.Y * d.Y * -d.Z;
        }
        return new Vector3(x, y, z);
    }

    public Vector3 Point(float azimuthDeg, float elevationDeg) => Point(Direction(azimuthDeg, elevationDeg));

    /// <summary>Outward unit normal of the surface at the point in direction <paramref name="d"/>.</summary>
    public Vector3 Normal(Vector3 d)
    {
        d = Vector3.Normalize(d);
        var helper = MathF.Abs(d.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var t1 = Vector3.Normalize(Vector3.Cross(d, helper));
        var t2 = Vector3.Cross(d, t1);
        var du = Point(Vector3.Normalize(d + t1 * NormalStep)) - Point(Vector3.Normalize(d - t1 * NormalStep));
        var dv = Point(Vector3.Normalize(d + t2 * NormalStep)) - Point(Vector3.Normalize(d - t2 * NormalStep));
        var n = Vector3.Normalize(Vector3.Cross(du, dv));
        return Vector3.Dot(n, Point(d)) < 0f ? -n : n;
    }

    public Vector3 Normal(float azimuthDeg, float elevationDeg) => Normal(Direction(azimuthDeg, elevationDeg));
}
