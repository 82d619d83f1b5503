using System.Diagnostics;
using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Storage;
using Chairside.Game.Content;
using Chairside.Game.Content.Levels;
using Chairside.Game.LevelPlay;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Bench;

/// <summary>
/// One frame of the level scene, without drawing, with the densest customer while a running trimmer sweeps the
/// head; against the same frames with every collider tested against the blade every frame.
/// </summary>
internal static class LevelBenchmark
{
    public static void Run(string[] args)
    {
        int frames = args.Length > 1 && int.TryParse(args[1], out var f) ? f : 1200;
        // Warm the code paths once so both runs measure compiled code.
        Measure(frames: 200, naive: false, out _, out _);
        var ours = Measure(frames, naive: false, out int strands, out double loadMs);
        var naive = Measure(frames, naive: true, out _, out _);
        double p50 = Percentile(ours, 0.5);
        double p99 = Percentile(ours, 0.99);
        double naiveP50 = Percentile(naive, 0.5);
        Console.WriteLine($"level_strands: {strands}");
        Console.WriteLine($"level_load_ms: {loadMs:F1}");
        Console.WriteLine($"level_frame_ms_p50: {p50:F4}");
        Console.WriteLine($"level_frame_ms_p99: {p99:F4}");
        Console.WriteLine($"level_naive_frame_ms_p50: {naiveP50:F4}");
        Console.WriteLine($"level_speedup: {naiveP50 / p50:F1}");
        Console.WriteLine($"level_peak_mb: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F0}");
    }

    private static List<double> Measure(int frames, bool naive, out int strands, out double loadMs)
    {
        GameLayers.Define();
        var store = new InMemoryKeyValueStore();
        store.SetString(SaveKeys.MoreThan13, "true");
        store.SetInt(SaveKeys.FirstPop, 1);
        store.SetInt(SaveKeys.FingerTest, 1);
        var dense = LevelCatalog.All.First(r => r.Customer == GameContent.DenseCustomer);
        store.SetInt(SaveKeys.Level, dense.Number - 1);
        var clock = Stopwatch.StartNew();
        using var host = new HeadlessHost(GameScenes.Create(), store, startScene: GameScene.Level.BuildIndex,
            prepare: rt => GameContent.Register(rt.Resources, includeUnreleased: true));
        double buildMs = clock.Elapsed.TotalMilliseconds;
        host.Runtime.Physics.ContactSearch = naive ? ContactSearch.Rebuild : ContactSearch.Tree;
        // The customer arrives a second into the level; the frame it arrives in is the rest of the load.
        double slowest = 0;
        for (int i = 0; i < 600 && GameManager.instance?._currentObject == null; i++)
        {
            clock.Restart();
            host.Step();
            slowest = Math.Max(slowest, clock.Elapsed.TotalMilliseconds);
        }
        host.Step();
        loadMs = buildMs + slowest;
        var game = GameManager.instance!;
        strands = game._currentObject!.GetComponentsInChildren<CorrectHair>(includeInactive: true).Count;
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        var tool = game._currentTrimmer!;
        var cam = Camera.Main!;
        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        var c = new Vector2(centre.X, centre.Y);
        host.PointerDownOn(tool.Name);
        host.Step();
        host.PointerMove(c + new Vector2(0f, 250f));
        host.RunFor(1.2f);
        var phaseTotals = new Dictionary<Engine.Core.FramePhase, double>();
        var phaseWatch = Stopwatch.StartNew();
        Engine.Core.FramePhase? last = null;
        if (Environment.GetEnvironmentVariable("CHAIRSIDE_BENCH_PHASES") == "1")
        {
            host.Runtime.PhaseObserver = p =>
            {
                if (last.HasValue)
                {
                    phaseTotals[last.Value] = phaseTotals.GetValueOrDefault(last.Value) + phaseWatch.Elapsed.TotalMilliseconds;
                }
                last = p;
                phaseWatch.Restart();
            };
        }
        var samples = new List<double>(frames);
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            // A quick back-and-forth stroke that wanders over the face and scalp.
            float t = i / 60f;
            host.PointerMove(c + new Vector2(MathF.Sin(t * 5f) * 380f, 150f + MathF.Sin(t * 0.7f) * 350f));
            watch.Restart();
            host.Step();
            watch.Stop();
            samples.Add(watch.Elapsed.TotalMilliseconds);
        }
        foreach (var (phase, total) in phaseTotals.OrderByDescending(kv => kv.Value))
        {
            Console.Error.WriteLine($"  {(naive ? "naive" : "ours")} {phase}: {total / frames:F4} ms/frame");
        }
        host.Runtime.PhaseObserver = null;
        host.PointerUp();
        host.Step();
        return samples;
    }

    private static double Percentile(List<double> samples, double q)
    {
        var sorted = samples.OrderBy(s => s).ToList();
        return sorted[Math.Clamp((int)Math.Round(q * (sorted.Count - 1)), 0, sorted.Count - 1)];
    }
}
