using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.menu;
using Chairside.Game.scenes.kit;
using Chairside.Game.scenes.shared;
using static Chairside.Engine.UI.Theme;

namespace Chairside.Game.scenes;

/// <summary>Build index 2, "Saloon": the hub the level's home buttons lead to; for now a plain screen with the rating prompt.</summary>
public static class SaloonScene
{
    public static void Build(EngineRuntime runtime)
    {
        LoadingScreen.Build();
        var menu = new SceneObject("Salon").AddComponent<InterimMenu>();
        menu.hideBanner = true;
        var canvas = UiKit.Canvas("Salon Canvas");
        var bg = new SceneObject("Salon Background", canvas);
        UiKit.Stretch(bg);
        bg.AddComponent<Image>().Color = Palette.Background;
        UiKit.Icon(bg, "Salon Logo", "home", Palette.Accent, Anchor.Center, new Vector2(0f, 480f), 260f);
        UiKit.Text(bg, "Salon Title", "Your Salon", TypeScale.Display, Palette.OnPrimary, Anchor.Center, new Vector2(0f, 290f),
            new Vector2(1000f, 150f), bold: true);
        UiKit.Text(bg, "Salon Note", "Decorations open here soon.", TypeScale.Body, Palette.Disabled, Anchor.Center,
            new Vector2(0f, 180f), new Vector2(1000f, 70f));
        MoneyBadge.Build(bg, menu);
        UiKit.Button(bg, "Play Button", "Play", Palette.Primary, Anchor.Center, new Vector2(0f, -80f), new Vector2(640f, 180f),
            menu.Play, icon: "play");
        ReviewPanel.Build(UiKit.Canvas("Review Canvas", sortOrder: 30));
    }
}
