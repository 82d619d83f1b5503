namespace Chairside.Engine.Platform;

/// <summary>
/// The platform services a runtime offers. There are no stand-ins: a host hands every service over (the desktop its
/// real ones, the headless host and the tests the scripted ones of <see cref="Fakes"/>), so a service a host forgets
/// to wire is a compile error rather than a silent recorder.
/// </summary>
public sealed class PlatformServices
{
    public required IAdvertising Advertising { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required IShareSheet ShareSheet { get; init; }

    public required IHaptics Haptics { get; init; }

    public required ILinkOpener Links { get; init; }

    public required ILocalization Localization { get; init; }

    public required IDeviceInfo Device { get; init; }

    public required IQualitySettings Quality { get; init; }

    public required ILocalClock Clock { get; init; }

    public required IDisplaySettings Display { get; init; }

    public required IMemoryUpkeep Memory { get; init; }

    /// <summary>The same services with another clock and device (a recorded session runs on the facts it began with).</summary>
    public PlatformServices With(ILocalClock clock, IDeviceInfo device) => new()
    {
        Advertising = Advertising,
        Analytics = Analytics,
        ShareSheet = ShareSheet,
        Haptics = Haptics,
        Links = Links,
        Localization = Localization,
        Device = device,
        Quality = Quality,
        Clock = clock,
        Display = Display,
        Memory = Memory,
    };
}
