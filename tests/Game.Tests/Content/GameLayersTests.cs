/*
 * Pins the layer names to their numbers and fixes which layers the drag ray can hit.
 */
using Chairside.Engine.Collision;
using Chairside.Game.Shell;
using Xunit;

namespace Chairside.Game.Tests.Content;

public class GameLayersTests
{
    [Theory]
    [InlineData("Head", GameLayers.Head)]
    [InlineData("Hair", GameLayers.Hair)]
    [InlineData("MACHINE", GameLayers.Machine)]
    [InlineData("Blade", GameLayers.Blade)]
    public void Layers_are_found_by_name_after_start_up(string name, int layer)
    {
        // The lookup depends on the names that Define registers, so it has to come first. It runs
        // again for each row, which means repeated calls in one process must be harmless.
        GameLayers.Define();

        Assert.Equal(layer, LayerMask.NameToLayer(name));
    }

    [Fact]
    public void The_drag_ray_mask_holds_the_head_and_not_the_hair_or_the_machines()
    {
        var mask = GameLayers.HeadMask;

        Assert.True(mask.Contains(GameLayers.Head));
        Assert.False(mask.Contains(GameLayers.Hair));
        Assert.False(mask.Contains(GameLayers.Machine));
        Assert.False(mask.Contains(GameLayers.Blade));
    }
}
