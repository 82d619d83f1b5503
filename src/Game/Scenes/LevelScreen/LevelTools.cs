using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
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
    public static void Build(GameManager game, LevelStage stage, LevelHud hud)
    {
        var rest = new SceneObject("Trimmer Rest", stage.Tools);
        // Lower right of the view, clear of the machine bar, standing with its blade up.
        rest.Transform.LocalPosition = new Vector3(0.34f, -0.5f, 3.6f);
        // The body stands as if it were on the blade's axis.
        rest.Transform.LocalRotation = Engine.Maths.Rotations.FromEuler(-65f, -25f, 0f) * Quaternion.Inverse(TrimmerModel.BodyTurn);

        var parts = TrimmerModel.Build("Blade Runner", new Color(0.15f, 0.62f, 0.58f), new Color(0.98f, 0.45f, 0.32f),
            GameLayers.Machine, GameLayers.Blade);
        var tool = parts.Root;
        tool.Transform.SetParent(stage.Tools.Transform);
        tool.Transform.LocalRotation = rest.Transform.LocalRotation;
        const float toolScale = 0.8f;
        tool.Transform.LocalScale = new Vector3(toolScale);

        var trimmer = tool.AddComponent<Trimmer>();
        trimmer.layerMask = LayerMask.Of(GameLayers.Head);
        trimmer.minDistance = TrimmerModel.Reach * toolScale;
        trimmer.startPos = rest;
        trimmer.machineLoadingCanvas = hud.Warmup;
        trimmer.machineLoadingFiller = hud.WarmupFill;
        trimmer.trimmerRay = parts.Ray;
        trimmer.cuttingSoundName = "trimmer";

        var particle = HairBits.Template();
        foreach (var (guard, length) in new[] { (parts.GuardShort, 1f), (parts.GuardLong, 3f) })
        {
            var cutter = guard.AddComponent<TrimmerCutter>();
            cutter.cutLength = length;
            cutter.trimmerObject = trimmer;
            cutter.hairCutParticle = particle;
        }

        hud.Warmup.AddComponent<ScreenFollower>().target = tool.Transform;
        game.allTrimmers = new List<SceneObject> { tool };
    }
}
