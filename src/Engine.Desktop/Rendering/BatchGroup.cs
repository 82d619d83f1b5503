using System.Numerics;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>The chunks of one key.</summary>
internal sealed class BatchGroup
{
    public BatchGroup(BatchKey key)
    {
        Key = key;
    }

    /// <summary>
    /// Vertices per chunk of moving members: they are baked, uploaded and drawn whole every frame, never kept in the
    /// hair layer, so few big chunks cost least (a sweep's falling clippings came to some forty chunks of the usual size).
    /// </summary>
    public const int MovingChunkVertexLimit = 8192;

    public BatchKey Key { get; }

    public List<BatchChunk> Chunks { get; } = new();

    public Matrix4x4 RootMatrix => Key.Root?.LocalToWorld ?? Matrix4x4.Identity;

    /// <summary>
    /// Into the chunk with room whose members lie nearest (its anchor box grows least), so that a chunk covers a
    /// small patch of the head and a cut redraws few pixels; a new chunk when none has room.
    /// </summary>
    public void Place(BatchMember m)
    {
        BatchChunk? target = null;
        float best = float.MaxValue;
        foreach (var chunk in Chunks)
        {
            if (chunk.VertexCount + m.VertexCount <= StrandBatcher.ChunkVertexLimit)
            {
                float growth = chunk.Growth(m.Anchor);
                if (growth < best)
                {
                    best = growth;
                    target = chunk;
                }
            }
        }
        if (target == null)
        {
            target = new BatchChunk(this);
            Chunks.Add(target);
        }
        target.Add(m);
    }

    /// <summary>Adds a moving member for this frame only, filling the chunks in turn.</summary>
    public void Borrow(BatchMember m)
    {
        foreach (var chunk in Chunks)
        {
            if (chunk.VertexCount + m.VertexCount <= MovingChunkVertexLimit)
            {
                chunk.Borrow(m);
                return;
            }
        }
        var fresh = new BatchChunk(this);
        Chunks.Add(fresh);
        fresh.Borrow(m);
    }
}
