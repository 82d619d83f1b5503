/*
 * Forwards each read to the input state of whichever runtime is current, looked up afresh every
 * time, so nothing is cached here.
 */
using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.Input;

/// <summary>The current runtime's pointer, for components.</summary>
public static class Pointer
{
    private static InputState State => EngineRuntime.RequireCurrent().Input;

    public static Vector2 Position => State.PointerPosition;

    public static bool PrimaryHeld => State.PrimaryHeld;

    public static bool PrimaryDown => State.PrimaryDown;

    public static bool PrimaryUp => State.PrimaryUp;

    public static bool SecondaryHeld => State.SecondaryHeld;

    /// <summary>
    /// False while a platform screen covers the game, or once this frame's press has been taken.
    /// </summary>
    public static bool BackPressed => State.BackPressed;

    /// <summary>
    /// An unknown axis name gives 0.
    /// </summary>
    public static float GetAxis(string name) => State.GetAxis(name);

    public static int ScreenWidth => State.ScreenWidth;

    public static int ScreenHeight => State.ScreenHeight;

    public static float Dpi => State.Dpi;
}
