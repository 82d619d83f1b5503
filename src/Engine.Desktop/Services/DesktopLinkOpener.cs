using System.Diagnostics;
using Chairside.Engine.Core;

namespace Chairside.Engine.Desktop.Services;

/// <summary>Opens web links in the desktop's browser through xdg-open. Only http and https links leave the game.</summary>
public sealed class DesktopLinkOpener
{
    private readonly Action<ProcessStartInfo> launch;

    /// <param name="launch">Starts the process; tests pass a recorder.</param>
    public DesktopLinkOpener(Action<ProcessStartInfo>? launch = null)
    {
        this.launch = launch ?? Launch;
    }

    /// <summary>Opens the link when its scheme is allowed; returns whether it was handed to the system.</summary>
    public bool Open(string? url)
    {
        if (!IsWebLink(url))
        {
            Log.Warning("Link refused (only http and https links are opened).");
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

    /// <summary>An absolute http or https link with a host.</summary>
    internal static bool IsWebLink(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && url.Trim() == url
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    private static void Launch(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }
}
