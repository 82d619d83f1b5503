using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

/// <summary>Something a UI element draws: a colour and whether the pointer can hit it.</summary>
public abstract class Graphic : Component
{
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set
        {
            // Setting the same colour every frame is common; only a change is the layout's business.
            if (color == value)
            {
                return;
            }
            color = value;
            SceneObject.Runtime?.Ui.MarkStale();
        }
    }

    /// <summary>Whether the pointer hits this graphic (and so the button or list it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => color.A;
        set => Color = color.WithAlpha(value);
    }

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>The button or drop-down whose state tints this graphic.</summary>
    internal ITintSource? Tinter { get; set; }
}
