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

    public static Parts Build(string name, Color body, Color accent, int machineLayer, int bladeLayer)
    {
        var root = new SceneObject(name) { Layer = machineLayer };
        var steel = new Color(0.8f, 0.82f, 0.86f);
        var dark = new Color(0.12f, 0.12f, 0.14f);

        // Along the tip's axis: the slotted cap in front, the tapered tip behind it.
        ModelSolids.Solid(root, "Cap", MachineMeshes.Cylinder(0.045f, 0.11f, 12), steel, new Vector3(0f, 0f, -0.02f), machineLayer);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            ModelSolids.Solid(root, "Cap Slot", MachineMeshes.Box(new Vector3(0.016f, 0.016f, 0.07f)), dark,
                new Vector3(MathF.Cos(a) * 0.044f, MathF.Sin(a) * 0.044f, 0.03f), machineLayer);
        }
        ModelSolids.Solid(root, "Tip", MachineMeshes.Cylinder(0.062f, 0.1f, 12), body * 0.85f, new Vector3(0f, 0f, -0.12f), machineLayer);

        var bodyFrame = new SceneObject("Body", root) { Layer = machineLayer };
        bodyFrame.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        bodyFrame.Transform.LocalRotation = BodyTurn;
        ModelSolids.Solid(bodyFrame, "Shoulder", MachineMeshes.Cylinder(BodyRadius - 0.01f, 0.08f, 14), body * 0.85f,
            new Vector3(0f, 0f, -0.08f), machineLayer);
        ModelSolids.Solid(bodyFrame, "Barrel", MachineMeshes.Cylinder(BodyRadius, BodyLength - 0.08f, 14), body,
            new Vector3(0f, 0f, -BodyLength), machineLayer);
        ModelSolids.Solid(bodyFrame, "Band", MachineMeshes.Cylinder(BodyRadius + 0.008f, 0.05f, 14), accent, new Vector3(0f, 0f, -0.2f), machineLayer);
        ModelSolids.Solid(bodyFrame, "Power Button", MachineMeshes.Box(new Vector3(0.05f, 0.03f, 0.09f)), accent,
            new Vector3(0f, BodyRadius, -0.42f), machineLayer);
        ModelSolids.Solid(bodyFrame, "End Cap", MachineMeshes.Cylinder(BodyRadius * 0.85f, 0.05f, 14), dark,
            new Vector3(0f, 0f, -BodyLength - 0.04f), machineLayer);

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
}
