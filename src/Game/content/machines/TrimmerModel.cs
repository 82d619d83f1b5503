using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Physics;
using Chairside.Engine.Rendering;

namespace Chairside.Game.content.machines;

/// <summary>
/// A hair trimmer made of simple solids: a handle pointing away from the head, a blade block at its tip, and two
/// interchangeable guard heads as its first and second child. Forward (+z) points into the surface being cut.
/// </summary>
public static class TrimmerModel
{
    /// <summary>How far the blade reaches in front of the tool (local +z); the tool hovers this far off the skin.</summary>
    public const float Reach = 0.3f;

    public sealed record Parts(SceneObject Root, SceneObject GuardShort, SceneObject GuardLong, SceneObject Ray);

    public static Parts Build(string name, Color body, Color accent, int machineLayer, int bladeLayer)
    {
        var root = new SceneObject(name) { Layer = machineLayer };
        var guardShort = Guard(root, "Guard 1", new Color(0.2f, 0.22f, 0.26f), 0.07f, bladeLayer);
        var guardLong = Guard(root, "Guard 3", accent, 0.12f, bladeLayer);

        Solid(root, "Handle", MachineMeshes.Box(new Vector3(0.16f, 0.1f, 0.55f)), body, new Vector3(0f, 0f, -0.34f), machineLayer);
        Solid(root, "Grip", MachineMeshes.Box(new Vector3(0.17f, 0.07f, 0.3f)), body * 0.7f, new Vector3(0f, -0.03f, -0.42f), machineLayer);
        Solid(root, "Blade Block", MachineMeshes.Box(new Vector3(0.22f, 0.06f, 0.08f)), new Color(0.78f, 0.8f, 0.84f),
            new Vector3(0f, 0f, -0.04f), machineLayer);
        Solid(root, "Power Light", MachineMeshes.Box(new Vector3(0.03f, 0.02f, 0.03f)), new Color(0.3f, 1f, 0.55f),
            new Vector3(0f, 0.055f, -0.5f), machineLayer, unlit: true);

        var press = root.AddComponent<BoxCollider>();
        press.Center = new Vector3(0f, 0f, -0.3f);
        press.Size = new Vector3(0.3f, 0.22f, 0.75f);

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

    private static void Solid(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position, int layer, bool unlit = false)
    {
        var o = new SceneObject(name, parent) { Layer = layer };
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(color, name) { Unlit = unlit };
    }
}
