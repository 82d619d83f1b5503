using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using EngineMesh = Chairside.Engine.Rendering.Mesh;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>
/// Merges small meshes (hair strands, stubble, little props) into a few big ones, so thousands of them cost a
/// handful of draw calls. Members are grouped by the root object they hang under, kept in that root's space (a
/// head can turn without a rebuild), by draw priority and by shading. Each group is cut into chunks; a chunk is
/// rebuilt only when one of its members changed (renderer, mesh, colour, or its place under the root). A member
/// that moves on consecutive frames is drawn on its own until it rests again.
/// </summary>
internal sealed class StrandBatcher : IDisposable
{
    /// <summary>Meshes up to this many vertices are merged; bigger ones draw on their own.</summary>
    public const int MaxMemberVertices = 64;

    /// <summary>
    /// Vertices per chunk: a cut rebakes the chunks of the strands it took, so small chunks keep cutting frames as
    /// cheap as idle ones; the draw benchmark found 1024 best (8192 cost a tenth of the frame rate while cutting,
    /// 512 the extra draw calls).
    /// </summary>
    public const int ChunkVertexLimit = 1024;

    /// <summary>A member that moved is drawn alone until it has rested this many frames.</summary>
    public const int RestFramesBeforeRejoining = 30;

    private readonly Dictionary<MeshRenderer, BatchMember> members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BatchKey, BatchGroup> groups = new();
    private readonly List<BatchMember> memberList = new();
    private readonly List<BatchGroup> emptyGroups = new();
    private int membershipVersion = -1;
    private int stamp;
    private int lastFrame = -1;

    /// <param name="useGpu">Upload chunks for drawing; without it the batcher only bakes (tests).</param>
    public StrandBatcher(bool useGpu)
    {
        UseGpu = useGpu;
    }

    public bool UseGpu { get; }

    public IEnumerable<BatchGroup> Groups => groups.Values;

    /// <summary>Renderers that are not merged this frame (big, textured or moving).</summary>
    public List<MeshRenderer> Singles { get; } = new();

    public int ChunkCount => groups.Values.Sum(g => g.Chunks.Count);

    public int RebuildsLastSync { get; private set; }

    public static bool IsMergeable(MeshRenderer r) =>
        r.Mesh is { } m && m.Vertices.Length is > 0 and <= MaxMemberVertices && m.Indices.Length >= 3
        && r.Material?.Texture == null;

    /// <summary>Brings the chunks up to date with the world; call once per drawn frame (extra calls are cheap).</summary>
    public void Sync(RenderWorld world, int frame)
    {
        bool newFrame = frame != lastFrame;
        lastFrame = frame;
        if (world.MembershipVersion != membershipVersion)
        {
            // The first time, or after more changes than the world keeps, look at every renderer.
            if (membershipVersion < 0 || !world.KeepsMembershipChanges || world.MembershipChangesOverflowed)
            {
                world.KeepsMembershipChanges = true;
                Reconcile(world.Renderers);
            }
            else
            {
                ApplyMembershipChanges(world);
            }
            membershipVersion = world.MembershipVersion;
            world.TakeMembershipChanges();
        }
        Singles.Clear();
        foreach (var m in memberList)
        {
            UpdateMember(m, frame, newFrame);
            if (m.Chunk == null)
            {
                Singles.Add(m.Renderer);
            }
        }
        RebuildsLastSync = 0;
        emptyGroups.Clear();
        foreach (var group in groups.Values)
        {
            for (int i = group.Chunks.Count - 1; i >= 0; i--)
            {
                var chunk = group.Chunks[i];
                if (chunk.Members.Count == 0)
                {
                    chunk.Dispose();
                    group.Chunks.RemoveAt(i);
                }
                else if (chunk.Dirty)
                {
                    chunk.Bake(group.Key.Root);
                    if (UseGpu)
                    {
                        chunk.Gpu ??= new ChunkMesh();
                        chunk.Gpu.Upload(chunk);
                    }
                    RebuildsLastSync++;
                }
            }
            if (group.Chunks.Count == 0)
            {
                emptyGroups.Add(group);
            }
        }
        foreach (var group in emptyGroups)
        {
            groups.Remove(group.Key);
        }
    }

    public void Dispose()
    {
        foreach (var group in groups.Values)
        {
            foreach (var chunk in group.Chunks)
            {
                chunk.Dispose();
            }
        }
        groups.Clear();
        members.Clear();
        memberList.Clear();
    }

    private void Reconcile(IReadOnlyList<MeshRenderer> renderers)
    {
        stamp++;
        foreach (var r in renderers)
        {
            if (!members.TryGetValue(r, out var m))
            {
                m = new BatchMember(r);
                members.Add(r, m);
            }
            m.Stamp = stamp;
        }
        memberList.Clear();
        foreach (var m in members.Values)
        {
            if (m.Stamp == stamp)
            {
                m.ListIndex = memberList.Count;
                memberList.Add(m);
            }
            else
            {
                m.Chunk?.Remove(m);
            }
        }
        if (memberList.Count != members.Count)
        {
            members.Clear();
            foreach (var m in memberList)
            {
                members.Add(m.Renderer, m);
            }
        }
    }

    /// <summary>Only the renderers that joined or left: a cut touches its own chunk, not every member.</summary>
    private void ApplyMembershipChanges(RenderWorld world)
    {
        foreach (var r in world.MembershipChanges)
        {
            bool present = world.Contains(r);
            bool known = members.TryGetValue(r, out var m);
            if (present && !known)
            {
                m = new BatchMember(r) { ListIndex = memberList.Count };
                members.Add(r, m);
                memberList.Add(m);
            }
            else if (!present && known)
            {
                m!.Chunk?.Remove(m);
                members.Remove(r);
                var last = memberList[^1];
                memberList[m.ListIndex] = last;
                last.ListIndex = m.ListIndex;
                memberList.RemoveAt(memberList.Count - 1);
            }
        }
    }

    private void UpdateMember(BatchMember m, int frame, bool newFrame)
    {
        var r = m.Renderer;
        var root = BatchRoot(r.Transform);
        int placeVersion = PlaceVersion(r.Transform, root);
        if (newFrame && placeVersion != m.PlaceVersion && m.Initialised)
        {
            if (m.LastMovedFrame == frame - 1)
            {
                m.Moving = true;
            }
            m.LastMovedFrame = frame;
        }
        if (m.Moving && frame - m.LastMovedFrame > RestFramesBeforeRejoining)
        {
            m.Moving = false;
        }
        bool mergeable = !m.Moving && IsMergeable(r);
        var color = r.EffectiveColor;
        var mesh = r.Mesh;
        bool meshChanged = mesh != m.Mesh || (mesh != null && (mesh.Version != m.MeshVersion || !ReferenceEquals(mesh.Indices, m.SourceIndices)));
        if (mergeable && (meshChanged || m.Triangles == null))
        {
            (m.Triangles, m.DoubleSided) = SidedTriangles.Of(mesh!);
            m.SourceIndices = mesh!.Indices;
        }
        var key = mergeable ? new BatchKey(root, r.DrawPriority, r.Material?.Unlit ?? false, r.Material?.Strand ?? false, color.A < 0.999f, m.DoubleSided) : default;
        if (m.Chunk != null && (!mergeable || !m.Chunk.Group.Key.Equals(key) || mesh!.Vertices.Length != m.VertexCount
            || m.Triangles!.Length != m.IndexCount))
        {
            m.Chunk.Remove(m);
        }
        bool changed = !m.Initialised || r.Version != m.RendererVersion || placeVersion != m.PlaceVersion || color != m.Color || meshChanged;
        m.Initialised = true;
        m.RendererVersion = r.Version;
        m.PlaceVersion = placeVersion;
        m.Color = color;
        m.Mesh = mesh;
        m.MeshVersion = mesh?.Version ?? 0;
        if (!mergeable)
        {
            return;
        }
        if (m.Chunk == null)
        {
            m.VertexCount = mesh!.Vertices.Length;
            m.IndexCount = m.Triangles!.Length;
            GroupFor(key).Place(m);
        }
        else if (changed)
        {
            m.Chunk.Dirty = true;
        }
    }

    private BatchGroup GroupFor(BatchKey key)
    {
        if (!groups.TryGetValue(key, out var group))
        {
            group = new BatchGroup(key);
            groups.Add(key, group);
        }
        return group;
    }

    /// <summary>Members hang under their topmost ancestor; objects without a parent are merged in world space.</summary>
    private static Transform? BatchRoot(Transform t) => t.Parent == null ? null : t.Root;

    /// <summary>Grows when the transform's place under its root changes (its own or an in-between parent's values).</summary>
    private static int PlaceVersion(Transform t, Transform? root)
    {
        int v = 0;
        for (var p = t; p != null && p != root; p = p.Parent)
        {
            v = Math.Max(v, p.LocalVersion);
        }
        return v;
    }
}
