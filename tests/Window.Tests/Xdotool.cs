using System.Diagnostics;
using System.Globalization;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>Real mouse and keyboard events for the game's window, through the X server (the xdotool program).</summary>
internal static class Xdotool
{
    public static bool Available => Find() != null;

    /// <summary>Skips the calling test where there is no display or no xdotool to drive it with.</summary>
    public static void SkipUnlessMouse()
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the window test (" + noDisplay + ")");
        Skip.IfNot(Available, "xdotool is not installed: no real mouse input for the window test (apt-get install xdotool)");
    }

    /// <summary>Waits until a window with this title is mapped; its X id.</summary>
    public static string WaitForWindow(string title, TimeSpan timeout) =>
        Run(timeout, "search", "--sync", "--onlyvisible", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Presses the left button at a window pixel (origin top-left), holds it for a few frames, releases it.</summary>
    public static void Click(string window, int x, int y) =>
        Run(TimeSpan.FromSeconds(20), "windowfocus", "--sync", window, "mousemove", "--window", window, Text(x), Text(y),
            "sleep", "0.2", "mousedown", "1", "sleep", "0.25", "mouseup", "1");

    /// <summary>Holds a key down for a few frames, so that a frame sees it.</summary>
    public static void Press(string window, string key) =>
        Run(TimeSpan.FromSeconds(20), "windowfocus", "--sync", window, "keydown", key, "sleep", "0.25", "keyup", key);

    /// <summary>Taps a key for <paramref name="seconds"/> (xdotool's own pause after each key switched off).</summary>
    public static void Tap(string window, string key, double seconds) =>
        Run(TimeSpan.FromSeconds(20), "windowfocus", "--sync", window, "keydown", "--delay", "0", key,
            "sleep", Text(seconds), "keyup", "--delay", "0", key);

    /// <summary>A left click at a window pixel whose press lasts <paramref name="seconds"/>.</summary>
    public static void QuickClick(string window, int x, int y, double seconds) =>
        Run(TimeSpan.FromSeconds(20), "windowfocus", "--sync", window, "mousemove", "--window", window, Text(x), Text(y),
            "sleep", "0.2", "mousedown", "1", "sleep", Text(seconds), "mouseup", "1");

    /// <summary>Sets the window's size the way a window manager would, whatever hints the window gave.</summary>
    public static void Resize(string window, int width, int height) =>
        Run(TimeSpan.FromSeconds(20), "windowsize", window, Text(width), Text(height));

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Text(double v) => v.ToString(CultureInfo.InvariantCulture);

    private static string? Find() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, "xdotool")).FirstOrDefault(File.Exists);

    private static string Run(TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo(Find() ?? "xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish.");
        }
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {process.StandardError.ReadToEnd()}");
        }
        return output.Result;
    }
}
