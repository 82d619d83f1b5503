namespace Chairside.Engine.Tweens;

/// <summary>How a looping tween plays each loop after the first.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Loops alternate direction: forth, back, forth...</summary>
    Yoyo,
}
