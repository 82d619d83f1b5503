/*
 * Checks the geometry of icon parts without painting them: the bounding box that a ring or a line
 * reports, and that a drawing is not altered when another is derived from it.
 */
using System.Numerics;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

public sealed class IconDrawingTests
{
    // A ring about (50, 50) between radii 10 and 20; y grows downwards, so 270° is straight up.
    [Theory]
    [InlineData(0f, 360f, 30f, 30f, 70f, 70f)]
    [InlineData(200f, 340f, 31.206f, 30f, 68.794f, 46.580f)]
    [InlineData(-50f, 50f, 56.428f, 34.679f, 70f, 65.321f)]
    [InlineData(340f, 200f, 31.206f, 30f, 68.794f, 46.580f)]
    [InlineData(10f, 80f, 51.736f, 51.736f, 69.696f, 69.696f)]
    public void Arc_reaches_as_far_as_the_part_of_the_ring_it_covers(float from, float to, float minX, float minY, float maxX, float maxY)
    {
        // From 200° to 340° the sides come from the outer radius at the ends (50 ± 18.794), the
        // top from 270° (50 - 20) and the bottom from the inner radius at the ends (50 - 3.420).
        // Swapped ends give the same box.
        var (min, max) = new IconRing(new Vector2(50f), 10f, 20f, from, to, IconTone.Main).Extent();

        Approx.Equal(new Vector2(minX, minY), min, 2e-3f);
        Approx.Equal(new Vector2(maxX, maxY), max, 2e-3f);
    }

    [Fact]
    public void Thick_line_reaches_past_its_ends_by_its_round_caps()
    {
        var (min, max) = new IconLine(new Vector2(10f, 20f), new Vector2(30f, 20f), 6f, IconTone.Main).Extent();

        Approx.Equal(new Vector2(7f, 17f), min);
        Approx.Equal(new Vector2(33f, 23f), max);
    }

    [Fact]
    public void Deriving_a_drawing_leaves_the_one_it_came_from_as_it_was()
    {
        var speaker = new IconDrawing().Rect(8, 36, 20, 28).Ring(52, 50, 16, 23, -50, 50);

        // The slash is added as a third part of a new drawing; the speaker must still have two.
        var muted = speaker.Slashed();

        Assert.Equal(2, speaker.Parts.Count);
        Assert.Equal(speaker.Parts, muted.Parts.Take(2));
        Assert.IsType<IconLine>(muted.Parts[2]);
    }
}
