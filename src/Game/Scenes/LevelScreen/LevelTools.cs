using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Game.Content.Customers;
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
    private static readonly Vector3 RestPoint = new(0.34f, -0.5f, 3.6f);

    // A resting machine stands with its blade up, its body as if it were on the blade's axis.
    private static readonly Quaternion Standing = Rotations.FromEuler(-65f, -25f, 0f);

    public static void Build(GameManager game, LevelStage stage, LevelHud hud)
    {
        var particle = HairBits.Template();
        var parts = TrimmerModel.Build("Blade Runner", new Color(0.15f, 0.62f, 0.58f), new Color(0.98f, 0.45f, 0.32f),
            GameLayers.Machine, GameLayers.Blade);
        var trimmer = HandHeld(stage, hud, "Trimmer", parts.Root, parts.Ray, TrimmerModel.BodyTurn, "trimmer");
        foreach (var (guard, length) in new[] { (parts.GuardShort, 1f), (parts.GuardLong, 3f) })
        {
            var cutter = guard.AddComponent<TrimmerCutter>();
            cutter.cutLength = length;
            cutter.trimmerObject = trimmer;
            cutter.hairCutParticle = particle;
        }
        game.allTrimmers = new List<SceneObject> { parts.Root };

        var colour = ColorCrafterModel.Build("ColorCrafter", new Color(0.93f, 0.92f, 0.95f), new Color(0.62f, 0.16f, 0.55f),
            GameLayers.Machine, GameLayers.Blade);
        var colourTool = HandHeld(stage, hud, "Colour Machine", colour.Root, colour.Ray, ColorCrafterModel.BodyTurn, "spray");
        var painter = colour.Blade.AddComponent<Painter>();
        painter.trimmerObject = colourTool;
        painter._color = CustomerColors.DyeRed;
        var tint = colour.Root.AddComponent<DyeTint>();
        tint.painter = painter;
        tint.parts = colour.Tinted.Select(p => p.GetComponent<Engine.Rendering.MeshRenderer>()!).ToList();
        colour.Root.SetActive(false);
        game.allHairColorMachines = new List<SceneObject> { colour.Root };

        var transplant = HairMasterModel.Build("Hair Master", new Color(0.2f, 0.3f, 0.62f), new Color(0.98f, 0.72f, 0.2f),
            CustomerColors.HairDarkBrown, GameLayers.Machine, GameLayers.Blade);
        var transplantTool = HandHeld(stage, hud, "Transplant Machine", transplant.Root, transplant.Ray, HairMasterModel.BodyTurn, "transplant");
        transplant.Blade.AddComponent<HairTranslantorMachine>()._trimmerObject = transplantTool;
        transplant.Root.SetActive(false);
        game.allHairMachines = new List<SceneObject> { transplant.Root };

        var razor = BuildRazor(game, stage, hud, particle);
        var nose = BuildNoseTrimmer(game, stage, hud, particle);

        var follower = hud.Warmup.AddComponent<FaceToCamera>();
        follower.target = trimmer.Transform;
        var indicator = hud.Warmup.AddComponent<MachineIndicator>();
        indicator.follower = follower;
        indicator.icon = hud.WarmupIcon;
        indicator.machines = new List<SceneObject> { parts.Root, razor, colour.Root, transplant.Root, nose };
        indicator.icons = new List<Engine.UI.IconDrawing> { Icons.Trimmer, Icons.Razor, Icons.ColorDrop, Icons.Transplant, Icons.NoseTrimmer };
    }

    /// <summary>Hangs a machine model off the camera at its rest point ("<paramref name="kind"/> Rest") and gives it the drag controller.</summary>
    private static Trimmer HandHeld(LevelStage stage, LevelHud hud, string kind, SceneObject tool, SceneObject ray, Quaternion bodyTurn,
        string sound)
    {
        var rest = Place(stage, tool, kind, RestPoint, Standing * Quaternion.Inverse(bodyTurn));
        var controller = tool.AddComponent<Trimmer>();
        Fill(controller, hud, rest, TrimmerModel.Reach);
        controller.trimmerRay = ray;
        controller.cuttingSoundName = sound;
        return controller;
    }

    private static SceneObject BuildRazor(GameManager game, LevelStage stage, LevelHud hud, ObjectTemplate particle)
    {
        var parts = RazorModel.Build("Razor strike", new Color(0.2f, 0.36f, 0.78f), new Color(0.96f, 0.76f, 0.22f),
            GameLayers.Machine, GameLayers.Blade);
        var tool = parts.Root;
        // Head up and blades towards the player, the handle leaning down to the right.
        var rest = Place(stage, tool, "Razor", RestPoint + new Vector3(0.02f, 0.14f, 0f), Rotations.FromEuler(22f, 25f, -25f));
        var razor = tool.AddComponent<Razor>();
        Fill(razor, hud, rest, RazorModel.Reach);
        var cutter = parts.Blade.AddComponent<RazorCutter>();
        cutter.parentRazor = razor;
        cutter.hairCutParticle = particle;
        tool.SetActive(false);
        game.allRazors = new List<SceneObject> { tool };
        return tool;
    }

    private static SceneObject BuildNoseTrimmer(GameManager game, LevelStage stage, LevelHud hud, ObjectTemplate particle)
    {
        var parts = NoseTrimmerModel.Build("Nose Ninja", new Color(0.16f, 0.17f, 0.2f), new Color(0.9f, 0.2f, 0.3f),
            GameLayers.Machine, GameLayers.Blade);
        var tool = parts.Root;
        var rest = Place(stage, tool, "Nose Trimmer", RestPoint, Standing * Quaternion.Inverse(NoseTrimmerModel.BodyTurn));
        var nose = tool.AddComponent<NoseTrimmer>();
        Fill(nose, hud, rest, NoseTrimmerModel.Reach);
        var cutter = parts.Blade.AddComponent<NoseCutting>();
        cutter.trimmerObject = nose;
        cutter.hairCutParticle = particle;
        tool.SetActive(false);
        game.allNoseTrimmers = new List<SceneObject> { tool };
        return tool;
    }

    /// <summary>Hangs <paramref name="model"/> off the camera, scaled to the hand, at a new rest point "<paramref name="kind"/> Rest"; the rest point.</summary>
    private static SceneObject Place(LevelStage stage, SceneObject model, string kind, Vector3 place, Quaternion turn)
    {
        var rest = new SceneObject(kind + " Rest", stage.Tools);
        rest.Transform.LocalPosition = place;
        rest.Transform.LocalRotation = turn;
        model.Transform.SetParent(stage.Tools.Transform);
        model.Transform.LocalRotation = turn;
        model.Transform.LocalScale = new Vector3(ToolScale);
        return rest;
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
