/*
 * Holds a disc's geometry; its extent bounds the pixels IconCanvas samples.
 */
using System.Numerics;

namespace Chairside.Engine.UI;

/// <summary>A filled disc.</summary>
public sealed record IconCircle(Vector2 Centre, float Radius, IconTone Tone) : IconElement(Tone)
{
    /// <summary>
    /// Centre (50, 50) with radius 10 gives (40, 40) to (60, 60).
    /// </summary>
    public override (Vector2 Min, Vector2 Max) Extent() => (Centre - new Vector2(Radius), Centre + new Vector2(Radius));
}
