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
/// frame after frame. Times the contact phase of the frame loop with the broad phase and, in a second world built
/// the same way, with every collider tested against the trigger (the naive baseline, same narrow phase). The two
/// worlds run in alternating blocks of frames so that both see the same machine.
/// </summary>
public static class ContactsBenchmark
{
    private const float HeadRadius = 1f;
    private const float StrandLength = 0.08f;
    private const double WarmUpSeconds = 2.0;
    private const int BlockFrames = 250;

    public static int Run(string[] args)
    {
        int frames = Option(args, "--frames", 3000);
        int strands = Option(args, "--strands", 12_000);
        int warmUp = Option(args, "--warmup", Math.Max(300, frames / 5));
        // A clipper head: 0.3 wide, 0.15 deep (the comb), 0.08 thick; --blade-depth 300 makes it a 0.3 square.
        var bladeSize = new Vector3(0.3f, 0.08f, Option(args, "--blade-depth", 150) / 1000f);

        using var ours = new Rig(strands, bladeSize, naive: false);
        using var naive = new Rig(strands, bladeSize, naive: true);
        ours.WarmUp(warmUp);
        naive.WarmUp(warmUp);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        for (int done = 0; done < frames; done += BlockFrames)
        {
            int block = Math.Min(BlockFrames, frames - done);
            ours.Run(block);
            naive.Run(block);
        }

        double p50 = Percentile(ours.Samples, 0.50);
        double p99 = Percentile(ours.Samples, 0.99);
        double naiveP50 = Percentile(naive.Samples, 0.50);
        Console.WriteLine($"strands: {strands}");
        Console.WriteLine($"frames: {frames}");
        Console.WriteLine($"blade: {bladeSize.X} x {bladeSize.Y} x {bladeSize.Z}");
        Console.WriteLine($"enters_per_frame: {(double)ours.Enters / frames:F1}");
        Console.WriteLine($"touching_per_frame: {ours.Touching / frames:F1}");
        Console.WriteLine($"contacts_agree: {(ours.Enters == naive.Enters && ours.Exits == naive.Exits ? "yes" : "NO")}");
        Console.WriteLine($"contacts_alloc_bytes_per_frame: {(double)ours.Allocated / frames:F1}");
        Console.WriteLine($"contacts_ms_p50: {p50:F4}");
        Console.WriteLine($"contacts_ms_p99: {p99:F4}");
        Console.WriteLine($"naive_ms_p50: {naiveP50:F4}");
        Console.WriteLine($"naive_ms_p99: {Percentile(naive.Samples, 0.99):F4}");
        Console.WriteLine($"contacts_speedup: {naiveP50 / p50:F1}");
        return 0;
    }

    /// <summary>One world: the customer, the trimmer, and the timing of its contact phase.</summary>
    private sealed class Rig : IDisposable
    {
        private readonly HeadlessHost host;
        private readonly SceneObject tool;
        private readonly BladeCounter counter;
        private readonly Stopwatch stopwatch = new();
        private long allocatedBefore;
        private long entersBefore;
        private long exitsBefore;
        private int frame;

        public Rig(int strandCount, Vector3 bladeSize, bool naive)
        {
            host = new HeadlessHost(new SceneList());
            host.Runtime.Physics.NaiveContacts = naive;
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

        public long Enters => counter.Enters - entersBefore;

        public long Exits => counter.Exits - exitsBefore;

        public double Touching { get; private set; }

        public long Allocated { get; private set; }

        /// <summary>
        /// Runs until the runtime has finished recompiling the hot code, then settles at the first pose of the
        /// measured path so that both worlds start from the same contacts.
        /// </summary>
        public void WarmUp(int minFrames)
        {
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < minFrames || clock.Elapsed.TotalSeconds < WarmUpSeconds; i++)
            {
                // The measured path itself, so that every buffer has reached its working size.
                Place(tool, 1 + i % 3600);
                host.Step();
            }
            Place(tool, 0);
            host.Step();
            host.Step();
            entersBefore = counter.Enters;
            exitsBefore = counter.Exits;
            Allocated = 0;
        }

        public void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Place(tool, ++frame);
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

    private sealed class BladeCounter : Component
    {
        public long Enters { get; private set; }

        public long Exits { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Enters++;

        protected override void OnTriggerExit(Collider other) => Exits++;
    }
}
