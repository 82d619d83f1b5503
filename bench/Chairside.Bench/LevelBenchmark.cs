/*
 * Times Host.Step in two level worlds that differ only in their ContactSearch, and returns 1 when
 * their fingerprints part. Run calls RunPair for warm-up rounds, keeping only the median of the
 * tree's samples to judge whether timings have settled, then once more for the figures it prints.
 * RunPair owns both LevelRig worlds for one pass: it holds the trimmer, drives both through the
 * same stroke, and gathers a Result for each before letting go. Results hold plain values, so they
 * stay usable after the rigs are disposed.
 */
using System.Diagnostics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;

namespace Chairside.Bench;

/// <summary>
/// One frame of the level scene, without drawing, with the densest customer while a running trimmer sweeps the
/// head; against the same frames with every collider rebuilt and tested against the blade every frame. Fresh
/// pairs of levels run the whole path in turns until the timings settle (the runtime recompiles hot code for a
/// while); then a last fresh pair is measured in alternating blocks, and both must cut the same strands.
/// </summary>
internal static class LevelBenchmark
{
    private const int BlockFrames = 100;
    private const double MinWarmUpSeconds = 4.0;
    private const int MaxWarmUpRounds = 12;
    private const double SettledWithin = 0.03;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 1200;
        var clock = Stopwatch.StartNew();
        int rounds = 0;
        // NaN makes the first comparison false, so at least two rounds run before the loop can
        // settle.
        double previous = double.NaN;
        while (rounds < MaxWarmUpRounds)
        {
            var (warm, _) = RunPair(frames, phases: false);
            rounds++;
            double median = Percentile(warm.Samples, 0.5);
            // The tolerance is relative to the round before: after a median of 2.00 ms, anything
            // from 1.94 to 2.06 ms counts as settled. The minimum time must have passed as well,
            // and MaxWarmUpRounds ends the loop if neither happens.
            bool settled = Math.Abs(median - previous) <= SettledWithin * previous;
            previous = median;
            if (settled && clock.Elapsed.TotalSeconds >= MinWarmUpSeconds)
            {
                break;
            }
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The observer's own work falls inside the timed steps of the tree's level, so phase
        // output is opt-in.
        var (ours, naive) = RunPair(frames, phases: Environment.GetEnvironmentVariable("CHAIRSIDE_BENCH_PHASES") == "1");
        double p50 = Percentile(ours.Samples, 0.5);
        double naiveP50 = Percentile(naive.Samples, 0.5);
        bool agree = ours.Fingerprint == naive.Fingerprint;
        Console.WriteLine($"level_strands: {ours.Strands}");
        Console.WriteLine($"level_load_ms: {ours.LoadMs:F1}");
        Console.WriteLine($"level_frames: {frames}");
        Console.WriteLine($"level_warmup_rounds: {rounds}");
        Console.WriteLine($"level_cut_strands: {ours.Cut}");
        Console.WriteLine($"level_cuts_agree: {(agree ? "yes" : "NO")}");
        Console.WriteLine($"level_ui_layouts: {ours.Layouts}");
        Console.WriteLine($"level_ui_partial_layouts: {ours.PartialLayouts}");
        // Only frames from frames / 2 on are counted, and integer division rounds down: of 5
        // frames, 2, 3 and 4 count, which is 5 - 2 = 3.
        Console.WriteLine($"level_alloc_bytes_per_frame: {(double)ours.Allocated / (frames - frames / 2):F1}");
        Console.WriteLine($"level_frame_ms_p50: {p50:F4}");
        Console.WriteLine($"level_frame_ms_p99: {Percentile(ours.Samples, 0.99):F4}");
        Console.WriteLine($"level_naive_frame_ms_p50: {naiveP50:F4}");
        Console.WriteLine($"level_naive_frame_ms_p99: {Percentile(naive.Samples, 0.99):F4}");
        Console.WriteLine($"level_speedup: {naiveP50 / p50:F1}");
        if (!agree)
        {
            Console.Error.WriteLine($"level cuts differ: tree {ours.Fingerprint}; naive {naive.Fingerprint}");
            return 1;
        }
        return 0;
    }

    private sealed record Result(List<double> Samples, long Allocated, int Strands, int Cut, int Layouts, int PartialLayouts, double LoadMs, string Fingerprint);

    /// <summary>The tree and the rebuilding baseline in two fresh levels, the stroke run in alternating blocks.</summary>
    private static (Result Ours, Result Naive) RunPair(int frames, bool phases)
    {
        using var ours = new LevelRig(ContactSearch.Tree);
        using var naive = new LevelRig(ContactSearch.Rebuild);
        var phaseTotals = new Dictionary<FramePhase, double>();
        var phaseWatch = new Stopwatch();
        FramePhase? last = null;
        // Books the elapsed time to the open phase, if there is one. The observer calls it as the
        // next phase begins, and the frame loop after each step, since nothing else closes a
        // frame's last phase.
        void EndPhase()
        {
            if (last.HasValue)
            {
                phaseTotals[last.Value] = phaseTotals.GetValueOrDefault(last.Value) + phaseWatch.Elapsed.TotalMilliseconds;
            }
            last = null;
        }
        if (phases)
        {
            ours.Host.Runtime.PhaseObserver = p =>
            {
                EndPhase();
                last = p;
                phaseWatch.Restart();
            };
        }
        var rigs = new[] { (Rig: ours, Samples: new List<double>(frames)), (Rig: naive, Samples: new List<double>(frames)) };
        var allocated = new long[2];
        foreach (var (rig, _) in rigs)
        {
            rig.Hold();
        }
        // Counted from after the hold, so strands lost while the trimmer was brought into place
        // stay out of the cut total.
        int before = ours.Removed;
        int layoutsBefore = ours.Host.Runtime.Ui.Layouts;
        int partialBefore = ours.Host.Runtime.Ui.PartialLayouts;
        var watch = new Stopwatch();
        for (int done = 0; done < frames; done += BlockFrames)
        {
            for (int r = 0; r < rigs.Length; r++)
            {
                var (rig, samples) = rigs[r];
                for (int i = done; i < Math.Min(frames, done + BlockFrames); i++)
                {
                    // The pointer depends on the frame index alone, so both levels get the same
                    // stroke. Moving it before the readings keeps it out of the time and the
                    // allocations.
                    rig.Stroke(i);
                    long bytes = GC.GetAllocatedBytesForCurrentThread();
                    watch.Restart();
                    rig.Host.Step();
                    watch.Stop();
                    if (i >= frames / 2)
                    {
                        // The fresh level grows its buffers and its pool of hair puffs in the first half.
                        allocated[r] += GC.GetAllocatedBytesForCurrentThread() - bytes;
                    }
                    samples.Add(watch.Elapsed.TotalMilliseconds);
                    EndPhase();
                }
            }
        }
        foreach (var (phase, total) in phaseTotals.OrderByDescending(kv => kv.Value))
        {
            Console.Error.WriteLine($"  {phase}: {total / frames:F4} ms/frame");
        }
        ours.Host.Runtime.PhaseObserver = null;
        int cut = ours.Removed - before;
        int layouts = ours.Host.Runtime.Ui.Layouts - layoutsBefore;
        int partial = ours.Host.Runtime.Ui.PartialLayouts - partialBefore;
        // Fingerprints are taken before Release steps the levels again. The cut and layout counts
        // are the tree's in both results.
        var results = rigs.Select((r, i) => new Result(r.Samples, allocated[i], r.Rig.Strands, cut, layouts, partial, r.Rig.LoadMs, r.Rig.Fingerprint())).ToArray();
        foreach (var (rig, _) in rigs)
        {
            rig.Release();
        }
        return (results[0], results[1]);
    }

    /// <summary>
    /// Picks the nearest rank without interpolating: for 1200 samples, 0.99 gives 1187.01 and so
    /// index 1187. The list must not be empty, as Math.Clamp throws when its upper bound is -1.
    /// </summary>
    private static double Percentile(List<double> samples, double q)
    {
        var sorted = samples.OrderBy(s => s).ToList();
        return sorted[Math.Clamp((int)Math.Round(q * (sorted.Count - 1)), 0, sorted.Count - 1)];
    }
}
