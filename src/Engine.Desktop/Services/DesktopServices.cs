using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Fonts;
using Chairside.Engine.Desktop.Input;
using Chairside.Engine.Desktop.Ui;
using Chairside.Engine.Platform;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Services;

/// <summary>
/// The platform services of the desktop build and their full-screen overlays (the advertisement card,
/// the share sheet, the banner). The host calls <see cref="Update"/> before each engine frame and
/// <see cref="DrawOverlays"/> after the UI; while <see cref="CapturesPointer"/> is true the game gets no pointer.
/// </summary>
public sealed class DesktopServices : IDisposable
{
    private readonly PlatformServices services;
    private EngineRuntime? runtime;
    private FontSet? ownFonts;
    private CanvasPen? pen;
    private bool swallowUntilRelease;
    private bool monitorRead;
    private Texture2D preview;
    private int previewOpening = -1;

    private DesktopServices(string dataFolder, AdNetworkSettings adSettings, string picturesFolder)
    {
        DataFolder = dataFolder;
        Ads = new SimulatedAdNetwork(adSettings);
        Analytics = new JsonLinesAnalytics(Path.Combine(dataFolder, JsonLinesAnalytics.FileName));
        Links = new DesktopLinkOpener();
        Haptics = new DesktopHaptics();
        Device = DesktopDeviceFacts.Read();
        ShareSheet = new DesktopShareSheet(paused => runtime?.NotifyApplicationPause(paused), picturesFolder);
        services = new PlatformServices
        {
            Advertising = Ads,
            Analytics = Analytics,
            ShareSheet = ShareSheet,
            Haptics = Haptics,
            Links = Links,
            Device = Device,
            Clock = new DesktopClock(),
        };
    }

    /// <summary>Services keeping their files in <paramref name="dataFolder"/> (analytics.jsonl).</summary>
    public static DesktopServices Create(string dataFolder) =>
        new(dataFolder, AdNetworkSettings.FromEnvironment(), PicturesFolder());

    public string DataFolder { get; }

    /// <summary>What the engine and the game are given.</summary>
    public PlatformServices Services => services;

    public SimulatedAdNetwork Ads { get; }

    public JsonLinesAnalytics Analytics { get; }

    public DesktopLinkOpener Links { get; }

    public DesktopHaptics Haptics { get; }

    public DesktopDeviceFacts Device { get; }

    public DesktopShareSheet ShareSheet { get; }

    /// <summary>Fonts for the overlays; the host may share its own set, otherwise one is loaded on first draw.</summary>
    public FontSet? Fonts { get; set; }

    /// <summary>The left button as the host polls it (press and release kept apart even within one frame); Raylib's own state when unset.</summary>
    public PolledButton? Pointer { get; set; }

    /// <summary>Pixels by which the host shifts the drawn view this frame (haptic nudge).</summary>
    public Vector2 ViewOffset => Haptics.ViewOffset;

    /// <summary>True while a full-screen overlay is open (and until the click that closed it is released).</summary>
    public bool CapturesPointer => Ads.IsShowing || ShareSheet.IsOpen || swallowUntilRelease;

    /// <summary>One frame: the ad network's timers, the share sheet's pause, the overlays' clicks.</summary>
    public void Update(EngineRuntime rt)
    {
        runtime = rt;
        float dt = rt.Time.UnscaledDeltaTime;
        bool window = Raylib.IsWindowReady();
        if (window && !monitorRead)
        {
            monitorRead = true;
            int monitor = Raylib.GetCurrentMonitor();
            Device.ReadMonitor(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), Raylib.GetMonitorPhysicalWidth(monitor));
        }
        if (window)
        {
            HandlePointer();
        }
        Ads.Update(dt);
        ShareSheet.Update();
        Haptics.Update();
    }

    /// <summary>Draws the banner and any open overlay over the UI.</summary>
    public void DrawOverlays(int screenWidth, int screenHeight)
    {
        if (!Ads.BannerVisible && !Ads.IsShowing && !ShareSheet.IsOpen)
        {
            return;
        }
        var p = Pen();
        p.Map = CanvasMapping.For(screenWidth, screenHeight);
        // Overlays lie over everything: the 3D view's depth buffer must not cut holes in them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        if (Ads.BannerVisible && !Ads.IsShowing)
        {
            AdOverlay.DrawBanner(p);
        }
        if (ShareSheet.IsOpen)
        {
            ShareSheetOverlay.Draw(p, ShareSheet, Preview());
        }
        if (Ads.IsShowing)
        {
            AdOverlay.DrawCard(p, Ads);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    public void Dispose()
    {
        UnloadPreview();
        ownFonts?.Dispose();
        ownFonts = null;
    }

    private void HandlePointer()
    {
        bool down = Pointer?.Down ?? Raylib.IsMouseButtonDown(MouseButton.Left);
        bool pressed = Pointer?.Pressed ?? Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (swallowUntilRelease && !down)
        {
            swallowUntilRelease = false;
        }
        if (!pressed || !(Ads.IsShowing || ShareSheet.IsOpen))
        {
            return;
        }
        var map = CanvasMapping.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var at = map.ToCanvas(Raylib.GetMousePosition());
        if (Ads.IsShowing)
        {
            if (Ads.CanClose && AdOverlay.HitsClose(at))
            {
                Ads.Close();
                swallowUntilRelease = true;
            }
            else if (AdOverlay.HitsCreative(at))
            {
                Ads.ClickAd();
            }
            return;
        }
        if (ShareSheetOverlay.TargetAt(at) is { } target)
        {
            ShareSheet.Choose(target);
            swallowUntilRelease = true;
        }
    }

    private CanvasPen Pen()
    {
        if (pen != null)
        {
            return pen;
        }
        var fonts = Fonts ?? (ownFonts = FontSet.Load());
        pen = new CanvasPen(new TextPainter(fonts));
        return pen;
    }

    private Texture2D Preview()
    {
        if (ShareSheet.OpenCount == previewOpening)
        {
            return preview;
        }
        UnloadPreview();
        previewOpening = ShareSheet.OpenCount;
        if (File.Exists(ShareSheet.FilePath))
        {
            preview = Raylib.LoadTexture(ShareSheet.FilePath);
            Raylib.SetTextureFilter(preview, TextureFilter.Bilinear);
        }
        return preview;
    }

    private void UnloadPreview()
    {
        if (preview.Id != 0)
        {
            Raylib.UnloadTexture(preview);
        }
        preview = default;
        previewOpening = -1;
    }

    private static string PicturesFolder()
    {
        var pictures = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (string.IsNullOrEmpty(pictures))
        {
            pictures = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        }
        return Path.Combine(pictures, "Chairside");
    }
}
