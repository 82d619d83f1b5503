namespace Chairside.Game.Localization.Texts;

/// <summary>Words every screen uses.</summary>
public static class CommonTexts
{
    public static readonly Phrase Back = new("Back", "Atrás", "Zurück", "Назад");
    public static readonly Phrase Close = new("Close", "Cerrar", "Schließen", "Закрыть");
    public static readonly Phrase Play = new("Play", "Jugar", "Spielen", "Играть");
    public static readonly Phrase Salon = new("Salon", "Salón", "Salon", "Салон");
    public static readonly Phrase NotEnoughMoney = new("Not enough money", "No tienes suficiente dinero", "Nicht genug Geld", "Недостаточно денег");
}
