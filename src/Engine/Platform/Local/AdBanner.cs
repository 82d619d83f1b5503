using Chairside.Engine.Core;
using Chairside.Engine.UI;
using static Chairside.Engine.Platform.Local.LocalElements;
using L = Chairside.Engine.Platform.Local.LocalLook;

namespace Chairside.Engine.Platform.Local;

/// <summary>The local network's banner: a strip at the top-left whatever the position asked for. Presses go through it.</summary>
internal sealed class AdBanner
{
    public const string RootName = "Ad Banner";

    private static readonly UiRect Strip = new(0f, Canvas.ReferenceHeight - 132f, 840f, 132f);

    private readonly SimulatedAdNetwork ads;
    private readonly SceneObject root;
    private readonly Image strip;

    public AdBanner(SceneObject canvas, SimulatedAdNetwork ads, LocalWordLabels words)
    {
        this.ads = ads;
        root = Group(canvas, RootName);
        strip = Box(root, "Ad Banner Strip", Strip, ads.BannerBackground);
        var badge = new UiRect(Strip.X + 20f, Strip.Y + 76f, 110f, 38f);
        Box(root, "Ad Banner Badge", badge, L.Gold, 8f);
        words.Show(Text(root, "Ad Banner Badge Text", badge, "", L.CaptionSize, true, L.OnGold), LocalWords.AdBadge);
        words.Show(Text(root, "Ad Banner Text", new UiRect(Strip.X + 150f, Strip.Y + 16f, Strip.Width - 180f, 100f), "", L.BodySize, false,
            L.Grey, TextAlignment.Left), LocalWords.Banner);
        root.SetActive(false);
    }

    public void Sync()
    {
        // The ad card covers the banner; the banner is not drawn under it.
        bool shown = ads.BannerVisible && !ads.IsShowing;
        root.SetActive(shown);
        if (shown && strip.Color != ads.BannerBackground)
        {
            strip.Color = ads.BannerBackground;
        }
    }
}
