namespace Chairside.Engine.Platform;

/// <summary>The game's texts in the player's language, switched by the language panel.</summary>
public interface ILocalization
{
    string CurrentLanguage { get; }

    /// <summary>The languages that have a string table, in the order they were added.</summary>
    IReadOnlyList<string> Languages { get; }

    event Action? LanguageChanged;

    /// <summary>Adds or replaces the table of <paramref name="language"/>: its text under each key.</summary>
    void AddTable(string language, IReadOnlyDictionary<string, string> table);

    /// <summary>Switches to <paramref name="language"/>; a language without a table changes nothing.</summary>
    void SetLanguage(string language);

    /// <summary>The text under <paramref name="key"/> in the current language.</summary>
    string Get(string key);
}
