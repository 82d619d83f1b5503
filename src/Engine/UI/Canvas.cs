using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

/// <summary>
/// A screen-space canvas of 1080 × 1920 canvas units (origin bottom-left, y up), fitted into the screen with
/// bars where the aspect differs. The canvas object's rectangle always covers the whole reference area.
/// A canvas inside another canvas is laid out and drawn as an ordinary element of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private int sortOrder;

    /// <summary>Canvases with a higher order draw later, on top; equal orders draw in creation order.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder != value)
            {
                sortOrder = value;
                SceneObject.Runtime?.Ui.OnCanvasesChanged();
            }
        }
    }

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    internal int CreationOrder => Order;

    protected override void OnEnable()
    {
        RectTransform.Of(SceneObject);
        SceneObject.Runtime?.Ui.Register(this);
    }

    protected override void OnDisable() => SceneObject.Runtime?.Ui.Unregister(this);
}
