using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Menu;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.MainMenu;
using Chairside.Game.Scenes.Shared;
using Chairside.Game.Shell;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes;

/// <summary>
/// <see cref="GameScene.MainMenu"/>: the main panel with its two side columns, the marketplace it slides over to, the
/// settings with their graphics and language panels, the first-run welcome box and the rating panel.
/// </summary>
public static class MainMenuScene
{
    public static void Build(EngineRuntime runtime)
    {
        LoadingScreen.Build();
        var canvas = UiKit.Canvas("Menu Canvas");
        var menu = canvas.AddComponent<MMCanvas>();
        var bg = new SceneObject("Menu Background", canvas);
        UiKit.Stretch(bg);
        bg.AddComponent<Image>().Color = Palette.Background;

        MainPanel.Build(canvas, menu);
        MarketplaceFrame.Build(canvas, menu);
        SettingsScreen.Build(canvas, menu);
        MainPanel.BuildWelcomeBox(canvas, menu);

        var review = ReviewPanel.Build(UiKit.Canvas("Review Canvas", sortOrder: 30));
        menu.review = review;
        menu.reviewPanel = review.rateUsPanel;
    }
}
