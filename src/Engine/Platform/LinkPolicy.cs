using System.Diagnostics.CodeAnalysis;
using Chairside.Engine.Core;

namespace Chairside.Engine.Platform;

/// <summary>
/// The one check every link opener makes: an absolute http or https link with a host, and nothing else (no files,
/// no scripts, no other schemes, no stray whitespace or control characters).
/// </summary>
public static class LinkPolicy
{
    /// <summary>True when <paramref name="url"/> may be opened; otherwise logs one line and returns false.</summary>
    public static bool TryAccept(string? url, [NotNullWhen(true)] out Uri? uri)
    {
        if (IsAllowed(url, out uri))
        {
            return true;
        }
        Log.Warning($"Link refused, only http and https links are opened: '{Shorten(url)}'");
        return false;
    }

    public static bool IsAllowed(string? url, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }
        uri = parsed;
        return true;
    }

    private static string Shorten(string? url)
    {
        if (url == null)
        {
            return "";
        }
        var printable = new string(url.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return printable.Length <= 120 ? printable : printable[..120] + "…";
    }
}
