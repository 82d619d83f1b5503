using Chairside.Engine.Desktop.Rendering;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Rendering;

/// <summary>Blades listed once in each winding are merged with one triangle per pair and drawn from both sides.</summary>
public sealed class SidedTrianglesTests
{
    [Theory]
    // A blade: 0-3-2, 0-2-1 face one way; 0-1-2, 0-2-3 the other (listed starting at other corners too).
    [InlineData(new[] { 0, 3, 2, 0, 2, 1, 0, 1, 2, 0, 2, 3 }, true, new[] { 0, 3, 2, 0, 2, 1 })]
    [InlineData(new[] { 0, 3, 2, 0, 2, 1, 2, 0, 1, 3, 0, 2 }, true, new[] { 0, 3, 2, 0, 2, 1 })]
    // One-sided quad, a triangle listed twice the same way, and an unpaired extra: left as they are.
    [InlineData(new[] { 0, 3, 2, 0, 2, 1 }, false, new[] { 0, 3, 2, 0, 2, 1 })]
    [InlineData(new[] { 0, 1, 2, 0, 1, 2 }, false, new[] { 0, 1, 2, 0, 1, 2 })]
    [InlineData(new[] { 0, 1, 2, 0, 2, 1, 0, 2, 3, 1, 2, 3 }, false, new[] { 0, 1, 2, 0, 2, 1, 0, 2, 3, 1, 2, 3 })]
    public void Mesh_with_every_triangle_in_both_windings_keeps_one_of_each_pair(int[] indices, bool doubleSided, int[] kept)
    {
        var (triangles, sided) = SidedTriangles.Split(indices);

        Assert.Equal(doubleSided, sided);
        Assert.Equal(kept, triangles);
    }
}
