using System.Diagnostics;
using System.Globalization;
using Chairside.Engine.Desktop.Fonts;
using Chairside.Engine.Desktop.Rendering;
using Chairside.Engine.Desktop.UI;
using Chairside.Engine.Desktop.Window;
using Raylib_cs;

namespace Chairside.Bench;

/// <summary>
/// Drawn frames per second of the level scene with the densest customer and its HUD, in a 540 × 960 window (no
/// multisampling, no frame cap): idle, while the running trimmer sweeps the head and its blade cuts a fixed number
/// of strands a frame (those the sweep misses are cut in hair order; what was cut half a second ago grows back, so
/// the head keeps its hair), and with every strand put away (the floor: head, salon and HUD alone); then idle and
/// cutting again with the hair drawn directly every frame instead of kept in the hair layer, for comparison. The
/// levels run side by side, drawn in alternating blocks of frames after a warm-up, so that all see the same
/// machine. Run under xvfb-run where there is no display.
/// </summary>
public static class DrawBenchmark
{
    private const int BlockFrames = 100;
    private const int WarmUpFrames = 120;

    public static int Run(string[] args)
    {
        int frames = ArgOr(args, "--frames", 600);
        int cutsPerFrame = ArgOr(args, "--cuts", 6);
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
            using var fonts = FontSet.Load();
            using var idle = new DrawnLevel(fonts, Mode.Idle, cutsPerFrame);
            using var cutting = new DrawnLevel(fonts, Mode.Cutting, cutsPerFrame);
            using var bare = new DrawnLevel(fonts, Mode.NoHair, cutsPerFrame);
            using var directIdle = new DrawnLevel(fonts, Mode.Idle, cutsPerFrame, hairLayer: false);
            using var directCutting = new DrawnLevel(fonts, Mode.Cutting, cutsPerFrame, hairLayer: false);
            DrawnLevel[] levels = { idle, cutting, bare, directIdle, directCutting };
            foreach (var level in levels)
            {
                level.Draw(WarmUpFrames, timed: false);
            }
            for (int done = 0; done < frames; done += BlockFrames)
            {
                foreach (var level in levels)
                {
                    level.Draw(Math.Min(BlockFrames, frames - done), timed: true);
                }
            }
            Console.WriteLine($"draw_frames: {frames} per mode, in blocks of {BlockFrames} after {WarmUpFrames} untimed");
            Console.WriteLine(Line("draw_fps", idle.Fps));
            Console.WriteLine(Line("cutting_fps", cutting.Fps));
            Console.WriteLine(Line("nohair_fps", bare.Fps));
            Console.WriteLine(Line("hair_cost", idle.Fps / bare.Fps, "0.00"));
            Console.WriteLine(Line("cutting_cost", cutting.Fps / idle.Fps, "0.00"));
            Console.WriteLine(Line("cutting_strands_per_frame", cutting.CutPerTimedFrame, "0.0"));
            Console.WriteLine(Line("direct_draw_fps", directIdle.Fps));
            Console.WriteLine(Line("direct_cutting_fps", directCutting.Fps));
            foreach (var level in levels)
            {
                Console.WriteLine(level.Detail());
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private enum Mode
    {
        Idle,
        Cutting,
        NoHair,
    }

    /// <summary>One level drawn by its own renderer and UI drawer, and the time its frames took.</summary>
    private sealed class DrawnLevel : IDisposable
    {
        private readonly LevelRig rig;
        private readonly RaylibRenderer renderer = new();
        private readonly UiDrawer ui;
        private readonly Mode mode;
        private readonly bool hairLayer;
        private readonly int cutsPerFrame;
        private readonly Stopwatch submit = new();
        private readonly Stopwatch swap = new();
        private int frame;
        private int timedFrames;
        private int cut;
        private long layerChunks;
        private long skipped;
        private long layerPixels;
        private long batchTicks;

        public DrawnLevel(FontSet fonts, Mode mode, int cutsPerFrame, bool hairLayer = true)
        {
            this.mode = mode;
            this.hairLayer = hairLayer;
            this.cutsPerFrame = cutsPerFrame;
            rig = new LevelRig(screenWidth: 540, screenHeight: 960);
            ui = new UiDrawer(fonts);
            rig.Host.Runtime.Rendering.Backend = renderer;
            renderer.HairLayer = hairLayer;
            renderer.DrawOverlay = ui.Draw;
            if (mode == Mode.Cutting)
            {
                rig.Hold();
            }
            else if (mode == Mode.NoHair)
            {
                rig.HideHair();
            }
        }

        public double Fps => timedFrames / (submit.Elapsed.TotalSeconds + swap.Elapsed.TotalSeconds);

        public double CutPerTimedFrame => (double)cut / timedFrames;

        public void Draw(int frames, bool timed)
        {
            for (int i = 0; i < frames; i++)
            {
                int cutNow = 0;
                if (mode == Mode.Cutting)
                {
                    rig.Stroke(++frame);
                    cutNow = rig.CutUpTo(cutsPerFrame, regrowAfter: 30);
                }
                if (timed)
                {
                    submit.Start();
                }
                Raylib.BeginDrawing();
                long batchedBefore = renderer.BatchSyncTicks;
                rig.Host.Step();
                if (timed)
                {
                    submit.Stop();
                    swap.Start();
                }
                Raylib.EndDrawing();
                if (timed)
                {
                    swap.Stop();
                    timedFrames++;
                    cut += cutNow;
                    layerChunks += renderer.HairLayerChunksDrawnLastFrame;
                    skipped += renderer.BatchMembersSkippedLastFrame;
                    layerPixels += renderer.HairLayerPixelsRedrawnLastFrame;
                    batchTicks += renderer.BatchSyncTicks - batchedBefore;
                }
            }
        }

        public string Detail() => string.Create(CultureInfo.InvariantCulture,
            $"{Name}_detail: draw calls {renderer.DrawCallsLastFrame}, {renderer.VerticesLastFrame} vertices, {renderer.TrianglesLastFrame} triangles, " +
            $"{ui.ElementsDrawn} UI elements; {skipped / Math.Max(1, timedFrames)} merged renderers skipped a frame; hair layer {layerChunks / Math.Max(1, timedFrames):0.0} chunks, {layerPixels / Math.Max(1, timedFrames):0} pixels redrawn a frame; frame = submit {submit.Elapsed.TotalMilliseconds / timedFrames:0.00} ms (batching {batchTicks * 1000.0 / Stopwatch.Frequency / Math.Max(1, timedFrames):0.000} ms) + swap {swap.Elapsed.TotalMilliseconds / timedFrames:0.00} ms");

        private string Name => (hairLayer ? "" : "direct_") + mode switch { Mode.Idle => "draw", Mode.Cutting => "cutting", _ => "nohair" };

        public void Dispose()
        {
            rig.Dispose();
            ui.Dispose();
            renderer.Dispose();
        }
    }

    private static string Line(string name, double value, string format = "0.0") =>
        string.Create(CultureInfo.InvariantCulture, $"{name}: {value.ToString(format, CultureInfo.InvariantCulture)}");

    private static int ArgOr(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int v) ? v : fallback;
    }
}
