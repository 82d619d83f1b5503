namespace Chairside.Engine.Platform;

/// <summary>
/// Where a load is a good moment to collect garbage. The process's peak memory is what a player's machine feels,
/// and garbage left from the start stays resident until the runtime gets round to it; a game that says when it is
/// about to build a lot, and when its load is done, lets the host collect at those moments instead.
/// </summary>
public interface IMemoryUpkeep
{
    /// <summary>A large build comes next: the garbage made so far may go, so that the build reuses its pages.</summary>
    void BeforeLargeBuild();

    /// <summary>A load is done: its garbage may go, and the pages nothing uses any more back to the system.</summary>
    void AfterLoad();
}
