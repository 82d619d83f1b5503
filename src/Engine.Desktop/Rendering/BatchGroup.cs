using System.Numerics;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>The chunks of one key.</summary>
internal sealed class BatchGroup
{
    public BatchGroup(BatchKey key)
    {
        Key = key;
    }

    public BatchKey Key { get; }

    public List<BatchChunk> Chunks { get; } = new();

    public Matrix4x4 RootMatrix => Key.Root?.LocalToWorld ?? Matrix4x4.Identity;

    public void Place(BatchMember m)
    {
        BatchChunk? target = null;
        foreach (var chunk in Chunks)
        {
            if (chunk.VertexCount + m.VertexCount <= StrandBatcher.ChunkVertexLimit)
            {
                target = chunk;
                break;
            }
        }
        if (target == null)
        {
            target = new BatchChunk(this);
            Chunks.Add(target);
        }
        target.Add(m);
    }
}
