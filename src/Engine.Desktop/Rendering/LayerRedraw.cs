using System.Numerics;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>
/// What a partial redraw of the hair layer draws, gathered from the chunks into one mesh: of the strands that reach
/// an area, only the triangles whose box on screen meets it. Software OpenGL pays for every triangle sent, even one
/// the scissor then throws away, and for every draw call; so a cut costs a draw per area and group, of the few
/// triangles round the blade. Vertices are copied as baked and triangles kept in the order the chunks draw them,
/// so the pixels are those of drawing the chunks themselves.
/// </summary>
internal sealed class LayerRedraw
{
    private Vector3[] positions = new Vector3[1024];
    private Vector3[] normals = new Vector3[1024];
    private Core.Color[] colors = new Core.Color[1024];
    private Vector3[] tangents = new Vector3[1024];
    private ushort[] indices = new ushort[2048];
    private readonly List<Segment> segments = new();
    private Vector2[] pixels = new Vector2[64];
    private bool[] behind = new bool[64];

    /// <summary>Triangles of one group drawn into one area: <see cref="Count"/> indices from <see cref="First"/>.</summary>
    public readonly record struct Segment(int Area, BatchGroup Group, int First, int Count);

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, VertexCount);

    public ReadOnlySpan<Vector3> Normals => normals.AsSpan(0, VertexCount);

    public ReadOnlySpan<Core.Color> Colors => colors.AsSpan(0, VertexCount);

    public ReadOnlySpan<Vector3> Tangents => tangents.AsSpan(0, VertexCount);

    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);

    /// <summary>In gathering order: by area, then as the chunks were given.</summary>
    public IReadOnlyList<Segment> Segments => segments;

    /// <summary>Whether gathering ran out of 16-bit indices; what was gathered then is incomplete.</summary>
    public bool Overflowed { get; private set; }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        Overflowed = false;
        segments.Clear();
    }

    /// <summary>
    /// Adds the triangles that may cover pixels of <paramref name="area"/> (number <paramref name="areaIndex"/>) of
    /// the members of <paramref name="chunk"/> that <paramref name="reaches"/> says touch it.
    /// </summary>
    /// <param name="toClip">The chunk's space to clip space (row-vector form), for a view of the given size.</param>
    /// <returns>Whether any triangle was added.</returns>
    public bool Add(BatchChunk chunk, int areaIndex, PixelRect area, in Matrix4x4 toClip, int width, int height,
        Func<BatchMember, bool> reaches)
    {
        bool any = false;
        var members = chunk.Members;
        for (int i = 0; i < members.Count; i++)
        {
            var m = members[i];
            if (m.Baked && reaches(m))
            {
                any |= AddMember(chunk, areaIndex, area, m, chunk.VertexStarts[i], chunk.VertexStarts[i + 1], toClip, width, height);
            }
        }
        return any;
    }

    private bool AddMember(BatchChunk chunk, int areaIndex, PixelRect area, BatchMember m, int vStart, int vEnd,
        in Matrix4x4 toClip, int width, int height)
    {
        int vCount = vEnd - vStart;
        if (pixels.Length < vCount)
        {
            pixels = new Vector2[vCount];
            behind = new bool[vCount];
        }
        for (int k = 0; k < vCount; k++)
        {
            behind[k] = !ScreenFootprint.ToPixels(chunk.Positions[vStart + k], toClip, width, height, out pixels[k]);
        }
        EnsureRoom(VertexCount + vCount, IndexCount + m.IndexCount);
        var source = chunk.Indices;
        int shift = VertexCount - vStart;
        int kept = 0;
        for (int t = m.FirstIndex; t < m.FirstIndex + m.IndexCount; t += 3)
        {
            int a = source[t] - vStart, b = source[t + 1] - vStart, c = source[t + 2] - vStart;
            if (MayCover(a, b, c, area))
            {
                indices[IndexCount + kept] = (ushort)(source[t] + shift);
                indices[IndexCount + kept + 1] = (ushort)(source[t + 1] + shift);
                indices[IndexCount + kept + 2] = (ushort)(source[t + 2] + shift);
                kept += 3;
            }
        }
        if (kept == 0)
        {
            return false;
        }
        if (VertexCount + vCount > GpuMeshes.MaxIndexedVertices)
        {
            Overflowed = true;
            return false;
        }
        Array.Copy(chunk.Positions, vStart, positions, VertexCount, vCount);
        Array.Copy(chunk.Normals, vStart, normals, VertexCount, vCount);
        Array.Copy(chunk.Colors, vStart, colors, VertexCount, vCount);
        if (chunk.HasTangents)
        {
            Array.Copy(chunk.Tangents, vStart, tangents, VertexCount, vCount);
        }
        else
        {
            Array.Clear(tangents, VertexCount, vCount);
        }
        if (segments.Count > 0 && segments[^1] is var last && last.Area == areaIndex && last.Group == chunk.Group)
        {
            segments[^1] = last with { Count = last.Count + kept };
        }
        else
        {
            segments.Add(new Segment(areaIndex, chunk.Group, IndexCount, kept));
        }
        VertexCount += vCount;
        IndexCount += kept;
        return true;
    }

    /// <summary>
    /// Whether the triangle of these member vertices may light a pixel of <paramref name="area"/>: its box on screen,
    /// widened by the footprint margin, meets the area; always when a corner lies behind the eye.
    /// </summary>
    private bool MayCover(int a, int b, int c, PixelRect area)
    {
        if (behind[a] || behind[b] || behind[c])
        {
            return true;
        }
        var (pa, pb, pc) = (pixels[a], pixels[b], pixels[c]);
        const float margin = ScreenFootprint.Margin;
        return MathF.Max(pa.X, MathF.Max(pb.X, pc.X)) + margin > area.X
            && MathF.Min(pa.X, MathF.Min(pb.X, pc.X)) - margin < area.Right
            && MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y)) + margin > area.Y
            && MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y)) - margin < area.Top;
    }

    private void EnsureRoom(int vertices, int indexCount)
    {
        if (vertices > positions.Length)
        {
            int size = Math.Max(vertices, positions.Length * 2);
            Array.Resize(ref positions, size);
            Array.Resize(ref normals, size);
            Array.Resize(ref colors, size);
            Array.Resize(ref tangents, size);
        }
        if (indexCount > indices.Length)
        {
            Array.Resize(ref indices, Math.Max(indexCount, indices.Length * 2));
        }
    }
}
