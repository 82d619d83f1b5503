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
/// A hand-held tool (the trimmer unless another kind is asked for) beside a spherical head, seen by a camera straight
/// in front of it, inside the level scene fixture (build index 4) or, with <c>creative</c>, in the creative scene's
/// place (index 5). It starts past the target preview, where tools may act.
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

    public HandTool Hand { get; private set; } = null!;

    public Trimmer Tool => (Trimmer)Hand;

    public Razor Razor => (Razor)Hand;

    public NoseTrimmer NoseTrimmer => (NoseTrimmer)Hand;

    /// <summary>The blade's object: a sphere trigger on the tool.</summary>
    public SceneObject BladeObject { get; private set; } = null!;

    public TrimmerCutter Blade => BladeObject.GetComponent<TrimmerCutter>()!;

    public RazorCutter RazorBlade => BladeObject.GetComponent<RazorCutter>()!;

    public NoseCutting NoseBlade => BladeObject.GetComponent<NoseCutting>()!;

    /// <summary>The razor's animated part (the first child of its first child).</summary>
    public Chairside.Engine.Animation.Animator? Animator { get; private set; }

    public SceneObject LoadingCanvas { get; private set; } = null!;

    public Image LoadingBar { get; private set; } = null!;

    public SceneObject Ray { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public static ToolBench Start(float cutLength = 2f, string? cuttingSound = "trimmer", bool withRay = true, bool creative = false,
        ToolKind kind = ToolKind.Trimmer, bool play = true)
    {
        var bench = new ToolBench();
        bench.Level = LevelFixture.Start(extra: (_, _) => bench.Build(kind, cutLength, cuttingSound, withRay),
            startScene: creative ? GameScene.CreativeMode : GameScene.Level);
        if (play)
        {
            bench.Level.Play();
        }
        return bench;
    }

    public static ToolBench StartRazor(bool creative = false, bool play = true) => Start(creative: creative, kind: ToolKind.Razor, play: play);

    public static ToolBench StartNoseTrimmer(bool creative = false) => Start(creative: creative, kind: ToolKind.NoseTrimmer);

    private void Build(ToolKind kind, float cutLength, string? cuttingSound, bool withRay)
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
        if (kind == ToolKind.Razor)
        {
            // The razor's model: its animated part is the first child of its first child.
            var part = new SceneObject("Razor Head", new SceneObject("Razor Model", toolObject));
            Animator = part.AddComponent<Chairside.Engine.Animation.Animator>();
            Animator.AddBool(Chairside.Game.Tools.Razor.StartParameter);
            rest.Transform.Rotation = Chairside.Engine.Maths.Rotations.FromEuler(10f, -40f, 5f);
        }
        Hand = kind switch
        {
            ToolKind.Razor => toolObject.AddComponent<Razor>(),
            ToolKind.NoseTrimmer => toolObject.AddComponent<NoseTrimmer>(),
            _ => toolObject.AddComponent<Trimmer>(),
        };
        Hand.layerMask = LayerMask.Of(HeadLayer);
        Hand.startPos = rest;
        Hand.machineLoadingCanvas = LoadingCanvas;
        Hand.machineLoadingFiller = LoadingBar;
        if (Hand is Trimmer trimmer)
        {
            trimmer.trimmerRay = withRay ? Ray : null;
            trimmer.cuttingSoundName = cuttingSound;
        }

        BladeObject = new SceneObject("ClipperBlade", toolObject) { Layer = ToolLayer };
        var volume = BladeObject.AddComponent<SphereCollider>();
        volume.Radius = 0.3f;
        volume.IsTrigger = true;
        switch (Hand)
        {
            case Razor razor:
                BladeObject.AddComponent<RazorCutter>().parentRazor = razor;
                break;
            case NoseTrimmer nose:
                BladeObject.AddComponent<NoseCutting>().trimmerObject = nose;
                break;
            case Trimmer t:
                var blade = BladeObject.AddComponent<TrimmerCutter>();
                blade.cutLength = cutLength;
                blade.trimmerObject = t;
                break;
        }

        var sounds = new SceneObject("Sounds").AddComponent<SoundManager>();
        sounds.sounds = new[]
        {
            new Sound { name = "click", clip = Clip("click") },
            new Sound { name = "trimmer", clip = Clip("trimmer"), loop = true },
            new Sound { name = "razor", clip = Clip("razor"), loop = true },
            new Sound { name = "nosetrimmer", clip = Clip("nosetrimmer"), loop = true },
        };
    }

    /// <summary>Whether the named sound of the bench's sound manager is playing.</summary>
    public static bool Playing(string name) => SoundManager.instance!.sounds.Single(s => s.name == name).source!.IsPlaying;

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
        Host.PointerDown(ScreenPoint(Hand.Transform.Position));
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
    public SceneObject Strand(string tag, bool correct = true, bool marked = true)
    {
        var strand = new SceneObject("Strand " + tag) { Tag = tag, Layer = StrandLayer };
        strand.Transform.Position = new Vector3(-30f, 0f, 0f);
        strand.AddComponent<SphereCollider>().Radius = 0.05f;
        if (marked)
        {
            strand.AddComponent<CorrectHair>()._correctHair = correct;
        }
        Host.Step();
        return strand;
    }

    /// <summary>Moves strands into the blade and runs a frame, so that the blade's trigger meets them.</summary>
    public void Touch(params SceneObject[] strands)
    {
        foreach (var s in strands)
        {
            s.Transform.Position = BladeObject.Transform.Position;
        }
        Host.Step();
    }

    /// <summary>Moves strands out of the blade's reach and runs a frame, so that they can enter it again.</summary>
    public void Untouch(params SceneObject[] strands)
    {
        foreach (var s in strands)
        {
            s.Transform.Position = new Vector3(-30f, 0f, 0f);
        }
        Host.Step();
    }

    public void Dispose() => Level.Dispose();
}

internal enum ToolKind
{
    Trimmer,
    Razor,
    NoseTrimmer,
}
