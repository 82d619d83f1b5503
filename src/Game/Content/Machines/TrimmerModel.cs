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

    public static Parts Build(string name, Color body, Color accent, int machineLayer, int bladeLayer)
    {
        var root = new SceneObject(name) { Layer = machineLayer };
        var guardShort = Guard(root, "Guard 1", new Color(0.2f, 0.22f, 0.26f), 0.07f, bladeLayer);
        var guardLong = Guard(root, "Guard 3", accent, 0.12f, bladeLayer);

        Solid(root, "Blade Block", MachineMeshes.Box(new Vector3(0.26f, 0.08f, 0.1f)), new Color(0.8f, 0.82f, 0.86f),
            new Vector3(0f, 0f, -0.04f), machineLayer);
        for (int i = 0; i < 7; i++)
        {
            Solid(root, "Blade Tooth", MachineMeshes.Box(new Vector3(0.018f, 0.02f, 0.05f)), new Color(0.9f, 0.91f, 0.94f),
                new Vector3(-0.11f + i * 0.0367f, 0.045f, 0f), machineLayer);
        }
        var bodyFrame = new SceneObject("Body", root) { Layer = machineLayer };
        bodyFrame.Transform.LocalRotation = BodyTurn;
        // Along the body's −z, from the blade back to the end cap.
        Solid(bodyFrame, "Neck", MachineMeshes.Box(new Vector3(0.24f, 0.15f, 0.22f)), body * 0.85f, new Vector3(0f, 0f, -0.14f), machineLayer);
        Solid(bodyFrame, "Handle", MachineMeshes.Cylinder(BodyRadius, BodyLength - 0.2f, 14), body, new Vector3(0f, 0f, -BodyLength),
            machineLayer);
        Solid(bodyFrame, "Grip", MachineMeshes.Cylinder(BodyRadius + 0.008f, 0.4f, 14), new Color(0.16f, 0.17f, 0.19f),
            new Vector3(0f, 0f, -BodyLength + 0.08f), machineLayer);
        for (int i = 0; i < 3; i++)
        {
            Solid(bodyFrame, "Grip Ridge", MachineMeshes.Cylinder(BodyRadius + 0.016f, 0.025f, 14), new Color(0.1f, 0.1f, 0.11f),
                new Vector3(0f, 0f, -BodyLength + 0.15f + i * 0.11f), machineLayer);
        }
        Solid(bodyFrame, "End Cap", MachineMeshes.Cylinder(BodyRadius * 0.8f, 0.05f, 14), new Color(0.12f, 0.12f, 0.13f),
            new Vector3(0f, 0f, -BodyLength - 0.04f), machineLayer);
        Solid(bodyFrame, "Switch", MachineMeshes.Box(new Vector3(0.07f, 0.04f, 0.14f)), accent, new Vector3(0f, BodyRadius, -0.42f), machineLayer);
        Solid(bodyFrame, "Power Light", MachineMeshes.Box(new Vector3(0.03f, 0.02f, 0.03f)), new Color(0.3f, 1f, 0.55f),
            new Vector3(0f, BodyRadius + 0.005f, -0.6f), machineLayer, unlit: true);

        var press = root.AddComponent<BoxCollider>();
        // Square to the blade's axis, around the leaning body: where the body is seen, a press takes the tool.
        var bodyMiddle = Vector3.Transform(new Vector3(0f, 0f, -BodyLength / 2f), BodyTurn);
        press.Center = bodyMiddle;
        press.Size = new Vector3(0.36f + 2f * MathF.Abs(bodyMiddle.X), 0.36f + 2f * MathF.Abs(bodyMiddle.Y), 0.36f + 2f * MathF.Abs(bodyMiddle.Z));

        var ray = new SceneObject("Trimmer Ray", root);
        var rayRenderer = ray.AddComponent<MeshRenderer>();
        rayRenderer.Mesh = MachineMeshes.Box(new Vector3(0.2f, 0.01f, Reach));
        rayRenderer.Material = new Material(new Color(0.45f, 1f, 0.85f, 0.55f), "Trimmer Ray") { Unlit = true };
        ray.Transform.LocalPosition = new Vector3(0f, 0f, Reach / 2f);
        ray.SetActive(false);

        guardLong.SetActive(false);
        return new Parts(root, guardShort, guardLong, ray);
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
