/*
 * Builds the pop-up panels of the level on one canvas and wires their buttons to the game manager
 * and the level UI manager. Each builder creates an inactive root, lays a scrim and then a card
 * under it, fills the card, and stores the objects that must change later in fields of those two
 * managers. Nothing here shows a panel or writes a result: the managers do that through the stored
 * references, so building has to come before any use of those fields. The rating prompt is handed
 * to its own builder, which gets only the canvas.
 */
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.Shared;
using Chairside.Game.Shell.Widgets;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.LevelScreen;

/// <summary>
/// The level's modal panels: pause, win, loss (with its extra-rounds offer), the first-run pop-up and the rating
/// prompt (built last, so it lies over the others).
/// </summary>
public static class LevelPanels
{
    /// <summary>
    /// Call it once per level scene. A second call would create another canvas and point the
    /// managers' fields at the new panels, leaving the first set in place with nothing here
    /// referring to it.
    /// </summary>
    public static void Build(GameManager game, LevelBasedUIManager ui, LevelHud hud)
    {
        // Since the panels share this canvas, their stacking among themselves follows the order of
        // the calls below; the sort order ranks the whole set against other canvases.
        var canvas = UiKit.Canvas("Panels Canvas", sortOrder: 20);
        BuildPause(game, canvas);
        BuildWin(game, ui, canvas);
        BuildLoss(game, ui, canvas);
        BuildFirstPop(game, canvas);
        BuildReview(canvas);
    }

    /// <summary>
    /// Gives back two objects with different uses: the returned root is what a manager switches on
    /// and off, while the card is the parent for the panel's contents. The loss panel builds its
    /// frame by hand because it needs two cards over one scrim.
    /// </summary>
    private static SceneObject Modal(SceneObject canvas, string name, out SceneObject card, float height, IconDrawing icon, Color iconColor,
        Phrase title)
    {
        var panel = UiKit.Group(canvas, name, active: false);
        // The scrim goes in before the card so that the card lies over it and its buttons stay
        // reachable.
        UiKit.Scrim(panel, name + " Scrim");
        card = UiKit.Card(panel, name, height, icon, iconColor, title, titleWidth: 800f);
        return panel;
    }

    private static void BuildPause(GameManager game, SceneObject canvas)
    {
        var panel = Modal(canvas, "Pause Panel", out var card, 820f, Icons.Pause, Palette.SurfaceDark, LevelTexts.Paused);
        // The three buttons step down by 180 with a height of 150, which leaves a gap of 30. A
        // further button needs another 180 and a taller card.
        UiKit.Button(card, "Continue Button", LevelTexts.Continue, Palette.Primary, new(Anchor.Top, y: -330f, w: 640f, h: 150f), game.Continue,
            icon: Icons.Play);
        UiKit.Button(card, "Restart Button", LevelTexts.Restart, Palette.SurfaceDark, new(Anchor.Top, y: -510f, w: 640f, h: 150f), game.Restart,
            icon: Icons.Restart);
        UiKit.Button(card, "Home Button", CommonTexts.Salon, Palette.Accent, new(Anchor.Top, y: -690f, w: 640f, h: 150f), game.Home,
            icon: Icons.Home);
        game.pausePanel = panel;
    }

    private static void BuildWin(GameManager game, LevelBasedUIManager ui, SceneObject canvas)
    {
        var panel = Modal(canvas, "Win Panel", out var card, 1220f, Icons.Star, Palette.Gold, LevelTexts.Won);
        var reward = UiKit.Panel(card, "Reward Row", Palette.SurfaceAlt, new(Anchor.Top, y: -300f, w: 760f, h: 130f), 65f).SceneObject;
        UiKit.Icon(reward, "Reward Coin", Icons.Coin, Palette.Gold, new(Anchor.Left, x: 80f, side: 90f));
        ui.rewardDollerText = UiKit.Text(reward, "Reward Text", "0", new(Anchor.Center, x: -40f, w: 300f, h: 100f),
            new(TypeScale.Heading, Palette.Ink, TextAlignment.Left, bold: true));
        UiKit.Icon(reward, "Rounds Icon", Icons.Clock, Palette.InkMuted, new(Anchor.Right, x: -250f, side: 70f));
        // Despite the field's name, this figure stands over the Rounds caption, so the player
        // reads it as a count of rounds.
        ui.levelTookTimeText = UiKit.Text(reward, "Rounds Text", "0", new(Anchor.Right, x: -130f, y: 18f, w: 140f, h: 80f),
            new(TypeScale.Heading, Palette.Ink, TextAlignment.Left, bold: true));
        UiKit.Text(reward, "Rounds Caption", LevelTexts.Rounds, new(Anchor.Right, x: -130f, y: -38f, w: 140f, h: 40f),
            new(TypeScale.Caption, Palette.InkMuted, TextAlignment.Left));

        UiKit.Text(card, "Accuracy Caption", LevelTexts.Accuracy, new(Anchor.Top, x: -260f, y: -430f, w: 240f, h: 60f),
            new(TypeScale.Label, Palette.InkMuted, TextAlignment.Left));
        ui.acuuracyText = UiKit.Text(card, "Accuracy Text", "", new(Anchor.Top, x: 230f, y: -430f, w: 300f, h: 80f),
            new(TypeScale.Heading, Palette.Ink, TextAlignment.Right, bold: true));
        ui.accuracyFiller = UiKit.Bar(card, "Accuracy Bar", new(Anchor.Top, y: -510f, w: 760f, h: 60f), Palette.Success,
            Palette.SurfaceAlt);
        // The corner value is half the height, 45 of 90 here and 65 of 130 in the reward row,
        // which makes the ends round. Change both numbers together.
        var great = UiKit.Panel(card, "Great Image", Palette.Gold, new(Anchor.Top, x: 290f, y: -100f, w: 260f, h: 90f, turn: 12f), 45f)
            .SceneObject;
        UiKit.Text(great, "Great Text", LevelTexts.Perfect, new(Anchor.Center, w: 250f, h: 80f), new(TypeScale.Label, Palette.OnGold, bold: true));
        // Hidden on its own account, so showing the win panel does not reveal it; it appears only
        // once something activates it through greatImage.
        great.SetActive(false);
        ui.greatImage = great;

        // Shares its handler with the pause panel's restart button, so a change to Restart reaches
        // both. The small replay button below uses WinRestart instead.
        UiKit.Button(card, "Win Next Button", LevelTexts.NextLevel, Palette.Primary, new(Anchor.Top, y: -680f, w: 700f, h: 160f), game.Restart,
            icon: Icons.Next);
        UiKit.Button(card, "Double Reward Button", LevelTexts.DoubleReward, Palette.Reward, new(Anchor.Top, y: -860f, w: 700f, h: 150f),
            game.GivePlayer2X, icon: Icons.Ad);
        UiKit.IconButton(card, "Win Restart Button", Icons.Restart, Palette.SurfaceDark,
            new(Anchor.Top, x: -120f, y: -1060f, side: Metrics.IconButton), game.WinRestart);
        UiKit.IconButton(card, "Win Home Button", Icons.Home, Palette.Accent, new(Anchor.Top, x: 120f, y: -1060f, side: Metrics.IconButton),
            game.Home);
        ui.gameWinPanel = panel;
    }

    private static void BuildLoss(GameManager game, LevelBasedUIManager ui, SceneObject canvas)
    {
        var panel = UiKit.Group(canvas, "Loss Panel", active: false);
        UiKit.Scrim(panel, "Loss Scrim");

        // This group starts active under an inactive root, so activating the root alone brings up
        // the main loss card and not the refill offer.
        var main = UiKit.Group(panel, "Loss Main Panel");
        var lossCard = UiKit.Card(main, "Loss", height: 1080f, badge: Icons.Close, badgeColor: Palette.Danger, title: LevelTexts.Lost,
            titleWidth: 800f);
        UiKit.Text(lossCard, "Loss Hint", LevelTexts.LostHint, new(Anchor.Top, y: -250f, w: 800f, h: 60f),
            new(TypeScale.Label, Palette.InkMuted));
        UiKit.Icon(lossCard, "Loss Rounds Icon", Icons.Clock, Palette.InkMuted, new(Anchor.Top, x: -80f, y: -350f, side: 70f));
        ui.levelLossTookTimeText = UiKit.Text(lossCard, "Loss Rounds Text", "0", new(Anchor.Top, x: 40f, y: -332f, w: 160f, h: 70f),
            new(TypeScale.Heading, Palette.Ink, TextAlignment.Left, bold: true));
        UiKit.Text(lossCard, "Loss Rounds Caption", LevelTexts.Rounds, new(Anchor.Top, x: 40f, y: -381f, w: 160f, h: 38f),
            new(TypeScale.Caption, Palette.InkMuted, TextAlignment.Left));
        // The bar call returns the filler, not its track. The mark below is attached to the
        // filler's parent, so it sits beside the fill rather than inside it.
        ui.levelLossAccuracyFiller = UiKit.Bar(lossCard, "Loss Accuracy Bar", new(Anchor.Top, y: -430f, w: 760f, h: 60f), Palette.Danger,
            Palette.SurfaceAlt);
        // The required share is marked on the bar where the session says; the loss routine moves it there.
        var required = UiKit.Panel(ui.levelLossAccuracyFiller.SceneObject.Transform.Parent!.SceneObject, "Loss Required Mark", Palette.Ink,
            new(Anchor.Left, w: 8f, h: 84f), 4f);
        // The mark is only a sign, so it must not catch pointer input. At 84 high it stands out
        // beyond the 60 of the bar.
        required.RaycastTarget = false;
        ui.lossRequiredMark = required.GetComponent<RectTransform>();
        ui.lossShareText = UiKit.Text(lossCard, "Loss Share Text", "", new(Anchor.Top, y: -500f, w: 800f, h: 46f),
            new(TypeScale.Label, Palette.Ink, bold: true));
        UiKit.Button(lossCard, "Skip Button", LevelTexts.SkipLevel, Palette.Reward, new(Anchor.Top, y: -600f, w: 700f, h: 150f), game.Skip,
            icon: Icons.Ad);
        // Restart and home have handlers of their own here, LossRestart and LossHome, unlike the
        // home button of the pause and win panels, which both call Home.
        UiKit.Button(lossCard, "Loss Restart Button", LevelTexts.TryAgain, Palette.Primary, new(Anchor.Top, y: -780f, w: 700f, h: 150f),
            game.LossRestart, icon: Icons.Restart);
        UiKit.Button(lossCard, "Loss Home Button", CommonTexts.Salon, Palette.Accent, new(Anchor.Top, y: -960f, w: 700f, h: 140f), game.LossHome,
            icon: Icons.Home);

        // Lies under the same root as the main loss card, so the two can be swapped while the
        // scrim stays up.
        var refill = UiKit.Group(panel, "Loss Refill Panel", active: false);
        var refillCard = UiKit.Card(refill, "Refill", height: 760f, badge: Icons.Clock, badgeColor: Palette.Gold, title: LevelTexts.OutOfTime,
            titleWidth: 800f);
        UiKit.Text(refillCard, "Refill Hint", LevelTexts.RefillHint, new(Anchor.Top, y: -250f, w: 800f, h: 60f),
            new(TypeScale.Label, Palette.InkMuted));
        // Both answers to the offer go to the UI manager, which also holds the two groups to
        // switch between, rather than to the game manager.
        UiKit.Button(refillCard, "Extra Rounds Button", LevelTexts.MoreRounds, Palette.Reward, new(Anchor.Top, y: -400f, w: 700f, h: 160f),
            ui.GetExtraRoundsOfSandAds, icon: Icons.Ad);
        UiKit.Button(refillCard, "No Thanks Button", LevelTexts.NoThanks, Palette.SurfaceAlt, new(Anchor.Top, y: -590f, w: 700f, h: 140f),
            ui.SkipRefill, ink: Palette.Ink);

        ui.gameLossPanel = panel;
        ui.LossMainPanel = main;
        ui.LossRefilPanel = refill;
    }

    private static void BuildFirstPop(GameManager game, SceneObject canvas)
    {
        var panel = UiKit.Group(canvas, "First Pop Panel", active: false);
        UiKit.Scrim(panel, "First Pop Scrim");
        var card = UiKit.Card(panel, "First Pop", height: 900f, badge: Icons.Trimmer, badgeColor: Palette.Primary,
            title: LevelTexts.Welcome, titleWidth: 840f);
        var body = UiKit.Text(card, "First Pop Text", LevelTexts.WelcomeBody, new(Anchor.Top, y: -400f, w: 780f, h: 320f), new(TypeScale.Body, Palette.InkMuted));
        var typewriter = body.SceneObject.AddComponent<typewriterUI_v2>();
        typewriter.text = body;
        // The panel is still inactive while these fields are set, so typing begins when the panel
        // is shown. With the values below, 200 characters take about 0.25 + 200 × 0.02 = 4.25
        // seconds.
        typewriter.startOnEnable = true;
        typewriter.timeBtwChars = 0.02f;
        typewriter.leadingChar = "|";
        typewriter.delayBeforeStart = 0.25f;
        var back = UiKit.Button(card, "First Pop Back Button", LevelTexts.GotIt, Palette.Primary, new(Anchor.Bottom, y: 120f, w: 600f, h: 150f),
            game.FirstPopBackClick, icon: Icons.Check);
        // The card's only button starts hidden, and showing the panel does not bring it back. It
        // has to be activated through firstPopBackButton, or the player cannot dismiss the pop-up
        // from its card.
        back.SceneObject.SetActive(false);
        game.firstPopPanel = panel;
        game.firstPopBackButton = back.SceneObject;
    }

    private static void BuildReview(SceneObject canvas) => ReviewPanel.Build(canvas);
}
