using System.Numerics;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Window;

/// <summary>
/// The portrait column the whole game (3D view and UI) is drawn in: the largest rectangle of the canvas's
/// 1080 × 1920 aspect that fits the window, centred, in whole window pixels (origin top-left, y down). The engine
/// sees the column as its screen; the rest of the window is bars.
/// </summary>
public readonly record struct GameColumn(int X, int Y, int Width, int Height)
{
    public const float Aspect = 1080f / 1920f;

    public static GameColumn Of(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth);
        int h = Math.Max(1, windowHeight);
        int width = Math.Clamp((int)MathF.Round(h * Aspect), 1, w);
        int height = Math.Clamp((int)MathF.Round(w / Aspect), 1, h);
        return new GameColumn((w - width) / 2, (h - height) / 2, width, height);
    }

    public bool Contains(Vector2 windowPixel) =>
        windowPixel.X >= X && windowPixel.X < X + Width && windowPixel.Y >= Y && windowPixel.Y < Y + Height;

    /// <summary>The engine's pixel (origin bottom-left of the column, y up) of a window pixel, held inside the column.</summary>
    public Vector2 ToEngine(Vector2 windowPixel) =>
        new(Math.Clamp(windowPixel.X - X, 0f, Width), Math.Clamp(Y + Height - windowPixel.Y, 0f, Height));

    /// <summary>The bars of a window of this size: left and right of the column, or above and below it (empty when none).</summary>
    public (Rectangle Before, Rectangle After) Bars(int windowWidth, int windowHeight) => Width < windowWidth
        ? (new Rectangle(0, 0, X, windowHeight), new Rectangle(X + Width, 0, windowWidth - X - Width, windowHeight))
        : (new Rectangle(0, 0, windowWidth, Y), new Rectangle(0, Y + Height, windowWidth, windowHeight - Y - Height));
}
