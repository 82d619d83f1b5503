/*
 * Builds the creative scene's controls on the gameplay canvas and returns them as one object.
 * Build makes the two pop-up panels before the machine bar, because the bar's buttons capture them
 * in their press handlers and switch them by machine name. Presses then go to the canvas (machine
 * choice, guard change, pause, home) or to the session (snapshot, tutorial steps). Building also
 * fills canvas.allMachine and session.allColors in display order, so order matters there. The
 * tutorial and the tool rack are built afterwards from the returned buttons and warm-up parts.
 */
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Content.Customers;
using Chairside.Game.Creative;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.LevelScreen;
using Chairside.Game.Tools;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.Creative;

/// <summary>
/// The creative canvas over the 3D view: the pause and snapshot buttons, the machine bar with the trimmer's guard
/// panel and the colour swatches, and the machines' warm-up indicator.
/// </summary>
public sealed class CreativeHud
{
    /// <summary>The swatches of the colour panel, in its order; six of them lock on every visit.</summary>
    public static readonly IReadOnlyList<Color> SwatchColours = new[]
    {
        CustomerColors.DyeBlack, CustomerColors.DyeBrown, CustomerColors.DyeRed, CustomerColors.HairBlond,
        CustomerColors.HairGinger, CustomerColors.HairGrey, Color.FromHex("#F2F0EA"), Color.FromHex("#E8559A"),
        Color.FromHex("#8E5BE8"), Color.FromHex("#2F6FE4"), Color.FromHex("#22B8B0"), Color.FromHex("#6CC24A"),
    };

    /// <summary>
    /// Private, so outside code gets an instance through Build, which sets the warm-up parts right
    /// after this constructor returns.
    /// </summary>
    private CreativeHud(SceneObject canvas, Dictionary<string, Button> machines, Button pause, Button snapshot, List<Button> guards,
        SceneObject guardPanel)
    {
        Canvas = canvas;
        Machines = machines;
        Pause = pause;
        Snapshot = snapshot;
        Guards = guards;
        GuardPanel = guardPanel;
    }

    /// <summary>
    /// The gameplay canvas's own scene object, not a new one; the tutorial hangs its prompts under
    /// it.
    /// </summary>
    public SceneObject Canvas { get; }

    /// <summary>The machine bar's buttons by machine name ("trimmer", "razor", "color", "transplant", "nosetrimmer").</summary>
    public Dictionary<string, Button> Machines { get; }

    public Button Pause { get; }

    public Button Snapshot { get; }

    /// <summary>
    /// In panel order: index 0 is the button labelled "1" and index 1 the one labelled "3", the
    /// same indices that ChangeClipper receives.
    /// </summary>
    public List<Button> Guards { get; }

    /// <summary>
    /// The object also stored in canvas.clipperPanel. It starts inactive, and a press on the
    /// trimmer's button shows it.
    /// </summary>
    public SceneObject GuardPanel { get; }

    /// <summary>
    /// The null! covers only the gap between the constructor and the next statement of Build, which
    /// assigns all three warm-up parts from one tuple.
    /// </summary>
    public SceneObject Warmup { get; private set; } = null!;

    public Image WarmupFill { get; private set; } = null!;

    public Image WarmupIcon { get; private set; } = null!;

    /// <summary>
    /// Call it once for a session and canvas: a second call would append five more holders to
    /// canvas.allMachine and twelve more swatches to session.allColors, and put a second set of
    /// controls on the canvas.
    /// </summary>
    public static CreativeHud Build(CreativeManager session, GameplayCanvas canvas)
    {
        var root = canvas.SceneObject;
        var pause = UiKit.IconButton(root, "Pause Button", Icons.Pause, Palette.SurfaceDark,
            new(Anchor.TopLeft, x: 100f, y: -200f, side: Metrics.IconButton), canvas.OnClickPausePanel);
        // The home button is not kept in a property, so the tutorial cannot reach it through the
        // hud and it is in none of the button lists that the steps hold back.
        UiKit.IconButton(root, "Creative Home Button", Icons.Home, Palette.SurfaceDark,
            new(Anchor.TopLeft, x: 260f, y: -200f, side: Metrics.IconButton), canvas.Home);
        var snapshot = UiKit.IconButton(root, "Snapshot Button", Icons.Camera, Palette.Gold,
            new(Anchor.TopRight, x: -110f, y: -210f, side: 170f), session.Capture, Palette.OnGold);
        // A second handler on the same button: Capture was attached when the button was made, and
        // this one tells the session that the tutorial's last step may end.
        snapshot.OnClick.AddListener(session.EnableLastTutorialBox);

        var guardPanel = BuildGuardPanel(root, session, canvas, out var guards);
        var colourPlate = BuildColourPlate(root, session);
        // Needs both panels already built, since each machine's press handlers hold on to them.
        var machines = BuildMachineBar(root, session, canvas, guardPanel, colourPlate);
        var hud = new CreativeHud(root, machines, pause, snapshot, guards, guardPanel);
        (hud.Warmup, hud.WarmupFill, hud.WarmupIcon) = LevelHud.BuildWarmup(root);
        return hud;
    }

    /// <summary>
    /// Returns the buttons by machine name and, on the way, adds their scene objects to
    /// canvas.allMachine in the same left-to-right order.
    /// </summary>
    private static Dictionary<string, Button> BuildMachineBar(SceneObject parent, CreativeManager session, GameplayCanvas canvas,
        SceneObject guardPanel, SceneObject colourPlate)
    {
        // The same two colours that the faces get below, Primary for the first and Background for
        // the rest. Change them together, or a machine's first look will differ from its look
        // after a highlight.
        canvas.selectedColor = Palette.Primary;
        canvas.idleColor = Palette.Background;
        var bar = UiKit.Panel(parent, "Machine Bar", Palette.SurfaceDark.WithAlpha(0.92f),
            new(Anchor.Bottom, w: 1080f, h: 190f, pivot: Anchor.Bottom), 0f);
        // Lets presses that fall in the gaps between the machine buttons land on the bar.
        bar.RaycastTarget = true;
        // The order sets each button's place, and the first entry starts out selected, so the
        // trimmer must stay first. The names are keys: the handlers and the switch below compare
        // them, and the tutorial looks all five up, where a missing name would throw.
        var machines = new (string Name, IconDrawing Icon, Phrase Caption)[]
        {
            ("trimmer", Icons.Trimmer, CreativeTexts.Trimmer),
            ("razor", Icons.Razor, CreativeTexts.Razor),
            ("color", Icons.ColorDrop, CreativeTexts.Colour),
            ("transplant", Icons.Transplant, CreativeTexts.Transplant),
            ("nosetrimmer", Icons.NoseTrimmer, CreativeTexts.Nose),
        };
        var buttons = new Dictionary<string, Button>();
        for (int i = 0; i < machines.Length; i++)
        {
            var (name, icon, caption) = machines[i];
            // The index is centred on the third machine: i = 0 gives x = -412, i = 2 gives 0 and i
            // = 4 gives 412. At 170 wide and 206 apart, the buttons leave gaps of 36. The object
            // name takes the English caption, so it does not change with the language.
            var face = UiKit.Panel(parent, caption.English + " Button", i == 0 ? Palette.Primary : Palette.Background,
                new(Anchor.Bottom, x: (i - 2) * 206f, y: 86f, w: 170f, h: 150f));
            var holder = face.SceneObject;
            var button = UiKit.Pressable(face);
            UiKit.Icon(holder, "Icon", icon, Palette.OnPrimary, new(Anchor.Center, y: 16f, side: 84f));
            UiKit.Text(holder, "Caption", caption, new(Anchor.Bottom, y: 24f, w: 170f, h: 40f), new(TypeScale.Caption, Palette.OnPrimary));
            string machineName = name;
            button.OnClick.AddListener(() => canvas.OnClickMachine(machineName));
            button.OnClick.AddListener(() => canvas.HighLight(holder));
            // The guard panel belongs to the trimmer and the swatches to the colour machine; either opens again with its machine.
            button.OnClick.AddListener(() => guardPanel.SetActive(machineName == "trimmer"));
            button.OnClick.AddListener(() => colourPlate.SetActive(machineName == "color"));
            // Only the trimmer and the razor have tutorial steps to advance; the other three
            // machines get no extra handler.
            switch (name)
            {
                case "trimmer":
                    button.OnClick.AddListener(session.ClipperTutorial);
                    break;
                case "razor":
                    button.OnClick.AddListener(session.RazorTutorialClick);
                    break;
            }
            // Takes the button's scene object, the same one passed to HighLight, so entry i of the
            // list is machine i of the bar.
            canvas.allMachine.Add(holder);
            buttons.Add(name, button);
        }
        // The trimmer is in hand when the scene opens.
        canvas.allMachine[0].Transform.LocalScale = new System.Numerics.Vector3(GameplayCanvas.HighlightScale);
        return buttons;
    }

    /// <summary>
    /// Hands the guard buttons out beside the panel, because the hud exposes both.
    /// </summary>
    private static SceneObject BuildGuardPanel(SceneObject parent, CreativeManager session, GameplayCanvas canvas, out List<Button> guards)
    {
        var card = UiKit.Panel(parent, "Clipper Panel", Palette.Surface, new(Anchor.Bottom, x: -324f, y: 320f, w: 400f, h: 190f));
        card.RaycastTarget = true;
        var clipper = card.SceneObject;
        UiKit.Text(clipper, "Clipper Caption", CreativeTexts.Guard, new(Anchor.Top, y: -28f, w: 300f, h: 40f),
            new(TypeScale.Caption, Palette.InkMuted));
        guards = new List<Button>();
        // The label is only what the player reads. The handler passes the head index, so "1" calls
        // ChangeClipper(0) and "3" calls ChangeClipper(1).
        foreach (var (label, head, x) in new[] { ("1", 0, -90f), ("3", 1, 90f) })
        {
            int no = head;
            var guard = UiKit.Button(clipper, "Guard " + label + " Button", label, Palette.SurfaceDark,
                new(Anchor.Center, x: x, y: -18f, w: 150f, h: 110f), () => canvas.ChangeClipper(no));
            // Choosing either guard also reports to the session, which moves the tutorial on to
            // dragging the trimmer.
            guard.OnClick.AddListener(session.TrimmerDragTutorial);
            guards.Add(guard);
        }
        // Closed at the start even though the trimmer is already selected; pressing the trimmer's
        // button opens it.
        clipper.SetActive(false);
        canvas.clipperPanel = clipper;
        return clipper;
    }

    /// <summary>
    /// Twelve swatches in two rows over the machine bar. Each swatch's first child shows its colour and its second is
    /// the lock mark; the session locks six of them.
    /// </summary>
    private static SceneObject BuildColourPlate(SceneObject parent, CreativeManager session)
    {
        // The bar is 190 high and the plate's bottom edge sits at 230, so 40 units stay clear
        // between them.
        var plate = UiKit.Panel(parent, "Colour Plate", Palette.Surface, new(Anchor.Bottom, y: 230f, w: 1020f, h: 420f, pivot: Anchor.Bottom));
        plate.RaycastTarget = true;
        var panel = plate.SceneObject;
        UiKit.Text(panel, "Colour Plate Caption", CreativeTexts.PickColour, new(Anchor.TopLeft, x: 40f, y: -40f, w: 440f, h: 56f,
            pivot: Anchor.Left), new(TypeScale.Label, Palette.Ink, TextAlignment.Left, bold: true));
        UiKit.Icon(panel, "Colour Plate Ad Icon", Icons.Ad, Palette.Reward, new(Anchor.TopRight, x: -520f, y: -40f, side: 44f));
        UiKit.Text(panel, "Colour Plate Hint", CreativeTexts.WatchToUnlock, new(Anchor.TopRight, x: -30f, y: -40f, w: 460f, h: 50f,
            pivot: Anchor.Right), new(TypeScale.Caption, Palette.InkMuted, TextAlignment.Left));
        for (int i = 0; i < SwatchColours.Count; i++)
        {
            // Six to a row: i = 7 gives column 1 and row 1, so x = (1 - 2.5) * 160 = -240 and y =
            // 230 - 160 = 70. Rows fill from the top, and a thirteenth colour would start a third
            // row at y = -90, below the plate.
            int column = i % 6;
            int row = i / 6;
            var face = UiKit.Panel(panel, "Swatch " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Palette.SurfaceAlt,
                new(Anchor.Bottom, x: (column - 2.5f) * 160f, y: 230f - row * 160f, side: 140f, pivot: Anchor.Bottom), Metrics.RadiusMedium);
            var swatch = face.SceneObject;
            var code = swatch.AddComponent<ColorCode>();
            // Each swatch keeps a reference to the whole plate, not just to its own face.
            code.colorPlate = panel;
            UiKit.Pressable(face, code.OnClickThis);
            // Must be created before the lock mark, because the two are told apart by child
            // position. Radius 52 is half the side of 104.
            var dot = UiKit.Panel(swatch, "Swatch Colour", SwatchColours[i], new(Anchor.Center, side: 104f), 52f);
            dot.Shape = ImageShape.Circle;
            dot.RaycastTarget = false;
            // Same size and centre as the colour dot, so the half-transparent ink dims the dot
            // without hiding its colour.
            var lockMark = UiKit.Panel(swatch, "Lock Mark", Palette.Ink.WithAlpha(0.55f), new(Anchor.Center, side: 104f), 52f);
            lockMark.Shape = ImageShape.Circle;
            lockMark.RaycastTarget = false;
            UiKit.Icon(lockMark.SceneObject, "Lock Icon", Icons.Lock, Palette.OnPrimary, new(Anchor.Center, side: 56f));
            // Every swatch starts unlocked here; locking is left to the session.
            lockMark.SceneObject.SetActive(false);
            // Added in loop order, so with a list that starts empty, allColors[i] shows
            // SwatchColours[i].
            session.allColors.Add(code);
        }
        panel.SetActive(false);
        return panel;
    }
}
