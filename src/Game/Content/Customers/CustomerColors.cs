using Chairside.Engine.Core;

namespace Chairside.Game.Content.Customers;

/// <summary>Skin tones, hair colours and the rest of the customers' palette.</summary>
public static class CustomerColors
{
    public static readonly Color SkinLight = new(0.96f, 0.80f, 0.69f);
    public static readonly Color SkinMedium = new(0.87f, 0.66f, 0.49f);
    public static readonly Color SkinTan = new(0.76f, 0.54f, 0.38f);
    public static readonly Color SkinDark = new(0.52f, 0.35f, 0.24f);
    public static readonly Color SkinDeep = new(0.36f, 0.23f, 0.15f);

    public static readonly Color HairBlack = new(0.09f, 0.08f, 0.08f);
    public static readonly Color HairDarkBrown = new(0.25f, 0.16f, 0.10f);
    public static readonly Color HairBrown = new(0.42f, 0.27f, 0.15f);
    public static readonly Color HairBlond = new(0.85f, 0.70f, 0.42f);
    public static readonly Color HairGinger = new(0.70f, 0.32f, 0.13f);
    public static readonly Color HairGrey = new(0.66f, 0.66f, 0.64f);

    /// <summary>The three dye colours a colour level may ask for, by swatch name.</summary>
    public static readonly Color DyeBlack = new(0.05f, 0.05f, 0.06f);
    public static readonly Color DyeBrown = new(0.45f, 0.25f, 0.10f);
    public static readonly Color DyeRed = new(0.75f, 0.12f, 0.10f);

    public static readonly Color EyeBlue = new(0.25f, 0.45f, 0.70f);
    public static readonly Color EyeBrown = new(0.35f, 0.22f, 0.12f);
    public static readonly Color EyeGreen = new(0.30f, 0.50f, 0.30f);

    public static readonly Color CapeTeal = new(0.12f, 0.42f, 0.45f);
    public static readonly Color CapeNavy = new(0.14f, 0.18f, 0.35f);
    public static readonly Color CapeBurgundy = new(0.45f, 0.12f, 0.18f);
    public static readonly Color CapeGrey = new(0.35f, 0.36f, 0.38f);

    public static readonly Color EyeWhite = new(0.96f, 0.95f, 0.92f);
    public static readonly Color Pupil = new(0.03f, 0.03f, 0.03f);
    public static readonly Color MouthInside = new(0.33f, 0.08f, 0.10f);

    /// <summary>Lips: the skin tone pulled towards a muted red.</summary>
    public static Color LipsFor(Color skin) => Color.Lerp(skin * 0.85f, new Color(0.70f, 0.33f, 0.32f), 0.45f);

    /// <summary>The line of a closed eye: dark whatever the hair, a little of its colour in it.</summary>
    public static Color LashFor(Color hair) => Color.Lerp(new Color(0.10f, 0.07f, 0.06f), hair, 0.2f);

    /// <summary>Creases, nostrils and the inside of the ear: the skin tone, darker.</summary>
    public static Color ShadowFor(Color skin) => skin * 0.55f;
}
