/*
 * Builds the level's modal panels in code on one shared canvas, with most of them inactive at
 * first. Build runs one builder per panel; each lays out its widgets, binds the buttons to methods
 * of GameManager or LevelBasedUIManager, then stores the panel in a field of one of them, which is
 * how it can be shown later. The result texts, bars and the "Perfect!" sticker are handed to
 * LevelBasedUIManager the same way. No state is kept here, so a field left unassigned leaves its
 * manager without that widget.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.level;
using Chairside.Game.scenes.kit;
using Chairside.Game.scenes.shared;
using Chairside.Game.shell.widgets;
using static Chairside.Game.scenes.kit.Theme;

namespace Chairside.Game.scenes;

/// <summary>
/// The level's modal panels: pause, win, loss (with its extra-rounds offer), the first-run pop-up and the rating
/// prompt (built last, so it lies over the others).
/// </summary>
public static class LevelPanels
{
    /// <summary>
    /// Both managers must exist before this call, since the builders bind their methods as click
    /// handlers and write to their fields.
    /// </summary>
    public static void Build(GameManager game, LevelBasedUIManager ui, LevelHud hud)
    {
        // Sort order 20 keeps the panels below the loading canvas, which uses 100 and so covers
        // them during a load.
        var canvas = UiKit.Canvas("Panels Canvas", sortOrder: 20);
        BuildPause(game, canvas);
        BuildWin(game, ui, canvas);
        BuildLoss(game, ui, canvas);
        BuildFirstPop(game, canvas);
        BuildReview(canvas);
    }

    /// <summary>
    /// Makes the common shell: an inactive group holding the scrim, then the card, badge and title.
    /// The group is returned because it is what gets switched on and off, while the out card is the
    /// parent for the caller's own widgets. Creation order matters: the scrim comes first so that
    /// the card draws over it.
    /// </summary>
    private static SceneObject Modal(SceneObject canvas, string name, out SceneObject card, float height, string icon, Color iconColor,
        string title)
    {
        var panel = UiKit.Group(canvas, name, active: false);
        UiKit.Scrim(panel, name + " Scrim");
        var cardImage = UiKit.Panel(panel, name + " Card", Palette.Surface, Anchor.Center, Vector2.Zero, new Vector2(Metrics.CardWidth, height),
            Metrics.RadiusLarge);
        cardImage.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        // Makes the card itself a pointer target, so a tap between its buttons lands on the card.
        cardImage.RaycastTarget = true;
        card = cardImage.SceneObject;
        // The null click handler makes the badge pure decoration; at offset zero with a centred
        // pivot it straddles the card's top edge, half of its 200 above it.
        var badge = UiKit.IconButton(card, name + " Badge", icon, iconColor, Anchor.Top, new Vector2(0f, 0f), null, 200f);
        badge.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        badge.Interactable = true;
        UiKit.Text(card, name + " Title", title, TypeScale.Title, Palette.Ink, Anchor.Top, new Vector2(0f, -170f), new Vector2(800f, 100f),
            bold: true).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        return panel;
    }

    /// <summary>
    /// Moves the pivot to the middle, so a widget's offset places its centre rather than an edge;
    /// the offsets in these builders are worked out for that. The object must have a RectTransform,
    /// or this throws.
    /// </summary>
    private static void Centre(Component c) => c.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);

    /// <summary>
    /// Button centres lie 180 apart and the buttons are 150 high, which leaves gaps of 30. The last
    /// one ends at 690 + 75 = 765, inside the card's 820, so a further button needs a taller card.
    /// </summary>
    private static void BuildPause(GameManager game, SceneObject canvas)
    {
        var panel = Modal(canvas, "Pause Panel", out var card, 820f, "pause", Palette.SurfaceDark, "Paused");
        Centre(UiKit.Button(card, "Continue Button", "Continue", Palette.Primary, Anchor.Top, new Vector2(0f, -330f), new Vector2(640f, 150f),
            game.Continue, icon: "play"));
        Centre(UiKit.Button(card, "Restart Button", "Restart", Palette.SurfaceDark, Anchor.Top, new Vector2(0f, -510f), new Vector2(640f, 150f),
            game.Restart, icon: "restart"));
        Centre(UiKit.Button(card, "Home Button", "Salon", Palette.Accent, Anchor.Top, new Vector2(0f, -690f), new Vector2(640f, 150f),
            game.Home, icon: "home"));
        game.pausePanel = panel;
    }

    /// <summary>
    /// Fills the shared shell with the reward row, the accuracy bar and the buttons. The figures
    /// start as placeholders, and the widgets go to ui so that they can be filled with the level's
    /// result.
    /// </summary>
    private static void BuildWin(GameManager game, LevelBasedUIManager ui, SceneObject canvas)
    {
        var panel = Modal(canvas, "Win Panel", out var card, 1220f, "star", Palette.Gold, "Great cut!");
        // The radius of 65 is half the row's height of 130, which gives it fully round ends.
        var reward = UiKit.Panel(card, "Reward Row", Palette.SurfaceAlt, Anchor.Top, new Vector2(0f, -300f), new Vector2(760f, 130f), 65f);
        Centre(reward);
        Centre(UiKit.Icon(reward.SceneObject, "Reward Coin", "coin", Palette.Gold, Anchor.Left, new Vector2(80f, 0f), 90f));
        ui.rewardDollerText = UiKit.Text(reward.SceneObject, "Reward Text", "0", TypeScale.Heading, Palette.Ink, Anchor.Center,
            new Vector2(-40f, 0f), new Vector2(300f, 100f), TextAlignment.Left, bold: true);
        Centre(ui.rewardDollerText);
        Centre(UiKit.Icon(reward.SceneObject, "Rounds Icon", "clock", Palette.InkMuted, Anchor.Right, new Vector2(-230f, 0f), 70f));
        ui.levelTookTimeText = UiKit.Text(reward.SceneObject, "Rounds Text", "0", TypeScale.Heading, Palette.Ink, Anchor.Right,
            new Vector2(-110f, 0f), new Vector2(160f, 100f), TextAlignment.Left, bold: true);
        Centre(ui.levelTookTimeText);

        // Caption and number line up with the bar below: the caption's left edge is -260 - 120 =
        // -380 and the number's right edge is 230 + 150 = 380, the two ends of a bar 760 wide.
        Centre(UiKit.Text(card, "Accuracy Caption", "Accuracy", TypeScale.Label, Palette.InkMuted, Anchor.Top, new Vector2(-260f, -430f),
            new Vector2(240f, 60f), TextAlignment.Left));
        ui.acuuracyText = UiKit.Text(card, "Accuracy Text", "", TypeScale.Heading, Palette.Ink, Anchor.Top, new Vector2(230f, -430f),
            new Vector2(300f, 80f), TextAlignment.Right, bold: true);
        Centre(ui.acuuracyText);
        ui.accuracyFiller = UiKit.Bar(card, "Accuracy Bar", Anchor.Top, new Vector2(0f, -510f), new Vector2(760f, 60f), Palette.Success,
            Palette.SurfaceAlt);
        // UiKit.Bar returns the moving filler, so the pivot is set on its parent, the bar as a
        // whole; centring the filler instead would leave the bar out of place.
        Centre(ui.accuracyFiller.SceneObject.Parent!.GetComponent<RectTransform>()!);
        var great = UiKit.Panel(card, "Great Image", Palette.Gold, Anchor.Top, new Vector2(290f, -100f), new Vector2(260f, 90f), 45f);
        Centre(great);
        great.SceneObject.Transform.LocalRotation = Engine.Maths.Rotations.FromEuler(0f, 0f, 12f);
        Centre(UiKit.Text(great.SceneObject, "Great Text", "Perfect!", TypeScale.Label, Palette.OnGold, Anchor.Center, Vector2.Zero,
            new Vector2(250f, 80f), bold: true));
        // Hidden until ui.greatImage is switched on, so the sticker is not part of every win.
        great.SceneObject.SetActive(false);
        ui.greatImage = great.SceneObject;

        // Bound to game.Restart, the same handler as the pause panel's Restart button, so a change
        // to that method affects both.
        Centre(UiKit.Button(card, "Win Next Button", "Next level", Palette.Primary, Anchor.Top, new Vector2(0f, -680f), new Vector2(700f, 160f),
            game.Restart, icon: "next"));
        Centre(UiKit.Button(card, "Double Reward Button", "Double reward", Palette.Reward, Anchor.Top, new Vector2(0f, -860f),
            new Vector2(700f, 150f), game.GivePlayer2X, icon: "ad"));
        Centre(UiKit.IconButton(card, "Win Restart Button", "restart", Palette.SurfaceDark, Anchor.Top, new Vector2(-120f, -1060f),
            game.WinRestart));
        Centre(UiKit.IconButton(card, "Win Home Button", "home", Palette.Accent, Anchor.Top, new Vector2(120f, -1060f), game.Home));
        ui.gameWinPanel = panel;
    }

    /// <summary>
    /// Does not use Modal, because two cards share one scrim here: the main loss card and the
    /// extra-rounds offer are sibling groups under the panel. Each can be toggled alone while the
    /// scrim stays, and switching off the panel hides both.
    /// </summary>
    private static void BuildLoss(GameManager game, LevelBasedUIManager ui, SceneObject canvas)
    {
        var panel = UiKit.Group(canvas, "Loss Panel", active: false);
        UiKit.Scrim(panel, "Loss Scrim");

        var main = UiKit.Group(panel, "Loss Main Panel");
        var card = UiKit.Panel(main, "Loss Card", Palette.Surface, Anchor.Center, Vector2.Zero, new Vector2(Metrics.CardWidth, 1080f),
            Metrics.RadiusLarge);
        Centre(card);
        card.RaycastTarget = true;
        Centre(UiKit.IconButton(card.SceneObject, "Loss Badge", "close", Palette.Danger, Anchor.Top, Vector2.Zero, null, 200f));
        Centre(UiKit.Text(card.SceneObject, "Loss Title", "Not quite…", TypeScale.Title, Palette.Ink, Anchor.Top, new Vector2(0f, -170f),
            new Vector2(800f, 100f), bold: true));
        Centre(UiKit.Text(card.SceneObject, "Loss Hint", "The cut is off the target look.", TypeScale.Label, Palette.InkMuted, Anchor.Top,
            new Vector2(0f, -250f), new Vector2(800f, 60f)));
        Centre(UiKit.Icon(card.SceneObject, "Loss Rounds Icon", "clock", Palette.InkMuted, Anchor.Top, new Vector2(-80f, -350f), 70f));
        ui.levelLossTookTimeText = UiKit.Text(card.SceneObject, "Loss Rounds Text", "0", TypeScale.Heading, Palette.Ink, Anchor.Top,
            new Vector2(40f, -350f), new Vector2(160f, 90f), TextAlignment.Left, bold: true);
        Centre(ui.levelLossTookTimeText);
        ui.levelLossAccuracyFiller = UiKit.Bar(card.SceneObject, "Loss Accuracy Bar", Anchor.Top, new Vector2(0f, -450f),
            new Vector2(760f, 60f), Palette.Danger, Palette.SurfaceAlt);
        Centre(ui.levelLossAccuracyFiller.SceneObject.Parent!.GetComponent<RectTransform>()!);
        Centre(UiKit.Button(card.SceneObject, "Skip Button", "Skip level", Palette.Reward, Anchor.Top, new Vector2(0f, -600f),
            new Vector2(700f, 150f), game.Skip, icon: "ad"));
        Centre(UiKit.Button(card.SceneObject, "Loss Restart Button", "Try again", Palette.Primary, Anchor.Top, new Vector2(0f, -780f),
            new Vector2(700f, 150f), game.LossRestart, icon: "restart"));
        Centre(UiKit.Button(card.SceneObject, "Loss Home Button", "Salon", Palette.Accent, Anchor.Top, new Vector2(0f, -960f),
            new Vector2(700f, 140f), game.LossHome, icon: "home"));

        // Starts inactive, so opening the loss panel alone does not bring up the offer;
        // ui.LossRefilPanel is the handle for showing it.
        var refill = UiKit.Group(panel, "Loss Refill Panel", active: false);
        var refillCard = UiKit.Panel(refill, "Refill Card", Palette.Surface, Anchor.Center, Vector2.Zero, new Vector2(Metrics.CardWidth, 760f),
            Metrics.RadiusLarge);
        Centre(refillCard);
        refillCard.RaycastTarget = true;
        Centre(UiKit.IconButton(refillCard.SceneObject, "Refill Badge", "clock", Palette.Gold, Anchor.Top, Vector2.Zero, null, 200f));
        Centre(UiKit.Text(refillCard.SceneObject, "Refill Title", "Out of time!", TypeScale.Title, Palette.Ink, Anchor.Top,
            new Vector2(0f, -170f), new Vector2(800f, 100f), bold: true));
        Centre(UiKit.Text(refillCard.SceneObject, "Refill Hint", "Watch a short ad for more rounds.", TypeScale.Label, Palette.InkMuted,
            Anchor.Top, new Vector2(0f, -250f), new Vector2(800f, 60f)));
        Centre(UiKit.Button(refillCard.SceneObject, "Extra Rounds Button", "More rounds", Palette.Reward, Anchor.Top, new Vector2(0f, -400f),
            new Vector2(700f, 160f), ui.GetExtraRoundsOfSandAds, icon: "ad"));
        Centre(UiKit.Button(refillCard.SceneObject, "No Thanks Button", "No thanks", Palette.SurfaceAlt, Anchor.Top, new Vector2(0f, -590f),
            new Vector2(700f, 140f), ui.SkipRefill, ink: Palette.Ink));

        ui.gameLossPanel = panel;
        ui.LossMainPanel = main;
        ui.LossRefilPanel = refill;
    }

    /// <summary>
    /// Built by hand like the loss cards, with a text that types itself out and a button held back
    /// at first.
    /// </summary>
    private static void BuildFirstPop(GameManager game, SceneObject canvas)
    {
        var panel = UiKit.Group(canvas, "First Pop Panel", active: false);
        UiKit.Scrim(panel, "First Pop Scrim");
        var card = UiKit.Panel(panel, "First Pop Card", Palette.Surface, Anchor.Center, Vector2.Zero, new Vector2(Metrics.CardWidth, 900f),
            Metrics.RadiusLarge);
        Centre(card);
        card.RaycastTarget = true;
        Centre(UiKit.IconButton(card.SceneObject, "First Pop Badge", "trimmer", Palette.Primary, Anchor.Top, Vector2.Zero, null, 200f));
        Centre(UiKit.Text(card.SceneObject, "First Pop Title", "Welcome to Chairside!", TypeScale.Title, Palette.Ink, Anchor.Top,
            new Vector2(0f, -170f), new Vector2(840f, 100f), bold: true));
        var body = UiKit.Text(card.SceneObject, "First Pop Text",
            "Every customer wants a look. Study it, then press the trimmer and drag it over the hair. Cut what should go, keep what should stay.",
            TypeScale.Body, Palette.InkMuted, Anchor.Top, new Vector2(0f, -400f), new Vector2(780f, 320f));
        Centre(body);
        // The typewriter works on the body text set above, and its settings are assigned while the
        // panel is still inactive, ahead of the enable that starts it. The text has 131
        // characters, so typing takes about 131 × 0.02 = 2.62 after the 0.25 delay; a longer text
        // stretches this.
        var typewriter = body.SceneObject.AddComponent<typewriterUI_v2>();
        typewriter.text = body;
        typewriter.startOnEnable = true;
        typewriter.timeBtwChars = 0.02f;
        typewriter.leadingChar = "|";
        typewriter.delayBeforeStart = 0.25f;
        var back = UiKit.Button(card.SceneObject, "First Pop Back Button", "Got it", Palette.Primary, Anchor.Bottom, new Vector2(0f, 120f),
            new Vector2(600f, 150f), game.FirstPopBackClick, icon: "check");
        Centre(back);
        // The only button on this card starts hidden, so the player cannot close the pop-up until
        // game.firstPopBackButton is activated.
        back.SceneObject.SetActive(false);
        game.firstPopPanel = panel;
        game.firstPopBackButton = back.SceneObject;
    }

    /// <summary>
    /// Unlike the other builders, this one passes no reference to game or ui.
    /// </summary>
    private static void BuildReview(SceneObject canvas) => ReviewPanel.Build(canvas);
}
