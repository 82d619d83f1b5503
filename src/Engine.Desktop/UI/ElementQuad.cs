using System.Numerics;

namespace Chairside.Engine.Desktop.UI;

/// <summary>
/// Where an element lands on screen: its top-left corner in pixels, its size in pixels and its turn
/// (degrees, clockwise on screen). Painting happens in the element's own space [0, w] × [0, h].
/// </summary>
internal readonly record struct ElementQuad(Vector2 TopLeft, float Width, float Height, float RotationDegrees)
{
    /// <summary>
    /// The quad of an element from its four canvas corners in the order bottom-left, top-left,
    /// top-right, bottom-right (canvas units, y up).
    /// </summary>
    public static ElementQuad FromCorners(CanvasMapping map, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight)
    {
        _ = bottomRight;
        var tl = map.ToScreen(topLeft);
        var across = map.ToScreen(topRight) - tl;
        var down = map.ToScreen(bottomLeft) - tl;
        float angle = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        return new ElementQuad(tl, across.Length(), down.Length(), angle);
    }

    /// <summary>An unturned element from its canvas rectangle (bottom-left corner and size).</summary>
    public static ElementQuad FromBox(CanvasMapping map, CanvasBox box)
    {
        var r = map.ToScreen(box.X, box.Y, box.Width, box.Height);
        return new ElementQuad(new Vector2(r.X, r.Y), r.Width, r.Height, 0f);
    }

    public bool IsVisible => Width > 0.01f && Height > 0.01f;
}
