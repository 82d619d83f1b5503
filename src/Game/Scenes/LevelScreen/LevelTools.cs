using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.Effects;
using Chairside.Game.Content.Machines;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Scenes.LevelScreen;

/// <summary>
/// The machines of the level. Their rest points hang off the main camera (in its tools holder), so a resting
/// machine stays beside the head in view while the camera orbits.
/// </summary>
public static class LevelTools
{
    private const float ToolScale = 0.8f;

    // Lower right of the view, clear of the machine bar.
    private static readonly Vector3 RestPoint = new(0.34f, -0.5f, 3.6f);

    // A resting machine stands with its blade up, its body as if it were on the blade's axis.
    private static readonly Quaternion Standing = Engine.Maths.Rotations.FromEuler(-65f, -25f, 0f);

    public static void Build(GameManager game, LevelStage stage, LevelHud hud)
    {
        var parts = TrimmerModel.Build("Blade Runner", new Color(0.15f, 0.62f, 0.58f), new Color(0.98f, 0.45f, 0.32f),
            GameLayers.Machine, GameLayers.Blade);
        var trimmer = HandHeld(stage, hud, "Trimmer", parts.Root, parts.Ray, TrimmerModel.BodyTurn, "trimmer");
        var particle = HairBits.Template();
        foreach (var (guard, length) in new[] { (parts.GuardShort, 1f), (parts.GuardLong, 3f) })
        {
            var cutter = guard.AddComponent<TrimmerCutter>();
            cutter.cutLength = length;
            cutter.trimmerObject = trimmer;
            cutter.hairCutParticle = particle;
        }
        hud.Warmup.AddComponent<FaceToCamera>().target = trimmer.Transform;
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
    }

    /// <summary>Hangs a machine model off the camera at its rest point ("<paramref name="kind"/> Rest") and gives it the drag controller.</summary>
    private static Trimmer HandHeld(LevelStage stage, LevelHud hud, string kind, SceneObject tool, SceneObject ray, Quaternion bodyTurn,
        string sound)
    {
        var rest = new SceneObject(kind + " Rest", stage.Tools);
        rest.Transform.LocalPosition = RestPoint;
        rest.Transform.LocalRotation = Standing * Quaternion.Inverse(bodyTurn);
        tool.Transform.SetParent(stage.Tools.Transform);
        tool.Transform.LocalRotation = rest.Transform.LocalRotation;
        tool.Transform.LocalScale = new Vector3(ToolScale);

        var controller = tool.AddComponent<Trimmer>();
        controller.layerMask = LayerMask.Of(GameLayers.Head);
        controller.minDistance = TrimmerModel.Reach * ToolScale;
        controller.startPos = rest;
        controller.machineLoadingCanvas = hud.Warmup;
        controller.machineLoadingFiller = hud.WarmupFill;
        controller.trimmerRay = ray;
        controller.cuttingSoundName = sound;
        return controller;
    }
}
