/*
 * Turns a radius, a height and an axis number into a capsule shape in whatever space the caller's
 * matrix leads to. Each setter reports the change through ShapeChanged, which marks the collider
 * dirty only while it is registered. BuildShape keeps no result, so it reads the current values on
 * each call.
 */
using System.Numerics;

namespace Chairside.Engine.Collision;

/// <summary>
/// A capsule along a local axis (0 = x, 1 = y, 2 = z); <see cref="Height"/> includes both caps. The axis scale
/// stretches the height and the larger of the other two scales the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            // Checked before the field is written, so a rejected value leaves the collider
            // unchanged.
            if (value is < 0 or > 2)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "A capsule runs along axis 0 (x), 1 (y) or 2 (z).");
            }
            direction = value;
            ShapeChanged();
        }
    }

    internal override bool BuildShape(in Matrix4x4 toSpace, out ConvexShape shape)
    {
        var x = new Vector3(toSpace.M11, toSpace.M12, toSpace.M13);
        var y = new Vector3(toSpace.M21, toSpace.M22, toSpace.M23);
        var z = new Vector3(toSpace.M31, toSpace.M32, toSpace.M33);
        var axis = direction == 0 ? x : direction == 1 ? y : z;
        float radialScale = direction == 0 ? MathF.Max(y.Length(), z.Length())
            : direction == 1 ? MathF.Max(x.Length(), z.Length())
            : MathF.Max(x.Length(), y.Length());
        float axisScale = axis.Length();
        float r = MathF.Abs(radius) * radialScale;
        // The caps are taken off the scaled half height. Radius 0.5 and height 2 at scale 1 leave
        // 0.5; height 0.8 would give -0.1, so it is clamped to 0 and the capsule becomes a sphere.
        float halfSegment = MathF.Max(0f, MathF.Abs(height) * axisScale * 0.5f - r);
        // Dividing by axisScale normalises the axis; an axis scaled to zero has no direction and
        // would divide by zero.
        var halfAxis = axisScale > 0f ? axis * (halfSegment / axisScale) : Vector3.Zero;
        shape = ConvexShape.Capsule(Vector3.Transform(Center, toSpace), halfAxis, r);
        return true;
    }
}
