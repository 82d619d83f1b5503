using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Game.Tests.LevelPlay;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

/// <summary>
/// The tool bench with the colour machine's blade (or, when asked, the transplant machine's) on its tool (its own
/// trimmer blade cuts nothing), running unless asked otherwise, with play started unless the preview should stay up.
/// </summary>
internal sealed class PaintBench : IDisposable
{
    private readonly ToolBench bench;
    private readonly Painter? painter;

    private PaintBench(ToolBench bench, bool transplant)
    {
        this.bench = bench;
        var blade = bench.Blade.SceneObject;
        if (transplant)
        {
            blade.AddComponent<HairTranslantorMachine>()._trimmerObject = bench.Tool;
            return;
        }
        painter = blade.AddComponent<Painter>();
        painter.trimmerObject = bench.Tool;
        painter._color = new Color(0.75f, 0.12f, 0.1f);
    }

    public Painter Painter => painter ?? throw new InvalidOperationException("This bench carries the transplant blade.");

    public LevelFixture Level => bench.Level;

    public HeadlessHost Host => bench.Host;

    /// <param name="transplant">The transplant machine's blade instead of the painter.</param>
    public static PaintBench Start(bool creative = false, bool play = true, bool handled = true, bool transplant = false)
    {
        var bench = new PaintBench(ToolBench.Start(cutLength: 0f, creative: creative, play: false), transplant);
        if (play)
        {
            bench.Level.Play();
        }
        else
        {
            bench.Level.WaitForCustomer();
        }
        bench.bench.Tool.handled = handled;
        return bench;
    }

    /// <summary>A strand of the given tag with its marker, its flag and a renderer of its own material (blond unless given).</summary>
    public SceneObject Strand(string tag, bool canColor, Color? material = null, bool renderer = true, bool flag = true, bool hidden = false,
        bool marker = true)
    {
        var strand = marker ? bench.Strand(tag, correct: true) : Unmarked(tag);
        if (strand.GetComponent<CorrectHair>() is { } correct)
        {
            correct.canColor = canColor;
        }
        if (flag)
        {
            strand.AddComponent<Flag>();
        }
        if (renderer)
        {
            var r = strand.AddComponent<MeshRenderer>();
            r.Material = new Material(material ?? new Color(0.85f, 0.7f, 0.42f));
            r.RendererEnabled = !hidden;
        }
        return strand;
    }

    private SceneObject Unmarked(string tag)
    {
        var strand = new SceneObject("Strand " + tag) { Tag = tag, Layer = ToolBench.StrandLayer };
        strand.Transform.Position = new System.Numerics.Vector3(-30f, 0f, 0f);
        strand.AddComponent<Chairside.Engine.Collision.SphereCollider>().Radius = 0.05f;
        Host.Step();
        return strand;
    }

    public void Touch(params SceneObject[] strands) => bench.Touch(strands);

    /// <summary>Takes strands out of the blade's reach, so that the next touch enters it again.</summary>
    public void Away(params SceneObject[] strands)
    {
        foreach (var s in strands)
        {
            s.Transform.Position = new System.Numerics.Vector3(-30f, 0f, 0f);
        }
        Host.Step();
    }

    public void Dispose() => bench.Dispose();
}
