using System.Runtime.InteropServices;

namespace Chairside.Engine.Desktop.Window;

/// <summary>
/// Finds out, before any window is opened, whether this process can reach an X display. Raylib would otherwise
/// abort deep inside its window setup.
/// </summary>
public static partial class DisplayProbe
{
    public const string Advice = "run it under a virtual display, e.g. `xvfb-run -a dotnet run --project src/App`";

    /// <summary>Why no window can be opened here, or null when a display is reachable.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return $"Chairside needs a display, and DISPLAY is not set: {Advice}.";
        }
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return $"Chairside cannot open the display '{display}': {Advice}.";
            }
            XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"Chairside needs libX11 to open a window (apt-get install libx11-6), or {Advice}.";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
