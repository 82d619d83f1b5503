using Chairside.Engine.Core;

namespace Chairside.Engine.Scenes;

/// <summary>One entry of the build list: the scene's index, name and the builder that makes its objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<EngineRuntime> Build);

/// <summary>The build list, in build order.</summary>
public sealed class SceneList
{
    private readonly List<SceneDefinition> scenes = new();

    public SceneList Add(string name, Action<EngineRuntime> build)
    {
        scenes.Add(new SceneDefinition(scenes.Count, name, build));
        return this;
    }

    public int Count => scenes.Count;

    public SceneDefinition this[int index] => scenes[index];

    public SceneDefinition? ByName(string name) => scenes.FirstOrDefault(s => s.Name == name);

    public IReadOnlyList<SceneDefinition> All => scenes;
}
