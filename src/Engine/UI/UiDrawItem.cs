using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

/// <summary>
/// One graphic to draw, resolved for this frame: where it is, in which colour, clipped to what. Items come
/// in draw order (later on top). The drawer switches on the graphic's kind (<see cref="Image"/>,
/// <see cref="Label"/>, <see cref="StyledLabel"/>) for the rest of its look.
/// </summary>
public readonly struct UiDrawItem
{
    internal UiDrawItem(Graphic graphic, RectTransform rect, int canvasSortOrder, in RectLayout layout, Color color,
        UiRect? clip, bool blocksRaycasts, bool interactable)
    {
        Graphic = graphic;
        Rect = rect;
        CanvasSortOrder = canvasSortOrder;
        Corners = layout.Corners;
        RectToCanvas = layout.RectToCanvas;
        Size = layout.Size;
        Color = color;
        Clip = clip;
        BlocksRaycasts = blocksRaycasts;
        Interactable = interactable;
    }

    public Graphic Graphic { get; }

    public RectTransform Rect { get; }

    /// <summary>Sort order of the root canvas it is drawn on.</summary>
    public int CanvasSortOrder { get; }

    /// <summary>Corners in canvas units after every scale and rotation.</summary>
    public UiQuad Corners { get; }

    /// <summary>
    /// Maps a point of the element's unscaled rectangle, measured from its bottom-left corner in canvas units
    /// (so the rectangle is [0, Size.X] × [0, Size.Y]), to canvas units.
    /// </summary>
    public Matrix3x2 RectToCanvas { get; }

    /// <summary>Size of the rectangle before scale, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The graphic's colour × the tint of its button × the alpha of the canvas groups above it.</summary>
    public Color Color { get; }

    /// <summary>The viewport of the enclosing scroll views, in canvas units; null when not clipped.</summary>
    public UiRect? Clip { get; }

    /// <summary>Accumulated scale on both axes (negative when mirrored).</summary>
    public Vector2 Scale
    {
        get
        {
            var m = RectToCanvas;
            float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            float det = m.M11 * m.M22 - m.M12 * m.M21;
            return new Vector2(sx, sx > 0f ? det / sx : 0f);
        }
    }

    /// <summary>Accumulated rotation in degrees, counter-clockwise on screen.</summary>
    public float Rotation => MathF.Atan2(RectToCanvas.M12, RectToCanvas.M11) * (180f / MathF.PI);

    internal bool BlocksRaycasts { get; }

    internal bool Interactable { get; }
}
