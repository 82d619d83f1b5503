using Raylib_cs;

namespace Chairside.Engine.Desktop.Input;

/// <summary>
/// Reads the window's events often enough that short taps count. Raylib keeps one state per button and key between
/// two polls, so a tap that goes down and up between them is gone; the host therefore polls every millisecond while a
/// frame waits for its turn (and once between the 3D view and the UI), buttons keep every change
/// (<see cref="PolledButton"/>) and key presses are counted from Raylib's queue of pressed keys.
/// </summary>
public sealed class InputPump
{
    private const double PollSeconds = 0.001;
    private const int MaxQueuedPresses = 8;

    private readonly Dictionary<KeyboardKey, int> presses = new();
    private readonly HashSet<KeyboardKey> pressedThisFrame = new();
    private float wheel;

    public PolledButton Left { get; } = new();

    public PolledButton Right { get; } = new();

    /// <summary>Wheel notches turned since the previous frame.</summary>
    public float Wheel { get; private set; }

    /// <summary>Reads what the last poll of the window's events left: button states, pressed keys, the wheel.</summary>
    public void Collect()
    {
        Left.Poll(Raylib.IsMouseButtonDown(MouseButton.Left));
        Right.Poll(Raylib.IsMouseButtonDown(MouseButton.Right));
        wheel += Raylib.GetMouseWheelMove();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            presses[key] = Math.Min(MaxQueuedPresses, presses.GetValueOrDefault(key) + 1);
        }
    }

    /// <summary>Polls the window's events now (also in the middle of a frame, between its long parts).</summary>
    public void PollNow()
    {
        Raylib.PollInputEvents();
        Collect();
    }

    /// <summary>Polls the window's events until <paramref name="untilSeconds"/> on Raylib's clock.</summary>
    public void PollUntil(double untilSeconds)
    {
        for (double left = untilSeconds - Raylib.GetTime(); left > 0; left = untilSeconds - Raylib.GetTime())
        {
            Raylib.WaitTime(Math.Min(PollSeconds, left));
            PollNow();
        }
    }

    /// <summary>Starts a frame: buttons move on by one change, each key shows one of its counted presses.</summary>
    public void NextFrame()
    {
        Collect();
        Left.NextFrame();
        Right.NextFrame();
        Wheel = wheel;
        wheel = 0f;
        pressedThisFrame.Clear();
        pressedThisFrame.UnionWith(presses.Keys);
        foreach (var key in pressedThisFrame)
        {
            if (--presses[key] == 0)
            {
                presses.Remove(key);
            }
        }
    }

    /// <summary>Whether the key went down for the frame being run.</summary>
    public bool Pressed(KeyboardKey key) => pressedThisFrame.Contains(key);
}
