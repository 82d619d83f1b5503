using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Menu;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.MainMenu;
using Chairside.Game.Scenes.Shared;
using Chairside.Game.Shell;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes;

/// <summary><see cref="GameScene.MainMenu"/>: for now the game's name, the balance, the ways into play and the promotion panel.</summary>
public static class MainMenuScene
{
    public static void Build(EngineRuntime runtime)
    {
        LoadingScreen.Build();
        var menuObject = new SceneObject("Menu");
        var menu = menuObject.AddComponent<MenuLinks>();
        var bg = BackdropScreen.Build("Menu", Icons.Trimmer, Palette.Primary, "Chairside", "The barber shop in your hands");
        MoneyBadge.Build(bg, menu);
        BackdropScreen.PlayButton(bg, menu);
        UiKit.Button(bg, "Salon Button", "Salon", Palette.SurfaceDark, new(Anchor.Center, x: -165f, y: -300f, w: 310f, h: 150f), menu.Salon,
            icon: Icons.Home);
        BuildPromo(bg);
        BuildShop(menuObject, bg, menu);
    }

    /// <summary>For now the shop opens from a button beside the salon's; the menu canvas slides between the two panels.</summary>
    private static void BuildShop(SceneObject menuObject, SceneObject menuPanel, MenuLinks menu)
    {
        var canvas = menuObject.AddComponent<MMCanvas>();
        canvas.mainMenuPanel = RectTransform.Of(menuPanel);
        canvas.dollerText = menu.moneyText;
        var marketplace = UiKit.Group(menuPanel.Parent!, "Marketplace Panel", active: false);
        canvas.marketplacePanel = RectTransform.Of(marketplace);
        MarketplaceScreen.Build(marketplace, canvas);
        UiKit.Button(menuPanel, "Shop Button", ShopTexts.Shop, Palette.Accent, new(Anchor.Center, x: 165f, y: -300f, w: 310f, h: 150f),
            () =>
            {
                SoundManager.instance?.Play("click");
                canvas.EnablePanel(canvas.marketplacePanel);
            }, icon: Icons.Coin);
    }

    /// <summary>One tile per promoted title of ours, in the order of the titles; the panel shows one at a time.</summary>
    private static void BuildPromo(SceneObject parent)
    {
        var card = UiKit.Panel(parent, "Promo Panel", Palette.SurfaceDark,
            new(Anchor.Bottom, y: 140f, w: Metrics.CardWidth, h: 400f, pivot: Anchor.Bottom), Metrics.RadiusLarge).SceneObject;
        var promo = card.AddComponent<PromoAd>();
        UiKit.Text(card, "Promo Caption", "More games from us", new(Anchor.Top, y: -30f, w: 800f, h: 60f, pivot: Anchor.Top),
            new(TypeScale.Label, Palette.Disabled));
        var titles = BuildSettings.PromotedTitles;
        for (int i = 0; i < titles.Count; i++)
        {
            int no = i;
            var title = titles[i];
            var tile = UiKit.Button(card, "Promo Tile " + i, "", Palette.Surface,
                new(Anchor.Bottom, y: 40f, w: 820f, h: 240f, pivot: Anchor.Bottom),
                () => promo.linkdata(no));
            tile.OnClick.AddListener(() => promo.OpenLink(title.Link));
            tile.SceneObject.FindChild("Caption")!.SetActive(false);
            UiKit.Icon(tile.SceneObject, "Promo Icon", title.Icon, Palette.Accent, new(Anchor.Left, x: 130f, side: 150f));
            UiKit.Text(tile.SceneObject, "Promo Title", title.Title, new(Anchor.Left, x: 250f, y: 30f, w: 540f, h: 90f, pivot: Anchor.Left),
                new(TypeScale.Heading, Palette.Ink, TextAlignment.Left, bold: true));
            UiKit.Text(tile.SceneObject, "Promo Hint", "Free on the store — tap to see it",
                new(Anchor.Left, x: 250f, y: -45f, w: 540f, h: 60f, pivot: Anchor.Left),
                new(TypeScale.Caption, Palette.InkMuted, TextAlignment.Left));
            tile.SceneObject.SetActive(i == 0);
            promo.ads.Add(tile.SceneObject);
        }
    }
}
