using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

/// <summary>Fades and locks a whole branch of the UI: its settings apply to the object and all its descendants.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;
    private bool interactable = true;
    private bool blocksRaycasts = true;

    /// <summary>Multiplies the alpha of every graphic below; clamped to [0, 1].</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            float clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == alpha)
            {
                return;
            }
            alpha = clamped;
            SceneObject.Runtime?.Ui.MarkStale();
        }
    }

    /// <summary>When false, buttons, drop-downs and scroll views below take no input (they still block it).</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
            {
                return;
            }
            interactable = value;
            SceneObject.Runtime?.Ui.MarkStale();
        }
    }

    /// <summary>When false, nothing below is hit by the pointer: it passes through to what lies beneath.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set
        {
            if (blocksRaycasts == value)
            {
                return;
            }
            blocksRaycasts = value;
            SceneObject.Runtime?.Ui.MarkStale();
        }
    }
}
