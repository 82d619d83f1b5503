using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;

namespace Chairside.Engine.UI;

/// <summary>
/// Paints icon drawings into a picture without a window or a GPU, in the same flat style as the UI draws them
/// (details in a darker shade of the colour, highlights halfway to white), each pixel sampled on a 4 × 4 grid so
/// that edges are smooth. For pictures made once: the window's icon, the desktop's launcher icon.
/// </summary>
public sealed class IconCanvas
{
    private const int Grid = 4;

    // Premultiplied RGBA, rows from the top.
    private readonly float[] pixels;

    public IconCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        }
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints <paramref name="drawing"/> over what is there, its 100 × 100 box filling the square at (x, y) of side <paramref name="side"/> pixels.</summary>
    public IconCanvas Draw(IconDrawing drawing, Color color, float x, float y, float side)
    {
        float unit = side / IconDrawing.BoxSize;
        var detail = new Color(color.R * 0.7f, color.G * 0.7f, color.B * 0.7f, color.A);
        var shine = Color.Lerp(color, Color.White.WithAlpha(color.A), 0.5f);
        foreach (var part in drawing.Parts)
        {
            var tone = part.Tone switch
            {
                IconTone.Detail => detail,
                IconTone.Shine => shine,
                _ => color,
            };
            Paint(part, tone, new Vector2(x, y), unit);
        }
        return this;
    }

    /// <summary>The picture painted so far, with straight (not premultiplied) alpha.</summary>
    public Texture ToTexture(string name)
    {
        var texture = new Texture(Width, Height, name);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float a = pixels[i + 3];
            float k = a > 0f ? 1f / a : 0f;
            texture.SetPixel(i / 4 % Width, i / 4 / Width, new Color(pixels[i] * k, pixels[i + 1] * k, pixels[i + 2] * k, a));
        }
        texture.Touch();
        return texture;
    }

    private void Paint(IconElement part, Color color, Vector2 origin, float unit)
    {
        var (min, max) = part.Extent();
        int x0 = Math.Max(0, (int)MathF.Floor(origin.X + min.X * unit) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(origin.Y + min.Y * unit) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(origin.X + max.X * unit) + 1);
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(origin.Y + max.Y * unit) + 1);
        for (int py = y0; py <= y1; py++)
        {
            for (int px = x0; px <= x1; px++)
            {
                int inside = 0;
                for (int sy = 0; sy < Grid; sy++)
                {
                    for (int sx = 0; sx < Grid; sx++)
                    {
                        // The sample point in the drawing's box.
                        var p = new Vector2(px + (sx + 0.5f) / Grid - origin.X, py + (sy + 0.5f) / Grid - origin.Y) / unit;
                        if (Contains(part, p))
                        {
                            inside++;
                        }
                    }
                }
                if (inside > 0)
                {
                    Blend(px, py, color, color.A * inside / (Grid * Grid));
                }
            }
        }
    }

    private void Blend(int x, int y, Color color, float alpha)
    {
        int i = (y * Width + x) * 4;
        float keep = 1f - alpha;
        pixels[i] = color.R * alpha + pixels[i] * keep;
        pixels[i + 1] = color.G * alpha + pixels[i + 1] * keep;
        pixels[i + 2] = color.B * alpha + pixels[i + 2] * keep;
        pixels[i + 3] = alpha + pixels[i + 3] * keep;
    }

    private static bool Contains(IconElement part, Vector2 p) => part switch
    {
        IconBox box => InBox(box, p),
        IconCircle circle => Vector2.DistanceSquared(p, circle.Centre) <= circle.Radius * circle.Radius,
        IconRing ring => InRing(ring, p),
        IconLine line => DistanceToSegment(p, line.From, line.To) <= line.Thickness * 0.5f,
        IconPolygon polygon => InFan(polygon.Points, p),
        IconOutline outline => NearOutline(outline, p),
        _ => throw new NotSupportedException($"No way to paint {part.GetType().Name}."),
    };

    private static bool InBox(IconBox box, Vector2 p)
    {
        float r = Math.Clamp(box.Radius, 0f, MathF.Min(box.Width, box.Height) * 0.5f);
        var half = new Vector2(box.Width, box.Height) * 0.5f;
        var q = Vector2.Abs(p - new Vector2(box.X, box.Y) - half) - (half - new Vector2(r));
        // The rounded box's signed distance, at most zero inside.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r <= 0f;
    }

    private static bool InRing(IconRing ring, Vector2 p)
    {
        float d2 = Vector2.DistanceSquared(p, ring.Centre);
        if (d2 < ring.Inner * ring.Inner || d2 > ring.Outer * ring.Outer)
        {
            return false;
        }
        float from = MathF.Min(ring.FromDegrees, ring.ToDegrees);
        float to = MathF.Max(ring.FromDegrees, ring.ToDegrees);
        if (to - from >= 360f)
        {
            return true;
        }
        // Angles grow clockwise on screen, as y points down.
        float angle = MathF.Atan2(p.Y - ring.Centre.Y, p.X - ring.Centre.X) * 180f / MathF.PI;
        float turns = MathF.Floor((angle - from) / 360f);
        return angle - turns * 360f <= to;
    }

    /// <summary>A fan from the first point, as the UI draws a polygon: inside when any of its triangles holds the point.</summary>
    private static bool InFan(IReadOnlyList<Vector2> points, Vector2 p)
    {
        for (int i = 1; i + 1 < points.Count; i++)
        {
            if (InTriangle(points[0], points[i], points[i + 1], p))
            {
                return true;
            }
        }
        return false;
    }

    private static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        float ab = Cross(b - a, p - a);
        float bc = Cross(c - b, p - b);
        float ca = Cross(a - c, p - c);
        return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
    }

    private static bool NearOutline(IconOutline outline, Vector2 p)
    {
        var points = outline.Points;
        for (int i = 0; i < points.Count; i++)
        {
            if (DistanceToSegment(p, points[i], points[(i + 1) % points.Count]) <= outline.Thickness * 0.5f)
            {
                return true;
            }
        }
        return false;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float length2 = ab.LengthSquared();
        float t = length2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / length2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
