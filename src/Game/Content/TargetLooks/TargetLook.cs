using Chairside.Engine.Core;
using Chairside.Game.Content.Customers;

namespace Chairside.Game.Content.TargetLooks;

/// <summary>
/// The haircut a level asks for: per region, how many layers stay (5 = leave it alone, 1 = down to guard 1,
/// 0 = shaved); optionally the nose hairs pulled, one region dyed, or the bald crown filled by transplant.
/// </summary>
public sealed record TargetLook
{
    public const int Untouched = 5;

    private readonly Dictionary<HairRegion, int> keep = new();

    public TargetLook(string name)
    {
        Name = name;
    }

    public string Name { get; init; }

    public bool TrimNoseHair { get; init; }

    /// <summary>The region a colour level dyes; its strands become colourable strands.</summary>
    public HairRegion? DyeRegion { get; init; }

    public Color DyeColor { get; init; }

    /// <summary>The swatch that offers <see cref="DyeColor"/>: "black", "brown" or "red".</summary>
    public string DyeName { get; init; } = "";

    /// <summary>The hidden strands on a bald crown are to be transplanted.</summary>
    public bool Transplant { get; init; }

    public IEnumerable<HairRegion> CutRegions => keep.Where(k => k.Value < Untouched).Select(k => k.Key);

    /// <summary>Layers of <paramref name="region"/> that stay.</summary>
    public int KeepLayers(HairRegion region) => keep.TryGetValue(region, out int k) ? k : Untouched;

    /// <summary>True when the layer of that region should be gone.</summary>
    public bool WantsGone(HairRegion region, int layer) => layer > KeepLayers(region);

    /// <summary>A copy that keeps <paramref name="layers"/> layers of each of <paramref name="regions"/>.</summary>
    public TargetLook Keep(int layers, params HairRegion[] regions)
    {
        if (layers is < 0 or > Untouched)
        {
            throw new ArgumentOutOfRangeException(nameof(layers), "A look keeps 0 to 5 layers.");
        }
        var copy = this with { };
        foreach (var r in regions)
        {
            copy.keep[r] = layers;
        }
        return copy;
    }

    public TargetLook Dye(HairRegion region, Color color, string swatch) =>
        this with { DyeRegion = region, DyeColor = color, DyeName = swatch };

    // Records copy fields shallowly; each look keeps its own table.
    private TargetLook(TargetLook other)
    {
        Name = other.Name;
        TrimNoseHair = other.TrimNoseHair;
        DyeRegion = other.DyeRegion;
        DyeColor = other.DyeColor;
        DyeName = other.DyeName;
        Transplant = other.Transplant;
        keep = new Dictionary<HairRegion, int>(other.keep);
    }
}
