/*
 * Reads the system clock once per call, so year, month and day belong to the same instant.
 */
using Chairside.Engine.Platform;

namespace Chairside.Engine.Desktop.Services;

/// <summary>The computer's local date.</summary>
public sealed class DesktopClock : ILocalClock
{
    public LocalDate Today
    {
        get
        {
            var now = DateTime.Now;
            return new LocalDate(now.Year, now.Month, now.Day);
        }
    }
}
