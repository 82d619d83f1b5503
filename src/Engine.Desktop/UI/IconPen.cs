using System.Numerics;
using Raylib_cs;

namespace Chairside.Engine.Desktop.UI;

/// <summary>Draws in a 100 × 100 design box (y down) placed at <see cref="Origin"/> with <see cref="Unit"/> pixels per step.</summary>
internal readonly struct IconPen
{
    public IconPen(Vector2 origin, float unit)
    {
        Origin = origin;
        Unit = unit;
    }

    public Vector2 Origin { get; }

    public float Unit { get; }

    public Vector2 P(float x, float y) => new(Origin.X + x * Unit, Origin.Y + y * Unit);

    public void Rect(float x, float y, float w, float h, Color c) =>
        Raylib.DrawRectangleRec(new Rectangle(Origin.X + x * Unit, Origin.Y + y * Unit, w * Unit, h * Unit), c);

    public void Round(float x, float y, float w, float h, float radius, Color c)
    {
        float r = MathF.Min(radius, MathF.Min(w, h) * 0.5f);
        float roundness = MathF.Min(w, h) <= 0f ? 0f : (2f * r) / MathF.Min(w, h);
        Raylib.DrawRectangleRounded(new Rectangle(Origin.X + x * Unit, Origin.Y + y * Unit, w * Unit, h * Unit), roundness, 10, c);
    }

    public void Circle(float cx, float cy, float r, Color c) => Raylib.DrawCircleV(P(cx, cy), r * Unit, c);

    /// <summary>A ring or an arc of one; angles in degrees, 0 to the right, clockwise on screen.</summary>
    public void Ring(float cx, float cy, float inner, float outer, float fromDegrees, float toDegrees, Color c) =>
        Raylib.DrawRing(P(cx, cy), inner * Unit, outer * Unit, fromDegrees, toDegrees, 48, c);

    public void Line(float x0, float y0, float x1, float y1, float thickness, Color c)
    {
        Raylib.DrawLineEx(P(x0, y0), P(x1, y1), thickness * Unit, c);
        Raylib.DrawCircleV(P(x0, y0), thickness * Unit * 0.5f, c);
        Raylib.DrawCircleV(P(x1, y1), thickness * Unit * 0.5f, c);
    }

    /// <summary>A filled convex polygon from design-box points given as x0, y0, x1, y1, ….</summary>
    public void Poly(Color c, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = P(xy[2 * i], xy[2 * i + 1]);
        }
        Draw2D.FillFan(points, c);
    }

    /// <summary>A polygon of design-box points, filled as a fan from its first point.</summary>
    public void Polygon(IReadOnlyList<Vector2> points, Color c) => Draw2D.FillFan(Placed(points), c);

    /// <summary>A closed stroke through design-box points.</summary>
    public void Outline(IReadOnlyList<Vector2> points, float thickness, Color c) => Draw2D.Outline(Placed(points), thickness * Unit, c);

    /// <summary>A five-pointed star centred at (cx, cy).</summary>
    public void Star(float cx, float cy, float outer, float inner, Color c)
    {
        var points = new Vector2[11];
        points[0] = P(cx, cy);
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (-90f + 36f * i) * MathF.PI / 180f;
            points[i + 1] = P(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        var fan = new Vector2[12];
        Array.Copy(points, fan, 11);
        fan[11] = points[1];
        Draw2D.FillFan(fan, c);
    }

    private Vector2[] Placed(IReadOnlyList<Vector2> points)
    {
        var placed = new Vector2[points.Count];
        for (int i = 0; i < placed.Length; i++)
        {
            placed[i] = P(points[i].X, points[i].Y);
        }
        return placed;
    }
}
