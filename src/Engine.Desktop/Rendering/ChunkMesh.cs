using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>The GPU copy of a batch chunk; its buffers are updated in place while the chunk keeps its size.</summary>
internal sealed unsafe class ChunkMesh : IDisposable
{
    private RlMesh gpu;
    private bool uploaded;
    private int vertexCapacity;
    private int triangleCapacity;

    public RlMesh Mesh => gpu;

    public bool HasMesh => uploaded && gpu.VertexCount > 0;

    public void Upload(BatchChunk chunk) =>
        Upload(chunk.Positions, chunk.Normals, chunk.Colors, chunk.HasTangents ? chunk.Tangents : null, chunk.Indices,
            chunk.VertexCount, chunk.IndexCount);

    /// <summary>
    /// Uploads <paramref name="vertices"/> vertices (with tangents when <paramref name="tangentSource"/> has any) and
    /// <paramref name="indices"/> indices; with <paramref name="roomToGrow"/> new buffers get twice the room, for a
    /// mesh whose size changes every frame.
    /// </summary>
    public void Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Core.Color> colors,
        ReadOnlySpan<Vector3> tangentSource, ReadOnlySpan<ushort> indexSource, int vertices, int indices, bool roomToGrow = false)
    {
        if (vertices == 0 || indices == 0)
        {
            // Nothing to show for now; the buffers stay for the next upload (a chunk of falling bits, a redraw).
            gpu.VertexCount = 0;
            gpu.TriangleCount = 0;
            return;
        }
        bool tangents = !tangentSource.IsEmpty;
        // Buffers are kept while the chunk fits them: a chunk of moving members changes size from frame to frame.
        bool reuse = uploaded && vertexCapacity >= vertices && triangleCapacity * 3 >= indices && (gpu.Tangents != null) == tangents;
        if (!reuse)
        {
            Release();
            int vertexRoom = roomToGrow ? vertices * 2 : vertices;
            int triangleRoom = roomToGrow ? indices / 3 * 2 : indices / 3;
            gpu = GpuMeshes.Allocate(vertexRoom, triangleRoom, texCoords: false, colors: true, indexed: true, tangents);
            vertexCapacity = vertexRoom;
            triangleCapacity = triangleRoom;
        }
        for (int k = 0; k < vertices; k++)
        {
            GpuMeshes.WriteVector(gpu.Vertices, k, positions[k]);
            GpuMeshes.WriteVector(gpu.Normals, k, normals[k]);
            GpuMeshes.WriteColor(gpu.Colors, k, colors[k]);
            if (tangents)
            {
                GpuMeshes.WriteTangent(gpu.Tangents, k, tangentSource[k]);
            }
        }
        fixed (ushort* source = indexSource)
        {
            Buffer.MemoryCopy(source, gpu.Indices, indices * sizeof(ushort), indices * sizeof(ushort));
        }
        if (reuse)
        {
            Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexVertices, gpu.Vertices, vertices * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexNormals, gpu.Normals, vertices * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexColors, gpu.Colors, vertices * 4, 0);
            if (tangents)
            {
                Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexTangents, gpu.Tangents, vertices * 4 * sizeof(float), 0);
            }
            Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexIndices, gpu.Indices, indices * sizeof(ushort), 0);
        }
        else
        {
            // The buffers take their size from the counts at upload: the whole room.
            gpu.VertexCount = vertexCapacity;
            gpu.TriangleCount = triangleCapacity;
            Raylib.UploadMesh(ref gpu, true);
            uploaded = true;
        }
        gpu.VertexCount = vertices;
        gpu.TriangleCount = indices / 3;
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
            Raylib.MemFree(gpu.Tangents);
            Raylib.MemFree(gpu.Indices);
        }
        gpu = default;
    }
}
