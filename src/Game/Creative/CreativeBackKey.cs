using Chairside.Engine.Core;
using Chairside.Engine.Input;

namespace Chairside.Game.Creative;

/// <summary>
/// The back key (Esc on the desktop) in the creative scene: it collects an open share reward, closes the snapshot
/// panel or the pause panel, and otherwise pauses.
/// </summary>
public sealed class CreativeBackKey : Component
{
    protected override void Update()
    {
        var session = CreativeManager.instance;
        var canvas = GameplayCanvas.instance;
        if (!Pointer.BackPressed || session == null || canvas == null)
        {
            return;
        }
        if (session.rewardPanel is { ActiveSelf: true })
        {
            session.RewardContinue();
        }
        else if (session.screenshotPanel is { ActiveSelf: true })
        {
            session.SSTryAgain();
        }
        else if (canvas.pausePanel is { ActiveSelf: true })
        {
            canvas.Continue();
        }
        else
        {
            canvas.OnClickPausePanel();
        }
    }
}
