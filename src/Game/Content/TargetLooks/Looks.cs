using Chairside.Game.Content.Customers;

namespace Chairside.Game.Content.TargetLooks;

/// <summary>The haircuts levels ask for.</summary>
public static class Looks
{
    public static readonly TargetLook AsIs = new("As is");

    /// <summary>Everything on the head trimmed evenly with the long guard.</summary>
    public static readonly TargetLook ShortAllOver = new TargetLook("Short all over")
        .Keep(3, HairRegion.Top, HairRegion.Sides, HairRegion.Back);

    /// <summary>Sides and back down to the short guard, the top left long.</summary>
    public static readonly TargetLook Undercut = new TargetLook("Undercut").Keep(1, HairRegion.Sides, HairRegion.Back);

    /// <summary>The beard down to stubble, the moustache kept.</summary>
    public static readonly TargetLook Stubble = new TargetLook("Stubble").Keep(1, HairRegion.Beard);

    /// <summary>Beard and moustache shaved off.</summary>
    public static readonly TargetLook CleanShave = new TargetLook("Clean shave").Keep(0, HairRegion.Beard, HairRegion.Moustache);

    /// <summary>The whole scalp down to the short guard.</summary>
    public static readonly TargetLook BuzzCut = new TargetLook("Buzz cut").Keep(1, HairRegion.Top, HairRegion.Sides, HairRegion.Back);

    /// <summary>A fade: sides and back short, the top trimmed with the long guard, the beard kept neat.</summary>
    public static readonly TargetLook Gentleman = new TargetLook("Gentleman")
        .Keep(1, HairRegion.Sides, HairRegion.Back)
        .Keep(3, HairRegion.Top, HairRegion.Beard);

    /// <summary>The top dyed red.</summary>
    public static readonly TargetLook RedTop = new TargetLook("Red top").Dye(HairRegion.Top, CustomerColors.DyeRed, "red");

    public static readonly TargetLook CrownRestore = new TargetLook("Crown restore") { Transplant = true };

    /// <summary>The moustache off the lip with the long guard and the nose hairs pulled.</summary>
    public static readonly TargetLook TidyUp = new TargetLook("Tidy up") { TrimNoseHair = true }.Keep(3, HairRegion.Moustache);

    /// <summary>Top, sides and back: a tidy office cut, no beard work.</summary>
    public static readonly TargetLook Boardroom = new TargetLook("Boardroom")
        .Keep(1, HairRegion.Sides, HairRegion.Back)
        .Keep(3, HairRegion.Top);

    /// <summary>Sides and back shaved to the skin, the top left long.</summary>
    public static readonly TargetLook Mohawk = new TargetLook("Mohawk").Keep(0, HairRegion.Sides, HairRegion.Back);

    /// <summary>The big beard kept, the moustache trimmed with the long guard, the nose hairs pulled.</summary>
    public static readonly TargetLook Lumberjack = new TargetLook("Lumberjack") { TrimNoseHair = true }.Keep(3, HairRegion.Moustache);

    /// <summary>Sides and beard shaved to the skin, the back short, the top left alone.</summary>
    public static readonly TargetLook Skater = new TargetLook("Skater")
        .Keep(1, HairRegion.Back)
        .Keep(0, HairRegion.Sides, HairRegion.Beard, HairRegion.Moustache);

    /// <summary>The gentleman's cut with the nose hairs pulled as well.</summary>
    public static readonly TargetLook Summit = Gentleman.Keep(3, HairRegion.Moustache) with { Name = "Summit", TrimNoseHair = true };

    /// <summary>The beard dyed brown.</summary>
    public static readonly TargetLook BrownBeard = new TargetLook("Brown beard").Dye(HairRegion.Beard, CustomerColors.DyeBrown, "brown");

    /// <summary>The top dyed black.</summary>
    public static readonly TargetLook MidnightTop = new TargetLook("Midnight top").Dye(HairRegion.Top, CustomerColors.DyeBlack, "black");

    /// <summary>The benchmark's look: a full job on the densest customer.</summary>
    public static readonly TargetLook FullService = new TargetLook("Full service")
        .Keep(1, HairRegion.Sides, HairRegion.Back, HairRegion.Beard)
        .Keep(3, HairRegion.Top);
}
