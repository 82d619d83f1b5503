using System.Numerics;
using Chairside.Engine.Desktop.Window;
using Chairside.Engine.UI;
using Raylib_cs;

namespace Chairside.Engine.Desktop.UI;

/// <summary>
/// How the 1080 × 1920 canvas (origin bottom-left, y up) sits in the window: fitted into the game's column
/// (<see cref="GameColumn"/>) the way the engine fits it into its screen, so drawing and hit-testing agree.
/// Screen pixels have their origin top-left, y down.
/// </summary>
public readonly record struct CanvasMapping(float Scale, Vector2 Offset, int ScreenWidth, int ScreenHeight)
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public static CanvasMapping For(int screenWidth, int screenHeight)
    {
        var column = GameColumn.Of(screenWidth, screenHeight);
        float scale = UiSystem.FitCanvas(column.Width, column.Height, out var inside);
        // The engine's offset counts from the column's bottom; its two margins are equal, so it serves from the top too.
        var offset = new Vector2(column.X + inside.X, column.Y + inside.Y);
        return new CanvasMapping(scale, offset, screenWidth, screenHeight);
    }

    /// <summary>Screen pixel of a canvas point.</summary>
    public Vector2 ToScreen(Vector2 canvas) => new(Offset.X + canvas.X * Scale, Offset.Y + (CanvasHeight - canvas.Y) * Scale);

    /// <summary>Canvas point under a screen pixel.</summary>
    public Vector2 ToCanvas(Vector2 screen) => new((screen.X - Offset.X) / Scale, CanvasHeight - (screen.Y - Offset.Y) / Scale);

    /// <summary>Screen rectangle of a canvas rectangle given by its bottom-left corner and size.</summary>
    public Rectangle ToScreen(float x, float y, float width, float height) =>
        new(Offset.X + x * Scale, Offset.Y + (CanvasHeight - y - height) * Scale, width * Scale, height * Scale);

    /// <summary>The canvas area in screen pixels.</summary>
    public Rectangle CanvasArea => new(Offset.X, Offset.Y, CanvasWidth * Scale, CanvasHeight * Scale);
}
