using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Rendering;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;
using Xunit;
using Color = Chairside.Engine.Core.Color;

namespace Chairside.Engine.Desktop.Tests.Rendering;

/// <summary>
/// What a partial redraw of the hair layer gathers: a grid of ten by ten little squares, each four pixels wide and
/// twenty apart (column or row n starts at pixel 20n + 10) in a 200 × 200 view seen straight on (clip space is the
/// head's own), rows 5 to 9 drawn first.
/// </summary>
public sealed class LayerRedrawTests : IDisposable
{
    private const int View = 200;
    private readonly HeadlessHost host;
    private readonly StrandBatcher batcher = new(useGpu: false);
    private readonly LayerRedraw redraw = new();
    private readonly Dictionary<MeshRenderer, (int Column, int Row)> cells = new(ReferenceEqualityComparer.Instance);

    public LayerRedrawTests()
    {
        host = new HeadlessHost(new SceneList().Add("Grid", _ => BuildGrid()));
        host.Step();
        batcher.Sync(host.Runtime.Rendering, host.Runtime.Time.FrameCount);
    }

    public void Dispose()
    {
        batcher.Dispose();
        host.Dispose();
    }

    public static TheoryData<string, int[], string[]> Areas => new()
    {
        // x, y, width, height per area; the squares gathered, as column:row, in the order they are drawn.
        { "one square exactly", new[] { 50, 50, 4, 4 }, new[] { "2:2" } },
        { "within the margin of a square's edge", new[] { 55, 50, 1, 4 }, new[] { "2:2" } },
        { "a gap farther than the margin from every square", new[] { 60, 60, 6, 6 }, Array.Empty<string>() },
        { "a row of three", new[] { 48, 110, 46, 8 }, new[] { "2:5", "3:5", "4:5" } },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void An_area_gathers_the_triangles_that_may_cover_its_pixels_and_no_far_ones(string moment, int[] area, string[] expected)
    {
        Gather(new PixelRect(area[0], area[1], area[2], area[3]));

        Assert.False(redraw.Overflowed, moment);
        Assert.Equal(expected, GatheredCells());
        // Each square whole: two triangles of its four corners.
        Assert.Equal(expected.Length * 6, redraw.IndexCount);
        Assert.Equal(expected.Length * 4, redraw.VertexCount);
    }

    [Fact]
    public void Gathering_the_whole_view_gives_every_triangle_of_every_chunk_as_baked_in_drawing_order()
    {
        var chunks = OrderedChunks();

        Gather(new PixelRect(0, 0, View, View));

        var expected = chunks.SelectMany(c => Triangles(c.Indices, c.IndexCount, c.Positions, c.Colors)).ToList();
        var gathered = Triangles(redraw.Indices.ToArray(), redraw.IndexCount, redraw.Positions.ToArray(), redraw.Colors.ToArray()).ToList();
        Assert.Equal(100 * 2, expected.Count);
        Assert.Equal(expected, gathered);
    }

    [Fact]
    public void Segments_split_by_area_and_group_and_together_cover_each_gathered_index_once()
    {
        // The first area takes squares of both halves (two groups), the second one square of the half drawn first.
        var first = new PixelRect(48, 70, 8, 58);
        var second = new PixelRect(150, 150, 4, 4);

        Gather(first, second);

        var segments = redraw.Segments;
        Assert.Equal(new[] { 0, 0, 1 }, segments.Select(s => s.Area));
        Assert.NotSame(segments[0].Group, segments[1].Group);
        Assert.Same(segments[0].Group, segments[2].Group);
        Assert.Equal(new[] { 6, 2 * 6, 6 }, segments.Select(s => s.Count));
        Assert.Equal(Enumerable.Range(0, redraw.IndexCount), segments.SelectMany(s => Enumerable.Range(s.First, s.Count)));
    }

    [Fact]
    public void Members_the_ledger_says_miss_the_area_are_left_out_and_clearing_starts_afresh()
    {
        var area = new PixelRect(48, 110, 46, 8);
        foreach (var chunk in OrderedChunks())
        {
            redraw.Add(chunk, 0, area, Matrix4x4.Identity, View, View, m => cells[m.Renderer] != (3, 5));
        }
        Assert.Equal(new[] { "2:5", "4:5" }, GatheredCells());

        redraw.Clear();

        Assert.Equal(0, redraw.VertexCount);
        Assert.Equal(0, redraw.IndexCount);
        Assert.Empty(redraw.Segments);
    }

    private void Gather(params PixelRect[] areas)
    {
        redraw.Clear();
        var chunks = OrderedChunks();
        for (int a = 0; a < areas.Length; a++)
        {
            foreach (var chunk in chunks)
            {
                redraw.Add(chunk, a, areas[a], Matrix4x4.Identity, View, View, _ => true);
            }
        }
    }

    /// <summary>The chunks as the renderer draws them: the earlier drawn half first, then in the order they were made.</summary>
    private List<BatchChunk> OrderedChunks() => batcher.Groups.OrderByDescending(g => g.Key.DrawPriority)
        .SelectMany(g => g.Chunks).ToList();

    /// <summary>Which squares the gathered triangles belong to, by where their first corner lies.</summary>
    private string[] GatheredCells()
    {
        var positions = redraw.Positions.ToArray();
        var indices = redraw.Indices.ToArray();
        var seen = new List<string>();
        for (int t = 0; t < redraw.IndexCount; t += 3)
        {
            var p = positions[indices[t]];
            int column = (int)MathF.Floor(((p.X + 1f) * View / 2f) / 20f);
            int row = (int)MathF.Floor(((p.Y + 1f) * View / 2f) / 20f);
            string cell = $"{column}:{row}";
            if (seen.Count == 0 || seen[^1] != cell)
            {
                seen.Add(cell);
            }
        }
        return seen.ToArray();
    }

    private static IEnumerable<(Vector3, Vector3, Vector3, Color)> Triangles(ushort[] indices, int count, Vector3[] positions, Color[] colors)
    {
        for (int t = 0; t < count; t += 3)
        {
            yield return (positions[indices[t]], positions[indices[t + 1]], positions[indices[t + 2]], colors[indices[t]]);
        }
    }

    private void BuildGrid()
    {
        var head = new SceneObject("Head");
        // Four pixels a side: the view spans two units over 200 pixels.
        var square = new Mesh("Square")
        {
            Vertices = new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0.04f, 0f), new Vector3(0.04f, 0.04f, 0f), new Vector3(0.04f, 0f, 0f) },
            Indices = new[] { 0, 1, 2, 0, 2, 3 },
        };
        for (int row = 0; row < 10; row++)
        {
            for (int column = 0; column < 10; column++)
            {
                var o = new SceneObject($"Square {column}:{row}", head);
                o.Transform.LocalPosition = new Vector3(column * 0.2f + 0.1f - 1f, row * 0.2f + 0.1f - 1f, 0.5f);
                var r = o.AddComponent<MeshRenderer>();
                r.Mesh = square;
                r.Material = new Material(new Color(column / 10f, row / 10f, 0.5f));
                r.DrawPriority = row < 5 ? 0 : 1;
                cells.Add(r, (column, row));
            }
        }
    }
}
