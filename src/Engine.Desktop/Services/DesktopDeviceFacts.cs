using System.Globalization;
using Chairside.Engine.Platform;

namespace Chairside.Engine.Desktop.Services;

/// <summary>What the game may ask about the machine: memory and the screen it runs on.</summary>
public sealed class DesktopDeviceFacts : IDeviceInfo
{
    private const int FallbackMemoryMegabytes = 4096;

    private DesktopDeviceFacts(int memoryMegabytes, string systemLanguage)
    {
        MemoryMegabytes = memoryMegabytes;
        SystemLanguage = systemLanguage;
    }

    /// <summary>Installed memory in MB (from /proc/meminfo).</summary>
    public int MemoryMegabytes { get; }

    /// <summary>The monitor's size in pixels; the window's size until a monitor is known.</summary>
    public int ScreenWidth { get; internal set; } = 540;

    public int ScreenHeight { get; internal set; } = 960;

    /// <summary>Dots per inch of the monitor (96 when it does not say).</summary>
    public float Dpi { get; internal set; } = 96f;

    /// <summary>The locale that names the language of messages (LC_ALL, else LC_MESSAGES, else LANG); empty when none is set.</summary>
    public string SystemLanguage { get; }

    public static DesktopDeviceFacts Read()
    {
        int mb = FallbackMemoryMegabytes;
        try
        {
            if (File.Exists("/proc/meminfo"))
            {
                mb = ParseMemTotalMegabytes(File.ReadAllText("/proc/meminfo")) ?? mb;
            }
        }
        catch (IOException)
        {
        }
        return new DesktopDeviceFacts(mb, MessagesLocale(Environment.GetEnvironmentVariable));
    }

    /// <summary>
    /// The locale messages are shown in, in the order POSIX reads them: LC_ALL, LC_MESSAGES, LANG. The "C" and "POSIX"
    /// locales name no language.
    /// </summary>
    internal static string MessagesLocale(Func<string, string?> environment)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(name)?.Trim();
            if (!string.IsNullOrEmpty(value))
            {
                return value is "C" or "POSIX" || value.StartsWith("C.", StringComparison.Ordinal) ? string.Empty : value;
            }
        }
        return string.Empty;
    }

    /// <summary>The "MemTotal:" line of /proc/meminfo (kB) in whole MB, or null when absent.</summary>
    internal static int? ParseMemTotalMegabytes(string meminfo)
    {
        foreach (var line in meminfo.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
            {
                continue;
            }
            var parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 0 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long kb))
            {
                return (int)Math.Min(int.MaxValue, kb / 1024);
            }
        }
        return null;
    }

    /// <summary>Reads the monitor once a window exists.</summary>
    internal void ReadMonitor(int width, int height, int physicalWidthMillimetres)
    {
        if (width > 0 && height > 0)
        {
            ScreenWidth = width;
            ScreenHeight = height;
        }
        if (physicalWidthMillimetres > 0 && width > 0)
        {
            Dpi = width / (physicalWidthMillimetres / 25.4f);
        }
    }
}
