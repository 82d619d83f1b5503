/*
 * Static shortcuts to the current runtime's services: each property goes through Current, which
 * looks the runtime up again on every read, so no service is cached here.
 */
using Chairside.Engine.Core;

namespace Chairside.Engine.Platform;

/// <summary>The current runtime's platform services, for components.</summary>
public static class Services
{
    /// <summary>
    /// A service reference that a caller stores still belongs to the runtime it came from, so read
    /// it again after the runtime changes.
    /// </summary>
    private static PlatformServices Current => EngineRuntime.RequireCurrent().Services;

    public static IAdvertising Advertising => Current.Advertising;

    public static IAnalytics Analytics => Current.Analytics;

    public static IShareSheet ShareSheet => Current.ShareSheet;

    public static IHaptics Haptics => Current.Haptics;

    public static ILinkOpener Links => Current.Links;

    public static ILocalization Localization => Current.Localization;

    public static IDeviceInfo Device => Current.Device;

    public static IQualitySettings Quality => Current.Quality;

    public static ILocalClock Clock => Current.Clock;

    public static IDisplaySettings Display => Current.Display;

    public static IMemoryUpkeep Memory => Current.Memory;
}
