/*
 * Checks which links reach the system's opener and in what form. The opener gets a delegate that
 * records each start request, so no process runs and a refusal shows as an empty list.
 */
using System.Diagnostics;
using Chairside.Engine.Desktop.Services;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Services;

public class DesktopLinkOpenerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so this list starts empty every
    /// time.
    /// </summary>
    private readonly List<ProcessStartInfo> started = new();
    private readonly DesktopLinkOpener opener;

    public DesktopLinkOpenerTests()
    {
        opener = new DesktopLinkOpener(started.Add);
    }

    [Theory]
    [InlineData("https://example.com/chairside?ref=menu&x=1")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://EXAMPLE.COM/Page")]
    public void A_web_link_is_handed_to_xdg_open_as_one_argument(string url)
    {
        Assert.True(opener.TryOpen(url));

        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // Passed through ArgumentList without a shell, characters such as & and ? stay part of the
        // one argument.
        Assert.Equal(new[] { url }, info.ArgumentList);
        Assert.Equal(string.Empty, info.Arguments);
    }

    /// <summary>
    /// Includes a link without a scheme, text that looks like a command option, and a valid address
    /// spoiled by a leading space.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("market://details?id=chairside")]
    [InlineData("www.example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData(" https://example.com")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_an_http_or_https_link_is_refused(string? url)
    {
        Assert.False(opener.TryOpen(url));
        Assert.Empty(started);
    }
}
