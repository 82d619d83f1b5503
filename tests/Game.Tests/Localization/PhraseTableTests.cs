/*
 * Finds the phrase tables by reflection and checks that their translations are complete and
 * consistent. Areas lists the static classes, Phrases reads the phrases of one of them, and Slots
 * reduces a text to its placeholder numbers for comparison. The theories run once for each area
 * name, and a separate test makes sure that the search finds areas and phrases at all.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Chairside.Engine.Platform.Local;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;

namespace Chairside.Game.Tests.Localization;

/// <summary>
/// Every phrase of every text area (each static class of the texts' namespace, found by reflection, so a new area is
/// covered the day it lands) is written in every language with the same slots.
/// </summary>
public sealed partial class PhraseTableTests
{
    /// <summary>
    /// Group 1 is the slot number; an alignment or format after it is matched but ignored, so
    /// "{0:N0}" counts as slot 0.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex Slot();

    /// <summary>
    /// A C# static class is both abstract and sealed in its metadata, which is how it is recognised
    /// here.
    /// </summary>
    public static IEnumerable<Type> Areas() =>
        typeof(CommonTexts).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(CommonTexts).Namespace && t.IsClass && t.IsAbstract && t.IsSealed)
            .OrderBy(t => t.Name);

    public static TheoryData<string> AreaNames() => new(Areas().Select(a => a.Name));

    /// <summary>
    /// Only public static fields of type Phrase are seen, so a phrase exposed as a property would
    /// escape these checks.
    /// </summary>
    private static IEnumerable<(string Name, Phrase Phrase)> Phrases(string area) =>
        Areas().Single(a => a.Name == area).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(Phrase))
            .Select(f => (f.Name, (Phrase)f.GetValue(null)!));

    /// <summary>
    /// Numbers are made distinct and sorted, so a translation may reorder or repeat its slots: "{1}
    /// of {0}, {1}" gives "0,1".
    /// </summary>
    private static string Slots(string text) =>
        string.Join(",", Slot().Matches(text).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))
            .Distinct().Order());

    /// <summary>
    /// Without this test, an area in which no phrase was found would pass the loops below with
    /// nothing checked.
    /// </summary>
    [Fact]
    public void The_areas_are_found()
    {
        var names = Areas().Select(a => a.Name).ToList();
        Assert.Contains(nameof(CommonTexts), names);
        Assert.Contains(nameof(LevelTexts), names);
        Assert.All(names, n => Assert.NotEmpty(Phrases(n)));
    }

    [Theory]
    [MemberData(nameof(AreaNames))]
    public void Every_phrase_is_written_in_every_language_with_the_same_slots(string area)
    {
        foreach (var (name, phrase) in Phrases(area))
        {
            string slots = Slots(phrase.English);
            foreach (var language in Enum.GetValues<Language>())
            {
                string text = phrase.In(language);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{area}.{name} has no {language}");
                Assert.True(text.TrimEnd() == text, $"{area}.{name} in {language} ends in a space");
                Assert.True(slots == Slots(text), $"{area}.{name}: {language} has slots {{{Slots(text)}}}, English {{{slots}}}");
                // Four arguments fill slots 0 to 3; a phrase with a higher slot needs more of them
                // here.
                var args = Enumerable.Range(0, 4).Select(i => (object?)(i + 1)).ToArray();
                var formatted = phrase.Format(language, args);
                // A brace left after formatting means a slot was malformed or not filled.
                Assert.DoesNotContain("{", formatted);
            }
        }
    }

    /// <summary>
    /// Phrases are compared by reference: two names may carry equal words, but must not point to
    /// one object.
    /// </summary>
    [Theory]
    [MemberData(nameof(AreaNames))]
    public void No_two_phrases_of_an_area_are_the_same_object(string area)
    {
        var phrases = Phrases(area).ToList();
        var shared = phrases.GroupBy(p => p.Phrase, ReferenceEqualityComparer.Instance).Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(p => p.Name)));
        Assert.Empty(shared);
    }

    [Fact]
    public void Every_word_of_the_platform_screens_has_its_phrase()
    {
        var english = PlatformTexts.All.Select(p => p.English).ToList();
        // Both lists are sorted and compared whole, so a missing phrase, a surplus one or a
        // duplicate fails.
        Assert.Equal(LocalWords.All.Order(), english.Order());
        // A phrase field that was declared but not added to All shows up as a difference in the
        // counts.
        Assert.Equal(
            typeof(PlatformTexts).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(Phrase)).Count(),
            PlatformTexts.All.Count);
    }
}
