using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Game.Tools;

/// <summary>
/// The warm-up indicator's choice of machine: whenever it shows, it follows the machine in use (the first of
/// <see cref="machines"/> that is active) and shows that machine's icon.
/// </summary>
public sealed class MachineIndicator : Component
{
    public FaceToCamera? follower;
    public Image? icon;

    /// <summary>The machines, each with its icon at the same place in <see cref="icons"/>.</summary>
    public List<SceneObject> machines = new();

    public List<IconDrawing> icons = new();

    protected override void OnEnable()
    {
        for (int i = 0; i < machines.Count; i++)
        {
            if (!machines[i].ActiveInHierarchy)
            {
                continue;
            }
            if (follower != null)
            {
                follower.target = machines[i].Transform;
            }
            if (icon != null && i < icons.Count)
            {
                icon.Icon = icons[i];
            }
            return;
        }
    }
}
