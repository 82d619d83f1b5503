/*
 * Builds the lamps as data: each entry of All pairs a name and a button colour with a builder that
 * hangs solids under the group it is given. SalonCatalog prices the entries and places two lamp
 * groups, so a builder should depend on nothing but its group. Four builders start with Arm and
 * put the lamp's head around z = -0.75, just past the arm's end; the neon bar sits before a
 * backplate instead.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Game.Content.Customers;
using static Chairside.Game.Content.Salon.Furniture;

namespace Chairside.Game.Content.Salon;

/// <summary>The wall lamps either side of the mirror, hung on the group's origin (the wall) and reaching into the room (−z).</summary>
public static class LampStyles
{
    private static readonly Color Brass = new(0.80f, 0.62f, 0.26f);
    private static readonly Color Warm = new(1f, 0.95f, 0.80f);

    /// <summary>
    /// The order sets the price: SalonCatalog gives entry i Prices[i], so the first is free and a
    /// sixth would run past the five prices.
    /// </summary>
    public static IReadOnlyList<Style> All { get; } = new Style[]
    {
        new("Globe Sconces", new Color(1f, 0.95f, 0.80f), g =>
        {
            Arm(g, Brass);
            Ball(g, "Globe", new Vector3(0.4f), new Vector3(0f, 0f, -0.75f), Warm, unlit: true);
        }),
        new("Cone Sconces", new Color(0.85f, 0.20f, 0.18f), g =>
        {
            Arm(g, new Color(0.15f, 0.15f, 0.16f));
            Piece(g, "Shade", MeshFactory.Tube(0.1f, 0.5f, -0.45f, 0.35f, segments: 12, name: "Shade"), new Color(0.85f, 0.20f, 0.18f),
                new Vector3(0f, 0f, -0.75f), Quaternion.Identity);
            Ball(g, "Bulb", new Vector3(0.18f), new Vector3(0f, -0.35f, -0.75f), Warm, unlit: true);
        }),
        new("Drum Sconces", new Color(0.15f, 0.60f, 0.62f), g =>
        {
            Arm(g, Brass);
            Post(g, "Drum", 0.42f, 0.7f, new Vector3(0f, -0.35f, -0.75f), new Color(0.15f, 0.60f, 0.62f), segments: 14);
            // Spans y = -0.39 to -0.35, so the unlit disc hangs flush under the drum, whose foot
            // is at -0.35.
            Post(g, "Glow", 0.3f, 0.04f, new Vector3(0f, -0.39f, -0.75f), Warm, segments: 14, unlit: true);
        }),
        new("Lantern Sconces", new Color(0.98f, 0.80f, 0.30f), g =>
        {
            var iron = new Color(0.12f, 0.12f, 0.14f);
            Arm(g, iron);
            Box(g, "Lantern Glass", new Vector3(0.42f, 0.62f, 0.42f), new Vector3(0f, 0f, -0.75f), new Color(0.98f, 0.80f, 0.30f), unlit: true);
            // The glass ends at y = ±0.31, exactly where the cap (0.38 - 0.05 - 0.02) and the foot
            // (-0.36 + 0.05) begin.
            Box(g, "Lantern Cap", new Vector3(0.58f, 0.14f, 0.58f), new Vector3(0f, 0.38f, -0.75f), iron);
            Box(g, "Lantern Foot", new Vector3(0.5f, 0.1f, 0.5f), new Vector3(0f, -0.36f, -0.75f), iron);
        }),
        new("Neon Bar Lights", new Color(0.95f, 0.25f, 0.85f), g =>
        {
            Box(g, "Backplate", new Vector3(0.45f, 2.0f, 0.06f), new Vector3(0f, 0f, -0.03f), new Color(0.15f, 0.12f, 0.2f));
            Box(g, "Neon", new Vector3(0.16f, 1.8f, 0.16f), new Vector3(0f, 0f, -0.16f), new Color(0.95f, 0.25f, 0.85f), unlit: true);
        }),
    };

    private static void Arm(SceneObject g, Color color) =>
        Box(g, "Arm", new Vector3(0.12f, 0.12f, 0.7f), new Vector3(0f, 0f, -0.35f), color);
}
