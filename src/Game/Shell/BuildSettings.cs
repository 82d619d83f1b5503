using Chairside.Engine.UI;
using Chairside.Game.Scenes.Kit;

namespace Chairside.Game.Shell;

/// <summary>
/// Settings of the build: the advertising key and unit ids, the store page, the community and promotion links.
/// The values here are placeholders; a release build sets its own. The advertising key is never logged.
/// </summary>
public static class BuildSettings
{
    public const string AdSdkKey = "chairside-ad-sdk-key-placeholder";

    public const string RewardedAdUnitId = "chairside-rewarded-placeholder";

    public const string BannerAdUnitId = "chairside-banner-placeholder";

    public const string StorePageLink = "https://store.example/apps/chairside";

    public const string CommunityLink = "https://community.example/chairside";

    /// <summary>The promoted titles, in the order of the promotion tiles.</summary>
    public static readonly IReadOnlyList<PromotedTitle> PromotedTitles = new[]
    {
        new PromotedTitle("Pocket Pâtisserie", "https://store.example/apps/pocket-patisserie", "Promo Pocket Patisserie Click", Icons.Heart),
        new PromotedTitle("Tiny Tailor", "https://store.example/apps/tiny-tailor", "Promo Tiny Tailor Click", Icons.Scissors),
        new PromotedTitle("Nail Studio Deluxe", "https://store.example/apps/nail-studio-deluxe", "Promo Nail Studio Click", Icons.Star),
        new PromotedTitle("Garden Groomer", "https://store.example/apps/garden-groomer", "Promo Garden Groomer Click", Icons.Comb),
    };
}

/// <summary>A title of ours shown on a promotion tile, with its store link and its click event.</summary>
public sealed record PromotedTitle(string Title, string Link, string ClickEvent, IconDrawing Icon);
