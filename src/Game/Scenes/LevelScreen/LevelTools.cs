using Chairside.Game.LevelPlay;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.Shared;
using Chairside.Game.Tools;

namespace Chairside.Game.Scenes.LevelScreen;

/// <summary>The machines of the level: the rack of every model per kind, handed to the session, and the warm-up indicator following the one in hand.</summary>
public static class LevelTools
{
    public static void Build(GameManager game, LevelStage stage, LevelHud hud)
    {
        var rack = MachineRack.Build(stage.Tools, hud.Warmup, hud.WarmupFill);
        game.allTrimmers = rack.Trimmers;
        game.allRazors = rack.Razors;
        game.allHairColorMachines = rack.HairColors;
        game.allHairMachines = rack.HairTransplants;
        game.allNoseTrimmers = rack.NoseTrimmers;

        var follower = hud.Warmup.AddComponent<FaceToCamera>();
        follower.target = rack.Trimmers[0].Transform;
        var indicator = hud.Warmup.AddComponent<MachineIndicator>();
        indicator.follower = follower;
        indicator.icon = hud.WarmupIcon;
        foreach (var (kind, machine) in rack.All)
        {
            indicator.machines.Add(machine);
            indicator.icons.Add(Icons.Of(kind));
        }
    }
}
