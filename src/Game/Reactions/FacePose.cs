namespace Chairside.Game.Reactions;

/// <summary>
/// Where the moving parts of a face stand, in the head's own units: brows lifted (and their inner ends tilted up,
/// in degrees, and drawn in), how open the eyes are (1 = at rest), the mouth corners turned up (degrees), its width
/// (1 = at rest), how far it opens (0 closed, 1 wide), and how full the lips are (1 = at rest).
/// </summary>
public readonly record struct FacePose(
    float BrowLift,
    float BrowTilt,
    float BrowIn,
    float EyeOpen,
    float MouthCurve,
    float MouthWidth,
    float MouthOpen,
    float Lips)
{
    public static readonly FacePose Neutral = new(0f, 0f, 0f, 1f, 0f, 1f, 0f, 1f);

    public static FacePose Of(Expression expression) => expression switch
    {
        Expression.Pleased => new(0.014f, 4f, 0f, 0.8f, 22f, 1.06f, 0f, 0.9f),
        Expression.Delighted => new(0.032f, 8f, 0f, 0.42f, 22f, 1.12f, 1f, 0.7f),
        // Squeezed shut, brows down and together, teeth gritted behind lips drawn wide.
        Expression.Wincing => new(-0.03f, -22f, 0.025f, 0.05f, -16f, 1.2f, 0.55f, 0.5f),
        // Inner ends of the brows up, eyes a little heavy, the corners down.
        Expression.Unhappy => new(0.004f, 20f, 0.008f, 0.72f, -24f, 0.92f, 0f, 0.95f),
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
        a.Lips + (b.Lips - a.Lips) * t);
}
