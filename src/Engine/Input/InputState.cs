using System.Numerics;

namespace Chairside.Engine.Input;

/// <summary>
/// The pointer as the game sees it this frame: position, primary and secondary buttons (held, down this
/// frame, up this frame), the axes and the screen.
/// </summary>
public sealed class InputState
{
    /// <summary>Pointer pixels per unit of the "Mouse X" / "Mouse Y" axes.</summary>
    public const float PixelsPerAxisUnit = 10f;

    private readonly IInputSource source;
    private InputFrame previous;
    private InputFrame frame;
    private bool first = true;
    private bool backTaken;

    internal InputState(IInputSource source)
    {
        this.source = source;
    }

    public IInputSource Source => source;

    /// <summary>The object the pointer went down on, until it is released.</summary>
    internal Core.SceneObject? Pressed { get; set; }

    public Vector2 PointerPosition => frame.PointerPosition;

    public Vector2 PointerDelta { get; private set; }

    public bool PrimaryHeld => frame.PrimaryHeld;

    public bool PrimaryDown => frame.PrimaryHeld && !previous.PrimaryHeld;

    public bool PrimaryUp => !frame.PrimaryHeld && previous.PrimaryHeld;

    public bool SecondaryHeld => frame.SecondaryHeld;

    public bool SecondaryDown => frame.SecondaryHeld && !previous.SecondaryHeld;

    public bool SecondaryUp => !frame.SecondaryHeld && previous.SecondaryHeld;

    public bool BackPressed => frame.BackPressed && !IsCovered && !backTaken;

    /// <summary>
    /// Says when a screen of the platform (an ad, a share sheet) covers the game. Its UI takes the presses as any
    /// UI does; the back key and the wheel reach nothing while it is up.
    /// </summary>
    public Func<bool>? CoveredByScreen { get; set; }

    private bool IsCovered => CoveredByScreen?.Invoke() ?? false;

    public int ScreenWidth => frame.ScreenWidth;

    public int ScreenHeight => frame.ScreenHeight;

    public float Dpi => frame.Dpi;

    /// <summary>"Mouse X", "Mouse Y" (pointer movement this frame) and "Mouse ScrollWheel".</summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => PointerDelta.X / PixelsPerAxisUnit,
        "Mouse Y" => PointerDelta.Y / PixelsPerAxisUnit,
        "Mouse ScrollWheel" => IsCovered ? 0f : frame.ScrollWheel,
        _ => 0f,
    };

    /// <summary>This frame's back press has been answered (an open list closed): nothing else sees it.</summary>
    internal void TakeBack() => backTaken = true;

    internal void ReadFrame(Replay.FrameTap? tap)
    {
        backTaken = false;
        previous = frame;
        var read = source.Read();
        frame = tap == null ? read : tap.Input(read);
        if (first)
        {
            previous = frame with { PrimaryHeld = false, SecondaryHeld = false };
            first = false;
        }
        PointerDelta = frame.PointerPosition - previous.PointerPosition;
    }
}
