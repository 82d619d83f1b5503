using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Scenes.Kit;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.Shared;

/// <summary>The coin badge with the money balance at the top of a screen.</summary>
public static class MoneyBadge
{
    /// <summary>A badge named "<paramref name="prefix"/> Badge" at <paramref name="at"/>; its label "... Text" shows the balance.</summary>
    public static Label Build(SceneObject parent, string prefix, Spot at)
    {
        var badge = UiKit.Panel(parent, prefix + " Badge", Palette.SurfaceDark, at, at.Size.Y / 2f).SceneObject;
        float side = at.Size.Y * 0.66f;
        UiKit.Icon(badge, prefix + " Icon", Icons.Coin, Palette.Gold, new(Anchor.Left, x: side * 0.5f + 30f, side: side));
        return UiKit.Text(badge, prefix + " Text", "0", new(Anchor.Center, x: side * 0.5f, w: at.Size.X - side - 60f, h: at.Size.Y - 20f),
            new(TypeScale.Heading, Palette.Gold, bold: true));
    }
}
