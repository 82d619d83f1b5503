using Raylib_cs;

namespace Chairside.Window.Tests;

/// <summary>
/// One hidden window, and with it one GL context, for the tests that draw in this process. It is opened once and left
/// open until the process ends: opening and closing GLFW windows again and again under Mesa now and then crashes the
/// test host.
/// </summary>
internal static class HiddenGlWindow
{
    private static readonly object Gate = new();

    public static void Open()
    {
        lock (Gate)
        {
            if (Raylib.IsWindowReady())
            {
                return;
            }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(64, 64, "window tests");
        }
    }
}
