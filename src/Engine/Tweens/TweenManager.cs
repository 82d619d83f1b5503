using Chairside.Engine.Core;

namespace Chairside.Engine.Tweens;

/// <summary>
/// Runs the tweens of one runtime, once per frame, in the order they were made. A tween made before the
/// frame's tween step (in Update, a routine, a button handler) first runs in that step; one made during the step
/// (by another tween's callback) first runs in the next frame's.
/// </summary>
public sealed class TweenManager
{
    private readonly EngineRuntime runtime;
    private readonly List<Tween> tweens = new();
    private readonly List<Tween> madeDuringStep = new();
    private bool stepping;
    private int serial;

    internal TweenManager(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Tweens waiting for their delay or playing.</summary>
    public int ActiveCount => tweens.Count(t => t.IsActive) + madeDuringStep.Count(t => t.IsActive);

    /// <summary>Kills every tween of <paramref name="target"/> (of one property when given); returns how many.</summary>
    public int Kill(object target, string? property = null, bool complete = false)
    {
        int killed = 0;
        foreach (var t in Snapshot())
        {
            if (t.IsActive && t.Drives(target, property))
            {
                t.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills every tween, without completing them.</summary>
    public void KillAll()
    {
        foreach (var t in Snapshot())
        {
            t.Die();
        }
        Compact();
    }

    /// <summary>True while a tween of <paramref name="target"/> (of one property when given) is waiting or playing.</summary>
    public bool IsTweening(object target, string? property = null) =>
        tweens.Any(t => t.IsActive && t.Drives(target, property)) ||
        madeDuringStep.Any(t => t.IsActive && t.Drives(target, property));

    internal Tween Add(object? target, string? property, TweenDriver driver, float duration, Ease ease = Ease.OutQuad)
    {
        var tween = new Tween(this, target, property, driver, duration, ease);
        Enlist(tween);
        return tween;
    }

    /// <summary>Takes a new or replayed tween into the run, as the youngest.</summary>
    internal void Enlist(Tween tween)
    {
        serial++;
        tween.Serial = serial;
        // From the runtime's seed, so that shakes repeat from run to run; each tween gets its own stream.
        tween.Seed = unchecked(runtime.Random.Seed + serial * 7919);
        if (!tween.TargetAlive)
        {
            tween.Die();
            return;
        }
        tween.Listed = true;
        (stepping ? madeDuringStep : tweens).Add(tween);
    }

    internal void Step()
    {
        var time = runtime.Time;
        stepping = true;
        try
        {
            StopOvertakenTweens(time.DeltaTime, time.UnscaledDeltaTime);
            // By index: callbacks may add tweens (they wait in madeDuringStep) but never remove any.
            for (int i = 0; i < tweens.Count; i++)
            {
                var t = tweens[i];
                if (!t.IsActive)
                {
                    continue;
                }
                if (!t.TargetAlive)
                {
                    t.Die();
                    continue;
                }
                t.Advance(t.IsRealTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }
        }
        finally
        {
            stepping = false;
            tweens.AddRange(madeDuringStep);
            madeDuringStep.Clear();
            Compact();
        }
    }

    /// <summary>Drops tweens whose target object has been destroyed.</summary>
    internal void KillDead()
    {
        foreach (var t in Snapshot())
        {
            if (t.IsActive && !t.TargetAlive)
            {
                t.Die();
            }
        }
        Compact();
    }

    /// <summary>
    /// Older tweens of a property stop moving from the frame a newer tween of it starts, so the newcomer reads the
    /// value they left last frame; one that would end in this very frame still ends first and hands over its
    /// exact end value.
    /// </summary>
    private void StopOvertakenTweens(float gameDelta, float realDelta)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var starting = tweens[i];
            if (starting.Target == null || !starting.IsActive || !starting.StartsWithin(starting.IsRealTime ? realDelta : gameDelta))
            {
                continue;
            }
            for (int j = 0; j < i; j++)
            {
                var older = tweens[j];
                if (older.IsActive && older.ConflictsWith(starting) && !older.EndsWithin(older.IsRealTime ? realDelta : gameDelta))
                {
                    older.Die();
                }
            }
        }
    }

    /// <summary>A starting tween kills the older tweens of its target's property.</summary>
    internal void TakeOver(Tween starting)
    {
        if (starting.Target == null)
        {
            return;
        }
        // Tweens made during this step are all younger than one starting in it.
        foreach (var t in tweens)
        {
            if (t.Serial < starting.Serial && t.IsActive && t.ConflictsWith(starting))
            {
                t.Die();
            }
        }
    }

    private Tween[] Snapshot() => [.. tweens, .. madeDuringStep];

    private void Compact()
    {
        if (!stepping)
        {
            tweens.RemoveAll(static t =>
            {
                t.Listed = t.IsActive;
                return !t.Listed;
            });
        }
    }
}
