using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using EngineMesh = Chairside.Engine.Rendering.Mesh;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>One merged renderer and what it looked like when its chunk was last built.</summary>
internal sealed class BatchMember
{
    public BatchMember(MeshRenderer renderer)
    {
        Reset(renderer);
    }

    public MeshRenderer Renderer { get; private set; } = null!;

    private System.Numerics.Vector3[] smoothed = Array.Empty<System.Numerics.Vector3>();
    private EngineMesh? smoothedMesh;
    private int smoothedVersion;

    /// <summary>
    /// Normals for a mesh that has none of its own, worked out again only when the mesh changed (a falling clipping's
    /// chunk is baked every frame).
    /// </summary>
    public System.Numerics.Vector3[] SmoothNormalsOf(EngineMesh mesh)
    {
        if (!ReferenceEquals(smoothedMesh, mesh) || smoothedVersion != mesh.Version || smoothed.Length != mesh.Vertices.Length)
        {
            if (smoothed.Length != mesh.Vertices.Length)
            {
                smoothed = new System.Numerics.Vector3[mesh.Vertices.Length];
            }
            GpuMeshes.SmoothNormals(mesh.Vertices, mesh.Indices, smoothed);
            smoothedMesh = mesh;
            smoothedVersion = mesh.Version;
        }
        return smoothed;
    }

    /// <summary>Makes the member stand for <paramref name="renderer"/> as if new (members are reused: clippings come and go every frame).</summary>
    public void Reset(MeshRenderer renderer)
    {
        Renderer = renderer;
        smoothedMesh = null;
        Chunk = null;
        IndexInChunk = 0;
        ListIndex = 0;
        Stamp = 0;
        Initialised = false;
        RendererVersion = 0;
        PlaceVersion = 0;
        Color = default;
        Mesh = null;
        MeshVersion = 0;
        VertexCount = 0;
        IndexCount = 0;
        Triangles = null;
        SourceIndices = null;
        DoubleSided = false;
        Anchor = default;
        CurveOrder = 0;
        Baked = false;
        LayerRect = default;
        LayerRectEpoch = -1;
        LayerRectBakes = -1;
        FirstIndex = 0;
        BakedMin = default;
        BakedMax = default;
        Touched = false;
        Moving = false;
        VisitStamp = 0;
        Gone = false;
        MovingKey = default;
        LastMovedFrame = -10;
    }

    public BatchChunk? Chunk { get; set; }

    public int IndexInChunk { get; set; }

    /// <summary>Where the member is in the batcher's list of members.</summary>
    public int ListIndex { get; set; }

    public int Stamp { get; set; }

    public bool Initialised { get; set; }

    public int RendererVersion { get; set; }

    public int PlaceVersion { get; set; }

    public Color Color { get; set; }

    public EngineMesh? Mesh { get; set; }

    public int MeshVersion { get; set; }

    public int VertexCount { get; set; }

    public int IndexCount { get; set; }

    /// <summary>The triangles merged (one of each pair for a double-sided mesh).</summary>
    public int[]? Triangles { get; set; }

    public int[]? SourceIndices { get; set; }

    public bool DoubleSided { get; set; }

    /// <summary>Where the member sits under its root when it was placed in a chunk: chunks keep near members together.</summary>
    public System.Numerics.Vector3 Anchor { get; set; }

    /// <summary>The anchor's place along the space curve the frame's newcomers are sorted by.</summary>
    public uint CurveOrder { get; set; }

    /// <summary>Whether the member's vertices are in its chunk's last bake, and the box round them there (root space).</summary>
    public bool Baked { get; set; }

    /// <summary>The member's pixels in the hair layer, and the layer's count of views and the chunk's bakes they hold for.</summary>
    public PixelRect LayerRect { get; set; }

    public int LayerRectEpoch { get; set; }

    public int LayerRectBakes { get; set; }

    /// <summary>Where the member's triangles start in its chunk's last bake.</summary>
    public int FirstIndex { get; set; }

    public System.Numerics.Vector3 BakedMin { get; set; }

    public System.Numerics.Vector3 BakedMax { get; set; }

    /// <summary>Changed (moved, recoloured, new mesh) since its chunk was last baked.</summary>
    public bool Touched { get; set; }

    public bool Moving { get; set; }

    /// <summary>The batcher's count of syncs when it last looked at the member (it is looked at once a sync).</summary>
    public int VisitStamp { get; set; }

    /// <summary>Its renderer left the world; a list that still holds the member skips it.</summary>
    public bool Gone { get; set; }

    /// <summary>The group a moving member is merged into this frame.</summary>
    public BatchKey MovingKey { get; set; }

    public int LastMovedFrame { get; set; }
}
