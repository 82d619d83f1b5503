using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.UI;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Local;
using Chairside.Engine.Replay;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Services;

/// <summary>
/// The platform services of the desktop build. The local ad network and share sheet show their screens
/// through the engine's UI once <see cref="Install"/> has put them into the runtime; the host calls
/// <see cref="Update"/> before each engine frame.
/// </summary>
public sealed class DesktopServices
{
    private readonly PlatformServices services;
    private EngineRuntime? runtime;
    private bool monitorRead;

    private DesktopServices(string dataFolder, IQualitySettings quality, string picturesFolder, bool reportFileFailures,
        SessionStart? session, bool keepAnalytics)
    {
        DataFolder = dataFolder;
        Ads = new SimulatedAdNetwork(session == null ? AdNetworkSettings.FromEnvironment() : new AdNetworkSettings { FailLoads = session.FailAdLoads });
        Analytics = new JsonLinesAnalytics(Path.Combine(dataFolder, JsonLinesAnalytics.FileName))
        {
            ReportsFailure = reportFileFailures,
            Keeps = keepAnalytics,
        };
        Links = new DesktopLinkOpener();
        Haptics = new DesktopHaptics();
        Device = DesktopDeviceFacts.Read();
        ShareSheet = new LocalShareSheet(paused => runtime?.NotifyApplicationPause(paused), picturesFolder);
        services = new PlatformServices
        {
            Advertising = Ads,
            Analytics = Analytics,
            ShareSheet = ShareSheet,
            Haptics = Haptics,
            Links = Links,
            Device = Device,
            Clock = new DesktopClock(),
            Localization = new StringTableLocalization(),
            Quality = quality,
            Display = new DisplaySettingsState(),
            Memory = new DesktopMemoryUpkeep(),
        };
        if (session != null)
        {
            services = session.Pin(services);
        }
    }

    /// <summary>
    /// Services keeping their files in <paramref name="dataFolder"/> (analytics.jsonl), with the host's quality settings.
    /// Without <paramref name="reportFileFailures"/> a file that cannot be written there goes unmentioned: the host has
    /// said already that the folder is out of reach. A recorded or replayed <paramref name="session"/> runs on its own
    /// date, device facts and ad switch; a replay keeps no analytics (<paramref name="keepAnalytics"/>), so that the
    /// player's file holds only what was played.
    /// </summary>
    public static DesktopServices Create(string dataFolder, IQualitySettings quality, bool reportFileFailures = true,
        SessionStart? session = null, bool keepAnalytics = true) =>
        new(dataFolder, quality, PicturesFolder.Find(), reportFileFailures, session, keepAnalytics);

    public string DataFolder { get; }

    /// <summary>What the engine and the game are given.</summary>
    public PlatformServices Services => services;

    public SimulatedAdNetwork Ads { get; }

    public JsonLinesAnalytics Analytics { get; }

    public DesktopLinkOpener Links { get; }

    public DesktopHaptics Haptics { get; }

    public DesktopDeviceFacts Device { get; }

    public LocalShareSheet ShareSheet { get; }

    /// <summary>Pixels by which the host shifts the drawn view this frame (haptic nudge).</summary>
    public Vector2 ViewOffset => Haptics.ViewOffset;

    /// <summary>Puts the ad card, the banner and the share sheet into the runtime the services were given to.</summary>
    public LocalScreens Install(EngineRuntime rt)
    {
        runtime = rt;
        return LocalScreens.Install(rt, Ads, ShareSheet, PictureFile.Load);
    }

    /// <summary>One frame: the monitor's facts once the window is there, the haptic nudge.</summary>
    public void Update()
    {
        if (!monitorRead && Raylib.IsWindowReady())
        {
            monitorRead = true;
            int monitor = Raylib.GetCurrentMonitor();
            Device.ReadMonitor(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), Raylib.GetMonitorPhysicalWidth(monitor));
        }
        Haptics.Update();
    }
}
