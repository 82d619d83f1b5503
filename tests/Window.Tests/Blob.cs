namespace Chairside.Window.Tests;

/// <summary>
/// The pixels of one colour in a screenshot, in canvas units (origin bottom-left): how many, their bounds, and the
/// middle of their lowest row (where a finger pointing down points).
/// </summary>
internal sealed record Blob(int Count, float Left, float Bottom, float Right, float Top, float LowestX)
{
    public float CenterX => (Left + Right) / 2f;

    public float CenterY => (Bottom + Top) / 2f;
}
