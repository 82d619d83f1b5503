using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;

namespace Chairside.Game.Content.Machines;

/// <summary>The pieces a hand-held machine model is put together from: coloured solids, its blade and its press box.</summary>
public static class ModelSolids
{
    public static SceneObject Solid(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position, int layer,
        Quaternion? rotation = null, bool unlit = false)
    {
        var o = new SceneObject(name, parent) { Layer = layer };
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(color, name) { Unlit = unlit };
        return o;
    }

    /// <summary>
    /// The blade: a trigger volume <paramref name="width"/> wide reaching from the tool forward (+z) through every
    /// layer of hair to the skin, <paramref name="reach"/> away.
    /// </summary>
    public static SceneObject Blade(SceneObject root, string name, float width, float reach, int bladeLayer)
    {
        var blade = new SceneObject(name, root) { Layer = bladeLayer };
        var volume = blade.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(width, 0.1f, reach + 0.06f);
        volume.Center = new Vector3(0f, 0f, reach / 2f + 0.03f);
        return blade;
    }

    /// <summary>A press box square to the blade's axis around a body that leans by <paramref name="bodyTurn"/>.</summary>
    public static void PressBox(SceneObject root, Quaternion bodyTurn, float bodyLength)
    {
        var press = root.AddComponent<BoxCollider>();
        var middle = Vector3.Transform(new Vector3(0f, 0f, -bodyLength / 2f), bodyTurn);
        press.Center = middle;
        press.Size = new Vector3(0.36f + 2f * MathF.Abs(middle.X), 0.36f + 2f * MathF.Abs(middle.Y), 0.36f + 2f * MathF.Abs(middle.Z));
    }

    /// <summary>
    /// A press box on <paramref name="root"/> around every part of the model, with <paramref name="margin"/> to spare
    /// on each side: where the model is seen, a press takes it.
    /// </summary>
    public static BoxCollider PressBoxAround(SceneObject root, float margin)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            foreach (var v in r.Mesh!.Vertices)
            {
                var p = root.Transform.InverseTransformPoint(r.Transform.TransformPoint(v));
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        var box = root.AddComponent<BoxCollider>();
        box.Center = (min + max) / 2f;
        box.Size = max - min + new Vector3(2f * margin);
        return box;
    }

    /// <summary>A thin see-through sheet in front of the blade, shown while the machine runs.</summary>
    public static SceneObject Glow(SceneObject root, string name, Color color)
    {
        var glow = new SceneObject(name, root);
        var r = glow.AddComponent<MeshRenderer>();
        r.Mesh = MachineMeshes.Box(new Vector3(0.22f, 0.01f, TrimmerModel.Reach));
        r.Material = new Material(color.WithAlpha(0.5f), name) { Unlit = true };
        glow.Transform.LocalPosition = new Vector3(0f, 0f, TrimmerModel.Reach / 2f);
        glow.SetActive(false);
        return glow;
    }
}
