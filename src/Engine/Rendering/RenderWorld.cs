using Chairside.Engine.Core;

namespace Chairside.Engine.Rendering;

/// <summary>The enabled renderers, cameras and lights; the backend (if any) draws them.</summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly Dictionary<MeshRenderer, int> rendererIndex = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly ChangeJournal<PlaceChange> placeChanges = new(JournalCapacity);

    public IRenderer? Backend { get; set; }

    /// <summary>The enabled renderers of active objects, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>How many changes a reader may fall behind before it has to look at every renderer again.</summary>
    public const int JournalCapacity = 4096;

    /// <summary>Renderers that joined or left, in order (ask <see cref="Contains"/> which it was now).</summary>
    public ChangeJournal<MeshRenderer> Membership { get; } = new(JournalCapacity);

    public bool Contains(MeshRenderer r) => rendererIndex.ContainsKey(r);

    /// <summary>
    /// The enabled renderers whose place or look may have changed since <paramref name="cursor"/>: those on a
    /// transform that moved (and below it, unless it is a top-level object, whose children keep their place in its
    /// space), that changed parent (and below it), or that were touched. False when more changes came than the
    /// journal keeps: the reader must look at every renderer.
    /// </summary>
    public bool ReadPlaceChanges(ref long cursor, List<MeshRenderer> into)
    {
        if (placeChanges.LostSince(cursor))
        {
            cursor = placeChanges.Written;
            return false;
        }
        for (; cursor < placeChanges.Written; cursor++)
        {
            var change = placeChanges[cursor];
            CollectRenderers(change.Transform, change.Subtree, into);
        }
        return true;
    }

    private void CollectRenderers(Transform t, bool subtree, List<MeshRenderer> into)
    {
        var components = t.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer r && rendererIndex.ContainsKey(r))
            {
                into.Add(r);
            }
        }
        if (subtree)
        {
            for (int i = 0; i < t.ChildCount; i++)
            {
                CollectRenderers(t.GetChild(i), true, into);
            }
        }
    }

    /// <summary>A transform moved: what it carries moved, and so did everything below it unless it is on top.</summary>
    internal void NoteMoved(Transform t) => placeChanges.Note(new PlaceChange(t, t.Parent != null));

    /// <summary>A transform changed parent: everything below it now hangs under another root.</summary>
    internal void NoteReparented(Transform t) => placeChanges.Note(new PlaceChange(t, true));

    internal void NoteTouched(MeshRenderer r) => placeChanges.Note(new PlaceChange(r.Transform, false));

    private readonly record struct PlaceChange(Transform Transform, bool Subtree);

    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);

    internal void Add(MeshRenderer r)
    {
        if (rendererIndex.ContainsKey(r))
        {
            return;
        }
        rendererIndex[r] = renderers.Count;
        renderers.Add(r);
        Membership.Note(r);
    }

    // Swap-remove: thousands of strands leave one by one as they are cut.
    internal void Remove(MeshRenderer r)
    {
        if (!rendererIndex.Remove(r, out int index))
        {
            return;
        }
        int last = renderers.Count - 1;
        if (index != last)
        {
            var moved = renderers[last];
            renderers[index] = moved;
            rendererIndex[moved] = index;
        }
        renderers.RemoveAt(last);
        Membership.Note(r);
    }

    internal void AddCamera(Camera c) => cameras.Add(c);

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void AddLight(Light l) => lights.Add(l);

    internal void RemoveLight(Light l) => lights.Remove(l);

    internal void Draw(EngineRuntime rt) => Backend?.DrawFrame(rt);

    internal void RenderNow(Camera camera)
    {
        if (camera.TargetTexture != null && Backend != null)
        {
            Backend.RenderToTexture(camera.SceneObject.RequireRuntime(), camera);
        }
    }
}
