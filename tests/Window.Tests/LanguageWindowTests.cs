using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>
/// The first screen a newcomer sees (the age question) in the window: in the system's language before any choice,
/// and in the player's stored choice once made.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LanguageWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>Where the age card's title and hint are, in canvas units.</summary>
    private static readonly (float X0, float Y0, float X1, float Y1) Words = (100f, 1150f, 980f, 1400f);

    [SkippableFact]
    public void The_age_question_speaks_the_systems_language_until_the_player_chooses_one()
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the window test (" + noDisplay + ")");

        var english = AgeQuestion("en_US.UTF-8", stored: null);
        var russian = AgeQuestion("ru_RU.UTF-8", stored: null);
        var again = AgeQuestion("ru_RU.UTF-8", stored: null);
        var german = AgeQuestion("ru_RU.UTF-8", stored: "German");

        Assert.True(again.Difference(russian, Words.X0, Words.Y0, Words.X1, Words.Y1) < 0.002, "the same screen drew differently");
        Assert.True(russian.Difference(english, Words.X0, Words.Y0, Words.X1, Words.Y1) > 0.01, "the Russian system shows the English words");
        Assert.True(german.Difference(russian, Words.X0, Words.Y0, Words.X1, Words.Y1) > 0.01, "the stored German lost to the system");
    }

    private static Picture AgeQuestion(string locale, string? stored)
    {
        var data = new TempFolder();
        if (stored != null)
        {
            using var store = new SqliteKeyValueStore(Path.Combine(data.Path, "chairside", StorePaths.StoreFileName));
            store.SetString("Language", stored);
        }
        var shot = Path.Combine(data.Path, "age question.png");
        var environment = new Dictionary<string, string?> { ["LANG"] = locale, ["LC_ALL"] = null, ["LC_MESSAGES"] = null };
        var run = AppProcess.Run(data.Path, Timeout, environment, "--screenshot", shot, "--frames", "90");
        Assert.True(run.ExitCode == 0 && File.Exists(shot), $"no screenshot ({run.ExitCode}): {run.Errors}");
        // Kept where the test's output can show it.
        var kept = Path.Combine(Path.GetTempPath(), "chairside-language", $"{locale} {stored ?? "unchosen"}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.Copy(shot, kept, overwrite: true);
        return Picture.Load(shot);
    }
}
