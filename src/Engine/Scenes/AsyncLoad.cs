namespace Chairside.Engine.Scenes;

/// <summary>
/// A scene load in progress. Progress runs from 0 to 0.9 while loading and is held at 0.9 until
/// <see cref="AllowSceneActivation"/> is set; the scene then replaces the current one at the start of the
/// next frame and the load is done.
/// </summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(SceneDefinition scene, int framesToLoad)
    {
        Scene = scene;
        FramesToLoad = Math.Max(1, framesToLoad);
    }

    public SceneDefinition Scene { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    internal int FramesToLoad { get; }

    internal int FramesLoaded { get; set; }

    internal bool Loaded => FramesLoaded >= FramesToLoad;
}
