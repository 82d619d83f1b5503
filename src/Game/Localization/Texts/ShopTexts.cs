/*
 * Supplies the machine shop's wording as static Phrase objects, each holding four strings in the
 * order English, Spanish, German, Russian. Model names go through Brand, which repeats one string
 * in the four places, while buttons, hints, tabs and notes carry separate translations. Names and
 * notes come in five blocks of five, one block per machine kind. MMCanvas.ShowDetails displays a
 * model's name and description as phrases, but builds its save keys from a separate title string.
 */
namespace Chairside.Game.Localization.Texts;

/// <summary>
/// The machine shop: its words, and the names and one-line descriptions of every machine model. Model names are
/// brand names and read the same in every language.
/// </summary>
public static class ShopTexts
{
    /// <summary>
    /// Has the same four strings as SalonTexts.Buy but is a separate object, so a change to one
    /// leaves the other as it is.
    /// </summary>
    public static readonly Phrase Buy = new("Buy", "Comprar", "Kaufen", "Купить");
    /// <summary>
    /// With Buy and Selected this covers the three states MMCanvas.ShowDetails tells apart: not
    /// owned, owned but not selected, and owned and selected. The Spanish "esta" is feminine to
    /// agree with "máquina"; "girarla" in DragToTurn follows the same rule.
    /// </summary>
    public static readonly Phrase Select = new("Use this one", "Usar esta", "Benutzen", "Выбрать");
    public static readonly Phrase Selected = new("In use", "En uso", "In Benutzung", "Используется");
    public static readonly Phrase Free = new("Free", "Gratis", "Gratis", "Бесплатно");
    public static readonly Phrase NotAvailable = new("Coming soon", "Muy pronto", "Bald verfügbar", "Скоро в продаже");
    /// <summary>
    /// Fits the time between opening a tab and pressing a model, when MMCanvas.ButtonClick has
    /// cleared the current model and switched pickHint on.
    /// </summary>
    public static readonly Phrase PickAModel = new("Pick a model below", "Elige un modelo abajo", "Wähle unten ein Modell", "Выберите модель ниже");
    public static readonly Phrase DragToTurn = new("Drag to turn it", "Arrastra para girarla", "Zum Drehen ziehen", "Потяните, чтобы повернуть");

    /// <summary>
    /// The captions run in the same order as the model blocks below. MMCanvas finds a tab by its
    /// number and a kind by MachineType, not by these words, so a caption can be reworded without
    /// affecting either.
    /// </summary>
    public static readonly Phrase TabTrimmer = new("Trimmer", "Máquina", "Trimmer", "Машинка");
    public static readonly Phrase TabRazor = new("Razor", "Navaja", "Rasierer", "Бритва");
    public static readonly Phrase TabColour = new("Colour", "Tinte", "Farbe", "Краска");
    public static readonly Phrase TabTransplant = new("Transplant", "Implante", "Implantat", "Пересадка");
    public static readonly Phrase TabNose = new("Nose", "Nariz", "Nase", "Нос");

    /// <summary>
    /// Trimmer names. MMCanvas.StartingModels spells "Blade Runner" the same way as a plain string
    /// and builds save keys from it; the two aren't linked in code, so a new display name here
    /// leaves existing purchases under the old key.
    /// </summary>
    public static readonly Phrase BladeRunner = Brand("Blade Runner");
    public static readonly Phrase FadeFalcon = Brand("Fade Falcon");
    public static readonly Phrase BuzzBaron = Brand("Buzz Baron");
    public static readonly Phrase ContourKing = Brand("Contour King");
    public static readonly Phrase IronTitan = Brand("Iron Titan");

    /// <summary>
    /// Each note belongs to the name field without the Note suffix. Nothing in the language ties
    /// the pair together, so a renamed or replaced model needs its note checked by hand.
    /// </summary>
    public static readonly Phrase BladeRunnerNote = new("The trusty all-rounder every barber starts with.",
        "El clásico fiable con el que empieza todo barbero.", "Der treue Allrounder, mit dem jeder anfängt.",
        "Надёжный универсал, с него начинает каждый.");
    public static readonly Phrase FadeFalconNote = new("Slim and quick, made for sharp fades.", "Fina y veloz, hecha para degradados nítidos.",
        "Schlank und flink, wie gemacht für Fades.", "Тонкая и быстрая — для чётких фейдов.");
    public static readonly Phrase BuzzBaronNote = new("Short and heavy, with fins to keep it cool.", "Corta y robusta, con aletas para no calentarse.",
        "Kurz und kräftig, mit Rippen zum Kühlen.", "Короткая и мощная, с рёбрами охлаждения.");
    public static readonly Phrase ContourKingNote = new("A tapered body that follows every line.", "Un cuerpo estilizado que sigue cada línea.",
        "Schmal zulaufend, folgt jeder Kontur.", "Сужающийся корпус для точных контуров.");
    public static readonly Phrase IronTitanNote = new("A square-cut flagship with a wide blade.", "La joya de la casa: cuerpo recto, cuchilla ancha.",
        "Das kantige Spitzenmodell mit breiter Klinge.", "Гранёный флагман с широким ножом.");

    /// <summary>
    /// Razor names. The lower-case "s" in "Razor strike" matches the entry in
    /// MMCanvas.StartingModels letter for letter.
    /// </summary>
    public static readonly Phrase RazorStrike = Brand("Razor strike");
    public static readonly Phrase SilkGlide = Brand("Silk Glide");
    public static readonly Phrase EdgeViper = Brand("Edge Viper");
    public static readonly Phrase ChromeComet = Brand("Chrome Comet");
    public static readonly Phrase RegalEdge = Brand("Regal Edge");

    /// <summary>
    /// The razor notes state the model's build: three blades here, five in SilkGlideNote, two in
    /// RegalEdgeNote. Such a count stands in all four strings and has to be changed in each.
    /// </summary>
    public static readonly Phrase RazorStrikeNote = new("A three-blade classic for a clean shave.", "Un clásico de tres hojas para un apurado limpio.",
        "Der Dreiklingen-Klassiker für glatte Haut.", "Классика с тремя лезвиями для чистого бритья.");
    public static readonly Phrase SilkGlideNote = new("Five blades that glide over stubble like silk.", "Cinco hojas que se deslizan como la seda.",
        "Fünf Klingen gleiten wie Seide über Stoppeln.", "Пять лезвий скользят по щетине как шёлк.");
    public static readonly Phrase EdgeViperNote = new("A double-edged safety razor with real bite.", "Maquinilla de doble filo con mucho mordiente.",
        "Ein Rasierhobel mit zwei scharfen Kanten.", "Станок с двусторонним лезвием и хваткой.");
    public static readonly Phrase ChromeCometNote = new("A rolling head that hugs every curve.", "Un cabezal redondo que abraza cada curva.",
        "Ein runder Kopf, der jeder Rundung folgt.", "Круглая головка повторяет каждый изгиб.");
    public static readonly Phrase RegalEdgeNote = new("Twin blades and a trimmer for crisp lines.", "Doble hoja y recortador para líneas nítidas.",
        "Zwei Klingen und ein Trimmer für klare Linien.", "Два лезвия и триммер для чётких линий.");

    /// <summary>
    /// Colour tool names. "ColorCrafter" is one word with the American spelling, as in
    /// MMCanvas.StartingModels, while the shop's own English says "Colour"; a spelling clean-up
    /// must leave the brand alone.
    /// </summary>
    public static readonly Phrase ColorCrafter = Brand("ColorCrafter");
    public static readonly Phrase TintTornado = Brand("Tint Tornado");
    public static readonly Phrase HueHero = Brand("Hue Hero");
    public static readonly Phrase PigmentPro = Brand("Pigment Pro");
    public static readonly Phrase RainbowRocket = Brand("Rainbow Rocket");

    public static readonly Phrase ColorCrafterNote = new("Combs the dye straight into the hair.", "Peina el tinte directamente en el pelo.",
        "Kämmt die Farbe direkt ins Haar.", "Наносит краску прямо расчёской.");
    public static readonly Phrase TintTornadoNote = new("A dense brush that spreads colour fast.", "Un cepillo tupido que reparte el color al vuelo.",
        "Eine dichte Bürste verteilt die Farbe im Nu.", "Густая щётка быстро распределяет цвет.");
    public static readonly Phrase HueHeroNote = new("An extra-wide comb for big sections.", "Un peine extraancho para mechones grandes.",
        "Ein extrabreiter Kamm für große Partien.", "Широкая расчёска для больших прядей.");
    public static readonly Phrase PigmentProNote = new("A fan of bristles for soft blends.", "Un abanico de cerdas para fundidos suaves.",
        "Ein Borstenfächer für weiche Übergänge.", "Веер щетинок для мягких переходов.");
    public static readonly Phrase RainbowRocketNote = new("A roller that lays on even colour.", "Un rodillo que deja un color uniforme.",
        "Eine Rolle für gleichmäßige Farbe.", "Валик для ровного окрашивания.");

    public static readonly Phrase HairMaster = Brand("Hair Master");
    public static readonly Phrase RootRebel = Brand("Root Rebel");
    public static readonly Phrase FollicleForge = Brand("Follicle Forge");
    public static readonly Phrase GraftGenius = Brand("Graft Genius");
    public static readonly Phrase ScalpSculptor = Brand("Scalp Sculptor");

    /// <summary>
    /// "Graft" is kept as a loan word in German and as "графт" in Russian, but Spanish uses
    /// "injerto". The other notes of this block that mention grafts hold to the same terms.
    /// </summary>
    public static readonly Phrase HairMasterNote = new("Plants new hair, one graft at a time.", "Implanta pelo nuevo, injerto a injerto.",
        "Setzt neues Haar, Graft für Graft.", "Пересаживает волосы по одному графту.");
    public static readonly Phrase RootRebelNote = new("A long needle for deep, sure planting.", "Aguja larga para implantar hondo y seguro.",
        "Lange Nadel für tiefes, sicheres Setzen.", "Длинная игла для глубокой пересадки.");
    public static readonly Phrase FollicleForgeNote = new("Two chambers, twice the grafts.", "Dos cámaras, el doble de injertos.",
        "Zwei Kammern, doppelt so viele Grafts.", "Две камеры — вдвое больше графтов.");
    public static readonly Phrase GraftGeniusNote = new("A big counter keeps every graft in view.", "Un gran contador para no perder ningún injerto.",
        "Ein großer Zähler behält jedes Graft im Blick.", "Большой счётчик следит за каждым графтом.");
    public static readonly Phrase ScalpSculptorNote = new("A broad thumb cap for a steady hand.", "Un tope ancho para una mano firme.",
        "Eine breite Daumenkappe für ruhige Hände.", "Широкий упор для твёрдой руки.");

    /// <summary>
    /// Nose trimmer names. "Nose Ninja" is this kind's entry in MMCanvas.StartingModels, so the
    /// first name in each of the five blocks is a model the player owns from the first run.
    /// </summary>
    public static readonly Phrase NoseNinja = Brand("Nose Ninja");
    public static readonly Phrase SnoutScout = Brand("Snout Scout");
    public static readonly Phrase NostrilKnight = Brand("Nostril Knight");
    public static readonly Phrase WhiskerWasp = Brand("Whisker Wasp");
    public static readonly Phrase TurboSniffer = Brand("Turbo Sniffer");

    public static readonly Phrase NoseNinjaNote = new("Quiet, quick and it never pulls.", "Silenciosa, rápida y nunca da tirones.",
        "Leise, schnell und ziept nie.", "Тихий, быстрый и никогда не дёргает.");
    public static readonly Phrase SnoutScoutNote = new("A rotary cap with six sharp slots.", "Cabezal giratorio con seis ranuras afiladas.",
        "Drehkappe mit sechs scharfen Schlitzen.", "Роторная насадка с шестью прорезями.");
    public static readonly Phrase NostrilKnightNote = new("A tall dome cap that reaches deep.", "Un cabezal alto que llega hasta el fondo.",
        "Eine hohe Kappe, die tief hineinreicht.", "Высокий купол достаёт глубоко.");
    public static readonly Phrase WhiskerWaspNote = new("A guard ring keeps the blades safe.", "Un anillo protector cuida las cuchillas.",
        "Ein Schutzring hält die Klingen sicher.", "Защитное кольцо бережёт лезвия.");
    public static readonly Phrase TurboSnifferNote = new("A slim pointed tip for fine work.", "Punta fina para trabajos de precisión.",
        "Schlanke Spitze für feine Arbeit.", "Тонкий носик для ювелирной работы.");

    /// <summary>
    /// Passes one string to all four language places, so a brand name can't differ between
    /// languages. Being a static method, it can be used in the field initialisers above whatever
    /// their order.
    /// </summary>
    private static Phrase Brand(string name) => new(name, name, name, name);
}
