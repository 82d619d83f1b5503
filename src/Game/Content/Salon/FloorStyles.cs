/*
 * Lays each floor as a single mesh over a square of side Size. An entry in All gives Floor a grid
 * and a rule from tile indices to colour; Floor has Tiles make the mesh and attaches its renderer
 * to the given group.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using static Chairside.Game.Content.Salon.Furniture;

namespace Chairside.Game.Content.Salon;

/// <summary>The floors: one tiled mesh each, told apart by the size and the shape of their tiles as much as by colour.</summary>
public static class FloorStyles
{
    public const float Size = 2f * RoomShape.HalfSize;

    /// <summary>
    /// More tiles across means narrower ones, as Size is fixed: 16 by 3 gives long planks. In the
    /// marble rule, + 16 keeps i - j from going negative, since % keeps the sign: tile (0, 1) gives
    /// 15 % 4 = 3, cream, where -1 would count as green.
    /// </summary>
    public static IReadOnlyList<Style> All { get; } = new Style[]
    {
        new("Chequered Floor", new Color(0.16f, 0.16f, 0.18f), g => Floor(g, 12, 12, (i, j) =>
            (i + j) % 2 == 0 ? new Color(0.92f, 0.91f, 0.88f) : new Color(0.16f, 0.16f, 0.18f))),
        new("Oak Plank Floor", new Color(0.62f, 0.42f, 0.24f), g => Floor(g, 16, 3, (i, j) =>
            ((i * 7 + j * 3) % 3) switch
            {
                0 => new Color(0.62f, 0.42f, 0.24f),
                1 => new Color(0.55f, 0.36f, 0.20f),
                _ => new Color(0.68f, 0.48f, 0.28f),
            })),
        new("Terracotta Floor", new Color(0.78f, 0.40f, 0.26f), g => Floor(g, 6, 6, (i, j) =>
            (i + j) % 2 == 0 ? new Color(0.78f, 0.40f, 0.26f) : new Color(0.86f, 0.55f, 0.36f))),
        new("Seaside Mosaic Floor", new Color(0.20f, 0.50f, 0.80f), g => Floor(g, 16, 16, (i, j) =>
            ((i + 2 * j) % 3) switch
            {
                0 => new Color(0.20f, 0.50f, 0.80f),
                1 => new Color(0.95f, 0.96f, 0.97f),
                _ => new Color(0.30f, 0.75f, 0.78f),
            })),
        new("Green Marble Floor", new Color(0.12f, 0.36f, 0.28f), g => Floor(g, 8, 8, (i, j) =>
            ((i - j + 16) % 4) < 2 ? new Color(0.12f, 0.36f, 0.28f) : new Color(0.90f, 0.88f, 0.80f))),
    };

    private static void Floor(SceneObject group, int across, int down, Func<int, int, Color> color)
    {
        var mesh = Tiles("Floor", new Vector2(Size), across, down, color, facingUp: true);
        // The material is white because the tile colours are already given to the mesh.
        group.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(Color.White, "Floor") });
    }
}
