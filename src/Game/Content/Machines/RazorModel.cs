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

    public static Parts Build(string name, Color body, Color accent, int machineLayer, int bladeLayer, MachineShape? shape = null)
    {
        shape ??= MachineShape.Standard;
        var root = new SceneObject(name) { Layer = machineLayer };
        var model = new SceneObject("Razor Body", root) { Layer = machineLayer };

        var head = new SceneObject("Cartridge", model) { Layer = machineLayer };
        var chrome = new Color(0.78f, 0.8f, 0.84f);
        Cartridge(head, shape.Head, accent, chrome, machineLayer);
        var animator = head.AddComponent<Animator>();
        animator.AddBool("start", Motion.Shake(new Vector3(0.012f, 0.004f, 0f), 23f));

        ModelSolids.Solid(model, "Neck", MachineMeshes.Box(new Vector3(0.08f, 0.16f, 0.05f)), chrome, new Vector3(0f, -0.12f, 0.01f), machineLayer);
        var handle = new SceneObject("Handle", model) { Layer = machineLayer };
        handle.Transform.LocalPosition = new Vector3(0f, -0.18f, 0.02f);
        handle.Transform.LocalRotation = HandleTurn;
        float length = HandleLength * shape.Length;
        float radius = 0.065f * shape.Girth;
        float endRadius = radius * shape.Taper;
        int sides = shape.Sides;
        float RadiusAt(float z) => radius + (endRadius - radius) * Math.Clamp(z / length, 0f, 1f);
        ModelSolids.Solid(handle, "Handle Bar", MachineMeshes.Tube(radius, endRadius, length, sides), body, Vector3.Zero, machineLayer);
        float gripStart = length * 0.32f;
        float gripLength = length * 0.44f;
        ModelSolids.Solid(handle, "Grip", MachineMeshes.Tube(RadiusAt(gripStart) + 0.008f, RadiusAt(gripStart + gripLength) + 0.008f, gripLength, sides),
            new Color(0.14f, 0.15f, 0.17f), new Vector3(0f, 0f, gripStart), machineLayer);
        for (int i = 0; i < 4; i++)
        {
            float z = gripStart + 0.04f + i * gripLength / 4f;
            ModelSolids.Solid(handle, "Grip Ridge", MachineMeshes.Tube(RadiusAt(z) + 0.015f, RadiusAt(z) + 0.015f, 0.02f, sides), accent,
                new Vector3(0f, 0f, z), machineLayer);
        }
        for (int i = 0; i < shape.Rings; i++)
        {
            float z = 0.06f + i * 0.06f;
            ModelSolids.Solid(handle, "Band", MachineMeshes.Tube(RadiusAt(z) + 0.01f, RadiusAt(z) + 0.01f, 0.03f, sides), chrome,
                new Vector3(0f, 0f, z), machineLayer);
        }
        for (int i = 0; i < shape.Fins; i++)
        {
            // A keel of thumb rests along the back of the handle.
            float z = gripStart + gripLength + 0.05f + i * 0.08f;
            ModelSolids.Solid(handle, "Thumb Rest", MachineMeshes.Box(new Vector3(0.03f, 0.05f, 0.05f)), accent,
                new Vector3(0f, RadiusAt(z) + 0.02f, z), machineLayer);
        }
        ModelSolids.Solid(handle, "End Cap", MachineMeshes.Tube(endRadius + 0.005f, endRadius * 0.8f, 0.05f, sides), chrome,
            new Vector3(0f, 0f, length), machineLayer);

        ModelSolids.PressBoxAround(root, 0.06f);

        var blade = new SceneObject("Razor Blade", root) { Layer = bladeLayer };
        var volume = blade.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // From the blades down through every layer of hair to the skin.
        volume.Size = new Vector3(HeadWidth, 0.16f, Reach + 0.06f);
        volume.Center = new Vector3(0f, 0f, -(Reach + 0.06f) / 2f);
        return new Parts(root, blade, animator);
    }

    // The head, its blades facing −z: a three-blade cartridge, a five-blade one, a double-edged safety head, a
    // round pivoting head, or a twin blade with a trimming comb along its top.
    private static void Cartridge(SceneObject head, int kind, Color accent, Color chrome, int layer)
    {
        var shell = new Color(0.2f, 0.21f, 0.24f);
        var edge = new Color(0.93f, 0.94f, 0.97f);
        var strip = new Color(0.45f, 0.85f, 0.8f);
        switch (kind)
        {
            case 2:
                ModelSolids.Solid(head, "Safety Plate", MachineMeshes.Box(new Vector3(HeadWidth, 0.12f, 0.03f)), chrome, new Vector3(0f, 0f, -0.05f), layer);
                foreach (float y in new[] { -0.066f, 0.066f })
                {
                    ModelSolids.Solid(head, "Blade Edge", MachineMeshes.Box(new Vector3(HeadWidth + 0.02f, 0.014f, 0.012f)), edge, new Vector3(0f, y, -0.06f),
                        layer);
                }
                ModelSolids.Solid(head, "Safety Cap", MachineMeshes.Cylinder(0.05f, HeadWidth - 0.02f, 16), accent, new Vector3(-(HeadWidth - 0.02f) / 2f, 0f, 0f),
                    layer, Rotations.FromEuler(0f, 90f, 0f));
                return;
            case 3:
                ModelSolids.Solid(head, "Cartridge Shell", MachineMeshes.Cylinder(0.075f, HeadWidth, 18), shell, new Vector3(-HeadWidth / 2f, 0f, -0.01f),
                    layer, Rotations.FromEuler(0f, 90f, 0f));
                ModelSolids.Solid(head, "Pivot Ball", MachineMeshes.Cylinder(0.05f, 0.06f, 14), accent, new Vector3(0f, -0.04f, 0.03f), layer);
                for (int i = 0; i < 3; i++)
                {
                    ModelSolids.Solid(head, "Blade Edge", MachineMeshes.Box(new Vector3(HeadWidth - 0.06f, 0.014f, 0.012f)), edge,
                        new Vector3(0f, -0.03f + i * 0.026f, -0.085f), layer);
                }
                ModelSolids.Solid(head, "Comfort Strip", MachineMeshes.Box(new Vector3(HeadWidth - 0.06f, 0.02f, 0.014f)), accent,
                    new Vector3(0f, 0.05f, -0.078f), layer);
                return;
        }
        int blades = kind switch { 1 => 5, 4 => 2, _ => 3 };
        float height = kind == 1 ? 0.17f : 0.13f;
        ModelSolids.Solid(head, "Cartridge Shell", MachineMeshes.Box(new Vector3(HeadWidth, height, 0.08f)), shell, new Vector3(0f, 0f, -0.04f), layer);
        ModelSolids.Solid(head, "Cartridge Back", MachineMeshes.Box(new Vector3(HeadWidth - 0.04f, height - 0.04f, 0.02f)), accent,
            new Vector3(0f, 0f, 0.005f), layer);
        float pitch = 0.026f;
        float first = -(blades - 1) * pitch / 2f - 0.007f;
        for (int i = 0; i < blades; i++)
        {
            ModelSolids.Solid(head, "Blade Edge", MachineMeshes.Box(new Vector3(HeadWidth - 0.05f, 0.014f, 0.012f)), edge,
                new Vector3(0f, first + i * pitch, -0.085f), layer);
        }
        ModelSolids.Solid(head, "Comfort Strip", MachineMeshes.Box(new Vector3(HeadWidth - 0.05f, 0.024f, 0.014f)), strip,
            new Vector3(0f, height / 2f - 0.015f, -0.084f), layer);
        if (kind == 4)
        {
            // A precision trimmer along the top edge, for lines and corners.
            for (int i = 0; i < 9; i++)
            {
                ModelSolids.Solid(head, "Trimmer Tooth", MachineMeshes.Box(new Vector3(0.014f, 0.03f, 0.02f)), chrome,
                    new Vector3(-0.16f + i * 0.04f, height / 2f + 0.012f, -0.05f), layer);
            }
        }
    }
}
