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
            alpha = Math.Clamp(value, 0f, 1f);
            SceneObject.Runtime?.Ui.MarkStale();
        }
    }

    /// <summary>When false, buttons, drop-downs and scroll views below take no input (they still block it).</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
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
            blocksRaycasts = value;
            SceneObject.Runtime?.Ui.MarkStale();
        }
    }
}
