using Chairside.TestSupport;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>The program's command line as a player types it.</summary>
[Collection(WindowCollection.Name)]
public sealed class CommandLineTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [Fact]
    public void Help_prints_the_usage_and_exits_cleanly()
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(data.Path, Timeout, null, "--help");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("usage: Chairside", run.Output);
        Assert.Contains("--screenshot", run.Output);
        Assert.Equal("", run.Errors);
    }

    [Theory]
    [InlineData("level4")]
    [InlineData("--scene", "1", "stray")]
    public void A_stray_word_is_named_as_such(params string[] args)
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(data.Path, Timeout, null, args);

        Assert.Equal(2, run.ExitCode);
        var first = run.Errors.Split('\n')[0];
        Assert.Contains($"'{args[^1]}'", first);
        Assert.DoesNotContain("needs a value", run.Errors);
    }

    [Theory]
    [InlineData("", "no file")]
    [InlineData("shot", ".png")]
    [InlineData("/dev/full", ".png")]
    [InlineData("folder.png", "folder")]
    public void A_screenshot_name_that_cannot_be_a_picture_is_refused_in_one_line(string name, string reason)
    {
        using var data = new TempFolder();
        Directory.CreateDirectory(Path.Combine(data.Path, "folder.png"));
        var path = name.Length == 0 || Path.IsPathRooted(name) ? name : Path.Combine(data.Path, name);

        var run = AppProcess.Run(data.Path, Timeout, null, "--screenshot", path, "--frames", "3");

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
        Terminal.AssertNoStackTrace(run);
    }
}
