/*
 * Lays out, draws and hit-tests the share sheet in canvas units, with y running up from the bottom
 * of the canvas. Draw and TargetAt read the same boxes, so moving a box moves both its picture and
 * its touch area. No state is kept here: the wording comes from DesktopShareSheet and the mapping
 * to pixels from the pen.
 */
using System.Numerics;
using Chairside.Engine.Desktop.Ui;
using Chairside.Engine.UI;
using Raylib_cs;
using P = Chairside.Engine.UI.Theme.Palette;
using T = Chairside.Engine.UI.Theme.TypeScale;

namespace Chairside.Engine.Desktop.Services;

/// <summary>The look of the in-game share sheet: a bottom sheet with a preview, three targets and Cancel.</summary>
internal static class ShareSheetOverlay
{
    public static readonly CanvasBox Sheet = new(0f, 0f, CanvasMapping.CanvasWidth, 920f);
    public static readonly CanvasBox Preview = new(60f, 430f, 250f, 330f);
    public static readonly CanvasBox CancelButton = new(60f, 40f, 960f, 140f);

    /// <summary>
    /// Matched by index with DesktopShareSheet.Targets, so the two must keep the same order and
    /// cover indices 0 to 2.
    /// </summary>
    private static readonly IconDrawing[] TargetIcons = { OverlayIcons.Message, OverlayIcons.Mail, OverlayIcons.Picture };

    /// <summary>The tile of target <paramref name="index"/> (0 to 2).</summary>
    public static CanvasBox Tile(int index) => new(60f + index * 330f, 210f, 300f, 200f);

    /// <summary>The target under a canvas point, or null.</summary>
    public static string? TargetAt(Vector2 canvas)
    {
        // Tiles start at x 60, 390 and 720 with gaps of 30, and Cancel ends at y 180, below their
        // bottom edge at 210, so at most one box contains a point.
        for (int i = 0; i < 3; i++)
        {
            if (Tile(i).Contains(canvas))
            {
                return DesktopShareSheet.Targets[i];
            }
        }
        if (CancelButton.Contains(canvas))
        {
            return DesktopShareSheet.Cancel;
        }
        return null;
    }

    public static void Draw(CanvasPen pen, DesktopShareSheet sheet, Texture2D preview)
    {
        // The scrim is drawn in screen pixels because it has to cover the whole window, including
        // the margins outside the canvas.
        Raylib.DrawRectangle(0, 0, pen.Map.ScreenWidth, pen.Map.ScreenHeight, P.Scrim.ToRaylib());
        pen.Fill(Sheet, P.Surface, Theme.Metrics.RadiusLarge);
        // A square strip over the sheet's lowest part hides the rounded bottom corners, leaving
        // only the top ones round.
        pen.Fill(new CanvasBox(Sheet.X, Sheet.Y, Sheet.Width, Theme.Metrics.RadiusLarge), P.Surface);
        // The handle spans x 480 to 600, centred on the 1080-wide canvas; radius 7 is half its
        // height, which makes round ends.
        pen.Fill(new CanvasBox(480f, Sheet.Top - 44f, 120f, 14f), P.Disabled, 7f);
        pen.Label(new CanvasBox(60f, Sheet.Top - 150f, 960f, 90f), "Share", T.Title, true, P.Ink, 0f);

        pen.Fill(Preview, P.SurfaceAlt, Theme.Metrics.RadiusSmall);
        // Texture id 0 means there is no picture, so an icon takes its place.
        if (preview.Id != 0)
        {
            pen.Picture(Preview.Inset(10f), preview, Core.Color.White);
        }
        else
        {
            pen.Icon(Preview.Inset(70f), OverlayIcons.Picture, P.Disabled);
        }
        pen.Label(new CanvasBox(340f, 680f, 680f, 80f), sheet.Subject, T.Body, true, P.Ink, 0f, 0f);
        pen.Label(new CanvasBox(340f, 430f, 680f, 240f), sheet.Text, T.Label, false, P.InkMuted, 0f, 0f);

        for (int i = 0; i < 3; i++)
        {
            var tile = Tile(i);
            pen.Fill(tile, P.SurfaceAlt, Theme.Metrics.RadiusMedium);
            pen.Icon(new CanvasBox(tile.X + 105f, tile.Y + 80f, 90f, 90f), TargetIcons[i], P.Primary);
            pen.Label(new CanvasBox(tile.X + 10f, tile.Y + 14f, tile.Width - 20f, 60f), DesktopShareSheet.Targets[i], T.Label, false, P.Ink);
        }
        pen.Fill(CancelButton, P.SurfaceAlt, Theme.Metrics.RadiusMedium);
        pen.Label(CancelButton, DesktopShareSheet.Cancel, T.Body, true, P.Danger);
    }
}
