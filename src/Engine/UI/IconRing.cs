using System.Numerics;

namespace Chairside.Engine.UI;

/// <summary>
/// A ring between two radii, or an arc of one: from <see cref="FromDegrees"/> to <see cref="ToDegrees"/>,
/// 0 to the right and growing clockwise on screen (y down).
/// </summary>
public sealed record IconRing(Vector2 Centre, float Inner, float Outer, float FromDegrees, float ToDegrees, IconTone Tone) : IconElement(Tone)
{
    public override (Vector2 Min, Vector2 Max) Extent()
    {
        float from = MathF.Min(FromDegrees, ToDegrees);
        float to = MathF.Max(FromDegrees, ToDegrees);
        if (to - from >= 360f)
        {
            return (Centre - new Vector2(Outer), Centre + new Vector2(Outer));
        }
        // The arc's ends on both radii, and every quarter turn the arc passes, where it reaches furthest out.
        var points = new List<Vector2> { At(Inner, from), At(Outer, from), At(Inner, to), At(Outer, to) };
        for (float quarter = MathF.Ceiling(from / 90f) * 90f; quarter <= to; quarter += 90f)
        {
            points.Add(At(Outer, quarter));
        }
        return Around(points, 0f);
    }

    private Vector2 At(float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return Centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }
}
