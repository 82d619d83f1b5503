using System.Numerics;

namespace Chairside.Engine.UI;

/// <summary>
/// An icon as a drawing: primitives in a 100 × 100 box (y down), painted in order in shades of the element's
/// colour (<see cref="IconTone"/>). Drawings do not change: each method returns a new drawing with one more part,
/// so a set of icons reads as a list of shapes.
/// </summary>
public sealed class IconDrawing
{
    /// <summary>The side of the box the parts are given in.</summary>
    public const float BoxSize = 100f;

    private readonly IconElement[] parts;

    /// <summary>An empty drawing to start from.</summary>
    public IconDrawing()
        : this(Array.Empty<IconElement>())
    {
    }

    private IconDrawing(IconElement[] parts)
    {
        this.parts = parts;
    }

    public IReadOnlyList<IconElement> Parts => parts;

    public IconDrawing With(IconElement part)
    {
        var more = new IconElement[parts.Length + 1];
        parts.CopyTo(more, 0);
        more[^1] = part;
        return new IconDrawing(more);
    }

    /// <summary>Adds <paramref name="count"/> parts made by <paramref name="add"/> for i = 0, 1, ….</summary>
    public IconDrawing Repeat(int count, Func<IconDrawing, int, IconDrawing> add)
    {
        var drawing = this;
        for (int i = 0; i < count; i++)
        {
            drawing = add(drawing, i);
        }
        return drawing;
    }

    public IconDrawing Rect(float x, float y, float w, float h, IconTone tone = IconTone.Main) => With(new IconBox(x, y, w, h, 0f, tone));

    public IconDrawing Round(float x, float y, float w, float h, float radius, IconTone tone = IconTone.Main) =>
        With(new IconBox(x, y, w, h, radius, tone));

    public IconDrawing Circle(float cx, float cy, float r, IconTone tone = IconTone.Main) => With(new IconCircle(new Vector2(cx, cy), r, tone));

    /// <summary>A ring, or an arc of one; angles in degrees, 0 to the right, clockwise on screen.</summary>
    public IconDrawing Ring(float cx, float cy, float inner, float outer, float fromDegrees = 0f, float toDegrees = 360f,
        IconTone tone = IconTone.Main) =>
        With(new IconRing(new Vector2(cx, cy), inner, outer, fromDegrees, toDegrees, tone));

    public IconDrawing Line(float x0, float y0, float x1, float y1, float thickness, IconTone tone = IconTone.Main) =>
        With(new IconLine(new Vector2(x0, y0), new Vector2(x1, y1), thickness, tone));

    public IconDrawing Line(Vector2 from, Vector2 to, float thickness, IconTone tone = IconTone.Main) =>
        With(new IconLine(from, to, thickness, tone));

    /// <summary>A filled convex polygon from points given as x0, y0, x1, y1, ….</summary>
    public IconDrawing Polygon(IconTone tone, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        }
        return With(new IconPolygon(points, tone));
    }

    public IconDrawing Polygon(IconTone tone, params Vector2[] points) => With(new IconPolygon(points, tone));

    /// <summary>A five-pointed star, point up, centred at (cx, cy).</summary>
    public IconDrawing Star(float cx, float cy, float outer, float inner, IconTone tone = IconTone.Main)
    {
        // The centre first, then the ten corners and the first corner again: a fan about the centre.
        var points = new Vector2[12];
        points[0] = new Vector2(cx, cy);
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (-90f + 36f * i) * MathF.PI / 180f;
            points[i + 1] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        points[11] = points[1];
        return With(new IconPolygon(points, tone));
    }

    /// <summary>The outline of the ellipse inside the box at (x, y) of size w × h, traced with 40 points from its left end.</summary>
    public IconDrawing Ellipse(float x, float y, float w, float h, float thickness, IconTone tone = IconTone.Main)
    {
        const int segments = 40;
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.PI * 2f * i / segments + MathF.PI;
            points[i] = new Vector2(x + w * 0.5f + MathF.Cos(a) * w * 0.5f, y + h * 0.5f + MathF.Sin(a) * h * 0.5f);
        }
        return With(new IconOutline(points, thickness, tone));
    }

    /// <summary>The same drawing struck through from bottom-left to top-right (sound off, vibration off).</summary>
    public IconDrawing Slashed() => Line(16, 84, 84, 16, 9);
}
