namespace Chairside.Window.Tests;

/// <summary>What the game printed, sorted the way a player reads it.</summary>
internal static class Terminal
{
    /// <summary>
    /// Every line printed, less the start line, the line of a screenshot asked for on the command line, and what this
    /// test machine always has to say (no sound card, no fonts).
    /// </summary>
    public static IReadOnlyList<string> NewsIn(AppProcess.Result run) =>
        (run.Output + "\n" + run.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => !l.StartsWith("Chairside: progress and screenshots in ", StringComparison.Ordinal))
            .Where(l => !l.StartsWith("Screenshot saved: ", StringComparison.Ordinal))
            .Where(l => !l.StartsWith("Audio: no sound device", StringComparison.Ordinal))
            .Where(l => !l.StartsWith("Fonts: no system TTF", StringComparison.Ordinal))
            .ToList();

    public static void AssertNoStackTrace(AppProcess.Result run) => Assert.DoesNotContain("   at ", run.Output + run.Errors);
}
