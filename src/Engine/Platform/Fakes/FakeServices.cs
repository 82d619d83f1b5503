namespace Chairside.Engine.Platform.Fakes;

/// <summary>A full set of platform services for the headless host and tests: scripted fakes and plain in-memory ones.</summary>
public static class FakeServices
{
    /// <summary>
    /// Every service a fresh fake; the clock shows <paramref name="clock"/>, or 1 January 2025. A test may put in its
    /// own ad network or share sheet.
    /// </summary>
    public static PlatformServices Create(ILocalClock? clock = null, IAdvertising? advertising = null, IShareSheet? shareSheet = null) => new()
    {
        Advertising = advertising ?? new FakeAdvertising(),
        Analytics = new RecordingAnalytics(),
        ShareSheet = shareSheet ?? new FakeShareSheet(),
        Haptics = new CountingHaptics(),
        Links = new RecordingLinkOpener(),
        Localization = new StringTableLocalization(),
        Device = new FixedDeviceInfo(),
        Quality = new QualityPresets(),
        Clock = clock ?? new FixedClock(2025, 1, 1),
        Display = new DisplaySettingsState(),
        Memory = new CountingMemoryUpkeep(),
    };
}
