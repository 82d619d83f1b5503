namespace Chairside.Engine.Desktop.Fonts;

/// <summary>A block of text broken into lines that fit a width, at the size it was fitted to.</summary>
internal sealed record TextLayout(IReadOnlyList<string> Lines, IReadOnlyList<float> Widths, float Size, float LineHeight)
{
    public float Height => Lines.Count * LineHeight;
}
