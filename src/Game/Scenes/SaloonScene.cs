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
        // Until the level and mode selection opens here, a small way into the creative mode.
        UiKit.IconButton(bg, "Creative Mode Button", Icons.Scissors, Palette.Gold, new(Anchor.TopRight, x: -100f, y: -330f, side: 130f),
            menu.Creative, Palette.OnGold);
        UiKit.Text(bg, "Creative Mode Caption", CreativeTexts.CreativeMode, new(Anchor.TopRight, x: -110f, y: -425f, w: 220f, h: 50f),
            new(TypeScale.Caption, Palette.Gold));
        ReviewPanel.Build(UiKit.Canvas("Review Canvas", sortOrder: 30));
    }
}
