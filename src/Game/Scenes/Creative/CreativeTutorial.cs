/*
 * Creates the prompts of the first-visit tutorial, hidden, and stores them in the session's fields
 * together with the lists of buttons to hold back at each step. Build needs a finished hud, since
 * it looks up machine buttons by name and hangs some hand signs on them. Finger and Box make the
 * two kinds of prompt and return the object that the session switches on and off. Nothing here
 * advances the steps; the session does that from the handlers wired to the hud's buttons.
 */
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Creative;
using Chairside.Game.LevelPlay;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Scenes.Kit;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.Creative;

/// <summary>
/// The first-visit tutorial's prompts and the buttons each step holds back: the trimmer alone first, then the razor
/// alone, then the snapshot. The session shows and hides them.
/// </summary>
public static class CreativeTutorial
{
    // Where the machine in hand rests, lower right of the view.
    private static readonly Spot AtTheTool = new(Anchor.BottomLeft, x: 850f, y: 700f, side: 130f, turn: 180f);

    /// <summary>
    /// Runs after CreativeHud.Build; a machine name missing from hud.Machines would throw here,
    /// while the scene is being built.
    /// </summary>
    public static void Build(CreativeManager session, CreativeHud hud)
    {
        var root = UiKit.Group(hud.Canvas, "Tutorial");
        var trimmer = hud.Machines["trimmer"];
        var razor = hud.Machines["razor"];
        var others = new[] { "color", "transplant", "nosetrimmer" }.Select(n => hud.Machines[n]).ToList();

        // Everything but the trimmer among the machines, plus the snapshot: five buttons. Append
        // leaves "others" unchanged, so the next list starts from the same three machines, and
        // ToList gives each step its own list.
        session.OneButtons = others.Append(razor).Append(hud.Snapshot).ToList();
        // The mirror of the first list: the razor is left free and the trimmer is held back in its
        // place.
        session.FourthButtons = others.Append(trimmer).Append(hud.Snapshot).ToList();
        session.sixthButtons = new List<Button> { hud.Pause };

        // Hangs on the trimmer's button, so it moves and scales with it. The finger is drawn
        // pointing up, so the half turn makes it point down at the button.
        session.OneHandSign = Finger(trimmer.SceneObject, "Trimmer Hand Sign", new(Anchor.Top, y: 95f, side: 120f, turn: 180f));
        session.firstBox = Box(root, "First Box", CreativeTexts.TutorialPickTrimmer, new(Anchor.Bottom, y: 420f, w: 760f, h: 90f));
        session.secondBox = Box(root, "Second Box", CreativeTexts.TutorialPickGuard, new(Anchor.Bottom, y: 560f, w: 860f, h: 90f));
        session.thirdBox = Box(root, "Third Box", CreativeTexts.TutorialDragTrimmer, new(Anchor.Bottom, y: 880f, w: 960f, h: 90f));
        session.thidHandSign = Finger(root, "Third Hand Sign", AtTheTool);
        session.fourthHandSign = Finger(razor.SceneObject, "Razor Hand Sign", new(Anchor.Top, y: 95f, side: 120f, turn: 180f));
        session.fourthBox = Box(root, "Fourth Box", CreativeTexts.TutorialPickRazor, new(Anchor.Bottom, y: 420f, w: 760f, h: 90f));
        session.fifthBox = Box(root, "Fifth Box", CreativeTexts.TutorialDragRazor, new(Anchor.Bottom, y: 880f, w: 860f, h: 90f));
        session.fifthHandSign = Finger(root, "Fifth Hand Sign", AtTheTool);
        // Not turned, because this finger sits under the snapshot button and points up at it.
        var sixth = Finger(hud.Snapshot.SceneObject, "Snapshot Hand Sign", new(Anchor.Bottom, y: -80f, side: 120f));
        // Box returns its bubble hidden, and the session only gets the hand sign. Switching the
        // bubble on inside the hidden sign makes the two appear together; without this call the
        // text would never show with the finger.
        Box(sixth, "Sixth Box", CreativeTexts.TutorialSnapshot, new(Anchor.Bottom, x: -300f, y: -120f, w: 700f, h: 90f)).SetActive(true);
        session.sixthHandSign = sixth;
    }

    private static SceneObject Finger(SceneObject parent, string name, Spot at)
    {
        // The position goes to the icon inside and not to the holder, so the session can switch
        // the holder while FingerBob works on the icon alone.
        var holder = UiKit.Group(parent, name);
        var icon = UiKit.Icon(holder, "Finger Icon", Icons.Finger, Palette.Gold, at);
        icon.SceneObject.AddComponent<FingerBob>();
        holder.SetActive(false);
        return holder;
    }

    private static SceneObject Box(SceneObject parent, string name, Phrase text, Spot at)
    {
        var bubble = UiKit.Panel(parent, name, Palette.Ink.WithAlpha(0.88f), at, 40f);
        // Lets presses through to whatever lies under the bubble, so a prompt cannot block the
        // control it talks about.
        bubble.RaycastTarget = false;
        // The text box is cut from the bubble's size: a bubble of 760 by 90 gives 730 by 80. The
        // spot must therefore carry a real width and height.
        UiKit.Text(bubble.SceneObject, name + " Text", text, new(Anchor.Center, w: at.Size.X - 30f, h: at.Size.Y - 10f),
            new(TypeScale.Label, Palette.OnPrimary));
        bubble.SceneObject.SetActive(false);
        return bubble.SceneObject;
    }
}
