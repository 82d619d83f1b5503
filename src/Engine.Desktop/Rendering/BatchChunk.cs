using System.Numerics;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>
/// Up to <see cref="StrandBatcher.ChunkVertexLimit"/> vertices of merged members, baked in the group root's space:
/// positions, normals, colours (tint × vertex colour), strand tangents where the group lights hair, and triangles,
/// wound for OpenGL.
/// </summary>
internal sealed class BatchChunk : IDisposable
{
    public BatchChunk(BatchGroup group)
    {
        Group = group;
    }

    public BatchGroup Group { get; }

    /// <summary>Numbers chunks in the order they were made: equal draws keep one order, frame after frame.</summary>
    public int Serial { get; } = Interlocked.Increment(ref serials);

    private static int serials;

    public List<BatchMember> Members { get; } = new();

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public bool Dirty { get; set; }

    /// <summary>How often the chunk has been baked.</summary>
    public int Bakes { get; private set; }

    /// <summary>The baked vertices: the first <see cref="VertexCount"/> of each array (they keep room to grow).</summary>
    public Vector3[] Positions { get; private set; } = Array.Empty<Vector3>();

    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();

    public Core.Color[] Colors { get; private set; } = Array.Empty<Core.Color>();

    /// <summary>Filled only for a group of strands (<see cref="HasTangents"/>); members without tangents get none.</summary>
    public Vector3[] Tangents { get; private set; } = Array.Empty<Vector3>();

    public bool HasTangents => Group.Key.Strand;

    /// <summary>The baked triangles: the first <see cref="IndexCount"/>.</summary>
    public ushort[] Indices { get; private set; } = Array.Empty<ushort>();

    /// <summary>Where each member's vertices start, in the order of <see cref="Members"/> at the last bake, and the end.</summary>
    public int[] VertexStarts { get; private set; } = new int[1];

    /// <summary>Corners of the box round the baked positions, in the root's space (empty before the first bake).</summary>
    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    /// <summary>The chunk's GPU copy, when drawing.</summary>
    public ChunkMesh? Gpu { get; set; }

    /// <summary>The box round the anchors of every member ever placed here (it never shrinks: a cut strand may grow back).</summary>
    public Vector3 AnchorMin { get; private set; } = new(float.MaxValue);

    public Vector3 AnchorMax { get; private set; } = new(float.MinValue);

    /// <summary>How much wider, taller and deeper together the anchor box grows if a member anchored at <paramref name="p"/> joins.</summary>
    public float Growth(Vector3 p)
    {
        if (AnchorMin.X > AnchorMax.X)
        {
            return 0f;
        }
        var grown = Vector3.Max(AnchorMax, p) - Vector3.Min(AnchorMin, p);
        var now = AnchorMax - AnchorMin;
        return grown.X + grown.Y + grown.Z - (now.X + now.Y + now.Z);
    }

    public void Add(BatchMember m)
    {
        AnchorMin = Vector3.Min(AnchorMin, m.Anchor);
        AnchorMax = Vector3.Max(AnchorMax, m.Anchor);
        m.Baked = false;
        m.Chunk = this;
        m.IndexInChunk = Members.Count;
        Members.Add(m);
        VertexCount += m.VertexCount;
        IndexCount += m.IndexCount;
        Dirty = true;
    }

    /// <summary>Takes a member for this frame's bake without making the chunk its home (it is on the move).</summary>
    public void Borrow(BatchMember m)
    {
        Members.Add(m);
        VertexCount += m.VertexCount;
        IndexCount += m.IndexCount;
        Dirty = true;
    }

    /// <summary>Lets go of the borrowed members; the chunk is empty until it borrows again.</summary>
    public void ClearBorrowed()
    {
        Members.Clear();
        VertexCount = 0;
        IndexCount = 0;
        Dirty = true;
    }

    /// <summary>Marks a member as changed: the chunk is baked again and the member's old and new places count as changed.</summary>
    public void Touch(BatchMember m)
    {
        m.Touched = true;
        Dirty = true;
    }

    /// <summary>
    /// The box (root space) round everything the bakes since the last call changed: members gone, new or touched,
    /// where they were and where they are; false when nothing changed.
    /// </summary>
    public bool TakeChanges(out Vector3 min, out Vector3 max)
    {
        min = changedMin;
        max = changedMax;
        bool any = changedMin.X <= changedMax.X;
        changedMin = new Vector3(float.MaxValue);
        changedMax = new Vector3(float.MinValue);
        return any;
    }

    private Vector3 changedMin = new(float.MaxValue);
    private Vector3 changedMax = new(float.MinValue);

    private void NoteChange(Vector3 min, Vector3 max)
    {
        changedMin = Vector3.Min(changedMin, min);
        changedMax = Vector3.Max(changedMax, max);
    }

    public void Remove(BatchMember m)
    {
        if (m.Baked)
        {
            NoteChange(m.BakedMin, m.BakedMax);
            m.Baked = false;
        }
        int i = m.IndexInChunk;
        int last = Members.Count - 1;
        Members[i] = Members[last];
        Members[i].IndexInChunk = i;
        Members.RemoveAt(last);
        VertexCount -= m.VertexCount;
        IndexCount -= m.IndexCount;
        m.Chunk = null;
        Dirty = true;
    }

    /// <summary>Bakes every member's vertices, normals and colour into the chunk's arrays.</summary>
    public void Bake(Core.Transform? root)
    {
        Dirty = false;
        Bakes++;
        // The arrays only grow: a chunk that loses a strand, or one of falling clippings, changes size every frame.
        if (Positions.Length < VertexCount)
        {
            int room = Math.Max(VertexCount, Positions.Length * 2);
            Positions = new Vector3[room];
            Normals = new Vector3[room];
            Colors = new Core.Color[room];
        }
        if (HasTangents && Tangents.Length < VertexCount)
        {
            Tangents = new Vector3[Positions.Length];
        }
        if (Indices.Length < IndexCount)
        {
            Indices = new ushort[Math.Max(IndexCount, Indices.Length * 2)];
        }
        if (VertexStarts.Length < Members.Count + 1)
        {
            VertexStarts = new int[Members.Count + 1];
        }
        var toRoot = Matrix4x4.Identity;
        if (root != null)
        {
            Matrix4x4.Invert(root.LocalToWorld, out toRoot);
        }
        int vBase = 0;
        int iBase = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int mi = 0; mi < Members.Count; mi++)
        {
            var m = Members[mi];
            VertexStarts[mi] = vBase;
            var mesh = m.Mesh!;
            var place = m.Renderer.Transform.LocalToWorld * toRoot;
            Matrix4x4.Invert(place, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var vertices = mesh.Vertices;
            var normals = mesh.Normals.Length == vertices.Length ? mesh.Normals : m.SmoothNormalsOf(mesh);
            var colors = mesh.Colors.Length == vertices.Length ? mesh.Colors : null;
            var tangents = HasTangents && mesh.Tangents.Length == vertices.Length ? mesh.Tangents : null;
            var tint = m.Color;
            var memberMin = new Vector3(float.MaxValue);
            var memberMax = new Vector3(float.MinValue);
            for (int k = 0; k < vertices.Length; k++)
            {
                var p = Vector3.Transform(vertices[k], place);
                Positions[vBase + k] = p;
                memberMin = Vector3.Min(memberMin, p);
                memberMax = Vector3.Max(memberMax, p);
                var n = Vector3.TransformNormal(normals[k], normalMatrix);
                Normals[vBase + k] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
                Colors[vBase + k] = colors == null ? tint : tint * colors[k];
                if (HasTangents)
                {
                    Tangents[vBase + k] = tangents == null ? Vector3.Zero : Vector3.TransformNormal(tangents[k], place);
                }
            }
            min = Vector3.Min(min, memberMin);
            max = Vector3.Max(max, memberMax);
            if (!m.Baked || m.Touched)
            {
                if (m.Baked)
                {
                    NoteChange(m.BakedMin, m.BakedMax);
                }
                NoteChange(memberMin, memberMax);
            }
            m.Baked = true;
            m.Touched = false;
            m.FirstIndex = iBase;
            m.BakedMin = memberMin;
            m.BakedMax = memberMax;
            var indices = m.Triangles!;
            for (int t = 0; t < m.IndexCount; t += 3)
            {
                Indices[iBase + t] = (ushort)(vBase + indices[t]);
                Indices[iBase + t + 1] = (ushort)(vBase + indices[t + 2]);
                Indices[iBase + t + 2] = (ushort)(vBase + indices[t + 1]);
            }
            vBase += vertices.Length;
            iBase += m.IndexCount;
        }
        VertexStarts[Members.Count] = vBase;
        (BoundsMin, BoundsMax) = vBase > 0 ? (min, max) : (Vector3.Zero, Vector3.Zero);
    }

    public void Dispose()
    {
        Gpu?.Dispose();
        Gpu = null;
    }
}
