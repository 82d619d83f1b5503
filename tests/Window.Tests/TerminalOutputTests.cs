using Chairside.TestSupport;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>What a player sees in the terminal: the start line and real warnings, never the developer log.</summary>
[Collection(WindowCollection.Name)]
public sealed class TerminalOutputTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [SkippableTheory]
    [InlineData(null)]
    [InlineData("debug")]
    public void The_first_level_prints_developer_lines_only_when_asked_to(string? log)
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the window test (" + noDisplay + ")");
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "level.png");

        // The level scene's first-run pop-up writes its typewriter's "On Enable!" to the developer log.
        var run = AppProcess.Run(data.Path, Timeout, new Dictionary<string, string?> { ["CHAIRSIDE_LOG"] = log },
            "--scene", "4", "--screenshot", shot, "--frames", "200");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.StartsWith("Chairside: progress and screenshots in ", run.Output);
        if (log == null)
        {
            Assert.Empty(Terminal.NewsIn(run));
        }
        else
        {
            Assert.Contains("On Enable!", Terminal.NewsIn(run));
        }
    }
}
