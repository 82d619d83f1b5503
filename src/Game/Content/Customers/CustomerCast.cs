namespace Chairside.Game.Content.Customers;

/// <summary>The people who sit in the chair, before the cut.</summary>
public static class CustomerCast
{
    /// <summary>Medium-length brown hair all round, clean-shaven.</summary>
    public static readonly CustomerTraits Sam = new()
    {
        Seed = 11, Shape = HeadShape.Oval, Skin = CustomerColors.SkinLight, Hair = CustomerColors.HairBrown,
        Eyes = CustomerColors.EyeBlue, Cape = CustomerColors.CapeTeal, TopLayers = 5, SidesLayers = 4, BackLayers = 4,
    };

    /// <summary>A full head of long black hair.</summary>
    public static readonly CustomerTraits Leo = new()
    {
        Seed = 23, Shape = HeadShape.Round, Skin = CustomerColors.SkinMedium, Hair = CustomerColors.HairBlack,
        Eyes = CustomerColors.EyeBrown, Cape = CustomerColors.CapeNavy, TopLayers = 5, SidesLayers = 5, BackLayers = 5,
    };

    /// <summary>Short hair and a big beard.</summary>
    public static readonly CustomerTraits Omar = new()
    {
        Seed = 37, Shape = HeadShape.Square, Skin = CustomerColors.SkinTan, Hair = CustomerColors.HairDarkBrown,
        Eyes = CustomerColors.EyeBrown, Cape = CustomerColors.CapeBurgundy, TopLayers = 3, SidesLayers = 2, BackLayers = 2,
        BeardLayers = 5, MoustacheLayers = 4,
    };

    /// <summary>Ginger, with a beard and moustache.</summary>
    public static readonly CustomerTraits Viktor = new()
    {
        Seed = 41, Shape = HeadShape.Long, Skin = CustomerColors.SkinLight, Hair = CustomerColors.HairGinger,
        Eyes = CustomerColors.EyeGreen, Cape = CustomerColors.CapeGrey, TopLayers = 4, SidesLayers = 3, BackLayers = 3,
        BeardLayers = 4, MoustacheLayers = 4,
    };

    /// <summary>Thick black hair, ready for a dye.</summary>
    public static readonly CustomerTraits Kofi = new()
    {
        Seed = 53, Shape = HeadShape.Round, Skin = CustomerColors.SkinDeep, Hair = CustomerColors.HairBlack,
        Eyes = CustomerColors.EyeBrown, Cape = CustomerColors.CapeTeal, TopLayers = 4, SidesLayers = 3, BackLayers = 3,
    };

    /// <summary>Grey, balding on the crown, with a moustache.</summary>
    public static readonly CustomerTraits Harold = new()
    {
        Seed = 67, Shape = HeadShape.Oval, Skin = CustomerColors.SkinLight, Hair = CustomerColors.HairGrey,
        Eyes = CustomerColors.EyeBlue, Cape = CustomerColors.CapeNavy, TopLayers = 3, SidesLayers = 3, BackLayers = 3,
        MoustacheLayers = 3, BaldCrown = true,
    };

    /// <summary>Blond, long on top, with a short beard.</summary>
    public static readonly CustomerTraits Finn = new()
    {
        Seed = 79, Shape = HeadShape.Square, Skin = CustomerColors.SkinMedium, Hair = CustomerColors.HairBlond,
        Eyes = CustomerColors.EyeGreen, Cape = CustomerColors.CapeBurgundy, TopLayers = 5, SidesLayers = 4, BackLayers = 4,
        BeardLayers = 3, MoustacheLayers = 3,
    };

    /// <summary>Thick black hair and a moustache.</summary>
    public static readonly CustomerTraits Ravi = new()
    {
        Seed = 101, Shape = HeadShape.Oval, Skin = CustomerColors.SkinTan, Hair = CustomerColors.HairBlack,
        Eyes = CustomerColors.EyeBrown, Cape = CustomerColors.CapeNavy, TopLayers = 5, SidesLayers = 4, BackLayers = 4,
        MoustacheLayers = 4,
    };

    /// <summary>Blond all over, beard included.</summary>
    public static readonly CustomerTraits Jonas = new()
    {
        Seed = 113, Shape = HeadShape.Long, Skin = CustomerColors.SkinLight, Hair = CustomerColors.HairBlond,
        Eyes = CustomerColors.EyeBlue, Cape = CustomerColors.CapeTeal, TopLayers = 4, SidesLayers = 4, BackLayers = 4,
        BeardLayers = 4, MoustacheLayers = 4,
    };

    /// <summary>Long black hair everywhere and a short beard.</summary>
    public static readonly CustomerTraits Marcus = new()
    {
        Seed = 127, Shape = HeadShape.Square, Skin = CustomerColors.SkinDark, Hair = CustomerColors.HairBlack,
        Eyes = CustomerColors.EyeBrown, Cape = CustomerColors.CapeBurgundy, TopLayers = 5, SidesLayers = 5, BackLayers = 5,
        BeardLayers = 3, MoustacheLayers = 3,
    };

    /// <summary>A full dark-brown mop, clean-shaven.</summary>
    public static readonly CustomerTraits Ken = new()
    {
        Seed = 131, Shape = HeadShape.Round, Skin = CustomerColors.SkinMedium, Hair = CustomerColors.HairDarkBrown,
        Eyes = CustomerColors.EyeGreen, Cape = CustomerColors.CapeGrey, TopLayers = 5, SidesLayers = 5, BackLayers = 5,
    };

    /// <summary>Grey and balding, with a grey beard.</summary>
    public static readonly CustomerTraits Walt = new()
    {
        Seed = 149, Shape = HeadShape.Square, Skin = CustomerColors.SkinMedium, Hair = CustomerColors.HairGrey,
        Eyes = CustomerColors.EyeBlue, Cape = CustomerColors.CapeTeal, TopLayers = 3, SidesLayers = 3, BackLayers = 3,
        BeardLayers = 4, MoustacheLayers = 4, BaldCrown = true,
    };

    /// <summary>The hairiest customer of all: five layers everywhere, packed close (the benchmark's customer).</summary>
    public static readonly CustomerTraits Bear = new()
    {
        Seed = 97, Shape = HeadShape.Round, Skin = CustomerColors.SkinDark, Hair = CustomerColors.HairDarkBrown,
        Eyes = CustomerColors.EyeBrown, Cape = CustomerColors.CapeGrey, TopLayers = 5, SidesLayers = 5, BackLayers = 5,
        BeardLayers = 5, MoustacheLayers = 5, ScalpDensity = 220f, BeardDensity = 330f,
    };
}
