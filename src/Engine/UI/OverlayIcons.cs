using static Chairside.Engine.UI.IconTone;

namespace Chairside.Engine.UI;

/// <summary>
/// The icons the platform's own screens draw (the local advertisement card and the share sheet). They live here so
/// that the engine needs nothing from the game; the game's icon set takes them over rather than drawing them twice.
/// </summary>
public static class OverlayIcons
{
    public static readonly IconDrawing Trimmer = new IconDrawing()
        .Repeat(7, (d, i) => d.Rect(24.5f + i * 7.5f, 5, 4, 12))
        .Rect(22, 14, 56, 20)
        .Round(28, 30, 44, 64, 16)
        .Round(43, 48, 14, 24, 6, Detail);

    public static readonly IconDrawing Close = new IconDrawing()
        .Line(22, 22, 78, 78, 15)
        .Line(78, 22, 22, 78, 15);

    public static readonly IconDrawing Picture = new IconDrawing()
        .Round(6, 14, 88, 72, 8)
        .Polygon(Detail, 14, 78, 40, 44, 60, 78)
        .Polygon(Detail, 44, 78, 66, 54, 86, 78)
        .Circle(70, 34, 8, Detail);

    public static readonly IconDrawing Message = new IconDrawing()
        .Round(6, 12, 88, 62, 18)
        .Polygon(Main, 22, 66, 44, 70, 18, 92)
        .Circle(30, 43, 6, Detail)
        .Circle(50, 43, 6, Detail)
        .Circle(70, 43, 6, Detail);

    public static readonly IconDrawing Mail = new IconDrawing()
        .Round(6, 20, 88, 60, 8)
        .Line(14, 30, 50, 56, 6, Detail)
        .Line(50, 56, 86, 30, 6, Detail);
}
