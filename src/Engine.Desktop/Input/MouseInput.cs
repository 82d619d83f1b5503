using System.Numerics;
using Chairside.Engine.Input;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Input;

/// <summary>
/// The mouse as the game's one pointer: left button = primary, right = secondary, the wheel, Esc as "back".
/// Positions are window pixels with the origin at the bottom-left, as the engine counts them.
/// </summary>
public sealed class MouseInput : IInputSource
{
    /// <summary>Dots per inch when the monitor does not report a believable physical size.</summary>
    public const float FallbackDpi = 96f;

    private float dpi;
    private int dpiMonitor = -1;

    /// <summary>Buttons, keys and wheel as the host polled them; the host starts each of its frames on it.</summary>
    public InputPump Pump { get; } = new();

    public InputFrame Read()
    {
        int w = Math.Max(1, Raylib.GetScreenWidth());
        int h = Math.Max(1, Raylib.GetScreenHeight());
        var mouse = Raylib.GetMousePosition();
        return new InputFrame(
            PointerPosition: FlipY(mouse, h),
            PrimaryHeld: Pump.Left.Down,
            SecondaryHeld: Pump.Right.Down,
            ScrollWheel: Pump.Wheel,
            BackPressed: Pump.Pressed(KeyboardKey.Escape),
            ScreenWidth: w,
            ScreenHeight: h,
            Dpi: MonitorDpi());
    }

    /// <summary>Window pixels (origin top-left, y down) to the engine's (origin bottom-left, y up).</summary>
    public static Vector2 FlipY(Vector2 windowPixel, int screenHeight) => new(windowPixel.X, screenHeight - windowPixel.Y);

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
