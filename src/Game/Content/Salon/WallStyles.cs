/*
 * Dresses one wall at a time: a builder lays plaster over the full width, then adds raised bands
 * and coloured tile sheets in front of it. SalonCatalog places four groups at the room's middle,
 * turned by 0, 90, 180 and 270 degrees, so the same pieces at z near H serve all four sides.
 * Unlike the furniture, the group's origin is not on the floor; Plaster, Band and Sheet therefore
 * add RoomShape.Floor themselves, and builders give heights above the floor. What hides what
 * depends only on how far each piece stands into the room.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using static Chairside.Game.Content.Salon.Furniture;

namespace Chairside.Game.Content.Salon;

/// <summary>
/// The walls, built once for each side of the room in the side's own frame (its plaster at z = <see cref="RoomShape.HalfSize"/>):
/// plaster with a wainscot, stripes, dark panels, bricks or tiles.
/// </summary>
public static class WallStyles
{
    private const float H = RoomShape.HalfSize;
    /// <summary>
    /// The floor lies below zero, so this is 9 - (-5) = 14.
    /// </summary>
    private const float Height = RoomShape.Ceiling - RoomShape.Floor;
    private static readonly Color White = new(0.94f, 0.93f, 0.90f);

    public static IReadOnlyList<Style> All { get; } = new Style[]
    {
        new("Cream Wainscot Walls", new Color(0.30f, 0.52f, 0.50f), g =>
        {
            Plaster(g, new Color(0.80f, 0.72f, 0.63f));
            Band(g, "Wainscot", 0f, 2.6f, 0.12f, new Color(0.30f, 0.52f, 0.50f));
            // Spans 2.53 to 2.67 and stands out further than the wainscot, so it covers that
            // panel's top edge at 2.6.
            Band(g, "Rail", 2.53f, 0.14f, 0.2f, new Color(0.92f, 0.90f, 0.86f));
        }),
        new("Mint Stripe Walls", new Color(0.56f, 0.82f, 0.70f), g =>
        {
            Plaster(g, new Color(0.56f, 0.82f, 0.70f));
            // Sixteen stripes over 16 units are 1 wide each. The count is even, so a wall that
            // starts mint ends white and the alternation carries on round the corners.
            Sheet(g, "Stripes", 0f, Height, 16, 1, (i, _) => i % 2 == 0 ? new Color(0.56f, 0.82f, 0.70f) : White);
            Band(g, "Skirting", 0f, 0.6f, 0.14f, White);
        }),
        new("Navy Panel Walls", new Color(0.16f, 0.20f, 0.38f), g =>
        {
            Plaster(g, new Color(0.16f, 0.20f, 0.38f));
            Band(g, "Panelling", 0f, 4.2f, 0.14f, new Color(0.32f, 0.19f, 0.11f));
            Band(g, "Gold Rail", 4.13f, 0.16f, 0.22f, new Color(0.85f, 0.66f, 0.25f));
            Band(g, "Picture Rail", 11.6f, 0.12f, 0.18f, new Color(0.85f, 0.66f, 0.25f));
        }),
        new("Blush Brick Walls", new Color(0.70f, 0.32f, 0.26f), g =>
        {
            Plaster(g, new Color(0.95f, 0.78f, 0.78f));
            // Bricks are 1 wide and 0.4 high. The colour runs through three shades along a row,
            // and odd rows start one shade later: row 0 goes 0, 1, 2 and row 1 goes 1, 2, 0. Only
            // the colours shift; the joints stay in line.
            Sheet(g, "Bricks", 0f, 3.6f, 16, 9, (i, j) => ((i + j % 2) % 3) switch
            {
                0 => new Color(0.70f, 0.32f, 0.26f),
                1 => new Color(0.62f, 0.27f, 0.22f),
                _ => new Color(0.76f, 0.40f, 0.30f),
            });
        }),
        new("Charcoal Tile Walls", new Color(0.24f, 0.25f, 0.28f), g =>
        {
            Plaster(g, new Color(0.24f, 0.25f, 0.28f));
            Sheet(g, "Tiles", 0f, 5.4f, 20, 9, (i, j) => (i + j) % 2 == 0 ? White : new Color(0.86f, 0.87f, 0.88f));
            Band(g, "Yellow Band", 5.33f, 0.22f, 0.16f, new Color(0.98f, 0.78f, 0.20f));
        }),
    };

    /// <summary>
    /// The box is centred on z = H and 0.1 thick, so its visible face is at H - 0.05; anything
    /// meant to show must stand nearer the room than that.
    /// </summary>
    private static void Plaster(SceneObject wall, Color color) =>
        Box(wall, "Plaster", new Vector3(2f * H, Height, 0.1f), new Vector3(0f, RoomShape.Floor + Height / 2f, H), color);

    /// <summary>A band along the whole wall from <paramref name="bottom"/> above the floor, standing out by <paramref name="depth"/>.</summary>
    private static void Band(SceneObject wall, string name, float bottom, float height, float depth, Color color) =>
        Box(wall, name, new Vector3(2f * H, height, depth), new Vector3(0f, RoomShape.Floor + bottom + height / 2f, H - depth / 2f + 0.02f), color);

    /// <summary>A tiled sheet just in front of the plaster, from <paramref name="bottom"/> up by <paramref name="height"/>.</summary>
    private static void Sheet(SceneObject wall, string name, float bottom, float height, int across, int down, Func<int, int, Color> color)
    {
        var o = new SceneObject(name, wall);
        // Tiles centres its grid on the origin, hence the half height; z is 0.02 before the
        // plaster's face, and bands deeper than 0.09 cover the sheet.
        o.Transform.LocalPosition = new Vector3(0f, RoomShape.Floor + bottom + height / 2f, H - 0.07f);
        // Built without Piece because the colours sit in the mesh, tile by tile; the material
        // stays white so as not to tint them.
        o.AddComponent(new MeshRenderer
        {
            Mesh = Tiles(name, new Vector2(2f * H, height), across, down, color),
            Material = new Material(Color.White, name),
        });
    }
}
