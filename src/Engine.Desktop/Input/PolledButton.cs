namespace Chairside.Engine.Desktop.Input;

/// <summary>
/// A button read at every poll of the window's events, shown to the game one change a frame: a press and a release
/// that both land between two frames still give one frame down and the next one up.
/// </summary>
public sealed class PolledButton
{
    // More changes than this between two frames are a stuck queue, not a player.
    private const int MaxQueued = 16;

    private readonly Queue<bool> changes = new();
    private bool polled;

    /// <summary>Down in the frame being run.</summary>
    public bool Down { get; private set; }

    /// <summary>Went down at the start of the frame being run.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Records the state one poll found.</summary>
    public void Poll(bool down)
    {
        if (down == polled || changes.Count >= MaxQueued)
        {
            return;
        }
        polled = down;
        changes.Enqueue(down);
    }

    /// <summary>Starts a frame: the oldest change not yet shown becomes the frame's state.</summary>
    public void NextFrame()
    {
        bool was = Down;
        if (changes.Count > 0)
        {
            Down = changes.Dequeue();
        }
        Pressed = Down && !was;
    }
}
