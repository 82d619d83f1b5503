using Chairside.Engine.Core;

namespace Chairside.Engine.Scenes;

/// <summary>The current runtime's scene manager, for components.</summary>
public static class SceneControl
{
    private static SceneManager Manager => EngineRuntime.RequireCurrent().Scenes;

    public static Scene Active => Manager.Active;

    public static int ActiveBuildIndex => Manager.Active.BuildIndex;

    /// <summary>Whether the build list holds a scene of that name.</summary>
    public static bool Exists(string name) => Manager.List.ByName(name) != null;

    public static void Load(int buildIndex) => Manager.Load(buildIndex);

    public static void Load(string name) => Manager.Load(name);

    public static AsyncLoad? LoadAsync(string name) => Manager.LoadAsync(name);
}
