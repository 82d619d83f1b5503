using Chairside.Engine.Core;

namespace Chairside.Engine.Platform;

/// <summary>
/// Localisation from string tables, one per language. A key missing in the current language falls back to the
/// default language, then to the key itself, so a forgotten entry shows something readable.
/// </summary>
public sealed class StringTableLocalization : ILocalization
{
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> tables = new(StringComparer.Ordinal);
    private readonly List<string> languages = new();

    public StringTableLocalization(string defaultLanguage = "English")
    {
        DefaultLanguage = defaultLanguage;
        CurrentLanguage = defaultLanguage;
    }

    public string DefaultLanguage { get; }

    public string CurrentLanguage { get; private set; }

    public IReadOnlyList<string> Languages => languages;

    public event Action? LanguageChanged;

    /// <summary>Adds or replaces the table of <paramref name="language"/>.</summary>
    public void AddTable(string language, IReadOnlyDictionary<string, string> table)
    {
        if (!tables.ContainsKey(language))
        {
            languages.Add(language);
        }
        tables[language] = table;
    }

    public void SetLanguage(string language)
    {
        if (!tables.ContainsKey(language))
        {
            Log.Warning($"Localization: there is no string table for '{language}'.");
            return;
        }
        if (language == CurrentLanguage)
        {
            return;
        }
        CurrentLanguage = language;
        LanguageChanged?.Invoke();
    }

    public string Get(string key)
    {
        if (tables.TryGetValue(CurrentLanguage, out var table) && table.TryGetValue(key, out var text))
        {
            return text;
        }
        if (tables.TryGetValue(DefaultLanguage, out var fallback) && fallback.TryGetValue(key, out var defaultText))
        {
            return defaultText;
        }
        return key;
    }
}
