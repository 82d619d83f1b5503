/*
 * Supplies the loading text and the rating prompt's title, hint and dismiss button as Phrase
 * objects, each with English, Spanish, German and Russian strings in that order.
 */
namespace Chairside.Game.Localization.Texts;

/// <summary>Pieces several screens share: the loading screen and the rating prompt.</summary>
public static class SharedTexts
{
    public static readonly Phrase Loading = new("Loading…", "Cargando…", "Wird geladen…", "Загрузка…");

    public static readonly Phrase RateTitle = new("Enjoying Chairside?", "¿Te gusta Chairside?", "Gefällt dir Chairside?",
        "Нравится Chairside?");

    public static readonly Phrase RateHint = new("Tap a star to rate the game.", "Toca una estrella para valorar el juego.",
        "Tippe auf einen Stern, um zu bewerten.", "Нажми на звезду, чтобы оценить игру.");

    /// <summary>
    /// The German says "Später", meaning later, rather than a literal "not now".
    /// </summary>
    public static readonly Phrase NotNow = new("Not now", "Ahora no", "Später", "Не сейчас");
}
