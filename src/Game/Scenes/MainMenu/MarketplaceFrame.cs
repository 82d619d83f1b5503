using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Menu;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.Shared;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.MainMenu;

/// <summary>
/// The marketplace panel's frame: the title bar (back button, title, balance) and the row that carries the kind
/// tabs, both hung from one line near the top so that their in and out positions are the menu's fixed offsets. The
/// content is <see cref="MarketplaceScreen"/>'s.
/// </summary>
public static class MarketplaceFrame
{
    /// <summary>The line the bars hang from, in canvas units above the bottom: at their out offsets both are off the screen.</summary>
    public const float BarsLine = 1416f;

    public const float TitleBarHeight = 160f;
    public const float TabRowHeight = 140f;

    public static void Build(SceneObject canvas, MMCanvas menu)
    {
        var panel = UiKit.Group(canvas, "Marketplace Panel", active: false);
        menu.marketplacePanel = RectTransform.Of(panel);
        menu.slidingGroups.Add(panel.AddComponent<CanvasGroup>());
        var line = new Vector2(0.5f, BarsLine / Canvas.ReferenceHeight);

        var tabs = new SceneObject("Marketplace Tab Row", panel);
        UiKit.Place(tabs, new Spot(line, y: MMCanvas.TabRowOut, w: Canvas.ReferenceWidth, h: TabRowHeight));
        menu.titleButtonsMarketplace = RectTransform.Of(tabs);

        var bar = UiKit.Panel(panel, "Marketplace Title Bar", Palette.SurfaceDark,
            new Spot(line, y: MMCanvas.TitleBarOut, w: Canvas.ReferenceWidth, h: TitleBarHeight), 0f).SceneObject;
        menu.titleBarMarketPlace = RectTransform.Of(bar);
        UiKit.IconButton(bar, "Marketplace Back Button", Icons.Back, Palette.Primary, new Spot(Anchor.Left, x: 100f, side: Metrics.IconButton - 20f),
            () => menu.EnablePanel(menu.mainMenuPanel));
        UiKit.Text(bar, "Marketplace Title", MenuTexts.MarketplaceTitle, new Spot(Anchor.Center, x: -50f, w: 460f, h: 100f),
            new TextStyle(TypeScale.Heading, Palette.OnPrimary, bold: true));
        menu.marketPlaceDollerText = MoneyBadge.Build(bar, "Marketplace Money",
            new Spot(Anchor.Right, x: -40f, w: 300f, h: 100f, pivot: Anchor.Right));

        MarketplaceScreen.Build(menu, panel, tabs);
    }
}
