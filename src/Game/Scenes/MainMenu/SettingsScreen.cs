/*
 * Builds three panels, for settings, graphics quality and language, and stores each in the menu,
 * which does the switching between them. All start inactive. Buttons move between the panels by
 * passing the target panel to OnClickQualityLanguageButtons, and other presses call the menu with
 * the chosen state, level or language. The option buttons are also added to lists of the menu, in
 * the order of their level or language value.
 */
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Menu;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Shell;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.MainMenu;

/// <summary>
/// The settings card (sound and vibration switches, the ways to the graphics and language panels, the version) and
/// those two panels, each shown alone in place of the main menu.
/// </summary>
public static class SettingsScreen
{
    private const float RowWidth = 800f;
    private const float RowHeight = 150f;
    /// <summary>
    /// Distance from one row's position to the next: the row's height plus the standard gap.
    /// Changing RowHeight thus moves the lower rows too, but the card's height is a fixed number in
    /// BuildSettings and has to be adjusted by hand.
    /// </summary>
    private const float RowStep = RowHeight + Metrics.Space;
    /// <summary>
    /// Measured from the card's top, negative being downwards, which leaves room for the badge and
    /// title.
    /// </summary>
    private const float FirstRowY = -330f;
    private const float OptionWidth = 780f;

    /// <summary>
    /// The three calls do not depend on each other's results, since the buttons read the menu's
    /// panel fields only when pressed.
    /// </summary>
    public static void Build(SceneObject canvas, MMCanvas menu)
    {
        BuildSettings(canvas, menu);
        BuildQuality(canvas, menu);
        BuildLanguages(canvas, menu);
    }

    /// <summary>
    /// Builds the card with two switch rows, two rows that lead to other panels, the close button
    /// and the version.
    /// </summary>
    private static void BuildSettings(SceneObject canvas, MMCanvas menu)
    {
        var panel = UiKit.Group(canvas, "Settings Panel", active: false);
        var card = MenuKit.Card(panel, "Settings", 1240f, Icons.Gear, Palette.SurfaceDark, SettingsTexts.Title);

        var sound = Row(card, "Sound Row", 0, Icons.Sound, SettingsTexts.Sound);
        // The two faces of a switch lie on the same spot and neither is hidden here, so it is up
        // to the menu to leave just one visible.
        menu.soundOn = Switch(sound, "Sound On Switch", on: true, () => menu.OnClickSoundOnOff(true));
        menu.soundOff = Switch(sound, "Sound Off Switch", on: false, () => menu.OnClickSoundOnOff(false));

        var vibration = Row(card, "Vibration Row", 1, Icons.Vibrate, SettingsTexts.Vibration);
        // The vibration faces are kept in the menu's music fields, with the On face in musicOff.
        // The arguments also run the other way from sound: the On face passes false here and true
        // there. Keep this in mind before copying one pair to make another.
        menu.musicOff = Switch(vibration, "Vibration On Switch", on: true, () => menu.OnClickVibrationOnOff(false));
        menu.musicOn = Switch(vibration, "Vibration Off Switch", on: false, () => menu.OnClickVibrationOnOff(true));

        var graphics = Row(card, "Graphics Button", 2, Icons.Eye, SettingsTexts.Graphics);
        // The whole row acts as the button, through the image that UiKit.Panel gave it. The lambda
        // matters: qualityPanel is set only later, by BuildQuality, so its value must be read at
        // the press and not now.
        UiKit.Pressable(graphics.GetComponent<Image>()!, () => menu.OnClickQualityLanguageButtons(menu.qualityPanel));
        UiKit.Icon(graphics, "Chevron", Icons.Right, Palette.InkMuted, new Spot(Anchor.Right, x: -60f, side: 56f));

        var language = Row(card, "Language Button", 3, Icons.Globe, SettingsTexts.Language);
        // Reads languagePanel at the press for the same reason, as BuildLanguages runs last.
        UiKit.Pressable(language.GetComponent<Image>()!, () => menu.OnClickQualityLanguageButtons(menu.languagePanel));
        UiKit.Icon(language, "Chevron", Icons.Right, Palette.InkMuted, new Spot(Anchor.Right, x: -60f, side: 56f));

        UiKit.Button(card, "Settings Close Button", CommonTexts.Close, Palette.Primary, new Spot(Anchor.Bottom, y: 160f, w: 560f, h: Metrics.ButtonHeight),
            menu.CloseSettingsPanel, icon: Icons.Check);
        UiKit.Text(card, "Version Text", SettingsTexts.Version, new Spot(Anchor.Bottom, y: 44f, w: 600f, h: 50f),
            new TextStyle(TypeScale.Caption, Palette.Disabled), GameVersion.Text);
        menu.settingsPanel = panel;
    }

    /// <summary>
    /// Lays out one row with its icon and caption, leaving the right side free for a switch or
    /// chevron. The index counts from 0 at the top: row 2 lies two RowStep below FirstRowY.
    /// </summary>
    private static SceneObject Row(SceneObject card, string name, int index, IconDrawing icon, Phrase caption)
    {
        var row = UiKit.Panel(card, name, Palette.SurfaceAlt, new Spot(Anchor.Top, y: FirstRowY - index * RowStep, w: RowWidth, h: RowHeight))
            .SceneObject;
        UiKit.Icon(row, "Row Icon", icon, Palette.InkMuted, new Spot(Anchor.Left, x: 75f, side: 70f));
        UiKit.Text(row, "Row Caption", caption, new Spot(Anchor.Left, x: 140f, w: 380f, h: 100f, pivot: Anchor.Left),
            new TextStyle(TypeScale.Body, Palette.Ink, TextAlignment.Left, bold: true));
        return row;
    }

    // A switch is two faces, one per state; the menu shows the face of the state in force.
    private static SceneObject Switch(SceneObject row, string name, bool on, Action onClick) =>
        UiKit.Button(row, name, on ? SettingsTexts.On : SettingsTexts.Off, on ? Palette.Success : Palette.Disabled,
            new Spot(Anchor.Right, x: -130f, w: 200f, h: 96f), onClick, ink: on ? Palette.OnPrimary : Palette.Ink).SceneObject;

    /// <summary>
    /// Builds one option per entry of QualityNames. QualityHints is read by the same index and
    /// needs at least as many entries.
    /// </summary>
    private static void BuildQuality(SceneObject canvas, MMCanvas menu)
    {
        var panel = UiKit.Group(canvas, "Quality Panel", active: false);
        var card = MenuKit.Card(panel, "Quality", 1060f, Icons.Eye, Palette.Primary, SettingsTexts.QualityTitle);
        for (int level = 0; level < SettingsTexts.QualityNames.Count; level++)
        {
            // A copy for the handler, since the lambdas would otherwise share the loop's variable
            // and each pass the final count as the level.
            int chosen = level;
            // Options are 180 high and placed 200 apart, which leaves gaps of 20: levels 0, 1 and
            // 2 lie at -330, -530 and -730.
            var option = UiKit.Panel(card, "Quality " + level + " Button", Palette.SurfaceAlt,
                new Spot(Anchor.Top, y: -330f - level * 200f, w: OptionWidth, h: 180f));
            UiKit.Pressable(option, () => menu.ChangeQuality(chosen));
            UiKit.Text(option.SceneObject, "Quality Name", SettingsTexts.QualityNames[level], new Spot(Anchor.Top, y: -50f, w: 700f, h: 70f),
                new TextStyle(TypeScale.Heading, Palette.Ink, bold: true));
            UiKit.Text(option.SceneObject, "Quality Hint", SettingsTexts.QualityHints[level], new Spot(Anchor.Bottom, y: 42f, w: 720f, h: 50f),
                new TextStyle(TypeScale.Caption, Palette.InkMuted));
            // Beside the name, clear of a long hint.
            CurrentMark(option.SceneObject, y: 38f, side: 70f);
            // Each option starts at the scale of a level not in use, in keeping with its hidden
            // mark, so none looks chosen until the menu says so.
            option.SceneObject.Transform.LocalScale = new System.Numerics.Vector3(MMCanvas.OtherQualityScale);
            // Added in level order, so an option's position in the list equals the level its press
            // passes to ChangeQuality.
            menu.qualityButtons.Add(option.SceneObject);
        }
        BackToSettings(card, "Quality Back Button", menu);
        menu.qualityPanel = panel;
    }

    /// <summary>
    /// Builds one option per value of the Language enum, so a new language gets a button here
    /// without further code, provided it has a name and the card has room.
    /// </summary>
    private static void BuildLanguages(SceneObject canvas, MMCanvas menu)
    {
        var panel = UiKit.Group(canvas, "Language Panel", active: false);
        var card = MenuKit.Card(panel, "Language", 1180f, Icons.Globe, Palette.Reward, SettingsTexts.Language);
        foreach (var language in Enum.GetValues<Language>())
        {
            // The enum's number picks both the name and the place, so the values must run from 0
            // without gaps and match the order of LanguageNames. Value 2, for example, takes the
            // third name and lies at -330 - 2 * 170 = -670.
            int i = (int)language;
            var option = UiKit.Button(card, "Language " + language + " Button", SettingsTexts.LanguageNames[i], Palette.SurfaceAlt,
                new Spot(Anchor.Top, y: -330f - i * 170f, w: OptionWidth, h: 150f), () => menu.OnClickLanguage(language), ink: Palette.Ink);
            CurrentMark(option.SceneObject);
            menu.languageButtons.Add(option.SceneObject);
        }
        BackToSettings(card, "Language Back Button", menu);
        menu.languagePanel = panel;
    }

    /// <summary>The check that marks the option in force; the menu shows it on one option at a time.</summary>
    private static void CurrentMark(SceneObject option, float y = 0f, float side = 84f)
    {
        // No reference is returned, so code that shows the mark has to reach it through the option
        // it belongs to.
        var mark = new SceneObject("Current Mark", option);
        UiKit.Place(mark, new Spot(Anchor.Right, x: -80f, y: y, side: side));
        var ring = mark.AddComponent<Image>();
        ring.Shape = ImageShape.Circle;
        ring.Color = Palette.Primary;
        // The check scales with the ring: about 52 for the default side of 84, and about 43 for
        // the 70 used on quality options.
        UiKit.Icon(mark, "Mark Icon", Icons.Check, Palette.OnPrimary, new Spot(Anchor.Center, side: side * 0.62f));
        mark.SetActive(false);
    }

    /// <summary>
    /// Goes back through the same menu call that opened the panel, this time with the settings
    /// panel as the target.
    /// </summary>
    private static void BackToSettings(SceneObject card, string name, MMCanvas menu) =>
        UiKit.Button(card, name, CommonTexts.Back, Palette.SurfaceDark, new Spot(Anchor.Bottom, y: 120f, w: 560f, h: Metrics.ButtonHeight),
            () => menu.OnClickQualityLanguageButtons(menu.settingsPanel), icon: Icons.Back);
}
