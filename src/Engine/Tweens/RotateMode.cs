namespace Chairside.Engine.Tweens;

/// <summary>How a rotation tween with Euler-angle targets moves from its start angles.</summary>
public enum RotateMode
{
    /// <summary>Each angle turns the shorter way round (at most 180°; exactly 180° turns positive).</summary>
    Shortest,

    /// <summary>Each angle runs from its start value to the target number as given, so 0 → 360 spins once.</summary>
    Full,
}
