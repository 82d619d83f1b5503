using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Menu;
using Chairside.Game.Scenes.Kit;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.Shared;

/// <summary>
/// The plain screens that stand in for the menu, the salon and the creative mode until their own screens land: a
/// backdrop with an emblem, a title and a line under it.
/// </summary>
public static class BackdropScreen
{
    /// <summary>The screen's backdrop; named "<paramref name="prefix"/> Background", "... Logo", "... Title", "... Note".</summary>
    public static SceneObject Build(string prefix, IconDrawing icon, Color iconColor, string title, string note)
    {
        var canvas = UiKit.Canvas(prefix + " Canvas");
        var bg = new SceneObject(prefix + " Background", canvas);
        UiKit.Stretch(bg);
        bg.AddComponent<Image>().Color = Palette.Background;
        UiKit.Icon(bg, prefix + " Logo", icon, iconColor, new(Anchor.Center, y: 500f, side: 280f));
        UiKit.Text(bg, prefix + " Title", title, new(Anchor.Center, y: 295f, w: 1000f, h: 150f),
            new(TypeScale.Display, Palette.OnPrimary, bold: true));
        UiKit.Text(bg, prefix + " Note", note, new(Anchor.Center, y: 185f, w: 1000f, h: 70f), new(TypeScale.Body, Palette.Disabled));
        return bg;
    }

    /// <summary>The screen's backdrop (see the other overload) with its title and note in the player's language.</summary>
    public static SceneObject Build(string prefix, IconDrawing icon, Color iconColor, Phrase title, Phrase note)
    {
        var bg = Build(prefix, icon, iconColor, title.In(Localizer.Current), note.In(Localizer.Current));
        LocalizedText.Of(bg.FindChild(prefix + " Title")!.GetComponent<Label>()!).Phrase = title;
        LocalizedText.Of(bg.FindChild(prefix + " Note")!.GetComponent<Label>()!).Phrase = note;
        return bg;
    }

    /// <summary>The big Play button that leads into the level.</summary>
    public static Button PlayButton(SceneObject backdrop, MenuLinks menu) =>
        UiKit.Button(backdrop, "Play Button", CommonTexts.Play, Palette.Primary, new(Anchor.Center, y: -80f, w: 640f, h: 180f), menu.Play,
            icon: Icons.Play);
}
