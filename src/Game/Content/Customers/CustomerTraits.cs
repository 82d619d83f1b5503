using Chairside.Engine.Core;

namespace Chairside.Game.Content.Customers;

/// <summary>
/// What a customer looks like before the cut: head shape, colours, and how many layers of hair grow in each
/// region (0 = none, up to 5). Built from the same traits and seed, a customer is the same every time.
/// </summary>
public sealed record CustomerTraits
{
    public int Seed { get; init; } = 1;

    public HeadShape Shape { get; init; } = HeadShape.Oval;

    public Color Skin { get; init; } = CustomerColors.SkinLight;

    public Color Hair { get; init; } = CustomerColors.HairBrown;

    /// <summary>Beard and moustache colour; the hair colour when not set.</summary>
    public Color? BeardColor { get; init; }

    public Color Eyes { get; init; } = CustomerColors.EyeBrown;

    public Color Cape { get; init; } = CustomerColors.CapeTeal;

    public int TopLayers { get; init; }

    public int SidesLayers { get; init; }

    public int BackLayers { get; init; }

    public int BeardLayers { get; init; }

    public int MoustacheLayers { get; init; }

    /// <summary>A bald patch on the crown, where hidden transplant strands wait.</summary>
    public bool BaldCrown { get; init; }

    /// <summary>Scalp tufts per steradian of the head's sphere of directions.</summary>
    public float ScalpDensity { get; init; } = 165f;

    /// <summary>Beard and moustache tufts per steradian.</summary>
    public float BeardDensity { get; init; } = 260f;

    /// <summary>Nose hairs per nostril.</summary>
    public int NoseHairsPerNostril { get; init; } = 3;

    public Color BeardOrHair => BeardColor ?? Hair;

    public int LayersIn(HairRegion region) => region switch
    {
        HairRegion.Top => TopLayers,
        HairRegion.Sides => SidesLayers,
        HairRegion.Back => BackLayers,
        HairRegion.Beard => BeardLayers,
        HairRegion.Moustache => MoustacheLayers,
        _ => 0,
    };
}
