/*
 * Rounds each component alone, halves away from zero: 2.5 gives 3 and -2.5 gives -3, not the
 * default 2 and -2.
 */
using System.Numerics;

namespace Chairside.Engine.Tweens;

/// <summary>Rounding of tweened values to whole units.</summary>
internal static class Snapping
{
    public static float Round(float v) => MathF.Round(v, MidpointRounding.AwayFromZero);

    public static Vector2 Round(Vector2 v) => new(Round(v.X), Round(v.Y));

    public static Vector3 Round(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));
}
