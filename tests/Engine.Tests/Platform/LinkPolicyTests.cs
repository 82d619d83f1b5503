/*
 * Feeds links to a recording opener and checks its two lists and the log. An accepted http or
 * https link must arrive unchanged and log nothing, while a refused one must be listed as refused
 * and leave a single log line.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Xunit;

namespace Chairside.Engine.Tests.Platform;

public sealed class LinkPolicyTests
{
    /// <summary>
    /// The log is static and xUnit builds a new instance for each case, so clearing here lets the
    /// tests count just their own lines.
    /// </summary>
    public LinkPolicyTests() => Log.Clear();

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=chairside")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://Example.COM/Path")]
    [InlineData("https://discord.example/invite/abc#top")]
    public void Web_links_are_opened(string url)
    {
        var opener = new RecordingLinkOpener();

        opener.Open(url);

        Assert.Equal(new[] { url }, opener.Opened);
        Assert.Empty(Log.Lines);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("steam://run/1")]
    [InlineData("example.com")]
    [InlineData("/home/ann/.bashrc")]
    [InlineData("--help")]
    [InlineData("https://")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--x")]
    [InlineData("")]
    public void Anything_but_a_web_link_is_refused_with_one_log_line(string url)
    {
        var opener = new RecordingLinkOpener();

        opener.Open(url);

        Assert.Empty(opener.Opened);
        Assert.Equal(new[] { url }, opener.Refused);
        var line = Assert.Single(Log.Lines);
        Assert.StartsWith("Link refused", line);
        // Matters for the case with a line break in its path: written raw, that link would split
        // the entry in two.
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void A_refused_link_without_text_is_logged_too()
    {
        Assert.False(LinkPolicy.TryAccept(null, out var uri));
        Assert.Null(uri);
        Assert.Single(Log.Lines);
    }
}
