using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Menu;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.Shared;
using Chairside.Game.Shell;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.MainMenu;

/// <summary>
/// The main menu panel: the balance, the game's emblem and name, the Play button on to the salon, the two side
/// columns (rating and community on the left, settings and the shop on the right) and the promotion tiles.
/// </summary>
public static class MainPanel
{
    private const float ColumnWidth = 150f;
    private const float ColumnHeight = 380f;
    private const float ColumnY = -80f;

    /// <summary>How far the column buttons sit in from the columns' middles, clear of the screen's edges.</summary>
    private const float Inward = 32f;

    public static void Build(SceneObject canvas, MMCanvas menu)
    {
        // Hidden until the menu opens it at start-up, sliding the columns in.
        var panel = UiKit.Group(canvas, "Main Menu Panel", active: false);
        menu.mainMenuPanel = RectTransform.Of(panel);
        panel.AddComponent<CanvasGroup>();

        menu.dollerText = MoneyBadge.Build(panel, "Menu Money", new Spot(Anchor.Top, y: -70f, w: 420f, h: 120f, pivot: Anchor.Top));

        var glow = new SceneObject("Menu Emblem Glow", panel);
        UiKit.Place(glow, new Spot(Anchor.Center, y: 470f, side: 440f));
        var glowImage = glow.AddComponent<Image>();
        glowImage.Shape = ImageShape.Circle;
        glowImage.Color = Palette.Primary.WithAlpha(0.12f);
        var disc = new SceneObject("Menu Emblem", panel);
        UiKit.Place(disc, new Spot(Anchor.Center, y: 470f, side: 320f));
        var discImage = disc.AddComponent<Image>();
        discImage.Shape = ImageShape.Circle;
        discImage.Color = Palette.SurfaceDark;
        UiKit.Icon(disc, "Menu Logo", Icons.Trimmer, Palette.Primary, new Spot(Anchor.Center, side: 210f));
        UiKit.Text(panel, "Menu Title", MenuTexts.GameName, new Spot(Anchor.Center, y: 225f, w: 1000f, h: 150f),
            new TextStyle(TypeScale.Display, Palette.OnPrimary, bold: true));
        UiKit.Text(panel, "Menu Tagline", MenuTexts.Tagline, new Spot(Anchor.Center, y: 125f, w: 960f, h: 70f),
            new TextStyle(TypeScale.Body, Palette.Disabled));

        var play = UiKit.Button(panel, "Menu Play Button", CommonTexts.Play, Palette.Primary, new Spot(Anchor.Center, y: ColumnY, w: 560f, h: 180f),
            menu.GoToSaloon, icon: Icons.Play);

        var left = Column(panel, "Left Piller", -MMCanvas.ColumnsOut, menu);
        menu.leftPiller = RectTransform.Of(left);
        var rate = MenuKit.ColumnButton(left, "Rate Button", Icons.Star, Palette.Gold, Palette.OnGold, MenuTexts.Rate, 0f, Inward,
            menu.ReviewButton);
        var community = MenuKit.ColumnButton(left, "Community Button", Icons.Message, Palette.Reward, Palette.OnPrimary, MenuTexts.Community,
            -200f, Inward, () => menu.OpenDiscordServer(BuildSettings.CommunityLink));

        var right = Column(panel, "Right Piller", MMCanvas.ColumnsOut, menu);
        menu.rightPiller = RectTransform.Of(right);
        var settings = MenuKit.ColumnButton(right, "Settings Button", Icons.Gear, Palette.SurfaceDark, Palette.OnPrimary, MenuTexts.Settings,
            0f, -Inward, menu.OnClickSettingsButton);
        var shop = MenuKit.ColumnButton(right, "Shop Button", Icons.Cart, Palette.Accent, Palette.OnPrimary, MenuTexts.Shop, -200f, -Inward,
            () => menu.EnablePanel(menu.marketplacePanel));
        menu.settingsButton = settings.SceneObject;

        menu.mainMenuButtons.AddRange(new[] { play, rate, community, settings, shop });
        BuildPromo(panel);
    }

    // Columns start outside the screen and slide in when the menu opens.
    private static SceneObject Column(SceneObject panel, string name, float x, MMCanvas menu)
    {
        var column = new SceneObject(name, panel);
        UiKit.Place(column, new Spot(Anchor.Center, x: x, y: ColumnY + ColumnHeight / 2f - 100f, w: ColumnWidth, h: ColumnHeight,
            pivot: new Vector2(0.5f, 1f)));
        menu.slidingGroups.Add(column.AddComponent<CanvasGroup>());
        return column;
    }

    /// <summary>One tile per promoted title of ours, in the order of the titles; the panel shows one at a time.</summary>
    private static void BuildPromo(SceneObject parent)
    {
        var card = UiKit.Panel(parent, "Promo Panel", Palette.SurfaceDark,
            new(Anchor.Bottom, y: 140f, w: Metrics.CardWidth, h: 400f, pivot: Anchor.Bottom), Metrics.RadiusLarge).SceneObject;
        var promo = card.AddComponent<PromoAd>();
        UiKit.Text(card, "Promo Caption", MenuTexts.PromoCaption, new(Anchor.Top, y: -30f, w: 800f, h: 60f, pivot: Anchor.Top),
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
            // A title is the game's name in every language.
            UiKit.Text(tile.SceneObject, "Promo Title", title.Title, new(Anchor.Left, x: 250f, y: 30f, w: 540f, h: 90f, pivot: Anchor.Left),
                new(TypeScale.Heading, Palette.Ink, TextAlignment.Left, bold: true));
            UiKit.Text(tile.SceneObject, "Promo Hint", MenuTexts.PromoHint,
                new(Anchor.Left, x: 250f, y: -45f, w: 540f, h: 60f, pivot: Anchor.Left),
                new(TypeScale.Caption, Palette.InkMuted, TextAlignment.Left));
            tile.SceneObject.SetActive(i == 0);
            promo.ads.Add(tile.SceneObject);
        }
    }

    /// <summary>
    /// The first-run welcome: while the tutorial runs every menu button is locked, so the box's own button is the way
    /// on, with the hand pointing at it.
    /// </summary>
    public static void BuildWelcomeBox(SceneObject canvas, MMCanvas menu)
    {
        var box = UiKit.Group(canvas, "Welcome Box", active: false);
        UiKit.Scrim(box, "Welcome Scrim");
        var card = MenuKit.Card(box, "Welcome", 640f, Icons.Scissors, Palette.Accent, MenuTexts.WelcomeTitle);
        UiKit.Text(card, "Welcome Text", MenuTexts.WelcomeBody, new Spot(Anchor.Top, y: -280f, w: 780f, h: 120f),
            new TextStyle(TypeScale.Body, Palette.InkMuted));
        UiKit.Button(card, "Welcome Go Button", MenuTexts.WelcomeGo, Palette.Primary, new Spot(Anchor.Bottom, y: 120f, w: 560f, h: 150f),
            () =>
            {
                menu.GetTutorialStartData();
                menu.GoToSaloon();
            }, icon: Icons.Play);
        menu.welcomeBox = box;

        var hand = UiKit.Icon(canvas, "Hand Icon", Icons.Finger, Palette.Gold, new Spot(Anchor.Center, x: 230f, y: -330f, side: 170f));
        hand.SceneObject.AddComponent<FingerBob>();
        hand.SceneObject.SetActive(false);
        menu.handIcon = hand.SceneObject;
    }
}
