using System.Numerics;
using Chairside.Engine.Audio;
using Chairside.Engine.Collision;
using Chairside.Engine.Input;
using Chairside.Engine.Platform;
using Chairside.Engine.Rendering;
using Chairside.Engine.Routines;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Chairside.Engine.Timing;
using Chairside.Engine.Tweens;
using Chairside.Engine.UI;

namespace Chairside.Engine.Core;

/// <summary>
/// One running engine: the objects of the loaded scenes and every subsystem. The runtime a thread works with
/// is <see cref="Current"/>, so that each test can run its own.
/// </summary>
public sealed partial class EngineRuntime : IDisposable
{
    [ThreadStatic] private static EngineRuntime? current;

    private readonly List<SceneObject> objects = new();

    public EngineRuntime(SceneList sceneList, IInputSource input, IKeyValueStore store, PlatformServices services)
    {
        Random = new RandomSource();
        Lifecycle = new Lifecycle(this);
        Time = new TimeState();
        Input = new InputState(input);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenManager(this);
        Physics = new PhysicsWorld();
        Ui = new UiSystem(this);
        Rendering = new RenderWorld();
        Audio = new AudioSystem();
        Store = store;
        Services = services;
        Resources = new ResourceRegistry();
        Scenes = new SceneManager(this, sceneList);
        current = this;
    }

    /// <summary>The runtime of the calling thread.</summary>
    public static EngineRuntime? Current => current;

    public static EngineRuntime RequireCurrent() =>
        current ?? throw new InvalidOperationException("No engine is running on this thread.");

    /// <summary>Makes this runtime the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    public Lifecycle Lifecycle { get; }

    public TimeState Time { get; }

    public InputState Input { get; }

    public RoutineScheduler Routines { get; }

    public TweenManager Tweens { get; }

    public PhysicsWorld Physics { get; }

    public UiSystem Ui { get; }

    public RenderWorld Rendering { get; }

    public AudioSystem Audio { get; }

    public IKeyValueStore Store { get; }

    public PlatformServices Services { get; }

    public ResourceRegistry Resources { get; }

    public SceneManager Scenes { get; }

    /// <summary>The random numbers game code draws; tests fix them with <see cref="RandomSource.Reseed"/>.</summary>
    public RandomSource Random { get; }

    internal Dictionary<Type, Component> SingleInstances { get; } = new();

    private int transformVersion;

    // Transforms of one runtime count their changes on one clock, so a version seen once is never seen again.
    internal int NextTransformVersion() => ++transformVersion;

    /// <summary>Every object in creation order; a few just destroyed may still be listed (check IsAlive).</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Where a session recorder or player sits: every frame's time step and input pass through it.</summary>
    public Replay.FrameTap? Tap { get; set; }

    /// <summary>Optional observer of the frame phases (tests record the frame order with it).</summary>
    public Action<FramePhase>? PhaseObserver { get; set; }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void Frame(float realDeltaSeconds) => FrameLoop.Run(this, realDeltaSeconds);

    internal void Register(SceneObject obj) => objects.Add(obj);

    private int destroyedSinceCompaction;

    // Destroyed objects leave the list in batches, so tearing down a big scene stays linear.
    internal void Unregister(SceneObject obj) => destroyedSinceCompaction++;

    internal void CompactObjects(bool force = false)
    {
        // Readers skip destroyed objects, so a few may wait for the next batch.
        if (destroyedSinceCompaction > 0 && (force || destroyedSinceCompaction > 64 + objects.Count / 16))
        {
            objects.RemoveAll(o => o.IsDestroyed);
            destroyedSinceCompaction = 0;
        }
    }

    internal void OnTransformChanged(Transform t)
    {
        Physics.OnTransformChanged(t);
        Rendering.NoteMoved(t);
        t.SceneObject.OnUiPlaceChanged();
    }

    public SceneObject? FindObject(string name)
    {
        foreach (var o in objects)
        {
            if (o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>Finds an object by name whether or not it is active.</summary>
    public SceneObject? FindObjectIncludingInactive(string name)
    {
        foreach (var o in objects)
        {
            if (o.Name == name && !o.IsDestroyed)
            {
                return o;
            }
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in objects.ToArray())
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy))
            {
                continue;
            }
            list.AddRange(o.GetComponents<T>());
        }
        return list;
    }

    internal SceneObject Instantiate(ObjectTemplate template, Vector3? position, Quaternion? rotation, SceneObject? parent)
    {
        Lifecycle.BeginConstruction();
        SceneObject root;
        try
        {
            root = template.Build();
            if (parent != null)
            {
                root.Transform.SetParent(parent.Transform);
            }
            if (position.HasValue)
            {
                root.Transform.Position = position.Value;
            }
            if (rotation.HasValue)
            {
                root.Transform.Rotation = rotation.Value;
            }
        }
        finally
        {
            Lifecycle.EndConstruction();
        }
        return root;
    }

    /// <summary>Tears down every object of the scenes (kept objects too) and closes the store.</summary>
    public void Dispose()
    {
        foreach (var o in objects.ToArray())
        {
            if (o.Parent == null && !o.IsDestroyed)
            {
                Lifecycle.DestroyNow(o);
            }
        }
        CompactObjects(force: true);
        Store.Dispose();
        if (current == this)
        {
            current = null;
        }
    }

    internal void DestroySceneObjects(Scene scene)
    {
        foreach (var o in objects.ToArray())
        {
            if (o.Scene == scene && o.Parent == null && !o.IsDestroyed)
            {
                Lifecycle.DestroyNow(o);
            }
        }
        CompactObjects(force: true);
    }
}
