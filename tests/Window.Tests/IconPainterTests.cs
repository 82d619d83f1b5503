/*
 * Paints one small drawing per case into an off-screen 100 × 100 texture and reads back two
 * pixels: one the part has to cover, in the shade its tone gives, and one it has to leave
 * transparent. A theory row picks its drawing by key, Paint does the GL work in the shared hidden
 * window, and AssertClose compares the colours. Without a display a case is skipped before any GL
 * call.
 */
using Chairside.Engine.Desktop.UI;
using Chairside.Engine.UI;
using Raylib_cs;
using Xunit;
using Color = Chairside.Engine.Core.Color;

namespace Chairside.Window.Tests;

/// <summary>The desktop paints every kind of icon part where the drawing puts it, in the shade its tone asks for.</summary>
[Collection(WindowCollection.Name)]
public sealed class IconPainterTests
{
    // 204, 102, 51 in bytes; its highlight is halfway to white.
    private static readonly Color Ink = new(0.8f, 0.4f, 0.2f, 1f);

    /// <summary>
    /// The keys are the first argument of the theory rows, so renaming one here means renaming it
    /// there. The points follow from the shapes: the arc's (71, 71) lies about 29.7 from the
    /// centre, between the radii 20 and 40, and (29, 29) is just as far away in the opposite
    /// quarter, which the 0 to 90 sweep leaves out.
    /// </summary>
    private static readonly Dictionary<string, IconDrawing> Drawings = new()
    {
        ["box"] = new IconDrawing().Rect(20, 20, 60, 40),
        ["rounded box"] = new IconDrawing().Round(10, 10, 80, 80, 30),
        ["circle"] = new IconDrawing().Circle(50, 50, 30),
        ["ring"] = new IconDrawing().Ring(50, 50, 20, 40),
        ["arc"] = new IconDrawing().Ring(50, 50, 20, 40, 0, 90),
        ["line"] = new IconDrawing().Line(10, 50, 90, 50, 10),
        ["polygon"] = new IconDrawing().Polygon(IconTone.Main, 10, 10, 90, 10, 10, 90),
        ["star"] = new IconDrawing().Star(50, 50, 40, 15),
        ["outline"] = new IconDrawing().Ellipse(10, 10, 80, 80, 6),
        ["detail"] = new IconDrawing().Rect(20, 20, 60, 60, IconTone.Detail),
        ["shine"] = new IconDrawing().Rect(20, 20, 60, 60, IconTone.Shine),
    };

    // A point of the 100 × 100 box the part covers, and one it leaves clear, with the colour the covered one takes.
    [SkippableTheory]
    [InlineData("box", 50, 40, 50, 70, "main")]
    [InlineData("rounded box", 50, 50, 13, 13, "main")]
    [InlineData("circle", 50, 50, 75, 75, "main")]
    [InlineData("ring", 50, 80, 50, 50, "main")]
    [InlineData("arc", 71, 71, 29, 29, "main")]
    [InlineData("line", 7, 50, 50, 58, "main")]
    [InlineData("polygon", 25, 25, 75, 75, "main")]
    [InlineData("star", 50, 15, 68, 26, "main")]
    [InlineData("outline", 11, 50, 50, 50, "main")]
    [InlineData("detail", 50, 50, 10, 10, "darker")]
    [InlineData("shine", 50, 50, 10, 10, "lighter")]
    public void Painter_draws_each_kind_of_part_where_the_drawing_puts_it(string kind, int inX, int inY, int outX, int outY, string shade)
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the icon painter test (" + noDisplay + ")");

        var (covered, clear) = Paint(Drawings[kind], (inX, inY), (outX, outY));

        // Halfway to white from 204, 102, 51 is 229.5, 178.5, 153; the halves are dropped here and
        // the tolerance in AssertClose absorbs the rounding.
        var expected = shade switch
        {
            "darker" => Ink.Shade(0.7f).ToRaylib(),
            "lighter" => new Raylib_cs.Color(229, 178, 153, 255),
            _ => Ink.ToRaylib(),
        };
        AssertClose(expected, covered, kind);
        Assert.True(clear.A == 0, $"{kind}: the point it should leave clear is painted {clear}");
    }

    private static (Raylib_cs.Color Covered, Raylib_cs.Color Clear) Paint(IconDrawing drawing, (int X, int Y) covered, (int X, int Y) clear)
    {
        // Textures need a GL context, so this comes before the first of them; later cases find the
        // window ready and go straight on.
        HiddenGlWindow.Open();
        var target = Raylib.LoadRenderTexture(100, 100);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        IconPainter.Draw(drawing, 100, 100, Ink);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // GL keeps the texture's rows bottom up. Unflipped, the box's clear point (50, 70) would
        // be read from row 29, which the box covers.
        Raylib.ImageFlipVertical(ref image);
        var result = (Raylib.GetImageColor(image, covered.X, covered.Y), Raylib.GetImageColor(image, clear.X, clear.Y));
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return result;
    }

    private static void AssertClose(Raylib_cs.Color expected, Raylib_cs.Color actual, string kind) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= 2 && Math.Abs(expected.G - actual.G) <= 2 && Math.Abs(expected.B - actual.B) <= 2
            && actual.A >= 250, $"{kind}: expected {expected}, painted {actual}");
}
