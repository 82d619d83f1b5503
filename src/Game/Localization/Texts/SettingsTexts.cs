/*
 * Supplies the texts of the settings, graphics and language panels as Phrase objects, with the
 * strings in the order English, Spanish, German, Russian. Captions are single fields, while the
 * presets and languages are lists, where an entry's position says which preset or language it
 * belongs to.
 */
namespace Chairside.Game.Localization.Texts;

/// <summary>The settings panel with its graphics and language panels.</summary>
public static class SettingsTexts
{
    public static readonly Phrase Title = new("Settings", "Ajustes", "Einstellungen", "Настройки");
    public static readonly Phrase Sound = new("Sound", "Sonido", "Ton", "Звук");
    public static readonly Phrase Vibration = new("Vibration", "Vibración", "Vibration", "Вибрация");
    public static readonly Phrase Graphics = new("Graphics", "Gráficos", "Grafik", "Графика");
    public static readonly Phrase Language = new("Language", "Idioma", "Sprache", "Язык");
    /// <summary>
    /// Spanish answers the switch with "Sí" and "No" instead of a literal on and off.
    /// </summary>
    public static readonly Phrase On = new("On", "Sí", "An", "Вкл.");
    public static readonly Phrase Off = new("Off", "No", "Aus", "Выкл.");
    public static readonly Phrase Version = new("Version {0}", "Versión {0}", "Version {0}", "Версия {0}");

    public static readonly Phrase QualityTitle = new("Graphics quality", "Calidad gráfica", "Grafikqualität", "Качество графики");

    /// <summary>The quality presets, lowest first, with a line on what each is for.</summary>
    public static readonly IReadOnlyList<Phrase> QualityNames = new[]
    {
        new Phrase("Low", "Baja", "Niedrig", "Низкое"),
        new Phrase("Medium", "Media", "Mittel", "Среднее"),
        new Phrase("High", "Alta", "Hoch", "Высокое"),
    };

    /// <summary>
    /// Entry i describes QualityNames[i], so both lists must grow and be reordered together. The
    /// positions match the levels from MMCanvas.DefaultQuality: 4096 MB gives level 0, "Low" with
    /// the "Runs smoothest" hint, and 6145 MB gives level 2, "High".
    /// </summary>
    public static readonly IReadOnlyList<Phrase> QualityHints = new[]
    {
        new Phrase("Runs smoothest on older machines", "La más fluida en equipos antiguos", "Läuft flüssig auf älteren Geräten",
            "Плавно даже на старых устройствах"),
        new Phrase("Sharp and smooth", "Nítida y fluida", "Scharf und flüssig", "Чётко и плавно"),
        new Phrase("Softer edges, for strong machines", "Bordes suaves, para equipos potentes", "Weiche Kanten für starke Geräte",
            "Сглаженные края для мощных устройств"),
    };

    /// <summary>Each language by its own name, the same whatever language the game is in.</summary>
    public static readonly IReadOnlyList<Phrase> LanguageNames = new[]
    {
        Same("English"),
        Same("Español"),
        Same("Deutsch"),
        Same("Русский"),
    };

    /// <summary>
    /// Fills the four places with one string, so the name reads alike after a language change.
    /// </summary>
    private static Phrase Same(string name) => new(name, name, name, name);
}
