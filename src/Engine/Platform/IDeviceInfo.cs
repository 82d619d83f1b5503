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
}
