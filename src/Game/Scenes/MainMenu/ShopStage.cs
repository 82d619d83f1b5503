using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Game.Content.Machines;
using Chairside.Game.Menu;
using Chairside.Game.Scenes.LevelScreen;
using Chairside.Game.Shell;
using Chairside.Game.Tools;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.MainMenu;

/// <summary>
/// The shop's turntable: a 3D stage of its own in the menu scene, far from anything else, with a camera that draws
/// it behind the shop's panels, two lights, a pedestal and every machine model, each scaled to the same size and
/// turned to show its length. The models sit in the open middle of the shop screen, between the model buttons and
/// the buy button.
/// </summary>
public static class ShopStage
{
    /// <summary>Where the stage stands: well away from the menu's own objects.</summary>
    public static readonly Vector3 Origin = new(0f, -100f, 0f);

    /// <summary>The longest side of every model on the turntable, in world units.</summary>
    public const float ModelSize = 1.1f;

    private const float CameraDistance = 6f;
    private const float FieldOfView = 30f;

    // The camera stands above the models so they show in the lower middle of the screen, clear of the bars.
    private const float CameraLift = 0.82f;

    // Looking a little down on the pedestal shows its top.
    private const float CameraPitch = 5f;

    public static SceneObject Build(out Dictionary<MachineType, List<SceneObject>> previews)
    {
        var stage = new SceneObject("Shop Stage");
        stage.Transform.Position = Origin;

        var cameraObject = new SceneObject("Shop Camera", stage);
        cameraObject.Transform.LocalPosition = new Vector3(0f, CameraLift, -CameraDistance);
        cameraObject.Transform.LocalRotation = Rotations.FromEuler(CameraPitch, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.ClearColor = Palette.Background;
        LevelStage.Lamp(stage, "Shop Key Light", Rotations.FromEuler(35f, 30f, 0f), new Color(1f, 0.97f, 0.92f), 0.75f);
        LevelStage.Lamp(stage, "Shop Fill Light", Rotations.FromEuler(10f, -60f, 0f), new Color(0.75f, 0.85f, 1f), 0.4f);
        Pedestal(stage);

        previews = new Dictionary<MachineType, List<SceneObject>>();
        foreach (var kind in MachineCatalog.Kinds)
        {
            previews[kind] = MachineCatalog.Of(kind).Select(entry => Preview(stage, entry)).ToList();
        }
        stage.SetActive(false);
        return stage;
    }

    private static SceneObject Preview(SceneObject stage, MachineEntry entry)
    {
        var holder = new SceneObject("Preview " + entry.Title, stage) { Layer = GameLayers.Machine };
        var model = MachineCatalog.BuildModel(entry, GameLayers.Machine, GameLayers.Machine);
        // On the turntable a model is only looked at: its own press box and blade would only get in the way.
        foreach (var collider in model.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.Enabled = false;
        }
        model.Transform.SetParent(holder.Transform);
        model.Transform.LocalRotation = Showing(model, entry.Kind);
        FitToStage(holder, model);
        ModelSolids.PressBoxAround(holder, 0.08f);

        var machine = holder.AddComponent<PreviewMachines>();
        machine.machineType = entry.Kind;
        machine.title = entry.Title;
        machine.titleText = entry.Name;
        machine.description = entry.Description;
        machine.purchaseCost = entry.Price;
        machine.counter = entry.Counter;
        machine.available = entry.Available;
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Turns a model so its length runs from the blade at the top down to the end of its body, leaning a little, and
    /// it shows its side (a razor its blades) to the camera.
    /// </summary>
    private static Quaternion Showing(SceneObject model, MachineType kind)
    {
        var far = Vector3.Zero;
        foreach (var p in Points(model, model))
        {
            if (p.LengthSquared() > far.LengthSquared())
            {
                far = p;
            }
        }
        var down = Vector3.Normalize(new Vector3(0.45f, -1f, 0f));
        var upright = FromTo(Vector3.Normalize(far), down);
        if (kind != MachineType.Razor)
        {
            return Rotations.AngleAxis(-35f, Vector3.UnitY) * upright;
        }
        // A razor's blades face its −z: spin it about its length until they face the camera, then a little past.
        var face = Across(Vector3.Transform(-Vector3.UnitZ, upright), down);
        var toCamera = Across(-Vector3.UnitZ, down);
        float angle = MathF.Atan2(Vector3.Dot(Vector3.Cross(face, toCamera), down), Vector3.Dot(face, toCamera));
        return Quaternion.CreateFromAxisAngle(down, angle + 0.45f) * upright;
    }

    // The part of `v` square to `axis`, made unit length.
    private static Vector3 Across(Vector3 v, Vector3 axis) => Vector3.Normalize(v - Vector3.Dot(v, axis) * axis);

    /// <summary>Centres the model on its holder and scales it so its longest side is <see cref="ModelSize"/>.</summary>
    private static void FitToStage(SceneObject holder, SceneObject model)
    {
        var points = Points(holder, model).ToList();
        var min = points.Aggregate(new Vector3(float.MaxValue), Vector3.Min);
        var max = points.Aggregate(new Vector3(float.MinValue), Vector3.Max);
        var size = max - min;
        float scale = ModelSize / MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        model.Transform.LocalScale = new Vector3(scale);
        model.Transform.LocalPosition = -(min + max) / 2f * scale;
    }

    // The visible vertices of the model in the space of `frame`.
    private static IEnumerable<Vector3> Points(SceneObject frame, SceneObject model) =>
        model.GetComponentsInChildren<MeshRenderer>()
            .SelectMany(r => r.Mesh!.Vertices.Select(v => frame.Transform.InverseTransformPoint(r.Transform.TransformPoint(v))));

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-8f)
        {
            return dot > 0f ? Quaternion.Identity : Rotations.AngleAxis(180f, Vector3.UnitX);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private static void Pedestal(SceneObject stage)
    {
        ModelSolids.Solid(stage, "Shop Pedestal", MachineMeshes.Cylinder(0.5f, 0.05f, 40), Color.FromHex("#39407A"),
            new Vector3(0f, -0.66f, 0f), 0, Rotations.FromEuler(-90f, 0f, 0f));
        ModelSolids.Solid(stage, "Shop Pedestal Rim", MachineMeshes.Cylinder(0.54f, 0.05f, 40), Palette.Primary,
            new Vector3(0f, -0.71f, 0f), 0, Rotations.FromEuler(-90f, 0f, 0f));
    }
}
