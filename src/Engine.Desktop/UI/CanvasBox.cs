using System.Numerics;

namespace Chairside.Engine.Desktop.UI;

/// <summary>A rectangle in canvas units: bottom-left corner and size (y up).</summary>
public readonly record struct CanvasBox(float X, float Y, float Width, float Height)
{
    public float Top => Y + Height;

    public Vector2 Centre => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public CanvasBox Inset(float d) => new(X + d, Y + d, Width - 2f * d, Height - 2f * d);
}
