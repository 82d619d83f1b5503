using Chairside.Engine.Core;

namespace Chairside.Engine.Platform.Local;

/// <summary>
/// The look of the local platform screens (the ad card, the banner, the share sheet): their own few colours and
/// sizes in canvas units, apart from the game's, as a phone's own screens are.
/// </summary>
internal static class LocalLook
{
    /// <summary>Above every canvas a game makes.</summary>
    public const int SortOrder = 30000;

    /// <summary>How far full-screen backdrops reach past the canvas, over the bars beside it.</summary>
    public const float Bleed = 4000f;

    public static readonly Color CardBackdrop = Color.FromHex("#0B0D1A");
    public static readonly Color Teal = Color.FromHex("#18B9A6");
    public static readonly Color TealDark = Color.FromHex("#0F8F81");
    public static readonly Color Gold = Color.FromHex("#FFC53D");
    public static readonly Color OnGold = Color.FromHex("#4A3200");
    public static readonly Color Green = Color.FromHex("#34C46A");
    public static readonly Color Red = Color.FromHex("#F0484E");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Well = Color.FromHex("#EEF1F8");
    public static readonly Color Navy = Color.FromHex("#2B3158");
    public static readonly Color Ink = Color.FromHex("#1E2233");
    public static readonly Color InkMuted = Color.FromHex("#6B7390");
    public static readonly Color Grey = Color.FromHex("#B9BECD");
    public static readonly Color Scrim = new(0.05f, 0.06f, 0.12f, 0.62f);

    public const float TitleSize = 80f;
    public const float HeadingSize = 60f;
    public const float BodySize = 46f;
    public const float LabelSize = 38f;
    public const float CaptionSize = 30f;

    public const float RadiusSmall = 20f;
    public const float RadiusMedium = 36f;
    public const float RadiusLarge = 56f;
}
