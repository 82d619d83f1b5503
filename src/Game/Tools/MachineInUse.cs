using Chairside.Game.Creative;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tools;

/// <summary>
/// Whether a machine is held where the view must hold still for it: in the level while the level session's
/// <c>_usingMachine</c> is set, in the creative scene while the creative session's <c>machineUsing</c> is.
/// Every other scene holds no machine.
/// </summary>
public static class MachineInUse
{
    public static bool HoldsTheView()
    {
        if (GameScene.Level.IsActive)
        {
            return GameManager.instance is { _usingMachine: true };
        }
        return GameScene.CreativeMode.IsActive && CreativeManager.instance is { machineUsing: true };
    }
}
