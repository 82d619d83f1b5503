using System.Diagnostics;
using Chairside.Engine.Core;
using Chairside.Engine.Platform;

namespace Chairside.Engine.Desktop.Services;

/// <summary>Opens web links in the desktop's browser through xdg-open. Only http and https links leave the game.</summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private readonly Action<ProcessStartInfo> launch;

    /// <param name="launch">Starts the process; tests pass a recorder.</param>
    public DesktopLinkOpener(Action<ProcessStartInfo>? launch = null)
    {
        this.launch = launch ?? Launch;
    }

    public void Open(string url) => TryOpen(url);

    /// <summary>Opens the link when <see cref="LinkPolicy"/> allows it; returns whether it was handed to the system.</summary>
    public bool TryOpen(string? url)
    {
        if (!LinkPolicy.TryAccept(url, out _))
        {
            return false;
        }
        var info = new ProcessStartInfo("xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
            CreateNoWindow = true,
        };
        // One argument, never a command line: the link cannot smuggle in shell syntax.
        info.ArgumentList.Add(url!);
        try
        {
            launch(info);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Link: cannot start xdg-open: {e.Message}");
            return false;
        }
    }

    private static void Launch(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }
}
