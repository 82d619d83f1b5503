using Chairside.Engine.Core;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>When a blade that changes strands may act, and how the level scores what it did.</summary>
internal static class ToolRules
{
    /// <summary>True while the level's target look is on screen: the preview's look is not the player's to change.</summary>
    public static bool PreviewShowing => GameScene.Level.IsActive && GameManager.instance is { previewShowing: true };

    /// <summary>The blade's tool runs, and in the level no preview is showing.</summary>
    public static bool MayAct(HandTool? controller) => controller != null && controller.handled && !PreviewShowing;

    /// <summary>
    /// Scores a strand once in the level scene: only when there is a session and the strand carries a flag not
    /// yet set. Returns whether it scored.
    /// </summary>
    public static bool ScoreOnce(SceneObject strand, float amount)
    {
        var session = GameManager.instance;
        var flag = strand.GetComponent<Flag>();
        if (!GameScene.Level.IsActive || session == null || flag == null || flag._flagged)
        {
            return false;
        }
        flag._flagged = true;
        session.currentCorrectCut += amount;
        session.CalculateProgress();
        return true;
    }

    /// <summary>
    /// Scores a cut of <paramref name="strand"/> in the level scene: +1 where the level wanted it gone, the wrong-cut
    /// penalty otherwise, remembering a wrong cut for the preview. Outside the level,
    /// without a session or without the strand's marker, nothing is scored.
    /// </summary>
    public static void ScoreCut(SceneObject strand)
    {
        if (!GameScene.Level.IsActive)
        {
            return;
        }
        var session = GameManager.instance;
        var marker = strand.GetComponent<CorrectHair>();
        if (session == null || marker == null)
        {
            return;
        }
        if (marker._correctHair)
        {
            session.currentCorrectCut += 1f;
        }
        else
        {
            session.wrongHairList.Add(strand);
            session.currentCorrectCut -= GameManager.WrongCutPenalty;
        }
        session.CalculateProgress();
    }
}
