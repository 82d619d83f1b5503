using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

/// <summary>
/// A clickable element. A click is the pointer going down and coming up inside the same button while it is
/// interactable (its own flag and every canvas group above it). The target graphic (by default the graphic
/// on the button's own object) is tinted by the button's state.
/// </summary>
public sealed class Button : Component, ITintSource
{
    private Graphic? targetGraphic;
    private bool interactable = true;

    public Button()
    {
        OnClick = new UiEvent();
    }

    public UiEvent OnClick { get; }

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            SceneObject.Runtime?.Ui.MarkStale();
        }
    }

    /// <summary>The graphic tinted by the state; null means the graphic on the button's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic == value)
            {
                return;
            }
            Unlink();
            targetGraphic = value;
            if (IsEnabledNow)
            {
                Link();
            }
        }
    }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Interactable itself and under canvas groups that are all interactable.</summary>
    public bool IsInteractable => interactable && UiSystem.GroupsAllow(SceneObject).Interactable;

    /// <summary>Held down by the pointer, which is still over it.</summary>
    public bool IsPressed
    {
        get => isPressed;
        internal set
        {
            if (isPressed != value)
            {
                isPressed = value;
                // The pressed tint is part of what the layout lists.
                SceneObject.Runtime?.Ui.MarkStale();
            }
        }
    }

    private bool isPressed;

    /// <summary>Group interactability as of the last layout (spares a walk up the tree per drawn frame).</summary>
    internal bool GroupInteractable { get; set; } = true;

    Color ITintSource.CurrentTint =>
        !(interactable && GroupInteractable) ? DisabledTint : IsPressed ? PressedTint : NormalTint;

    internal Graphic? EffectiveTarget => targetGraphic ?? SceneObject.GetComponent<Graphic>();

    internal void Link()
    {
        var target = EffectiveTarget;
        if (target != null)
        {
            target.Tinter = this;
        }
    }

    private void Unlink()
    {
        var target = EffectiveTarget;
        if (target != null && target.Tinter == this)
        {
            target.Tinter = null;
        }
    }

    protected override void OnEnable() => Link();

    protected override void OnDisable()
    {
        IsPressed = false;
        Unlink();
    }
}
