/*
 * Holds the fixed table of machines on sale and turns an entry of it into a scene model. The table
 * is filled once: Row stamps each model with its kind and its position, and Of, All and AllTitles
 * read the result. All walks Kinds rather than the dictionary, so a kind needs a place in both:
 * one absent from Kinds is left out of All, and one absent from ByKind makes Of throw
 * KeyNotFoundException. SelectedKey names the save key holding a chosen position, and BuildModel
 * hands an entry's look to the builder for its kind.
 */
using Chairside.Engine.Core;
using Chairside.Game.Content.Customers;
using Chairside.Game.Shell;
using Chairside.Game.Tools;
using static Chairside.Game.Localization.Texts.ShopTexts;

namespace Chairside.Game.Content.Machines;

/// <summary>
/// Every machine model, five per kind in shop order: the first of each kind is the free one every player starts
/// with, and the price rises along the row. The shop sells them and every grooming scene builds them in this order,
/// so a model's place here is its number in both.
/// </summary>
public static class MachineCatalog
{
    /// <summary>The kinds in the order of the shop's tabs.</summary>
    public static readonly IReadOnlyList<MachineType> Kinds =
        new[] { MachineType.Trimmer, MachineType.Razor, MachineType.HairColor, MachineType.HairTransplant, MachineType.NoseTrimmer };

    /// <summary>
    /// Each line gives name, note, price and look; in the look the first colour is the body, the
    /// second the accent, and only transplant machines add a fourth value, the graft colour. A
    /// line's position becomes its Counter, the number kept under SelectedKey, so inserting or
    /// reordering lines makes a stored choice point at another model, while appending does not.
    /// Head is independent of position: ContourKing has Counter 3 and Head 4, IronTitan Counter 4
    /// and Head 3. Knobs a shape leaves out keep MachineShape's defaults, so FadeFalcon has Taper 1
    /// and no fins.
    /// </summary>
    private static readonly Dictionary<MachineType, IReadOnlyList<MachineEntry>> ByKind = new()
    {
        [MachineType.Trimmer] = Row(MachineType.Trimmer,
            (BladeRunner, BladeRunnerNote, 0, new(new(0.15f, 0.62f, 0.58f), new(0.98f, 0.45f, 0.32f), MachineShape.Standard)),
            (FadeFalcon, FadeFalconNote, 400, new(new(0.13f, 0.13f, 0.15f), new(0.95f, 0.75f, 0.25f),
                new MachineShape { Length = 1.15f, Girth = 0.82f, Sides = 6, Rings = 2, Head = 1 })),
            (BuzzBaron, BuzzBaronNote, 900, new(new(0.8f, 0.16f, 0.18f), new(0.93f, 0.93f, 0.96f),
                new MachineShape { Length = 0.82f, Girth = 1.18f, Fins = 4, Head = 2 })),
            (ContourKing, ContourKingNote, 1600, new(new(0.94f, 0.94f, 0.96f), new(0.2f, 0.4f, 0.9f),
                new MachineShape { Taper = 0.68f, Rings = 3, Head = 4 })),
            (IronTitan, IronTitanNote, 2500, new(new(0.33f, 0.36f, 0.42f), new(0.62f, 0.9f, 0.2f),
                new MachineShape { Sides = 4, Girth = 1.1f, Length = 1.05f, Fins = 2, Head = 3 }))),
        [MachineType.Razor] = Row(MachineType.Razor,
            (RazorStrike, RazorStrikeNote, 0, new(new(0.2f, 0.36f, 0.78f), new(0.96f, 0.76f, 0.22f), MachineShape.Standard)),
            (SilkGlide, SilkGlideNote, 350, new(new(0.93f, 0.68f, 0.77f), new(0.97f, 0.97f, 0.98f),
                new MachineShape { Taper = 0.78f, Girth = 0.9f, Head = 1 })),
            (EdgeViper, EdgeViperNote, 800, new(new(0.1f, 0.4f, 0.24f), new(0.7f, 0.92f, 0.3f),
                new MachineShape { Sides = 8, Length = 0.85f, Rings = 2, Head = 2 })),
            (ChromeComet, ChromeCometNote, 1400, new(new(0.7f, 0.72f, 0.77f), new(0.98f, 0.5f, 0.15f),
                new MachineShape { Girth = 1.15f, Fins = 3, Head = 3 })),
            (RegalEdge, RegalEdgeNote, 2200, new(new(0.36f, 0.15f, 0.5f), new(0.95f, 0.78f, 0.3f),
                new MachineShape { Sides = 6, Rings = 3, Length = 1.1f, Head = 4 }))),
        [MachineType.HairColor] = Row(MachineType.HairColor,
            (ColorCrafter, ColorCrafterNote, 0, new(new(0.93f, 0.92f, 0.95f), new(0.62f, 0.16f, 0.55f), MachineShape.Standard)),
            (TintTornado, TintTornadoNote, 450, new(new(0.2f, 0.2f, 0.24f), new(0.1f, 0.75f, 0.8f),
                new MachineShape { Sides = 6, Rings = 2, Head = 1 })),
            (HueHero, HueHeroNote, 1000, new(new(0.98f, 0.8f, 0.2f), new(0.88f, 0.28f, 0.18f),
                new MachineShape { Girth = 1.15f, Length = 0.85f, Fins = 2, Head = 2 })),
            (PigmentPro, PigmentProNote, 1700, new(new(0.55f, 0.8f, 0.95f), new(0.32f, 0.2f, 0.72f),
                new MachineShape { Taper = 0.7f, Length = 1.1f, Head = 3 })),
            (RainbowRocket, RainbowRocketNote, 2600, new(new(0.96f, 0.55f, 0.75f), new(0.25f, 0.8f, 0.38f),
                new MachineShape { Sides = 4, Rings = 3, Fins = 4, Head = 4 }))),
        [MachineType.HairTransplant] = Row(MachineType.HairTransplant,
            (HairMaster, HairMasterNote, 0, new(new(0.2f, 0.3f, 0.62f), new(0.98f, 0.72f, 0.2f), MachineShape.Standard, CustomerColors.HairDarkBrown)),
            (RootRebel, RootRebelNote, 500, new(new(0.85f, 0.25f, 0.2f), new(0.2f, 0.2f, 0.22f),
                new MachineShape { Length = 1.2f, Girth = 0.85f, Head = 1 }, CustomerColors.HairBlack)),
            (FollicleForge, FollicleForgeNote, 1100, new(new(0.92f, 0.92f, 0.94f), new(0.15f, 0.65f, 0.5f),
                new MachineShape { Sides = 6, Head = 2 }, CustomerColors.HairBlond)),
            (GraftGenius, GraftGeniusNote, 1800, new(new(0.2f, 0.2f, 0.24f), new(0.3f, 0.88f, 0.6f),
                new MachineShape { Rings = 3, Fins = 1, Head = 3 }, CustomerColors.HairGinger)),
            (ScalpSculptor, ScalpSculptorNote, 2800, new(new(0.55f, 0.35f, 0.75f), new(0.98f, 0.82f, 0.35f),
                new MachineShape { Taper = 0.75f, Sides = 8, Fins = 3, Head = 4 }, CustomerColors.HairBrown))),
        [MachineType.NoseTrimmer] = Row(MachineType.NoseTrimmer,
            (NoseNinja, NoseNinjaNote, 0, new(new(0.16f, 0.17f, 0.2f), new(0.9f, 0.2f, 0.3f), MachineShape.Standard)),
            (SnoutScout, SnoutScoutNote, 300, new(new(0.95f, 0.6f, 0.15f), new(0.2f, 0.2f, 0.22f),
                new MachineShape { Girth = 1.15f, Length = 0.85f, Head = 1 })),
            (NostrilKnight, NostrilKnightNote, 700, new(new(0.75f, 0.77f, 0.82f), new(0.2f, 0.35f, 0.85f),
                new MachineShape { Sides = 8, Rings = 2, Head = 2 })),
            (WhiskerWasp, WhiskerWaspNote, 1300, new(new(0.98f, 0.8f, 0.15f), new(0.12f, 0.12f, 0.12f),
                new MachineShape { Rings = 3, Fins = 4, Head = 3 })),
            (TurboSniffer, TurboSnifferNote, 2000, new(new(0.1f, 0.5f, 0.45f), new(0.95f, 0.95f, 0.97f),
                new MachineShape { Taper = 0.7f, Sides = 6, Length = 1.1f, Head = 4 }))),
    };

    /// <summary>The models of <paramref name="kind"/> in shop order.</summary>
    public static IReadOnlyList<MachineEntry> Of(MachineType kind) => ByKind[kind];

    /// <summary>Every model, kind by kind in tab order.</summary>
    public static IEnumerable<MachineEntry> All => Kinds.SelectMany(Of);

    /// <summary>Every model's stored title; they share one key space with the salon's variant names.</summary>
    public static IReadOnlyList<string> AllTitles => All.Select(e => e.Title).ToList();

    /// <summary>The key that holds the number of the model in use for <paramref name="kind"/>.</summary>
    public static string SelectedKey(MachineType kind) => kind switch
    {
        MachineType.Trimmer => SaveKeys.TrimmerSelected,
        MachineType.Razor => SaveKeys.RazorSelected,
        MachineType.HairColor => SaveKeys.HairColorSelected,
        MachineType.HairTransplant => SaveKeys.HairTransplantSelected,
        _ => SaveKeys.NoseTrimmerSelected,
    };

    /// <summary>The bare model of <paramref name="entry"/>, as the shop shows it: no tool behaviour, blade and all.</summary>
    public static SceneObject BuildModel(MachineEntry entry, int machineLayer, int bladeLayer)
    {
        // The builders receive the entry's Title as the model's name. That is the English name, so
        // the object is called the same in every language.
        var look = entry.Look;
        // Accent means something different by kind: for a hair-colour machine it is passed as the
        // dye, so it also colours the bristles and the window. Only the transplant builder takes
        // Contents. The last arm catches whatever is not named above, so a new kind without its
        // own arm would be built as a nose trimmer, just as SelectedKey would give it the nose
        // trimmer's key. Only Root is returned; the blade and the bodywork come along as its
        // children, but the separate Blade, Ray and Tinted references are dropped.
        return entry.Kind switch
        {
            MachineType.Trimmer => TrimmerModel.Build(entry.Title, look.Body, look.Accent, machineLayer, bladeLayer, look.Shape).Root,
            MachineType.Razor => RazorModel.Build(entry.Title, look.Body, look.Accent, machineLayer, bladeLayer, look.Shape).Root,
            MachineType.HairColor => ColorCrafterModel.Build(entry.Title, look.Body, look.Accent, machineLayer, bladeLayer, look.Shape).Root,
            MachineType.HairTransplant => HairMasterModel.Build(entry.Title, look.Body, look.Accent, look.Contents, machineLayer, bladeLayer,
                look.Shape).Root,
            _ => NoseTrimmerModel.Build(entry.Title, look.Body, look.Accent, machineLayer, bladeLayer, look.Shape).Root,
        };
    }

    /// <summary>
    /// The index from Select becomes the Counter, so counters run from 0 without gaps and equal the
    /// place in the returned list: five models get 0 to 4, and Of(kind)[n].Counter is n. ToList
    /// matters because Select is lazy; without it each pass over a row would create new entries,
    /// and callers would not get the same instances twice. The named tuple type is also what lets
    /// the table write its looks as a bare new(...). Available is not set here, so each entry keeps
    /// its default of true.
    /// </summary>
    private static IReadOnlyList<MachineEntry> Row(MachineType kind,
        params (Localization.Phrase Name, Localization.Phrase Note, int Price, MachineLook Look)[] models) =>
        models.Select((m, i) => new MachineEntry(kind, i, m.Name, m.Note, m.Price, m.Look)).ToList();
}
