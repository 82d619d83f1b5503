using System.Runtime.InteropServices;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Audio;
using Chairside.Engine.Desktop.Fonts;
using Chairside.Engine.Desktop.Input;
using Chairside.Engine.Desktop.Quality;
using Chairside.Engine.Desktop.Rendering;
using Chairside.Engine.Desktop.Screenshots;
using Chairside.Engine.Desktop.Services;
using Chairside.Engine.Desktop.UI;
using Chairside.Engine.Desktop.Window;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Raylib_cs;

namespace Chairside.Engine.Desktop;

/// <summary>
/// Runs a build list in a desktop window: opens the window, feeds the mouse to the engine, runs one engine frame
/// per drawn frame at the engine's target frame rate with the real frame time, and shuts everything down in order.
/// </summary>
public sealed class DesktopHost
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 3;

    /// <summary>Medium: full resolution without multisampling, until the game or the player picks a level.</summary>
    public const int DefaultQualityLevel = 1;

    private const string QualityFileName = "quality.txt";
    private const string ScreenshotFolderName = "screenshots";

    private volatile bool closeRequested;

    private readonly SceneList scenes;
    private readonly DesktopHostOptions options;

    public DesktopHost(SceneList scenes, DesktopHostOptions options)
    {
        this.scenes = scenes;
        this.options = options;
    }

    /// <summary>Runs until the window closes (or the scripted frames are done); returns the process exit code.</summary>
    public int Run()
    {
        var noDisplay = DisplayProbe.WhyNoDisplay();
        if (noDisplay != null)
        {
            Console.Error.WriteLine(noDisplay);
            return ExitNoDisplay;
        }
        // Ctrl+C and a polite kill close the window like its close button, so that everything shuts down in order.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestClose);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestClose);
        var dataFolder = options.DataFolder ?? StorePaths.DataFolder;
        Directory.CreateDirectory(dataFolder);
        var qualityFile = Path.Combine(dataFolder, QualityFileName);
        int qualityLevel = options.QualityLevel ?? DesktopQuality.LoadSavedLevel(qualityFile, DefaultQualityLevel);
        var quality = new DesktopQuality(qualityLevel, QualityPreset.All[qualityLevel].Msaa, qualityFile);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (quality.MsaaActive)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }
        Raylib.SetConfigFlags(flags);
        OpenWindowWithCapturesIn(Path.Combine(dataFolder, ScreenshotFolderName));
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Chairside could not open a window with OpenGL 3.3 on this display.");
            return ExitNoDisplay;
        }
        try
        {
            return RunWindow(dataFolder, quality);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int RunWindow(string dataFolder, DesktopQuality quality)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(270, 480);
        Log.Sink = Console.WriteLine;
        var fonts = FontSet.Load();
        var renderer = new RaylibRenderer { BarColor = options.BarColor.ToRaylib() };
        var audio = RaylibAudioOutput.TryOpen();
        var ui = new UiDrawer(fonts);
        EngineRuntime? runtime = null;
        DesktopServices? services = null;
        try
        {
            services = DesktopServices.Create(dataFolder, quality);
            var platform = services.Services;
            var store = new SqliteKeyValueStore(Path.Combine(dataFolder, StorePaths.StoreFileName));
            var input = new MouseInput();
            runtime = new EngineRuntime(scenes, input, store, platform);
            runtime.Rendering.Backend = renderer;
            runtime.Audio.Output = audio;
            services.Install(runtime);
            renderer.DrawOverlay = (rt, w, h) =>
            {
                // Between the 3D view and the UI: a press shorter than a frame still lands.
                input.Pump.PollNow();
                ui.Draw(rt, w, h);
            };
            options.Prepare?.Invoke(runtime);
            if (scenes.Count > 0)
            {
                runtime.Scenes.LoadNow(Math.Clamp(options.StartScene, 0, scenes.Count - 1));
            }
            return Loop(runtime, renderer, quality, services, input.Pump, dataFolder);
        }
        finally
        {
            // The store closes with the runtime; GPU objects go before the window does.
            runtime?.Dispose();
            Log.Sink = null;
            ui.Dispose();
            renderer.Dispose();
            fonts.Dispose();
            (audio as IDisposable)?.Dispose();
        }
    }

    private int Loop(EngineRuntime runtime, RaylibRenderer renderer, DesktopQuality quality, DesktopServices services, InputPump input,
        string dataFolder)
    {
        int frame = 0;
        // Raylib is not asked to keep the frame rate: the loop waits itself, reading input meanwhile (see InputPump).
        Raylib.SetTargetFPS(0);
        // CHAIRSIDE_FPS_LOG=1 prints the frame rate every 2 s; "uncapped" also lifts the frame-rate cap to measure it.
        string? fpsLog = Environment.GetEnvironmentVariable("CHAIRSIDE_FPS_LOG");
        var fpsMeter = fpsLog is "1" or "uncapped" ? new FrameRateMeter(2f) : null;
        while (!Raylib.WindowShouldClose() && !closeRequested)
        {
            double frameStart = Raylib.GetTime();
            int target = fpsLog == "uncapped" ? 0 : runtime.Time.TargetFrameRate;
            input.NextFrame();
            // The one place wall-clock time enters the engine. The first frame has no previous one to measure from.
            float dt = frame == 0 ? 0f : Raylib.GetFrameTime();
            if (fpsMeter != null && fpsMeter.Add(dt, out float fps))
            {
                Console.WriteLine($"fps: {fps:F1} (scene {runtime.Scenes.Active.Name})");
            }
            quality.ApplyTo(renderer);
            services.Update();
            renderer.ViewOffset = services.ViewOffset;
            Raylib.BeginDrawing();
            runtime.Frame(dt);
            frame++;
            if (options.ScreenshotPath != null && frame >= options.Frames)
            {
                var saved = ScreenCapture.Save(options.ScreenshotPath);
                Raylib.EndDrawing();
                Console.WriteLine($"Screenshot saved: {saved}");
                return ExitOk;
            }
            EndDrawingWithScreenshotKey(input.Pressed(KeyboardKey.F12), Path.Combine(dataFolder, ScreenshotFolderName));
            if (options.ScreenshotPath == null && options.Frames > 0 && frame >= options.Frames)
            {
                break;
            }
            input.Collect();
            if (target > 0)
            {
                input.PollUntil(frameStart + 1.0 / target);
            }
        }
        return ExitOk;
    }

    private void RequestClose(PosixSignalContext context)
    {
        context.Cancel = true;
        closeRequested = true;
    }

    /// <summary>
    /// Raylib saves a screenshot by itself on F12, after the buffers have swapped (so not always of the frame just
    /// drawn) and into the working folder it found when the window opened. The window therefore opens while the
    /// screenshots folder is the working folder (the old one is restored at once), and Raylib's copies there are
    /// replaced by a capture of the finished frame, named after the moment it was taken.
    /// </summary>
    private void OpenWindowWithCapturesIn(string screenshotFolder)
    {
        Directory.CreateDirectory(screenshotFolder);
        var previous = Environment.CurrentDirectory;
        Environment.CurrentDirectory = screenshotFolder;
        try
        {
            Raylib.InitWindow(options.Width, options.Height, options.Title);
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }

    /// <summary>Ends the frame; on F12 the frame is saved into the screenshots folder first.</summary>
    private static void EndDrawingWithScreenshotKey(bool screenshotKey, string screenshotFolder)
    {
        if (screenshotKey)
        {
            var saved = ScreenCapture.Save(ScreenCapture.NextPath(screenshotFolder, DateTime.Now));
            Log.Info($"Screenshot saved: {saved}");
            RemoveRaylibCaptures(screenshotFolder);
        }
        Raylib.EndDrawing();
    }

    private static void RemoveRaylibCaptures(string screenshotFolder)
    {
        foreach (var file in Directory.GetFiles(screenshotFolder, "screenshot???.png"))
        {
            File.Delete(file);
        }
    }
}
