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
    /// Vertices per chunk: a cut rebakes the chunks of the strands it took and the hair layer redraws the chunks that
    /// reach into its pixels, so small chunks keep cutting frames cheap; drawn directly, 1024 was best (8192 cost a
    /// tenth of the frame rate while cutting, 512 the extra draw calls); with the hair layer the whole head is drawn
    /// only when the view changes, and smaller chunks mean fewer strands drawn again after a cut.
    /// </summary>
    public const int ChunkVertexLimit = 256;

    /// <summary>A member that moved is drawn alone until it has rested this many frames.</summary>
    public const int RestFramesBeforeRejoining = 30;

    private readonly Dictionary<MeshRenderer, BatchMember> members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BatchKey, BatchGroup> groups = new();
    private readonly List<BatchMember> memberList = new();
    private readonly List<BatchGroup> emptyGroups = new();
    private readonly List<(BatchMember Member, BatchKey Key)> unplaced = new();
    private readonly List<BatchMember> moving = new();
    private readonly List<BatchGroup> movingGroups = new();
    private readonly List<MeshRenderer> changedRenderers = new();
    private readonly List<BatchMember> toVisit = new();
    private readonly List<BatchMember> joined = new();
    private readonly Stack<BatchMember> spareMembers = new();
    private const int MaxSpareMembers = 1024;
    // Members drawn alone or on the move: looked at every sync until they rest in a chunk.
    private readonly List<BatchMember> unsettled = new();
    private long placeCursor;
    private bool lookAtAll;
    private int visitStamp;
    private long membershipCursor = -1;
    private int seenSurfaceChanges = -1;
    private int stamp;
    private int lastFrame = -1;

    /// <param name="useGpu">Upload chunks for drawing; without it the batcher only bakes (tests).</param>
    public StrandBatcher(bool useGpu)
    {
        UseGpu = useGpu;
    }

    public bool UseGpu { get; }

    public Dictionary<BatchKey, BatchGroup>.ValueCollection Groups => groups.Values;

    /// <summary>Renderers that are not merged this frame (big, textured or moving).</summary>
    public List<MeshRenderer> Singles { get; } = new();

    public int ChunkCount => groups.Values.Sum(g => g.Chunks.Count);

    public int RebuildsLastSync { get; private set; }

    /// <summary>Members not looked at in the last sync: resting in a chunk, and nothing about them changed.</summary>
    public int SkippedLastSync { get; private set; }

    public static bool IsMergeable(MeshRenderer r) =>
        r.Mesh is { } m && m.Vertices.Length is > 0 and <= MaxMemberVertices && m.Indices.Length >= 3
        && r.Material?.Texture == null;

    /// <summary>Brings the chunks up to date with the world; call once per drawn frame (extra calls are cheap).</summary>
    public void Sync(RenderWorld world, int frame)
    {
        bool newFrame = frame != lastFrame;
        lastFrame = frame;
        var journal = world.Membership;
        if (journal.Written != membershipCursor)
        {
            // The first time, or after more changes than the world keeps, look at every renderer.
            if (membershipCursor < 0 || journal.LostSince(membershipCursor))
            {
                Reconcile(world.Renderers);
                lookAtAll = true;
            }
            else
            {
                ApplyMembershipChanges(world, membershipCursor);
            }
            membershipCursor = journal.Written;
        }
        Singles.Clear();
        unplaced.Clear();
        moving.Clear();
        // Only the members that changed are looked at: those the world's journal names, the ones that joined, and
        // the ones not resting in a chunk. Everything is looked at again when shared surfaces (materials, meshes)
        // changed or the journal ran over.
        bool surfacesChanged = SurfaceChanges.Count != seenSurfaceChanges;
        seenSurfaceChanges = SurfaceChanges.Count;
        changedRenderers.Clear();
        bool journalRead = world.ReadPlaceChanges(ref placeCursor, changedRenderers);
        visitStamp++;
        toVisit.Clear();
        if (lookAtAll || surfacesChanged || !journalRead)
        {
            toVisit.AddRange(memberList);
        }
        else
        {
            toVisit.AddRange(unsettled);
            toVisit.AddRange(joined);
            foreach (var r in changedRenderers)
            {
                if (members.TryGetValue(r, out var m))
                {
                    toVisit.Add(m);
                }
            }
        }
        lookAtAll = false;
        joined.Clear();
        unsettled.Clear();
        SkippedLastSync = memberList.Count;
        foreach (var m in toVisit)
        {
            if (m.VisitStamp == visitStamp || m.Gone)
            {
                continue;
            }
            m.VisitStamp = visitStamp;
            SkippedLastSync--;
            switch (UpdateMember(m, frame, newFrame))
            {
                case Membership.Single:
                    Singles.Add(m.Renderer);
                    unsettled.Add(m);
                    break;
                case Membership.Moving:
                    moving.Add(m);
                    unsettled.Add(m);
                    break;
            }
        }
        PlaceUnplaced();
        RefillMoving();
        RebuildsLastSync = 0;
        emptyGroups.Clear();
        foreach (var group in groups.Values)
        {
            for (int i = group.Chunks.Count - 1; i >= 0; i--)
            {
                var chunk = group.Chunks[i];
                // Chunks of falling bits stay when they empty, ready for the next cut's clippings.
                if (chunk.Members.Count == 0 && !group.Key.Moving)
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
            if (group.Chunks.Count == 0 && !group.Key.Moving)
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
        movingGroups.Clear();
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
                m = NewMember(r);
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
                Retire(m);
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

    private BatchMember NewMember(MeshRenderer r)
    {
        if (spareMembers.TryPop(out var m))
        {
            m.Reset(r);
            return m;
        }
        return new BatchMember(r);
    }

    /// <summary>
    /// A member whose renderer left: kept for the next to join. Lists that still name it (the unsettled, a moving
    /// chunk's borrowed) either skip it while it is gone or see it again as the member of another renderer, which
    /// costs them a look and nothing more.
    /// </summary>
    private void Retire(BatchMember m)
    {
        m.Gone = true;
        if (spareMembers.Count < MaxSpareMembers)
        {
            spareMembers.Push(m);
        }
    }

    /// <summary>Only the renderers that joined or left: a cut touches its own chunk, not every member.</summary>
    private void ApplyMembershipChanges(RenderWorld world, long from)
    {
        var journal = world.Membership;
        for (long i = from; i < journal.Written; i++)
        {
            var r = journal[i];
            bool present = world.Contains(r);
            bool known = members.TryGetValue(r, out var m);
            if (present && !known)
            {
                m = NewMember(r);
                m.ListIndex = memberList.Count;
                members.Add(r, m);
                memberList.Add(m);
                joined.Add(m);
            }
            else if (!present && known)
            {
                m!.Chunk?.Remove(m);
                Retire(m);
                members.Remove(r);
                var last = memberList[^1];
                memberList[m.ListIndex] = last;
                last.ListIndex = m.ListIndex;
                memberList.RemoveAt(memberList.Count - 1);
            }
        }
    }

    private enum Membership
    {
        /// <summary>Drawn on its own (big, textured).</summary>
        Single,

        /// <summary>In a chunk, or joining one this frame.</summary>
        Merged,

        /// <summary>Merged into a chunk built afresh every frame while it moves.</summary>
        Moving,
    }

    private Membership UpdateMember(BatchMember m, int frame, bool newFrame)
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
        bool merging = IsMergeable(r);
        bool mergeable = !m.Moving && merging;
        var color = r.EffectiveColor;
        var mesh = r.Mesh;
        bool meshChanged = mesh != m.Mesh || (mesh != null && (mesh.Version != m.MeshVersion || !ReferenceEquals(mesh.Indices, m.SourceIndices)));
        if (merging && (meshChanged || m.Triangles == null))
        {
            (m.Triangles, m.DoubleSided) = SidedTriangles.Of(mesh!);
            m.SourceIndices = mesh!.Indices;
        }
        var key = merging ? new BatchKey(root, r.DrawPriority, r.Material?.Unlit ?? false, r.Material?.Strand ?? false, color.A < 0.999f, m.DoubleSided) : default;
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
        if (merging)
        {
            m.VertexCount = mesh!.Vertices.Length;
            m.IndexCount = m.Triangles!.Length;
        }
        if (!mergeable)
        {
            if (merging)
            {
                // Rebuilt every frame anyway, so all moving members share world space whatever they hang under.
                m.MovingKey = key with { Root = null, Moving = true };
                return Membership.Moving;
            }
            return Membership.Single;
        }
        if (m.Chunk == null)
        {
            m.Anchor = AnchorOf(r.Transform, root);
            unplaced.Add((m, key));
        }
        else if (changed)
        {
            m.Chunk.Touch(m);
        }
        return Membership.Merged;
    }

    /// <summary>
    /// Members on the move (falling bits of hair) are merged too, into chunks of their own rebuilt every frame:
    /// hundreds of tiny draws cost software OpenGL far more than baking their few vertices again.
    /// </summary>
    private void RefillMoving()
    {
        foreach (var group in movingGroups)
        {
            foreach (var chunk in group.Chunks)
            {
                chunk.ClearBorrowed();
            }
        }
        foreach (var m in moving)
        {
            var group = GroupFor(m.MovingKey);
            if (!movingGroups.Contains(group))
            {
                movingGroups.Add(group);
            }
            group.Borrow(m);
        }
        for (int i = movingGroups.Count - 1; i >= 0; i--)
        {
            if (movingGroups[i].Chunks.TrueForAll(c => c.Members.Count == 0))
            {
                movingGroups.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Places the members that join this frame in the order of a curve through space (a whole head at the start,
    /// a strand grown back later), so that the chunks they fill each hold one patch.
    /// </summary>
    private void PlaceUnplaced()
    {
        if (unplaced.Count == 0)
        {
            return;
        }
        if (unplaced.Count > 1)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var (m, _) in unplaced)
            {
                min = Vector3.Min(min, m.Anchor);
                max = Vector3.Max(max, m.Anchor);
            }
            var span = Vector3.Max(max - min, new Vector3(1e-6f));
            foreach (var (m, _) in unplaced)
            {
                m.CurveOrder = SpaceCurve.Order(m.Anchor, min, span);
            }
            unplaced.Sort(ByCurve);
        }
        foreach (var (m, key) in unplaced)
        {
            GroupFor(key).Place(m);
        }
        unplaced.Clear();
    }

    private static readonly Comparison<(BatchMember Member, BatchKey Key)> ByCurve = (a, b) =>
    {
        int c = a.Member.CurveOrder.CompareTo(b.Member.CurveOrder);
        return c != 0 ? c : a.Member.ListIndex.CompareTo(b.Member.ListIndex);
    };

    private static Vector3 AnchorOf(Transform t, Transform? root)
    {
        var world = t.Position;
        if (root == null)
        {
            return world;
        }
        Matrix4x4.Invert(root.LocalToWorld, out var toRoot);
        return Vector3.Transform(world, toRoot);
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
