/*
 * Converts canvas units to screen pixels through Map and passes the result to Raylib, Draw2D,
 * IconPainter or the text painter. Plain rectangles, rings and pictures are placed directly in
 * screen coordinates. Rounded shapes, icons and labels go through InBox, which moves the origin to
 * the box's top-left corner so they can be drawn from (0, 0) with y down.
 */
using System.Numerics;
using Chairside.Engine.Desktop.Fonts;
using Chairside.Engine.UI;
using Raylib_cs;

namespace Chairside.Engine.Desktop.UI;

/// <summary>Draws boxes, icons and text given in canvas units, for the desktop's own overlays.</summary>
internal sealed class CanvasPen
{
    private readonly TextPainter text;

    public CanvasPen(TextPainter text)
    {
        this.text = text;
    }

    /// <summary>
    /// Read at each draw call, so it has to match the current window size before drawing; until it
    /// is set, a 1080 by 1920 window is assumed.
    /// </summary>
    public CanvasMapping Map { get; set; } = CanvasMapping.For(1080, 1920);

    public TextPainter Text => text;

    public void Fill(CanvasBox box, Core.Color color, float radius = 0f)
    {
        var r = Map.ToScreen(box.X, box.Y, box.Width, box.Height);
        float px = radius * Map.Scale;
        // A corner under half a pixel would not show, so a plain rectangle is enough.
        if (px < 0.5f)
        {
            Raylib.DrawRectangleRec(r, color.ToRaylib());
            return;
        }
        // Corner detail grows with the radius in pixels: 50 units at scale 0.5 give 25 px and 7
        // segments, within limits of 3 and 16.
        InBox(box, (w, h) => Draw2D.FillConvexSmooth(ShapeGeometry.RoundedRectangle(w, h, px, Math.Clamp((int)(px * 0.3f), 3, 16)), color.ToRaylib()));
    }

    public void Circle(Vector2 centre, float radius, Core.Color color) =>
        InBox(new CanvasBox(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f),
            (w, h) => Draw2D.FillConvexSmooth(ShapeGeometry.Ellipse(w, h, Math.Clamp((int)(w * 0.35f), 16, 96)), color.ToRaylib()));

    /// <summary>A ring or arc; angles clockwise on screen from the right, in degrees.</summary>
    public void Ring(Vector2 centre, float inner, float outer, float fromDegrees, float toDegrees, Core.Color color) =>
        Raylib.DrawRing(Map.ToScreen(centre), inner * Map.Scale, outer * Map.Scale, fromDegrees, toDegrees, 64, color.ToRaylib());

    public void Icon(CanvasBox box, IconDrawing drawing, Core.Color color) =>
        InBox(box, (w, h) => IconPainter.Draw(drawing, w, h, color));

    public void Label(CanvasBox box, string s, float size, bool bold, Core.Color color, float alignX = 0.5f, float alignY = 0.5f, bool wrap = true) =>
        InBox(box, (w, h) =>
        {
            // The font size is scaled like the box, so the layout is measured in the same pixels
            // as w and h.
            var layout = text.Layout(s, size * Map.Scale, bold, w, h, wrap);
            text.DrawBlock(layout, w, h, alignX, alignY, bold, color.ToRaylib());
        });

    /// <summary>A picture fitted into the box, keeping its proportions.</summary>
    public void Picture(CanvasBox box, Texture2D texture, Core.Color tint)
    {
        if (texture.Id == 0 || texture.Width <= 0 || texture.Height <= 0)
        {
            return;
        }
        var r = Map.ToScreen(box.X, box.Y, box.Width, box.Height);
        // The smaller ratio keeps the whole picture inside: a 400 × 200 texture in a 200 × 200 px
        // box gets k = 0.5, is drawn 200 × 100 and is moved down 50 px to centre it.
        float k = MathF.Min(r.Width / texture.Width, r.Height / texture.Height);
        var dest = new Rectangle(r.X + (r.Width - texture.Width * k) * 0.5f, r.Y + (r.Height - texture.Height * k) * 0.5f, texture.Width * k, texture.Height * k);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0f, tint.ToRaylib());
    }

    /// <summary>
    /// The callback receives the box's size in pixels, not canvas units. Its translation is undone
    /// afterwards, so later drawing is unaffected.
    /// </summary>
    private void InBox(CanvasBox box, Action<float, float> draw)
    {
        var r = Map.ToScreen(box.X, box.Y, box.Width, box.Height);
        Rlgl.PushMatrix();
        Rlgl.Translatef(r.X, r.Y, 0f);
        draw(r.Width, r.Height);
        Rlgl.PopMatrix();
    }
}
