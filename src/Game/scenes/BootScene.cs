/*
 * Lays out the first scene in one pass: a splash picture, the sound manager with its sounds, the
 * connection checker, the loading screen and, last, the advertising component with its hidden age
 * gate. Build hands the AdManager to BuildAgeGate, which makes the form and stores its dropdowns,
 * Done button and panel in that component's fields. From then on the component drives the form: a
 * change in any dropdown calls OnValueChange, and the Done button calls SetCoppa.
 */
using System.Globalization;
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.UI;
using Chairside.Game.content;
using Chairside.Game.content.sounds;
using Chairside.Game.scenes.kit;
using Chairside.Game.scenes.shared;
using Chairside.Game.shell;
using static Chairside.Game.scenes.kit.Theme;

namespace Chairside.Game.scenes;

/// <summary>
/// Build index 0: the sound manager and the advertising component (both kept for the whole run) with the age
/// gate, the boot-time defaults, and a loader that moves on to the main menu.
/// </summary>
public static class BootScene
{
    /// <summary>
    /// The prompt takes index 0, so a dropdown index equals the calendar month: March is 3, and 0
    /// means nothing has been picked.
    /// </summary>
    private static readonly string[] Months =
    {
        "Month", "January", "February", "March", "April", "May", "June", "July", "August", "September", "October",
        "November", "December",
    };

    public static void Build(EngineRuntime runtime)
    {
        var splash = UiKit.Canvas("Splash Canvas");
        var bg = new SceneObject("Splash Background", splash);
        UiKit.Stretch(bg);
        bg.AddComponent<Image>().Color = Palette.Background;
        UiKit.Icon(bg, "Splash Logo", "trimmer", Palette.Primary, Anchor.Center, new Vector2(0f, 260f), 260f);
        UiKit.Text(bg, "Splash Title", "Chairside", TypeScale.Display, Palette.OnPrimary, Anchor.Center, new Vector2(0f, 40f),
            new Vector2(900f, 140f), bold: true);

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
        // The gate starts hidden and nothing in this class shows it; the AdManager gets the panel
        // through _coppaPanel at the end.
        var panel = UiKit.Group(canvas, "Age Gate Panel", active: false);
        var bg = new SceneObject("Age Gate Background", panel);
        UiKit.Stretch(bg);
        var bgImage = bg.AddComponent<Image>();
        bgImage.Color = Palette.Background;
        bgImage.RaycastTarget = true;

        var card = UiKit.Panel(panel, "Age Gate Card", Palette.Surface, Anchor.Center, Vector2.Zero, new Vector2(Metrics.CardWidth, 1000f),
            Metrics.RadiusLarge);
        card.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        card.RaycastTarget = true;
        var badge = UiKit.IconButton(card.SceneObject, "Age Gate Badge", "star", Palette.Gold, Anchor.Top, Vector2.Zero, null, 200f);
        // UiKit places an element with its pivot on the anchor, which would hang the badge below
        // the card's top edge. With a centred pivot and a zero offset, 100 of its 200 units stand
        // above that edge.
        badge.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        UiKit.Text(card.SceneObject, "Age Gate Title", "When were you born?", TypeScale.Title, Palette.Ink, Anchor.Top,
            new Vector2(0f, -170f), new Vector2(840f, 100f), bold: true).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        UiKit.Text(card.SceneObject, "Age Gate Hint", "We ask once, so the game can show the right ads.", TypeScale.Label,
            Palette.InkMuted, Anchor.Top, new Vector2(0f, -260f), new Vector2(840f, 60f))
            .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);

        var days = new List<string> { "Day" };
        // Here too the index equals the value, day 31 being index 31. The list does not depend on
        // the chosen month.
        for (int d = 1; d <= 31; d++)
        {
            days.Add(d.ToString(CultureInfo.InvariantCulture));
        }
        var years = new List<string> { "Year" };
        // Years run downwards, so index 1 is the current year and index i stands for currentYear +
        // 1 - i. Both ends are included, which gives 101 years after the prompt.
        for (int y = currentYear; y >= currentYear - 100; y--)
        {
            years.Add(y.ToString(CultureInfo.InvariantCulture));
        }
        ads.monthDropdown = DropdownField(card.SceneObject, "Month Dropdown", Months.ToList(), new Vector2(0f, -400f), 760f);
        ads.dateDropdown = DropdownField(card.SceneObject, "Day Dropdown", days, new Vector2(-200f, -560f), 360f);
        ads.yearDropdown = DropdownField(card.SceneObject, "Year Dropdown", years, new Vector2(200f, -560f), 360f);
        // The listeners are added after all three fields are assigned, so OnValueChange can read
        // every dropdown whichever one changed.
        foreach (var list in new[] { ads.monthDropdown, ads.dateDropdown, ads.yearDropdown })
        {
            list.OnValueChanged.AddListener(_ => ads.OnValueChange());
        }

        var done = UiKit.Button(card.SceneObject, "Age Done Button", "Done", Palette.Primary, Anchor.Bottom, new Vector2(0f, 130f),
            new Vector2(600f, 160f), ads.SetCoppa, icon: "check");
        done.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        // Done cannot be pressed at first; the AdManager holds it as ageDoneButton and can enable
        // it from there.
        done.Interactable = false;
        ads.ageDoneButton = done;
        ads._coppaPanel = panel;
    }

    /// <summary>
    /// The first option doubles as the prompt shown in the closed field, so options must not be
    /// empty: options[0] would throw.
    /// </summary>
    private static Dropdown DropdownField(SceneObject parent, string name, List<string> options, Vector2 position, float width)
    {
        var field = UiKit.Panel(parent, name, Palette.SurfaceAlt, Anchor.Top, position, new Vector2(width, 130f), Metrics.RadiusMedium);
        field.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        field.RaycastTarget = true;
        var caption = UiKit.Text(field.SceneObject, "Caption", options[0], TypeScale.Body, Palette.Ink, Anchor.Center, new Vector2(-20f, 0f),
            new Vector2(width - 120f, 110f), TextAlignment.Left);
        caption.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        UiKit.Icon(field.SceneObject, "Arrow", "down", Palette.InkMuted, Anchor.Right, new Vector2(-60f, 0f), 56f)
            .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        var dropdown = field.SceneObject.AddComponent<Dropdown>();
        dropdown.Options = options;
        dropdown.Value = 0;
        dropdown.CaptionLabel = caption;
        return dropdown;
    }
}
