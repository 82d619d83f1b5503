using System.Numerics;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>
/// Keeps account of what a cached layer of drawings holds, so that a frame redraws only what changed: everything when
/// the view changed; otherwise the pixels of what changed inside drawings that were rebuilt, the old and new pixels
/// of drawings that moved, came or went; and in those pixels every drawing that reaches into them.
/// </summary>
/// <typeparam name="TKey">One drawing (a batch chunk).</typeparam>
internal sealed class LayerLedger<TKey>
    where TKey : class
{
    /// <summary>Separate areas to redraw at most; past that they are merged into one.</summary>
    public const int MaxDirtyAreas = 6;

    private readonly Dictionary<TKey, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> gone = new();
    private readonly List<PixelRect> dirty = new();
    private LayerView? view;
    private int stamp;

    /// <summary>Redraw the whole layer this frame.</summary>
    public bool Full { get; private set; }

    /// <summary>The areas to clear and redraw this frame, apart from each other (the whole view when <see cref="Full"/>).</summary>
    public IReadOnlyList<PixelRect> Dirty => dirty;

    /// <summary>The pixels the layer's drawings cover: what is composited.</summary>
    public PixelRect Coverage { get; private set; }

    /// <summary>Grows whenever pixels worked out earlier may no longer hold: the view changed or a drawing moved.</summary>
    public int Epoch { get; private set; }

    /// <summary>Starts a frame seen through <paramref name="frameView"/>.</summary>
    public void Begin(in LayerView frameView)
    {
        stamp++;
        Full = view != frameView;
        if (Full)
        {
            Epoch++;
        }
        view = frameView;
        dirty.Clear();
        if (Full)
        {
            dirty.Add(new PixelRect(0, 0, frameView.Width, frameView.Height));
        }
        Coverage = PixelRect.Empty;
    }

    /// <summary>
    /// One drawing of this frame, with what grows when it is rebuilt (<paramref name="version"/>) and where it is
    /// (<paramref name="place"/>). <paramref name="footprint"/> gives all its pixels, <paramref name="changes"/> the
    /// pixels its rebuilds changed since it was last asked (it is asked every time, so that changes never pile up).
    /// </summary>
    public void Note(TKey key, int version, in Matrix4x4 place, Func<TKey, PixelRect> footprint, Func<TKey, PixelRect> changes)
    {
        var changed = changes(key);
        if (!entries.TryGetValue(key, out var entry))
        {
            entry = new Entry { Version = version, Place = place, Rect = footprint(key) };
            entries.Add(key, entry);
            MarkDirty(entry.Rect);
        }
        else if (entry.Place != place)
        {
            Epoch++;
            var old = entry.Rect;
            entry.Place = place;
            entry.Version = version;
            entry.Rect = footprint(key);
            MarkDirty(old);
            MarkDirty(entry.Rect);
        }
        else if (entry.Version != version)
        {
            entry.Version = version;
            entry.Rect = footprint(key);
            MarkDirty(changed);
        }
        else if (Full)
        {
            entry.Rect = footprint(key);
        }
        entry.Stamp = stamp;
        Coverage = Coverage.Union(entry.Rect);
    }

    /// <summary>Ends the frame's notes: drawings not noted this frame have left the layer, and their pixels are redrawn.</summary>
    public void End()
    {
        gone.Clear();
        foreach (var (key, entry) in entries)
        {
            if (entry.Stamp != stamp)
            {
                gone.Add(key);
                MarkDirty(entry.Rect);
            }
        }
        foreach (var key in gone)
        {
            entries.Remove(key);
        }
    }

    /// <summary>Whether <paramref name="key"/> reaches into <paramref name="area"/>, so is drawn there again.</summary>
    public bool Reaches(TKey key, PixelRect area) =>
        entries.TryGetValue(key, out var entry) && entry.Rect.Intersects(area);

    /// <summary>Forgets everything: the next frame redraws the whole layer (its pixels were lost or never drawn).</summary>
    public void Invalidate()
    {
        view = null;
        entries.Clear();
    }

    private void MarkDirty(PixelRect rect)
    {
        if (Full || rect.IsEmpty)
        {
            return;
        }
        // Overlapping areas become one, so that no pixel is cleared and drawn twice.
        for (int i = dirty.Count - 1; i >= 0; i--)
        {
            if (dirty[i].Intersects(rect))
            {
                rect = rect.Union(dirty[i]);
                dirty.RemoveAt(i);
                i = dirty.Count;
            }
        }
        dirty.Add(rect);
        if (dirty.Count > MaxDirtyAreas)
        {
            var all = PixelRect.Empty;
            foreach (var r in dirty)
            {
                all = all.Union(r);
            }
            dirty.Clear();
            dirty.Add(all);
        }
    }

    private sealed class Entry
    {
        public int Version;
        public Matrix4x4 Place;
        public PixelRect Rect;
        public int Stamp;
    }
}
