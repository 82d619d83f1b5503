/*
 * Holds the boot screen's texts as fixed phrases, each giving its words in the order the Phrase
 * constructor takes: English, Spanish, German, Russian. No phrase here has a slot, so Format
 * without arguments returns the words as they stand. Months gathers the twelve month fields into a
 * new array at each read, with month number m at index m - 1.
 */
namespace Chairside.Game.Localization.Texts;

/// <summary>The boot screen: the splash and the age question a newcomer answers first.</summary>
public static class BootTexts
{
    public static readonly Phrase BirthQuestion = new("When were you born?", "¿Cuándo naciste?", "Wann bist du geboren?",
        "Твоя дата рождения?");

    public static readonly Phrase BirthWhy = new("We ask once, so the game can show the right ads.",
        "Solo una vez, para elegir bien los anuncios.", "Wir fragen nur einmal – für passende Werbung.",
        "Спрашиваем один раз — для подходящей рекламы.");

    /// <summary>
    /// Kept out of Months, since it is a caption and not a month. A list that puts it first shifts
    /// the names by one: March is at index 2 in Months but at 3 in such a list.
    /// </summary>
    public static readonly Phrase Month = new("Month", "Mes", "Monat", "Месяц");
    public static readonly Phrase Day = new("Day", "Día", "Tag", "День");
    public static readonly Phrase Year = new("Year", "Año", "Jahr", "Год");

    /// <summary>
    /// The month names are written to stand alone: capitalised in Spanish and in the nominative in
    /// Russian. Inside a sentence or a full date those two languages need other forms.
    /// </summary>
    public static readonly Phrase January = new("January", "Enero", "Januar", "Январь");
    public static readonly Phrase February = new("February", "Febrero", "Februar", "Февраль");
    public static readonly Phrase March = new("March", "Marzo", "März", "Март");
    public static readonly Phrase April = new("April", "Abril", "April", "Апрель");
    public static readonly Phrase May = new("May", "Mayo", "Mai", "Май");
    public static readonly Phrase June = new("June", "Junio", "Juni", "Июнь");
    public static readonly Phrase July = new("July", "Julio", "Juli", "Июль");
    public static readonly Phrase August = new("August", "Agosto", "August", "Август");
    public static readonly Phrase September = new("September", "Septiembre", "September", "Сентябрь");
    public static readonly Phrase October = new("October", "Octubre", "Oktober", "Октябрь");
    public static readonly Phrase November = new("November", "Noviembre", "November", "Ноябрь");
    public static readonly Phrase December = new("December", "Diciembre", "Dezember", "Декабрь");

    /// <summary>The months in calendar order.</summary>
    public static IReadOnlyList<Phrase> Months =>
        new[] { January, February, March, April, May, June, July, August, September, October, November, December };

    public static readonly Phrase Done = new("Done", "Listo", "Fertig", "Готово");
}
