/*
 * Checks text lookup and language switching over a full English table and a Turkish one that holds
 * just "play". That gap forces the fallback: in Türkçe, "shop" comes from English as "Shop", and
 * "settings", found in neither, comes back as the key itself.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Xunit;

namespace Chairside.Engine.Tests.Platform;

public sealed class StringTableLocalizationTests
{
    private readonly StringTableLocalization texts = new("English");

    public StringTableLocalizationTests()
    {
        Log.Clear();
        texts.AddTable("English", new Dictionary<string, string> { ["play"] = "Play", ["shop"] = "Shop" });
        texts.AddTable("Türkçe", new Dictionary<string, string> { ["play"] = "Oyna" });
    }

    [Theory]
    [InlineData("English", "play", "Play")]
    [InlineData("Türkçe", "play", "Oyna")]
    [InlineData("Türkçe", "shop", "Shop")]
    [InlineData("Türkçe", "settings", "settings")]
    public void A_text_comes_from_the_current_language_then_the_default_then_the_key(string language, string key, string expected)
    {
        texts.SetLanguage(language);

        Assert.Equal(expected, texts.Get(key));
    }

    [Fact]
    public void Switching_to_a_language_without_a_table_changes_nothing_and_says_so()
    {
        int changes = 0;
        texts.LanguageChanged += () => changes++;

        texts.SetLanguage("Klingon");
        Assert.Equal("English", texts.CurrentLanguage);
        // The refused switch accounts for this one line, as the constructor emptied the log.
        Assert.Single(Log.Lines);
        texts.SetLanguage("Türkçe");
        texts.SetLanguage("Türkçe");

        // Of three switches one counts: the unknown language is refused and the repeated one
        // changes nothing.
        Assert.Equal(1, changes);
        Assert.Equal(new[] { "English", "Türkçe" }, texts.Languages);
    }
}
