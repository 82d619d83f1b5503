using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Localization;
using Chairside.Game.Scenes.Kit;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.MainMenu;

/// <summary>Pieces the menu's screens share: a modal card with a title in the player's language, and a column button.</summary>
internal static class MenuKit
{
    public static SceneObject Card(SceneObject parent, string prefix, float height, IconDrawing badge, Color badgeColor, Phrase title)
    {
        var card = UiKit.Card(parent, prefix, height, badge, badgeColor, title.In(Localizer.Current), 840f);
        card.FindChild(prefix + " Title")!.AddComponent<LocalizedText>().Phrase = title;
        return card;
    }

    public const float ColumnButtonSide = 124f;

    /// <summary>
    /// A round icon button with its caption under it, hung from <paramref name="y"/> below the column's top and moved
    /// <paramref name="inward"/> towards the middle of the screen, so that long captions stay on it.
    /// </summary>
    public static Button ColumnButton(SceneObject column, string name, IconDrawing icon, Color fill, Color ink, Phrase caption, float y,
        float inward, Action onClick)
    {
        var button = UiKit.IconButton(column, name, icon, fill,
            new Spot(Anchor.Top, x: inward, y: y, side: ColumnButtonSide, pivot: Anchor.Top), onClick, ink);
        UiKit.Text(column, name + " Caption", caption,
            new Spot(Anchor.Top, x: inward, y: y - ColumnButtonSide - 6f, w: 200f, h: 44f, pivot: Anchor.Top),
            new TextStyle(TypeScale.Caption, Palette.OnPrimary, bold: true));
        return button;
    }
}
