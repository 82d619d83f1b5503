using Chairside.Engine.Core;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>When a blade that changes strands may act, and how the level scores what it did.</summary>
internal static class ToolRules
{
    /// <summary>The blade's tool runs, and in the level no preview is showing: the preview's look is not the player's to change.</summary>
    public static bool MayAct(Trimmer? controller)
    {
        if (controller == null || !controller.handled)
        {
            return false;
        }
        return !GameScene.Level.IsActive || GameManager.instance is not { previewShowing: true };
    }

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
}
