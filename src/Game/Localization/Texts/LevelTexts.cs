namespace Chairside.Game.Localization.Texts;

/// <summary>The level screen: its HUD, hints, notices and panels.</summary>
public static class LevelTexts
{
    /// <summary>Slot {0}: the level's number.</summary>
    public static readonly Phrase Title = new("Level {0}", "Nivel {0}", "Level {0}", "Уровень {0}");

    /// <summary>Under the restart button, which needs a long press.</summary>
    public static readonly Phrase HoldToRestart = new("hold", "mantén", "halten", "держи");

    /// <summary>
    /// Stands apart from Goal and LookCard below. Those two share the English "Target" but differ
    /// elsewhere ("Ziel" and "Vorlage" in German), so they can't be merged into one phrase.
    /// </summary>
    public static readonly Phrase Progress = new("Progress", "Progreso", "Fortschritt", "Прогресс");

    /// <summary>Beside the share the level asks for.</summary>
    public static readonly Phrase Goal = new("Target", "Meta", "Ziel", "Цель");

    /// <summary>Under the small picture of the look the customer wants.</summary>
    public static readonly Phrase LookCard = new("Target", "Modelo", "Vorlage", "Образец");

    /// <summary>
    /// The bare word, without a slot; GuardBadge is the one that takes a size, so 3 gives "Guard 3"
    /// or "Aufsatz 3".
    /// </summary>
    public static readonly Phrase GuardPanel = new("Guard", "Peine", "Aufsatz", "Насадка");

    /// <summary>Slot {0}: the guard's size.</summary>
    public static readonly Phrase GuardBadge = new("Guard {0}", "Peine {0}", "Aufsatz {0}", "Насадка {0}");

    /// <summary>
    /// The Spanish "Máquina" is feminine, and the hints below lean on that: "tócala" or "pásala"
    /// would be wrong after a masculine word such as the creative mode's "Cortapelo".
    /// </summary>
    public static readonly Phrase Trimmer = new("Trimmer", "Máquina", "Trimmer", "Машинка");
    public static readonly Phrase Razor = new("Razor", "Navaja", "Rasierer", "Бритва");
    public static readonly Phrase Colour = new("Colour", "Tinte", "Farbe", "Краска");
    public static readonly Phrase Transplant = new("Transplant", "Injerto", "Implantat", "Пересадка");
    public static readonly Phrase Nose = new("Nose", "Nariz", "Nase", "Нос");

    /// <summary>
    /// Each tool has a whole sentence of its own instead of one "{0} is locked here", because
    /// article and ending follow the noun: "La máquina está bloqueada" but "El tinte está
    /// bloqueado", and "Der", "Die" or "Das" in German.
    /// </summary>
    public static readonly Phrase TrimmerLocked = new("The trimmer is locked here", "La máquina está bloqueada aquí",
        "Der Trimmer ist hier gesperrt", "Машинка здесь недоступна");

    public static readonly Phrase RazorLocked = new("The razor is locked here", "La navaja está bloqueada aquí",
        "Der Rasierer ist hier gesperrt", "Бритва здесь недоступна");

    public static readonly Phrase ColourLocked = new("The colour is locked here", "El tinte está bloqueado aquí",
        "Die Farbe ist hier gesperrt", "Краска здесь недоступна");

    public static readonly Phrase TransplantLocked = new("The transplant is locked here", "El injerto está bloqueado aquí",
        "Das Implantat ist hier gesperrt", "Пересадка здесь недоступна");

    /// <summary>
    /// Names the nose trimmer in full, where the Nose caption has only the body part. The Spanish
    /// is built differently from its neighbours and says there is no such trimmer here.
    /// </summary>
    public static readonly Phrase NoseLocked = new("The nose trimmer is locked here", "Aquí no hay cortapelos nasal",
        "Der Nasentrimmer ist hier gesperrt", "Носовой триммер недоступен");

    /// <summary>
    /// These are words for hair: the Spanish "Castaño" and the Russian "Рыжий" describe hair and
    /// would read oddly as names of paint or button colours.
    /// </summary>
    public static readonly Phrase Black = new("Black", "Negro", "Schwarz", "Чёрный");
    public static readonly Phrase Brown = new("Brown", "Castaño", "Braun", "Каштан");
    public static readonly Phrase Red = new("Red", "Rojo", "Rot", "Рыжий");

    /// <summary>
    /// German and Russian read the same as BootTexts.Done, but English and Spanish do not, so the
    /// two phrases stay separate.
    /// </summary>
    public static readonly Phrase Finish = new("Finish", "Terminar", "Fertig", "Готово");

    public static readonly Phrase LookTitle = new("Target look", "Tu objetivo", "Wunschfrisur", "Нужный образ");
    /// <summary>
    /// "This look" and its translations point at a picture, so the sentence only makes sense with
    /// the wanted look in view.
    /// </summary>
    public static readonly Phrase LookHint = new("Cut the hair to match this look.", "Córtalo hasta que quede así.",
        "Schneide, bis es so aussieht.", "Подстриги клиента вот так.");

    public static readonly Phrase LookTurn = new("Drag to see every side", "Arrastra para girar la cabeza", "Zieh, um den Kopf zu drehen",
        "Потяни, чтобы повернуть голову");

    public static readonly Phrase StartCutting = new("Start cutting", "¡A cortar!", "Los geht's", "Начать стрижку");

    /// <summary>
    /// First of four hints that follow the player's hand: open the guards, pick one, hold the
    /// trimmer, drag it. Each names only its own gesture.
    /// </summary>
    public static readonly Phrase OpenGuardsHint = new("Tap the trimmer to pick a guard", "Toca la máquina y elige un peine",
        "Tippe auf den Trimmer: Aufsatz wählen", "Коснись машинки, выбери насадку");

    /// <summary>
    /// The Spanish "tócalo" and the German "ihn" refer to the guard named in the same sentence, so
    /// the ending must change if that noun does.
    /// </summary>
    public static readonly Phrase PickGuardHint = new("The guard sets how long the hair stays: tap it", "El peine marca el largo: tócalo",
        "Der Aufsatz bestimmt die Länge: tippe ihn an", "Насадка задаёт длину: нажми на неё");

    /// <summary>
    /// Must come before DragHint, which doesn't name the tool again.
    /// </summary>
    public static readonly Phrase HoldHint = new("Press and hold the trimmer", "Mantén pulsada la máquina", "Halte den Trimmer gedrückt",
        "Нажми и держи машинку");

    /// <summary>
    /// "It" is the trimmer from HoldHint. The Spanish "pásala" takes its gender from "la máquina"
    /// there, so the two are to be changed together.
    /// </summary>
    public static readonly Phrase DragHint = new("Now drag it over the hair", "Ahora pásala por el pelo", "Jetzt über die Haare ziehen",
        "Теперь веди по волосам");

    public static readonly Phrase Paused = new("Paused", "En pausa", "Pause", "Пауза");
    public static readonly Phrase Continue = new("Continue", "Seguir", "Weiter", "Продолжить");
    /// <summary>
    /// Paused and Continue match the creative mode's words, but this one differs in English,
    /// Spanish and German: "Restart" here, "Start over" there.
    /// </summary>
    public static readonly Phrase Restart = new("Restart", "Reiniciar", "Neu starten", "Заново");

    public static readonly Phrase Won = new("Great cut!", "¡Qué buen corte!", "Toller Schnitt!", "Отличная стрижка!");

    /// <summary>Under the number of rounds the cut took.</summary>
    public static readonly Phrase Rounds = new("rounds", "rondas", "Runden", "раунды");

    /// <summary>
    /// The caption only; the figure comes from AccuracyPercent, whose leading space keeps the two
    /// apart, so no space is needed here.
    /// </summary>
    public static readonly Phrase Accuracy = new("Accuracy", "Precisión", "Genauigkeit", "Точность");

    /// <summary>Slot {0}: the accuracy in per cent, unrounded; set off by a space from its caption.</summary>
    public static readonly Phrase AccuracyPercent = new(" {0:G7}%", " {0:G7}\u00A0%", " {0:G7}\u00A0%", " {0:G7}\u00A0%");

    /// <summary>Slot {0}: the share of the head the level asks for, in per cent (the % sign stands beside it).</summary>
    public static readonly Phrase Share = new("{0:G7}", "{0:G7}", "{0:G7}", "{0:G7}");

    public static readonly Phrase Perfect = new("Perfect!", "¡Perfecto!", "Perfekt!", "Идеально!");
    public static readonly Phrase NextLevel = new("Next level", "Siguiente nivel", "Nächstes Level", "Следующий уровень");
    public static readonly Phrase DoubleReward = new("Double reward", "Premio doble", "Doppelte Belohnung", "Двойная награда");

    public static readonly Phrase Lost = new("Not quite…", "Casi…", "Fast…", "Почти…");
    /// <summary>
    /// The German "Vorlage" and the Russian "образец" repeat the caption of LookCard, which lets
    /// the player tell which picture is meant. Renaming the card means renaming it here.
    /// </summary>
    public static readonly Phrase LostHint = new("The cut is off the target look.", "El corte no se parece al pedido.",
        "Der Schnitt passt nicht zur Vorlage.", "Стрижка не похожа на образец.");

    /// <summary>Slots: {0} the share reached, {1} the share the level asks for, both in per cent.</summary>
    public static readonly Phrase ShareOfNeeded = new("{0} % of {1:G7} % needed", "{0} % de {1:G7} % necesarios",
        "{0} % von {1:G7} % nötig", "{0} % из нужных {1:G7} %");

    public static readonly Phrase SkipLevel = new("Skip level", "Saltar nivel", "Level überspringen", "Пропустить уровень");
    /// <summary>
    /// Spanish has "Reintentar" here and "Otra vez" in the creative mode, though the other three
    /// languages agree.
    /// </summary>
    public static readonly Phrase TryAgain = new("Try again", "Reintentar", "Nochmal", "Ещё раз");

    public static readonly Phrase OutOfTime = new("Out of time!", "¡Se acabó el tiempo!", "Die Zeit ist um!", "Время вышло!");
    /// <summary>
    /// Explains the headline above in terms of rounds, the unit MoreRounds offers, and names the ad
    /// as the price before the player accepts.
    /// </summary>
    public static readonly Phrase RefillHint = new("Watch a short ad for more rounds.", "Mira un anuncio y consigue más rondas.",
        "Ein kurzer Clip bringt mehr Runden.", "Короткая реклама — и ещё раунды.");

    public static readonly Phrase MoreRounds = new("More rounds", "Más rondas", "Mehr Runden", "Ещё раунды");
    public static readonly Phrase NoThanks = new("No thanks", "No, gracias", "Nein, danke", "Нет, спасибо");

    public static readonly Phrase Welcome = new("Welcome, barber!", "¡Hola, barbero!", "Willkommen!", "Добро пожаловать!");

    /// <summary>
    /// Describes the same press and drag as HoldHint and DragHint, so a change to how the trimmer
    /// is handled has to reach all three.
    /// </summary>
    public static readonly Phrase WelcomeBody = new(
        "Every customer wants a look. Study it, then press the trimmer and drag it over the hair. Cut what should go, keep what should stay.",
        "Cada cliente quiere un estilo. Míralo bien, mantén pulsada la máquina y pásala por el pelo. Corta lo que sobra, deja lo demás.",
        "Jeder Kunde hat einen Wunsch. Sieh ihn dir an, halte den Trimmer gedrückt und zieh ihn über die Haare. Ab, was weg soll – der Rest bleibt.",
        "У каждого клиента своя мечта. Посмотри на образец, зажми машинку и веди по волосам. Срезай лишнее, оставляй нужное.");

    public static readonly Phrase GotIt = new("Got it", "¡Entendido!", "Alles klar", "Понятно");
}
