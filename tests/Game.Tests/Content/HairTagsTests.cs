/*
 * Pins the link between tag text and layer number in both directions. Text counts as layered only
 * when it matches exactly, including case; null and other tags give 0.
 */
using Chairside.Game.Tools;
using Xunit;

namespace Chairside.Game.Tests.Content;

public class HairTagsTests
{
    [Theory]
    [InlineData("Hair1", 1)]
    [InlineData("Hair5", 5)]
    [InlineData("Beard3", 3)]
    [InlineData("hair3", 0)]
    [InlineData("Hair6", 0)]
    [InlineData("Hair", 0)]
    [InlineData("ColorHair", 0)]
    [InlineData("nosehair", 0)]
    [InlineData("trans", 0)]
    [InlineData(null, 0)]
    public void Layer_of_a_tag_is_read_from_exact_text(string? tag, int layer)
    {
        Assert.Equal(layer, HairTags.LayerOf(tag));
    }

    [Fact]
    public void Layer_tags_round_trip_and_only_layers_one_to_five_exist()
    {
        for (int layer = 1; layer <= HairTags.MaxLayer; layer++)
        {
            Assert.Equal(layer, HairTags.LayerOf(HairTags.Hair(layer)));
            Assert.Equal(layer, HairTags.LayerOf(HairTags.Beard(layer)));
            Assert.True(HairTags.IsBeard(HairTags.Beard(layer)));
            Assert.False(HairTags.IsBeard(HairTags.Hair(layer)));
        }
        // 0 and 6 lie just outside the valid range of 1 to 5. Building such a tag throws, whereas
        // reading one, as with "Hair6" above, quietly returns 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => HairTags.Hair(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => HairTags.Beard(6));
    }
}
