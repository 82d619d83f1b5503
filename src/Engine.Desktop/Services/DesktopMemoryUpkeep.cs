using Chairside.Engine.Platform;

namespace Chairside.Engine.Desktop.Services;

/// <summary>
/// Collects at the game's loading moments. The young generation's budget follows the processor's cache (tens of
/// megabytes), so without these the start's garbage and a level's building would both stay resident until well into
/// the level. A collection of the game's small heap takes a few milliseconds, at a moment the player is not playing.
/// </summary>
public sealed class DesktopMemoryUpkeep : IMemoryUpkeep
{
    public void BeforeLargeBuild() => GC.Collect();

    public void AfterLoad() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
