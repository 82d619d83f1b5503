/*
 * Draws an element from (0, 0) to (w, h) in pixels, once Begin has set the transform and until End
 * removes it. Shapes and pictures share one path: Outline builds the polygon, Filled cuts it down
 * to the visible part, and Draw2D fills it. Icons are handed to IconPainter, and callers reach the
 * text painter through Text.
 */
using System.Numerics;
using Chairside.Engine.Desktop.Fonts;
using Chairside.Engine.UI;
using Raylib_cs;

namespace Chairside.Engine.Desktop.UI;

/// <summary>
/// Paints one UI element in its own space: shapes with their fills and outlines, pictures, icons and
/// text. <see cref="Begin"/> moves the drawing into the element's quad, <see cref="End"/> leaves it.
/// </summary>
internal sealed class ElementPainter
{
    public ElementPainter(TextPainter text)
    {
        Text = text;
    }

    public TextPainter Text { get; }

    /// <summary>
    /// Each call needs a matching End, or the pushed matrix stays in force for whatever is drawn
    /// next.
    /// </summary>
    public void Begin(ElementQuad quad)
    {
        Rlgl.PushMatrix();
        // Translating before rotating makes the element turn about its top-left corner; the other
        // order would swing that corner around the old origin.
        Rlgl.Translatef(quad.TopLeft.X, quad.TopLeft.Y, 0f);
        if (MathF.Abs(quad.RotationDegrees) > 0.01f)
        {
            Rlgl.Rotatef(quad.RotationDegrees, 0f, 0f, 1f);
        }
    }

    public void End() => Rlgl.PopMatrix();

    /// <summary>The outline polygon of a shape of size w × h.</summary>
    public static List<Vector2> Outline(ShapeKind shape, float w, float h, float radius) => shape switch
    {
        ShapeKind.Circle => ShapeGeometry.Ellipse(w, h, Segments(MathF.Max(w, h))),
        ShapeKind.RoundedRectangle => ShapeGeometry.RoundedRectangle(w, h, radius, CornerSegments(radius)),
        _ => ShapeGeometry.Rectangle(w, h),
    };

    /// <summary>The part of the outline a fill leaves visible.</summary>
    public static List<Vector2> Filled(List<Vector2> outline, float w, float h, FillPiece fill) => fill.Kind switch
    {
        FillKind.Horizontal => ShapeGeometry.LinearFill(outline, w, h, true, fill.Origin, fill.Amount),
        FillKind.Vertical => ShapeGeometry.LinearFill(outline, w, h, false, fill.Origin, fill.Amount),
        FillKind.Radial360 => ShapeGeometry.RadialFill(outline, w, h, fill.Origin, fill.Clockwise, fill.Amount),
        _ => outline,
    };

    /// <summary>
    /// The outline follows the full shape even when the fill shows only part of it. For a plain
    /// rectangle the radius has no effect.
    /// </summary>
    public void Shape(ShapeKind shape, float w, float h, float radius, Color color, FillPiece fill, Color outlineColor = default, float outlineWidth = 0f)
    {
        if (shape == ShapeKind.Rectangle && fill.Kind == FillKind.None)
        {
            // The common case: one quad.
            Raylib.DrawRectangleRec(new Rectangle(0, 0, w, h), color);
        }
        else
        {
            var outline = Outline(shape, w, h, radius);
            var polygon = Filled(outline, w, h, fill);
            // A radial slice of more than half a turn is not convex, while FillConvexSmooth works
            // out its soft edge for convex polygons only, so slices get a plain fan.
            if (fill.Kind == FillKind.Radial360)
            {
                Draw2D.FillFan(polygon, color);
            }
            else
            {
                Draw2D.FillConvexSmooth(polygon, color);
            }
        }
        if (outlineWidth > 0f && outlineColor.A > 0)
        {
            // Lines are centred on the polygon's edges, so it is shrunk by one line width and
            // shifted by half of it. With w = 100 and a width of 4, it runs from 2 to 98 and the
            // stroke covers 0 to 100.
            var inner = Outline(shape, w - outlineWidth, h - outlineWidth, MathF.Max(0f, radius - outlineWidth * 0.5f));
            for (int i = 0; i < inner.Count; i++)
            {
                inner[i] += new Vector2(outlineWidth * 0.5f, outlineWidth * 0.5f);
            }
            Draw2D.Outline(inner, outlineWidth, outlineColor);
        }
    }

    /// <summary>
    /// Texture coordinates come from the full w and h, so a partial fill uncovers part of the
    /// picture instead of squeezing it.
    /// </summary>
    public void Picture(Texture2D texture, ShapeKind shape, float w, float h, float radius, Vector2 uvOffset, Color tint, FillPiece fill)
    {
        var polygon = Filled(Outline(shape, w, h, radius), w, h, fill);
        Draw2D.FillFanTextured(polygon, texture, w, h, uvOffset, tint);
    }

    public void Icon(IconDrawing drawing, float w, float h, Core.Color color) => IconPainter.Draw(drawing, w, h, color);

    /// <summary>
    /// More segments for larger ellipses: 100 px gives 35, sizes under about 46 px stay at 16, and
    /// 96 is the ceiling.
    /// </summary>
    private static int Segments(float sizePx) => Math.Clamp((int)(sizePx * 0.35f), 16, 96);

    /// <summary>
    /// Segments for one corner: a 25 px radius gives 7, and even a zero radius gives 3.
    /// </summary>
    private static int CornerSegments(float radiusPx) => Math.Clamp((int)(radiusPx * 0.3f), 3, 16);
}
