/*
 * Builds a panel hung from the top of the screen with a coin icon and a bold balance label, and
 * hands that label to the menu through moneyText, where it reads "0" until other text is set.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Game.menu;
using Chairside.Game.scenes.kit;
using static Chairside.Game.scenes.kit.Theme;

namespace Chairside.Game.scenes.shared;

/// <summary>The coin badge with the money balance at the top of a screen.</summary>
public static class MoneyBadge
{
    public static void Build(SceneObject parent, InterimMenu menu)
    {
        var badge = UiKit.Panel(parent, "Money Badge", Palette.SurfaceDark, Anchor.Top, new Vector2(0f, -90f), new Vector2(420f, 120f),
            60f);
        // With the pivot at the top middle, the offset of -90 places the badge's upper edge, not
        // its centre.
        badge.SceneObject.GetComponent<Engine.UI.RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        UiKit.Icon(badge.SceneObject, "Money Icon", "coin", Palette.Gold, Anchor.Left, new Vector2(70f, 0f), 80f)
            .SceneObject.GetComponent<Engine.UI.RectTransform>()!.Pivot = new Vector2(0.5f);
        menu.moneyText = UiKit.Text(badge.SceneObject, "Money Text", "0", TypeScale.Heading, Palette.Gold, Anchor.Center,
            new Vector2(40f, 0f), new Vector2(280f, 100f), bold: true);
    }
}
