/*
 * Holds the main menu's texts, none with a slot, so each is shown just as written. The game's name
 * stands here, in CommonTexts and inside the creative mode's sharing texts, so a new name has to
 * be written in all of them.
 */
namespace Chairside.Game.Localization.Texts;

/// <summary>The main menu: its buttons, the welcome box, the promotion panel and the marketplace's frame.</summary>
public static class MenuTexts
{
    /// <summary>The game's name reads the same everywhere.</summary>
    public static readonly Phrase GameName = new("Chairside", "Chairside", "Chairside", "Chairside");

    public static readonly Phrase Tagline = new("The barber shop in your hands", "La barbería en tus manos", "Dein Barbershop zum Mitnehmen",
        "Барбершоп у тебя в руках");

    /// <summary>
    /// The menu's word for the shop; the marketplace's own heading is MarketplaceTitle, which names
    /// the machines instead.
    /// </summary>
    public static readonly Phrase Shop = new("Shop", "Tienda", "Shop", "Магазин");
    public static readonly Phrase Settings = new("Settings", "Ajustes", "Optionen", "Настройки");
    public static readonly Phrase Rate = new("Rate us", "Valóranos", "Bewerten", "Оценить");
    public static readonly Phrase Community = new("Community", "Comunidad", "Community", "Сообщество");

    /// <summary>
    /// Differs from LevelTexts.Welcome only in English; the other three languages read the same in
    /// both.
    /// </summary>
    public static readonly Phrase WelcomeTitle = new("Hello, barber!", "¡Hola, barbero!", "Willkommen!", "Добро пожаловать!");

    public static readonly Phrase WelcomeBody = new("Your first customer is already waiting in the salon.",
        "Tu primer cliente ya te espera en el salón.", "Dein erster Kunde wartet schon im Salon.", "Первый клиент уже ждёт тебя в салоне.");

    public static readonly Phrase WelcomeGo = new("Let's go", "¡Vamos!", "Los geht's", "Вперёд");

    public static readonly Phrase PromoCaption = new("More games from us", "Más juegos nuestros", "Mehr Spiele von uns", "Другие наши игры");

    /// <summary>
    /// Says both that the games cost nothing and where a tap leads.
    /// </summary>
    public static readonly Phrase PromoHint = new("Free on the store — tap to see it", "Gratis en la tienda: toca para verlo",
        "Gratis im Store – tippen und ansehen", "Бесплатно в магазине — загляни");

    /// <summary>
    /// Spanish uses the plural of the level's word for the trimmer, "Máquina", and Russian that of
    /// "Машинка", so the heading matches the tool's name there.
    /// </summary>
    public static readonly Phrase MarketplaceTitle = new("Machine shop", "Máquinas", "Maschinen", "Машинки");
}
