using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using static Chairside.Game.Content.Machines.ModelSolids;

namespace Chairside.Game.Content.Machines;

/// <summary>
/// A hair-transplant implanter: a pen with a fine needle (the blade, the first child), a clear chamber of waiting
/// hair grafts, a finger grip and a thumb plunger at the back. Forward (+z) points into the scalp.
/// </summary>
public static class HairMasterModel
{
    public static readonly Quaternion BodyTurn = Rotations.FromEuler(-44f, -20f, 0f);

    public const float BodyLength = 1.1f;

    public static MachineParts Build(string name, Color body, Color accent, Color graft, int machineLayer, int bladeLayer)
    {
        var root = new SceneObject(name) { Layer = machineLayer };
        var steel = new Color(0.82f, 0.84f, 0.88f);

        var needle = Blade(root, "Implanter Needle", 0.24f, TrimmerModel.Reach, bladeLayer);
        Solid(needle, "Needle", MachineMeshes.Cylinder(0.012f, 0.14f, 8), steel, new Vector3(0f, 0f, -0.04f), bladeLayer);

        var pen = new SceneObject("Pen", root) { Layer = machineLayer };
        pen.Transform.LocalRotation = BodyTurn;
        Solid(pen, "Tip Cone", MachineMeshes.Cylinder(0.035f, 0.12f, 12), steel, new Vector3(0f, 0f, -0.16f), machineLayer);
        Solid(pen, "Chamber Collar", MachineMeshes.Cylinder(0.07f, 0.04f, 14), accent, new Vector3(0f, 0f, -0.2f), machineLayer);
        // The grafts waiting in the chamber, seen through its glass.
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            Solid(pen, "Graft", MachineMeshes.Box(new Vector3(0.018f, 0.018f, 0.22f)), graft,
                new Vector3(MathF.Cos(a) * 0.045f, MathF.Sin(a) * 0.045f, -0.33f), machineLayer);
        }
        Solid(pen, "Chamber Glass", MachineMeshes.Cylinder(0.085f, 0.26f, 16), new Color(0.75f, 0.9f, 1f, 0.35f), new Vector3(0f, 0f, -0.46f),
            machineLayer);
        Solid(pen, "Barrel", MachineMeshes.Cylinder(0.1f, 0.46f, 16), body, new Vector3(0f, 0f, -0.92f), machineLayer);
        for (int i = 0; i < 2; i++)
        {
            Solid(pen, "Grip Ring", MachineMeshes.Cylinder(0.112f, 0.03f, 16), new Color(0.14f, 0.14f, 0.16f),
                new Vector3(0f, 0f, -0.56f - i * 0.08f), machineLayer);
        }
        Solid(pen, "Counter", MachineMeshes.Box(new Vector3(0.07f, 0.02f, 0.1f)), new Color(0.3f, 1f, 0.55f), new Vector3(0f, 0.1f, -0.8f),
            machineLayer, unlit: true);
        Solid(pen, "Plunger", MachineMeshes.Cylinder(0.045f, 0.12f, 12), steel, new Vector3(0f, 0f, -1.04f), machineLayer);
        Solid(pen, "Thumb Cap", MachineMeshes.Cylinder(0.09f, 0.04f, 16), accent, new Vector3(0f, 0f, -1.08f), machineLayer);
        PressBox(root, BodyTurn, BodyLength);

        var ray = Glow(root, "Implant Glow", accent);
        return new MachineParts(root, needle, ray);
    }
}
