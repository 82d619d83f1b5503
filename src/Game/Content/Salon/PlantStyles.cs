/*
 * Builds the potted plants from a few low-triangle solids, one builder per entry of All, for
 * SalonCatalog to price and place in two corners. Heights count up from the group's origin on the
 * floor: each builder sets down a container first, then starts the plant at its rim or a little
 * below, so a change of pot height means moving the parts above it by hand. Round pots come from
 * Pot, which adds the soil; the two square ones are plain boxes.
 */
using System.Numerics;
using Chairside.Engine.Core;
using static Chairside.Game.Content.Salon.Furniture;

namespace Chairside.Game.Content.Salon;

/// <summary>The potted plants in the corners by the mirror, standing on the group's origin.</summary>
public static class PlantStyles
{
    // Deep greens: the Finish button's bright green must stand out against the room behind a head.
    private static readonly Color Leaf = new(0.12f, 0.36f, 0.17f);
    private static readonly Color Bark = new(0.42f, 0.28f, 0.16f);

    private static readonly Color Soil = new(0.22f, 0.15f, 0.10f);

    /// <summary>
    /// The swatches show the container's colour, not the plant's, and repeat it as a literal.
    /// </summary>
    public static IReadOnlyList<Style> All { get; } = new Style[]
    {
        new("Fern Pot", new Color(0.76f, 0.40f, 0.24f), g =>
        {
            Pot(g, 0.55f, 0.9f, new Color(0.76f, 0.40f, 0.24f));
            // Reaches from y = 0.75 to 2.35, so its underside sinks below the pot's rim at 0.9 and
            // no gap shows.
            Ball(g, "Fronds", new Vector3(0.95f, 0.8f, 0.95f), new Vector3(0f, 1.55f, 0f), Leaf);
            Ball(g, "Fronds Top", new Vector3(0.6f, 0.5f, 0.6f), new Vector3(0.25f, 2.2f, 0f), Leaf * 1.2f);
        }),
        new("Tall Cactus", new Color(0.20f, 0.40f, 0.80f), g =>
        {
            var cactus = new Color(0.22f, 0.44f, 0.20f);
            Pot(g, 0.45f, 0.7f, new Color(0.20f, 0.40f, 0.80f));
            Ball(g, "Stem", new Vector3(0.35f, 1.4f, 0.35f), new Vector3(0f, 2.0f, 0f), cactus);
            // The arm's inner side, at x = -0.28, lies inside the stem, which is about 0.34 wide
            // from its axis at this height, so the two join.
            Ball(g, "Arm Left", new Vector3(0.17f, 0.5f, 0.17f), new Vector3(-0.45f, 2.3f, 0f), cactus);
            Ball(g, "Arm Right", new Vector3(0.17f, 0.45f, 0.17f), new Vector3(0.45f, 2.0f, 0f), cactus);
        }),
        new("Potted Palm", new Color(0.94f, 0.94f, 0.92f), g =>
        {
            Pot(g, 0.5f, 0.8f, new Color(0.94f, 0.94f, 0.92f));
            Post(g, "Trunk", 0.1f, 2.7f, new Vector3(0f, 0.8f, 0f), Bark, segments: 6);
            for (int i = 0; i < 4; i++)
            {
                // Each box passes through the trunk's top, so four of them at 45° steps give eight
                // leaf ends. The tilt about z comes before the turn about y, so every frond has
                // one end raised and one lowered by about 0.2, whichever way it points.
                Box(g, "Frond", new Vector3(2.0f, 0.06f, 0.4f), new Vector3(0f, 3.45f, 0f), Leaf, turnZ: 12f, turnY: i * 45f);
            }
        }),
        new("Tulip Pot", new Color(0.98f, 0.82f, 0.20f), g =>
        {
            Box(g, "Pot", new Vector3(1.1f, 0.7f, 0.6f), new Vector3(0f, 0.35f, 0f), new Color(0.98f, 0.82f, 0.20f));
            foreach (var (x, h) in new[] { (-0.35f, 1.1f), (0f, 1.4f), (0.35f, 1.2f) })
            {
                Post(g, "Stem", 0.04f, h, new Vector3(x, 0.7f, 0f), Leaf, segments: 5);
                // The centre is 0.1 above the stem's tip and the bloom reaches 0.22 down, so the
                // tip ends inside it: for h = 1.4 the tip is at 2.1 and the bloom spans 1.98 to
                // 2.42.
                Ball(g, "Bloom", new Vector3(0.17f, 0.22f, 0.17f), new Vector3(x, 0.7f + h + 0.1f, 0f), new Color(0.90f, 0.16f, 0.22f));
            }
        }),
        new("Topiary Tree", new Color(0.12f, 0.12f, 0.14f), g =>
        {
            Box(g, "Planter", new Vector3(0.9f, 0.9f, 0.9f), new Vector3(0f, 0.45f, 0f), new Color(0.12f, 0.12f, 0.14f));
            // Runs from 0.9 to 3.5, through the two lower balls and into the top one, which it
            // joins across the 0.01 between 3.13 and 3.14.
            Post(g, "Stick", 0.06f, 2.6f, new Vector3(0f, 0.9f, 0f), Bark, segments: 5);
            Ball(g, "Ball Low", new Vector3(0.5f), new Vector3(0f, 1.9f, 0f), Leaf);
            Ball(g, "Ball Middle", new Vector3(0.38f), new Vector3(0f, 2.75f, 0f), Leaf);
            Ball(g, "Ball Top", new Vector3(0.26f), new Vector3(0f, 3.4f, 0f), Leaf);
        }),
    };

    /// <summary>A round pot filled with soil up to just under its rim.</summary>
    private static void Pot(SceneObject g, float radius, float height, Color color)
    {
        Post(g, "Pot", radius, height, Vector3.Zero, color, segments: 12);
        // A flattened ball centred 0.06 below the rim and 0.05 high from its middle, so its top is
        // 0.01 under the rim.
        Ball(g, "Soil", new Vector3(radius * 0.97f, 0.05f, radius * 0.97f), new Vector3(0f, height - 0.06f, 0f), Soil);
    }
}
