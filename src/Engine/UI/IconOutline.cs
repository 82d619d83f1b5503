using System.Numerics;

namespace Chairside.Engine.UI;

/// <summary>A closed stroke through the points, centred on them.</summary>
public sealed record IconOutline(IReadOnlyList<Vector2> Points, float Thickness, IconTone Tone) : IconElement(Tone)
{
    public override (Vector2 Min, Vector2 Max) Extent() => Around(Points, Thickness * 0.5f);
}
