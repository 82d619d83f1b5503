using System.Numerics;

namespace Chairside.Game.Content.Customers;

/// <summary>
/// How the tufts of one region grow: segment size, how steeply they leave the skin, how much each further
/// segment droops, and the direction they are combed (projected onto the skin where they grow).
/// </summary>
internal sealed record StrandStyle(float Length, float Width, float TiltDeg, float DroopDeg, Func<Vector3, Vector3> Comb)
{
    public static StrandStyle For(HairRegion region) => region switch
    {
        HairRegion.Top => Top,
        HairRegion.Sides => Sides,
        HairRegion.Back => Back,
        HairRegion.Beard => Beard,
        _ => Moustache,
    };

    /// <summary>Combed back over the crown.</summary>
    public static readonly StrandStyle Top = new(0.080f, 0.095f, 24f, 6f, _ => new Vector3(0f, -0.2f, 1f));

    public static readonly StrandStyle Sides = new(0.065f, 0.085f, 15f, 4f, _ => new Vector3(0f, -1f, 0.6f));

    /// <summary>The sides' size (and meshes), combed straight down.</summary>
    public static readonly StrandStyle Back = Sides with { Comb = _ => new Vector3(0f, -1f, 0.15f) };

    public static readonly StrandStyle Beard = new(0.048f, 0.070f, 20f, 4f, _ => new Vector3(0f, -1f, -0.1f));

    /// <summary>Parted in the middle, combed down and out.</summary>
    public static readonly StrandStyle Moustache = new(0.042f, 0.060f, 16f, 3f, p => new Vector3(MathF.Sign(p.X) * 0.8f, -1f, 0f));

    /// <summary>Transplanted hair: short and upright.</summary>
    public static readonly StrandStyle Transplant = new(0.065f, 0.090f, 30f, 6f, _ => new Vector3(0f, -0.2f, 1f));

    /// <summary>Nose hairs hang down out of the nostrils.</summary>
    public static readonly StrandStyle NoseHair = new(0.055f, 0.012f, 0f, 0f, _ => -Vector3.UnitY);
}
