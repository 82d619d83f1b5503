/*
 * Merges the meshes of several batch members into one GPU mesh. Add and Remove only keep the
 * member list and running totals and set Dirty; the GPU copy stays as it was until Rebuild bakes
 * the members again in list order. Rebuild writes into the existing buffers when the totals still
 * match them, and otherwise releases and reallocates. The chunk owns that mesh, so Dispose has to
 * run while the OpenGL context still exists.
 */
using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Chairside.Engine.Desktop.Rendering3D;

/// <summary>Up to <see cref="StrandBatcher.ChunkVertexLimit"/> vertices of merged members, in the group root's space.</summary>
internal sealed unsafe class BatchChunk : IDisposable
{
    private RlMesh gpu;
    private bool uploaded;

    public BatchChunk(BatchGroup group)
    {
        Group = group;
    }

    public BatchGroup Group { get; }

    public List<BatchMember> Members { get; } = new();

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public bool Dirty { get; set; }

    public RlMesh Mesh => gpu;

    public bool HasMesh => uploaded && gpu.VertexCount > 0;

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
        // Swap-remove keeps this constant-time: with four members, removing index 1 moves member 3
        // into slot 1 and renumbers it. Member order, and so vertex order, is not preserved.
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

    /// <summary>Bakes every member's vertices, normals and colour into the chunk's mesh and uploads it.</summary>
    public void Rebuild(Core.Transform? root)
    {
        Dirty = false;
        if (VertexCount == 0)
        {
            return;
        }
        // Buffers can be rewritten in place only if both sizes are unchanged, for example after a
        // member moved or changed colour.
        bool reuse = uploaded && gpu.VertexCount == VertexCount && gpu.TriangleCount * 3 == IndexCount;
        if (!reuse)
        {
            Release();
            gpu = GpuMeshes.Allocate(VertexCount, IndexCount / 3, texCoords: false, colors: true, indexed: true);
        }
        var toRoot = Matrix4x4.Identity;
        if (root != null)
        {
            // Baking relative to the root keeps the vertices valid when the root alone moves;
            // without a root they stay in world space.
            Matrix4x4.Invert(root.LocalToWorld, out toRoot);
        }
        int vBase = 0;
        int iBase = 0;
        foreach (var m in Members)
        {
            var r = m.Renderer;
            var mesh = m.Mesh!;
            var place = r.Transform.LocalToWorld * toRoot;
            Matrix4x4.Invert(place, out var inverse);
            // The inverse transpose keeps normals perpendicular to their surface under uneven
            // scale, where the plain matrix would tilt them.
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var vertices = mesh.Vertices;
            var normals = mesh.Normals.Length == vertices.Length ? mesh.Normals : GpuMeshes.SmoothNormals(vertices, mesh.Indices);
            var colors = mesh.Colors.Length == vertices.Length ? mesh.Colors : null;
            var tint = m.Color;
            for (int k = 0; k < vertices.Length; k++)
            {
                // The buffers were sized from the members' counts, so a mesh must still have the
                // counts its member was added with.
                GpuMeshes.WriteVector(gpu.Vertices, vBase + k, Vector3.Transform(vertices[k], place));
                var n = Vector3.TransformNormal(normals[k], normalMatrix);
                // A normal that collapses to almost zero length cannot be normalized without
                // risking NaN, so it becomes straight up.
                GpuMeshes.WriteVector(gpu.Normals, vBase + k, n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
                GpuMeshes.WriteColor(gpu.Colors, vBase + k, colors == null ? tint : tint * colors[k]);
            }
            var indices = mesh.Indices;
            for (int t = 0; t < m.IndexCount; t += 3)
            {
                // The last two corners are swapped, which reverses the winding: with vBase 100,
                // triangle (0, 1, 2) becomes (100, 102, 101). Indices are 16-bit, so the chunk may
                // hold at most 65,536 vertices.
                gpu.Indices[iBase + t] = (ushort)(vBase + indices[t]);
                gpu.Indices[iBase + t + 1] = (ushort)(vBase + indices[t + 2]);
                gpu.Indices[iBase + t + 2] = (ushort)(vBase + indices[t + 1]);
            }
            vBase += vertices.Length;
            iBase += m.IndexCount;
        }
        if (reuse)
        {
            Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexVertices, gpu.Vertices, VertexCount * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexNormals, gpu.Normals, VertexCount * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexColors, gpu.Colors, VertexCount * 4, 0);
            Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexIndices, gpu.Indices, IndexCount * sizeof(ushort), 0);
        }
        else
        {
            // Uploaded as dynamic because later rebuilds may update these buffers in place.
            Raylib.UploadMesh(ref gpu, true);
            uploaded = true;
        }
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (uploaded)
        {
            Raylib.UnloadMesh(gpu);
            uploaded = false;
        }
        else if (gpu.Vertices != null)
        {
            // Allocated but never uploaded: UnloadMesh would also try to free GPU buffers.
            Raylib.MemFree(gpu.Vertices);
            Raylib.MemFree(gpu.Normals);
            Raylib.MemFree(gpu.Colors);
            Raylib.MemFree(gpu.Indices);
        }
        gpu = default;
    }
}
