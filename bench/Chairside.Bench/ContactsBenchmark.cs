using System.Diagnostics;
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Maths;
using Chairside.Engine.Physics;
using Chairside.Engine.Scenes;

namespace Chairside.Bench;

/// <summary>
/// A head-sized shell of strand colliders under one customer root, and a trimmer-sized trigger sweeping over it
/// frame after frame. Times the contact phase of the frame loop with the broad phase, then with every collider
/// tested against the trigger (the naive baseline, same narrow phase).
/// </summary>
public static class ContactsBenchmark
{
    private const float HeadRadius = 1f;
    private const float StrandLength = 0.08f;
    private const double WarmUpSeconds = 2.0;

    public static int Run(string[] args)
    {
        int frames = Option(args, "--frames", 3000);
        int strands = Option(args, "--strands", 12_000);
        int warmUp = Option(args, "--warmup", Math.Max(300, frames / 5));

        var ours = Measure(strands, warmUp, frames, naive: false);
        var naive = Measure(strands, warmUp, frames, naive: true);

        double p50 = Percentile(ours.Samples, 0.50);
        double p99 = Percentile(ours.Samples, 0.99);
        double naiveP50 = Percentile(naive.Samples, 0.50);
        Console.WriteLine($"strands: {strands}");
        Console.WriteLine($"frames: {frames}");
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

    private sealed record Result(double[] Samples, long Enters, long Exits, double Touching, long Allocated);

    private static Result Measure(int strandCount, int warmUp, int frames, bool naive)
    {
        using var host = new HeadlessHost(new SceneList());
        var world = host.Runtime.Physics;
        world.NaiveContacts = naive;
        BuildCustomer(strandCount);
        var tool = new SceneObject("trimmer");
        var bladeObject = new SceneObject("blade", tool);
        var blade = bladeObject.AddComponent<BoxCollider>();
        blade.Size = new Vector3(0.3f, 0.08f, 0.3f);
        blade.IsTrigger = true;
        var counter = bladeObject.AddComponent<BladeCounter>();

        // Time (and count the allocations of) the frame loop's own contact phase.
        var stopwatch = new Stopwatch();
        long allocatedBefore = 0;
        long allocated = 0;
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
                allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
        };

        // Warm up until the runtime has finished recompiling the hot code, then settle at the first pose of the
        // measured path so that both runs start from the same contacts.
        var warmClock = Stopwatch.StartNew();
        for (int i = 0; i < warmUp || warmClock.Elapsed.TotalSeconds < WarmUpSeconds; i++)
        {
            Place(tool, 100_000 + i % 3600);
            host.Step();
        }
        Place(tool, 0);
        host.Step();
        host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
       
        var samples = new double[frames];
        long enters = counter.Enters;
        long exits = counter.Exits;
        double touching = 0;
        allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            Place(tool, i + 1);
            host.Step();
            samples[i] = stopwatch.Elapsed.TotalMilliseconds;
            touching += world.TouchingCount;
        }
        return new Result(samples, counter.Enters - enters, counter.Exits - exits, touching, allocated);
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

    private static double Percentile(double[] samples, double q)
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
