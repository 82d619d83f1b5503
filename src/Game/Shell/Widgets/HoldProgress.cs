using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Game.Shell.Widgets;

/// <summary>Shows how far a press-and-hold has come: a ring that fills while the pointer is held on the widget.</summary>
public sealed class HoldProgress : Component
{
    public LongClickButton? hold;
    public Image? ring;

    /// <summary>Shown while held, and while time held earlier still counts (it adds up over presses).</summary>
    public SceneObject? shownWhileHeld;

    protected override void LateUpdate()
    {
        if (hold == null || ring == null)
        {
            return;
        }
        float share = hold.requiredHoldTime > 0f ? Math.Clamp(hold.pointerDownTimer / hold.requiredHoldTime, 0f, 1f) : 0f;
        ring.FillAmount = share;
        shownWhileHeld?.SetActive(hold.pointerDown || share > 0f);
    }
}
