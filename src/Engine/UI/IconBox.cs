using System.Numerics;

namespace Chairside.Engine.UI;

/// <summary>A filled rectangle with its top-left corner at (X, Y); corners rounded by <see cref="Radius"/> (0: sharp).</summary>
public sealed record IconBox(float X, float Y, float Width, float Height, float Radius, IconTone Tone) : IconElement(Tone)
{
    public override (Vector2 Min, Vector2 Max) Extent() => (new Vector2(X, Y), new Vector2(X + Width, Y + Height));
}
