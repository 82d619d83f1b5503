using Chairside.Engine.Core;

namespace Chairside.Game.LevelPlay;

/// <summary>
/// The tutorial's scene events: the first finger goes when the player first takes a machine in hand, the second
/// when the player lets go of it after that.
/// </summary>
public sealed class TutorialFingerEvents : Component
{
    private bool wasHolding;
    private bool firstDone;

    protected override void Update()
    {
        var game = GameManager.instance;
        if (!Alive(game))
        {
            return;
        }
        bool holding = game!._usingMachine;
        if (holding && !wasHolding && !firstDone)
        {
            firstDone = true;
            game.FirstFingerDisable();
        }
        else if (!holding && wasHolding && firstDone)
        {
            game.SecondFingerDisable();
        }
        wasHolding = holding;
    }
}
