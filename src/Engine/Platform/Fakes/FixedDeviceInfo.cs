namespace Chairside.Engine.Platform.Fakes;

/// <summary>Device facts a test sets as it likes; a mid-range portrait phone by default.</summary>
public sealed class FixedDeviceInfo : IDeviceInfo
{
    public int MemoryMegabytes { get; set; } = 4096;

    public int ScreenWidth { get; set; } = 1080;

    public int ScreenHeight { get; set; } = 1920;

    public float Dpi { get; set; } = 420f;

    /// <summary>Empty by default: a system that names no language.</summary>
    public string SystemLanguage { get; set; } = string.Empty;
}
