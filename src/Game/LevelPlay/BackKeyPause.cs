using Chairside.Engine.Core;
using Chairside.Engine.Input;

namespace Chairside.Game.LevelPlay;

/// <summary>The back key (Esc on the desktop) pauses play, and continues it when the pause panel is open.</summary>
public sealed class BackKeyPause : Component
{
    protected override void Update()
    {
        var game = GameManager.instance;
        if (!Pointer.BackPressed || !Alive(game))
        {
            return;
        }
        if (SceneObject.Alive(game!.pausePanel) && game.pausePanel!.ActiveSelf)
        {
            game.Continue();
        }
        else if (game.startCounting && SceneObject.Alive(game.mainGameplayPanel) && game.mainGameplayPanel!.ActiveSelf)
        {
            game.OnClickPauseButton();
        }
    }
}
