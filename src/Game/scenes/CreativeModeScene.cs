using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.menu;
using Chairside.Game.scenes.kit;
using Chairside.Game.scenes.shared;
using static Chairside.Game.scenes.kit.Theme;

namespace Chairside.Game.scenes;

/// <summary>Build index 5, "Creative Mode": a placeholder screen until the creative session lands.</summary>
public static class CreativeModeScene
{
    public static void Build(EngineRuntime runtime)
    {
        LoadingScreen.Build();
        var menu = new SceneObject("Creative").AddComponent<InterimMenu>();
        var bg = InterimScreen.Build("Creative", "scissors", Palette.Gold, "Creative Mode", "Free styling opens here soon.");
        UiKit.Button(bg, "Home Button", "Salon", Palette.Primary, Anchor.Center, new Vector2(0f, -120f), new Vector2(640f, 160f),
            menu.Salon, icon: "home");
    }
}
