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
    public static readonly Quaternion BodyTurn = Rotations.FromEuler(-44f, -20f, 0f);

    public const float BodyLength = 1.0f;

    public static MachineParts Build(string name, Color bottle, Color dye, int machineLayer, int bladeLayer)
    {
        var root = new SceneObject(name) { Layer = machineLayer };

        var tinted = new List<SceneObject>();
        var comb = Blade(root, "Applicator Comb", 0.26f, TrimmerModel.Reach, bladeLayer);
        Solid(comb, "Comb Back", MachineMeshes.Box(new Vector3(0.28f, 0.07f, 0.05f)), bottle * 0.9f, new Vector3(0f, 0f, -0.01f), bladeLayer);
        for (int i = 0; i < 7; i++)
        {
            tinted.Add(Solid(comb, "Comb Bristle", MachineMeshes.Box(new Vector3(0.022f, 0.03f, 0.09f)), dye, new Vector3(-0.12f + i * 0.04f, 0f, 0.06f),
                bladeLayer));
        }

        var body = new SceneObject("Bottle", root) { Layer = machineLayer };
        body.Transform.LocalRotation = BodyTurn;
        var steel = new Color(0.78f, 0.8f, 0.84f);
        Solid(body, "Nozzle", MachineMeshes.Cylinder(0.045f, 0.18f, 12), steel, new Vector3(0f, 0f, -0.2f), machineLayer);
        Solid(body, "Shoulder", MachineMeshes.Cylinder(0.1f, 0.08f, 16), bottle * 0.9f, new Vector3(0f, 0f, -0.28f), machineLayer);
        Solid(body, "Bottle Body", MachineMeshes.Cylinder(0.16f, 0.66f, 18), bottle, new Vector3(0f, 0f, -0.94f), machineLayer);
        // The dye seen through the bottle's window, and a label band of the same colour.
        tinted.Add(Solid(body, "Dye Window", MachineMeshes.Box(new Vector3(0.1f, 0.03f, 0.44f)), dye, new Vector3(0f, 0.158f, -0.62f), machineLayer));
        Solid(body, "Dye Level", MachineMeshes.Box(new Vector3(0.1f, 0.032f, 0.02f)), Color.Lerp(dye, Color.White, 0.5f),
            new Vector3(0f, 0.159f, -0.41f), machineLayer);
        Solid(body, "Label Band", MachineMeshes.Cylinder(0.166f, 0.1f, 18), dye * 0.7f, new Vector3(0f, 0f, -0.86f), machineLayer);
        Solid(body, "Base Cap", MachineMeshes.Cylinder(0.17f, 0.06f, 18), new Color(0.16f, 0.16f, 0.18f), new Vector3(0f, 0f, -1f),
            machineLayer);
        Solid(body, "Squeeze Trigger", MachineMeshes.Box(new Vector3(0.08f, 0.05f, 0.16f)), new Color(0.16f, 0.16f, 0.18f),
            new Vector3(0f, -0.17f, -0.42f), machineLayer);
        PressBox(root, BodyTurn, BodyLength);

        var ray = Glow(root, "Dye Mist", dye);
        return new MachineParts(root, comb, ray) { Tinted = tinted };
    }
}
