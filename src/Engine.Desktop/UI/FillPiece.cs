namespace Chairside.Engine.Desktop.UI;

/// <summary>How much of a shape is drawn: the fill method, its origin and direction, and the amount.</summary>
internal readonly record struct FillPiece(FillKind Kind, int Origin, bool Clockwise, float Amount)
{
    public static readonly FillPiece Full = new(FillKind.None, 0, true, 1f);
}

internal enum FillKind
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

internal enum ShapeKind
{
    Rectangle,
    RoundedRectangle,
    Circle,
}
