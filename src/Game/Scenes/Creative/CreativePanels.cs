/*
 * Builds the creative scene's hidden panels and the camera behind the snapshot, then hands the
 * parts to whoever shows them: the pause panel to the canvas, the rest to the session. Build runs
 * the steps in a fixed order, because the snapshot panel displays the texture that the camera step
 * creates and stores in session.snapTexture. Each panel is a full group that starts inactive, with
 * buttons wired straight to methods of the session or the canvas. The pause and reward panels
 * share one card layout, ModalCard.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.UI;
using Chairside.Game.Creative;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.LevelScreen;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.Creative;

/// <summary>
/// The creative scene's panels over the canvas: pause (its backdrop keeps presses off the tools), the snapshot with
/// its camera, picture, flash, share and try-again, and the share reward.
/// </summary>
public static class CreativePanels
{
    /// <summary>Size in pixels of the snapshot; the panel's picture keeps this shape.</summary>
    public const int SnapWidth = 810;

    /// <summary>
    /// With SnapWidth this gives a 3:4 portrait. The texture takes both numbers as they are, and
    /// the height of the picture on the panel is worked out from them.
    /// </summary>
    public const int SnapHeight = 1080;

    public const float SnapFieldOfView = 27f;

    private const float PictureWidth = 600f;
    /// <summary>
    /// 600 * 1080 / 810 = 800. The float width comes first, so the whole sum is done in floats;
    /// SnapHeight / SnapWidth alone would be an integer division and give 1.
    /// </summary>
    private const float PictureHeight = PictureWidth * SnapHeight / SnapWidth;

    /// <summary>
    /// Expects the stage to have its main camera already. The camera step has to come before the
    /// snapshot panel, or the panel's picture would be given an unset texture.
    /// </summary>
    public static void Build(CreativeManager session, GameplayCanvas canvas, LevelStage stage)
    {
        BuildPause(canvas);
        BuildSnapshotCamera(session, stage);
        BuildSnapshotPanel(session, canvas);
        BuildRewardPanel(session, canvas.SceneObject);
    }

    private static void BuildPause(GameplayCanvas canvas)
    {
        // The scrim, card and buttons all hang under this one group, so switching it shows or
        // hides them together.
        var panel = UiKit.Group(canvas.SceneObject, "Pause Panel", active: false);
        UiKit.Scrim(panel, "Pause Scrim");
        var card = ModalCard(panel, "Pause", 760f, Icons.Pause, Palette.Primary, CreativeTexts.Paused);
        UiKit.Button(card, "Continue Button", CreativeTexts.Continue, Palette.Primary, new(Anchor.Top, y: -340f, w: 640f, h: 150f),
            canvas.Continue, icon: Icons.Play);
        UiKit.Button(card, "Restart Button", CreativeTexts.Restart, Palette.SurfaceDark, new(Anchor.Top, y: -510f, w: 640f, h: 130f),
            canvas.Restart, icon: Icons.Restart);
        UiKit.Button(card, "Home Button", CreativeTexts.Home, Palette.SurfaceDark, new(Anchor.Top, y: -660f, w: 640f, h: 130f),
            canvas.Home, icon: Icons.Home);
        // The canvas owns this panel, since its own pause and continue handlers are the ones that
        // open and close it.
        canvas.pausePanel = panel;
    }

    // The snapshot camera sees what the player sees: it rides on the main camera, with its own picture to draw into.
    private static void BuildSnapshotCamera(CreativeManager session, LevelStage stage)
    {
        // The stage's main camera object must carry a Camera; without one, reading its ClearColor
        // below would fail.
        var main = stage.MainCamera.GetComponent<Camera>()!;
        // Made as a child of the main camera with no offset set here, so it follows every move and
        // turn of the view.
        var snapObject = new SceneObject("Screenshot Camera", stage.MainCamera);
        var snap = snapObject.AddComponent<Camera>();
        // A little nearer than the view: the picture is a portrait of the head.
        snap.FieldOfView = SnapFieldOfView;
        // Keeps this second camera from counting as the scene's main one; it draws into its own
        // texture instead of the screen.
        snap.IsMain = false;
        snap.ClearColor = main.ClearColor;
        var picture = new RenderTexture(SnapWidth, SnapHeight, "Snapshot");
        snap.TargetTexture = picture;
        // Starts switched off, so the extra view need not be drawn until a snapshot is wanted.
        snapObject.SetActive(false);
        session.screenShotCamera = snapObject;
        // Despite the field's name, this is the snapshot camera's component and not the stage's
        // main camera; screenShotCamera holds the scene object that carries it.
        session.mainCamera = snap;
        session.snapTexture = picture;
        // The parent under which the machine rack is built, so hiding this one object leaves all
        // the machines out of the picture.
        session.hiddenInSnapshot = stage.Tools;
    }

    private static void BuildSnapshotPanel(CreativeManager session, GameplayCanvas canvas)
    {
        var panel = UiKit.Group(canvas.SceneObject, "Screenshot Panel", active: false);
        // Sits on the panel's root, so it governs the scrim, frame, texts and buttons as one.
        session.canvasGroup = panel.AddComponent<CanvasGroup>();
        var scrim = UiKit.Scrim(panel, "Screenshot Scrim");
        scrim.Color = Palette.Background.WithAlpha(0.94f);
        UiKit.Text(panel, "Screenshot Title", CreativeTexts.SnapshotTitle, new(Anchor.Center, y: 730f, w: 1000f, h: 110f),
            new(TypeScale.Title, Palette.OnPrimary, bold: true));

        // The 36 extra units leave a border of 18 on each side of the picture, making the frame
        // 636 by 836.
        var frame = UiKit.Panel(panel, "Snapshot Frame", Palette.Surface,
            new(Anchor.Center, y: 200f, w: PictureWidth + 36f, h: PictureHeight + 36f), Metrics.RadiusSmall);
        // The session gets the frame's transform, not the whole panel's, so moving or scaling it
        // carries the picture and the flash but not the buttons.
        session.rectTransform = frame.RectTransform;
        var shown = new SceneObject("Snapshot Picture", frame.SceneObject);
        UiKit.Place(shown, new(Anchor.Center, w: PictureWidth, h: PictureHeight));
        var image = shown.AddComponent<Image>();
        // Shows the render texture itself, so a new snapshot drawn into it appears here without
        // assigning the picture again.
        image.Picture = session.snapTexture;
        image.RaycastTarget = false;
        // A child of the frame with the picture's exact size and centre, so it covers the picture
        // and leaves the border visible.
        var flash = UiKit.Panel(frame.SceneObject, "Snapshot Flash", Color.White, new(Anchor.Center, w: PictureWidth, h: PictureHeight), 0f);
        flash.RaycastTarget = false;
        session.flash = flash;

        var notice = UiKit.Text(panel, "Saved Notice", CreativeTexts.SavedTo, new(Anchor.Center, y: -270f, w: 1000f, h: 60f),
            new(TypeScale.Caption, Palette.Disabled), "");
        // The session needs the localized component to change the notice's wording, so it is
        // fetched from the text's object. The notice stays hidden until there is something to
        // report.
        session.savedNotice = notice.SceneObject.GetComponent<LocalizedText>();
        notice.SceneObject.SetActive(false);

        var last = UiKit.Panel(panel, "Last Tutorial Box", Palette.Gold, new(Anchor.Center, y: -370f, w: 880f, h: 80f), 40f);
        last.RaycastTarget = false;
        UiKit.Text(last.SceneObject, "Last Tutorial Text", CreativeTexts.TutorialDone, new(Anchor.Center, w: 860f, h: 70f),
            new(TypeScale.Label, Palette.OnGold, bold: true));
        last.SceneObject.SetActive(false);
        // Hidden at first; the snapshot button's second handler, EnableLastTutorialBox, is the
        // session's cue for it.
        session.lastTutorialBox = last.SceneObject;

        UiKit.Button(panel, "Share Button", CreativeTexts.Share, Palette.Primary, new(Anchor.Center, y: -520f, w: 640f, h: 160f),
            session.ShareWithLink, icon: Icons.Share);
        UiKit.Button(panel, "Try Again Button", CreativeTexts.TryAgain, Palette.SurfaceDark, new(Anchor.Center, x: -80f, y: -710f, w: 480f, h: 130f),
            session.SSTryAgain, icon: Icons.Camera);
        UiKit.IconButton(panel, "Snapshot Home Button", Icons.Home, Palette.SurfaceDark, new(Anchor.Center, x: 260f, y: -710f, side: 130f),
            canvas.SSHome);
        session.screenshotPanel = panel;
    }

    /// <summary>
    /// Takes just the scene object, because the only button here calls the session.
    /// </summary>
    private static void BuildRewardPanel(CreativeManager session, SceneObject canvas)
    {
        var panel = UiKit.Group(canvas, "Reward Panel", active: false);
        UiKit.Scrim(panel, "Reward Scrim");
        var card = ModalCard(panel, "Reward", 640f, Icons.Coin, Palette.Gold, CreativeTexts.RewardTitle);
        // The amount shown comes from CreativeManager.ShareReward, so the text follows that
        // constant when it changes.
        UiKit.Text(card, "Reward Amount", CreativeTexts.RewardAmount, new(Anchor.Top, y: -300f, w: 820f, h: 150f),
            new(TypeScale.Display, Palette.GoldDark, bold: true), CreativeManager.ShareReward);
        UiKit.Button(card, "Reward Continue Button", CreativeTexts.Collect, Palette.Success, new(Anchor.Top, y: -500f, w: 640f, h: 150f),
            session.RewardContinue, icon: Icons.Coin);
        session.rewardPanel = panel;
    }

    /// <summary>A card in the middle of <paramref name="panel"/>, with a round badge on its top edge and the title under it.</summary>
    private static SceneObject ModalCard(SceneObject panel, string prefix, float height, IconDrawing badge, Color badgeColor, Phrase title)
    {
        var card = UiKit.Panel(panel, prefix + " Card", Palette.Surface, new(Anchor.Center, w: Metrics.CardWidth, h: height), Metrics.RadiusLarge);
        card.RaycastTarget = true;
        // Only decoration: it has no press handler.
        UiKit.IconButton(card.SceneObject, prefix + " Badge", badge, badgeColor, new(Anchor.Top, side: 200f), null);
        UiKit.Text(card.SceneObject, prefix + " Title", title, new(Anchor.Top, y: -170f, w: 840f, h: 100f),
            new(TypeScale.Heading, Palette.Ink, bold: true));
        return card.SceneObject;
    }
}
