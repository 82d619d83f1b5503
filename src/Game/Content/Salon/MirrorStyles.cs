/*
 * Builds the mirrors from layered boxes and discs, one builder per entry of All, which
 * SalonCatalog turns into priced variants. Depth does the layering: a frame starts at the wall, z
 * = 0, and ends at -0.12, and the glass reaches further into the room, so it shows in front with
 * the frame left as a border. Boxes are placed by their centre but discs by their back, so the
 * same depth needs different z values in the two.
 */
using System.Numerics;
using Chairside.Engine.Core;
using static Chairside.Game.Content.Salon.Furniture;

namespace Chairside.Game.Content.Salon;

/// <summary>The mirrors on the wall behind the chair, built against the wall (the group's origin) and facing the room.</summary>
public static class MirrorStyles
{
    private static readonly Color Glass = new(0.60f, 0.70f, 0.76f);
    private static readonly Color Shine = new(0.78f, 0.85f, 0.88f);

    // Glass stands a little off the frame's back, so that no two faces share a plane.
    private static readonly Vector3 Inset = new(0f, 0f, -0.03f);

    /// <summary>
    /// Each swatch repeats its frame's colour as a separate literal, so a recoloured frame needs
    /// both changed.
    /// </summary>
    public static IReadOnlyList<Style> All { get; } = new Style[]
    {
        new("Oak Frame Mirror", new Color(0.40f, 0.26f, 0.16f), g =>
        {
            Box(g, "Mirror Frame", new Vector3(3.7f, 4.1f, 0.12f), new Vector3(0f, 0f, -0.06f), new Color(0.40f, 0.26f, 0.16f));
            // Spans z = -0.06 to -0.16, 0.04 proud of the frame, and leaves a border of 0.2 on
            // each side.
            Box(g, "Mirror Glass", new Vector3(3.3f, 3.7f, 0.1f), new Vector3(0f, 0f, -0.11f), Glass);
            // Two pale streaks sell the glass.
            Box(g, "Mirror Shine", new Vector3(0.28f, 3.2f, 0.02f), new Vector3(-0.9f, 0.15f, -0.17f), Shine, turnZ: 20f);
            Box(g, "Mirror Shine 2", new Vector3(0.1f, 3.0f, 0.02f), new Vector3(-0.5f, 0.15f, -0.17f), Shine * 0.95f, turnZ: 20f);
        }),
        new("Round Brass Mirror", new Color(0.82f, 0.64f, 0.26f), g =>
        {
            Disc(g, "Mirror Frame", 2.1f, 0.12f, Vector3.Zero, new Color(0.82f, 0.64f, 0.26f), segments: 24);
            Disc(g, "Mirror Glass", 1.85f, 0.18f, Inset, Glass, segments: 24);
            Box(g, "Mirror Shine", new Vector3(0.22f, 2.4f, 0.02f), new Vector3(-0.6f, 0.2f, -0.2f), Shine, turnZ: 30f);
        }),
        new("Arched White Mirror", new Color(0.95f, 0.95f, 0.93f), g =>
        {
            var frame = new Color(0.95f, 0.95f, 0.93f);
            Box(g, "Mirror Frame", new Vector3(3.1f, 3.0f, 0.12f), new Vector3(0f, -0.6f, -0.06f), frame);
            // The radius is half the frame's width of 3.1 and the centre lies on its top edge
            // (-0.6 + 1.5 = 0.9), so the sides run on into a half circle; the lower half overlaps
            // the box.
            Disc(g, "Mirror Arch", 1.55f, 0.12f, new Vector3(0f, 0.9f, 0f), frame, segments: 20);
            Box(g, "Mirror Glass", new Vector3(2.7f, 2.8f, 0.18f), new Vector3(0f, -0.6f, -0.09f), Glass);
            // Starting at Inset.Z puts its front at -0.21, 0.03 before the glass box's at -0.18,
            // so the two overlap without sharing a front plane.
            Disc(g, "Mirror Glass Arch", 1.35f, 0.18f, new Vector3(0f, 0.9f, Inset.Z), Glass, segments: 20);
        }),
        new("Twin Black Mirrors", new Color(0.10f, 0.10f, 0.12f), g =>
        {
            // Each frame is 1.5 wide, so centres at ±1 leave a gap of 0.5 between them.
            foreach (float x in new[] { -1.0f, 1.0f })
            {
                Box(g, "Mirror Frame", new Vector3(1.5f, 4.4f, 0.12f), new Vector3(x, 0f, -0.06f), new Color(0.10f, 0.10f, 0.12f));
                Box(g, "Mirror Glass", new Vector3(1.2f, 4.1f, 0.1f), new Vector3(x, 0f, -0.11f), Glass);
            }
        }),
        new("Hexagon Copper Mirror", new Color(0.76f, 0.42f, 0.24f), g =>
        {
            Disc(g, "Mirror Frame", 2.3f, 0.12f, Vector3.Zero, new Color(0.76f, 0.42f, 0.24f), segments: 6, spin: 30f);
            // The spin must match the frame's, or the two hexagons' sides would not run parallel.
            Disc(g, "Mirror Glass", 1.95f, 0.18f, Inset, new Color(0.55f, 0.72f, 0.72f), segments: 6, spin: 30f);
        }),
    };
}
