namespace Chairside.Engine.Platform;

/// <summary>How a share sheet ended; the names are logged as they are.</summary>
public enum ShareResult
{
    Unknown,
    Shared,
    NotShared,
}
