using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

/// <summary>
/// A viewport (this element's rectangle) over a larger <see cref="Content"/> that the player drags or scrolls
/// with the wheel. Content stays within reach: it never leaves a gap inside the viewport, and content smaller
/// than the viewport rests at the top (vertical) or left (horizontal). Everything below the viewport is
/// clipped to it when drawn and hit only inside it.
/// </summary>
public sealed class ScrollView : Component
{
    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units the content moves per unit of the wheel.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Raised with the new <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>The viewport in canvas units.</summary>
    public UiRect Viewport => RectTransform.Corners.Bounds;

    /// <summary>
    /// Where the view stands over the content: x 0 = left edge, 1 = right edge; y 0 = bottom, 1 = top.
    /// An axis whose content fits in the viewport reads 0 (x) or 1 (y).
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null)
            {
                return new Vector2(0f, 1f);
            }
            var v = Viewport;
            var c = Content.Corners.Bounds;
            float x = c.Width > v.Width ? (v.X - c.X) / (c.Width - v.Width) : 0f;
            float y = c.Height > v.Height ? (v.Y - c.Y) / (c.Height - v.Height) : 1f;
            return new Vector2(Math.Clamp(x, 0f, 1f), Math.Clamp(y, 0f, 1f));
        }
        set
        {
            if (Content == null)
            {
                return;
            }
            var v = Viewport;
            var c = Content.Corners.Bounds;
            var target = new Vector2(
                v.X - Math.Clamp(value.X, 0f, 1f) * MathF.Max(0f, c.Width - v.Width),
                v.Y - Math.Clamp(value.Y, 0f, 1f) * MathF.Max(0f, c.Height - v.Height));
            ScrollBy(target - c.Min);
        }
    }

    /// <summary>Moves the content by a canvas-unit offset along the enabled axes, within reach.</summary>
    public void ScrollBy(Vector2 canvasDelta)
    {
        if (Content == null)
        {
            return;
        }
        var v = Viewport;
        var c = Content.Corners.Bounds;
        var delta = new Vector2(
            Horizontal ? Limit(c.X + canvasDelta.X, c.Width, v.X, v.Width, toStart: true) - c.X : 0f,
            Vertical ? Limit(c.Y + canvasDelta.Y, c.Height, v.Y, v.Height, toStart: false) - c.Y : 0f);
        if (delta == Vector2.Zero)
        {
            return;
        }
        Content.WorldPosition += delta;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>One wheel movement: up (positive) shows what lies above, or to the left for a sideways view.</summary>
    internal void Wheel(float amount)
    {
        var step = amount * WheelStep;
        ScrollBy(Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f));
    }

    internal void Clamp() => ScrollBy(Vector2.Zero);

    // Lowest edge the content may have on one axis; content that fits rests at the start (left) or the top.
    private static float Limit(float min, float size, float viewMin, float viewSize, bool toStart)
    {
        if (size <= viewSize)
        {
            return toStart ? viewMin : viewMin + viewSize - size;
        }
        return Math.Clamp(min, viewMin + viewSize - size, viewMin);
    }

    protected override void OnEnable() => SceneObject.Runtime?.Ui.Register(this);

    protected override void OnDisable() => SceneObject.Runtime?.Ui.Unregister(this);
}
