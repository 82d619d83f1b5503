using System.Diagnostics;
using System.Globalization;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Input;
using Chairside.Engine.Desktop.Rendering;
using Chairside.Engine.Desktop.Window;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Chairside.Game.Content;
using Chairside.RendererDemo;
using Raylib_cs;

namespace Chairside.Bench;

/// <summary>
/// Drawn frames per second in a 540 × 960 window (no multisampling, no frame cap): a head with 10,000 strands,
/// and the game's densest customer; each with the strands merged into batches and with one draw call per strand.
/// Run under xvfb-run where there is no display.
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
            var head = Measure(rt => DemoScene.Build(rt, strands, orbit: true), frames);
            Print("", head, $"strands: {strands}");
            var customer = Measure(rt => CustomerPreviewScene.Build(rt, orbit: true), frames);
            Print("customer_", customer, $"strand objects: {GameContent.DenseCustomer.StrandCount}");
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private sealed record Figures(double Batched, double Naive, int BatchedCalls, int NaiveCalls, double SubmitMs, double SwapMs, int Vertices, int Triangles);

    private static Figures Measure(Action<EngineRuntime> build, int frames)
    {
        using var renderer = new RaylibRenderer();
        using var runtime = new EngineRuntime(new SceneList().Add("Bench", build), new MouseInput(), new InMemoryKeyValueStore(), FakeServices.Create());
        runtime.Rendering.Backend = renderer;
        runtime.Scenes.LoadNow(0);

        renderer.Batching = true;
        var (batched, submit, swap) = FramesPerSecond(runtime, frames);
        int batchedCalls = renderer.DrawCallsLastFrame;
        int vertices = renderer.VerticesLastFrame;
        int triangles = renderer.TrianglesLastFrame;
        renderer.Batching = false;
        var (naive, _, _) = FramesPerSecond(runtime, Math.Max(30, frames / 5));
        return new Figures(batched, naive, batchedCalls, renderer.DrawCallsLastFrame, submit, swap, vertices, triangles);
    }

    /// <summary>Frames per second over <paramref name="frames"/> frames after a warm-up, and the mean submit and swap times.</summary>
    private static (double Fps, double SubmitMs, double SwapMs) FramesPerSecond(EngineRuntime runtime, int frames)
    {
        for (int i = 0; i < 20; i++)
        {
            Frame(runtime, new Stopwatch(), new Stopwatch());
        }
        var submit = new Stopwatch();
        var swap = new Stopwatch();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            Frame(runtime, submit, swap);
        }
        return (frames / watch.Elapsed.TotalSeconds, submit.Elapsed.TotalMilliseconds / frames, swap.Elapsed.TotalMilliseconds / frames);
    }

    private static void Frame(EngineRuntime runtime, Stopwatch submit, Stopwatch swap)
    {
        submit.Start();
        Raylib.BeginDrawing();
        runtime.Frame(1f / 60f);
        submit.Stop();
        swap.Start();
        Raylib.EndDrawing();
        swap.Stop();
    }

    private static void Print(string prefix, Figures f, string what)
    {
        Console.WriteLine(Line(prefix + "draw_fps", f.Batched));
        Console.WriteLine(Line(prefix + "naive_draw_fps", f.Naive));
        Console.WriteLine(Line(prefix + "draw_speedup", f.Batched / f.Naive));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{prefix}draw_detail: {what}, draw calls {f.BatchedCalls} (naive {f.NaiveCalls}), {f.Vertices} vertices, {f.Triangles} triangles, batched frame = submit {f.SubmitMs:0.00} ms + swap {f.SwapMs:0.00} ms"));
    }

    private static string Line(string name, double value) => string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.0}");

    private static int ArgOr(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int v) ? v : fallback;
    }
}
