namespace Chairside.Game.Reactions;

/// <summary>
/// Where the moving parts of a face stand, in the head's own units: brows lifted (and their inner ends tilted up,
/// in degrees, and drawn in), how open the eyes are (1 = at rest), the mouth corners turned up (degrees), its width
/// (1 = at rest), how far it opens (0 closed, 1 wide), how much of the opening the teeth fill, how full the lips
/// are (1 = at rest), and how broad an open smile shows (0 none, 1 full).
/// </summary>
public readonly record struct FacePose(
    float BrowLift,
    float BrowTilt,
    float BrowIn,
    float EyeOpen,
    float MouthCurve,
    float MouthWidth,
    float MouthOpen,
    float Teeth,
    float Lips,
    float Grin)
{
    public static readonly FacePose Neutral = new(0f, 0f, 0f, 1f, 0f, 1f, 0f, 0f, 1f, 0f);

    public static FacePose Of(Expression expression) => expression switch
    {
        Expression.Pleased => new(0.014f, 4f, 0f, 0.75f, 27f, 1.08f, 0f, 0f, 0.9f, 0f),
        Expression.Delighted => new(0.034f, 8f, 0f, 0.8f, 22f, 1.1f, 0f, 0f, 0.7f, 1f),
        // Squeezed shut, brows down and together, teeth gritted behind lips drawn wide.
        Expression.Wincing => new(-0.04f, -28f, 0.03f, 0.05f, -10f, 1.3f, 0.7f, 0.95f, 0.5f, 0f),
        // Inner ends of the brows up, eyes a little heavy, the corners down.
        Expression.Unhappy => new(0.004f, 20f, 0.008f, 0.72f, -26f, 0.92f, 0f, 0f, 0.95f, 0f),
        _ => Neutral,
    };

    public static FacePose Lerp(in FacePose a, in FacePose b, float t) => new(
        a.BrowLift + (b.BrowLift - a.BrowLift) * t,
        a.BrowTilt + (b.BrowTilt - a.BrowTilt) * t,
        a.BrowIn + (b.BrowIn - a.BrowIn) * t,
        a.EyeOpen + (b.EyeOpen - a.EyeOpen) * t,
        a.MouthCurve + (b.MouthCurve - a.MouthCurve) * t,
        a.MouthWidth + (b.MouthWidth - a.MouthWidth) * t,
        a.MouthOpen + (b.MouthOpen - a.MouthOpen) * t,
        a.Teeth + (b.Teeth - a.Teeth) * t,
        a.Lips + (b.Lips - a.Lips) * t,
        a.Grin + (b.Grin - a.Grin) * t);
}
