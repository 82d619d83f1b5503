namespace Chairside.Engine.Platform.Fakes;

/// <summary>A clock whose date a test sets.</summary>
public sealed class FixedClock : ILocalClock
{
    public FixedClock(int year, int month, int day)
    {
        Today = new LocalDate(year, month, day);
    }

    public LocalDate Today { get; set; }
}
