/*
 * Builds the level's HUD once, as a tree of scene objects under one canvas, and hands the live
 * parts to the game manager, the UI manager and small components that work them during play. Build
 * runs the private builders in turn, and they share state through fields of those two managers as
 * well as through return values: the sand clock's builder creates the side bar that the target
 * card hangs on, the progress builder sets the label that the wrong-cut feedback reads, and the
 * machine bar returns the objects that the notice and the tutorial hints need. Keep that order
 * when adding a part. The instance itself keeps just the canvas and the warm-up indicator.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.UI;
using Chairside.Game.Content;
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Shell.Widgets;
using Chairside.Game.Tools;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.LevelScreen;

/// <summary>
/// The level's HUD: the preview screen, the progress, the sand clock, the machine bar with the clipper panel,
/// the next button, and the tutorial hints.
/// </summary>
public sealed class LevelHud
{
    /// <summary>
    /// Private, so an instance comes from Build, with its parts already created and wired.
    /// </summary>
    private LevelHud(SceneObject canvas, SceneObject warmup, Image warmupFill, Image warmupIcon)
    {
        Canvas = canvas;
        Warmup = warmup;
        WarmupFill = warmupFill;
        WarmupIcon = warmupIcon;
    }

    /// <summary>
    /// The root that the gameplay panel, the preview, the finger hints and the warm-up indicator
    /// are children of.
    /// </summary>
    public SceneObject Canvas { get; }

    /// <summary>The warm-up indicator that follows the tool in use.</summary>
    public SceneObject Warmup { get; }

    /// <summary>
    /// A radial fill that starts empty; its amount is the share of the circle shown, from 0 to 1.
    /// </summary>
    public Image WarmupFill { get; }

    /// <summary>The icon in the warm-up indicator: the machine in use.</summary>
    public Image WarmupIcon { get; }

    /// <summary>Sliding side bars start just off screen and slide in by their width.</summary>
    public const float SideWidth = 374f;

    /// <summary>
    /// The stage must be built first: its picture, preview camera and tools are read here and
    /// handed on. The order of the calls also sets what lies on top, since later siblings are drawn
    /// over earlier ones.
    /// </summary>
    public static LevelHud Build(GameManager game, LevelBasedUIManager ui, LevelStage stage)
    {
        var canvas = UiKit.Canvas("HUD Canvas", sortOrder: 10);

        // Both managers hold this same panel, so switching it off through either one hides the
        // gameplay UI but not the preview, the finger groups or the warm-up indicator, which are
        // its siblings.
        var gameplayPanel = UiKit.Group(canvas, "Gameplay Panel");
        game.mainGameplayPanel = gameplayPanel;
        ui.mainGameplayPanel = gameplayPanel;
        // Starts hidden, so the parts built under it stay out of sight, whatever their own active
        // state, until this group is switched on.
        var gameplayUI = UiKit.Group(gameplayPanel, "Gameplay UI", active: false);
        game.gameplayUI = gameplayUI;

        BuildTopBar(game, gameplayUI);
        BuildSandClock(game, ui, gameplayUI);
        // The left bar exists only once BuildSandClock has set ui.leftSide; calling this earlier
        // would fail on the null.
        BuildTargetCard(game, ui.leftSide!.SceneObject, stage.TargetPicture);
        BuildProgress(game, ui, gameplayUI);
        var machineBar = BuildMachineBar(game, ui, gameplayUI);
        // Built after the bar so that it lies over an open guard panel.
        var notice = BuildNotice(gameplayUI);
        // The lock marks are made together with the machine buttons, before there is a notice, so
        // they get their link to it here.
        foreach (var locked in machineBar.Locks)
        {
            locked.notice = notice;
        }
        BuildColourSwatches(game, gameplayUI);
        // Must follow BuildProgress, because the feedback takes over game.currentProgressText as
        // it is at this moment.
        BuildWrongCutFlash(game, gameplayUI);

        // Above the guard panel and clear of the resting trimmer, over the chin where nothing is left to do by then.
        game.nextButton = UiKit.Button(gameplayUI, "Next Button", LevelTexts.Finish, Palette.Success, new(Anchor.Bottom, x: -60f, y: 520f, w: 500f, h: 150f),
            game.OnClickNextButton, icon: Icons.Check).SceneObject;
        game.nextButton.AddComponent<PulseOnShow>();
        // The button is created active like any other element, so it has to be switched off here
        // to stay hidden when the gameplay UI appears.
        game.nextButton.SetActive(false);

        // Parented to the canvas and not to the gameplay UI, so the preview can be shown while the
        // gameplay UI is off, and it lies over the gameplay panel.
        BuildPreviewUI(game, canvas, stage);
        BuildFingers(game, canvas, machineBar);
        var (warmup, warmupFill, warmupIcon) = BuildWarmup(canvas);
        return new LevelHud(canvas, warmup, warmupFill, warmupIcon);
    }

    private static void BuildTopBar(GameManager game, SceneObject parent)
    {
        // Centred 100 from the left edge and 140 wide, this spans 30 to 170; the restart ring,
        // centred at 250 and 136 wide, starts at 182, which leaves 12 units between them.
        UiKit.IconButton(parent, "Pause Button", Icons.Pause, Palette.SurfaceDark,
            new(Anchor.TopLeft, x: 100f, y: -200f, side: Metrics.IconButton), game.OnClickPauseButton);
        BuildHoldRestart(game, parent);
        UiKit.IconButton(parent, "Preview Button", Icons.Eye, Palette.SurfaceDark,
            new(Anchor.TopRight, x: -100f, y: -200f, side: Metrics.IconButton), game.PreviewShowButton);
        var title = UiKit.OverlayText(parent, "Level Title", "", new(Anchor.Top, y: -200f, w: 560f, h: 100f), TypeScale.Heading);
        // The plain-string overload of OverlayText adds no LocalizedText, unlike the Phrase
        // overload. It is added by hand, without a phrase, because the title's text is not known
        // while building.
        title.SceneObject.AddComponent<LocalizedText>();
        title.SceneObject.AddComponent<LevelTitleLabel>().label = title;
    }

    /// <summary>A restart that needs a one-second hold, so a stray tap never throws a haircut away.</summary>
    private static void BuildHoldRestart(GameManager game, SceneObject parent)
    {
        // The ring lies under the button and shows round its edge while the press is held.
        var ring = UiKit.Panel(parent, "Hold Restart Ring", Palette.Gold, new(Anchor.TopLeft, x: 250f, y: -200f, side: 136f), 0f);
        // A radius of 0 makes Panel choose a plain rectangle; the shape is then replaced by a
        // circle, which the radial fill follows round.
        ring.Shape = ImageShape.Circle;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0f;
        ring.RaycastTarget = false;
        ring.SceneObject.SetActive(false);

        // Passing null leaves the button without a click listener, so a short tap does nothing and
        // the restart hangs on the long click alone. The button is 110 wide over a ring of 136, so
        // 13 units of the ring show all round.
        var button = UiKit.IconButton(parent, "Hold Restart Button", Icons.Restart, Palette.SurfaceDark,
            new(Anchor.TopLeft, x: 250f, y: -200f, side: 110f), null);
        var hold = button.SceneObject.AddComponent<LongClickButton>();
        hold.requiredHoldTime = 1f;
        // Relies on LongClickButton having its event ready as soon as the component is added.
        hold.onLongClick!.AddListener(game.Restart);
        UiKit.OverlayText(button.SceneObject, "Hold Restart Hint", LevelTexts.HoldToRestart, new(Anchor.Bottom, y: -40f, w: 160f, h: 50f), TypeScale.Caption);
        var progress = button.SceneObject.AddComponent<HoldProgress>();
        progress.hold = hold;
        // The ring is handed over twice: as an image for its fill amount, and as an object to be
        // shown and hidden.
        progress.ring = ring;
        progress.shownWhileHeld = ring.SceneObject;
    }

    /// <summary>
    /// Sets ui.leftSide, which BuildTargetCard needs, and game._clock.
    /// </summary>
    private static void BuildSandClock(GameManager game, LevelBasedUIManager ui, SceneObject parent)
    {
        // The left bar hangs off the left edge and slides in by its width.
        var left = new SceneObject("Left Side", parent);
        // The bar's top right corner sits on the screen's left edge, so at rest it spans -374 to
        // 0. Moving it right by SideWidth brings it exactly into view, which is why its width and
        // the slide distance must stay the same constant.
        ui.leftSide = UiKit.Place(left, new(Anchor.TopLeft, y: -300f, w: SideWidth, h: 420f, pivot: Anchor.TopRight));
        var card = UiKit.Panel(left, "Clock Card", Palette.SurfaceDark.WithAlpha(0.85f),
            new(Anchor.TopLeft, x: 24f, w: 220f, h: 400f, pivot: Anchor.TopLeft));

        // The glass turns over about its centre: the circle its corners sweep (radius 0.64 × 159) stays inside the card.
        var glass = new SceneObject("Sand Clock", card.SceneObject);
        // Half the diagonal of 150 × 280 is about 159, or 102 after scaling by 0.64. The card's
        // half width is 110 and the glass's centre lies 150 below the card's top, so a turning
        // glass clears both; enlarging it or moving it up needs the same sum again.
        UiKit.Place(glass, new(Anchor.Top, y: -150f, w: 150f, h: 280f));
        glass.Transform.LocalScale = new System.Numerics.Vector3(0.64f, 0.64f, 1f);
        UiKit.Panel(glass, "Glass Top Cap", Palette.GoldDark, new(Anchor.Top, w: 150f, h: 22f, pivot: Anchor.Top), 11f);
        UiKit.Panel(glass, "Glass Bottom Cap", Palette.GoldDark, new(Anchor.Bottom, w: 150f, h: 22f, pivot: Anchor.Bottom), 11f);
        var bulbGlass = new Color(1f, 1f, 1f, 0.22f);
        // A cap of 22 and a bulb of 112 take 134 of the glass's 280 from each end, which leaves a
        // neck of 12 between the bulbs.
        var topBulb = UiKit.Panel(glass, "Top Bulb", bulbGlass, new(Anchor.Top, y: -22f, w: 118f, h: 112f, pivot: Anchor.Top), 50f);
        var bottomBulb = UiKit.Panel(glass, "Bottom Bulb", bulbGlass, new(Anchor.Bottom, y: 22f, w: 118f, h: 112f, pivot: Anchor.Bottom),
            50f);

        var topSand = SandFill(topBulb.SceneObject, "Top Sand", fillFromTop: false);
        var bottomSand = SandFill(bottomBulb.SceneObject, "Bottom Sand", fillFromTop: false);

        var stream = new SceneObject("Sand Stream", glass);
        // Centred on the neck and 120 long, the stream reaches 54 units into each bulb. It is
        // created after the bulbs so that it is drawn over them.
        UiKit.Place(stream, new(Anchor.Center, w: 10f, h: 120f));
        var streamImage = stream.AddComponent<Image>();
        streamImage.Picture = SandTextures.Dots();
        streamImage.Color = Palette.Gold;
        streamImage.RaycastTarget = false;

        var heap = new SceneObject("Sand Heap", bottomBulb.SceneObject);
        // The heap stands on its base, 40 above the bottom of the lower bulb, so a change of its
        // height grows it upwards. The clock is given its rectangle and not its image.
        var heapRect = UiKit.Place(heap, new(Anchor.Bottom, y: 40f, w: 70f, h: 36f, pivot: Anchor.Bottom));
        var heapImage = heap.AddComponent<Image>();
        heapImage.Shape = ImageShape.Icon;
        heapImage.Icon = Icons.Pyramid;
        heapImage.Color = Palette.Gold;
        heapImage.RaycastTarget = false;

        // Stands in the card below the glass and shows this sign until something writes a round
        // into it.
        var roundText = UiKit.OverlayText(card.SceneObject, "Round Text", "∞",
            new(Anchor.Bottom, y: 10f, w: 200f, h: 80f, pivot: Anchor.Bottom), TypeScale.Heading);

        var clock = glass.AddComponent<SandClock>();
        clock.fillTopImage = topSand;
        clock.fillBottomImage = bottomSand;
        clock.roundText = roundText;
        clock.sandDotsImage = streamImage;
        clock.sandPyramidRect = heapRect;
        clock.roundDuration = 10f;
        game._clock = clock;
    }

    private static Image SandFill(SceneObject bulb, string name, bool fillFromTop)
    {
        var o = new SceneObject(name, bulb);
        // The inset of 8 goes with the corner radius below: the bulbs have a radius of 50, and 50
        // - 8 = 42 keeps the rim of glass equally wide round the corners. Change the two together.
        UiKit.Stretch(o, 8f);
        var sand = o.AddComponent<Image>();
        sand.Shape = ImageShape.RoundedRectangle;
        sand.CornerRadius = 42f;
        sand.Color = Palette.Gold;
        sand.FillMethod = FillMethod.Vertical;
        sand.FillOrigin = fillFromTop ? 1 : 0;
        // Both bulbs start with a full fill; the clock gets the images and with them the fill
        // amounts.
        sand.FillAmount = 1f;
        sand.RaycastTarget = false;
        return sand;
    }

    private static void BuildProgress(GameManager game, LevelBasedUIManager ui, SceneObject parent)
    {
        var right = new SceneObject("Right Side", parent);
        // The mirror image of the left bar: its top left corner sits on the screen's right edge,
        // so it rests just outside and comes into view by moving left by its width.
        ui.rightSide = UiKit.Place(right, new(Anchor.TopRight, y: -300f, w: SideWidth, h: 260f, pivot: Anchor.TopLeft));
        var card = UiKit.Panel(right, "Progress Card", Palette.SurfaceDark.WithAlpha(0.85f),
            new(Anchor.TopRight, x: -24f, w: 330f, h: 250f, pivot: Anchor.TopRight)).SceneObject;
        UiKit.Text(card, "Progress Caption", LevelTexts.Progress, new(Anchor.Top, y: -40f, w: 300f, h: 50f), new(TypeScale.Label, Palette.Disabled));
        // The number is a label apart from its percent sign, so code that updates it writes the
        // number alone. BuildWrongCutFlash picks this label up later.
        game.currentProgressText = UiKit.Text(card, "Progress Text", "0", new(Anchor.Top, x: -20f, y: -115f, w: 200f, h: 134f),
            new(TypeScale.Display, Palette.OnPrimary, bold: true));
        UiKit.Text(card, "Progress Percent", "%", new(Anchor.Top, x: 100f, y: -125f, w: 60f, h: 80f),
            new(TypeScale.Heading, Palette.Disabled));
        // Bar returns the fill and not the track, so setting FillAmount on progressFiller moves
        // the bar directly; it starts at 0.
        game.progressFiller = UiKit.Bar(card, "Progress Bar", new(Anchor.Bottom, y: 70f, w: 280f, h: 34f), Palette.Primary,
            new Color(1f, 1f, 1f, 0.15f));
        UiKit.Text(card, "Target Caption", LevelTexts.Goal, new(Anchor.Bottom, x: -62f, y: 28f, w: 130f, h: 44f),
            new(TypeScale.Caption, Palette.Disabled, TextAlignment.Right));
        // The goal line is three labels meant to read as one: the right-aligned caption ends at 3,
        // this number spans 7 to 83 and the sign starts at 88. A longer number needs all three
        // moved.
        game.expectedProgressText = UiKit.Text(card, "Expected Progress Text", "", new(Anchor.Bottom, x: 45f, y: 28f, w: 76f, h: 44f),
            new(TypeScale.Label, Palette.Gold, TextAlignment.Left, bold: true));
        UiKit.Text(card, "Target Percent", "%", new(Anchor.Bottom, x: 108f, y: 28f, w: 40f, h: 44f),
            new(TypeScale.Caption, Palette.Gold, TextAlignment.Left));
    }

    /// <summary>The machine bar and its guard panel; what the tutorial hints point at.</summary>
    private sealed record MachineBar(SceneObject TrimmerButton, SceneObject GuardPanel, List<SceneObject> GuardButtons, List<LockedTool> Locks);

    /// <summary>
    /// Creates the buttons as siblings of the bar, after it, so they lie over it. Returns what
    /// Build still has to link up: the locks for the notice, and the buttons and the guard panel
    /// for the hints.
    /// </summary>
    private static MachineBar BuildMachineBar(GameManager game, LevelBasedUIManager ui, SceneObject parent)
    {
        var bar = UiKit.Panel(parent, "Machine Bar", Palette.SurfaceDark.WithAlpha(0.92f),
            new(Anchor.Bottom, w: 1080f, h: 190f, pivot: Anchor.Bottom), 0f);
        // Takes the presses that land between the buttons, so they don't go through to the 3D view
        // behind the bar.
        bar.RaycastTarget = true;

        // Spans -524 to -124 across, above the trimmer button at -412 and 16 units inside the left
        // edge of a canvas 1080 wide. Its lower edge is at 225, which is 35 above the bar.
        var clipperCard = UiKit.Panel(parent, "Clipper Panel", Palette.Surface, new(Anchor.Bottom, x: -324f, y: 320f, w: 400f, h: 190f));
        clipperCard.RaycastTarget = true;
        var clipper = clipperCard.SceneObject;
        UiKit.Text(clipper, "Clipper Caption", LevelTexts.GuardPanel, new(Anchor.Top, y: -28f, w: 300f, h: 40f),
            new(TypeScale.Caption, Palette.InkMuted));
        var guards = new List<Button>();
        var selection = bar.SceneObject.AddComponent<GuardSelection>();
        selection.selectedColor = Palette.Primary;
        selection.idleColor = Palette.SurfaceDark;
        // The label is what the player sees and the head is the index passed on, and they differ:
        // the button marked "3" calls ChangeClipper(1).
        foreach (var (label, head, x) in new[] { ("1", 0, -90f), ("3", 1, 90f) })
        {
            int no = head;
            var guard = UiKit.Button(clipper, "Guard " + label + " Button", label, Palette.SurfaceDark,
                new(Anchor.Center, x: x, y: -18f, w: 150f, h: 110f), () => ui.ChangeClipper(no));
            var mark = UiKit.Panel(guard.SceneObject, "Selected Mark", Palette.Surface, new(Anchor.TopRight, x: 10f, y: 10f, side: 52f), 26f);
            mark.RaycastTarget = false;
            UiKit.Icon(mark.SceneObject, "Selected Tick", Icons.Check, Palette.PrimaryDark, new(Anchor.Center, side: 34f));
            // Faces and marks are added in the same pass, so the same index in both lists means
            // the same guard, and that index equals the head number. New guards must keep the
            // table in head order. The image is there because the button was made from a Panel on
            // the same object.
            selection.faces.Add(guard.GetComponent<Image>()!);
            selection.marks.Add(mark.SceneObject);
            guards.Add(guard);
        }
        game.trimmerButtons = guards;
        // Hidden until the trimmer button is pressed; the listeners below open and close it.
        clipper.SetActive(false);
        ui.clipperPanel = clipper;

        // The order here is the order on the bar, from left to right. The names are keys, not
        // display text: they go to ui.OnClickMachine and are matched in the loop below, so a
        // renamed entry would silently miss its case.
        var machines = new (string Name, IconDrawing Icon, Phrase Caption, Phrase Locked)[]
        {
            ("trimmer", Icons.Trimmer, LevelTexts.Trimmer, LevelTexts.TrimmerLocked),
            ("razor", Icons.Razor, LevelTexts.Razor, LevelTexts.RazorLocked),
            ("color", Icons.ColorDrop, LevelTexts.Colour, LevelTexts.ColourLocked),
            ("transplant", Icons.Transplant, LevelTexts.Transplant, LevelTexts.TransplantLocked),
            ("nosetrimmer", Icons.NoseTrimmer, LevelTexts.Nose, LevelTexts.NoseLocked),
        };
        var all = new List<SceneObject>();
        SceneObject? trimmerHolder = null;
        var locks = new List<LockedTool>();
        for (int i = 0; i < machines.Length; i++)
        {
            var (name, icon, caption, lockedMessage) = machines[i];
            // Index 2 is the middle of the five, so the centres run from -412 to 412. Buttons 170
            // wide at steps of 206 leave gaps of 36, and the outer edges lie at 497, inside the
            // bar's half width of 540. A sixth entry would land at 618, off the screen, so the 2
            // and the 206 depend on the table's length.
            float x = (i - 2) * 206f;
            // The object is named after the English caption, so its name stays the same whatever
            // the player's language. The trimmer starts in the highlighted colour.
            var face = UiKit.Panel(parent, caption.English + " Button", i == 0 ? Palette.Primary : Palette.Background,
                new(Anchor.Bottom, x: x, y: 86f, w: 170f, h: 150f));
            var holder = face.SceneObject;
            var button = UiKit.Pressable(face);
            var iconImage = UiKit.Icon(holder, "Icon", icon, Palette.OnPrimary, new(Anchor.Center, y: 16f, side: 84f));
            var captionLabel = UiKit.Text(holder, "Caption", caption, new(Anchor.Bottom, y: 24f, w: 170f, h: 40f),
                new(TypeScale.Caption, Palette.OnPrimary));
            locks.Add(LockMark(holder, button, lockedMessage, iconImage, captionLabel));
            // The listeners capture variables declared inside the loop body, so each button keeps
            // its own values. Capturing i would not work: a for loop has one i, which would be 5
            // for every button by the time one is pressed.
            var machineName = name;
            button.OnClick.AddListener(() => ui.OnClickMachine(machineName));
            button.OnClick.AddListener(() => ui.HighlightButtons(holder));
            if (name == "trimmer")
            {
                // Opens the guard panel on each trimmer press, while the other machines close it,
                // so the panel is open only alongside the trimmer.
                button.OnClick.AddListener(() => clipper.SetActive(true));
                game.mainTrimmerButton = button;
                trimmerHolder = holder;
                GuardBadge(holder, selection);
            }
            else
            {
                button.OnClick.AddListener(() => clipper.SetActive(false));
            }
            // The trimmer has no case because it was stored above. The transplant and the nose
            // trimmer start out not pressable, so they show the disabled tint until something
            // enables them.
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
                    button.Interactable = false;
                    break;
                case "nosetrimmer":
                    game.noseTrimmerButton = button;
                    button.Interactable = false;
                    break;
            }
            all.Add(holder);
        }
        ui.allButtons = all;
        // The trimmer holder is non-null because the table has an entry named "trimmer"; without
        // it a null would pass here unnoticed and fail later, when the hints are built.
        return new MachineBar(trimmerHolder!, clipper, guards.ConvertAll(g => g.SceneObject), locks);
    }

    /// <summary>The guard on the trimmer, on its machine button's top edge.</summary>
    private static void GuardBadge(SceneObject trimmerButton, GuardSelection selection)
    {
        // A child of the trimmer button, so it moves and hides with it. Centred 4 above the top
        // edge and 44 high, it reaches 26 above the button and 18 down into it.
        var badge = UiKit.Panel(trimmerButton, "Guard Badge", Palette.Surface, new(Anchor.Top, y: 4f, w: 166f, h: 44f), 22f);
        badge.RaycastTarget = false;
        selection.badge = badge.SceneObject;
        selection.badgeText = UiKit.Text(badge.SceneObject, "Guard Badge Text", "", new(Anchor.Center, w: 156f, h: 40f),
            new(TypeScale.Caption, Palette.Ink, bold: true));
        // No phrase is set yet; the component is added so that the badge can later be given one
        // and follow the language.
        selection.badgeText.SceneObject.AddComponent<LocalizedText>();
    }

    /// <summary>A lock over a machine button the level does not offer; pressing it says so.</summary>
    private static LockedTool LockMark(SceneObject holder, Button button, Phrase message, Image icon, Label label)
    {
        // A radius of half the side, 28 of 56, turns the square panel into a disc.
        var mark = UiKit.Panel(holder, "Lock Mark", Palette.SurfaceDark, new(Anchor.TopRight, x: -8f, y: -8f, side: 56f), 28f);
        mark.RaycastTarget = false;
        UiKit.Icon(mark.SceneObject, "Lock Icon", Icons.Lock, Palette.Disabled, new(Anchor.Center, side: 40f));
        var locked = holder.AddComponent<LockedTool>();
        locked.button = button;
        locked.lockMark = mark.SceneObject;
        // The icon and the caption are listed as the button's content, apart from the mark and the
        // face, so the lock can treat them separately. The notice is still unset here; Build fills
        // it in.
        locked.content.Add(icon);
        locked.content.Add(label);
        locked.message = message;
        return locked;
    }

    /// <summary>A short message over the machine bar (a locked tool says so here).</summary>
    private static HudNotice BuildNotice(SceneObject parent)
    {
        // Spans 214 to 310 in height, which crosses the guard panel's 225 to 415, so it has to be
        // built after that panel to stay readable.
        var panel = UiKit.Panel(parent, "Hud Notice", Palette.Ink.WithAlpha(0.9f), new(Anchor.Bottom, y: 262f, w: 760f, h: 96f), 48f);
        panel.RaycastTarget = false;
        // The component sits on the gameplay UI and not on the panel it controls, so it does not
        // depend on the panel being active.
        var notice = parent.AddComponent<HudNotice>();
        notice.panel = panel.SceneObject;
        UiKit.Icon(panel.SceneObject, "Hud Notice Icon", Icons.Lock, Palette.Disabled, new(Anchor.Left, x: 60f, side: 52f));
        // Keeps the LocalizedText and not the label, so messages are given as phrases, like
        // LockedTool's message.
        notice.text = UiKit.Text(panel.SceneObject, "Hud Notice Text", "", new(Anchor.Center, x: 30f, w: 660f, h: 80f),
            new(TypeScale.Label, Palette.OnPrimary)).SceneObject.AddComponent<LocalizedText>();
        return notice;
    }

    /// <summary>
    /// One swatch per dye a level may ask for, in the customers' own dye colours, each named under its colour so
    /// that it can be chosen without telling the colours apart. The colour is the swatch's first child, the lock
    /// mark its second.
    /// </summary>
    private static void BuildColourSwatches(GameManager game, SceneObject parent)
    {
        // The order matters twice: it sets the places from top to bottom, and the fields after the
        // loop are filled by index. Insert a dye in the middle and those indexes must change too.
        var swatches = new (string Name, Phrase Caption, Color Color)[]
        {
            ("Black Colour", LevelTexts.Black, CustomerColors.DyeBlack),
            ("Brown Colour", LevelTexts.Brown, CustomerColors.DyeBrown),
            ("Red Colour", LevelTexts.Red, CustomerColors.DyeRed),
        };
        var all = new List<SceneObject>();
        for (int i = 0; i < swatches.Length; i++)
        {
            var (name, caption, color) = swatches[i];
            // The centres lie at 260, 10 and -240; with a height of 220 that leaves 30 between
            // swatches.
            var face = UiKit.Panel(parent, name, Palette.Surface, new(Anchor.Right, x: -110f, y: 260f - i * 250f, w: 180f, h: 220f),
                Metrics.RadiusMedium);
            var swatch = face.SceneObject;
            // Added before the face becomes pressable, because its own method is the click
            // listener.
            var code = swatch.AddComponent<ColorCode>();
            UiKit.Pressable(face, code.OnClickThis);
            var dot = UiKit.Panel(swatch, "Swatch Colour", color, new(Anchor.Top, y: -80f, side: 120f), 60f);
            dot.RaycastTarget = false;
            var lockMark = UiKit.Icon(swatch, "Lock Mark", Icons.Lock, Palette.OnPrimary, new(Anchor.Top, y: -80f, side: 64f));
            lockMark.SceneObject.SetActive(false);
            UiKit.Text(swatch, "Swatch Name", caption, new(Anchor.Bottom, y: 34f, w: 170f, h: 50f), new(TypeScale.Label, Palette.Ink, bold: true));
            // Each swatch starts hidden, as does its lock mark, so showing a swatch does not show
            // it as locked.
            swatch.SetActive(false);
            all.Add(swatch);
        }
        game.blackColor = all[0];
        game.brownColor = all[1];
        game.redColor = all[2];
        game.allCOlors = all;
    }

    /// <summary>The target look in small under the clock, so the player never has to guess; a tap opens the full preview.</summary>
    private static void BuildTargetCard(GameManager game, SceneObject leftSide, RenderTexture picture)
    {
        // Starts 420 below the bar's top, 20 under the clock card of 400. It lies below the bar's
        // own box but is still its child, so it slides in and out with the clock.
        var card = UiKit.Panel(leftSide, "Target Card", Palette.SurfaceDark.WithAlpha(0.85f),
            new(Anchor.TopLeft, x: 24f, y: -420f, w: 220f, h: 300f, pivot: Anchor.TopLeft));
        UiKit.Pressable(card, game.PreviewShowButton);
        var shown = new SceneObject("Target Picture", card.SceneObject);
        const float pictureWidth = 192f;
        // The height follows the picture's proportions, so the look is not stretched. The float
        // comes first, which keeps the whole product and quotient in floating point.
        UiKit.Place(shown, new(Anchor.Top, y: -14f, w: pictureWidth, h: pictureWidth * LevelStage.PictureHeight / LevelStage.PictureWidth,
            pivot: Anchor.Top));
        var image = shown.AddComponent<Image>();
        image.Picture = picture;
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = Metrics.RadiusSmall;
        image.RaycastTarget = false;
        UiKit.Text(card.SceneObject, "Target Card Caption", LevelTexts.LookCard, new(Anchor.Bottom, y: 30f, w: 200f, h: 44f),
            new(TypeScale.Caption, Palette.Disabled));
    }

    private static void BuildPreviewUI(GameManager game, SceneObject canvas, LevelStage stage)
    {
        var preview = UiKit.Group(canvas, "Preview UI", active: false);
        game.previewUI = preview;
        // Under the banner and the button: drags anywhere else turn the target look, and no press reaches a tool.
        var turnArea = UiKit.Group(preview, "Preview Turn Area");
        var surface = turnArea.AddComponent<Image>();
        // Invisible, but still a graphic for the drags to land on; without it the turn area would
        // have nothing to hit.
        surface.Color = Color.Clear;
        var look = turnArea.AddComponent<TargetLookView>();
        // The orbit is read once, here, so game.camOrbit must already be set; a later change to
        // that field would not reach the view.
        look.orbit = game.camOrbit;
        look.pictureCamera = stage.PreviewCamera;
        look.tools = stage.Tools;
        look.pictureDistance = LevelStage.PictureDistance;
        var banner = UiKit.Panel(preview, "Preview Banner", Palette.Surface, new(Anchor.Top, y: -150f, w: 900f, h: 250f, pivot: Anchor.Top),
            Metrics.RadiusLarge).SceneObject;
        UiKit.Icon(banner, "Preview Icon", Icons.Eye, Palette.Primary, new(Anchor.Left, x: 100f, side: 110f));
        UiKit.Text(banner, "Preview Title", LevelTexts.LookTitle, new(Anchor.Center, x: 60f, y: 40f, w: 680f, h: 100f),
            new(TypeScale.Title, Palette.Ink, TextAlignment.Left, bold: true));
        UiKit.Text(banner, "Preview Hint", LevelTexts.LookHint, new(Anchor.Center, x: 60f, y: -45f, w: 680f, h: 60f),
            new(TypeScale.Label, Palette.InkMuted, TextAlignment.Left));
        UiKit.OverlayText(preview, "Preview Turn Hint", LevelTexts.LookTurn, new(Anchor.Bottom, y: 300f, w: 800f, h: 70f),
            TypeScale.Label);
        // Spans 75 to 245 in height, which leaves 20 units below the turn hint, whose lower edge
        // is at 265.
        UiKit.Button(preview, "Preview Done Button", LevelTexts.StartCutting, Palette.Primary, new(Anchor.Bottom, y: 160f, w: 680f, h: 170f),
            game.PreviewDone, icon: Icons.Trimmer);
    }

    private static void BuildFingers(GameManager game, SceneObject canvas, MachineBar machineBar)
    {
        // The first hint leads through the guard panel to the resting trimmer; the second points up at the hair.
        // The steps that point at buttons hang on those buttons, so they follow them wherever the bar is laid out.
        var first = UiKit.Group(canvas, "Finger 1");
        var hints = first.AddComponent<FirstCutHints>();
        hints.guardPanel = machineBar.GuardPanel;
        // Anchored to the button's top edge, with the finger turned by 180 degrees to point down
        // at it. The bubble is shifted by 290 because the trimmer sits at -412: centred there, a
        // width of 680 would reach -752, far off the screen, while shifted it spans -462 to 218.
        hints.openGuardsStep = Hint(machineBar.TrimmerButton, "Open Guards Hint", LevelTexts.OpenGuardsHint,
            new(Anchor.Top, y: 95f, side: 120f, turn: 180f), new(Anchor.Top, x: 290f, y: 230f, w: 680f, h: 80f));
        foreach (var guard in machineBar.GuardButtons)
        {
            hints.guardButtons.Add(guard);
            // Added in step with guardButtons, so a step and its button share an index.
            hints.pickGuardSteps.Add(Hint(guard, "Pick Guard Hint", LevelTexts.PickGuardHint,
                new(Anchor.Top, y: 100f, side: 120f, turn: 180f), new(Anchor.Top, x: 150f, y: 235f, w: 760f, h: 80f)));
        }
        hints.holdStep = Hint(first, "Hold Trimmer Hint", LevelTexts.HoldHint,
            new(Anchor.BottomLeft, x: 850f, y: 700f, side: 130f, turn: 180f), new(Anchor.BottomLeft, x: 640f, y: 860f, w: 520f, h: 80f));
        // The steps are each switched off by Hint as well, so showing this group alone reveals
        // none of them; a step must be switched on too.
        first.SetActive(false);
        game.finger1 = first;

        var second = UiKit.Group(canvas, "Finger 2");
        // Hint returns its holder switched off. This one is switched on at once, so that showing
        // the group is enough to show it.
        Hint(second, "Drag Hint", LevelTexts.DragHint,
            new(Anchor.BottomLeft, x: 540f, y: 1020f, side: 130f), new(Anchor.BottomLeft, x: 540f, y: 900f, w: 520f, h: 80f)).SetActive(true);
        second.SetActive(false);
        game.finger2 = second;
        // Has no parent, so hiding the canvas or a finger group does not hide it.
        new SceneObject("Tutorial Hints").AddComponent<TutorialFingerEvents>();
    }

    /// <summary>A bobbing finger with a bubble saying what to do; shown by whoever owns the hint.</summary>
    private static SceneObject Hint(SceneObject parent, string name, Phrase text, Spot finger, Spot bubbleAt)
    {
        // The group covers its parent, so the anchors of both spots refer to the parent's edges:
        // Anchor.Top means a button's top edge when the parent is a button, and the screen's when
        // it is a full-screen group.
        var holder = UiKit.Group(parent, name, active: true);
        var icon = UiKit.Icon(holder, "Finger Icon", Icons.Finger, Palette.Gold, finger);
        icon.SceneObject.AddComponent<FingerBob>();
        var bubble = UiKit.Panel(holder, "Hint Bubble", Palette.Ink.WithAlpha(0.88f), bubbleAt, 40f);
        bubble.RaycastTarget = false;
        // 20 narrower than the bubble, so the text keeps 10 units free on each side: a bubble of
        // 520 gives it 500.
        UiKit.Text(bubble.SceneObject, "Hint Text", text, new(Anchor.Center, w: bubbleAt.Size.X - 20f, h: 70f),
            new(TypeScale.Label, Palette.OnPrimary));
        holder.SetActive(false);
        return holder;
    }

    private static void BuildWrongCutFlash(GameManager game, SceneObject parent)
    {
        var flash = new SceneObject("Wrong Cut Flash", parent);
        // Anchored at the parent's bottom left corner, so its offset reads as a distance from that
        // corner.
        UiKit.Place(flash, new(Anchor.BottomLeft, side: 120f));
        var glow = UiKit.Panel(flash, "Wrong Cut Glow", Palette.Danger.WithAlpha(0.4f), new(Anchor.Center, side: 120f), 0f);
        glow.Shape = ImageShape.Circle;
        glow.RaycastTarget = false;
        UiKit.Icon(flash, "Wrong Cut Mark", Icons.Close, Palette.Danger, new(Anchor.Center, side: 70f));
        var feedback = parent.AddComponent<WrongCutFeedback>();
        // The group covers the glow and the cross together, so they can be faded as one.
        feedback.flash = flash.AddComponent<CanvasGroup>();
        // The label is copied, not looked up later, so BuildProgress must have run.
        feedback.progressText = game.currentProgressText;
        feedback.dropColor = Palette.Danger;
    }

    /// <summary>The warm-up indicator under <paramref name="canvas"/>: its holder, its fill and its machine icon.</summary>
    public static (SceneObject, Image, Image) BuildWarmup(SceneObject canvas)
    {
        var holder = new SceneObject("Machine Loading Canvas", canvas);
        // An offset of 540 × 960 from the bottom left is the centre of the 1080 × 1920 reference
        // canvas, a starting place until the indicator is moved.
        UiKit.Place(holder, new(Anchor.BottomLeft, x: 540f, y: 960f, side: 150f));
        var ring = holder.AddComponent<Image>();
        ring.Shape = ImageShape.Circle;
        ring.Color = Palette.SurfaceDark.WithAlpha(0.8f);
        ring.RaycastTarget = false;
        var fillObject = new SceneObject("Machine Loading Filler", holder);
        // The inset leaves a dark rim of 14 round a fill 122 wide. The icon is made after the fill
        // so that it stays visible as the fill grows.
        UiKit.Stretch(fillObject, 14f);
        var fill = fillObject.AddComponent<Image>();
        fill.Shape = ImageShape.Circle;
        fill.Color = Palette.Primary;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var icon = UiKit.Icon(holder, "Warmup Icon", Icons.Trimmer, Palette.OnPrimary, new(Anchor.Center, side: 60f));
        holder.SetActive(false);
        // The fill and the icon have the same type, so swapping them here or where they are
        // unpacked would compile and drive the wrong image.
        return (holder, fill, icon);
    }
}
