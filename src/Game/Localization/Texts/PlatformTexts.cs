/*
 * Gives the platform's own screens their words in the game's languages. Localizer walks All once
 * for each language when a runtime is first listened to or set, and builds a table from each
 * phrase's English to its translation. The English is therefore a lookup key and comes from the
 * platform's constants, never typed here. Two entries with the same English would make
 * ToDictionary throw, and a phrase left out of All never reaches the platform.
 */
using Chairside.Engine.Platform.Local;

namespace Chairside.Game.Localization.Texts;

/// <summary>
/// The words of the platform's own screens (the test advertisement, its banner, the share sheet). Their English is
/// the platform's word, which is also its key.
/// </summary>
public static class PlatformTexts
{
    public static readonly Phrase Advertisement = new(LocalWords.Advertisement, "Anuncio", "Werbung", "Реклама");
    public static readonly Phrase TestNetwork = new(LocalWords.TestNetwork, "Red de prueba local", "Lokales Testnetz", "Локальная тестовая сеть");
    public static readonly Phrase Slogan = new(LocalWords.Slogan, "Un corte perfecto, siempre.", "Scharfer Look, jedes Mal.",
        "Чёткий образ — каждый раз.");

    public static readonly Phrase Pitch = new(LocalWords.Pitch,
        "Es un anuncio de prueba. Míralo hasta el final y gana tu premio.",
        "Das ist eine Testwerbung. Sieh sie bis zum Ende an und hol dir deine Belohnung.",
        "Это тестовая реклама. Досмотри до конца и получи награду.");

    /// <summary>
    /// Localizer hands this over through In, not Format, so the platform receives the slot
    /// unfilled. Every translation must keep {0}.
    /// </summary>
    public static readonly Phrase RewardIn = new(LocalWords.RewardIn, "Premio en {0} s", "Belohnung in {0} s", "Награда через {0} с");
    public static readonly Phrase RewardEarned = new(LocalWords.RewardEarned, "¡Premio conseguido! \u2713", "Belohnung erhalten \u2713",
        "Награда получена \u2713");

    /// <summary>
    /// Translated just like Advertisement, yet it needs its own entry because the platform looks it
    /// up by a different constant.
    /// </summary>
    public static readonly Phrase AdBadge = new(LocalWords.AdBadge, "Anuncio", "Werbung", "Реклама");
    public static readonly Phrase Banner = new(LocalWords.Banner, "Banner", "Banner", "Баннер");
    public static readonly Phrase Share = new(LocalWords.Share, "Compartir", "Teilen", "Поделиться");
    /// <summary>
    /// From here on the keys come from the share sheet's constants instead of LocalWords; they
    /// still share one table, so they must differ from those above.
    /// </summary>
    public static readonly Phrase Messages = new(LocalShareSheet.Messages, "Mensajes", "Nachrichten", "Сообщения");
    public static readonly Phrase Mail = new(LocalShareSheet.Mail, "Correo", "Mail", "Почта");
    public static readonly Phrase SaveToPictures = new(LocalShareSheet.SaveToPictures, "Guardar en Fotos", "In Fotos sichern", "В галерею");
    public static readonly Phrase Cancel = new(LocalShareSheet.Cancel, "Cancelar", "Abbrechen", "Отмена");

    /// <summary>Every word, for the platform's tables.</summary>
    public static IReadOnlyList<Phrase> All =>
        new[] { Advertisement, TestNetwork, Slogan, Pitch, RewardIn, RewardEarned, AdBadge, Banner, Share, Messages, Mail, SaveToPictures, Cancel };
}
