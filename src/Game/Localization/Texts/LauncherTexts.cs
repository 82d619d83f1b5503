/*
 * Holds the game's generic name and its one-line description for the desktop's application menu,
 * both without slots, so In already gives the finished text for a language.
 */
namespace Chairside.Game.Localization.Texts;

/// <summary>What the desktop's application menu says about the game.</summary>
public static class LauncherTexts
{
    public static readonly Phrase GenericName = new("Barber-shop game", "Juego de barbería", "Friseurspiel", "Игра про барбершоп");

    public static readonly Phrase Comment = new(
        "Cut, shave and colour hair in your own barber shop",
        "Corta, afeita y tiñe en tu propia barbería",
        "Schneiden, rasieren und färben im eigenen Barbershop",
        "Стригите, брейте и красьте в своём барбершопе");
}
