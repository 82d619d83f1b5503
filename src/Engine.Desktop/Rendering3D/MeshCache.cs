/*
 * Keeps one GPU mesh per engine mesh, created on the first TryGet and replaced when the version
 * differs. TryGet stamps the entry with the current frame, and EndFrame, to be called once per
 * frame, advances that counter and unloads entries left unstamped too long. The cache owns the GPU
 * meshes, so callers should fetch them again each frame and not unload them.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using EngineMesh = Chairside.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Chairside.Engine.Desktop.Rendering3D;

/// <summary>GPU copies of engine meshes, re-uploaded when a mesh's version changes and dropped when unused.</summary>
internal sealed class MeshCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 300;

    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents get separate copies.
    /// </summary>
    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> stale = new();
    private int frame;

    /// <summary>The uploaded mesh, or false when the mesh has nothing to draw.</summary>
    public bool TryGet(EngineMesh mesh, out RlMesh gpu)
    {
        if (mesh.Vertices.Length == 0 || mesh.Indices.Length < 3)
        {
            gpu = default;
            return false;
        }
        if (entries.TryGetValue(mesh, out var entry))
        {
            if (entry.Version != mesh.Version)
            {
                Raylib.UnloadMesh(entry.Gpu);
                entry.Gpu = GpuMeshes.Upload(mesh);
                entry.Version = mesh.Version;
            }
        }
        else
        {
            entry = new Entry { Gpu = GpuMeshes.Upload(mesh), Version = mesh.Version };
            entries.Add(mesh, entry);
        }
        entry.LastUsed = frame;
        gpu = entry.Gpu;
        return true;
    }

    /// <summary>Ends a frame: meshes nobody drew for a while leave the GPU.</summary>
    public void EndFrame()
    {
        frame++;
        // Sweeps run every 60 frames, so unloading comes a little after the limit: a mesh last
        // used at frame 10 survives the sweep at 300 (age 290) and goes at 360 (age 350).
        if (frame % 60 != 0)
        {
            return;
        }
        stale.Clear();
        foreach (var (mesh, entry) in entries)
        {
            if (frame - entry.LastUsed > UnusedFramesBeforeUnload)
            {
                stale.Add(mesh);
            }
        }
        foreach (var mesh in stale)
        {
            Raylib.UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadMesh(entry.Gpu);
        }
        entries.Clear();
    }

    private sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        public int LastUsed;
    }
}
