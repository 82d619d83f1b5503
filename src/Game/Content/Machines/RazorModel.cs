using System.Numerics;
using Chairside.Engine.Animation;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;

namespace Chairside.Game.Content.Machines;

/// <summary>
/// A cartridge razor made of simple solids: a wide head with three blades and a comfort strip on its face, on a
/// chrome neck, and a long handle with a rubber grip. Forward (+z) points out of the surface being shaved, so the
/// blades face −z; the handle runs down from the head and leans out, so it shows along its length. The head is
/// the first child of the first child and buzzes on the animation's "start" bool.
/// </summary>
public static class RazorModel
{
    /// <summary>How far the blades reach behind the head (local −z); the razor hovers this far off the skin.</summary>
    public const float Reach = 0.3f;

    public const float HeadWidth = 0.44f;

    public const float HandleLength = 0.95f;

    /// <summary>The handle's lean from straight down towards +z (out of the surface).</summary>
    public static readonly Quaternion HandleTurn = Rotations.FromEuler(58f, 0f, 0f);

    public sealed record Parts(SceneObject Root, SceneObject Blade, Animator Animator);

    public static Parts Build(string name, Color body, Color accent, int machineLayer, int bladeLayer)
    {
        var root = new SceneObject(name) { Layer = machineLayer };
        var model = new SceneObject("Razor Body", root) { Layer = machineLayer };

        var head = new SceneObject("Cartridge", model) { Layer = machineLayer };
        var chrome = new Color(0.78f, 0.8f, 0.84f);
        ModelSolids.Solid(head, "Cartridge Shell", MachineMeshes.Box(new Vector3(HeadWidth, 0.13f, 0.08f)), new Color(0.2f, 0.21f, 0.24f),
            new Vector3(0f, 0f, -0.04f), machineLayer);
        ModelSolids.Solid(head, "Cartridge Back", MachineMeshes.Box(new Vector3(HeadWidth - 0.04f, 0.09f, 0.02f)), accent,
            new Vector3(0f, 0f, 0.005f), machineLayer);
        for (int i = 0; i < 3; i++)
        {
            ModelSolids.Solid(head, "Blade Edge", MachineMeshes.Box(new Vector3(HeadWidth - 0.05f, 0.014f, 0.012f)), new Color(0.93f, 0.94f, 0.97f),
                new Vector3(0f, -0.032f + i * 0.026f, -0.085f), machineLayer);
        }
        ModelSolids.Solid(head, "Comfort Strip", MachineMeshes.Box(new Vector3(HeadWidth - 0.05f, 0.024f, 0.014f)), new Color(0.45f, 0.85f, 0.8f),
            new Vector3(0f, 0.05f, -0.084f), machineLayer);
        var animator = head.AddComponent<Animator>();
        animator.AddBool("start", Motion.Shake(new Vector3(0.012f, 0.004f, 0f), 23f));

        ModelSolids.Solid(model, "Neck", MachineMeshes.Box(new Vector3(0.08f, 0.16f, 0.05f)), chrome, new Vector3(0f, -0.12f, 0.01f), machineLayer);
        var handle = new SceneObject("Handle", model) { Layer = machineLayer };
        handle.Transform.LocalPosition = new Vector3(0f, -0.18f, 0.02f);
        handle.Transform.LocalRotation = HandleTurn;
        ModelSolids.Solid(handle, "Handle Bar", MachineMeshes.Cylinder(0.065f, HandleLength, 14), body, Vector3.Zero, machineLayer);
        ModelSolids.Solid(handle, "Grip", MachineMeshes.Cylinder(0.073f, 0.42f, 14), new Color(0.14f, 0.15f, 0.17f),
            new Vector3(0f, 0f, 0.3f), machineLayer);
        for (int i = 0; i < 4; i++)
        {
            ModelSolids.Solid(handle, "Grip Ridge", MachineMeshes.Cylinder(0.08f, 0.02f, 14), accent, new Vector3(0f, 0f, 0.34f + i * 0.1f),
                machineLayer);
        }
        ModelSolids.Solid(handle, "End Cap", MachineMeshes.Cylinder(0.07f, 0.04f, 14), chrome, new Vector3(0f, 0f, HandleLength), machineLayer);

        ModelSolids.PressBoxAround(root, 0.06f);

        var blade = new SceneObject("Razor Blade", root) { Layer = bladeLayer };
        var volume = blade.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // From the blades down through every layer of hair to the skin.
        volume.Size = new Vector3(HeadWidth, 0.16f, Reach + 0.06f);
        volume.Center = new Vector3(0f, 0f, -(Reach + 0.06f) / 2f);
        return new Parts(root, blade, animator);
    }
}
