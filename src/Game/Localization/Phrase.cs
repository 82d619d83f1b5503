namespace Chairside.Game.Localization;

/// <summary>
/// One text a player reads, written in every language the game speaks. A phrase may hold numbered slots
/// ("Level {0}") that <see cref="Format"/> fills.
/// </summary>
public sealed record Phrase(string English, string Spanish, string German, string Russian)
{
    public string In(Language language) => language switch
    {
        Language.Spanish => Spanish,
        Language.German => German,
        Language.Russian => Russian,
        _ => English,
    };

    /// <summary>The phrase in <paramref name="language"/> with its slots filled, numbers written as that language writes them.</summary>
    public string Format(Language language, params object?[] args) =>
        args.Length == 0 ? In(language) : string.Format(Numbers.For(language), In(language), args);

    /// <summary>The phrase in the player's language.</summary>
    public override string ToString() => In(Localizer.Current);
}
