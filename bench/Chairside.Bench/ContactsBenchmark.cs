using System.Diagnostics;
using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Maths;
using Chairside.Engine.Scenes;

namespace Chairside.Bench;

/// <summary>
/// A head-sized shell of strand colliders under one customer root, and a trimmer-sized trigger sweeping over it
/// frame after frame. Times the contact phase of the frame loop with the broad phase (the tree) against two
/// baselines in worlds built the same way: a linear scan of the cached boxes (what one would write first) and every
/// collider's volume rebuilt from its transforms each frame; the narrow phase is the same for all three. The worlds
/// run in alternating blocks of frames after a common warm-up, so that all see the same machine, and must report
/// the same enter and exit events, frame by frame.
/// </summary>
public static class ContactsBenchmark
{
    private const float HeadRadius = 1f;
    private const float StrandLength = 0.08f;
    private const double WarmUpSeconds = 3.0;
    private const int BlockFrames = 250;

    public static int Run(string[] args)
    {
        int frames = Option(args, "--frames", 3000);
        int strands = Option(args, "--strands", 12_000);
        int warmUp = Option(args, "--warmup", Math.Max(600, frames / 5));
        // A clipper head: 0.3 wide, 0.15 deep (the comb), 0.08 thick; --blade-depth 300 makes it a 0.3 square.
        var bladeSize = new Vector3(0.3f, 0.08f, Option(args, "--blade-depth", 150) / 1000f);

        using var tree = new Rig(strands, bladeSize, ContactSearch.Tree);
        using var scan = new Rig(strands, bladeSize, ContactSearch.Scan);
        using var rebuild = new Rig(strands, bladeSize, ContactSearch.Rebuild);
        Rig[] rigs = { tree, scan, rebuild };
        // Warm all three in turns, so the shared code reaches its final compiled form before any of them is timed.
        var clock = Stopwatch.StartNew();
        for (int round = 0; round < 3 || clock.Elapsed.TotalSeconds < WarmUpSeconds; round++)
        {
            foreach (var rig in rigs)
            {
                rig.WarmUp(Math.Max(1, warmUp / 3));
            }
        }
        foreach (var rig in rigs)
        {
            rig.Settle();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        for (int done = 0; done < frames; done += BlockFrames)
        {
            int block = Math.Min(BlockFrames, frames - done);
            foreach (var rig in rigs)
            {
                rig.Run(block);
            }
        }

        double p50 = Percentile(tree.Samples, 0.50);
        double scanP50 = Percentile(scan.Samples, 0.50);
        double naiveP50 = Percentile(rebuild.Samples, 0.50);
        var scanDiffers = FirstDifference(tree.Events, scan.Events);
        var rebuildDiffers = FirstDifference(tree.Events, rebuild.Events);
        Console.WriteLine($"strands: {strands}");
        Console.WriteLine($"frames: {frames}");
        Console.WriteLine($"blade: {bladeSize.X} x {bladeSize.Y} x {bladeSize.Z}");
        Console.WriteLine($"enters_per_frame: {(double)tree.Enters / frames:F1}");
        Console.WriteLine($"touching_per_frame: {tree.Touching / frames:F1}");
        Console.WriteLine($"contacts_events: {tree.Events.Count}");
        Console.WriteLine($"contacts_agree: {(scanDiffers == null && rebuildDiffers == null ? "yes" : "NO")}");
        Console.WriteLine($"contacts_alloc_bytes_per_frame: {(double)tree.Allocated / frames:F1}");
        Console.WriteLine($"contacts_ms_p50: {p50:F4}");
        Console.WriteLine($"contacts_ms_p99: {Percentile(tree.Samples, 0.99):F4}");
        Console.WriteLine($"scan_ms_p50: {scanP50:F4}");
        Console.WriteLine($"scan_ms_p99: {Percentile(scan.Samples, 0.99):F4}");
        Console.WriteLine($"naive_ms_p50: {naiveP50:F4}");
        Console.WriteLine($"naive_ms_p99: {Percentile(rebuild.Samples, 0.99):F4}");
        Console.WriteLine($"contacts_speedup_vs_scan: {scanP50 / p50:F1}");
        Console.WriteLine($"contacts_speedup: {naiveP50 / p50:F1}");
        if (scanDiffers != null || rebuildDiffers != null)
        {
            Console.Error.WriteLine($"contacts differ: scan {scanDiffers ?? "agrees"}; rebuild {rebuildDiffers ?? "agrees"}");
            return 1;
        }
        return 0;
    }

    /// <summary>The first event where two runs part, in words; null when they agree throughout.</summary>
    private static string? FirstDifference(List<long> ours, List<long> theirs)
    {
        int n = Math.Min(ours.Count, theirs.Count);
        for (int i = 0; i < n; i++)
        {
            if (ours[i] != theirs[i])
            {
                return $"event {i}: tree {Describe(ours[i])}, other {Describe(theirs[i])}";
            }
        }
        return ours.Count == theirs.Count ? null : $"tree has {ours.Count} events, other {theirs.Count}";
    }

    private static string Describe(long e) => $"frame {e >> 32} {((e & 1) == 1 ? "enter" : "exit")} of collider {(e & 0xffffffff) >> 1}";

    /// <summary>One world: the customer, the trimmer, and the timing of its contact phase.</summary>
    private sealed class Rig : IDisposable
    {
        private readonly HeadlessHost host;
        private readonly SceneObject tool;
        private readonly BladeCounter counter;
        private readonly Stopwatch stopwatch = new();
        private long allocatedBefore;
        private int frame;
        private int warmFrame;

        public Rig(int strandCount, Vector3 bladeSize, ContactSearch search)
        {
            host = new HeadlessHost(new SceneList());
            host.Runtime.Physics.ContactSearch = search;
            BuildCustomer(strandCount);
            tool = new SceneObject("trimmer");
            var bladeObject = new SceneObject("blade", tool);
            var blade = bladeObject.AddComponent<BoxCollider>();
            blade.Size = bladeSize;
            blade.IsTrigger = true;
            counter = bladeObject.AddComponent<BladeCounter>();
            // Time (and count the allocations of) the frame loop's own contact phase.
            host.Runtime.PhaseObserver = phase =>
            {
                if (phase == FramePhase.PhysicsContacts)
                {
                    allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                    stopwatch.Restart();
                }
                else if (phase == FramePhase.Start)
                {
                    stopwatch.Stop();
                    Allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                }
            };
        }

        public List<double> Samples { get; } = new();

        /// <summary>The measured events: frame, collider and direction packed in one number each.</summary>
        public List<long> Events => counter.Events;

        public long Enters => counter.Events.Count(e => (e & 1) == 1);

        public double Touching { get; private set; }

        public long Allocated { get; private set; }

        /// <summary>Frames of the measured path itself, so that every buffer reaches its working size.</summary>
        public void WarmUp(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Place(tool, 1 + warmFrame++ % 3600);
                host.Step();
            }
        }

        /// <summary>Back to the first pose of the measured path, so that every world starts from the same contacts.</summary>
        public void Settle()
        {
            Place(tool, 0);
            host.Step();
            host.Step();
            counter.Frame = -1;
            counter.Events.Clear();
            counter.Events.Capacity = 1 << 17;
            Allocated = 0;
        }

        public void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                counter.Frame = ++frame;
                Place(tool, frame);
                host.Step();
                Samples.Add(stopwatch.Elapsed.TotalMilliseconds);
                Touching += host.Runtime.Physics.TouchingCount;
            }
        }

        public void Dispose() => host.Dispose();
    }

    /// <summary>Strands on a sphere shell (a Fibonacci lattice), standing along the surface normal, and the skull.</summary>
    private static void BuildCustomer(int count)
    {
        var customer = new SceneObject("customer");
        customer.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var skull = new SceneObject("skull", customer).AddComponent<SphereCollider>();
        skull.Radius = HeadRadius;
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int i = 0; i < count; i++)
        {
            float y = 1f - 2f * (i + 0.5f) / count;
            float ring = MathF.Sqrt(1f - y * y);
            var normal = new Vector3(MathF.Cos(golden * i) * ring, y, MathF.Sin(golden * i) * ring);
            var strand = new SceneObject($"strand {i}", customer) { Tag = "Hair3" };
            strand.Transform.LocalPosition = normal * (HeadRadius + StrandLength * 0.5f);
            strand.Transform.LocalRotation = Rotate(Vector3.UnitY, normal);
            strand.AddComponent<BoxCollider>().Size = new Vector3(0.012f, StrandLength, 0.012f);
        }
    }

    /// <summary>
    /// The trimmer's path: strokes over the head that wander in latitude and longitude, held in the hair layer
    /// with the blade facing the scalp; now and then a quick stroke several times faster.
    /// </summary>
    private static void Place(SceneObject tool, int frame)
    {
        float t = frame / 60f;
        bool quick = frame % 240 is >= 200 and < 215;
        float speed = quick ? 4f : 1f;
        float azimuth = t * 1.3f * speed + 0.7f * MathF.Sin(t * 0.37f);
        float polar = 1.2f + 0.9f * MathF.Sin(t * 0.61f);
        var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
        tool.Transform.LocalPosition = new Vector3(0, 1.6f, 0) + normal * (HeadRadius + StrandLength * 0.6f);
        tool.Transform.LocalRotation = Rotate(Vector3.UnitY, normal);
    }

    private static Quaternion Rotate(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Vector3.Dot(from, to);
        if (axis.LengthSquared() < 1e-12f)
        {
            return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }

    private static double Percentile(List<double> samples, double q)
    {
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) ? v : fallback;
    }

    /// <summary>Records the blade's events of the measured frames.</summary>
    private sealed class BladeCounter : Component
    {
        public int Frame = -1;

        public List<long> Events { get; } = new();

        protected override void OnTriggerEnter(Collider other) => Record(other, 1);

        protected override void OnTriggerExit(Collider other) => Record(other, 0);

        private void Record(Collider other, int enter)
        {
            if (Frame >= 0)
            {
                Events.Add(((long)Frame << 32) | ((long)other.Sequence << 1) | (uint)enter);
            }
        }
    }
}
