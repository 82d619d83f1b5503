namespace Chairside.Engine.Platform;

/// <summary>
/// The platform services a runtime offers. Each starts as a harmless stand-in (a scripted fake or a plain
/// in-memory version); the desktop host and the tests put in their own.
/// </summary>
public sealed class PlatformServices
{
    public IAdvertising Advertising { get; set; } = new FakeAdvertising();

    public IAnalytics Analytics { get; set; } = new RecordingAnalytics();

    public IShareSheet ShareSheet { get; set; } = new FakeShareSheet();

    public IHaptics Haptics { get; set; } = new CountingHaptics();

    public ILinkOpener Links { get; set; } = new RecordingLinkOpener();

    public ILocalization Localization { get; set; } = new StringTableLocalization();

    public IDeviceInfo Device { get; set; } = new FixedDeviceInfo();

    public IQualitySettings Quality { get; set; } = new QualityPresets();

    public ILocalClock Clock { get; set; } = new FixedClock(2025, 1, 1);

    public IDisplaySettings Display { get; set; } = new DisplaySettingsState();
}
