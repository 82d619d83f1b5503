using System.Numerics;

namespace Chairside.Engine.UI;

/// <summary>
/// A resolved rectangle: <see cref="ToCanvas"/> maps the element's own frame (origin at its pivot, canvas
/// units, before scale and rotation) to canvas units; the rectangle spans <see cref="Min"/> to Min + Size there.
/// </summary>
internal readonly record struct RectLayout(Matrix3x2 ToCanvas, Vector2 Min, Vector2 Size)
{
    /// <summary>The canvas itself as a parent frame for elements that have no UI parent.</summary>
    public static readonly RectLayout CanvasArea = new(Matrix3x2.Identity, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));

    public Vector2 PivotInCanvas => ToCanvas.Translation;

    public UiQuad Corners => new(
        Vector2.Transform(Min, ToCanvas),
        Vector2.Transform(new Vector2(Min.X, Min.Y + Size.Y), ToCanvas),
        Vector2.Transform(Min + Size, ToCanvas),
        Vector2.Transform(new Vector2(Min.X + Size.X, Min.Y), ToCanvas));

    /// <summary>Maps points of the rectangle measured from its bottom-left corner to canvas units.</summary>
    public Matrix3x2 RectToCanvas => Matrix3x2.CreateTranslation(Min) * ToCanvas;

    /// <summary>The layout of a root canvas: the whole reference area, its pivot where its own pivot says.</summary>
    public static RectLayout ForRootCanvas(Vector2 pivot)
    {
        var size = CanvasArea.Size;
        return new RectLayout(Matrix3x2.CreateTranslation(pivot * size), -pivot * size, size);
    }
}
