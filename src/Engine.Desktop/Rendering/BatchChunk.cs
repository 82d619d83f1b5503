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

    public List<BatchMember> Members { get; } = new();

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public bool Dirty { get; set; }

    /// <summary>How often the chunk has been baked.</summary>
    public int Bakes { get; private set; }

    public Vector3[] Positions { get; private set; } = Array.Empty<Vector3>();

    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();

    public Core.Color[] Colors { get; private set; } = Array.Empty<Core.Color>();

    /// <summary>Filled only for a group of strands (<see cref="HasTangents"/>); members without tangents get none.</summary>
    public Vector3[] Tangents { get; private set; } = Array.Empty<Vector3>();

    public bool HasTangents => Group.Key.Strand;

    public ushort[] Indices { get; private set; } = Array.Empty<ushort>();

    /// <summary>The chunk's GPU copy, when drawing.</summary>
    public ChunkMesh? Gpu { get; set; }

    public void Add(BatchMember m)
    {
        m.Chunk = this;
        m.IndexInChunk = Members.Count;
        Members.Add(m);
        VertexCount += m.VertexCount;
        IndexCount += m.IndexCount;
        Dirty = true;
    }

    public void Remove(BatchMember m)
    {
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
        if (Positions.Length != VertexCount)
        {
            Positions = new Vector3[VertexCount];
            Normals = new Vector3[VertexCount];
            Colors = new Core.Color[VertexCount];
        }
        if (HasTangents && Tangents.Length != VertexCount)
        {
            Tangents = new Vector3[VertexCount];
        }
        if (Indices.Length != IndexCount)
        {
            Indices = new ushort[IndexCount];
        }
        var toRoot = Matrix4x4.Identity;
        if (root != null)
        {
            Matrix4x4.Invert(root.LocalToWorld, out toRoot);
        }
        int vBase = 0;
        int iBase = 0;
        foreach (var m in Members)
        {
            var mesh = m.Mesh!;
            var place = m.Renderer.Transform.LocalToWorld * toRoot;
            Matrix4x4.Invert(place, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var vertices = mesh.Vertices;
            var normals = mesh.Normals.Length == vertices.Length ? mesh.Normals : GpuMeshes.SmoothNormals(vertices, mesh.Indices);
            var colors = mesh.Colors.Length == vertices.Length ? mesh.Colors : null;
            var tangents = HasTangents && mesh.Tangents.Length == vertices.Length ? mesh.Tangents : null;
            var tint = m.Color;
            for (int k = 0; k < vertices.Length; k++)
            {
                Positions[vBase + k] = Vector3.Transform(vertices[k], place);
                var n = Vector3.TransformNormal(normals[k], normalMatrix);
                Normals[vBase + k] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
                Colors[vBase + k] = colors == null ? tint : tint * colors[k];
                if (HasTangents)
                {
                    Tangents[vBase + k] = tangents == null ? Vector3.Zero : Vector3.TransformNormal(tangents[k], place);
                }
            }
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
    }

    public void Dispose()
    {
        Gpu?.Dispose();
        Gpu = null;
    }
}
