/*
 * Builds a hair implanter as a root with a needle for its blade, a turned pen and a glow. Build
 * works backwards from the tip along negative z: cone, collar, one or two graft chambers, barrel,
 * plunger and thumb cap. The variable z carries the rear edge of what has been placed so far, so
 * the chambers must be laid before the barrel and everything that is measured from it.
 */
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

    /// <summary>
    /// Close to the standard pen's reach: 0.2 to the first chamber, 0.26 of chamber, 0.46 of barrel
    /// and 0.16 of plunger and cap make 1.08.
    /// </summary>
    public const float BodyLength = 1.1f;

    public static MachineParts Build(string name, Color body, Color accent, Color graft, int machineLayer, int bladeLayer, MachineShape? shape = null)
    {
        shape ??= MachineShape.Standard;
        var root = new SceneObject(name) { Layer = machineLayer };
        var steel = new Color(0.82f, 0.84f, 0.88f);
        var dark = new Color(0.14f, 0.14f, 0.16f);

        // Comes before the pen so that the blade is the root's first child.
        var needle = Blade(root, "Implanter Needle", 0.24f, TrimmerModel.Reach, bladeLayer);
        // Both needles end at z = 0.1 (-0.1 + 0.2 and -0.04 + 0.14); the longer one only reaches
        // further back, so the tip that meets the scalp stays put.
        Solid(needle, "Needle", MachineMeshes.Cylinder(0.012f, shape.Head == 1 ? 0.2f : 0.14f, 8), steel,
            new Vector3(0f, 0f, shape.Head == 1 ? -0.1f : -0.04f), bladeLayer);

        var pen = new SceneObject("Pen", root) { Layer = machineLayer };
        pen.Transform.LocalRotation = BodyTurn;
        float radius = 0.1f * shape.Girth;
        float endRadius = radius * shape.Taper;
        float barrel = 0.46f * shape.Length;
        int sides = shape.Sides <= 8 ? shape.Sides : 16;
        Solid(pen, "Tip Cone", MachineMeshes.Tube(0.05f, 0.02f, 0.12f, 12), steel, new Vector3(0f, 0f, -0.16f), machineLayer);
        Solid(pen, "Chamber Collar", MachineMeshes.Cylinder(0.07f, 0.04f, 14), accent, new Vector3(0f, 0f, -0.2f), machineLayer);
        // The grafts waiting in the chamber (two chambers on the twin model), seen through the glass.
        int chambers = shape.Head == 2 ? 2 : 1;
        // Length of one chamber; head 3 has a single longer one.
        float chamber = shape.Head == 3 ? 0.34f : 0.26f;
        float z = -0.2f;
        for (int c = 0; c < chambers; c++)
        {
            // Moves to the chamber's rear end first, because its cylinder grows towards +z. After
            // the loop z is -0.46 with one standard chamber and -0.76 with two and their collar.
            z -= chamber;
            for (int i = 0; i < 5; i++)
            {
                // Five grafts stand 72 degrees apart, and the second chamber's set is turned by
                // 0.6 radians against the first.
                float a = i * MathF.Tau / 5f + c * 0.6f;
                // Grafts are 0.04 shorter than the chamber and centred in it, leaving 0.02 clear
                // at each end.
                Solid(pen, "Graft", MachineMeshes.Box(new Vector3(0.018f, 0.018f, chamber - 0.04f)), graft,
                    new Vector3(MathF.Cos(a) * 0.045f, MathF.Sin(a) * 0.045f, z + chamber / 2f), machineLayer);
            }
            Solid(pen, "Chamber Glass", MachineMeshes.Cylinder(0.085f, chamber, 16), new Color(0.75f, 0.9f, 1f, 0.35f), new Vector3(0f, 0f, z),
                machineLayer);
            // A collar goes only between two chambers; the last one meets the barrel directly.
            if (c + 1 < chambers)
            {
                z -= 0.04f;
                Solid(pen, "Chamber Collar", MachineMeshes.Cylinder(0.075f, 0.04f, 14), accent, new Vector3(0f, 0f, z), machineLayer);
            }
        }
        float barrelStart = z - barrel;
        Solid(pen, "Barrel", MachineMeshes.Tube(endRadius, radius, barrel, sides), body, new Vector3(0f, 0f, barrelStart), machineLayer);
        // Surface radius of the barrel, from radius at its front to endRadius at its rear. It
        // captures the variable z itself, so z must not move after this point.
        float RadiusAt(float at) => radius + (endRadius - radius) * Math.Clamp((z - at) / barrel, 0f, 1f);
        // Two grip rings are the minimum, so a shape with Rings of 0 or 1 looks the same here.
        int grips = Math.Max(2, shape.Rings);
        for (int i = 0; i < grips; i++)
        {
            float at = z - 0.1f - i * 0.08f;
            Solid(pen, "Grip Ring", MachineMeshes.Tube(RadiusAt(at) + 0.012f, RadiusAt(at) + 0.012f, 0.03f, sides), dark, new Vector3(0f, 0f, at),
                machineLayer);
        }
        for (int i = 0; i < shape.Fins; i++)
        {
            // A pocket clip, and for more than one a row of finger rests under the barrel.
            if (i == 0)
            {
                Solid(pen, "Clip", MachineMeshes.Box(new Vector3(0.03f, 0.02f, barrel * 0.6f)), steel, new Vector3(0f, -RadiusAt(barrelStart) - 0.02f,
                    barrelStart + barrel * 0.45f), machineLayer);
                continue;
            }
            // Index 0 went to the clip, so the first rest sits 0.21 behind the barrel's front.
            // Rests are on the +y side, the clip on -y.
            float at = z - 0.14f - i * 0.07f;
            Solid(pen, "Finger Rest", MachineMeshes.Box(new Vector3(0.09f, 0.03f, 0.04f)), accent, new Vector3(0f, RadiusAt(at) + 0.01f, at), machineLayer);
        }
        var counter = shape.Head == 3 ? new Vector3(0.1f, 0.03f, 0.16f) : new Vector3(0.07f, 0.02f, 0.1f);
        Solid(pen, "Counter", MachineMeshes.Box(counter), new Color(0.3f, 1f, 0.55f), new Vector3(0f, RadiusAt(barrelStart + 0.12f), barrelStart + 0.12f),
            machineLayer, unlit: true);
        Solid(pen, "Plunger", MachineMeshes.Cylinder(0.045f, 0.12f, 12), steel, new Vector3(0f, 0f, barrelStart - 0.12f), machineLayer);
        // Head 4 gets a wider cap with six flat faces; the others get a round one.
        float cap = shape.Head == 4 ? 0.13f : 0.09f;
        Solid(pen, "Thumb Cap", MachineMeshes.Tube(cap, cap * 0.8f, 0.04f, shape.Head == 4 ? 6 : 16), accent, new Vector3(0f, 0f, barrelStart - 0.16f),
            machineLayer);
        PressBoxAround(root, 0.08f);

        var ray = Glow(root, "Implant Glow", accent);
        // Tinted is left at its empty default, so the grafts keep the colour given at build time.
        return new MachineParts(root, needle, ray);
    }
}
