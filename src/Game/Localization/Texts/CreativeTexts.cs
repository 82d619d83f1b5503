/*
 * Holds the creative mode's texts, from the tool names through the tutorial and pause to the
 * snapshot and its reward. Phrases without a slot are shown as they stand; SavedTo, RewardAmount
 * and ShareText need one argument each, because Format called with none returns the braces
 * unfilled. The Russian here addresses the player formally ("Нажмите"), while the level's hints
 * use the familiar form ("Нажми"), so sentences can't be moved between the two without rewording.
 */
namespace Chairside.Game.Localization.Texts;

/// <summary>The creative mode: its machine bar, tutorial, pause, snapshot, sharing and reward.</summary>
public static class CreativeTexts
{
    public static readonly Phrase CreativeMode = new("Creative mode", "Modo creativo", "Kreativmodus", "Творчество");
    /// <summary>
    /// The Spanish names differ from the level's for the same English: "Cortapelo" here and
    /// "Máquina" in LevelTexts, "Implante" here and "Injerto" there. The tutorial sentences below
    /// use this class's word, so a change here has to reach them too.
    /// </summary>
    public static readonly Phrase Trimmer = new("Trimmer", "Cortapelo", "Trimmer", "Машинка");
    public static readonly Phrase Razor = new("Razor", "Navaja", "Rasierer", "Бритва");
    public static readonly Phrase Colour = new("Colour", "Tinte", "Farbe", "Краска");
    public static readonly Phrase Transplant = new("Transplant", "Implante", "Implantat", "Пересадка");
    public static readonly Phrase Nose = new("Nose", "Nariz", "Nase", "Нос");
    public static readonly Phrase Guard = new("Guard", "Peine", "Aufsatz", "Насадка");
    public static readonly Phrase PickColour = new("Pick a colour", "Elige un color", "Wähle eine Farbe", "Выберите цвет");
    public static readonly Phrase WatchToUnlock = new("Watch an ad to unlock", "Desbloquea con un anuncio", "Per Werbung freischalten",
        "Откройте за рекламу");

    public static readonly Phrase Paused = new("Paused", "En pausa", "Pause", "Пауза");
    public static readonly Phrase Continue = new("Continue", "Seguir", "Weiter", "Продолжить");
    /// <summary>
    /// Reads "Salon" in spite of the field's name, with the same words in every language as
    /// CommonTexts.Salon.
    /// </summary>
    public static readonly Phrase Home = new("Salon", "Salón", "Salon", "Салон");
    public static readonly Phrase Restart = new("Start over", "Empezar de nuevo", "Neu anfangen", "Заново");

    public static readonly Phrase SnapshotTitle = new("Looking sharp!", "¡Qué estilazo!", "Sieht klasse aus!", "Отличный образ!");
    public static readonly Phrase Share = new("Share", "Compartir", "Teilen", "Поделиться");
    public static readonly Phrase TryAgain = new("Try again", "Otra vez", "Nochmal", "Ещё раз");
    /// <summary>
    /// The slot takes the place the picture went to. Russian puts a colon before it, so the
    /// inserted name needs no case ending.
    /// </summary>
    public static readonly Phrase SavedTo = new("Saved to {0}", "Guardada en {0}", "Gespeichert unter {0}", "Сохранено: {0}");
    public static readonly Phrase CannotSave = new("The picture could not be saved", "No se pudo guardar la foto",
        "Das Bild konnte nicht gespeichert werden", "Не удалось сохранить снимок");

    public static readonly Phrase RewardTitle = new("Thanks for sharing!", "¡Gracias por compartir!", "Danke fürs Teilen!", "Спасибо, что поделились!");
    /// <summary>
    /// The plus sign is part of the text, so the argument is the bare positive amount. The slot has
    /// no N0 format, so an integer gets no thousands mark: 1500 gives "+1500 coins", where
    /// CommonTexts.Money would give "1,500" in English.
    /// </summary>
    public static readonly Phrase RewardAmount = new("+{0} coins", "+{0} monedas", "+{0} Münzen", "+{0} монет");
    public static readonly Phrase Collect = new("Collect", "Cobrar", "Einsammeln", "Забрать");

    /// <summary>The text that goes out with a shared picture; the store link follows it.</summary>
    public static readonly Phrase ShareSubject = new("My latest cut in Chairside", "Mi último corte en Chairside",
        "Mein neuester Schnitt in Chairside", "Моя новая стрижка в Chairside");
    /// <summary>
    /// The slot for the link comes last in every language, so no punctuation follows that could be
    /// read as part of the link.
    /// </summary>
    public static readonly Phrase ShareText = new("I styled this look in Chairside, the barber shop in your pocket. Try it: {0}",
        "He creado este look en Chairside, la barbería de bolsillo. Pruébala: {0}",
        "Diesen Look habe ich in Chairside gestylt, dem Barbershop für die Hosentasche. Probier's aus: {0}",
        "Этот образ я создал в Chairside — барбершопе в кармане. Попробуйте: {0}");

    /// <summary>
    /// The tutorial's sentences follow one another: trimmer, guard, drag, then "Now try the razor",
    /// shave, picture, share. Words such as "now" only make sense in that order.
    /// </summary>
    public static readonly Phrase TutorialPickTrimmer = new("Tap the trimmer to begin", "Toca el cortapelo para empezar",
        "Tippe auf den Trimmer", "Нажмите на машинку");
    public static readonly Phrase TutorialPickGuard = new("Choose a guard: it sets the length", "Elige un peine: marca el largo",
        "Wähle einen Aufsatz für die Länge", "Выберите насадку: она задаёт длину");
    /// <summary>
    /// Names the tool again instead of saying "it", because the sentence before it speaks of the
    /// guard.
    /// </summary>
    public static readonly Phrase TutorialDragTrimmer = new("Hold the trimmer and drag it over the hair", "Mantén el cortapelo y pásalo por el pelo",
        "Trimmer halten und übers Haar ziehen", "Зажмите машинку и ведите по волосам");
    public static readonly Phrase TutorialPickRazor = new("Now try the razor", "Ahora prueba la navaja", "Jetzt der Rasierer", "Теперь бритва");
    public static readonly Phrase TutorialDragRazor = new("Hold the razor and shave", "Mantén la navaja y afeita", "Rasierer halten und rasieren",
        "Зажмите бритву и брейте");
    public static readonly Phrase TutorialSnapshot = new("Happy with it? Take a picture", "¿Te gusta? Hazle una foto", "Zufrieden? Mach ein Foto",
        "Нравится? Сделайте снимок");
    /// <summary>
    /// Promises coins for sharing, which RewardTitle and RewardAmount then announce; the three have
    /// to agree on what earns the reward.
    /// </summary>
    public static readonly Phrase TutorialDone = new("Share your look and earn coins", "Comparte tu look y gana monedas",
        "Teile deinen Look und verdiene Münzen", "Поделитесь образом и получите монеты");
}
