using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;

namespace Chairside.Game.Content.Machines;

/// <summary>
/// A slim nose trimmer made of simple solids: a narrow slotted steel cap on a tapered tip, and a pen-thin body with a
/// coloured band and a power button that leans away from the tip's axis, so it shows along its length. Forward (+z)
/// points into the surface, the cap first.
/// </summary>
public static class NoseTrimmerModel
{
    /// <summary>How far the cap reaches in front of the tool (local +z); the tool hovers this far off the skin.</summary>
    public const float Reach = 0.3f;

    public const float BodyLength = 0.95f;

    public const float BodyRadius = 0.075f;

    /// <summary>How the body leans from the tip's axis: back, down and to the right of the hand.</summary>
    public static readonly Quaternion BodyTurn = Rotations.FromEuler(-58f, -30f, 0f);

    public sealed record Parts(SceneObject Root, SceneObject Blade);

    public static Parts Build(string name, Color body, Color accent, int machineLayer, int bladeLayer, MachineShape? shape = null)
    {
        shape ??= MachineShape.Standard;
        var root = new SceneObject(name) { Layer = machineLayer };
        var steel = new Color(0.8f, 0.82f, 0.86f);
        var dark = new Color(0.12f, 0.12f, 0.14f);

        // Along the tip's axis: the slotted cap in front, the tapered tip behind it.
        Cap(root, shape.Head, steel, dark, accent, machineLayer);
        ModelSolids.Solid(root, "Tip", MachineMeshes.Tube(0.062f, 0.05f, 0.1f, 12), body * 0.85f, new Vector3(0f, 0f, -0.12f), machineLayer);

        var bodyFrame = new SceneObject("Body", root) { Layer = machineLayer };
        bodyFrame.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        bodyFrame.Transform.LocalRotation = BodyTurn;
        float length = BodyLength * shape.Length;
        float radius = BodyRadius * shape.Girth;
        float endRadius = radius * shape.Taper;
        int sides = shape.Sides;
        float RadiusAt(float z) => radius + (endRadius - radius) * Math.Clamp((-z - 0.08f) / (length - 0.08f), 0f, 1f);
        ModelSolids.Solid(bodyFrame, "Shoulder", MachineMeshes.Tube(radius - 0.01f, radius - 0.01f, 0.08f, sides), body * 0.85f,
            new Vector3(0f, 0f, -0.08f), machineLayer);
        ModelSolids.Solid(bodyFrame, "Barrel", MachineMeshes.Tube(endRadius, radius, length - 0.08f, sides), body,
            new Vector3(0f, 0f, -length), machineLayer);
        for (int i = 0; i < Math.Max(1, shape.Rings); i++)
        {
            float z = -0.2f - i * 0.07f;
            ModelSolids.Solid(bodyFrame, "Band", MachineMeshes.Tube(RadiusAt(z) + 0.008f, RadiusAt(z) + 0.008f, 0.05f, sides), accent,
                new Vector3(0f, 0f, z), machineLayer);
        }
        for (int i = 0; i < shape.Fins; i++)
        {
            // Grip ridges along the underside.
            float z = -0.5f - i * 0.07f;
            ModelSolids.Solid(bodyFrame, "Grip Ridge", MachineMeshes.Box(new Vector3(0.07f, 0.02f, 0.03f)), dark,
                new Vector3(0f, -RadiusAt(z) - 0.005f, z), machineLayer);
        }
        ModelSolids.Solid(bodyFrame, "Power Button", MachineMeshes.Box(new Vector3(0.05f, 0.03f, 0.09f)), accent,
            new Vector3(0f, RadiusAt(-0.42f), -0.42f), machineLayer);
        ModelSolids.Solid(bodyFrame, "End Cap", MachineMeshes.Tube(endRadius * 0.85f, endRadius * 0.85f, 0.05f, sides), dark,
            new Vector3(0f, 0f, -length - 0.04f), machineLayer);

        ModelSolids.PressBoxAround(root, 0.06f);

        var blade = new SceneObject("Nose Blade", root) { Layer = bladeLayer };
        var volume = blade.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // Wider and deeper than the cap: nose hairs are fine and hang under the nose, behind its tip as seen from the
        // front. The blade takes nothing but nose hairs, so reaching into the nose costs nothing.
        volume.Size = new Vector3(0.26f, 0.26f, Reach + 0.3f);
        volume.Center = new Vector3(0f, 0f, (Reach + 0.3f) / 2f);
        return new Parts(root, blade);
    }

    // The cap over the blades: four slots, six slots on a rotary cap, a tall dome, a guard ring round the cap, or a
    // slim pointed cap.
    private static void Cap(SceneObject root, int head, Color steel, Color dark, Color accent, int layer)
    {
        float radius = head switch { 2 => 0.052f, 4 => 0.036f, _ => 0.045f };
        float length = head switch { 2 => 0.15f, 4 => 0.14f, _ => 0.11f };
        var mesh = head == 4 ? MachineMeshes.Tube(radius, radius * 0.55f, length, 12) : MachineMeshes.Cylinder(radius, length, 12);
        ModelSolids.Solid(root, "Cap", mesh, steel, new Vector3(0f, 0f, -0.02f), layer);
        int slots = head == 1 ? 6 : head == 4 ? 3 : 4;
        for (int i = 0; i < slots; i++)
        {
            float a = i * MathF.Tau / slots;
            ModelSolids.Solid(root, "Cap Slot", MachineMeshes.Box(new Vector3(0.016f, 0.016f, length * 0.6f)), dark,
                new Vector3(MathF.Cos(a) * (radius - 0.002f), MathF.Sin(a) * (radius - 0.002f), -0.02f + length * 0.45f), layer);
        }
        if (head == 3)
        {
            ModelSolids.Solid(root, "Guard Ring", MachineMeshes.Cylinder(0.068f, 0.025f, 16), accent, new Vector3(0f, 0f, -0.02f), layer);
        }
        if (head == 1)
        {
            ModelSolids.Solid(root, "Rotary Hub", MachineMeshes.Cylinder(0.02f, 0.012f, 10), accent, new Vector3(0f, 0f, -0.02f + length), layer);
        }
    }
}
