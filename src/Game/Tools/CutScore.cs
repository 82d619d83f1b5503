using Chairside.Engine.Core;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>How a blade scores a strand it took in the level scene: +1 where the level wanted it, the wrong-cut penalty otherwise.</summary>
internal static class CutScore
{
    /// <summary>
    /// Scores <paramref name="strand"/> in the level scene, remembering a wrong cut for the preview. Outside the level,
    /// without a session or without the strand's marker, nothing is scored.
    /// </summary>
    public static void Score(SceneObject strand)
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
