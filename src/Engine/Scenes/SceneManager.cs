using Chairside.Engine.Core;

namespace Chairside.Engine.Scenes;

/// <summary>
/// Loads scenes from the build list. A load by index is applied at the start of the next frame; a load by
/// name runs asynchronously with progress. Replacing a scene destroys its objects, except those kept
/// across scenes, and builds the new one: every object is made before any of them awakes.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineRuntime runtime;
    private readonly SceneList list;
    private SceneDefinition? pending;
    private AsyncLoad? asyncLoad;
    private Scene? building;

    internal SceneManager(EngineRuntime runtime, SceneList list)
    {
        this.runtime = runtime;
        this.list = list;
    }

    public SceneList List => list;

    /// <summary>The active scene; before the first load, an empty scene with build index -1.</summary>
    public Scene Active { get; private set; } = new(-1, "");

    /// <summary>Frames an asynchronous load takes to reach 0.9.</summary>
    public int SimulatedLoadFrames { get; set; } = 1;

    internal Scene? SceneForNewObjects => building ?? Active;

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= list.Count)
        {
            Log.Error($"Scene with build index {buildIndex} is not in the build list.");
            return;
        }
        pending = list[buildIndex];
    }

    public void Load(string name)
    {
        var scene = list.ByName(name);
        if (scene == null)
        {
            Log.Error($"Scene '{name}' is not in the build list.");
            return;
        }
        pending = scene;
    }

    /// <summary>Starts loading the named scene; null (and one log line) when the name is unknown.</summary>
    public AsyncLoad? LoadAsync(string name)
    {
        var scene = list.ByName(name);
        if (scene == null)
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list.");
            return null;
        }
        asyncLoad = new AsyncLoad(scene, SimulatedLoadFrames);
        return asyncLoad;
    }

    /// <summary>Builds a scene at once (hosts use it for the first scene).</summary>
    public void LoadNow(int buildIndex) => Replace(list[buildIndex]);

    internal void ApplyPending()
    {
        if (pending != null)
        {
            var next = pending;
            pending = null;
            asyncLoad = null;
            Replace(next);
            return;
        }
        if (asyncLoad == null)
        {
            return;
        }
        var load = asyncLoad;
        if (!load.Loaded)
        {
            load.FramesLoaded++;
            load.Progress = 0.9f * load.FramesLoaded / load.FramesToLoad;
            return;
        }
        if (load.AllowSceneActivation)
        {
            asyncLoad = null;
            Replace(load.Scene);
            load.Progress = 1f;
            load.IsDone = true;
        }
    }

    private void Replace(SceneDefinition definition)
    {
        var old = Active;
        runtime.DestroySceneObjects(old);
        runtime.Tweens.KillDead();
        var scene = new Scene(definition.BuildIndex, definition.Name);
        building = scene;
        Active = scene;
        runtime.Lifecycle.BeginConstruction();
        try
        {
            definition.Build(runtime);
        }
        finally
        {
            building = null;
            runtime.Lifecycle.EndConstruction();
        }
    }
}
