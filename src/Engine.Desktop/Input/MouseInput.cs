using Chairside.Engine.Desktop.Window;
using Chairside.Engine.Input;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Input;

/// <summary>
/// The mouse as the game's one pointer: left button = primary, right = secondary, the wheel, Esc as "back".
/// The engine's screen is the game's column of the window (<see cref="GameColumn"/>): positions are pixels of the
/// column with the origin at its bottom-left, as the engine counts them; presses in the bars reach nothing.
/// </summary>
public sealed class MouseInput : IInputSource
{
    /// <summary>Dots per inch when the monitor does not report a believable physical size.</summary>
    public const float FallbackDpi = 96f;

    private readonly BarPresses bars = new();
    private float dpi;
    private int dpiMonitor = -1;

    /// <summary>Buttons, keys and wheel as the host polled them; the host starts each of its frames on it.</summary>
    public InputPump Pump { get; } = new();

    public InputFrame Read()
    {
        var column = GameColumn.Of(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var mouse = Raylib.GetMousePosition();
        var (primary, secondary, wheel) = bars.Filter(column.Contains(mouse), Pump.Left.Down, Pump.Right.Down, Pump.Wheel);
        return new InputFrame(
            PointerPosition: column.ToEngine(mouse),
            PrimaryHeld: primary,
            SecondaryHeld: secondary,
            ScrollWheel: wheel,
            BackPressed: Pump.Pressed(KeyboardKey.Escape),
            ScreenWidth: column.Width,
            ScreenHeight: column.Height,
            Dpi: MonitorDpi());
    }

    /// <summary>Pixels per inch from a monitor's width in pixels and millimetres, or the fallback when implausible.</summary>
    public static float DpiFrom(int widthPixels, int widthMillimetres)
    {
        if (widthPixels <= 0 || widthMillimetres <= 0)
        {
            return FallbackDpi;
        }
        float dpi = widthPixels / (widthMillimetres / 25.4f);
        return dpi is >= 50f and <= 1000f ? dpi : FallbackDpi;
    }

    private float MonitorDpi()
    {
        int monitor = Raylib.GetCurrentMonitor();
        if (monitor != dpiMonitor)
        {
            dpiMonitor = monitor;
            var scale = Raylib.GetWindowScaleDPI();
            // The engine's pixels are the window's logical pixels; a scaled desktop packs more device pixels in each.
            float logicalPerDevice = scale.X > 0f ? 1f / scale.X : 1f;
            dpi = DpiFrom(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorPhysicalWidth(monitor)) * logicalPerDevice;
        }
        return dpi;
    }
}
