using Chairside.Engine.Core;
using Chairside.Game.Menu;
using Chairside.Game.Scenes.Kit;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.Shared;

/// <summary>The coin badge with the money balance at the top of a screen.</summary>
public static class MoneyBadge
{
    public static void Build(SceneObject parent, MenuLinks menu)
    {
        var badge = UiKit.Panel(parent, "Money Badge", Palette.SurfaceDark, new(Anchor.Top, y: -90f, w: 420f, h: 120f, pivot: Anchor.Top),
            60f)
            .SceneObject;
        UiKit.Icon(badge, "Money Icon", Icons.Coin, Palette.Gold, new(Anchor.Left, x: 70f, side: 80f));
        menu.moneyText = UiKit.Text(badge, "Money Text", "0", new(Anchor.Center, x: 40f, w: 280f, h: 100f),
            new(TypeScale.Heading, Palette.Gold, bold: true));
    }
}
