using System.Diagnostics;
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
using Chairside.Engine.Replay;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Raylib_cs;

namespace Chairside.Engine.Desktop;

/// <summary>
/// Runs a build list in a desktop window: opens the window, feeds the mouse to the engine, runs one engine frame
/// per drawn frame at the engine's target frame rate with the real frame time, and shuts everything down in order.
/// </summary>
public sealed partial class DesktopHost
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 3;
    public const int ExitStoreInUse = 4;
    public const int ExitScreenshotFailed = 5;
    // 6 is the program's own (a desktop entry that could not be written).
    public const int ExitRecordingRefused = 7;
    public const int ExitReplayWentOtherwise = 8;

    /// <summary>Medium: full resolution without multisampling, until the game or the player picks a level.</summary>
    public const int DefaultQualityLevel = 1;

    /// <summary>
    /// The longest window side: X takes sides up to 32767, but the drivers here crash drawing into a window far past
    /// 16384 (llvmpipe's largest picture), and few screens come near 8192.
    /// </summary>
    public const int MaxWindowSide = 8192;

    private const string QualityFileName = "quality.txt";
    private const string ScreenshotFolderName = "screenshots";

    private volatile bool closeRequested;

    // Where Raylib's own F12 copies land (see OpenWindowWithCapturesIn).
    private string captureFolder = "";

    private readonly SceneList scenes;
    private DesktopHostOptions options;
    private RecordedSession? replay;

    public DesktopHost(SceneList scenes, DesktopHostOptions options)
    {
        this.scenes = scenes;
        this.options = options;
    }

    /// <summary>Runs until the window closes (or the scripted frames are done); returns the process exit code.</summary>
    public int Run()
    {
        if (options.ReplayPath != null)
        {
            // Refused before anything opens: a recording that cannot be replayed needs no window to say so.
            try
            {
                replay = RecordedSession.Read(options.ReplayPath);
            }
            catch (SessionFileException e)
            {
                Console.Error.WriteLine(e.Message);
                return ExitRecordingRefused;
            }
            options = ReplayOptions(replay);
        }
        var noDisplay = DisplayProbe.WhyNoDisplay();
        if (noDisplay != null)
        {
            Console.Error.WriteLine(noDisplay);
            return ExitNoDisplay;
        }
        // Ctrl+C and a polite kill close the window like its close button, so that everything shuts down in order.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestClose);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestClose);
        Log.SinkLevel = Environment.GetEnvironmentVariable("CHAIRSIDE_LOG") == "debug" ? LogLevel.Debug : LogLevel.Info;
        Log.Sink = Console.WriteLine;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Rasterising the fonts needs no window: it runs while the store and the window open.
        using var fonts = FontSet.StartLoading();
        try
        {
            var dataFolder = options.DataFolder ?? StorePaths.DataFolder;
            Console.WriteLine($"Chairside: progress and screenshots in '{dataFolder}'.");
            bool dataFolderMade = TryCreateFolder(dataFolder);
            // The store (a database file written durably) opens on another thread while the window opens.
            var storePath = Path.Combine(dataFolder, StorePaths.StoreFileName);
            var opening = replay != null ? Task.FromResult<IKeyValueStore>(replay.Start.Store.InFreshStore()) : OpenStore(storePath);
            var qualityFile = Path.Combine(dataFolder, QualityFileName);
            int? chosenLevel = options.QualityLevel ?? DesktopQuality.SavedLevel(qualityFile);
            int qualityLevel = chosenLevel ?? DefaultQualityLevel;
            // A replay's changes of quality are the recorded player's, not this one's.
            var quality = new DesktopQuality(qualityLevel, QualityPreset.All[qualityLevel].Msaa, replay == null ? qualityFile : null,
                chosen: replay?.Start.QualityChosen ?? chosenLevel != null);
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
                Task.WhenAny(opening).Wait();
                if (opening.IsCompletedSuccessfully)
                {
                    opening.Result.Dispose();
                }
                return ExitNoDisplay;
            }
            IKeyValueStore store;
            try
            {
                store = opening.GetAwaiter().GetResult();
            }
            catch (StoreInUseException e)
            {
                Raylib.CloseWindow();
                Console.Error.WriteLine($"Chairside is already running: {e.Message}");
                return ExitStoreInUse;
            }
            using var storeInUse = store;
            StartupStep("window open");
            // Fonts, services and the first scene take a moment; the window shows the game's opening colour
            // meanwhile, not whatever the display had there.
            Raylib.BeginDrawing();
            Raylib.ClearBackground(options.OpeningColor.ToRaylib());
            Raylib.EndDrawing();
            try
            {
                // A data folder out of reach is said once, by the store; the game runs on what it keeps in memory.
                return RunWindow(dataFolder, dataFolderMade && store is not SqliteKeyValueStore { IsDurable: false }, quality, store, fonts.Finish());
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
        finally
        {
            Log.Sink = null;
        }
    }

    /// <summary>Opens the store on another thread, saying what it logs as this thread would.</summary>
    private static Task<IKeyValueStore> OpenStore(string path)
    {
        var sink = Log.Sink;
        var level = Log.SinkLevel;
        return Task.Run<IKeyValueStore>(() =>
        {
            Log.Sink = sink;
            Log.SinkLevel = level;
            try
            {
                return new SqliteKeyValueStore(path);
            }
            finally
            {
                Log.Sink = null;
            }
        });
    }

    private int RunWindow(string dataFolder, bool dataFolderUsable, DesktopQuality quality, IKeyValueStore store, FontSet fonts)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(270, 480);
        FitWindowToScreen();
        StartupStep("fonts ready");
        var renderer = new RaylibRenderer { BarColor = options.BarColor.ToRaylib() };
        var audio = RaylibAudioOutput.TryOpen();
        var ui = new UiDrawer(fonts);
        EngineRuntime? runtime = null;
        DesktopServices? services = null;
        SessionRecorder? recorder = null;
        try
        {
            var start = SessionStartOf(store, quality);
            bool session = replay != null || options.RecordPath != null;
            services = DesktopServices.Create(dataFolder, quality, reportFileFailures: dataFolderUsable, session: session ? start : null,
                keepAnalytics: replay == null);
            var platform = services.Services;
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
            recorder = AttachSession(runtime, start);
            if (scenes.Count > 0)
            {
                runtime.Scenes.LoadNow(Math.Clamp(start.StartScene, 0, scenes.Count - 1));
            }
            StartupStep("first scene built");
            int exit = Loop(runtime, renderer, quality, services, input.Pump, dataFolder);
            return replay != null ? EndReplay(runtime, exit) : exit;
        }
        finally
        {
            // Also when the game failed: the recording of a session that crashed is the one worth having.
            if (recorder != null && runtime != null)
            {
                FinishRecording(recorder, runtime);
            }
            // The store closes with the runtime; GPU objects go before the window does.
            runtime?.Dispose();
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
            if (!KeepWindowWithinLimits())
            {
                continue;
            }
            KeepWindowAsRecorded(runtime.Tap);
            // The one place wall-clock time enters the engine (a replay's tap puts the recorded step in its place). The
            // first frame has no previous one to measure from.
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
                bool saved = ScreenCapture.TrySave(options.ScreenshotPath, out var path, out var problem);
                Raylib.EndDrawing();
                if (!saved)
                {
                    Console.Error.WriteLine($"Screenshot: {problem}");
                    return ExitScreenshotFailed;
                }
                Console.WriteLine($"Screenshot saved: {path}");
                return ExitOk;
            }
            EndDrawingWithScreenshotKey(input.Pressed(KeyboardKey.F12), Path.Combine(dataFolder, ScreenshotFolderName));
            if (frame == 1)
            {
                StartupStep("first frame shown");
                if (options.Icon != null)
                {
                    SetWindowIcon(options.Icon());
                }
            }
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

    private static unsafe void SetWindowIcon(Chairside.Engine.Rendering.Texture icon)
    {
        fixed (byte* data = TextureCache.ToRgba8(icon))
        {
            // GLFW copies the pixels before it returns.
            Raylib.SetWindowIcon(new Image
            {
                Data = data,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>A developer line (CHAIRSIDE_LOG=debug): how long after the launch a step of the start was done.</summary>
    private static void StartupStep(string step)
    {
        if (Log.SinkLevel == LogLevel.Debug)
        {
            using var self = Process.GetCurrentProcess();
            Log.Debug($"Start-up: {step} after {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms");
        }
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
    /// replaced by a capture of the finished frame, named after the moment it was taken. Where the screenshots folder
    /// cannot be made, Raylib's copies go to a temporary folder, and F12 says why it saved nothing.
    /// </summary>
    private void OpenWindowWithCapturesIn(string screenshotFolder)
    {
        captureFolder = TryCreateFolder(screenshotFolder) ? screenshotFolder : TemporaryCaptureFolder();
        var previous = Environment.CurrentDirectory;
        Environment.CurrentDirectory = captureFolder;
        try
        {
            Raylib.InitWindow(Math.Clamp(options.Width, 1, MaxWindowSide), Math.Clamp(options.Height, 1, MaxWindowSide), options.Title);
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }

    /// <summary>A window asked for larger than the screen opens as large as the screen.</summary>
    private static void FitWindowToScreen()
    {
        Raylib.SetWindowMaxSize(MaxWindowSide, MaxWindowSide);
        int monitor = Raylib.GetCurrentMonitor();
        int screenW = Raylib.GetMonitorWidth(monitor);
        int screenH = Raylib.GetMonitorHeight(monitor);
        int w = Raylib.GetScreenWidth();
        int h = Raylib.GetScreenHeight();
        if (screenW > 0 && screenH > 0 && (w > screenW || h > screenH))
        {
            Raylib.SetWindowSize(Math.Min(w, screenW), Math.Min(h, screenH));
        }
    }

    // Without a window manager nothing holds a window to its largest size, so the loop does, before anything is drawn.
    // The smaller size counts only once the display has applied it: a frame drawn at the oversized one would crash
    // the software rasteriser, so such a frame is skipped (false).
    private static bool KeepWindowWithinLimits()
    {
        int w = Raylib.GetScreenWidth();
        int h = Raylib.GetScreenHeight();
        if (w <= MaxWindowSide && h <= MaxWindowSide)
        {
            return true;
        }
        return ResizeWindow(Math.Min(w, MaxWindowSide), Math.Min(h, MaxWindowSide), static (w, h) => w <= MaxWindowSide && h <= MaxWindowSide);
    }

    /// <summary>Asks the display for a window size and waits a few milliseconds for one it takes (<paramref name="landed"/>).</summary>
    private static bool ResizeWindow(int width, int height, Func<int, int, bool> landed)
    {
        Raylib.SetWindowSize(width, height);
        for (int poll = 0; poll < 20 && !landed(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()); poll++)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
        }
        return landed(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static string TemporaryCaptureFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"chairside-{Environment.ProcessId}");
        return TryCreateFolder(folder) ? folder : Environment.CurrentDirectory;
    }

    private static bool TryCreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Ends the frame; on F12 the frame is saved into the screenshots folder first.</summary>
    private void EndDrawingWithScreenshotKey(bool screenshotKey, string screenshotFolder)
    {
        if (screenshotKey)
        {
            if (ScreenCapture.TrySave(ScreenCapture.NextPath(screenshotFolder, DateTime.Now), out var saved, out var problem))
            {
                Log.Info($"Screenshot saved: {saved}");
            }
            else
            {
                Log.Warning($"Screenshot: {problem}");
            }
            RemoveRaylibCaptures(captureFolder);
        }
        Raylib.EndDrawing();
    }

    private static void RemoveRaylibCaptures(string folder)
    {
        try
        {
            foreach (var file in Directory.GetFiles(folder, "screenshot???.png"))
            {
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Raylib's copies stay; the game goes on.
        }
    }
}
