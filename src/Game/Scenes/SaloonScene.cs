using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Menu;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.Shared;
using Chairside.Game.Shell;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes;

/// <summary><see cref="GameScene.Saloon"/>: the hub the level's home buttons lead to; for now a plain screen with the rating prompt.</summary>
public static class SaloonScene
{
    public static void Build(EngineRuntime runtime)
    {
        LoadingScreen.Build();
        var menu = new SceneObject("Salon").AddComponent<MenuLinks>();
        menu.hideBanner = true;
        var bg = BackdropScreen.Build("Salon", Icons.Home, Palette.Accent, "Your Salon", "Decorations open here soon.");
        MoneyBadge.Build(bg, menu);
        BackdropScreen.PlayButton(bg, menu);
        // Until the level and mode selection opens here, the creative mode is one button away.
        UiKit.Button(bg, "Creative Mode Button", CreativeTexts.CreativeMode, Palette.Gold, new(Anchor.Center, y: -290f, w: 640f, h: 160f),
            menu.Creative, icon: Icons.Scissors, ink: Palette.OnGold);
        ReviewPanel.Build(UiKit.Canvas("Review Canvas", sortOrder: 30));
    }
}
