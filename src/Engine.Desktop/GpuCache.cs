using Raylib_cs;

namespace Chairside.Engine.Desktop;

/// <summary>
/// GPU copies kept by key: made on first use, remade when the source's version moves on, and unloaded once nobody
/// drew them for <c>framesKept</c> frames. Unloading happens only in <see cref="EndFrame"/>, after the batch has been
/// sent, so no draw still waiting in it names a freed id (which the driver may already have given to a new copy).
/// </summary>
internal sealed class GpuCache<TKey, TGpu> : IDisposable
    where TKey : notnull
{
    private readonly Dictionary<TKey, Entry> entries;
    private readonly List<TKey> stale = new();
    private readonly Action<TGpu> unload;
    private readonly int framesKept;
    private readonly int sweepEvery;
    private int frame;

    public GpuCache(Action<TGpu> unload, int framesKept, int sweepEvery, IEqualityComparer<TKey>? keys = null)
    {
        this.unload = unload;
        this.framesKept = framesKept;
        this.sweepEvery = sweepEvery;
        entries = new Dictionary<TKey, Entry>(keys);
    }

    public int Count => entries.Count;

    /// <summary>The copy of <paramref name="key"/>, made by <paramref name="create"/> or brought up to date by <paramref name="update"/>.</summary>
    public TGpu Get(TKey key, int version, Func<TKey, TGpu> create, Func<TKey, TGpu, TGpu> update)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            if (entry.Version != version)
            {
                entry.Gpu = update(key, entry.Gpu);
                entry.Version = version;
            }
        }
        else
        {
            entry = new Entry(create(key), version);
            entries.Add(key, entry);
        }
        entry.LastUsed = frame;
        return entry.Gpu;
    }

    /// <summary>A copy made earlier, marked as used this frame.</summary>
    public bool TryGet(TKey key, out TGpu gpu)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = frame;
            gpu = entry.Gpu;
            return true;
        }
        gpu = default!;
        return false;
    }

    public bool Contains(TKey key) => entries.ContainsKey(key);

    /// <summary>Ends a frame: every <c>sweepEvery</c> frames, copies unused for longer than <c>framesKept</c> are unloaded.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % sweepEvery != 0)
        {
            return;
        }
        stale.Clear();
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > framesKept)
            {
                stale.Add(key);
            }
        }
        if (stale.Count == 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        foreach (var key in stale)
        {
            unload(entries[key].Gpu);
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            unload(entry.Gpu);
        }
        entries.Clear();
    }

    private sealed class Entry
    {
        public Entry(TGpu gpu, int version)
        {
            Gpu = gpu;
            Version = version;
        }

        public TGpu Gpu { get; set; }

        public int Version { get; set; }

        public int LastUsed { get; set; }
    }
}
