using Chairside.Engine.Core;
using Chairside.Engine.Timing;
using Chairside.Engine.UI;

namespace Chairside.Game.Shell.Widgets;

/// <summary>
/// Raises <see cref="onLongClick"/> once the pointer has been held on the widget for longer than
/// <see cref="requiredHoldTime"/>. Held time adds up over separate presses until the event fires.
/// </summary>
public sealed class LongClickButton : Component
{
    public bool pointerDown;
    public float pointerDownTimer;
    public float requiredHoldTime;
    public UiEvent? onLongClick = new();

    protected override void OnUiPointerDown() => pointerDown = true;

    protected override void OnUiPointerUp() => pointerDown = false;

    protected override void Update()
    {
        if (!pointerDown)
        {
            return;
        }
        pointerDownTimer += Time.DeltaTime;
        if (pointerDownTimer > requiredHoldTime)
        {
            onLongClick?.Invoke();
            pointerDown = false;
            pointerDownTimer = 0f;
        }
    }
}
