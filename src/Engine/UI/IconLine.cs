using System.Numerics;

namespace Chairside.Engine.UI;

/// <summary>A thick straight stroke with round ends.</summary>
public sealed record IconLine(Vector2 From, Vector2 To, float Thickness, IconTone Tone) : IconElement(Tone)
{
    public override (Vector2 Min, Vector2 Max) Extent() => Around(new[] { From, To }, Thickness * 0.5f);
}
