using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.menu;
using Chairside.Game.scenes.kit;
using static Chairside.Game.scenes.kit.Theme;

namespace Chairside.Game.scenes.shared;

/// <summary>
/// The plain screens that stand in for the menu, the salon and the creative mode until their own screens land: a
/// backdrop with an emblem, a title and a line under it.
/// </summary>
public static class InterimScreen
{
    /// <summary>The screen's backdrop; named "<paramref name="prefix"/> Background", "... Logo", "... Title", "... Note".</summary>
    public static SceneObject Build(string prefix, string icon, Color iconColor, string title, string note)
    {
        var canvas = UiKit.Canvas(prefix + " Canvas");
        var bg = new SceneObject(prefix + " Background", canvas);
        UiKit.Stretch(bg);
        bg.AddComponent<Image>().Color = Palette.Background;
        UiKit.Icon(bg, prefix + " Logo", icon, iconColor, Anchor.Center, new Vector2(0f, 500f), 280f);
        UiKit.Text(bg, prefix + " Title", title, TypeScale.Display, Palette.OnPrimary, Anchor.Center, new Vector2(0f, 295f),
            new Vector2(1000f, 150f), bold: true);
        UiKit.Text(bg, prefix + " Note", note, TypeScale.Body, Palette.Disabled, Anchor.Center, new Vector2(0f, 185f),
            new Vector2(1000f, 70f));
        return bg;
    }

    /// <summary>The big Play button that leads into the level.</summary>
    public static Button PlayButton(SceneObject backdrop, InterimMenu menu) =>
        UiKit.Button(backdrop, "Play Button", "Play", Palette.Primary, Anchor.Center, new Vector2(0f, -80f), new Vector2(640f, 180f),
            menu.Play, icon: "play");
}
