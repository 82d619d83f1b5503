using System.Numerics;

namespace Chairside.Engine.Input;

/// <summary>An input source that tests drive by hand.</summary>
public sealed class ScriptedInput : IInputSource
{
    private float scroll;
    private bool back;

    public ScriptedInput(int width = 1080, int height = 1920, float dpi = 160f)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        Dpi = dpi;
    }

    public Vector2 Position { get; set; }

    public bool PrimaryHeld { get; set; }

    public bool SecondaryHeld { get; set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public float Dpi { get; set; }

    /// <summary>Adds wheel movement for the next frame only.</summary>
    public void Scroll(float amount) => scroll += amount;

    /// <summary>Presses "back" (Esc) for the next frame only.</summary>
    public void PressBack() => back = true;

    public InputFrame Read()
    {
        var frame = new InputFrame(Position, PrimaryHeld, SecondaryHeld, scroll, back, ScreenWidth, ScreenHeight, Dpi);
        scroll = 0f;
        back = false;
        return frame;
    }
}
