using Chairside.Engine.Core;
using Chairside.Engine.UI;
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
        var rack = BuildRack(stage.Tools, hud.Warmup, hud.WarmupFill, hud.WarmupIcon);
        game.allTrimmers = rack.Trimmers;
        game.allRazors = rack.Razors;
        game.allHairColorMachines = rack.HairColors;
        game.allHairMachines = rack.HairTransplants;
        game.allNoseTrimmers = rack.NoseTrimmers;
    }

    /// <summary>The rack under <paramref name="holder"/>, with the warm-up indicator following and showing the machine in hand.</summary>
    public static MachineRack BuildRack(SceneObject holder, SceneObject warmup, Image warmupFill, Image warmupIcon)
    {
        var rack = MachineRack.Build(holder, warmup, warmupFill);
        var follower = warmup.AddComponent<FaceToCamera>();
        follower.target = rack.Trimmers[0].Transform;
        var indicator = warmup.AddComponent<MachineIndicator>();
        indicator.follower = follower;
        indicator.icon = warmupIcon;
        foreach (var (kind, machine) in rack.All)
        {
            indicator.machines.Add(machine);
            indicator.icons.Add(Icons.Of(kind));
        }
        return rack;
    }
}
