/*
 * Drives a StrandBatcher over headless scenes and inspects the chunks, arrays and counters it
 * leaves on the CPU side. The constructor builds one head of 50 strands and syncs once, so each
 * test starts from an already merged state. A test then changes a renderer, transform, mesh or
 * material and calls Frame, which steps the host before syncing the batcher; nothing is merged or
 * rebaked for the test to see until that sync. Tests that need another scene make their own host
 * and batcher and must step and sync those themselves, since Frame drives only the shared pair.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Rendering;
using Chairside.Engine.Hosting;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;
using Xunit;
using Color = Chairside.Engine.Core.Color;

namespace Chairside.Engine.Desktop.Tests.Rendering;

/// <summary>Merging of small meshes: what joins a chunk, and which changes rebuild which chunk.</summary>
[Collection(SurfaceCountingCollection.Name)]
public sealed class StrandBatcherTests : IDisposable
{
    private static readonly Color Brown = new(0.4f, 0.2f, 0.1f);
    private readonly HeadlessHost host;
    /// <summary>
    /// The tests read the baked arrays directly, so the batcher runs with its GPU side switched
    /// off.
    /// </summary>
    private readonly StrandBatcher batcher = new(useGpu: false);
    /// <summary>
    /// BuildHead appends here on every call, so a test that builds a second head finds its strands
    /// after the first 50.
    /// </summary>
    private readonly List<MeshRenderer> strands = new();
    /// <summary>
    /// This field and the two below are filled by BuildHead while the host loads its scene, and a
    /// later BuildHead call overwrites them.
    /// </summary>
    private SceneObject head = null!;
    private MeshRenderer skull = null!;
    private MeshRenderer textured = null!;

    public StrandBatcherTests()
    {
        host = new HeadlessHost(new SceneList().Add("Head", _ => BuildHead(strandCount: 50)));
        Frame();
    }

    public void Dispose()
    {
        batcher.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// All strands share a root, a mesh and a material, giving 50 members and 50 * 4 = 200 vertices
    /// in one chunk. The skull is over the member vertex limit and the label has a texture, so both
    /// end up in Singles.
    /// </summary>
    [Fact]
    public void Strands_of_one_head_share_a_chunk_while_big_and_textured_meshes_draw_alone()
    {
        var chunk = Assert.Single(batcher.Groups.SelectMany(g => g.Chunks));

        Assert.Equal(strands.Count, chunk.Members.Count);
        Assert.Equal(strands.Count * 4, chunk.VertexCount);
        Assert.Equal(new[] { skull, textured }.OrderBy(r => r.Name), batcher.Singles.OrderBy(r => r.Name));
    }

    /// <summary>
    /// One transform change and one priority change touch two strands, so 48 of the 50 are skipped.
    /// The skipped count covers merged strands only; the skull and the label are not in it.
    /// </summary>
    [Fact]
    public void A_change_looks_only_at_the_strands_it_touched()
    {
        strands[7].Transform.LocalPosition += new Vector3(0f, 0.5f, 0f);
        strands[9].DrawPriority = 2;
        Frame();

        Assert.Equal(strands.Count - 2, batcher.SkippedLastSync);
    }

    /// <summary>
    /// The second batcher syncs after the first has already handled the same changes, so reading
    /// the world's changes must not use them up for other readers.
    /// </summary>
    [Fact]
    public void Two_batchers_of_one_world_each_see_every_cut_and_move()
    {
        using var second = new StrandBatcher(useGpu: false);
        second.Sync(host.Runtime.Rendering, host.Runtime.Time.FrameCount);

        strands[3].RendererEnabled = false;
        strands[7].Transform.LocalPosition += new Vector3(0f, 0.5f, 0f);
        Frame();
        second.Sync(host.Runtime.Rendering, host.Runtime.Time.FrameCount);

        foreach (var b in new[] { batcher, second })
        {
            var members = b.Groups.SelectMany(g => g.Chunks).SelectMany(c => c.Members).ToList();
            Assert.DoesNotContain(members, m => m.Renderer == strands[3]);
            // Strands stand on y = 1 and are one unit high, so an unmoved top is at 2 and the
            // moved one at 2.5; 2.2 separates the two.
            Assert.True(members.Single(m => m.Renderer == strands[7]).BakedMax.Y > 2.2f);
        }
    }

    [Fact]
    public void A_cut_among_more_joins_and_leaves_than_the_world_keeps_is_still_seen()
    {
        strands[3].RendererEnabled = false;
        // The cut plus JournalCapacity toggles is one entry more than the journal holds, so the
        // cut itself is pushed out. The first pass disables strands[9] and odd passes enable it,
        // so it ends enabled, as asserted below, only while the capacity is even.
        for (int i = 0; i < RenderWorld.JournalCapacity; i++)
        {
            strands[9].RendererEnabled = i % 2 == 1;
        }
        Frame();

        var members = batcher.Groups.SelectMany(g => g.Chunks).SelectMany(c => c.Members).Select(m => m.Renderer).ToList();
        Assert.DoesNotContain(strands[3], members);
        Assert.Contains(strands[9], members);
        Assert.Equal(strands.Count - 1, members.Count);
    }

    /// <summary>
    /// Guards Reset against forgetting a property. Each publicly settable one is given a value
    /// unlike a fresh member's, then Reset must bring all of them back. The member is torn out of
    /// live batcher state, so this test must not sync again afterwards.
    /// </summary>
    [Fact]
    public void A_member_reused_for_another_renderer_is_as_a_new_one_would_be()
    {
        var used = batcher.Groups.SelectMany(g => g.Chunks).SelectMany(c => c.Members).First(m => m.Renderer == strands[8]);
        var fresh = new BatchMember(strands[9]);
        // Whatever a member may have picked up in its life: every value other than a new one's.
        foreach (var property in typeof(BatchMember).GetProperties().Where(p => p.SetMethod is { IsPublic: true }))
        {
            property.SetValue(used, Other(property.GetValue(fresh), property.PropertyType));
        }

        used.Reset(strands[9]);

        // This pass also covers properties without a public setter, which the loop above could not
        // disturb but which must still match for the new renderer.
        foreach (var property in typeof(BatchMember).GetProperties())
        {
            Assert.True(Equals(property.GetValue(fresh), property.GetValue(used)), $"{property.Name} kept {property.GetValue(used)}");
        }
    }

    /// <summary>
    /// Gives a value that differs from the one passed in, chosen by value where there is one and by
    /// declared type where it may be null. An unlisted type throws, so a new kind of property on
    /// BatchMember cannot slip through untested.
    /// </summary>
    private static object Other(object? value, Type type) => value switch
    {
        int i => i + 7,
        uint u => u + 7,
        bool b => !b,
        Vector3 v => v + Vector3.One,
        Color => Color.Red,
        PixelRect => new PixelRect(1, 2, 3, 4),
        BatchKey key => key with { DrawPriority = key.DrawPriority + 1 },
        _ when type == typeof(BatchChunk) => new BatchChunk(new BatchGroup(default)),
        _ when type == typeof(Mesh) => new Mesh("Other"),
        _ when type == typeof(int[]) => new[] { 1 },
        _ => throw new InvalidOperationException($"no other value for a {type.Name}: teach the test"),
    };

    /// <summary>
    /// Guards against allocating anew on each rebake: the arrays are captured once, then both
    /// chunks shrink, empty and refill, and the very same array objects must still be in place.
    /// </summary>
    [Fact]
    public void Chunks_losing_strands_or_emptied_of_falling_ones_bake_into_the_arrays_they_had()
    {
        var home = OnlyChunk();
        var falling = strands[5];
        // Moves in consecutive frames are what send a strand to a chunk whose group key says
        // Moving; a single move leaves it at home.
        for (int i = 0; i < 3; i++)
        {
            falling.Transform.LocalPosition += new Vector3(0f, -0.1f, 0f);
            Frame();
        }
        var moving = Assert.Single(batcher.Groups.Where(g => g.Key.Moving).SelectMany(g => g.Chunks));
        var arrays = new object[] { home.Positions, home.Normals, home.Colors, home.Indices, moving.Positions, moving.Indices };
        for (int i = 0; i < 10; i++)
        {
            strands[10 + i].RendererEnabled = false;
            Frame();
        }
        // These still frames let the falling strand rejoin home, which empties the moving chunk.
        // The two moves after them send it back, so the emptied chunk has to be filled again.
        for (int i = 0; i <= StrandBatcher.RestFramesBeforeRejoining; i++)
        {
            Frame();
        }
        falling.Transform.LocalPosition += new Vector3(0f, -0.1f, 0f);
        Frame();
        falling.Transform.LocalPosition += new Vector3(0f, -0.1f, 0f);
        Frame();

        // Ten disabled strands and the falling one are gone from home: (50 - 11) * 4 = 156
        // vertices in arrays that once held 200. Readers must therefore stop at VertexCount, as
        // the array tail is left over.
        Assert.Equal((strands.Count - 11) * 4, home.VertexCount);
        Assert.Equal(4, moving.VertexCount);
        var now = new object[] { home.Positions, home.Normals, home.Colors, home.Indices, moving.Positions, moving.Indices };
        Assert.All(arrays.Zip(now), pair => Assert.Same(pair.First, pair.Second));
    }

    [Fact]
    public void Turning_the_head_rebuilds_nothing()
    {
        // The copy matters: chunks rebake into the arrays they have, so a kept reference would be
        // compared with itself and pass whatever happened.
        var before = OnlyChunk().Positions.ToArray();

        head.Transform.Rotation = Rotations.FromEuler(0f, 40f, 10f);
        head.Transform.Position = new Vector3(1f, 2f, 3f);
        Frame();

        // Vertices are baked relative to the head, so turning or moving it changes no baked value,
        // and no strand counts as touched.
        Assert.Equal(0, batcher.RebuildsLastSync);
        Assert.Equal(strands.Count, batcher.SkippedLastSync);
        Assert.Equal(before, OnlyChunk().Positions);
        Assert.Empty(batcher.Singles.Intersect(strands));
    }

    [Fact]
    public void A_still_frame_looks_at_no_merged_strand()
    {
        Frame();

        Assert.Equal(strands.Count, batcher.SkippedLastSync);
        Assert.Equal(0, batcher.RebuildsLastSync);
    }

    /// <summary>
    /// Each case changes one thing after the scene has settled, then checks the baked result rather
    /// than a counter. The cases differ in where the change is made: on the renderer, its mesh, its
    /// property block, its own transform or a parent's.
    /// </summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("mesh edited in place")]
    [InlineData("mesh replaced")]
    [InlineData("drawn earlier")]
    [InlineData("moved to another head")]
    [InlineData("block recoloured")]
    [InlineData("tuft moved")]
    [InlineData("moved before more changes than the world keeps")]
    public void Every_change_under_a_still_head_is_still_seen(string change)
    {
        var strand = strands[7];
        // The block and the tuft are attached before the settling frames, so that the later change
        // is made only to the block's contents or to the parent, without touching the renderer or
        // its own transform.
        var block = new MaterialPropertyBlock();
        var tuft = new SceneObject("Tuft", head);
        if (change == "block recoloured")
        {
            strand.SetPropertyBlock(block);
        }
        if (change == "tuft moved")
        {
            strand.Transform.SetParent(tuft.Transform);
        }
        Frame();
        Frame();
        var other = new SceneObject("Other Head");
        switch (change)
        {
            case "moved":
                strand.Transform.LocalPosition += new Vector3(0f, 0.5f, 0f);
                break;
            case "mesh edited in place":
                strand.Mesh!.Vertices = strand.Mesh.Vertices.Select(v => v * 2f).ToArray();
                break;
            case "mesh replaced":
                strand.Mesh = new Mesh("Longer") { Vertices = strand.Mesh!.Vertices.Select(v => v * 2f).ToArray(), Indices = strand.Mesh.Indices };
                break;
            case "drawn earlier":
                strand.DrawPriority = 3;
                break;
            case "moved to another head":
                strand.Transform.SetParent(other.Transform);
                break;
            case "block recoloured":
                block.SetColor("_BaseColor", Color.Red);
                break;
            case "tuft moved":
                tuft.Transform.LocalPosition += new Vector3(0f, 0.5f, 0f);
                break;
            case "moved before more changes than the world keeps":
                strand.Transform.LocalPosition += new Vector3(0f, 0.5f, 0f);
                // The first pass writes zero, which may be no change at all; running to <= still
                // gives JournalCapacity differing positions after the strand's move, enough to
                // push it out of the journal.
                for (int i = 0; i <= RenderWorld.JournalCapacity; i++)
                {
                    other.Transform.LocalPosition = new Vector3(i, 0f, 0f);
                }
                break;
        }
        Frame();

        var member = batcher.Groups.SelectMany(g => g.Chunks).SelectMany(c => c.Members).Single(m => m.Renderer == strand);
        var group = member.Chunk!.Group;
        switch (change)
        {
            case "drawn earlier":
                Assert.Equal(3, group.Key.DrawPriority);
                break;
            case "moved to another head":
                Assert.Same(other.Transform, group.Key.Root);
                break;
            case "block recoloured":
                // Members are baked back to back, so the vertex counts of those ahead add up to
                // this one's first vertex: seven strands of four ahead would give 28.
                int first = member.Chunk.Members.TakeWhile(m => m != member).Sum(m => m.VertexCount);
                Assert.Equal(Color.Red, member.Chunk.Colors[first]);
                break;
            default:
                // Taller than a strand's unit height under its place one up: what the change put there.
                Assert.True(member.BakedMax.Y > 2.2f, $"{change}: top at {member.BakedMax.Y}");
                break;
        }
    }

    /// <summary>
    /// The block belongs to one strand, yet its whole chunk is rebaked, which counts as one
    /// rebuild. The neighbour keeps the material's brown.
    /// </summary>
    [Fact]
    public void Override_colour_of_one_strand_is_baked_into_its_vertices()
    {
        var block = new MaterialPropertyBlock();
        block.SetColor("_BaseColor", Color.Red);

        strands[7].SetPropertyBlock(block);
        Frame();

        Assert.Equal(1, batcher.RebuildsLastSync);
        Assert.Equal(Enumerable.Repeat(Color.Red, 4), VertexColorsOf(strands[7]));
        Assert.Equal(Enumerable.Repeat(Brown, 4), VertexColorsOf(strands[8]));
    }

    [Fact]
    public void Changing_the_shared_material_colour_recolours_every_strand()
    {
        // The strands share one Material instance, so changing it through the first strand reaches
        // them all.
        strands[0].Material!.Color = Color.Blue;
        Frame();

        Assert.All(OnlyChunk().Colors.Take(OnlyChunk().VertexCount), c => Assert.Equal(Color.Blue, c));
    }

    [Fact]
    public void Disabled_strand_leaves_its_chunk_and_comes_back_when_enabled()
    {
        strands[3].RendererEnabled = false;
        Frame();
        int without = OnlyChunk().VertexCount;
        strands[3].RendererEnabled = true;
        Frame();

        Assert.Equal((strands.Count - 1) * 4, without);
        Assert.Equal(strands.Count * 4, OnlyChunk().VertexCount);
    }

    /// <summary>
    /// Two moves in a row take the strand out of its home chunk, so later moves rebake only the
    /// small moving chunk. Home is baked again when the strand has rested long enough to rejoin.
    /// </summary>
    [Fact]
    public void Strand_moving_every_frame_leaves_its_chunk_for_one_rebuilt_each_frame_until_it_rests()
    {
        var falling = strands[5];
        var home = OnlyChunk();
        falling.Transform.LocalPosition += new Vector3(0f, -0.1f, 0f);
        Frame();
        falling.Transform.LocalPosition += new Vector3(0f, -0.1f, 0f);
        Frame();
        // Taken after the second move because losing the strand costs home a bake of its own;
        // counting from here shows that further movement costs it none.
        int homeBakes = home.Bakes;
        var movingBakes = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            falling.Transform.LocalPosition += new Vector3(0f, -0.1f, 0f);
            Frame();
            var moving = Assert.Single(batcher.Groups.Where(g => g.Key.Moving).SelectMany(g => g.Chunks));
            Assert.Equal(falling, Assert.Single(moving.Members).Renderer);
            // On pass i the strand has fallen i + 3 times, so its top is at 2 - 0.1 * (i + 3): 1.7
            // on the first pass, which is -0.3 once the resting top of 2 is taken off.
            Assert.Equal(-0.1f * (i + 3), moving.Positions.Take(moving.VertexCount).Max(p => p.Y) - 2f, 3);
            movingBakes.Add(moving.Bakes);
        }
        // Read before the resting frames below, since home regains the strand during them.
        bool inHomeWhileMoving = home.Members.Any(m => m.Renderer == falling);
        int homeBakesWhileMoving = home.Bakes - homeBakes;
        for (int i = 0; i <= StrandBatcher.RestFramesBeforeRejoining; i++)
        {
            Frame();
        }

        Assert.False(inHomeWhileMoving);
        Assert.Equal(0, homeBakesWhileMoving);
        Assert.DoesNotContain(falling, batcher.Singles);
        Assert.Contains(OnlyChunk().Members, m => m.Renderer == falling);
    }

    [Fact]
    public void A_cut_reports_the_box_of_the_strand_it_took_once_and_not_its_whole_chunk()
    {
        var chunk = OnlyChunk();
        // Discards the changes reported by the first bake, which would otherwise be mixed with the
        // box of the cut.
        chunk.TakeChanges(out _, out _);
        var taken = chunk.Members.Single(m => m.Renderer == strands[7]);
        // The box is copied before the cut because a member object can be reset for another
        // renderer once it has left its chunk.
        var (takenMin, takenMax) = (taken.BakedMin, taken.BakedMax);

        strands[7].SceneObject.SetActive(false);
        Frame();

        Assert.True(chunk.TakeChanges(out var min, out var max));
        Assert.Equal(takenMin, min);
        Assert.Equal(takenMax, max);
        // A strand is about 0.02 wide and the row of 50 about 0.5, so a report covering the whole
        // chunk would fail by far.
        Assert.True((max - min).X < (chunk.BoundsMax - chunk.BoundsMin).X / 10f);
        // Taking the changes also clears them, so a second call with no sync in between reports
        // nothing.
        Assert.False(chunk.TakeChanges(out _, out _));

        // Halving the height lowers the top from 2 to 1.5. The reported box must join the old and
        // new extents, or the area the strand has vacated would be missed.
        strands[3].Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
        Frame();

        Assert.True(chunk.TakeChanges(out min, out max));
        var grown = chunk.Members.Single(m => m.Renderer == strands[3]);
        Assert.Equal(grown.BakedMin, min);
        Assert.True(max.Y > grown.BakedMax.Y, "the strand's old, longer extent changed too");
    }

    /// <summary>
    /// Chunks must be formed by place and not by creation order. Near the equator, 128 strands made
    /// in a row would circle the whole head and span about 2.83, far over the limit of 0.4 * 3.46,
    /// or about 1.39.
    /// </summary>
    [Fact]
    public void Chunks_each_hold_one_patch_of_a_head_whatever_order_its_strands_were_made_in()
    {
        const int count = 2048;
        var sphere = new List<MeshRenderer>();
        using var round = new HeadlessHost(new SceneList().Add("Round", _ =>
        {
            var scalp = new SceneObject("Scalp");
            var quad = StrandQuad();
            var hair = new Material(Brown);
            float golden = MathF.PI * (3f - MathF.Sqrt(5f));
            for (int k = 0; k < count; k++)
            {
                // A golden-angle spiral: strands made one after another lie far apart round the head.
                float y = 1f - 2f * (k + 0.5f) / count;
                // This radius keeps each root on the unit sphere at its height y, so the head's
                // box is 2 on each side, the size headSpan uses.
                float r = MathF.Sqrt(1f - y * y);
                var o = new SceneObject("Strand " + k, scalp);
                o.Transform.LocalPosition = new Vector3(r * MathF.Cos(golden * k), y, r * MathF.Sin(golden * k));
                sphere.Add(AddRenderer(o, quad, hair));
            }
        }));
        using var roundBatcher = new StrandBatcher(useGpu: false);
        round.Step();

        roundBatcher.Sync(round.Runtime.Rendering, round.Runtime.Time.FrameCount);

        var chunks = roundBatcher.Groups.SelectMany(g => g.Chunks).ToList();
        Assert.Equal(count, chunks.Sum(c => c.Members.Count));
        Assert.True(chunks.Count >= 16, $"{chunks.Count} chunks");
        float meanSpan = chunks.Average(c => (c.AnchorMax - c.AnchorMin).Length());
        float headSpan = new Vector3(2f).Length();
        Assert.True(meanSpan < headSpan * 0.4f, $"a chunk spans {meanSpan / headSpan:P0} of the head");
    }

    [Fact]
    public void Strands_beyond_a_chunks_vertex_limit_go_into_a_second_chunk()
    {
        // Ten quads more than fit, or 40 vertices, are enough to force a second chunk without
        // filling it.
        int count = StrandBatcher.ChunkVertexLimit / 4 + 10;
        using var big = new HeadlessHost(new SceneList().Add("Big", _ => BuildHead(count)));
        using var bigBatcher = new StrandBatcher(useGpu: false);
        big.Step();

        bigBatcher.Sync(big.Runtime.Rendering, big.Runtime.Time.FrameCount);

        var chunks = bigBatcher.Groups.SelectMany(g => g.Chunks).ToList();
        Assert.Equal(2, chunks.Count);
        Assert.Equal(count * 4, chunks.Sum(c => c.VertexCount));
        Assert.All(chunks, c => Assert.InRange(c.VertexCount, 1, StrandBatcher.ChunkVertexLimit));
    }

    /// <summary>
    /// Four chunks' worth of strands lets the test tell the chunk being cut from its neighbours.
    /// Each cut may rebake that one chunk only, and the members left must match those a new batcher
    /// finds in the same world.
    /// </summary>
    [Fact]
    public void Cutting_strands_rebakes_only_their_chunks_and_leaves_what_a_fresh_batch_would_build()
    {
        int perChunk = StrandBatcher.ChunkVertexLimit / 4;
        using var cut = new HeadlessHost(new SceneList().Add("Big", _ => BuildHead(perChunk * 4)));
        // The shared list still starts with the constructor's 50 strands, so only the tail belongs
        // to this scene.
        var bigStrands = strands.Skip(strands.Count - perChunk * 4).ToList();
        using var cutBatcher = new StrandBatcher(useGpu: false);
        cut.Step();
        cutBatcher.Sync(cut.Runtime.Rendering, cut.Runtime.Time.FrameCount);
        // Bake counts are copied as numbers next to their chunks, because the chunks go on
        // counting during the cuts.
        var bakesBefore = cutBatcher.Groups.SelectMany(g => g.Chunks).ToDictionary(c => c, c => c.Bakes);

        // Six strands of the third chunk go, frame after frame, as a blade would take them.
        var third = bakesBefore.Keys.Single(c => c.Members.Any(m => m.Renderer == bigStrands[perChunk * 2]));
        for (int i = 0; i < 6; i++)
        {
            bigStrands[perChunk * 2 + i].SceneObject.SetActive(false);
            cut.Step();
            cutBatcher.Sync(cut.Runtime.Rendering, cut.Runtime.Time.FrameCount);
            Assert.Equal(1, cutBatcher.RebuildsLastSync);
        }

        // Six frames with one cut each mean six more bakes for the third chunk and none for the
        // others.
        Assert.All(bakesBefore, kv => Assert.Equal(kv.Key == third ? kv.Value + 6 : kv.Value, kv.Key.Bakes));
        using var fresh = new StrandBatcher(useGpu: false);
        fresh.Sync(cut.Runtime.Rendering, cut.Runtime.Time.FrameCount + 1);
        Assert.Equal(MembersOf(fresh), MembersOf(cutBatcher));
    }

    /// <summary>
    /// Sorted names leave out chunk and order, so two batchers match when they hold the same
    /// strands, however these are divided.
    /// </summary>
    private static List<string> MembersOf(StrandBatcher b) =>
        b.Groups.SelectMany(g => g.Chunks).SelectMany(c => c.Members).Select(m => m.Renderer.Name).Order().ToList();

    [Fact]
    public void Baked_strand_sits_where_its_transform_puts_it_under_the_head()
    {
        var strand = strands[2];
        // TransformPoint gives world positions while the chunk holds positions relative to the
        // head; the two agree here because the head is left where it was made.
        var expected = strand.Mesh!.Vertices.Select(v => strand.Transform.TransformPoint(v)).ToArray();

        var baked = VerticesOf(strand, OnlyChunk().Positions);

        for (int k = 0; k < 4; k++)
        {
            Assert.True(Vector3.Distance(expected[k], baked[k]) < 1e-4f, $"vertex {k}: {baked[k]} instead of {expected[k]}");
        }
    }

    /// <summary>
    /// The lock has the same brown as the other strands, so its Strand flag, not its colour, must
    /// be what keeps it out of their chunk. The plain chunk must then carry no tangents at all.
    /// </summary>
    [Fact]
    public void Hair_lit_as_fibres_joins_its_own_chunk_with_its_tangents_turned_as_the_strand_is()
    {
        var turn = Rotations.FromEuler(0f, 90f, 30f);
        var along = new[] { Vector3.UnitX, Vector3.UnitX, Vector3.UnitY, Vector3.UnitY };
        var lockMesh = new Mesh("Lock") { Vertices = strands[0].Mesh!.Vertices, Indices = strands[0].Mesh!.Indices, Tangents = along };
        var fibre = new SceneObject("Lock", head);
        fibre.Transform.LocalRotation = turn;
        var hair = AddRenderer(fibre, lockMesh, new Material(Brown) { Strand = true });
        Frame();

        var chunks = batcher.Groups.SelectMany(g => g.Chunks).ToList();
        var lit = Assert.Single(chunks, c => c.HasTangents);
        var plain = Assert.Single(chunks, c => !c.HasTangents);
        Assert.Equal(hair, Assert.Single(lit.Members).Renderer);
        Assert.Equal(strands.Count, plain.Members.Count);
        Assert.Empty(plain.Tangents);
        // The lock is alone in its chunk, so its tangents start at index 0. The head is not
        // turned, so the lock's local rotation is the only one to apply.
        for (int k = 0; k < along.Length; k++)
        {
            var expected = Vector3.Transform(along[k], turn);
            Assert.True(Vector3.Distance(expected, lit.Tangents[k]) < 1e-4f, $"tangent {k}: {lit.Tangents[k]} instead of {expected}");
        }
    }

    /// <summary>
    /// Makes 50 or more mergeable quads in a row, plus two meshes that must stay out: a skull with
    /// too many vertices and a textured label. Tests depend on the strands' four vertices, 0.01
    /// spacing and tops at y = 2.
    /// </summary>
    private void BuildHead(int strandCount)
    {
        head = new SceneObject("Head");
        skull = AddRenderer(new SceneObject("Skull", head), BigMesh(), new Material(Color.White));
        var quad = StrandQuad();
        var hair = new Material(Brown);
        for (int i = 0; i < strandCount; i++)
        {
            var o = new SceneObject("Strand " + i, head);
            o.Transform.LocalPosition = new Vector3(i * 0.01f, 1f, 0f);
            // Each strand is yawed by its own number of degrees, so the bake has a rotation to
            // apply; turning about y leaves the heights unchanged.
            o.Transform.LocalRotation = Rotations.FromEuler(0f, i, 0f);
            strands.Add(AddRenderer(o, quad, hair));
        }
        var picture = new Material(Color.White) { Texture = new Texture(2, 2) };
        textured = AddRenderer(new SceneObject("Label", head), quad, picture);
    }

    private static Mesh StrandQuad() => new("Strand")
    {
        Vertices = new[] { new Vector3(-0.01f, 0f, 0f), new Vector3(0.01f, 0f, 0f), new Vector3(0.01f, 1f, 0f), new Vector3(-0.01f, 1f, 0f) },
        Indices = new[] { 0, 3, 2, 0, 2, 1 },
    };

    private static MeshRenderer AddRenderer(SceneObject o, Mesh mesh, Material material)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    private static Mesh BigMesh()
    {
        // One vertex over the limit is the smallest mesh that must draw alone. The points zigzag
        // between y = 0 and 1, and each run of three forms a triangle.
        var vertices = Enumerable.Range(0, StrandBatcher.MaxMemberVertices + 1).Select(i => new Vector3(i, i % 2, 0f)).ToArray();
        var indices = Enumerable.Range(0, vertices.Length - 2).SelectMany(i => new[] { i, i + 1, i + 2 }).ToArray();
        return new Mesh("Big") { Vertices = vertices, Indices = indices };
    }

    /// <summary>
    /// The host steps first so that the sync sees this frame's changes under the new frame number.
    /// </summary>
    private void Frame()
    {
        host.Step();
        batcher.Sync(host.Runtime.Rendering, host.Runtime.Time.FrameCount);
    }

    // Chunks of moving members stay, empty, once those have come to rest.
    private BatchChunk OnlyChunk() => Assert.Single(batcher.Groups.SelectMany(g => g.Chunks), c => c.Members.Count > 0);

    private IEnumerable<Color> VertexColorsOf(MeshRenderer strand) => VerticesOf(strand, OnlyChunk().Colors);

    /// <summary>
    /// Cuts one strand's run out of any per-vertex array of the only filled chunk, by adding up the
    /// vertex counts of the members before it. It holds only while the array is in member order,
    /// and throws if the strand is not in that chunk.
    /// </summary>
    private T[] VerticesOf<T>(MeshRenderer strand, T[] baked)
    {
        var chunk = OnlyChunk();
        int start = 0;
        foreach (var m in chunk.Members)
        {
            if (m.Renderer == strand)
            {
                return baked.Skip(start).Take(m.VertexCount).ToArray();
            }
            start += m.VertexCount;
        }
        throw new InvalidOperationException("The strand is not in the chunk.");
    }
}
