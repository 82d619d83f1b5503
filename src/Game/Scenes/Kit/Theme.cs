using Chairside.Engine.Core;

namespace Chairside.Game.Scenes.Kit;

/// <summary>
/// The game's one look: a palette, a type scale and the shape metrics, all in canvas units of the
/// 1080 × 1920 reference canvas. Every scene builder reads from here, so a colour or a size is changed
/// in one place.
/// </summary>
public static class Theme
{
    /// <summary>Colours by role. Pair a fill with the ink named after it (Primary with OnPrimary).</summary>
    public static class Palette
    {
        /// <summary>The screen behind panels (menus, the salon's overlays).</summary>
        public static readonly Color Background = Color.FromHex("#1D2140");

        /// <summary>Cards and panels.</summary>
        public static readonly Color Surface = Color.FromHex("#FFFFFF");

        /// <summary>Rows, wells and inactive tabs inside a card.</summary>
        public static readonly Color SurfaceAlt = Color.FromHex("#EEF1F8");

        /// <summary>Dark panels and bars over the 3D view (HUD strips, the machine bar).</summary>
        public static readonly Color SurfaceDark = Color.FromHex("#2B3158");

        /// <summary>Main actions: play, next, continue.</summary>
        public static readonly Color Primary = Color.FromHex("#18B9A6");

        public static readonly Color PrimaryDark = Color.FromHex("#0F8F81");

        /// <summary>Secondary actions and highlights: the selected tab, the shop's buy button.</summary>
        public static readonly Color Accent = Color.FromHex("#FF6F59");

        /// <summary>Money, stars and rewards.</summary>
        public static readonly Color Gold = Color.FromHex("#FFC53D");

        public static readonly Color GoldDark = Color.FromHex("#D99A0B");

        /// <summary>Rewarded-ad offers.</summary>
        public static readonly Color Reward = Color.FromHex("#8B5CF6");

        public static readonly Color Success = Color.FromHex("#34C46A");

        public static readonly Color Danger = Color.FromHex("#F0484E");

        /// <summary>Text and icons on light surfaces.</summary>
        public static readonly Color Ink = Color.FromHex("#1E2233");

        /// <summary>Secondary text on light surfaces.</summary>
        public static readonly Color InkMuted = Color.FromHex("#6B7390");

        /// <summary>Text and icons on Primary, Accent, Reward, Danger and dark surfaces.</summary>
        public static readonly Color OnPrimary = Color.FromHex("#FFFFFF");

        /// <summary>Text on Gold.</summary>
        public static readonly Color OnGold = Color.FromHex("#4A3200");

        /// <summary>Locked or unavailable things.</summary>
        public static readonly Color Disabled = Color.FromHex("#B9BECD");

        /// <summary>The dimming behind a modal panel.</summary>
        public static readonly Color Scrim = new(0.05f, 0.06f, 0.12f, 0.62f);

        /// <summary>Outlines of text drawn straight over the 3D view.</summary>
        public static readonly Color TextOutline = new(0.08f, 0.09f, 0.16f, 0.85f);

        /// <summary>Tint of a pressed button (a multiplier).</summary>
        public static readonly Color PressedTint = new(0.82f, 0.82f, 0.86f, 1f);

        /// <summary>Tint of a button that cannot be pressed (a multiplier).</summary>
        public static readonly Color DisabledTint = new(0.78f, 0.78f, 0.8f, 0.55f);
    }

    /// <summary>Text sizes in canvas units (the height of a line of the font).</summary>
    public static class TypeScale
    {
        /// <summary>Big numbers and banners: "LEVEL 12", the win title.</summary>
        public const float Display = 112f;

        /// <summary>Panel titles.</summary>
        public const float Title = 80f;

        /// <summary>Section headings and big button captions.</summary>
        public const float Heading = 60f;

        /// <summary>Button captions and running text.</summary>
        public const float Body = 46f;

        /// <summary>Small captions: prices, counts, tab names.</summary>
        public const float Label = 38f;

        /// <summary>Fine print.</summary>
        public const float Caption = 30f;

        /// <summary>Outline width of text over the 3D view, as a share of the font size.</summary>
        public const float OutlineShare = 0.06f;
    }

    /// <summary>Corner radii, spacing and control sizes in canvas units.</summary>
    public static class Metrics
    {
        public const float RadiusSmall = 20f;

        public const float RadiusMedium = 36f;

        public const float RadiusLarge = 56f;

        /// <summary>The basic spacing step; paddings and gaps are multiples of it.</summary>
        public const float Space = 24f;

        /// <summary>Height of a standard button.</summary>
        public const float ButtonHeight = 150f;

        /// <summary>Side of a round icon button (pause, home, settings).</summary>
        public const float IconButton = 140f;

        /// <summary>Width of a modal card.</summary>
        public const float CardWidth = 900f;
    }
}
