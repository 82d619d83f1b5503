using System.Numerics;

namespace Chairside.Engine.UI;

/// <summary>
/// One primitive of an <see cref="IconDrawing"/>, in the icon's 100 × 100 box (y down). The kinds are a closed set,
/// all of them in this folder, so that every backend paints every one.
/// </summary>
public abstract record IconElement
{
    private protected IconElement(IconTone tone)
    {
        Tone = tone;
    }

    public IconTone Tone { get; }

    /// <summary>The smallest box that holds everything the part paints.</summary>
    public abstract (Vector2 Min, Vector2 Max) Extent();

    private protected static (Vector2 Min, Vector2 Max) Around(IReadOnlyList<Vector2> points, float margin)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min - new Vector2(margin), max + new Vector2(margin));
    }
}
