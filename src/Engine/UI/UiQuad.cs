using System.Numerics;

namespace Chairside.Engine.UI;

/// <summary>
/// The four corners of a UI element in canvas units, after its own and its parents' scale and rotation.
/// "Bottom-left" and the others name the corners of the element's own rectangle before it is turned.
/// </summary>
public readonly record struct UiQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    public Vector2 Center => (BottomLeft + TopLeft + TopRight + BottomRight) * 0.25f;

    /// <summary>The smallest axis-aligned rectangle holding all four corners.</summary>
    public UiRect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight));
            var max = Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight));
            return UiRect.FromMinMax(min, max);
        }
    }

    public Vector2 this[int index] => index switch
    {
        0 => BottomLeft,
        1 => TopLeft,
        2 => TopRight,
        3 => BottomRight,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>Point inside the (convex) quad, edges included, whichever way it winds.</summary>
    public bool Contains(Vector2 point)
    {
        bool anyPositive = false;
        bool anyNegative = false;
        for (int i = 0; i < 4; i++)
        {
            var a = this[i];
            var b = this[(i + 1) & 3];
            float cross = Cross(b - a, point - a);
            anyPositive |= cross > 0f;
            anyNegative |= cross < 0f;
        }
        return !(anyPositive && anyNegative);
    }

    /// <summary>True when the two quads share some area (separating-axis test; touching edges do not count).</summary>
    public bool Overlaps(UiQuad other) => !HasSeparatingAxis(this, other) && !HasSeparatingAxis(other, this);

    private static bool HasSeparatingAxis(UiQuad a, UiQuad b)
    {
        for (int i = 0; i < 2; i++)
        {
            var edge = a[i + 1] - a[i];
            var axis = new Vector2(-edge.Y, edge.X);
            if (axis == Vector2.Zero)
            {
                continue;
            }
            Project(a, axis, out float aMin, out float aMax);
            Project(b, axis, out float bMin, out float bMax);
            if (aMax <= bMin || bMax <= aMin)
            {
                return true;
            }
        }
        return false;
    }

    private static void Project(UiQuad q, Vector2 axis, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        for (int i = 0; i < 4; i++)
        {
            float d = Vector2.Dot(q[i], axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
