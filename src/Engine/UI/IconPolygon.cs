using System.Numerics;

namespace Chairside.Engine.UI;

/// <summary>
/// A filled polygon, drawn as a fan of triangles from its first point: any convex polygon, or a star-shaped one
/// whose first point is its centre (<see cref="IconDrawing.Star"/>).
/// </summary>
public sealed record IconPolygon(IReadOnlyList<Vector2> Points, IconTone Tone) : IconElement(Tone)
{
    public override (Vector2 Min, Vector2 Max) Extent() => Around(Points, 0f);
}
