using Chairside.Engine.Core;
using Chairside.Game.LevelPlay;
using Chairside.Game.Reactions;
using Chairside.Game.Scenes.LevelScreen;
using Chairside.Game.Scenes.Shared;
using Chairside.Game.Shell;

namespace Chairside.Game.Scenes;

/// <summary>
/// <see cref="GameScene.Level"/>: the customer's stage with the orbit camera, the machines at their rest points, and
/// the HUD with its result panels. The level session fills in the customer a second after start.
/// </summary>
public static class LevelScene
{
    public static void Build(EngineRuntime runtime)
    {
        LoadingScreen.Build();
        var game = new SceneObject("Game Manager").AddComponent<GameManager>();
        var ui = new SceneObject("Level UI Manager").AddComponent<LevelBasedUIManager>();
        ui.SceneObject.AddComponent<BackKeyPause>();
        game.uiManager = ui;
        new SceneObject("Customer Reactions").AddComponent<CustomerReactions>();

        var stage = LevelStage.Build(game);
        var hud = LevelHud.Build(game, ui, stage);
        LevelTools.Build(game, stage, hud);
        LevelPanels.Build(game, ui, hud);
    }
}
