/*
 * Integer arithmetic on pixel regions whose Right and Top edges lie just outside the rectangle.
 */
namespace Chairside.Engine.Desktop.Rendering;

/// <summary>A rectangle of framebuffer pixels, counted from the bottom left as OpenGL does; empty when either side is 0.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public static PixelRect Empty => default;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public int Right => X + Width;

    public int Top => Y + Height;

    /// <summary>
    /// Touching or crossed edges give Empty, which Intersect relies on: spans 0 to 10 and 10 to 20
    /// share nothing.
    /// </summary>
    public static PixelRect FromEdges(int left, int bottom, int right, int top) =>
        right > left && top > bottom ? new PixelRect(left, bottom, right - left, top - bottom) : Empty;

    /// <summary>
    /// Empty sides are skipped, or their corner at 0,0 would stretch the result to the origin.
    /// </summary>
    public PixelRect Union(PixelRect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : FromEdges(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    public PixelRect Intersect(PixelRect other) =>
        IsEmpty || other.IsEmpty ? Empty
        : FromEdges(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public bool Intersects(PixelRect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Widened before multiplying, so large sides cannot overflow an int.
    /// </summary>
    public long Area => IsEmpty ? 0 : (long)Width * Height;
}
