/*
 * Keeps the state of one routine between resumptions: its iterators and what it waits for, both
 * driven by RoutineScheduler.
 */
using System.Collections;
using Chairside.Engine.Core;

namespace Chairside.Engine.Routines;

/// <summary>A running routine: an iterator owned by a component, resumed by the frame loop.</summary>
public sealed class Routine
{
    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component? Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>
    /// The top is the iterator being stepped, with its callers below; the routine ends when the
    /// stack is empty.
    /// </summary>
    internal Stack<IEnumerator> Stack { get; } = new();

    internal WaitKind Waiting { get; set; }

    /// <summary>
    /// Measured on the game clock or the real clock, depending on Waiting.
    /// </summary>
    internal double ResumeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal int StartedFrame { get; set; }
}

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    Condition,
}
