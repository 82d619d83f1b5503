using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Scenes;
using Chairside.Game.Content.Effects;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

/// <summary>Cutting is the game's busiest frame; once the buffers and the pool of hair puffs are grown it makes no garbage.</summary>
public sealed class CuttingAllocationTests
{
    private const int StrandsPerRow = 240;
    private const float Spacing = 0.01f;
    private const float StepPerFrame = 0.06f;

    [Theory]
    [InlineData("trimmer")]
    [InlineData("razor")]
    public void Frames_of_a_running_blade_cutting_strands_allocate_nothing_once_warm(string machine)
    {
        SceneObject tool = null!;
        var rows = Enumerable.Range(0, 4).Select(_ => new List<SceneObject>()).ToArray();
        using var host = new HeadlessHost(new SceneList().Add("Chair", _ =>
        {
            tool = new SceneObject("Tool");
            var blade = new SceneObject("Blade", tool);
            var box = blade.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.02f, 0.2f, 0.2f);
            box.IsTrigger = true;
            if (machine == "razor")
            {
                var razor = tool.AddComponent<Razor>();
                razor.handled = true;
                var cutter = blade.AddComponent<RazorCutter>();
                cutter.parentRazor = razor;
                cutter.hairCutParticle = HairBits.Template();
            }
            else
            {
                var trimmer = tool.AddComponent<Trimmer>();
                trimmer.handled = true;
                var cutter = blade.AddComponent<TrimmerCutter>();
                cutter.cutLength = 1f;
                cutter.trimmerObject = trimmer;
                cutter.hairCutParticle = HairBits.Template();
            }
            // Like heads, a unit apart, with a row of strands each.
            for (int row = 0; row < rows.Length; row++)
            {
                var head = new SceneObject("Head");
                head.Transform.LocalPosition = new Vector3(0f, 0f, row);
                for (int i = 0; i < StrandsPerRow; i++)
                {
                    var strand = new SceneObject("Strand", head) { Tag = HairTags.Hair5 };
                    strand.Transform.LocalPosition = new Vector3(i * Spacing, 0f, 0f);
                    strand.AddComponent<BoxCollider>().Size = new Vector3(0.004f, 0.05f, 0.004f);
                    rows[row].Add(strand);
                }
            }
        }));

        // The first head grows every buffer and the pool of puffs; the others, cut the same way, are measured. The
        // runtime itself (recompiling hot code on this thread) may allocate a little in one pass now and then; a
        // cut that allocates does so in every pass.
        Sweep(host, tool, row: 0);
        var allocated = Enumerable.Range(1, rows.Length - 1).Select(row => Sweep(host, tool, row)).ToList();

        Assert.All(rows.SelectMany(r => r), s => Assert.False(s.ActiveSelf));
        Assert.Equal(0, allocated.Min());
    }

    // Sweeps the blade along a row, about six strands a frame, and lets the puffs play out; returns the bytes
    // allocated in the cutting frames.
    private static long Sweep(HeadlessHost host, SceneObject tool, int row)
    {
        host.Runtime.Random.Reseed(7);
        tool.Transform.LocalPosition = new Vector3(-0.05f, 5f, row);
        host.Step();
        tool.Transform.LocalPosition = new Vector3(-0.05f, 0f, row);
        host.Step();
        long allocated = 0;
        while (tool.Transform.LocalPosition.X < StrandsPerRow * Spacing + 0.05f)
        {
            tool.Transform.LocalPosition += new Vector3(StepPerFrame, 0f, 0f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        host.RunFor(1f);
        return allocated;
    }
}
