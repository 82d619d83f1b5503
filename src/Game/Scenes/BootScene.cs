/*
 * Assembles the start-up scene in code. Build lays out the splash picture, then the sound, default
 * and loading objects, and last passes the advertising component to BuildAgeGate. That method
 * makes a hidden panel asking for a birth date, its three lists made by DropdownField, and stores
 * the lists, done button and panel in the component's fields. From then on the component drives
 * the gate: a change in a list calls its OnValueChange, and the done button its SetCoppa.
 */
using System.Globalization;
using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.UI;
using Chairside.Game.Content;
using Chairside.Game.Content.Sounds;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.Shared;
using Chairside.Game.Shell;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes;

/// <summary>
/// Build index 0: the sound manager and the advertising component (both kept for the whole run) with the age
/// gate, the boot-time defaults, and a loader that moves on to the main menu.
/// </summary>
public static class BootScene
{
    /// <summary>The year list opens around the birth year of a player this old, a common answer.</summary>
    private const int LikelyAge = 28;

    /// <summary>
    /// These three sizes place the card and its button and also set the lower limit of the open
    /// lists, so a change here moves both together.
    /// </summary>
    private const float GateCardHeight = 1000f;
    private const float DoneY = 130f;
    private const float DoneHeight = 160f;

    public static void Build(EngineRuntime runtime)
    {
        var splash = UiKit.Canvas("Splash Canvas");
        var bg = new SceneObject("Splash Background", splash);
        UiKit.Stretch(bg);
        bg.AddComponent<Image>().Color = Palette.Background;
        UiKit.Icon(bg, "Splash Logo", Icons.Trimmer, Palette.Primary, new(Anchor.Center, y: 260f, side: 260f));
        UiKit.Text(bg, "Splash Title", CommonTexts.GameName, new(Anchor.Center, y: 40f, w: 900f, h: 140f),
            new(TypeScale.Display, Palette.OnPrimary, bold: true));

        var sounds = new SceneObject("Sound Manager");
        sounds.AddComponent<SoundManager>().sounds = GameSounds.Create();

        new SceneObject("Boot Defaults").AddComponent<NoInternetChecker>();
        LoadingScreen.Build();

        var ads = new SceneObject("Ad Manager").AddComponent<AdManager>();
        BuildAgeGate(ads, runtime.Services.Clock.Today.Year);
    }

    private static void BuildAgeGate(AdManager ads, int currentYear)
    {
        var canvas = UiKit.Canvas("Age Gate Canvas", sortOrder: 50);
        // Built inactive and handed to the component at the end, so the gate stays hidden until
        // something activates the panel.
        var panel = UiKit.Group(canvas, "Age Gate Panel", active: false);
        var bg = new SceneObject("Age Gate Background", panel);
        UiKit.Stretch(bg);
        var bgImage = bg.AddComponent<Image>();
        bgImage.Color = Palette.Background;
        bgImage.RaycastTarget = true;

        var card = UiKit.Card(panel, "Age Gate", height: GateCardHeight, badge: Icons.Star, badgeColor: Palette.Gold, title: BootTexts.BirthQuestion,
            titleWidth: 840f);
        UiKit.Text(card, "Age Gate Hint", BootTexts.BirthWhy, new(Anchor.Top, y: -260f, w: 840f, h: 60f),
            new(TypeScale.Label, Palette.InkMuted));

        // The heading takes index 0, so an option's index equals its day: index 1 is 1, index 31
        // is 31.
        var days = new List<string> { BootTexts.Day.In(Localizer.Current) };
        for (int d = 1; d <= 31; d++)
        {
            days.Add(d.ToString(CultureInfo.InvariantCulture));
        }
        var years = new List<string> { BootTexts.Year.In(Localizer.Current) };
        // Newest year first, 101 years with both ends counted. With currentYear 2020, index 1 is
        // 2020 and index 101 is 1920, so the year is currentYear + 1 - index.
        for (int y = currentYear; y >= currentYear - 100; y--)
        {
            years.Add(y.ToString(CultureInfo.InvariantCulture));
        }
        // Open lists keep to the screen above the done button, so it always shows.
        var listAreaRect = RectTransform.Of(new SceneObject("Age Gate List Area", panel));
        // The bottom inset adds the space below a vertically centred card, the button's centre at
        // 130 and half its height, 80, so lists end one Space above the button's top edge, 210 up
        // the card.
        listAreaRect.Stretch(left: Metrics.Space, right: Metrics.Space, top: Metrics.Space,
            bottom: (Canvas.ReferenceHeight - GateCardHeight) / 2f + DoneY + DoneHeight / 2f + Metrics.Space);

        // The heading comes first here too, so index 1 is the first entry of BootTexts.Months.
        var months = new[] { BootTexts.Month }.Concat(BootTexts.Months).ToList();
        ads.monthDropdown = DropdownField(card, "Month Dropdown", months.ConvertAll(m => m.In(Localizer.Current)),
            new(Anchor.Top, y: -400f, w: 760f, h: DropdownHeight), listAreaRect, months);
        ads.dateDropdown = DropdownField(card, "Day Dropdown", days, new(Anchor.Top, x: -200f, y: -560f, w: 360f, h: DropdownHeight), listAreaRect,
            new() { BootTexts.Day });
        ads.yearDropdown = DropdownField(card, "Year Dropdown", years, new(Anchor.Top, x: 200f, y: -560f, w: 360f, h: DropdownHeight), listAreaRect,
            new() { BootTexts.Year });
        // The 1 steps over the heading: index 29 is currentYear - 28, or 1992 when the year is
        // 2020. Value stays 0, so no year is chosen beforehand.
        ads.yearDropdown.OpenNear = 1 + LikelyAge;
        foreach (var list in new[] { ads.monthDropdown, ads.dateDropdown, ads.yearDropdown })
        {
            // The new index is dropped, so OnValueChange gets no hint of which list changed.
            // Attached after DropdownField has set Value, so that assignment cannot reach it
            // before ageDoneButton is stored.
            list.OnValueChanged.AddListener(_ => ads.OnValueChange());
        }

        var done = UiKit.Button(card, "Age Done Button", BootTexts.Done, Palette.Primary, new(Anchor.Bottom, y: DoneY, w: 600f, h: DoneHeight),
            ads.SetCoppa, icon: Icons.Check);
        // Starts disabled because all three lists still stand on their headings.
        done.Interactable = false;
        ads.ageDoneButton = done;
        ads._coppaPanel = panel;
    }

    private const float DropdownHeight = 130f;
    private const float ListRowHeight = 110f;

    /// <summary>A drop-down list whose first options are <paramref name="words"/>, kept in the player's language.</summary>
    private static Dropdown DropdownField(SceneObject parent, string name, List<string> options, Spot at, RectTransform listArea,
        List<Phrase> words)
    {
        var field = UiKit.Panel(parent, name, Palette.SurfaceAlt, at);
        field.RaycastTarget = true;
        // The caption is 120 narrower than the field and sits 20 left of centre: a 360 wide field
        // leaves 40 free on the left and 80 on the right, towards the arrow.
        var caption = UiKit.Text(field.SceneObject, "Caption", options[0], new(Anchor.Center, x: -20f, w: at.Size.X - 120f, h: 110f),
            new(TypeScale.Body, Palette.Ink, TextAlignment.Left));
        UiKit.Icon(field.SceneObject, "Arrow", Icons.Down, Palette.InkMuted, new(Anchor.Right, x: -60f, side: 56f));
        var dropdown = field.SceneObject.AddComponent<Dropdown>();
        dropdown.Options = options;
        dropdown.Value = 0;
        dropdown.CaptionLabel = caption;
        dropdown.ListArea = listArea;
        dropdown.ItemHeight = ListRowHeight;
        dropdown.ListColor = Palette.Surface;
        dropdown.ItemColor = Palette.Surface;
        dropdown.SelectedItemColor = Palette.SurfaceAlt;
        dropdown.ItemTextColor = Palette.Ink;
        dropdown.ListBorderColor = Palette.InkMuted;
        dropdown.ListShadowColor = Palette.Ink.WithAlpha(0.45f);
        var localized = field.SceneObject.AddComponent<LocalizedOptions>();
        localized.dropdown = dropdown;
        // The phrases must stand in the same order as the options from index 0; the day and year
        // lists pass only their heading, as their numbers need no translation.
        localized.words = words;
        return dropdown;
    }
}
