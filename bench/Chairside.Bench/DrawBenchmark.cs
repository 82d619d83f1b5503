using System.Diagnostics;
using System.Globalization;
using Chairside.App;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Input;
using Chairside.Engine.Desktop.Rendering3D;
using Chairside.Engine.Desktop.Window;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Raylib_cs;

namespace Chairside.Bench;

/// <summary>
/// Drawn frames per second of a head with 10,000 strands in a 540 × 960 window, with the strands merged into
/// batches and with one draw call per strand. Run under xvfb-run where there is no display.
/// </summary>
public static class DrawBenchmark
{
    public static int Run(string[] args)
    {
        int strands = ArgOr(args, "--strands", 10_000);
        int frames = ArgOr(args, "--frames", 300);
        var noDisplay = DisplayProbe.WhyNoDisplay();
        if (noDisplay != null)
        {
            Console.Error.WriteLine(noDisplay.Replace("dotnet run --project src/App", "dotnet run -c Release --project bench/Chairside.Bench -- draw"));
            return 3;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Chairside draw benchmark");
        Raylib.SetTargetFPS(0);
        try
        {
            using var renderer = new RaylibRenderer();
            using var runtime = new EngineRuntime(new SceneList().Add("Bench", rt => DemoScene.Build(rt, strands, orbit: true)),
                new MouseInput(), new InMemoryKeyValueStore());
            runtime.Rendering.Backend = renderer;
            runtime.Scenes.LoadNow(0);

            renderer.Batching = true;
            double batched = MeasureFps(runtime, frames);
            int batchedCalls = renderer.DrawCallsLastFrame;
            var batchedSplit = (LastCpuMs, LastSwapMs);
            renderer.Batching = false;
            double naive = MeasureFps(runtime, Math.Max(30, frames / 5));
            int naiveCalls = renderer.DrawCallsLastFrame;
            var naiveSplit = (LastCpuMs, LastSwapMs);

            Console.WriteLine(Line("draw_fps", batched));
            Console.WriteLine(Line("naive_draw_fps", naive));
            Console.WriteLine(Line("draw_speedup", batched / naive));
            Console.WriteLine($"draw_calls: {batchedCalls} (naive {naiveCalls}), strands: {strands}, frames: {frames}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frame_split_ms: batched submit {batchedSplit.LastCpuMs:0.00} + swap {batchedSplit.LastSwapMs:0.00}, naive submit {naiveSplit.LastCpuMs:0.00} + swap {naiveSplit.LastSwapMs:0.00}"));
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static double MeasureFps(EngineRuntime runtime, int frames)
    {
        for (int i = 0; i < 20; i++)
        {
            Frame(runtime);
        }
        FrameSeconds = SwapSeconds = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            Frame(runtime);
        }
        LastCpuMs = FrameSeconds * 1000 / frames;
        LastSwapMs = SwapSeconds * 1000 / frames;
        return frames / watch.Elapsed.TotalSeconds;
    }

    private static double FrameSeconds;
    private static double SwapSeconds;
    private static double LastCpuMs;
    private static double LastSwapMs;

    private static void Frame(EngineRuntime runtime)
    {
        var w = Stopwatch.StartNew();
        Raylib.BeginDrawing();
        runtime.Frame(1f / 60f);
        FrameSeconds += w.Elapsed.TotalSeconds;
        w.Restart();
        Raylib.EndDrawing();
        SwapSeconds += w.Elapsed.TotalSeconds;
    }

    private static string Line(string name, double value) => string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.0}");

    private static int ArgOr(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int v) ? v : fallback;
    }
}
