using System.Numerics;

namespace Chairside.Engine.Input;

/// <summary>
/// What an input source reports for one frame. Positions are in pixels with the origin at the bottom-left
/// of the screen and y growing upwards.
/// </summary>
public readonly record struct InputFrame(
    Vector2 PointerPosition,
    bool PrimaryHeld,
    bool SecondaryHeld,
    float ScrollWheel,
    bool BackPressed,
    int ScreenWidth,
    int ScreenHeight,
    float Dpi);
