/*
 * Paints a fixed set of symbols from lines, circles and polygons. TextPainter asks CanDraw, calls
 * Draw at its current x and then moves on by Advance, so the three must agree on a codepoint. Draw
 * works in hundredths of the font size and centres its shapes on half the advance and around y =
 * 56; the curve, the hollow star and the arrows have helpers. Nothing is kept between calls.
 */
using System.Numerics;
using Chairside.Engine.Desktop.UI;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Fonts;

/// <summary>
/// Characters drawn from shapes when the font lacks them, so that the sand clock's "∞", the stars and
/// the check marks show with any font.
/// </summary>
internal static class SymbolPainter
{
    /// <summary>
    /// A codepoint listed here needs a case in Draw too: that switch has no default, so the symbol
    /// would take up its advance and leave a blank where "?" would have shown.
    /// </summary>
    public static bool CanDraw(int codepoint) => codepoint switch
    {
        GameGlyphs.Infinity or GameGlyphs.BlackStar or GameGlyphs.WhiteStar or GameGlyphs.CheckMark
            or GameGlyphs.HeavyCheckMark or GameGlyphs.Multiplication or GameGlyphs.BallotX or 0x2715 or 0x2716
            or GameGlyphs.LeftArrow or GameGlyphs.UpArrow or GameGlyphs.RightArrow or GameGlyphs.DownArrow
            or 0x25CF or 0x25A0 or 0x25B6 or 0x25C0 or 0x25B2 or 0x25BC or 0x2665 or 0x2764 or 0x2022 => true,
        _ => false,
    };

    /// <summary>Advance of a drawn symbol at a font size.</summary>
    public static float Advance(int codepoint, float size) => codepoint switch
    {
        GameGlyphs.Infinity => size * 0.95f,
        0x2022 => size * 0.45f,
        _ => size * 0.85f,
    };

    /// <summary>Draws the symbol in the em box whose top-left is <paramref name="topLeft"/>.</summary>
    public static void Draw(int codepoint, Vector2 topLeft, float size, Color color)
    {
        var pen = new IconPen(topLeft, size / 100f);
        // Turns the pixel advance back into pen units, so the shapes below need no font size: at
        // size 40 the usual advance is 34 px, and with a unit of 0.4 that gives w = 85 and mid =
        // 42.5.
        float w = Advance(codepoint, size) / pen.Unit;
        float mid = w * 0.5f;
        switch (codepoint)
        {
            case GameGlyphs.Infinity:
                DrawLemniscate(pen, mid, color);
                break;
            case GameGlyphs.BlackStar:
                pen.Star(mid, 56f, 38f, 15f, color);
                break;
            case GameGlyphs.WhiteStar:
                DrawStarOutline(pen, mid, color);
                break;
            case GameGlyphs.CheckMark:
            case GameGlyphs.HeavyCheckMark:
                // The two strokes share the corner (mid - 8, 76), so move it in both; the heavy
                // mark differs only in thickness.
                pen.Line(mid - 28f, 56f, mid - 8f, 76f, codepoint == GameGlyphs.CheckMark ? 9f : 13f, color);
                pen.Line(mid - 8f, 76f, mid + 30f, 30f, codepoint == GameGlyphs.CheckMark ? 9f : 13f, color);
                break;
            case GameGlyphs.Multiplication:
            case GameGlyphs.BallotX:
            case 0x2715:
            case 0x2716:
                float r = codepoint == GameGlyphs.Multiplication ? 17f : 25f;
                pen.Line(mid - r, 56f - r, mid + r, 56f + r, 8f, color);
                pen.Line(mid + r, 56f - r, mid - r, 56f + r, 8f, color);
                break;
            case GameGlyphs.LeftArrow:
            case GameGlyphs.RightArrow:
            case GameGlyphs.UpArrow:
            case GameGlyphs.DownArrow:
                DrawArrow(pen, codepoint, mid, color);
                break;
            case 0x25CF:
                pen.Circle(mid, 56f, 30f, color);
                break;
            case 0x2022:
                pen.Circle(mid, 56f, 12f, color);
                break;
            case 0x25A0:
                pen.Rect(mid - 28f, 28f, 56f, 56f, color);
                break;
            case 0x25B6:
                // Corners in these Poly calls run clockwise on screen (y down); keep that order
                // when changing one, as Raylib culls triangles by their winding.
                pen.Poly(color, mid - 26f, 26f, mid + 30f, 56f, mid - 26f, 86f);
                break;
            case 0x25C0:
                pen.Poly(color, mid + 26f, 26f, mid + 26f, 86f, mid - 30f, 56f);
                break;
            case 0x25B2:
                pen.Poly(color, mid, 26f, mid + 32f, 84f, mid - 32f, 84f);
                break;
            case 0x25BC:
                pen.Poly(color, mid - 32f, 28f, mid + 32f, 28f, mid, 86f);
                break;
            case 0x2665:
            case 0x2764:
                // The triangle's top corners, 31 from the middle at y = 52, lie where the circles'
                // outer edges pass (15 + √(17² - 6²) ≈ 30.9), so the outline shows no step.
                pen.Circle(mid - 15f, 46f, 17f, color);
                pen.Circle(mid + 15f, 46f, 17f, color);
                pen.Poly(color, mid - 31f, 52f, mid + 31f, 52f, mid, 88f);
                break;
        }
    }

    /// <summary>The figure of eight of "∞" as a thick closed curve.</summary>
    private static void DrawLemniscate(IconPen pen, float mid, Color color)
    {
        const int steps = 48;
        const float a = 40f;
        float thickness = 9f * pen.Unit;
        var previous = Vector2.Zero;
        // Runs to steps inclusive, as the last point falls on the first and closes the curve. t =
        // 0 gives (mid + 40, 56), and t = π/2 gives the crossing at (mid, 56); the 1.3 stretches
        // the loops to about 18 units above and below it.
        for (int i = 0; i <= steps; i++)
        {
            float t = MathF.PI * 2f * i / steps;
            float k = 1f + MathF.Sin(t) * MathF.Sin(t);
            var point = pen.P(mid + a * MathF.Cos(t) / k, 56f + a * 1.3f * MathF.Sin(t) * MathF.Cos(t) / k);
            if (i > 0)
            {
                Raylib.DrawLineEx(previous, point, thickness, color);
            }
            // Round caps fill the notches between segments that meet at an angle.
            Raylib.DrawCircleV(point, thickness * 0.5f, color);
            previous = point;
        }
    }

    private static void DrawStarOutline(IconPen pen, float mid, Color color)
    {
        var points = new List<Vector2>(10);
        for (int i = 0; i < 10; i++)
        {
            // Outer and inner corners alternate every 36°, clockwise from the top: i = 0 is (mid,
            // 18), i = 1 about (mid + 8.8, 43.9). The radii match those of the filled star.
            float r = i % 2 == 0 ? 38f : 15f;
            float a = (-90f + 36f * i) * MathF.PI / 180f;
            points.Add(pen.P(mid + MathF.Cos(a) * r, 56f + MathF.Sin(a) * r));
        }
        Draw2D.Outline(points, 5f * pen.Unit, color);
    }

    private static void DrawArrow(IconPen pen, int codepoint, float mid, Color color)
    {
        var dir = codepoint switch
        {
            GameGlyphs.LeftArrow => new Vector2(-1f, 0f),
            GameGlyphs.RightArrow => new Vector2(1f, 0f),
            GameGlyphs.UpArrow => new Vector2(0f, -1f),
            _ => new Vector2(0f, 1f),
        };
        // The direction turned by a quarter, so one set of offsets serves all four arrows.
        // Pointing right with mid = 42.5, the shaft runs from x = 10.5 to 50.5, and the head is 40
        // wide with its tip at 76.5.
        var side = new Vector2(-dir.Y, dir.X);
        var centre = new Vector2(mid, 56f);
        var tail = centre - dir * 32f;
        var neck = centre + dir * 8f;
        var tip = centre + dir * 34f;
        pen.Line(tail.X, tail.Y, neck.X, neck.Y, 9f, color);
        var a = neck + side * 20f;
        var b = neck - side * 20f;
        pen.Poly(color, tip.X, tip.Y, a.X, a.Y, b.X, b.Y);
    }
}
