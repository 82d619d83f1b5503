using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.UI;
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.Effects;
using Chairside.Game.Content.Machines;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Scenes.Shared;

/// <summary>
/// Every machine a grooming scene offers: all five models of each kind from the shop's catalog, in shop order (a
/// model's place in its list is the number the shop stores for it), built under a holder that hangs off the camera,
/// so a resting machine stays beside the head in view while the camera orbits. Each machine rests at its own point
/// ("Trimmer Rest", …) and shares the warm-up indicator. Every machine starts put away; the session takes up the
/// selected model of the kind in hand, and the others never wake, so they cost the frame nothing.
/// </summary>
public sealed class MachineRack
{
    private const float ToolScale = 0.8f;

    // Lower right of the view, clear of the machine bar.
    private static readonly Vector3 RestPoint = new(0.34f, -0.5f, 3.6f);

    // A resting machine stands with its blade up, its body as if it were on the blade's axis.
    private static readonly Quaternion Standing = Rotations.FromEuler(-65f, -25f, 0f);

    private MachineRack(SceneObject holder, SceneObject warmup, Image warmupFill)
    {
        this.holder = holder;
        this.warmup = warmup;
        this.warmupFill = warmupFill;
    }

    private readonly SceneObject holder;
    private readonly SceneObject warmup;
    private readonly Image warmupFill;

    public List<SceneObject> Trimmers { get; } = new();

    public List<SceneObject> Razors { get; } = new();

    public List<SceneObject> HairColors { get; } = new();

    public List<SceneObject> HairTransplants { get; } = new();

    public List<SceneObject> NoseTrimmers { get; } = new();

    /// <summary>The models of <paramref name="kind"/>, in shop order.</summary>
    public List<SceneObject> Of(MachineType kind) => kind switch
    {
        MachineType.Trimmer => Trimmers,
        MachineType.Razor => Razors,
        MachineType.HairColor => HairColors,
        MachineType.HairTransplant => HairTransplants,
        _ => NoseTrimmers,
    };

    /// <summary>Every machine, kind by kind in the machine bar's order (trimmer, razor, colour, transplant, nose trimmer).</summary>
    public IEnumerable<(MachineType Kind, SceneObject Machine)> All =>
        MachineCatalog.Kinds.SelectMany(kind => Of(kind).Select(machine => (kind, machine)));

    /// <summary>
    /// Builds the machines under <paramref name="holder"/> (a child of the camera); <paramref name="warmup"/> and
    /// <paramref name="warmupFill"/> are the warm-up indicator every machine fills while it starts.
    /// </summary>
    public static MachineRack Build(SceneObject holder, SceneObject warmup, Image warmupFill)
    {
        var rack = new MachineRack(holder, warmup, warmupFill);
        var particle = HairBits.Template();
        foreach (var kind in MachineCatalog.Kinds)
        {
            foreach (var entry in MachineCatalog.Of(kind))
            {
                var machine = kind switch
                {
                    MachineType.Trimmer => rack.BuildTrimmer(entry, particle),
                    MachineType.Razor => rack.BuildRazor(entry, particle),
                    MachineType.HairColor => rack.BuildColour(entry),
                    MachineType.HairTransplant => rack.BuildTransplant(entry),
                    _ => rack.BuildNoseTrimmer(entry, particle),
                };
                machine.SetActive(false);
                rack.Of(kind).Add(machine);
            }
        }
        return rack;
    }

    private SceneObject BuildTrimmer(MachineEntry entry, ObjectTemplate particle)
    {
        var look = entry.Look;
        var parts = TrimmerModel.Build(entry.Title, look.Body, look.Accent, GameLayers.Machine, GameLayers.Blade, look.Shape);
        var trimmer = HandHeld("Trimmer", parts.Root, parts.Ray, TrimmerModel.BodyTurn, "trimmer");
        foreach (var (guard, length) in new[] { (parts.GuardShort, 1f), (parts.GuardLong, 3f) })
        {
            var cutter = guard.AddComponent<TrimmerCutter>();
            cutter.cutLength = length;
            cutter.trimmerObject = trimmer;
            cutter.hairCutParticle = particle;
        }
        return parts.Root;
    }

    private SceneObject BuildColour(MachineEntry entry)
    {
        var look = entry.Look;
        var colour = ColorCrafterModel.Build(entry.Title, look.Body, look.Accent, GameLayers.Machine, GameLayers.Blade, look.Shape);
        var colourTool = HandHeld("Colour Machine", colour.Root, colour.Ray, ColorCrafterModel.BodyTurn, "spray");
        var painter = colour.Blade.AddComponent<Painter>();
        painter.trimmerObject = colourTool;
        painter._color = CustomerColors.DyeRed;
        var tint = colour.Root.AddComponent<DyeTint>();
        tint.painter = painter;
        tint.parts = colour.Tinted.Select(p => p.GetComponent<Engine.Rendering.MeshRenderer>()!).ToList();
        return colour.Root;
    }

    private SceneObject BuildTransplant(MachineEntry entry)
    {
        var look = entry.Look;
        var transplant = HairMasterModel.Build(entry.Title, look.Body, look.Accent, look.Contents, GameLayers.Machine, GameLayers.Blade, look.Shape);
        var transplantTool = HandHeld("Transplant Machine", transplant.Root, transplant.Ray, HairMasterModel.BodyTurn, "transplant");
        transplant.Blade.AddComponent<HairTranslantorMachine>()._trimmerObject = transplantTool;
        return transplant.Root;
    }

    private SceneObject BuildRazor(MachineEntry entry, ObjectTemplate particle)
    {
        var look = entry.Look;
        var parts = RazorModel.Build(entry.Title, look.Body, look.Accent, GameLayers.Machine, GameLayers.Blade, look.Shape);
        var tool = parts.Root;
        // Head up and blades towards the player, the handle leaning down to the right.
        var rest = Place(tool, "Razor", RestPoint + new Vector3(0.02f, 0.14f, 0f), Rotations.FromEuler(22f, 25f, -25f));
        var razor = tool.AddComponent<Razor>();
        Fill(razor, rest, RazorModel.Reach);
        var cutter = parts.Blade.AddComponent<RazorCutter>();
        cutter.parentRazor = razor;
        cutter.hairCutParticle = particle;
        return tool;
    }

    private SceneObject BuildNoseTrimmer(MachineEntry entry, ObjectTemplate particle)
    {
        var look = entry.Look;
        var parts = NoseTrimmerModel.Build(entry.Title, look.Body, look.Accent, GameLayers.Machine, GameLayers.Blade, look.Shape);
        var tool = parts.Root;
        var rest = Place(tool, "Nose Trimmer", RestPoint, Standing * Quaternion.Inverse(NoseTrimmerModel.BodyTurn));
        var nose = tool.AddComponent<NoseTrimmer>();
        Fill(nose, rest, NoseTrimmerModel.Reach);
        var cutter = parts.Blade.AddComponent<NoseCutting>();
        cutter.trimmerObject = nose;
        cutter.hairCutParticle = particle;
        return tool;
    }

    /// <summary>Hangs a machine model off the camera at its rest point ("<paramref name="kind"/> Rest") and gives it the drag controller.</summary>
    private Trimmer HandHeld(string kind, SceneObject tool, SceneObject ray, Quaternion bodyTurn, string sound)
    {
        var rest = Place(tool, kind, RestPoint, Standing * Quaternion.Inverse(bodyTurn));
        var controller = tool.AddComponent<Trimmer>();
        Fill(controller, rest, TrimmerModel.Reach);
        controller.trimmerRay = ray;
        controller.cuttingSoundName = sound;
        return controller;
    }

    /// <summary>Hangs <paramref name="model"/> off the camera, scaled to the hand, at a new rest point "<paramref name="kind"/> Rest"; the rest point.</summary>
    private SceneObject Place(SceneObject model, string kind, Vector3 place, Quaternion turn)
    {
        var rest = new SceneObject(kind + " Rest", holder);
        rest.Transform.LocalPosition = place;
        rest.Transform.LocalRotation = turn;
        model.Transform.SetParent(holder.Transform);
        model.Transform.LocalRotation = turn;
        model.Transform.LocalScale = new Vector3(ToolScale);
        return rest;
    }

    private void Fill(HandTool tool, SceneObject rest, float reach)
    {
        tool.layerMask = LayerMask.Of(GameLayers.Head);
        tool.minDistance = reach * ToolScale;
        tool.startPos = rest;
        tool.machineLoadingCanvas = warmup;
        tool.machineLoadingFiller = warmupFill;
    }
}
