using Chairside.Engine.Platform;

namespace Chairside.Engine.Replay;

/// <summary>
/// The local date of a recorded session: the day the recording began, for the whole of it and for its replays, so
/// that the age gate answers alike even when a session runs past midnight or is replayed years later.
/// </summary>
public sealed class SessionClock : ILocalClock
{
    public SessionClock(LocalDate today)
    {
        Today = today;
    }

    public LocalDate Today { get; }
}
