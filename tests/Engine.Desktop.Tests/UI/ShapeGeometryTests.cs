/*
 * Tests the polygons behind UI shapes: outlines, partial fills cut from them, and the reuse of
 * lists to hold the results. A fill takes an outline and its size and returns the part that
 * remains, which is judged by its extent, its area or the side its points lie on. Coordinates
 * start at the top-left and y runs down. The last test runs the shape and fill methods with new
 * and with reused lists and expects equal points.
 */
using System.Numerics;
using Chairside.Engine.Desktop.UI;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.UI;

public class ShapeGeometryTests
{
    private const float W = 200f;
    private const float H = 100f;

    /// <summary>
    /// Origin 0 is the left edge and 1 the right: 0.3 of 200 is 60, so the fill spans 0–60 from the
    /// left or 140–200 from the right.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0.3f, 0f, 60f)]
    [InlineData(true, 1, 0.3f, 140f, 200f)]
    [InlineData(true, 0, 1f, 0f, 200f)]
    public void A_horizontal_fill_keeps_the_share_of_the_width_from_its_origin(bool horizontal, int origin, float amount, float minX, float maxX)
    {
        var filled = ShapeGeometry.LinearFill(ShapeGeometry.Rectangle(W, H), W, H, horizontal, origin, amount);

        Assert.Equal(minX, filled.Min(p => p.X), 3);
        Assert.Equal(maxX, filled.Max(p => p.X), 3);
        Assert.Equal(W * H * amount, ShapeGeometry.Area(filled), 1);
    }

    /// <summary>
    /// Origin 0 is the bottom edge and 1 the top. A quarter of 100 is 25, which from the bottom
    /// covers y from 75 to 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f, 75f, 100f)]
    [InlineData(1, 0.25f, 0f, 25f)]
    public void A_vertical_fill_grows_from_the_bottom_or_the_top_of_the_screen(int origin, float amount, float minY, float maxY)
    {
        // Element space runs down the screen: y = 0 is the top edge.
        var filled = ShapeGeometry.LinearFill(ShapeGeometry.Rectangle(W, H), W, H, false, origin, amount);

        Assert.Equal(minY, filled.Min(p => p.Y), 3);
        Assert.Equal(maxY, filled.Max(p => p.Y), 3);
    }

    /// <summary>
    /// From the middle of the bottom edge, a quarter turn about the centre cuts out one 50 × 50
    /// corner, exactly 2500 of 10000. Quarter steps therefore make the share of the turn equal to
    /// the share of the area.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void A_radial_fill_of_a_square_covers_its_share_of_the_area_in_quarter_turns(float amount)
    {
        var filled = ShapeGeometry.RadialFill(ShapeGeometry.Rectangle(100f, 100f), 100f, 100f, origin: 0, clockwise: true, amount);

        Assert.Equal(100f * 100f * amount, ShapeGeometry.Area(filled), 1);
    }

    /// <summary>
    /// The origins used are 0 for bottom, 1 for right and 2 for top. A positive sideX means right
    /// of the centre and a positive sideY below it, so clockwise from the right ends up
    /// bottom-right (1, 1).
    /// </summary>
    [Theory]
    [InlineData(0, true, -1f, 1f)]
    [InlineData(0, false, 1f, 1f)]
    [InlineData(2, true, 1f, -1f)]
    [InlineData(1, true, 1f, 1f)]
    public void A_quarter_radial_fill_sweeps_from_its_origin_in_its_direction(int origin, bool clockwise, float sideX, float sideY)
    {
        // Bottom origin, clockwise on screen: the quarter between six and nine o'clock (bottom-left).
        var filled = ShapeGeometry.RadialFill(ShapeGeometry.Ellipse(100f, 100f, 64), 100f, 100f, origin, clockwise, 0.25f);

        // The mean of the outline points is not the true centre of area, but it lies in the same
        // quarter, and only its sign is compared.
        var centroid = filled.Aggregate(Vector2.Zero, (s, p) => s + p) / filled.Count;
        Assert.Equal(sideX, MathF.Sign(centroid.X - 50f));
        Assert.Equal(sideY, MathF.Sign(centroid.Y - 50f));
    }

    [Fact]
    public void An_empty_radial_fill_draws_nothing_and_a_full_one_the_whole_shape()
    {
        var outline = ShapeGeometry.RoundedRectangle(W, H, 30f);

        // A fill of zero gives a list with no points, not a null.
        Assert.Empty(ShapeGeometry.RadialFill(outline, W, H, 0, true, 0f));
        Assert.Equal(ShapeGeometry.Area(outline), ShapeGeometry.Area(ShapeGeometry.RadialFill(outline, W, H, 0, true, 1f)), 3);
    }

    [Fact]
    public void A_rounded_rectangle_keeps_its_corners_inside_the_rectangle_and_caps_the_radius()
    {
        // A radius of 500 cannot fit, so it is cut to half the shorter side, 50.
        var pill = ShapeGeometry.RoundedRectangle(W, H, 500f);

        Assert.All(pill, p => Assert.InRange(p.X, -1e-3f, W + 1e-3f));
        Assert.All(pill, p => Assert.InRange(p.Y, -1e-3f, H + 1e-3f));
        // A pill: a 100 × 100 square between two half discs of radius 50 (the arcs are chords, so a little less).
        float pillArea = 100f * 100f + MathF.PI * 50f * 50f;
        Assert.InRange(ShapeGeometry.Area(pill), pillArea * 0.99f, pillArea);
    }

    /// <summary>
    /// Each text selects a branch of the switch in Make; "empty radial" is the one that reaches the
    /// default branch.
    /// </summary>
    [Theory]
    [InlineData("rectangle")]
    [InlineData("rounded")]
    [InlineData("small rounded")]
    [InlineData("ellipse")]
    [InlineData("horizontal from the left")]
    [InlineData("horizontal from the right")]
    [InlineData("vertical from the bottom")]
    [InlineData("vertical from the top")]
    [InlineData("radial")]
    [InlineData("empty radial")]
    public void A_polygon_written_into_a_kept_list_is_the_one_a_new_list_gets(string polygon)
    {
        // The kept lists last held longer polygons than these, as when one element after another is drawn.
        var into = ShapeGeometry.Ellipse(W, H, 96);
        // This list goes only to the linear fills, as their second working list; the other shapes
        // need just the target.
        var scratch = ShapeGeometry.Ellipse(W, H, 90);
        var outline = ShapeGeometry.RoundedRectangle(W, H, 30f, 6);
        // Builds the chosen polygon into the given list, or into a new one when target is null.
        List<Vector2> Make(List<Vector2>? target, List<Vector2>? half) => polygon switch
        {
            "rectangle" => ShapeGeometry.Rectangle(W, H, target),
            "rounded" => ShapeGeometry.RoundedRectangle(W, H, 30f, 6, target),
            "small rounded" => ShapeGeometry.RoundedRectangle(W, H, 0.2f, 6, target),
            "ellipse" => ShapeGeometry.Ellipse(W, H, 40, target),
            "horizontal from the left" => ShapeGeometry.LinearFill(outline, W, H, true, 0, 0.3f, target, half),
            "horizontal from the right" => ShapeGeometry.LinearFill(outline, W, H, true, 1, 0.6f, target, half),
            "vertical from the bottom" => ShapeGeometry.LinearFill(outline, W, H, false, 0, 0.45f, target, half),
            "vertical from the top" => ShapeGeometry.LinearFill(outline, W, H, false, 1, 0.8f, target, half),
            "radial" => ShapeGeometry.RadialFill(outline, W, H, 2, false, 0.7f, target),
            _ => ShapeGeometry.RadialFill(outline, W, H, 0, true, 0f, target),
        };

        var fresh = Make(null, null);
        var kept = Make(into, scratch);

        // The caller's own list must come back, since returning a new one would defeat the reuse.
        Assert.Same(into, kept);
        // Equal contents prove that the 96 points left from before were cleared and none trail
        // after the new ones.
        Assert.Equal(fresh, kept);
        // The fills read the outline as input, so it must come through unchanged for the next use.
        Assert.Equal(ShapeGeometry.RoundedRectangle(W, H, 30f, 6), outline);
    }
}
