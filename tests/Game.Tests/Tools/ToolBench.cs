using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.UI;
using Chairside.Game.Shell;
using Chairside.Game.Tests.LevelPlay;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

/// <summary>
/// A trimmer beside a spherical head, seen by a camera straight in front of it, inside the level scene
/// fixture (build index 4) or, with <c>creative</c>, in the creative scene's place (index 5). It starts past the
/// target preview, where tools may act.
/// </summary>
internal sealed class ToolBench : IDisposable
{
    public const int HeadLayer = 8;
    public const int ToolLayer = 9;
    public const int StrandLayer = 10;
    public static readonly Vector3 RestPoint = new(4f, -4f, -2f);

    private ToolBench()
    {
    }

    public LevelFixture Level { get; private set; } = null!;

    public Trimmer Tool { get; private set; } = null!;

    public TrimmerCutter Blade { get; private set; } = null!;

    public SceneObject LoadingCanvas { get; private set; } = null!;

    public Image LoadingBar { get; private set; } = null!;

    public SceneObject Ray { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public static ToolBench Start(float cutLength = 2f, string? cuttingSound = "trimmer", bool withRay = true, bool creative = false)
    {
        var bench = new ToolBench();
        bench.Level = LevelFixture.Start(extra: (_, _) => bench.Build(cutLength, cuttingSound, withRay), startScene: creative ? GameScene.CreativeMode : GameScene.Level);
        bench.Level.Play();
        return bench;
    }

    private void Build(float cutLength, string? cuttingSound, bool withRay)
    {
        var cameraObject = new SceneObject("ToolCamera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();

        var head = new SceneObject("Head") { Layer = HeadLayer };
        head.AddComponent<SphereCollider>().Radius = 2f;

        var rest = new SceneObject("RestPoint");
        rest.Transform.Position = RestPoint;

        LoadingCanvas = new SceneObject("MachineLoading");
        LoadingCanvas.SetActive(false);
        LoadingBar = new SceneObject("MachineLoadingBar", LoadingCanvas).AddComponent<Image>();
        LoadingBar.FillAmount = 0f;
        Ray = new SceneObject("TrimmerRay");
        Ray.SetActive(false);

        var toolObject = new SceneObject("Clipper") { Layer = ToolLayer };
        toolObject.Transform.Rotation = Chairside.Engine.Maths.Rotations.FromEuler(0f, 30f, 0f);
        toolObject.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
        Tool = toolObject.AddComponent<Trimmer>();
        Tool.layerMask = LayerMask.Of(HeadLayer);
        Tool.startPos = rest;
        Tool.machineLoadingCanvas = LoadingCanvas;
        Tool.machineLoadingFiller = LoadingBar;
        Tool.trimmerRay = withRay ? Ray : null;
        Tool.cuttingSoundName = cuttingSound;

        var bladeObject = new SceneObject("ClipperBlade", toolObject) { Layer = ToolLayer };
        var volume = bladeObject.AddComponent<SphereCollider>();
        volume.Radius = 0.3f;
        volume.IsTrigger = true;
        Blade = bladeObject.AddComponent<TrimmerCutter>();
        Blade.cutLength = cutLength;
        Blade.trimmerObject = Tool;

        var sounds = new SceneObject("Sounds").AddComponent<SoundManager>();
        sounds.sounds = new[]
        {
            new Sound { name = "click", clip = Clip("click") },
            new Sound { name = "trimmer", clip = Clip("trimmer"), loop = true },
        };
    }

    private static Chairside.Engine.Audio.AudioClip Clip(string name) =>
        Chairside.Engine.Audio.AudioClip.Synthesize(name, 1f, t => MathF.Sin(t * 3000f));

    public Chairside.Engine.Hosting.HeadlessHost Host => Level.Host;

    public Vector2 ScreenPoint(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses the tool where it rests and runs that frame.</summary>
    public void PressTool()
    {
        Host.PointerDown(ScreenPoint(Tool.Transform.Position));
        Host.Step();
    }

    /// <summary>Drags over the head's front (the point nearest the camera) for the given time.</summary>
    public void HoldOverHead(float seconds, Vector3? point = null)
    {
        Host.PointerMove(ScreenPoint(point ?? new Vector3(0f, 0f, -2f)));
        Host.RunFor(seconds);
    }

    public void HoldOffHead(float seconds)
    {
        Host.PointerMove(new Vector2(40f, 40f));
        Host.RunFor(seconds);
    }

    public void Release()
    {
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>
    /// A strand with its marker, out of the blade's reach until <see cref="Touch"/>. One frame runs so that it
    /// has started, as a customer's strands have long before a blade reaches them.
    /// </summary>
    public SceneObject Strand(string tag, bool correct = true)
    {
        var strand = new SceneObject("Strand " + tag) { Tag = tag, Layer = StrandLayer };
        strand.Transform.Position = new Vector3(-30f, 0f, 0f);
        strand.AddComponent<SphereCollider>().Radius = 0.05f;
        strand.AddComponent<CorrectHair>()._correctHair = correct;
        Host.Step();
        return strand;
    }

    /// <summary>Moves strands into the blade and runs a frame, so that the blade's trigger meets them.</summary>
    public void Touch(params SceneObject[] strands)
    {
        foreach (var s in strands)
        {
            s.Transform.Position = Blade.Transform.Position;
        }
        Host.Step();
    }

    public void Dispose() => Level.Dispose();
}
