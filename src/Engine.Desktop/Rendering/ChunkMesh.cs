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

    public void Upload(BatchChunk chunk)
    {
        int vertices = chunk.VertexCount;
        int indices = chunk.IndexCount;
        if (vertices == 0 || indices == 0)
        {
            Release();
            return;
        }
        bool tangents = chunk.HasTangents;
        // Buffers are kept while the chunk fits them: a chunk of moving members changes size from frame to frame.
        bool reuse = uploaded && vertexCapacity >= vertices && triangleCapacity * 3 >= indices && (gpu.Tangents != null) == tangents;
        if (!reuse)
        {
            Release();
            gpu = GpuMeshes.Allocate(vertices, indices / 3, texCoords: false, colors: true, indexed: true, tangents);
            vertexCapacity = vertices;
            triangleCapacity = indices / 3;
        }
        gpu.VertexCount = vertices;
        gpu.TriangleCount = indices / 3;
        for (int k = 0; k < vertices; k++)
        {
            GpuMeshes.WriteVector(gpu.Vertices, k, chunk.Positions[k]);
            GpuMeshes.WriteVector(gpu.Normals, k, chunk.Normals[k]);
            GpuMeshes.WriteColor(gpu.Colors, k, chunk.Colors[k]);
            if (tangents)
            {
                GpuMeshes.WriteTangent(gpu.Tangents, k, chunk.Tangents[k]);
            }
        }
        fixed (ushort* source = chunk.Indices)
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
            Raylib.MemFree(gpu.Tangents);
            Raylib.MemFree(gpu.Indices);
        }
        gpu = default;
    }
}
