/*
 * Draws the test advertisement card and the banner, and tells whether a point hits the card's
 * close button or its creative panel. Layout is in canvas units with y growing upward, and the hit
 * tests use the same boxes as the drawing, so the two stay aligned. Nothing is stored here:
 * DrawCard reads the countdown and whether closing is allowed from the ad network on each call.
 */
using System.Globalization;
using System.Numerics;
using Chairside.Engine.Desktop.Ui;
using Chairside.Engine.UI;
using Raylib_cs;
using P = Chairside.Engine.UI.Theme.Palette;
using T = Chairside.Engine.UI.Theme.TypeScale;

namespace Chairside.Engine.Desktop.Services;

/// <summary>The look of the local ad network: the full-screen advertisement card and the banner strip.</summary>
internal static class AdOverlay
{
    public static readonly CanvasBox Creative = new(90f, 520f, 900f, 980f);
    /// <summary>
    /// Centred 110 units in from the right and top edges of the canvas.
    /// </summary>
    public static readonly Vector2 CornerButton = new(CanvasMapping.CanvasWidth - 110f, CanvasMapping.CanvasHeight - 110f);
    public const float CornerButtonRadius = 62f;

    /// <summary>The banner: a strip at the top-left of the canvas.</summary>
    public static readonly CanvasBox Banner = new(0f, CanvasMapping.CanvasHeight - 132f, 840f, 132f);

    /// <summary>
    /// The touch area is 20% larger than the drawn circle: 62 × 1.2 = 74.4 units. Only position is
    /// tested, so the caller must check CanClose itself.
    /// </summary>
    public static bool HitsClose(Vector2 canvas) => Vector2.Distance(canvas, CornerButton) <= CornerButtonRadius * 1.2f;

    public static bool HitsCreative(Vector2 canvas) => Creative.Contains(canvas);

    public static void DrawCard(CanvasPen pen, SimulatedAdNetwork ads)
    {
        // Drawn in screen pixels, not canvas units, to cover the whole window even where the
        // canvas does not reach.
        Raylib.DrawRectangle(0, 0, pen.Map.ScreenWidth, pen.Map.ScreenHeight, Core.Color.FromHex("#0B0D1A").ToRaylib());

        pen.Label(new CanvasBox(48f, CanvasMapping.CanvasHeight - 170f, 760f, 120f), "Advertisement", T.Heading, true, P.OnPrimary, 0f);
        pen.Label(new CanvasBox(48f, CanvasMapping.CanvasHeight - 240f, 760f, 70f), "Local test network", T.Label, false, P.Disabled, 0f);

        pen.Fill(Creative, P.Primary, Theme.Metrics.RadiusLarge);
        pen.Fill(new CanvasBox(Creative.X, Creative.Y, Creative.Width, 360f), P.PrimaryDark, Theme.Metrics.RadiusLarge);
        // Squares off the upper rounded corners of the dark band, so that it meets the lighter
        // panel in a straight edge.
        pen.Fill(new CanvasBox(Creative.X, Creative.Y + 300f, Creative.Width, 60f), P.PrimaryDark);
        pen.Circle(new Vector2(540f, 1180f), 210f, P.OnPrimary.WithAlpha(0.16f));
        pen.Icon(new CanvasBox(390f, 1030f, 300f, 300f), OverlayIcons.Trimmer, P.OnPrimary);
        pen.Label(new CanvasBox(150f, 800f, 780f, 150f), "Sharp looks, every time.", T.Title, true, P.OnPrimary);
        pen.Label(new CanvasBox(150f, 560f, 780f, 230f),
            "This is a test advertisement. Watch it to the end to earn your reward.", T.Body, false, P.OnPrimary);

        // The floor keeps the ring's division below valid when the countdown is set to zero.
        float total = MathF.Max(0.01f, ads.Settings.CountdownSeconds);
        if (ads.CanClose)
        {
            pen.Circle(CornerButton, CornerButtonRadius, P.Surface);
            pen.Icon(new CanvasBox(CornerButton.X - 30f, CornerButton.Y - 30f, 60f, 60f), OverlayIcons.Close, P.Ink);
            pen.Label(new CanvasBox(90f, 360f, 900f, 100f), "Reward earned \u2713", T.Heading, true, P.Success);
        }
        else
        {
            float left = ads.CountdownRemaining;
            pen.Circle(CornerButton, CornerButtonRadius, P.SurfaceDark);
            // The ring shrinks with the time left: 3 of 5 seconds gives a sweep of 216 degrees,
            // from -90 to 126.
            pen.Ring(CornerButton, CornerButtonRadius - 12f, CornerButtonRadius - 2f, -90f, -90f + 360f * (left / total), P.Gold);
            // Rounded up, so 2.1 seconds shows 3, and 0 does not appear while any time remains.
            string seconds = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
            pen.Label(new CanvasBox(CornerButton.X - 50f, CornerButton.Y - 40f, 100f, 80f), seconds, T.Body, true, P.OnPrimary);
            pen.Label(new CanvasBox(90f, 360f, 900f, 100f), $"Reward in {seconds} s", T.Heading, false, P.Disabled);
        }
    }

    public static void DrawBanner(CanvasPen pen)
    {
        pen.Fill(Banner, Core.Color.Black);
        pen.Fill(new CanvasBox(Banner.X + 20f, Banner.Y + 76f, 64f, 38f), P.Gold, 8f);
        pen.Label(new CanvasBox(Banner.X + 20f, Banner.Y + 76f, 64f, 38f), "Ad", Theme.TypeScale.Caption, true, P.OnGold);
        pen.Label(new CanvasBox(Banner.X + 110f, Banner.Y + 16f, Banner.Width - 140f, 100f), "Banner", Theme.TypeScale.Body, false, P.Disabled, 0f);
    }
}
