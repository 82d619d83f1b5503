using Chairside.Engine.Rendering;
using Chairside.Engine.UI;

namespace Chairside.Game.Scenes.Kit;

/// <summary>
/// The game's own icon (the window's, the desktop launcher's): the trimmer standing on the counter of a rounded
/// tile in the main colour.
/// </summary>
public static class GameIcon
{
    /// <summary>The side of the launcher's picture.</summary>
    public const int LauncherSide = 256;

    /// <summary>The side of the window's picture: window managers scale it down to a few dozen pixels.</summary>
    public const int WindowSide = 64;

    private static readonly IconDrawing Tile = new IconDrawing()
        .Round(4, 4, 92, 92, 22)
        .Round(4, 60, 92, 36, 22, IconTone.Detail)
        .Rect(4, 60, 92, 22, IconTone.Detail);

    public static Texture Paint(int side)
    {
        var canvas = new IconCanvas(side, side)
            .Draw(Tile, Theme.Palette.Primary, 0f, 0f, side)
            .Draw(Icons.Trimmer, Theme.Palette.OnPrimary, side * 0.17f, side * 0.15f, side * 0.66f);
        return canvas.ToTexture("Chairside icon");
    }
}
