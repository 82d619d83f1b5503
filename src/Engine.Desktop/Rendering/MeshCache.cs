using Raylib_cs;
using EngineMesh = Chairside.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>GPU copies of engine meshes, re-uploaded when a mesh's version changes and dropped when unused.</summary>
internal sealed class MeshCache : IDisposable
{
    private const int FramesKept = 300;
    private const int SweepEvery = 60;

    private readonly GpuCache<EngineMesh, RlMesh> entries = new(Raylib.UnloadMesh, FramesKept, SweepEvery, ReferenceEqualityComparer.Instance);

    /// <summary>The uploaded mesh, or false when the mesh has nothing to draw.</summary>
    public bool TryGet(EngineMesh mesh, out RlMesh gpu)
    {
        if (mesh.Vertices.Length == 0 || mesh.Indices.Length < 3)
        {
            gpu = default;
            return false;
        }
        gpu = entries.Get(mesh, mesh.Version, GpuMeshes.Upload, Reupload);
        return true;
    }

    /// <summary>Ends a frame: meshes nobody drew for a while leave the GPU.</summary>
    public void EndFrame() => entries.EndFrame();

    public void Dispose() => entries.Dispose();

    private static RlMesh Reupload(EngineMesh mesh, RlMesh old)
    {
        Raylib.UnloadMesh(old);
        return GpuMeshes.Upload(mesh);
    }
}
