/*
 * Checks the merging of triangles listed in both windings at two levels: the pure split of an
 * index list through Split, and the result kept for a mesh through Of. The first theory feeds
 * Split literal lists. The second calls Of, changes the mesh in one way, calls Of again, and tells
 * by array identity whether the earlier result was reused. It then compares that result with a
 * direct Split, so a stale result fails as well.
 */
using System.Numerics;
using Chairside.Engine.Desktop.Rendering;
using Xunit;
using Mesh = Chairside.Engine.Rendering.Mesh;

namespace Chairside.Engine.Desktop.Tests.Rendering;

/// <summary>Blades listed once in each winding are merged with one triangle per pair and drawn from both sides.</summary>
public sealed class SidedTrianglesTests
{
    /// <summary>
    /// The first of each pair is kept, in list order: 0-3-2 pairs with 0-2-3, and 0-2-1 with 0-1-2.
    /// Starting corners do not matter, as 2-0-1 is 0-1-2 rotated. One unpaired triangle makes the
    /// whole list come back unmerged.
    /// </summary>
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

    [Theory]
    [InlineData("vertices moved", true)]
    [InlineData("same triangles in a new array", true)]
    [InlineData("other triangles in the same array", false)]
    [InlineData("other triangles in a new array", false)]
    public void A_reshaped_mesh_keeps_its_merged_triangles_only_while_its_triangles_are_the_same(string change, bool kept)
    {
        int[] blade = { 0, 3, 2, 0, 2, 1, 0, 1, 2, 0, 2, 3 };
        var mesh = new Mesh("Blade")
        {
            Vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.One, Vector3.UnitY },
            Indices = blade.ToArray(),
        };
        var (before, _) = SidedTriangles.Of(mesh);
        switch (change)
        {
            case "vertices moved":
                mesh.Vertices = mesh.Vertices.Select(v => v * 0.5f).ToArray();
                break;
            case "same triangles in a new array":
                mesh.Indices = blade.ToArray();
                break;
            case "other triangles in the same array":
                // The list becomes 0-1-2, 0-3-1, 0-1-2, 0-2-3, which no longer pairs up. Writing
                // elements bypasses the Indices setter, so Touch has to announce the change.
                mesh.Indices[1] = 1;
                mesh.Indices[4] = 3;
                mesh.Touch();
                break;
            case "other triangles in a new array":
                mesh.Indices = new[] { 0, 1, 2, 0, 2, 3 };
                break;
        }

        var (after, sided) = SidedTriangles.Of(mesh);

        Assert.Equal(kept, ReferenceEquals(before, after));
        Assert.Equal(SidedTriangles.Split(mesh.Indices), (after, sided), new SplitComparer());
    }

    /// <summary>
    /// Tuples compare their arrays by reference, so equal splits held in separate arrays need this
    /// element-by-element comparison.
    /// </summary>
    private sealed class SplitComparer : IEqualityComparer<(int[] Indices, bool DoubleSided)>
    {
        public bool Equals((int[] Indices, bool DoubleSided) a, (int[] Indices, bool DoubleSided) b) =>
            a.DoubleSided == b.DoubleSided && a.Indices.SequenceEqual(b.Indices);

        public int GetHashCode((int[] Indices, bool DoubleSided) split) => split.Indices.Length;
    }
}
