/*
 * Keeps the list of live routines and advances them through Step, which runs a routine until it
 * yields something to wait for or ends. Start and StartDetached step a new routine at once; after
 * that ResumeFrame and ResumeEndOfFrame decide, from the wait that Step recorded, which routines
 * to step again. Stopping clears IsRunning as well as removing the routine from the list, since a
 * pass or a step already under way only looks at the flag.
 */
using System.Collections;
using Chairside.Engine.Core;

namespace Chairside.Engine.Routines;

/// <summary>
/// Runs routines: each is stepped at once when started, then resumed once per frame after Update, or after
/// drawing when it waits for the end of the frame. A yielded IEnumerator runs as a nested routine.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>
    /// Tolerance for rounding in the clocks: a routine due at 1.0 already resumes at 0.999995.
    /// </summary>
    private const double Epsilon = 1e-5;
    private readonly EngineRuntime runtime;
    private readonly List<Routine> routines = new();

    internal RoutineScheduler(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        if (!owner.IsActiveAndEnabled)
        {
            throw new InvalidOperationException($"Routine started on inactive component on '{owner.Name}'.");
        }
        var routine = new Routine(owner, body);
        // Listed before its first step, so that a body which ends or is stopped during that step
        // is removed again. The caller then gets a routine with IsRunning false.
        routines.Add(routine);
        Step(routine);
        return routine;
    }

    /// <summary>A routine owned by the engine itself (delayed destruction).</summary>
    internal Routine StartDetached(IEnumerator body)
    {
        var routine = new Routine(null, body);
        routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        routine.IsRunning = false;
        routines.Remove(routine);
    }

    internal void StopAll(Component owner)
    {
        // Runs backwards because RemoveAt shifts the later entries down; a forward loop would skip
        // the one after each removal.
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (routines[i].Owner == owner)
            {
                routines[i].IsRunning = false;
                routines.RemoveAt(i);
            }
        }
    }

    internal void ResumeFrame()
    {
        var time = runtime.Time;
        // A step can start or stop routines and so change the list, hence the loop over a separate
        // batch. A routine stopped by an earlier one is still in it, which is why IsRunning is
        // checked.
        using var batch = new PooledCopy<Routine>(routines);
        foreach (var r in batch.Items)
        {
            if (!r.IsRunning || r.Waiting == WaitKind.EndOfFrame)
            {
                continue;
            }
            if (r.StartedFrame == time.FrameCount)
            {
                // A routine never resumes in the frame it yielded in.
                continue;
            }
            bool ready = r.Waiting switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameTime => time.Time + Epsilon >= r.ResumeAt,
                WaitKind.RealTime => time.RealTime + Epsilon >= r.ResumeAt,
                WaitKind.Condition => r.Condition!(),
                _ => false,
            };
            if (ready)
            {
                Step(r);
            }
        }
    }

    internal void ResumeEndOfFrame()
    {
        using var batch = new PooledCopy<Routine>(routines);
        foreach (var r in batch.Items)
        {
            // StartedFrame is not checked here: a routine that yields WaitForEndOfFrame during a
            // frame resumes at the end of that same frame. Yielding it again from here waits for
            // the next pass.
            if (r.IsRunning && r.Waiting == WaitKind.EndOfFrame)
            {
                Step(r);
            }
        }
    }

    // Apart from Step: a lambda there would make its captured load at every step, whatever was yielded.
    private static Func<bool> WhenDone(Scenes.AsyncLoad load) => () => load.IsDone;

    private void Step(Routine r)
    {
        var time = runtime.Time;
        while (r.IsRunning)
        {
            var top = r.Stack.Peek();
            bool moved;
            moved = top.MoveNext();
            // The body may have stopped its own routine during MoveNext; what it yielded is then
            // ignored.
            if (!r.IsRunning)
            {
                return;
            }
            if (!moved)
            {
                // A finished nested iterator hands over to its caller within the same call, so
                // nesting costs no extra frame.
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    Stop(r);
                    return;
                }
                continue;
            }
            // Renewed at each yield, not just at the start. ResumeFrame compares it with the
            // current frame, so even a wait of 0 seconds lasts until the next one.
            r.StartedFrame = time.FrameCount;
            switch (top.Current)
            {
                case null:
                    r.Waiting = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    r.Waiting = WaitKind.GameTime;
                    // An absolute time: 0.5 seconds yielded at 2.0 gives 2.5.
                    r.ResumeAt = time.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Waiting = WaitKind.RealTime;
                    r.ResumeAt = time.RealTime + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    r.Waiting = WaitKind.EndOfFrame;
                    return;
                case WaitUntil w:
                    r.Waiting = WaitKind.Condition;
                    r.Condition = w.Condition;
                    return;
                case Scenes.AsyncLoad load:
                    r.Waiting = WaitKind.Condition;
                    r.Condition = WhenDone(load);
                    return;
                case IEnumerator nested:
                    // The loop goes on with the nested iterator at once; the outer one moves again
                    // only after it is popped.
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.Waiting = WaitKind.NextFrame;
                    return;
            }
        }
    }
}
