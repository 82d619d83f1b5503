using Chairside.Engine.Core;
using Chairside.Engine.Scenes;
using Chairside.Game.Shell;

namespace Chairside.Game.Scenes;

/// <summary>The build list: each of the game's scenes with its builder, in build order.</summary>
public static class GameScenes
{
    public static SceneList Create() =>
        new SceneList()
            .Add(GameScene.Boot, BootScene.Build)
            .Add(GameScene.MainMenu, MainMenuScene.Build)
            .Add(GameScene.Saloon, SaloonScene.Build)
            .Add(GameScene.Spare, _ => { })
            .Add(GameScene.Level, LevelScene.Build)
            .Add(GameScene.CreativeMode, CreativeModeScene.Build);

    /// <summary>Adds <paramref name="scene"/> under its name; it must land at its own build index.</summary>
    public static SceneList Add(this SceneList list, GameScene scene, Action<EngineRuntime> build)
    {
        if (list.Count != scene.BuildIndex)
        {
            throw new InvalidOperationException($"Scene '{scene.Name}' belongs at build index {scene.BuildIndex}, not {list.Count}.");
        }
        return list.Add(scene.Name, build);
    }
}
