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
    /// <summary>
    /// Reads the creative session's <c>machineUsing</c>. The creative mode fills this in when its session exists;
    /// until then the creative scene holds no machine. It must read the current runtime's session, as the level
    /// rule does: every runtime shares it.
    /// </summary>
    public static Func<bool> CreativeMachineUsing { get; set; } = static () => false;

    public static bool HoldsTheView()
    {
        if (GameScene.Level.IsActive)
        {
            return GameManager.instance is { _usingMachine: true };
        }
        return GameScene.CreativeMode.IsActive && CreativeMachineUsing();
    }
}
