using Chairside.Engine.Core;
using Chairside.Engine.Platform;

namespace Chairside.Engine.Replay;

/// <summary>What a session starts from besides its frames: the seed, the store, the date and the options of the run.</summary>
public sealed record SessionStart
{
    public int Seed { get; init; } = RandomSource.DefaultSeed;

    /// <summary>The window's size in pixels on the desktop, the screen's in the headless host.</summary>
    public int Width { get; init; }

    public int Height { get; init; }

    /// <summary>The graphics quality level the run opened with; -1 where the host has none.</summary>
    public int QualityLevel { get; init; } = -1;

    /// <summary>The build index of the first scene.</summary>
    public int StartScene { get; init; }

    public LocalDate Today { get; init; }

    /// <summary>Whether the local ad network was set to fail every load.</summary>
    public bool FailAdLoads { get; init; }

    public StoreContents Store { get; init; } = StoreContents.Empty;
}
