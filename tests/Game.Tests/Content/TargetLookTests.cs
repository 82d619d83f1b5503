/*
 * Checks how a target look records the number of hair layers to keep in a region and decides from
 * it which layers must go. Keep returns a new look, so one look can be the base of another, and a
 * region that was given no number wants nothing removed.
 */
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;
using Xunit;

namespace Chairside.Game.Tests.Content;

public class TargetLookTests
{
    [Fact]
    public void Deriving_a_look_leaves_the_one_it_came_from_unchanged()
    {
        var undercut = new TargetLook("Undercut").Keep(1, HairRegion.Sides);
        var fade = undercut.Keep(3, HairRegion.Top);

        Assert.Equal(TargetLook.Untouched, undercut.KeepLayers(HairRegion.Top));
        Assert.Equal(3, fade.KeepLayers(HairRegion.Top));
        Assert.Equal(1, fade.KeepLayers(HairRegion.Sides));
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(0, 1, true)]
    [InlineData(5, 5, false)]
    public void A_layer_above_the_kept_ones_is_wanted_gone(int keep, int layer, bool gone)
    {
        // Keeping 3 leaves layer 3 and marks layer 4 as gone, while keeping 0 marks even layer 1.
        var look = new TargetLook("t").Keep(keep, HairRegion.Beard);

        Assert.Equal(gone, look.WantsGone(HairRegion.Beard, layer));
        Assert.False(look.WantsGone(HairRegion.Top, layer));
    }

    [Fact]
    public void A_look_keeps_no_more_than_five_layers()
    {
        // Five is still accepted, as the case (5, 5) shows; six is the first count refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => new TargetLook("t").Keep(6, HairRegion.Top));
    }
}
