/*
 * Builds the loading screen, a titled backdrop and a button whose press runs InterimMenu.Salon,
 * which plays a click and loads the Saloon scene.
 */
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.menu;
using Chairside.Game.scenes.kit;
using Chairside.Game.scenes.shared;
using Chairside.Game.shell;
using static Chairside.Game.scenes.kit.Theme;

namespace Chairside.Game.scenes;

/// <summary><see cref="GameScene.CreativeMode"/>: a placeholder screen until the creative session lands.</summary>
public static class CreativeModeScene
{
    public static void Build(EngineRuntime runtime)
    {
        LoadingScreen.Build();
        // Neither moneyText nor hideBanner is set, so the component's Start does nothing and it
        // only supplies the button's action.
        var menu = new SceneObject("Creative").AddComponent<InterimMenu>();
        var bg = InterimScreen.Build("Creative", Icons.Scissors, Palette.Gold, GameScene.CreativeMode.Name,
            "Free styling opens here soon.");
        UiKit.Button(bg, "Home Button", "Salon", Palette.Primary, new(Anchor.Center, y: -120f, w: 640f, h: 160f), menu.Salon,
            icon: Icons.Home);
    }
}
