using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using EngineMesh = Chairside.Engine.Rendering.Mesh;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>One merged renderer and what it looked like when its chunk was last built.</summary>
internal sealed class BatchMember
{
    public BatchMember(MeshRenderer renderer)
    {
        Renderer = renderer;
    }

    public MeshRenderer Renderer { get; }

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

    public bool Moving { get; set; }

    public int LastMovedFrame { get; set; } = -10;
}
