using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.menu;
using Chairside.Game.scenes.kit;
using Chairside.Game.scenes.shared;
using static Chairside.Engine.UI.Theme;

namespace Chairside.Game.scenes;

/// <summary>Build index 1, "Main Menu": for now the game's name, the balance and the ways into play.</summary>
public static class MainMenuScene
{
    public static void Build(EngineRuntime runtime)
    {
        LoadingScreen.Build();
        var menuObject = new SceneObject("Main Menu");
        var menu = menuObject.AddComponent<InterimMenu>();
        var canvas = UiKit.Canvas("Menu Canvas");
        var bg = new SceneObject("Menu Background", canvas);
        UiKit.Stretch(bg);
        bg.AddComponent<Image>().Color = Palette.Background;
        UiKit.Icon(bg, "Menu Logo", "trimmer", Palette.Primary, Anchor.Center, new Vector2(0f, 520f), 300f);
        UiKit.Text(bg, "Menu Title", "Chairside", TypeScale.Display, Palette.OnPrimary, Anchor.Center, new Vector2(0f, 300f),
            new Vector2(1000f, 150f), bold: true);
        UiKit.Text(bg, "Menu Tagline", "The barber shop in your hands", TypeScale.Body, Palette.Disabled, Anchor.Center,
            new Vector2(0f, 190f), new Vector2(1000f, 70f));
        MoneyBadge.Build(bg, menu);
        UiKit.Button(bg, "Play Button", "Play", Palette.Primary, Anchor.Center, new Vector2(0f, -80f), new Vector2(640f, 180f),
            menu.Play, icon: "play");
        UiKit.Button(bg, "Salon Button", "Salon", Palette.SurfaceDark, Anchor.Center, new Vector2(0f, -300f), new Vector2(640f, 150f),
            menu.Salon, icon: "home");
    }
}
