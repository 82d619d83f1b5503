/*
 * Builds a dye applicator as a small scene tree: a root holding the comb, a turned bottle and a
 * mist glow. Build makes the comb first and lets Applicator furnish it for the shape's head, then
 * sets the bottle's parts behind it along negative z. Both steps add to one list of dye-coloured
 * parts, which leaves as MachineParts.Tinted so a caller can recolour them.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using static Chairside.Game.Content.Machines.ModelSolids;

namespace Chairside.Game.Content.Machines;

/// <summary>
/// A hair-dye applicator: a squeeze bottle with a window onto the dye inside and a comb of bristles at its nozzle,
/// the comb being the blade (the first child). The bottle leans back from the comb like the trimmer's body. The
/// bristles and the dye window are <see cref="MachineParts.Tinted"/>: they can show the colour being applied.
/// Forward (+z) points into the hair being coloured.
/// </summary>
public static class ColorCrafterModel
{
    /// <summary>
    /// Applied to the bottle only; the comb hangs from the root, so it stays square to the hair
    /// however the body leans.
    /// </summary>
    public static readonly Quaternion BodyTurn = Rotations.FromEuler(-44f, -20f, 0f);

    /// <summary>
    /// Matches the standard shape: 0.28 to the shoulder, 0.66 of bottle and 0.06 of base cap make
    /// 1.0. A shape's Length does not alter it.
    /// </summary>
    public const float BodyLength = 1.0f;

    public static MachineParts Build(string name, Color bottle, Color dye, int machineLayer, int bladeLayer, MachineShape? shape = null)
    {
        shape ??= MachineShape.Standard;
        var root = new SceneObject(name) { Layer = machineLayer };

        var tinted = new List<SceneObject>();
        // Made before the bottle because the blade has to be the root's first child.
        var comb = Blade(root, "Applicator Comb", 0.26f, TrimmerModel.Reach, bladeLayer);
        Applicator(comb, shape.Head, bottle, dye, tinted, bladeLayer);

        var body = new SceneObject("Bottle", root) { Layer = machineLayer };
        body.Transform.LocalRotation = BodyTurn;
        var steel = new Color(0.78f, 0.8f, 0.84f);
        var dark = new Color(0.16f, 0.16f, 0.18f);
        float radius = 0.16f * shape.Girth;
        float endRadius = radius * shape.Taper;
        float length = 0.66f * shape.Length;
        // Eight sides or fewer are kept, since Tube gives those flat faces; anything above becomes
        // 18, so the default of 14 is drawn rounder.
        int sides = shape.Sides <= 8 ? shape.Sides : 18;
        // Tubes grow from their position towards +z, so the body is placed by its rear end: -0.28
        // - 0.66 = -0.94 for the standard shape.
        float start = -0.28f - length;
        // Radius of the tapered body at z, used to seat parts on its surface. With radius 0.16 and
        // Taper 0.7 it runs from 0.16 at the shoulder to 0.112 at the base, and is 0.136 halfway;
        // the clamp holds the end values beyond.
        float RadiusAt(float z) => radius + (endRadius - radius) * Math.Clamp((-0.28f - z) / length, 0f, 1f);
        Solid(body, "Nozzle", MachineMeshes.Cylinder(0.045f, 0.18f, 12), steel, new Vector3(0f, 0f, -0.2f), machineLayer);
        Solid(body, "Shoulder", MachineMeshes.Tube(radius * 0.62f, radius * 0.5f, 0.08f, sides), bottle * 0.9f, new Vector3(0f, 0f, -0.28f), machineLayer);
        Solid(body, "Bottle Body", MachineMeshes.Tube(endRadius, radius, length, sides), bottle, new Vector3(0f, 0f, start), machineLayer);
        // The dye seen through the bottle's window, and a label band of the same colour.
        float window = length * 0.66f;
        // Centre of the window, which covers 66% of the body and so runs from 15% to 81% of its
        // length.
        float windowZ = start + length * 0.48f;
        tinted.Add(Solid(body, "Dye Window", MachineMeshes.Box(new Vector3(0.1f, 0.03f, window)), dye, new Vector3(0f, RadiusAt(windowZ) - 0.002f, windowZ),
            machineLayer));
        // Slightly thicker than the window and set a little higher, so the two faces do not
        // coincide. It is not put in the tinted list.
        Solid(body, "Dye Level", MachineMeshes.Box(new Vector3(0.1f, 0.032f, 0.02f)), Color.Lerp(dye, Color.White, 0.5f),
            new Vector3(0f, RadiusAt(-0.41f) - 0.001f, -0.41f), machineLayer);
        for (int i = 0; i < Math.Max(1, shape.Rings); i++)
        {
            // A lone band is 0.1 wide; several are 0.05 wide at a pitch of 0.13, which leaves 0.08
            // between them. A shape with no rings still gets one.
            float band = shape.Rings > 1 ? 0.05f : 0.1f;
            float z = start + 0.08f + i * 0.13f;
            Solid(body, "Label Band", MachineMeshes.Tube(RadiusAt(z) + 0.006f, RadiusAt(z + band) + 0.006f, band, sides), dye * 0.7f, new Vector3(0f, 0f, z),
                machineLayer);
        }
        for (int i = 0; i < shape.Fins; i++)
        {
            // Squeeze ribs down either side of the bottle.
            float side = i % 2 == 0 ? 1f : -1f;
            // Integer division pairs the ribs: four fins give z = -0.5, -0.5, -0.64, -0.64, one on
            // each side at either place.
            float z = -0.5f - (i / 2) * 0.14f;
            Solid(body, "Squeeze Rib", MachineMeshes.Box(new Vector3(0.03f, 0.06f, 0.1f)), bottle * 0.75f, new Vector3(side * (RadiusAt(z) + 0.01f), 0f, z),
                machineLayer);
        }
        Solid(body, "Base Cap", MachineMeshes.Tube(endRadius + 0.01f, endRadius + 0.01f, 0.06f, sides), dark, new Vector3(0f, 0f, start - 0.06f),
            machineLayer);
        Solid(body, "Squeeze Trigger", MachineMeshes.Box(new Vector3(0.08f, 0.05f, 0.16f)), dark, new Vector3(0f, -RadiusAt(-0.42f) - 0.01f, -0.42f),
            machineLayer);
        PressBoxAround(root, 0.08f);

        var ray = Glow(root, "Dye Mist", dye);
        return new MachineParts(root, comb, ray) { Tinted = tinted };
    }

    // What touches the hair: a comb, a brush, a wide comb, a fan of bristles or a roller. The bristles show the dye.
    private static void Applicator(SceneObject comb, int head, Color bottle, Color dye, List<SceneObject> tinted, int layer)
    {
        // Heads 1, 3 and 4 build their own applicator and return; the rest fall through to the
        // comb below, where head 2 is the wide one.
        switch (head)
        {
            case 1:
                Solid(comb, "Brush Back", MachineMeshes.Box(new Vector3(0.28f, 0.1f, 0.05f)), bottle * 0.9f, new Vector3(0f, 0f, -0.01f), layer);
                for (int row = 0; row < 2; row++)
                {
                    for (int i = 0; i < 9; i++)
                    {
                        tinted.Add(Solid(comb, "Brush Bristle", MachineMeshes.Box(new Vector3(0.014f, 0.014f, 0.08f)), dye,
                            new Vector3(-0.12f + i * 0.03f, -0.025f + row * 0.05f, 0.055f), layer));
                    }
                }
                return;
            case 3:
                Solid(comb, "Fan Back", MachineMeshes.Cylinder(0.06f, 0.05f, 14), bottle * 0.9f, new Vector3(0f, 0f, -0.02f), layer);
                for (int i = 0; i < 9; i++)
                {
                    // Nine bristles spread from -0.8 to 0.8 radians; 57.3 turns that into degrees
                    // for FromEuler, about 46 either way.
                    float a = (i - 4) * 0.2f;
                    tinted.Add(Solid(comb, "Fan Bristle", MachineMeshes.Box(new Vector3(0.016f, 0.022f, 0.13f)), dye,
                        new Vector3(MathF.Sin(a) * 0.07f, 0f, 0.06f), layer, Rotations.FromEuler(0f, a * 57.3f, 0f)));
                }
                return;
            case 4:
                Solid(comb, "Roller Fork", MachineMeshes.Box(new Vector3(0.3f, 0.05f, 0.05f)), bottle * 0.9f, new Vector3(0f, 0f, -0.01f), layer);
                // The cylinder runs along its own z from 0, so a quarter turn lays it along x, and
                // starting at -0.13 centres its 0.26 length.
                tinted.Add(Solid(comb, "Roller", MachineMeshes.Cylinder(0.045f, 0.26f, 16), dye, new Vector3(-0.13f, 0f, 0.06f), layer,
                    Rotations.FromEuler(0f, 90f, 0f)));
                return;
        }
        int bristles = head == 2 ? 9 : 7;
        float width = head == 2 ? 0.34f : 0.28f;
        float length = head == 2 ? 0.12f : 0.09f;
        Solid(comb, "Comb Back", MachineMeshes.Box(new Vector3(width, 0.07f, 0.05f)), bottle * 0.9f, new Vector3(0f, 0f, -0.01f), layer);
        // Keeps the outer bristles 0.02 inside the comb's ends: 0.24 / 6 = 0.04 for seven
        // bristles, 0.3 / 8 = 0.0375 for nine.
        float step = (width - 0.04f) / (bristles - 1);
        for (int i = 0; i < bristles; i++)
        {
            // The box is centred, so adding half its length roots the bristle at z = 0.015, the
            // front face of the comb back.
            tinted.Add(Solid(comb, "Comb Bristle", MachineMeshes.Box(new Vector3(0.022f, 0.03f, length)), dye,
                new Vector3(-(width - 0.04f) / 2f + i * step, 0f, 0.015f + length / 2f), layer));
        }
    }
}
