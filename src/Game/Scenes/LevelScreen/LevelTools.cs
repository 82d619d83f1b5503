using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Game.Content.Effects;
using Chairside.Game.Content.Machines;
using Chairside.Game.LevelPlay;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Scenes.LevelScreen;

/// <summary>
/// The machines of the level. Their rest points hang off the main camera (in its tools holder), so a resting
/// machine stays beside the head in view while the camera orbits. One machine is in hand at a time; the warm-up
/// indicator follows it.
/// </summary>
public static class LevelTools
{
    private const float ToolScale = 0.8f;

    // Lower right of the view, clear of the machine bar.
    private static readonly Vector3 RestPlace = new(0.34f, -0.5f, 3.6f);

    public static void Build(GameManager game, LevelStage stage, LevelHud hud)
    {
        var particle = HairBits.Template();
        var trimmer = BuildTrimmer(game, stage, hud, particle);
        var razor = BuildRazor(game, stage, hud, particle);
        var nose = BuildNoseTrimmer(game, stage, hud, particle);

        var follower = hud.Warmup.AddComponent<ScreenFollower>();
        follower.target = trimmer.Transform;
        var indicator = hud.Warmup.AddComponent<MachineIndicator>();
        indicator.follower = follower;
        indicator.icon = hud.WarmupIcon;
        indicator.machines = new List<SceneObject> { trimmer, razor, nose };
        indicator.icons = new List<Engine.UI.IconDrawing> { Icons.Trimmer, Icons.Razor, Icons.NoseTrimmer };
    }

    private static SceneObject BuildTrimmer(GameManager game, LevelStage stage, LevelHud hud, ObjectTemplate particle)
    {
        // Standing with its blade up; the body stands as if it were on the blade's axis.
        var rest = RestPoint(stage, "Trimmer Rest", RestPlace, Rotations.FromEuler(-65f, -25f, 0f) * Quaternion.Inverse(TrimmerModel.BodyTurn));
        var parts = TrimmerModel.Build("Blade Runner", new Color(0.15f, 0.62f, 0.58f), new Color(0.98f, 0.45f, 0.32f),
            GameLayers.Machine, GameLayers.Blade);
        var tool = Hold(parts.Root, stage, rest);

        var trimmer = tool.AddComponent<Trimmer>();
        Fill(trimmer, hud, rest, TrimmerModel.Reach);
        trimmer.trimmerRay = parts.Ray;
        trimmer.cuttingSoundName = "trimmer";

        foreach (var (guard, length) in new[] { (parts.GuardShort, 1f), (parts.GuardLong, 3f) })
        {
            var cutter = guard.AddComponent<TrimmerCutter>();
            cutter.cutLength = length;
            cutter.trimmerObject = trimmer;
            cutter.hairCutParticle = particle;
        }
        game.allTrimmers = new List<SceneObject> { tool };
        return tool;
    }

    private static SceneObject BuildRazor(GameManager game, LevelStage stage, LevelHud hud, ObjectTemplate particle)
    {
        // Head up and blades towards the player, the handle leaning down to the right.
        var rest = RestPoint(stage, "Razor Rest", RestPlace + new Vector3(0.02f, 0.14f, 0f), Rotations.FromEuler(22f, 25f, -25f));
        var parts = RazorModel.Build("Razor strike", new Color(0.2f, 0.36f, 0.78f), new Color(0.96f, 0.76f, 0.22f),
            GameLayers.Machine, GameLayers.Blade);
        var tool = Hold(parts.Root, stage, rest);

        var razor = tool.AddComponent<Razor>();
        Fill(razor, hud, rest, RazorModel.Reach);
        var cutter = parts.Blade.AddComponent<RazorCutter>();
        cutter.parentRazor = razor;
        cutter.hairCutParticle = particle;
        game.allRazors = new List<SceneObject> { tool };
        return tool;
    }

    private static SceneObject BuildNoseTrimmer(GameManager game, LevelStage stage, LevelHud hud, ObjectTemplate particle)
    {
        var rest = RestPoint(stage, "Nose Trimmer Rest", RestPlace,
            Rotations.FromEuler(-65f, -25f, 0f) * Quaternion.Inverse(NoseTrimmerModel.BodyTurn));
        var parts = NoseTrimmerModel.Build("Nose Ninja", new Color(0.16f, 0.17f, 0.2f), new Color(0.9f, 0.2f, 0.3f),
            GameLayers.Machine, GameLayers.Blade);
        var tool = Hold(parts.Root, stage, rest);

        var nose = tool.AddComponent<NoseTrimmer>();
        Fill(nose, hud, rest, NoseTrimmerModel.Reach);
        var cutter = parts.Blade.AddComponent<NoseCutting>();
        cutter.trimmerObject = nose;
        cutter.hairCutParticle = particle;
        game.allNoseTrimmers = new List<SceneObject> { tool };
        return tool;
    }

    private static SceneObject RestPoint(LevelStage stage, string name, Vector3 place, Quaternion turn)
    {
        var rest = new SceneObject(name, stage.Tools);
        rest.Transform.LocalPosition = place;
        rest.Transform.LocalRotation = turn;
        return rest;
    }

    /// <summary>The model at its rest point, scaled to the hand.</summary>
    private static SceneObject Hold(SceneObject model, LevelStage stage, SceneObject rest)
    {
        model.Transform.SetParent(stage.Tools.Transform);
        model.Transform.LocalRotation = rest.Transform.LocalRotation;
        model.Transform.LocalScale = new Vector3(ToolScale);
        return model;
    }

    private static void Fill(HandTool tool, LevelHud hud, SceneObject rest, float reach)
    {
        tool.layerMask = LayerMask.Of(GameLayers.Head);
        tool.minDistance = reach * ToolScale;
        tool.startPos = rest;
        tool.machineLoadingCanvas = hud.Warmup;
        tool.machineLoadingFiller = hud.WarmupFill;
    }
}
