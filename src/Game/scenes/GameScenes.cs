using Chairside.Engine.Scenes;
using Chairside.Game.content;

namespace Chairside.Game.scenes;

/// <summary>The build list, in build order: the indices are part of the game's contract.</summary>
public static class GameScenes
{
    public const int Boot = 0;
    public const int MainMenu = 1;
    public const int Saloon = 2;
    public const int Spare = 3;
    public const int Level = 4;
    public const int CreativeMode = 5;

    public static SceneList Create() =>
        new SceneList()
            .Add("Boot", BootScene.Build)
            .Add("Main Menu", MainMenuScene.Build)
            .Add("Saloon", SaloonScene.Build)
            .Add("Spare", _ => { })
            .Add("Level", LevelScene.Build)
            .Add("Creative Mode", CreativeModeScene.Build);
}
