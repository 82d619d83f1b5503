using System.Buffers;
using System.Numerics;
using Chairside.Engine.Scenes;

namespace Chairside.Engine.Core;

/// <summary>
/// A named object in a scene with a transform and components. Created objects belong to the scene that is
/// active (or being built) in the current runtime.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    private int layer;

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Runtime = EngineRuntime.Current;
        Scene = Runtime?.Scenes.SceneForNewObjects;
        Runtime?.Register(this);
        if (parent != null)
        {
            Transform.SetParent(parent.Transform);
        }
    }

    public string Name { get; set; }

    /// <summary>Project tag, compared as exact text ("Hair3", "nosehair", ...).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
            }
            layer = value;
        }
    }

    public Transform Transform { get; }

    public EngineRuntime? Runtime { get; }

    /// <summary>The scene this object belongs to; null for objects kept across scene changes.</summary>
    public Scene? Scene { get; internal set; }

    public bool KeptAcrossScenes => Scene == null;

    public bool ActiveSelf => activeSelf;

    /// <summary>Itself and every parent active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    /// <summary>False once destroyed at the end of a frame; a destroyed object is gone for good.</summary>
    public bool IsAlive => !IsDestroyed;

    internal bool IsDestroyed { get; set; }

    /// <summary>The object's UI rectangle, if it is a UI element: its changes can change the UI's layout.</summary>
    internal UI.RectTransform? UiRect { get; private set; }

    internal bool IsUiElement => UiRect != null;

    /// <summary>Something about this object that the UI's layout reads has changed (hidden elements are not read).</summary>
    internal void OnUiInputChanged()
    {
        if (UiRect != null && activeInHierarchy)
        {
            Runtime?.Ui.MarkStale();
        }
    }

    /// <summary>Only the place of this element (and so of everything under it) has changed.</summary>
    internal void OnUiPlaceChanged()
    {
        if (UiRect != null && activeInHierarchy)
        {
            Runtime?.Ui.MarkMoved(UiRect);
        }
    }

    internal bool MarkedForDestroy { get; set; }

    internal IReadOnlyList<Component> Components => components;

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>True when <paramref name="sceneObject"/> is set and has not been destroyed.</summary>
    public static bool Alive(SceneObject? sceneObject) => sceneObject != null && sceneObject.IsAlive;

    internal EngineRuntime RequireRuntime() =>
        Runtime ?? throw new InvalidOperationException($"'{Name}' was made outside a running engine.");

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }
        activeSelf = value;
        RefreshActive();
    }

    internal void OnParentChanged()
    {
        if (Runtime != null && Parent != null && Parent.Scene != Scene)
        {
            SetSceneRecursive(Parent.Scene);
        }
        OnUiInputChanged();
        RefreshActive();
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetSceneRecursive(scene);
        }
    }

    private void RefreshActive()
    {
        bool parentActive = Parent?.activeInHierarchy ?? true;
        bool now = activeSelf && parentActive;
        if (now == activeInHierarchy)
        {
            return;
        }
        activeInHierarchy = now;
        Runtime?.Lifecycle.OnActiveChanged(this, now);
        using var children = new PooledCopy<Transform>(Transform.Children);
        foreach (var child in children.Items)
        {
            child.SceneObject.RefreshActive();
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Attaches an already made component (used by templates that configure before attaching).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' has been destroyed.");
        }
        component.Attach(this);
        components.Add(component);
        UiRect ??= component as UI.RectTransform;
        RequireRuntime().Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && c.State != ComponentState.Destroyed)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && c.State != ComponentState.Destroyed)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>First component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        list.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(list, includeInactive);
        }
    }

    public SceneObject? FindChild(string name) => Transform.Find(name)?.SceneObject;

    /// <summary>Depth-first search for a descendant (or itself) with the given name.</summary>
    public SceneObject? FindDescendant(string name)
    {
        if (Name == name)
        {
            return this;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.FindDescendant(name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the current frame.</summary>
    public static void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject == null || sceneObject.IsDestroyed || sceneObject.MarkedForDestroy)
        {
            return;
        }
        sceneObject.RequireRuntime().Lifecycle.MarkForDestroy(sceneObject);
    }

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(SceneObject? sceneObject, float delaySeconds)
    {
        if (sceneObject == null || sceneObject.IsDestroyed)
        {
            return;
        }
        sceneObject.RequireRuntime().Lifecycle.DestroyLater(sceneObject, delaySeconds);
    }

    /// <summary>Keeps a top-level object (and its children) alive when the scene is replaced.</summary>
    public static void KeepAcrossScenes(SceneObject sceneObject)
    {
        var root = sceneObject.Transform.Root.SceneObject;
        root.SetSceneRecursive(null);
    }

    /// <summary>First active object with the given name in any loaded scene.</summary>
    public static SceneObject? Find(string name) => EngineRuntime.Current?.FindObject(name);

    /// <summary>Builds a copy of <paramref name="template"/> at the top level of the scene.</summary>
    public static SceneObject Instantiate(ObjectTemplate template) =>
        EngineRuntime.Current!.Instantiate(template, null, null, null);

    public static SceneObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation) =>
        EngineRuntime.Current!.Instantiate(template, position, rotation, null);

    public static SceneObject Instantiate(ObjectTemplate template, SceneObject parent) =>
        EngineRuntime.Current!.Instantiate(template, null, null, parent);

    /// <summary>
    /// Delivers a pointer, UI pointer, trigger or contact hook to the components that receive events (active,
    /// enabled and started), in the order they were added; nothing when the object is inactive. A component
    /// added by a hook hears from the next event on.
    /// </summary>
    /// <summary>Some component here overrides a trigger hook, so a trigger event is worth sending.</summary>
    internal bool HearsTriggers
    {
        get
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i].HearsTriggers)
                {
                    return true;
                }
            }
            return false;
        }
    }

    internal void Send<T>(T argument, Action<Component, T> hook)
    {
        if (!ActiveInHierarchy)
        {
            return;
        }
        int count = components.Count;
        if (count <= SmallBatch.Size)
        {
            // Most objects have a few components: copy them to the stack instead of renting an array.
            var small = default(SmallBatch);
            Span<Component> list = small;
            components.CopyTo(list);
            for (int i = 0; i < count; i++)
            {
                if (list[i].ReceivesEvents)
                {
                    hook(list[i], argument);
                }
            }
            return;
        }
        var batch = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            components.CopyTo(batch);
            for (int i = 0; i < count; i++)
            {
                if (batch[i].ReceivesEvents)
                {
                    hook(batch[i], argument);
                }
            }
        }
        finally
        {
            Array.Clear(batch, 0, count);
            ArrayPool<Component>.Shared.Return(batch);
        }
    }

    internal void RemoveComponentInternal(Component c) => components.Remove(c);

    public override string ToString() => Name;

    [System.Runtime.CompilerServices.InlineArray(Size)]
    private struct SmallBatch
    {
        public const int Size = 8;
        private Component element;
    }
}
