namespace Chairside.Engine.Platform;

/// <summary>Facts about the device the game runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>Total system memory in megabytes.</summary>
    int MemoryMegabytes { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Screen density in dots per inch.</summary>
    float Dpi { get; }

    /// <summary>
    /// The language the user set up the system in, as the system names it (a locale such as "de_DE.UTF-8" or a tag
    /// such as "de-DE"); empty when the system does not say.
    /// </summary>
    string SystemLanguage { get; }
}
