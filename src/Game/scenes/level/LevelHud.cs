/*
 * Builds the level's whole HUD and wires it to the GameManager and LevelBasedUIManager. Build
 * creates the canvas and the gameplay groups, then each helper adds one part and stores the
 * objects that change during play in fields of those two managers. Button presses go straight to
 * their methods, so no game state is kept here. Only the canvas and the warm-up indicator are
 * returned, through the LevelHud instance. The gameplay UI, preview, finger hints and warm-up
 * indicator all start inactive, so the HUD is blank until something activates one of them.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.content;
using Chairside.Game.content.ui;
using Chairside.Game.level;
using Chairside.Game.scenes.kit;
using Chairside.Game.shell.widgets;
using Chairside.Game.tools;
using static Chairside.Game.scenes.kit.Theme;

namespace Chairside.Game.scenes;

/// <summary>
/// The level's HUD: the preview screen, the progress, the sand clock, the machine bar with the clipper panel,
/// the next button, and the tutorial hints.
/// </summary>
public sealed class LevelHud
{
    /// <summary>
    /// Private, so an instance comes only from Build, with all its parts already made.
    /// </summary>
    private LevelHud(SceneObject canvas, SceneObject warmup, Image warmupFill)
    {
        Canvas = canvas;
        Warmup = warmup;
        WarmupFill = warmupFill;
    }

    public SceneObject Canvas { get; }

    /// <summary>The warm-up indicator that follows the tool in use.</summary>
    public SceneObject Warmup { get; }

    public Image WarmupFill { get; }

    /// <summary>Sliding side bars start just off screen and slide in by their width.</summary>
    public const float SideWidth = 374f;

    public static LevelHud Build(GameManager game, LevelBasedUIManager ui, LevelStage stage)
    {
        var canvas = UiKit.Canvas("HUD Canvas", sortOrder: 10);

        var gameplayPanel = UiKit.Group(canvas, "Gameplay Panel");
        // Both managers get the same panel, so hiding it through either one hides it for both.
        game.mainGameplayPanel = gameplayPanel;
        ui.mainGameplayPanel = gameplayPanel;
        // This inner group holds the gameplay controls. They show only while both it and the outer
        // panel are active, and the two can be switched separately.
        var gameplayUI = UiKit.Group(gameplayPanel, "Gameplay UI", active: false);
        game.gameplayUI = gameplayUI;

        BuildTopBar(game, gameplayUI);
        BuildSandClock(game, ui, gameplayUI);
        BuildProgress(game, ui, gameplayUI);
        BuildMachineBar(game, ui, gameplayUI);
        BuildColourSwatches(game, gameplayUI);

        game.nextButton = UiKit.Button(gameplayUI, "Next Button", "Finish", Palette.Success, Anchor.Bottom, new Vector2(0f, 420f),
            new Vector2(560f, 160f), game.OnClickNextButton, icon: "check").SceneObject;
        game.nextButton.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        // The pulse component goes on while the button is still active; the button is hidden only
        // on the next line and is later shown through game.nextButton.
        game.nextButton.AddComponent<PulseOnShow>();
        game.nextButton.SetActive(false);

        // The preview, the fingers and the warm-up indicator hang on the canvas, not on the
        // gameplay panel, so they can be visible while that panel is hidden.
        BuildPreviewUI(game, canvas);
        BuildFingers(game, canvas);
        var (warmup, warmupFill) = BuildWarmup(canvas);
        return new LevelHud(canvas, warmup, warmupFill);
    }

    private static void BuildTopBar(GameManager game, SceneObject parent)
    {
        UiKit.IconButton(parent, "Pause Button", "pause", Palette.SurfaceDark, Anchor.TopLeft, new Vector2(100f, -200f),
            game.OnClickPauseButton).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        BuildHoldRestart(game, parent);
        UiKit.IconButton(parent, "Preview Button", "eye", Palette.SurfaceDark, Anchor.TopRight, new Vector2(-100f, -200f),
            game.PreviewShowButton).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        // The title starts empty; the LevelTitleLabel added to the same object gets the label to
        // write into.
        var title = UiKit.OverlayText(parent, "Level Title", "", TypeScale.Heading, Anchor.Top, new Vector2(0f, -200f),
            new Vector2(560f, 100f));
        title.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        title.SceneObject.AddComponent<LevelTitleLabel>().label = title;
    }

    /// <summary>A restart that needs a one-second hold, so a stray tap never throws a haircut away.</summary>
    private static void BuildHoldRestart(GameManager game, SceneObject parent)
    {
        // No click action is passed, so a short tap does not call Restart; it is wired only to
        // onLongClick.
        var button = UiKit.IconButton(parent, "Hold Restart Button", "restart", Palette.SurfaceDark, Anchor.TopLeft, new Vector2(250f, -200f),
            null, 110f);
        button.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        var hold = button.SceneObject.AddComponent<LongClickButton>();
        hold.requiredHoldTime = 1f;
        // onLongClick must already exist once the component is added, or this line throws.
        hold.onLongClick!.AddListener(game.Restart);
        UiKit.OverlayText(button.SceneObject, "Hold Restart Hint", "hold", TypeScale.Caption, Anchor.Bottom, new Vector2(0f, -40f),
            new Vector2(160f, 50f)).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
    }

    private static void BuildSandClock(GameManager game, LevelBasedUIManager ui, SceneObject parent)
    {
        // The left bar hangs off the left edge and slides in by its width.
        var left = new SceneObject("Left Side", parent);
        // A pivot on the right edge at offset 0 puts the bar just outside the canvas, from x -374
        // to 0. Moving it right by SideWidth brings it fully in. The pivot and SideWidth must
        // change together with the slide.
        var leftRect = UiKit.Place(left, Anchor.TopLeft, new Vector2(0f, -300f), new Vector2(SideWidth, 420f), new Vector2(1f, 1f));
        ui.leftSide = leftRect;
        // The card is a child of the sliding bar and moves with it; once the bar is in, the card
        // covers x 24 to 244.
        var card = UiKit.Panel(left, "Clock Card", Palette.SurfaceDark.WithAlpha(0.85f), Anchor.TopLeft, new Vector2(24f, 0f),
            new Vector2(220f, 400f), Metrics.RadiusMedium);
        card.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 1f);

        var glass = new SceneObject("Sand Clock", card.SceneObject);
        // The glass is centred 170 below the card's top and 280 high, so it ends 310 down. That
        // leaves 90 of the card's 400 units, just enough for the round text, which covers 10 to 90
        // from the bottom.
        UiKit.Place(glass, Anchor.Top, new Vector2(0f, -170f), new Vector2(150f, 280f), new Vector2(0.5f));
        var frameTop = UiKit.Panel(glass, "Glass Top Cap", Palette.GoldDark, Anchor.Top, new Vector2(0f, 0f), new Vector2(150f, 22f), 11f);
        frameTop.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        var frameBottom = UiKit.Panel(glass, "Glass Bottom Cap", Palette.GoldDark, Anchor.Bottom, new Vector2(0f, 0f), new Vector2(150f, 22f), 11f);
        frameBottom.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        // Each bulb starts right behind its 22 unit cap and is 112 high. The two take 134 each of
        // the 280, which leaves a 12 unit neck in the middle.
        var topBulb = UiKit.Panel(glass, "Top Bulb", new Color(1f, 1f, 1f, 0.22f), Anchor.Top, new Vector2(0f, -22f), new Vector2(118f, 112f), 50f);
        topBulb.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        var bottomBulb = UiKit.Panel(glass, "Bottom Bulb", new Color(1f, 1f, 1f, 0.22f), Anchor.Bottom, new Vector2(0f, 22f), new Vector2(118f, 112f), 50f);
        bottomBulb.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);

        var topSand = SandFill(topBulb.SceneObject, "Top Sand", fillFromTop: false);
        var bottomSand = SandFill(bottomBulb.SceneObject, "Bottom Sand", fillFromTop: false);

        var stream = new SceneObject("Sand Stream", glass);
        // The stream is 120 high and centred on the neck, so it reaches 54 units into each bulb.
        UiKit.Place(stream, Anchor.Center, Vector2.Zero, new Vector2(10f, 120f), new Vector2(0.5f));
        var streamImage = stream.AddComponent<Image>();
        streamImage.Picture = SandTextures.Dots();
        streamImage.Color = Palette.Gold;
        streamImage.RaycastTarget = false;

        // The heap is a child of the bottom bulb, so its offset of 40 counts from that bulb's
        // lower edge. Its pivot is at its foot, so a change of height leaves the foot in place.
        var heap = new SceneObject("Sand Heap", bottomBulb.SceneObject);
        var heapRect = UiKit.Place(heap, Anchor.Bottom, new Vector2(0f, 40f), new Vector2(70f, 36f), new Vector2(0.5f, 0f));
        var heapImage = heap.AddComponent<Image>();
        heapImage.Shape = ImageShape.Icon;
        heapImage.IconName = "pyramid";
        heapImage.Color = Palette.Gold;
        heapImage.RaycastTarget = false;

        var roundText = UiKit.OverlayText(card.SceneObject, "Round Text", "∞", TypeScale.Heading, Anchor.Bottom, new Vector2(0f, 10f),
            new Vector2(200f, 80f));
        roundText.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);

        // The clock component only receives references: the two fills, the stream, the heap and
        // the text must exist before this point, and the GameManager gets the clock once it is
        // filled in.
        var clock = glass.AddComponent<SandClock>();
        clock.fillTopImage = topSand;
        clock.fillBottomImage = bottomSand;
        clock.roundText = roundText;
        clock.sandDotsImage = streamImage;
        clock.sandPyramidRect = heapRect;
        clock.roundDuration = 10f;
        game._clock = clock;
    }

    /// <summary>
    /// Makes one body of sand, whose height is shown by FillAmount. It starts full, at 1.
    /// </summary>
    private static Image SandFill(SceneObject bulb, string name, bool fillFromTop)
    {
        var o = new SceneObject(name, bulb);
        UiKit.Stretch(o, 8f);
        var sand = o.AddComponent<Image>();
        sand.Shape = ImageShape.RoundedRectangle;
        // The bulb's corner radius of 50 less the inset of 8, so the sand follows the curve of the
        // glass.
        sand.CornerRadius = 42f;
        sand.Color = Palette.Gold;
        sand.FillMethod = FillMethod.Vertical;
        // Both callers pass false, so both fills use origin 0.
        sand.FillOrigin = fillFromTop ? 1 : 0;
        sand.FillAmount = 1f;
        sand.RaycastTarget = false;
        return sand;
    }

    private static void BuildProgress(GameManager game, LevelBasedUIManager ui, SceneObject parent)
    {
        var right = new SceneObject("Right Side", parent);
        // The mirror image of the left bar: a pivot on its left edge at the canvas's right edge
        // keeps it just outside until it moves left by SideWidth.
        ui.rightSide = UiKit.Place(right, Anchor.TopRight, new Vector2(0f, -300f), new Vector2(SideWidth, 260f), new Vector2(0f, 1f));
        // The card is 330 wide and set in by 24, so it takes 354 of the bar's 374 units.
        var card = UiKit.Panel(right, "Progress Card", Palette.SurfaceDark.WithAlpha(0.85f), Anchor.TopRight, new Vector2(-24f, 0f),
            new Vector2(330f, 250f), Metrics.RadiusMedium);
        card.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(1f, 1f);
        UiKit.Text(card.SceneObject, "Progress Caption", "Progress", TypeScale.Label, Palette.Disabled, Anchor.Top, new Vector2(0f, -40f),
            new Vector2(300f, 50f)).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        // The percent sign is a label of its own, so code that updates the progress writes only
        // the number here.
        game.currentProgressText = UiKit.Text(card.SceneObject, "Progress Text", "0", TypeScale.Display, Palette.OnPrimary, Anchor.Top,
            new Vector2(-20f, -115f), new Vector2(200f, 110f), TextAlignment.Center, bold: true);
        game.currentProgressText.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        UiKit.Text(card.SceneObject, "Progress Percent", "%", TypeScale.Heading, Palette.Disabled, Anchor.Top, new Vector2(100f, -125f),
            new Vector2(60f, 80f)).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        game.progressFiller = UiKit.Bar(card.SceneObject, "Progress Bar", Anchor.Bottom, new Vector2(0f, 70f), new Vector2(280f, 34f),
            Palette.Primary, new Color(1f, 1f, 1f, 0.15f));
        // Bar returns the fill, but the track above it carries the position, so the pivot has to
        // be set on the parent. The 34 high track then covers 53 to 87 from the card's bottom.
        game.progressFiller.SceneObject.Parent!.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        // Caption, number and percent sign form one row: the caption is right-aligned and ends at
        // x 3, the number's box runs from 7 to 83 and the sign starts at 88. Its top, at 50, stays
        // below the progress bar.
        UiKit.Text(card.SceneObject, "Target Caption", "Target", TypeScale.Caption, Palette.Disabled, Anchor.Bottom, new Vector2(-62f, 28f),
            new Vector2(130f, 44f), TextAlignment.Right).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        game.expectedProgressText = UiKit.Text(card.SceneObject, "Expected Progress Text", "", TypeScale.Label, Palette.Gold, Anchor.Bottom,
            new Vector2(45f, 28f), new Vector2(76f, 44f), TextAlignment.Left, bold: true);
        game.expectedProgressText.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        UiKit.Text(card.SceneObject, "Target Percent", "%", TypeScale.Caption, Palette.Gold, Anchor.Bottom, new Vector2(108f, 28f),
            new Vector2(40f, 44f), TextAlignment.Left).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
    }

    private static void BuildMachineBar(GameManager game, LevelBasedUIManager ui, SceneObject parent)
    {
        var bar = UiKit.Panel(parent, "Machine Bar", Palette.SurfaceDark.WithAlpha(0.92f), Anchor.Bottom, new Vector2(0f, 0f),
            new Vector2(1080f, 190f), 0f);
        bar.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        // The bar takes pointer presses itself, so one that lands between the machine buttons does
        // not pass through to what is behind.
        bar.RaycastTarget = true;

        var clipper = UiKit.Panel(parent, "Clipper Panel", Palette.Surface, Anchor.Bottom, new Vector2(-324f, 320f), new Vector2(400f, 190f),
            Metrics.RadiusMedium);
        clipper.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        clipper.RaycastTarget = true;
        UiKit.Text(clipper.SceneObject, "Clipper Caption", "Guard", TypeScale.Caption, Palette.InkMuted, Anchor.Top, new Vector2(0f, -28f),
            new Vector2(300f, 40f)).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        // The captions are guard numbers, but ChangeClipper gets an index: guard 1 is 0 and guard
        // 3 is 1.
        var guardOne = UiKit.Button(clipper.SceneObject, "Guard 1 Button", "1", Palette.Primary, Anchor.Center, new Vector2(-90f, -18f),
            new Vector2(150f, 110f), () => ui.ChangeClipper(0));
        var guardThree = UiKit.Button(clipper.SceneObject, "Guard 3 Button", "3", Palette.Accent, Anchor.Center, new Vector2(90f, -18f),
            new Vector2(150f, 110f), () => ui.ChangeClipper(1));
        foreach (var b in new[] { guardOne, guardThree })
        {
            b.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        }
        // The order matches the indexes passed to ChangeClipper above.
        game.trimmerButtons = new List<Button> { guardOne, guardThree };
        // The guard panel starts hidden; the machine buttons below open and close it.
        clipper.SceneObject.SetActive(false);
        ui.clipperPanel = clipper.SceneObject;

        // Name is the key passed to OnClickMachine and tested in the branches below, so a changed
        // name needs changing there too. Caption is shown on the button and also names its object.
        var machines = new (string Name, string Icon, string Caption)[]
        {
            ("trimmer", "trimmer", "Trimmer"),
            ("razor", "razor", "Razor"),
            ("color", "color", "Colour"),
            ("transplant", "transplant", "Transplant"),
            ("nosetrimmer", "nosetrimmer", "Nose"),
        };
        var all = new List<SceneObject>();
        for (int i = 0; i < machines.Length; i++)
        {
            var (name, icon, caption) = machines[i];
            // Index 2 is the middle of the five machines, so the centres fall at -412, -206, 0,
            // 206 and 412. With buttons 170 wide this leaves gaps of 36 and an outer edge at 497,
            // inside the bar's 540. Another machine would need a new middle and spacing.
            float x = (i - 2) * 206f;
            var holder = new SceneObject(caption + " Button", parent);
            // The buttons are siblings of the bar, not its children. They line up because both use
            // the same bottom anchor: the button covers 11 to 161 of the bar's 190.
            UiKit.Place(holder, Anchor.Bottom, new Vector2(x, 86f), new Vector2(170f, 150f), new Vector2(0.5f));
            // UiKit.Button sets its icon beside the caption; here the icon stands above it, so the
            // button is put together by hand with the same tints.
            var face = holder.AddComponent<Image>();
            face.Shape = ImageShape.RoundedRectangle;
            face.CornerRadius = Metrics.RadiusMedium;
            // The trimmer is painted as the selected machine before any click; later clicks pass
            // their holder to HighlightButtons.
            face.Color = i == 0 ? Palette.Primary : Palette.Background;
            face.RaycastTarget = true;
            var button = holder.AddComponent<Button>();
            button.TargetGraphic = face;
            button.PressedTint = Palette.PressedTint;
            button.DisabledTint = Palette.DisabledTint;
            UiKit.Icon(holder, "Icon", icon, Palette.OnPrimary, Anchor.Center, new Vector2(0f, 16f), 84f)
                .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
            UiKit.Text(holder, "Caption", caption, TypeScale.Caption, Palette.OnPrimary, Anchor.Bottom, new Vector2(0f, 24f),
                new Vector2(170f, 40f)).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
            // holder and this name are declared inside the loop body, so the handlers of each
            // button keep their own values.
            var machineName = name;
            button.OnClick.AddListener(() => ui.OnClickMachine(machineName));
            button.OnClick.AddListener(() => ui.HighlightButtons(holder));
            if (name == "trimmer")
            {
                // Only the trimmer opens the guard panel; the else branch makes any other machine
                // close it. The panel is looked up at the time of the click, through
                // ui.clipperPanel.
                button.OnClick.AddListener(() => ui.clipperPanel!.SetActive(true));
                game.mainTrimmerButton = button;
            }
            else
            {
                button.OnClick.AddListener(() => ui.clipperPanel!.SetActive(false));
            }
            // Hands each button to its own field in the GameManager; the trimmer already got its
            // field above.
            switch (name)
            {
                case "razor":
                    game.razorButton = button;
                    break;
                case "color":
                    game.colorButton = button;
                    break;
                case "transplant":
                    game.hairTransplantButton = button;
                    // The transplant button, like the nose trimmer below, starts disabled and can
                    // be enabled through its GameManager field.
                    button.Interactable = false;
                    break;
                case "nosetrimmer":
                    game.noseTrimmerButton = button;
                    button.Interactable = false;
                    break;
            }
            all.Add(holder);
        }
        // Holds the same holders that are passed to HighlightButtons, in the order of the bar.
        ui.allButtons = all;
    }

    private static void BuildColourSwatches(GameManager game, SceneObject parent)
    {
        var swatches = new (string Name, Color Color)[]
        {
            ("Black Colour", new Color(0.1f, 0.09f, 0.09f)),
            ("Brown Colour", new Color(0.45f, 0.27f, 0.14f)),
            ("Red Colour", new Color(0.72f, 0.18f, 0.12f)),
        };
        var all = new List<SceneObject>();
        for (int i = 0; i < swatches.Length; i++)
        {
            // The swatches go down the right edge with centres at 200, 50 and -100; at 120 units
            // each that leaves gaps of 30.
            var b = UiKit.IconButton(parent, swatches[i].Name, "color", swatches[i].Color, Anchor.Right, new Vector2(-90f, 200f - i * 150f),
                null, 120f);
            b.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
            // Swatches start hidden and are reached through the GameManager fields set below.
            b.SceneObject.SetActive(false);
            all.Add(b.SceneObject);
        }
        // The fields are filled by position, so the order of the swatches array must stay black,
        // brown, red.
        game.blackColor = all[0];
        game.brownColor = all[1];
        game.redColor = all[2];
        game.allCOlors = all;
    }

    private static void BuildPreviewUI(GameManager game, SceneObject canvas)
    {
        var preview = UiKit.Group(canvas, "Preview UI", active: false);
        game.previewUI = preview;
        var banner = UiKit.Panel(preview, "Preview Banner", Palette.Surface, Anchor.Top, new Vector2(0f, -150f), new Vector2(900f, 250f),
            Metrics.RadiusLarge);
        banner.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        UiKit.Icon(banner.SceneObject, "Preview Icon", "eye", Palette.Primary, Anchor.Left, new Vector2(100f, 0f), 110f)
            .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        UiKit.Text(banner.SceneObject, "Preview Title", "Target look", TypeScale.Title, Palette.Ink, Anchor.Center, new Vector2(60f, 40f),
            new Vector2(680f, 100f), TextAlignment.Left, bold: true).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        UiKit.Text(banner.SceneObject, "Preview Hint", "Cut the hair to match this look.", TypeScale.Label, Palette.InkMuted, Anchor.Center,
            new Vector2(60f, -45f), new Vector2(680f, 60f), TextAlignment.Left).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        // PreviewDone is the only action on this screen.
        var done = UiKit.Button(preview, "Preview Done Button", "Start cutting", Palette.Primary, Anchor.Bottom, new Vector2(0f, 160f),
            new Vector2(680f, 170f), game.PreviewDone, icon: "trimmer");
        done.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
    }

    private static void BuildFingers(GameManager game, SceneObject canvas)
    {
        // The first hint points down at the resting trimmer, the second up at the hair.
        game.finger1 = Finger(canvas, "Finger 1", "Press and hold the trimmer", new Vector2(850f, 700f), pointDown: true,
            new Vector2(640f, 860f));
        // The hint bubble goes on the side away from the fingertip: above the finger that points
        // down, and here below the one that points up, so it does not cover the target.
        game.finger2 = Finger(canvas, "Finger 2", "Now drag it over the hair", new Vector2(540f, 1020f), pointDown: false,
            new Vector2(540f, 900f));
        // This object has no parent, so hiding the canvas or any of its panels does not deactivate
        // the component.
        var hints = new SceneObject("Tutorial Hints");
        hints.AddComponent<TutorialFingerEvents>();
    }

    /// <summary>
    /// Builds one hint from a finger and a text bubble. Both positions are centres measured from
    /// the canvas's lower left corner, because of the BottomLeft anchor and the centred pivots.
    /// </summary>
    private static SceneObject Finger(SceneObject canvas, string name, string hint, Vector2 finger, bool pointDown, Vector2 bubbleAt)
    {
        var holder = UiKit.Group(canvas, name, active: true);
        var icon = UiKit.Icon(holder, "Finger Icon", "finger", Palette.OnPrimary, Anchor.BottomLeft, finger, 130f);
        icon.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        if (pointDown)
        {
            // The icon points up by itself, and half a turn about its centred pivot makes it point
            // down in the same place.
            icon.SceneObject.Transform.LocalRotation = Engine.Maths.Rotations.FromEuler(0f, 0f, 180f);
        }
        // The component sits on the icon, not on the holder, so the bubble is not a child of what
        // it acts on.
        icon.SceneObject.AddComponent<FingerBob>();
        var bubble = UiKit.Panel(holder, "Hint Bubble", Palette.Ink.WithAlpha(0.85f), Anchor.BottomLeft, bubbleAt, new Vector2(520f, 80f), 40f);
        bubble.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        UiKit.Text(bubble.SceneObject, "Hint Text", hint, TypeScale.Label, Palette.OnPrimary, Anchor.Center, Vector2.Zero, new Vector2(500f, 70f))
            .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        // Hidden once complete; callers keep the holder, so one SetActive shows finger and bubble
        // together.
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Builds the disc and its radial filler and returns both: the holder to move and show, the
    /// fill to set the progress.
    /// </summary>
    private static (SceneObject, Image) BuildWarmup(SceneObject canvas)
    {
        var holder = new SceneObject("Machine Loading Canvas", canvas);
        // The lower left anchor and centred pivot let the indicator be moved by writing a canvas
        // point to its position; its centre lands there.
        UiKit.Place(holder, Anchor.BottomLeft, new Vector2(540f, 960f), new Vector2(150f, 150f), new Vector2(0.5f));
        var ring = holder.AddComponent<Image>();
        ring.Shape = ImageShape.Circle;
        ring.Color = Palette.SurfaceDark.WithAlpha(0.8f);
        // Neither the disc, the filler nor the icon takes presses, so the indicator cannot block
        // the pointer while it lies over the tool.
        ring.RaycastTarget = false;
        var fillObject = new SceneObject("Machine Loading Filler", holder);
        // The inset of 14 leaves a filler 122 wide in a disc of 150, so a dark rim stays visible
        // even when it is full.
        UiKit.Stretch(fillObject, 14f);
        var fill = fillObject.AddComponent<Image>();
        fill.Shape = ImageShape.Circle;
        fill.Color = Palette.Primary;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        UiKit.Icon(holder, "Warmup Icon", "trimmer", Palette.OnPrimary, Anchor.Center, Vector2.Zero, 60f)
            .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        holder.SetActive(false);
        return (holder, fill);
    }
}
