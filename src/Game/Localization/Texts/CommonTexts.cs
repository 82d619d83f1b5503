namespace Chairside.Game.Localization.Texts;

/// <summary>Words every screen uses.</summary>
public static class CommonTexts
{
    public static readonly Phrase Back = new("Back", "Atrás", "Zurück", "Назад");
    public static readonly Phrase Close = new("Close", "Cerrar", "Schließen", "Закрыть");
    public static readonly Phrase Play = new("Play", "Jugar", "Spielen", "Играть");
    public static readonly Phrase Salon = new("Salon", "Salón", "Salon", "Салон");
    public static readonly Phrase NotEnoughMoney = new("Not enough money", "No tienes suficiente dinero", "Nicht genug Geld", "Недостаточно денег");

    /// <summary>The game's name, the same in every language.</summary>
    public static readonly Phrase GameName = new("Chairside", "Chairside", "Chairside", "Chairside");

    /// <summary>Slot {0}: an amount of money, in whole coins with the language's thousands mark.</summary>
    public static readonly Phrase Money = new("{0:N0}", "{0:N0}", "{0:N0}", "{0:N0}");
}
