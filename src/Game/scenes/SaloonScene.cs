using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.menu;
using Chairside.Game.scenes.kit;
using Chairside.Game.scenes.shared;
using Chairside.Game.shell;
using static Chairside.Game.scenes.kit.Theme;

namespace Chairside.Game.scenes;

/// <summary><see cref="GameScene.Saloon"/>: the hub the level's home buttons lead to; for now a plain screen with the rating prompt.</summary>
public static class SaloonScene
{
    public static void Build(EngineRuntime runtime)
    {
        LoadingScreen.Build();
        var menu = new SceneObject("Salon").AddComponent<InterimMenu>();
        menu.hideBanner = true;
        var bg = InterimScreen.Build("Salon", Icons.Home, Palette.Accent, "Your Salon", "Decorations open here soon.");
        MoneyBadge.Build(bg, menu);
        InterimScreen.PlayButton(bg, menu);
        ReviewPanel.Build(UiKit.Canvas("Review Canvas", sortOrder: 30));
    }
}
