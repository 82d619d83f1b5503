/*
 * Supplies the salon screens' fixed texts as shared, read-only Phrase objects. Each is built from
 * four strings in the order English, Spanish, German, Russian, and the place alone decides the
 * language, so two swapped strings would still compile but show in the wrong one.
 */
namespace Chairside.Game.Localization.Texts;

/// <summary>The salon: its decoration slots, the decorating bar and the level and mode selection.</summary>
public static class SalonTexts
{
    public static readonly Phrase Title = new("My Salon", "Mi salón", "Mein Salon", "Мой салон");
    public static readonly Phrase Floor = new("Floor", "Suelo", "Boden", "Пол");
    public static readonly Phrase Walls = new("Walls", "Paredes", "Wände", "Стены");
    public static readonly Phrase Chair = new("Chair", "Sillón", "Stuhl", "Кресло");
    public static readonly Phrase Mirror = new("Mirror", "Espejo", "Spiegel", "Зеркало");
    public static readonly Phrase Lamps = new("Lamps", "Lámparas", "Lampen", "Лампы");
    public static readonly Phrase Plants = new("Plants", "Plantas", "Pflanzen", "Растения");
    public static readonly Phrase Buy = new("Buy", "Comprar", "Kaufen", "Купить");
    /// <summary>
    /// Worded for furniture: the Russian says "Поставить" here and "Стоит" for InUse, where
    /// ShopTexts has "Выбрать" and "Используется" for machines, so the two pairs can't be merged
    /// without changing what players read.
    /// </summary>
    public static readonly Phrase Use = new("Use it", "Usar", "Benutzen", "Поставить");
    public static readonly Phrase InUse = new("In use", "En uso", "In Gebrauch", "Стоит");
    public static readonly Phrase Menu = new("Menu", "Menú", "Menü", "Меню");
    public static readonly Phrase Decorate = new("Tap a piece to restyle it", "Toca un elemento para cambiarlo", "Tippe ein Teil zum Umgestalten",
        "Нажми на предмет, чтобы сменить его");
    public static readonly Phrase ChooseLevel = new("Choose a level", "Elige un nivel", "Level wählen", "Выбери уровень");
    public static readonly Phrase Campaign = new("Campaign", "Campaña", "Kampagne", "Кампания");
    /// <summary>
    /// The {0} takes the level number when the text is formatted, so 3 gives "Level 3"; a
    /// translation that drops it would lose the number.
    /// </summary>
    public static readonly Phrase LevelNumber = new("Level {0}", "Nivel {0}", "Level {0}", "Уровень {0}");
    public static readonly Phrase Next = new("Next", "Siguiente", "Als Nächstes", "Дальше");
    public static readonly Phrase Creative = new("Creative mode", "Modo creativo", "Kreativmodus", "Творческий режим");
    public static readonly Phrase CreativeHint = new("Free styling, all machines", "Estilo libre con todas las máquinas",
        "Freies Styling, alle Geräte", "Свободная стрижка, все машинки");
    public static readonly Phrase CharacterNumber = new("Character {0}", "Personaje {0}", "Figur {0}", "Персонаж {0}");
}
