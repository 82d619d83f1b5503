using System.Numerics;

namespace Chairside.Engine.Desktop.UI;

/// <summary>
/// Outlines of the UI's shapes and their partial fills, as polygons in an element's own pixel space
/// (origin top-left, y down, the element spanning [0, w] × [0, h]). Every polygon returned can be drawn
/// as a fan from its first point. Each can be written into a list given as <c>into</c> (cleared first) instead of a
/// new one, so that drawing every frame makes no garbage; that list must not be one of the inputs.
/// </summary>
internal static class ShapeGeometry
{
    [ThreadStatic] private static List<(float Along, Vector2 Point)>? radialScratch;

    /// <summary>The rectangle's outline, clockwise on screen from the top-left corner.</summary>
    public static List<Vector2> Rectangle(float w, float h, List<Vector2>? into = null)
    {
        var points = Fresh(into, 4);
        points.Add(new(0f, 0f));
        points.Add(new(w, 0f));
        points.Add(new(w, h));
        points.Add(new(0f, h));
        return points;
    }

    /// <summary>A rounded rectangle's outline; the radius is capped at half the shorter side.</summary>
    public static List<Vector2> RoundedRectangle(float w, float h, float radius, int segmentsPerCorner = 8, List<Vector2>? into = null)
    {
        float r = MathF.Min(MathF.Max(radius, 0f), MathF.Min(w, h) * 0.5f);
        if (r < 0.5f)
        {
            return Rectangle(w, h, into);
        }
        var points = Fresh(into, (segmentsPerCorner + 1) * 4);
        // Corner centres in clockwise order starting with the top-left; angles run clockwise on screen.
        Corner(points, new Vector2(r, r), r, 180f, segmentsPerCorner);
        Corner(points, new Vector2(w - r, r), r, 270f, segmentsPerCorner);
        Corner(points, new Vector2(w - r, h - r), r, 0f, segmentsPerCorner);
        Corner(points, new Vector2(r, h - r), r, 90f, segmentsPerCorner);
        return points;
    }

    /// <summary>An ellipse filling the rectangle.</summary>
    public static List<Vector2> Ellipse(float w, float h, int segments = 48, List<Vector2>? into = null)
    {
        var points = Fresh(into, segments);
        var c = new Vector2(w * 0.5f, h * 0.5f);
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.PI * 2f * i / segments + MathF.PI;
            points.Add(new Vector2(c.X + MathF.Cos(a) * w * 0.5f, c.Y + MathF.Sin(a) * h * 0.5f));
        }
        return points;
    }

    /// <summary>Keeps the part of a convex polygon with x in [min, max]; <paramref name="scratch"/> holds the half-way polygon.</summary>
    public static List<Vector2> ClipX(List<Vector2> polygon, float min, float max, List<Vector2>? into = null, List<Vector2>? scratch = null) =>
        Clip(Clip(polygon, alongX: true, min, keepAbove: true, scratch), alongX: true, max, keepAbove: false, into);

    /// <summary>Keeps the part of a convex polygon with y in [min, max]; <paramref name="scratch"/> holds the half-way polygon.</summary>
    public static List<Vector2> ClipY(List<Vector2> polygon, float min, float max, List<Vector2>? into = null, List<Vector2>? scratch = null) =>
        Clip(Clip(polygon, alongX: false, min, keepAbove: true, scratch), alongX: false, max, keepAbove: false, into);

    /// <summary>
    /// Horizontal fill: origin 0 fills from the left edge, 1 from the right. Vertical fill: origin 0 fills
    /// from the bottom edge, 1 from the top.
    /// </summary>
    public static List<Vector2> LinearFill(List<Vector2> outline, float w, float h, bool horizontal, int origin, float amount,
        List<Vector2>? into = null, List<Vector2>? scratch = null)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (horizontal)
        {
            return origin == 1 ? ClipX(outline, w * (1f - amount), w, into, scratch) : ClipX(outline, 0f, w * amount, into, scratch);
        }
        return origin == 1 ? ClipY(outline, 0f, h * amount, into, scratch) : ClipY(outline, h * (1f - amount), h, into, scratch);
    }

    /// <summary>
    /// Radial fill about the centre: origin 0 starts at the bottom, 1 at the right, 2 at the top, 3 at the
    /// left; clockwise as seen on screen when <paramref name="clockwise"/>. The result starts with the centre.
    /// </summary>
    public static List<Vector2> RadialFill(List<Vector2> outline, float w, float h, int origin, bool clockwise, float amount,
        List<Vector2>? into = null)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var centre = new Vector2(w * 0.5f, h * 0.5f);
        if (amount >= 1f)
        {
            return outline;
        }
        var result = Fresh(into, 0);
        if (amount <= 0f || outline.Count < 3)
        {
            return result;
        }
        // Screen angles, y down: 0° points right, 90° down (so increasing angles turn clockwise).
        float start = (origin & 3) switch
        {
            0 => 90f,
            1 => 0f,
            2 => 270f,
            _ => 180f,
        };
        float sweep = 360f * amount;
        result.Add(centre);
        result.Add(BoundaryAt(outline, centre, start));
        var inside = radialScratch ??= new List<(float Along, Vector2 Point)>();
        inside.Clear();
        foreach (var p in outline)
        {
            var d = p - centre;
            if (d.LengthSquared() < 1e-6f)
            {
                continue;
            }
            float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            float along = clockwise ? Wrap(a - start) : Wrap(start - a);
            if (along > 1e-3f && along < sweep - 1e-3f)
            {
                inside.Add((along, p));
            }
        }
        inside.Sort(static (x, y) => x.Along.CompareTo(y.Along));
        foreach (var (_, p) in inside)
        {
            result.Add(p);
        }
        result.Add(BoundaryAt(outline, centre, clockwise ? start + sweep : start - sweep));
        return result;
    }

    /// <summary>Area of a simple polygon (absolute value).</summary>
    public static float Area(IReadOnlyList<Vector2> polygon)
    {
        float sum = 0f;
        for (int i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(sum) * 0.5f;
    }

    private static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>Where a ray from the centre at a screen angle leaves the convex outline.</summary>
    private static Vector2 BoundaryAt(List<Vector2> outline, Vector2 centre, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float best = float.MaxValue;
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            var e = b - a;
            float denom = Cross(dir, e);
            if (MathF.Abs(denom) < 1e-9f)
            {
                continue;
            }
            var ac = a - centre;
            float t = Cross(ac, e) / denom;
            float u = Cross(ac, dir) / denom;
            if (t >= 0f && u >= -1e-4f && u <= 1f + 1e-4f && t < best)
            {
                best = t;
            }
        }
        return best == float.MaxValue ? centre : centre + dir * best;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void Corner(List<Vector2> points, Vector2 centre, float r, float startDegrees, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float a = (startDegrees + 90f * i / segments) * MathF.PI / 180f;
            points.Add(new Vector2(centre.X + MathF.Cos(a) * r, centre.Y + MathF.Sin(a) * r));
        }
    }

    private static List<Vector2> Fresh(List<Vector2>? into, int capacity)
    {
        if (into == null)
        {
            return new List<Vector2>(capacity);
        }
        into.Clear();
        return into;
    }

    /// <summary>
    /// Sutherland–Hodgman against one edge: keeps the points whose x (or y) is at least <paramref name="bound"/>
    /// with <paramref name="keepAbove"/>, at most it without.
    /// </summary>
    private static List<Vector2> Clip(List<Vector2> polygon, bool alongX, float bound, bool keepAbove, List<Vector2>? into)
    {
        var result = Fresh(into, polygon.Count + 2);
        for (int i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            float sa = Side(a, alongX, bound, keepAbove);
            float sb = Side(b, alongX, bound, keepAbove);
            if (sa >= 0f)
            {
                result.Add(a);
            }
            if ((sa >= 0f) != (sb >= 0f))
            {
                float t = sa / (sa - sb);
                result.Add(Vector2.Lerp(a, b, t));
            }
        }
        return result;
    }

    private static float Side(Vector2 p, bool alongX, float bound, bool keepAbove)
    {
        float c = alongX ? p.X : p.Y;
        return keepAbove ? c - bound : bound - c;
    }
}
