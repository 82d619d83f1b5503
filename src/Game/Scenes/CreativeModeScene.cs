using Chairside.Engine.Core;
using Chairside.Game.Creative;
using Chairside.Game.Scenes.Creative;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.LevelScreen;
using Chairside.Game.Scenes.Shared;
using Chairside.Game.Shell;

namespace Chairside.Game.Scenes;

/// <summary>
/// <see cref="GameScene.CreativeMode"/>: the level's stage with the chosen character on the chair, every machine in
/// the rack, and the creative canvas with its machine bar, pause, snapshot and share.
/// </summary>
public static class CreativeModeScene
{
    public static void Build(EngineRuntime runtime)
    {
        LoadingScreen.Build();
        var session = new SceneObject("Creative Manager").AddComponent<CreativeManager>();
        session.SceneObject.AddComponent<CreativeBackKey>();
        var stage = LevelStage.Build();
        new SceneObject("Creative Addressables").AddComponent<CreativeAddressables>().smoothCam = stage.Orbit;

        var canvas = UiKit.Canvas("Gameplay Canvas", sortOrder: 10).AddComponent<GameplayCanvas>();
        var hud = CreativeHud.Build(session, canvas);
        var rack = LevelTools.BuildRack(stage.Tools, hud.Warmup, hud.WarmupFill, hud.WarmupIcon);
        session.allTrimmers = rack.Trimmers;
        session.allRazors = rack.Razors;
        session.allHairColorMachines = rack.HairColors;
        session.allHairMachines = rack.HairTransplants;
        session.allNoseTrimmers = rack.NoseTrimmers;
        CreativeTutorial.Build(session, hud);
        CreativePanels.Build(session, canvas, stage);
    }
}
