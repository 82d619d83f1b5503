using Chairside.Engine.Desktop.Rendering;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Rendering;

/// <summary>The order a frame draws in: what early depth rejection and see-through surfaces rely on.</summary>
public sealed class DrawOrderTests
{
    [Fact]
    public void Outer_hair_layers_draw_before_inner_ones_and_see_through_surfaces_last_from_far_to_near()
    {
        var items = new (string Name, DrawItem Item)[]
        {
            ("skin", Opaque(priority: 0, order: 1)),
            ("near glass", Translucent(distance: 2f)),
            ("layer 1", Opaque(priority: 1, order: 2)),
            ("layer 5", Opaque(priority: 5, order: 3)),
            ("far glass", Translucent(distance: 30f)),
            ("layer 3", Opaque(priority: 3, order: 4)),
            ("second skin", Opaque(priority: 0, order: 5)),
        };

        var drawn = items.OrderBy(i => i.Item, Comparer<DrawItem>.Create(DrawItem.Compare)).Select(i => i.Name);

        Assert.Equal(new[] { "layer 5", "layer 3", "layer 1", "skin", "second skin", "far glass", "near glass" }, drawn);
    }

    private static DrawItem Opaque(int priority, int order) => new(null, null, priority, Translucent: false, order, Distance: 0f);

    // The nearer, the higher its priority: distance, not priority, must order see-through surfaces.
    private static DrawItem Translucent(float distance) => new(null, null, Priority: 100 - (int)distance, Translucent: true, Order: 0, distance);
}
