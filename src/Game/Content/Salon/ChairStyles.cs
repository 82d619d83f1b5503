/*
 * Assembles barber chairs from boxes, posts and balls. Each entry in All pairs a name and a colour
 * with a lambda that adds parts to the group it is handed, so no part exists until that lambda
 * runs. The numbers treat a box's position as its centre and a post's as its foot, with y = 0 as
 * the floor. Arms is shared by the chairs with box-shaped armrests, while the bubble chair places
 * its own.
 */
using System.Numerics;
using Chairside.Engine.Core;
using static Chairside.Game.Content.Salon.Furniture;

namespace Chairside.Game.Content.Salon;

/// <summary>The barber chairs, standing on the group's origin with their seat facing −z.</summary>
public static class ChairStyles
{
    private static readonly Color Chrome = new(0.75f, 0.77f, 0.80f);

    /// <summary>
    /// Built once, when the class is initialised. The colour beside each name is repeated as a
    /// local inside its lambda, so a recolour has to change both.
    /// </summary>
    public static IReadOnlyList<Style> All { get; } = new Style[]
    {
        new("Classic Red Chair", new Color(0.72f, 0.12f, 0.14f), g =>
        {
            var red = new Color(0.72f, 0.12f, 0.14f);
            Pedestal(g, Chrome);
            // The column ends at 0.15 + 1.4 = 1.55 and the seat's underside is at 1.75 - 0.225 =
            // 1.525, so the two overlap slightly and no gap shows.
            Box(g, "Seat", new Vector3(1.9f, 0.45f, 1.7f), new Vector3(0f, 1.75f, 0f), red);
            Box(g, "Back", new Vector3(1.9f, 2.2f, 0.35f), new Vector3(0f, 3.0f, 0.75f), red);
            Arms(g, new Vector3(0.3f, 0.25f, 1.5f), 2.3f, Chrome);
            Box(g, "Footrest", new Vector3(1.2f, 0.12f, 0.5f), new Vector3(0f, 0.7f, -1.3f), Chrome);
        }),
        new("Black Studio Chair", new Color(0.12f, 0.12f, 0.14f), g =>
        {
            var black = new Color(0.12f, 0.12f, 0.14f);
            Box(g, "Base", new Vector3(1.6f, 0.2f, 1.6f), new Vector3(0f, 0.1f, 0f), black);
            Post(g, "Column", 0.18f, 1.4f, new Vector3(0f, 0.2f, 0f), Chrome);
            Box(g, "Seat", new Vector3(2.0f, 0.5f, 1.8f), new Vector3(0f, 1.8f, 0f), black);
            Box(g, "Back", new Vector3(1.8f, 3.2f, 0.3f), new Vector3(0f, 3.5f, 0.8f), black);
            Box(g, "Headrest", new Vector3(1.0f, 0.5f, 0.5f), new Vector3(0f, 5.4f, 0.7f), black);
            Arms(g, new Vector3(0.35f, 0.6f, 1.6f), 2.35f, black);
        }),
        new("Walnut Parlour Chair", new Color(0.42f, 0.25f, 0.14f), g =>
        {
            var walnut = new Color(0.42f, 0.25f, 0.14f);
            var cream = new Color(0.93f, 0.88f, 0.76f);
            foreach (var (x, z) in new[] { (-0.8f, -0.7f), (0.8f, -0.7f), (-0.8f, 0.7f), (0.8f, 0.7f) })
            {
                // Half the leg's height as its y puts the foot on the floor and the top at 1.5,
                // just inside the seat frame, which starts at 1.475.
                Box(g, "Leg", new Vector3(0.2f, 1.5f, 0.2f), new Vector3(x, 0.75f, z), walnut);
            }
            Box(g, "Seat Frame", new Vector3(2.0f, 0.15f, 1.8f), new Vector3(0f, 1.55f, 0f), walnut);
            Box(g, "Seat", new Vector3(1.8f, 0.35f, 1.6f), new Vector3(0f, 1.8f, 0f), cream);
            Box(g, "Back", new Vector3(2.0f, 2.4f, 0.2f), new Vector3(0f, 3.1f, 0.85f), walnut);
            // Its rear face, at z = 0.76, sinks 0.01 into the walnut back, whose front is at 0.75,
            // so the cushion looks attached.
            Box(g, "Back Cushion", new Vector3(1.6f, 1.9f, 0.12f), new Vector3(0f, 3.1f, 0.7f), cream);
            Arms(g, new Vector3(0.2f, 0.2f, 1.6f), 2.5f, walnut);
        }),
        new("Pink Bubble Chair", new Color(0.95f, 0.50f, 0.70f), g =>
        {
            var pink = new Color(0.95f, 0.50f, 0.70f);
            var white = new Color(0.96f, 0.96f, 0.96f);
            Post(g, "Base", 0.8f, 0.2f, Vector3.Zero, white, segments: 16);
            Post(g, "Column", 0.2f, 1.4f, new Vector3(0f, 0.2f, 0f), white);
            Ball(g, "Seat", new Vector3(1.15f, 0.45f, 1.0f), new Vector3(0f, 1.85f, 0f), pink);
            Ball(g, "Back", new Vector3(1.1f, 1.35f, 0.45f), new Vector3(0f, 3.2f, 0.8f), pink);
            foreach (float x in new[] { -1.1f, 1.1f })
            {
                Ball(g, "Arm", new Vector3(0.28f, 0.28f, 0.8f), new Vector3(x, 2.3f, 0f), white);
            }
        }),
        new("Emerald Throne Chair", new Color(0.08f, 0.52f, 0.36f), g =>
        {
            var emerald = new Color(0.08f, 0.52f, 0.36f);
            var gold = new Color(0.86f, 0.68f, 0.24f);
            Box(g, "Base", new Vector3(2.2f, 1.4f, 1.9f), new Vector3(0f, 0.7f, 0f), gold);
            Box(g, "Seat", new Vector3(2.2f, 0.6f, 1.9f), new Vector3(0f, 1.7f, 0f), emerald);
            Box(g, "Back", new Vector3(2.2f, 4.0f, 0.4f), new Vector3(0f, 4.0f, 0.85f), emerald);
            // Wider and deeper than the back, and overlapping its top edge at y = 6.0, so it caps
            // the back on all sides.
            Box(g, "Crest", new Vector3(2.5f, 0.35f, 0.55f), new Vector3(0f, 6.1f, 0.85f), gold);
            Arms(g, new Vector3(0.4f, 0.9f, 1.9f), 2.4f, gold);
        }),
    };

    private static void Pedestal(SceneObject g, Color color)
    {
        Post(g, "Base", 0.9f, 0.15f, Vector3.Zero, color, segments: 16);
        Post(g, "Column", 0.18f, 1.4f, new Vector3(0f, 0.15f, 0f), color);
    }

    /// <summary>
    /// Adds a mirrored pair of armrests centred at the given height.
    /// </summary>
    private static void Arms(SceneObject g, Vector3 size, float height, Color color)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Half the arm's width is added so that the inner face stays at x = 1.0 whatever the
            // width: a 0.3 wide arm is centred at 1.15. A seat wider than 2 therefore runs into
            // the arms, as on the throne.
            Box(g, "Arm", size, new Vector3(side * (1.0f + size.X / 2f), height, 0f), color);
        }
    }
}
