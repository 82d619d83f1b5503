using System.Numerics;
using Chairside.Game.Localization.Texts;

namespace Chairside.Game.Content.Salon;

/// <summary>
/// The salon's decoration slots with their variants and prices. Variant 0 of every slot is free; the other four cost
/// <see cref="Prices"/>, the same ladder in every slot. Decorating all six slots costs 6 × (100 + 300 + 550 + 950) =
/// 11,400: about what the twenty levels pay once through (100 + 150 + … + 1050 = 11,500), so the last pieces come
/// with the last levels, and sooner only with double rewards or shared snapshots. The first win buys a first piece.
/// </summary>
public static class SalonCatalog
{
    public static IReadOnlyList<int> Prices { get; } = new[] { 0, 100, 300, 550, 950 };

    private const float H = RoomShape.HalfSize;
    private const float Floor = RoomShape.Floor;

    /// <summary>The chair's place: the middle of the room, a little towards the mirror.</summary>
    public static readonly Vector3 ChairSpot = new(0f, Floor, 2.2f);

    /// <summary>Where the mirror hangs on the mirror wall: its back just off the plaster, so that no two faces share a plane.</summary>
    public static readonly Vector3 MirrorSpot = new(0f, 0.35f, H - 0.08f);

    /// <summary>The salon's overview: from the door, the chair in front of the mirror.</summary>
    public static readonly Placement Overview = Placement.Looking(new Vector3(0f, 2.8f, -7.2f), new Vector3(0f, -1.6f, 4f));

    public static IReadOnlyList<SalonSlot> Slots { get; } = new[]
    {
        Slot("Floor", SalonTexts.Floor, FloorStyles.All, wobbles: false, inLevel: true,
            Placement.Looking(new Vector3(0f, 5.5f, -5.5f), new Vector3(0f, Floor, 1.5f)),
            new Placement(new Vector3(0f, Floor, 0f), Vector3.Zero)),
        Slot("Walls", SalonTexts.Walls, WallStyles.All, wobbles: false, inLevel: true,
            Placement.Looking(new Vector3(-4.5f, 1.2f, -5.5f), new Vector3(2.5f, -0.5f, 8f)),
            Enumerable.Range(0, 4).Select(side => new Placement(Vector3.Zero, new Vector3(0f, side * 90f, 0f))).ToArray()),
        Slot("Chair", SalonTexts.Chair, ChairStyles.All, wobbles: true, inLevel: false,
            Placement.Looking(new Vector3(3.2f, 0.2f, -4.2f), new Vector3(0f, -2.4f, 2.2f)),
            new Placement(ChairSpot, Vector3.Zero)),
        Slot("Mirror", SalonTexts.Mirror, MirrorStyles.All, wobbles: true, inLevel: true,
            Placement.Looking(new Vector3(0f, 0.3f, -1.2f), MirrorSpot + new Vector3(0f, -0.2f, 0f)),
            new Placement(MirrorSpot, Vector3.Zero)),
        Slot("Lamps", SalonTexts.Lamps, LampStyles.All, wobbles: true, inLevel: true,
            Placement.Looking(new Vector3(0.4f, 1.4f, 1.0f), new Vector3(3.6f, 1.6f, H)),
            new Placement(new Vector3(3.6f, 1.6f, H - 0.05f), Vector3.Zero), new Placement(new Vector3(-3.6f, 1.6f, H - 0.05f), Vector3.Zero)),
        Slot("Plants", SalonTexts.Plants, PlantStyles.All, wobbles: true, inLevel: true,
            Placement.Looking(new Vector3(0.6f, -0.6f, 0.2f), new Vector3(4.3f, -3.6f, 6.6f)),
            new Placement(new Vector3(4.3f, Floor, 6.6f), Vector3.Zero), new Placement(new Vector3(-4.3f, Floor, 6.6f), Vector3.Zero)),
    };

    /// <summary>Every variant name of the salon; they share the store's key space with the machine titles and the levels.</summary>
    public static IReadOnlyList<string> AllNames { get; } = Slots.SelectMany(s => s.Variants).Select(v => v.Name).ToArray();

    private static SalonSlot Slot(string key, Localization.Phrase title, IReadOnlyList<Style> styles, bool wobbles, bool inLevel,
        Placement stand, params Placement[] groups) =>
        new(key, title, styles.Select((s, i) => new SalonVariant(s.Name, Prices[i], s.Swatch, wobbles, s.Build)).ToArray(), groups, stand, inLevel);
}
