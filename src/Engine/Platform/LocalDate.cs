namespace Chairside.Engine.Platform;

/// <summary>A calendar date on the device's local calendar.</summary>
public readonly record struct LocalDate(int Year, int Month, int Day);
