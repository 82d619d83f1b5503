using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Menu;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.Shared;
using Chairside.Game.Shell;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes;

/// <summary><see cref="GameScene.CreativeMode"/>: a placeholder screen until the creative session lands.</summary>
public static class CreativeModeScene
{
    public static void Build(EngineRuntime runtime)
    {
        LoadingScreen.Build();
        var menu = new SceneObject("Creative").AddComponent<MenuLinks>();
        var bg = BackdropScreen.Build("Creative", Icons.Scissors, Palette.Gold, GameScene.CreativeMode.Name,
            "Free styling opens here soon.");
        UiKit.Button(bg, "Home Button", "Salon", Palette.Primary, new(Anchor.Center, y: -120f, w: 640f, h: 160f), menu.Salon,
            icon: Icons.Home);
    }
}
