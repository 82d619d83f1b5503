namespace Chairside.Engine.Platform;

/// <summary>The device's local date; the only way game code learns what day it is.</summary>
public interface ILocalClock
{
    LocalDate Today { get; }
}
