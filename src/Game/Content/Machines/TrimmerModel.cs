using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;

namespace Chairside.Game.Content.Machines;

/// <summary>
/// A hair trimmer made of simple solids: a blade block with two interchangeable guard heads as its first and second
/// child, and a round body with a rubber grip that leaves the blade at an angle, the way a barber holds one, so
/// that from the chair's side the body is seen along its length rather than end on. Forward (+z) points into the
/// surface being cut.
/// </summary>
public static class TrimmerModel
{
    /// <summary>How far the blade reaches in front of the tool (local +z); the tool hovers this far off the skin.</summary>
    public const float Reach = 0.3f;

    /// <summary>How the body leans from the blade's axis: back, down and to the right of the hand.</summary>
    public static readonly Quaternion BodyTurn = Rotations.FromEuler(-48f, -22f, 0f);

    public const float BodyLength = 1.05f;

    public const float BodyRadius = 0.13f;

    public sealed record Parts(SceneObject Root, SceneObject GuardShort, SceneObject GuardLong, SceneObject Ray);

    public static Parts Build(string name, Color body, Color accent, int machineLayer, int bladeLayer, MachineShape? shape = null)
    {
        shape ??= MachineShape.Standard;
        var root = new SceneObject(name) { Layer = machineLayer };
        var guardShort = Guard(root, "Guard 1", new Color(0.2f, 0.22f, 0.26f), 0.07f, bladeLayer);
        var guardLong = Guard(root, "Guard 3", accent, 0.12f, bladeLayer);
        var steel = new Color(0.8f, 0.82f, 0.86f);
        var dark = new Color(0.12f, 0.12f, 0.13f);

        BladeHead(root, shape.Head, steel, accent, machineLayer);
        var bodyFrame = new SceneObject("Body", root) { Layer = machineLayer };
        bodyFrame.Transform.LocalRotation = BodyTurn;
        float length = BodyLength * shape.Length;
        float radius = BodyRadius * shape.Girth;
        float endRadius = radius * shape.Taper;
        int sides = shape.Sides;
        float RadiusAt(float z) => radius + (endRadius - radius) * Math.Clamp((-z - 0.2f) / (length - 0.2f), 0f, 1f);
        // Along the body's −z, from the blade back to the end cap.
        Neck(bodyFrame, shape.Head, body, radius, machineLayer);
        Solid(bodyFrame, "Handle", MachineMeshes.Tube(endRadius, radius, length - 0.2f, sides), body, new Vector3(0f, 0f, -length), machineLayer);
        float gripStart = -length + 0.08f;
        Solid(bodyFrame, "Grip", MachineMeshes.Tube(RadiusAt(gripStart) + 0.008f, RadiusAt(gripStart + 0.4f) + 0.008f, 0.4f, sides),
            new Color(0.16f, 0.17f, 0.19f), new Vector3(0f, 0f, gripStart), machineLayer);
        for (int i = 0; i < 3; i++)
        {
            float z = gripStart + 0.07f + i * 0.11f;
            Solid(bodyFrame, "Grip Ridge", MachineMeshes.Tube(RadiusAt(z) + 0.016f, RadiusAt(z) + 0.016f, 0.025f, sides), new Color(0.1f, 0.1f, 0.11f),
                new Vector3(0f, 0f, z), machineLayer);
        }
        for (int i = 0; i < shape.Rings; i++)
        {
            float z = -0.3f - i * 0.07f;
            Solid(bodyFrame, "Band", MachineMeshes.Tube(RadiusAt(z) + 0.01f, RadiusAt(z) + 0.01f, 0.035f, sides), accent, new Vector3(0f, 0f, z),
                machineLayer);
        }
        for (int i = 0; i < shape.Fins; i++)
        {
            // Cooling fins down the back of the body, away from the switch.
            float z = -0.36f - i * 0.09f;
            Solid(bodyFrame, "Fin", MachineMeshes.Box(new Vector3(0.025f, 0.07f, 0.05f)), body * 0.7f,
                new Vector3(0f, -RadiusAt(z) - 0.03f, z), machineLayer);
        }
        Solid(bodyFrame, "End Cap", MachineMeshes.Tube(endRadius * 0.8f, endRadius * 0.8f, 0.05f, sides), dark, new Vector3(0f, 0f, -length - 0.04f),
            machineLayer);
        Solid(bodyFrame, "Switch", MachineMeshes.Box(new Vector3(0.07f, 0.04f, 0.14f)), accent, new Vector3(0f, RadiusAt(-0.42f), -0.42f), machineLayer);
        Solid(bodyFrame, "Power Light", MachineMeshes.Box(new Vector3(0.03f, 0.02f, 0.03f)), new Color(0.3f, 1f, 0.55f),
            new Vector3(0f, RadiusAt(-0.6f) + 0.005f, -0.6f), machineLayer, unlit: true);

        // Where the body is seen, a press takes the tool.
        ModelSolids.PressBoxAround(root, 0.06f);

        var ray = new SceneObject("Trimmer Ray", root);
        var rayRenderer = ray.AddComponent<MeshRenderer>();
        rayRenderer.Mesh = MachineMeshes.Box(new Vector3(0.2f, 0.01f, Reach));
        rayRenderer.Material = new Material(new Color(0.45f, 1f, 0.85f, 0.55f), "Trimmer Ray") { Unlit = true };
        ray.Transform.LocalPosition = new Vector3(0f, 0f, Reach / 2f);
        ray.SetActive(false);

        guardLong.SetActive(false);
        return new Parts(root, guardShort, guardLong, ray);
    }

    // The blade block across the tool's axis, with its teeth; wider heads for the bigger models.
    private static void BladeHead(SceneObject root, int head, Color steel, Color accent, int layer)
    {
        float width = head switch { 2 => 0.3f, 3 => 0.28f, _ => 0.26f };
        Solid(root, "Blade Block", MachineMeshes.Box(new Vector3(width, head == 4 ? 0.1f : 0.08f, 0.1f)), steel, new Vector3(0f, 0f, -0.04f), layer);
        int teeth = head == 2 ? 9 : 7;
        float step = (width - 0.04f) / (teeth - 1);
        for (int i = 0; i < teeth; i++)
        {
            Solid(root, "Blade Tooth", MachineMeshes.Box(new Vector3(0.018f, 0.02f, 0.05f)), new Color(0.9f, 0.91f, 0.94f),
                new Vector3(-(width - 0.04f) / 2f + i * step, 0.045f, 0f), layer);
        }
        if (head == 3)
        {
            // Side lugs that hold the blade, in the accent colour.
            foreach (float x in new[] { -1f, 1f })
            {
                Solid(root, "Blade Lug", MachineMeshes.Box(new Vector3(0.04f, 0.12f, 0.12f)), accent, new Vector3(x * (width / 2f + 0.02f), 0f, -0.05f),
                    layer);
            }
        }
    }

    // Where the body meets the blade: a flat block, a round collar, a flared block, a lugged block or a dome.
    private static void Neck(SceneObject body, int head, Color color, float radius, int layer)
    {
        var neckColor = color * 0.85f;
        switch (head)
        {
            case 1:
                Solid(body, "Neck", MachineMeshes.Cylinder(radius + 0.03f, 0.22f, 16), neckColor, new Vector3(0f, 0f, -0.25f), layer);
                break;
            case 2:
                Solid(body, "Neck", MachineMeshes.Tube(radius * 0.95f, radius + 0.035f, 0.24f, 8), neckColor, new Vector3(0f, 0f, -0.26f), layer);
                break;
            case 4:
                Solid(body, "Neck", MachineMeshes.Tube(radius * 0.9f, radius + 0.05f, 0.2f, 16), neckColor, new Vector3(0f, 0f, -0.24f), layer);
                break;
            default:
                Solid(body, "Neck", MachineMeshes.Box(new Vector3(0.24f, 0.15f, 0.22f)), neckColor, new Vector3(0f, 0f, -0.14f), layer);
                break;
        }
    }

    private static SceneObject Guard(SceneObject root, string name, Color color, float depth, int bladeLayer)
    {
        var guard = new SceneObject(name, root) { Layer = bladeLayer };
        Solid(guard, name + " Comb", MachineMeshes.Box(new Vector3(0.22f, 0.05f, depth)), color, new Vector3(0f, 0f, depth / 2f), bladeLayer);
        var blade = guard.AddComponent<BoxCollider>();
        blade.IsTrigger = true;
        // The blade's volume reaches from the tool down through every layer of hair to the skin.
        blade.Size = new Vector3(0.24f, 0.1f, Reach + 0.06f);
        blade.Center = new Vector3(0f, 0f, Reach / 2f + 0.03f);
        return guard;
    }

    private static void Solid(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position, int layer, bool unlit = false) =>
        ModelSolids.Solid(parent, name, mesh, color, position, layer, unlit: unlit);
}
