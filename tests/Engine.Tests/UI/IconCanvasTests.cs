/*
 * Checks the pixels an IconCanvas produces when it paints an IconDrawing. Each test builds a
 * drawing from chained shape calls, paints it into a square of the canvas, turns the canvas into a
 * texture and reads single pixels back. The table of shapes tests how far a pixel is covered,
 * through its alpha; the other tests look at tones, blending and the placing of the square.
 */
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

public sealed class IconCanvasTests
{
    /// <summary>
    /// The drawing's 100 units are painted on 100 pixels, so one unit is one pixel and pixel (x, y)
    /// has its middle at (x + 0.5, y + 0.5). A box edge at 10.5 therefore leaves pixel 10 half
    /// covered. The rounded box has its corner circle about (25, 25); the middle of pixel (11, 11)
    /// is 19.1 away, beyond the radius of 15, so it stays empty.
    /// </summary>
    public static TheoryData<string, IconDrawing, int, int, float> Coverage => new()
    {
        { "inside a box", new IconDrawing().Rect(10, 10, 30, 30), 20, 20, 1f },
        { "beside a box", new IconDrawing().Rect(10, 10, 30, 30), 45, 20, 0f },
        { "a box edge through the pixel's middle", new IconDrawing().Rect(10.5f, 10, 30, 30), 10, 20, 0.5f },
        { "the cut-off corner of a rounded box", new IconDrawing().Round(10, 10, 40, 40, 15), 11, 11, 0f },
        { "the middle of a rounded box's side", new IconDrawing().Round(10, 10, 40, 40, 15), 10, 30, 1f },
        { "inside a disc", new IconDrawing().Circle(50, 50, 20), 60, 50, 1f },
        { "outside a disc", new IconDrawing().Circle(50, 50, 20), 72, 50, 0f },
        { "the right arc, on its right", new IconDrawing().Ring(50, 50, 10, 20, -50, 50), 65, 50, 1f },
        { "the right arc, on its left", new IconDrawing().Ring(50, 50, 10, 20, -50, 50), 34, 50, 0f },
        { "the hole of a ring", new IconDrawing().Ring(50, 50, 10, 20), 50, 50, 0f },
        { "the upper arc, above the centre", new IconDrawing().Ring(50, 50, 10, 20, 200, 340), 50, 35, 1f },
        { "the upper arc, below the centre", new IconDrawing().Ring(50, 50, 10, 20, 200, 340), 50, 65, 0f },
        { "the round cap of a line", new IconDrawing().Line(10, 50, 90, 50, 10), 6, 49, 1f },
        { "beside a line", new IconDrawing().Line(10, 50, 90, 50, 10), 50, 57, 0f },
        { "inside a triangle", new IconDrawing().Polygon(IconTone.Main, 10, 90, 50, 10, 90, 90), 50, 60, 1f },
        { "beside a triangle's slope", new IconDrawing().Polygon(IconTone.Main, 10, 90, 50, 10, 90, 90), 20, 30, 0f },
        // The star is a fan about its centre: the spoke between two of its triangles shows no seam.
        { "left of a star's upward spoke", new IconDrawing().Star(50, 50, 40, 20), 49, 40, 1f },
        { "right of a star's upward spoke", new IconDrawing().Star(50, 50, 40, 20), 50, 40, 1f },
        { "between two points of a star", new IconDrawing().Star(50, 50, 40, 20), 70, 20, 0f },
        { "on an ellipse's outline", new IconDrawing().Ellipse(20, 20, 60, 60, 4), 20, 50, 1f },
        { "inside an ellipse's outline", new IconDrawing().Ellipse(20, 20, 60, 60, 4), 50, 50, 0f },
    };

    [Theory]
    [MemberData(nameof(Coverage))]
    public void Pixel_is_covered_by_the_share_of_it_that_the_part_paints(string where, IconDrawing drawing, int x, int y, float alpha)
    {
        var picture = new IconCanvas(100, 100).Draw(drawing, Color.White, 0, 0, 100).ToTexture("icon");

        var pixel = picture.GetPixel(x, y);

        Assert.True(MathF.Abs(pixel.A - alpha) < 0.01f, $"{where}: alpha {pixel.A}, expected {alpha}");
    }

    [Fact]
    public void Tones_shade_the_colour_and_a_translucent_part_blends_over_what_is_under_it()
    {
        var teal = new Color(0.2f, 0.6f, 0.5f);
        // Three quarters of the square are painted, one per tone; the fourth stays empty for the
        // last check.
        var drawing = new IconDrawing()
            .Rect(0, 0, 50, 50)
            .Rect(50, 0, 50, 50, IconTone.Detail)
            .Rect(0, 50, 50, 50, IconTone.Shine);

        var picture = new IconCanvas(100, 100)
            .Draw(drawing, teal, 0, 0, 100)
            .Draw(new IconDrawing().Rect(0, 0, 25, 25), new Color(1f, 0f, 0f, 0.5f), 0, 0, 100)
            .ToTexture("icon");

        AssertColor(teal, picture.GetPixel(40, 40));
        // The detail tone keeps 0.7 of each colour channel: 0.6 becomes 0.42.
        AssertColor(new Color(0.14f, 0.42f, 0.35f), picture.GetPixel(60, 40));
        // The shine tone goes halfway to white: 0.2 becomes (0.2 + 1) / 2 = 0.6.
        AssertColor(new Color(0.6f, 0.8f, 0.75f), picture.GetPixel(40, 60));
        // Half-transparent red over teal: the red channel is 0.5 × 1 + 0.5 × 0.2 = 0.6, and the
        // result is opaque because the teal below it is.
        AssertColor(new Color(0.6f, 0.3f, 0.25f), picture.GetPixel(10, 10));
        AssertColor(Color.Clear, picture.GetPixel(60, 60));
    }

    [Fact]
    public void Drawing_fills_the_square_it_is_given_and_nothing_outside_it()
    {
        // The square starts at x = 32 and is 32 wide, so column 31 is the last one outside it, and
        // (32, 0) and (63, 31) are its opposite corners.
        var picture = new IconCanvas(64, 32).Draw(new IconDrawing().Rect(0, 0, 100, 100), Color.White, 32, 0, 32).ToTexture("icon");

        Assert.Equal(0f, picture.GetPixel(31, 16).A);
        Assert.Equal(1f, picture.GetPixel(32, 0).A);
        Assert.Equal(1f, picture.GetPixel(63, 31).A);
    }

    private static void AssertColor(Color expected, Color actual)
    {
        // The channel that is furthest off decides, alpha included, so one wrong channel cannot be
        // averaged away by the others.
        float off = MathF.Max(MathF.Max(MathF.Abs(expected.R - actual.R), MathF.Abs(expected.G - actual.G)),
            MathF.Max(MathF.Abs(expected.B - actual.B), MathF.Abs(expected.A - actual.A)));
        Assert.True(off < 0.005f, $"expected {expected}, got {actual}");
    }
}
