/*
 * Turns the parts of an IconDrawing into raylib shapes, in list order, so that later parts cover
 * earlier ones. A pen maps the drawing's box onto the largest centred square, the part's tone
 * picks one of three colours derived from the one given, and the part's type picks the pen call.
 * It keeps no state and draws to whatever target and transform are current, which is how IconCache
 * paints textures with it.
 */
using System.Numerics;
using Chairside.Engine.UI;
using Raylib_cs;

namespace Chairside.Engine.Desktop.UI;

/// <summary>
/// Paints any <see cref="IconDrawing"/> in one flat style: the silhouette in the element's colour, details in a
/// darker shade of it, highlights halfway to white.
/// </summary>
internal static class IconPainter
{
    /// <summary>Draws the icon centred in the rectangle [0, w] × [0, h] of the current transform.</summary>
    public static void Draw(IconDrawing drawing, float w, float h, Core.Color color)
    {
        float side = MathF.Min(w, h);
        if (side <= 0f || color.A <= 0f)
        {
            return;
        }
        // A 60 × 40 rectangle gives side 40 and origin (10, 0).
        var pen = new IconPen(new Vector2((w - side) * 0.5f, (h - side) * 0.5f), side / IconDrawing.BoxSize);
        var main = color.ToRaylib();
        var detail = color.Shade(0.7f).ToRaylib();
        // Each channel goes halfway to 255, so 100 becomes 177; the sum is an int, so it cannot
        // wrap before the cast.
        var shine = new Color((byte)((main.R + 255) / 2), (byte)((main.G + 255) / 2), (byte)((main.B + 255) / 2), main.A);
        foreach (var part in drawing.Parts)
        {
            var c = part.Tone switch
            {
                IconTone.Detail => detail,
                IconTone.Shine => shine,
                _ => main,
            };
            switch (part)
            {
                // Must stay ahead of the plain box case, which matches boxes of any radius.
                case IconBox box when box.Radius > 0f:
                    pen.Round(box.X, box.Y, box.Width, box.Height, box.Radius, c);
                    break;
                case IconBox box:
                    pen.Rect(box.X, box.Y, box.Width, box.Height, c);
                    break;
                case IconCircle circle:
                    pen.Circle(circle.Centre.X, circle.Centre.Y, circle.Radius, c);
                    break;
                case IconRing ring:
                    pen.Ring(ring.Centre.X, ring.Centre.Y, ring.Inner, ring.Outer, ring.FromDegrees, ring.ToDegrees, c);
                    break;
                case IconLine line:
                    pen.Line(line.From.X, line.From.Y, line.To.X, line.To.Y, line.Thickness, c);
                    break;
                case IconPolygon polygon:
                    pen.Polygon(polygon.Points, c);
                    break;
                case IconOutline outline:
                    pen.Outline(outline.Points, outline.Thickness, c);
                    break;
            }
        }
    }
}
