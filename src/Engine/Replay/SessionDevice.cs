using Chairside.Engine.Platform;

namespace Chairside.Engine.Replay;

/// <summary>
/// The device facts the game acts on (the memory picks a default quality, the system's language the first language),
/// as they were when a session was recorded; the screen is the host's own, as the recorded input says it anyway.
/// </summary>
public sealed class SessionDevice : IDeviceInfo
{
    private readonly IDeviceInfo host;

    public SessionDevice(int memoryMegabytes, string systemLanguage, IDeviceInfo host)
    {
        MemoryMegabytes = memoryMegabytes;
        SystemLanguage = systemLanguage;
        this.host = host;
    }

    public int MemoryMegabytes { get; }

    public string SystemLanguage { get; }

    public int ScreenWidth => host.ScreenWidth;

    public int ScreenHeight => host.ScreenHeight;

    public float Dpi => host.Dpi;
}
