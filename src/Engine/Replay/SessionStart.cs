using Chairside.Engine.Core;
using Chairside.Engine.Platform;

namespace Chairside.Engine.Replay;

/// <summary>
/// What a session starts from besides its frames: the seed, the store, the date, the device facts the game acts on and
/// the options of the run.
/// </summary>
public sealed record SessionStart
{
    public int Seed { get; init; } = RandomSource.DefaultSeed;

    /// <summary>The window's size in pixels on the desktop, the screen's in the headless host.</summary>
    public int Width { get; init; }

    public int Height { get; init; }

    /// <summary>The graphics quality level the run opened with; -1 where the host has none.</summary>
    public int QualityLevel { get; init; } = -1;

    /// <summary>Whether that level was the player's choice (else the game picks one for the memory).</summary>
    public bool QualityChosen { get; init; }

    /// <summary>The build index of the first scene.</summary>
    public int StartScene { get; init; }

    public LocalDate Today { get; init; }

    public int MemoryMegabytes { get; init; }

    /// <summary>The system's language as the device reported it (the first language of a new player).</summary>
    public string SystemLanguage { get; init; } = "";

    /// <summary>Whether the local ad network was set to fail every load.</summary>
    public bool FailAdLoads { get; init; }

    public StoreContents Store { get; init; } = StoreContents.Empty;

    /// <summary>This start with the date and device facts <paramref name="services"/> report now.</summary>
    public SessionStart WithFactsOf(PlatformServices services) => this with
    {
        Today = services.Clock.Today,
        MemoryMegabytes = services.Device.MemoryMegabytes,
        SystemLanguage = services.Device.SystemLanguage,
    };

    /// <summary>
    /// <paramref name="services"/> with the session's date and device facts in place of the machine's, for the whole
    /// of a recorded session and its replays (a session that runs past midnight keeps its day).
    /// </summary>
    public PlatformServices Pin(PlatformServices services) =>
        services.With(new SessionClock(Today), new SessionDevice(MemoryMegabytes, SystemLanguage, services.Device));
}
