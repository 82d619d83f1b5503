using Chairside.Engine.Core;

namespace Chairside.Engine.Tweens;

/// <summary>
/// One running animation of a value, driven by the engine clock once per frame (after routines, before
/// LateUpdate). Options are set fluently right after creation:
/// <c>image.TweenFillAmount(0f, 10f).SetEase(Ease.Linear).OnComplete(EndRound)</c>.
/// <para>The start value is read when the tween first runs (its first frame after the delay), not when it is
/// made. From the frame it starts it takes over its target's property: older tweens of it are killed before they
/// move in that frame (one that would end in that very frame ends first, so its exact end value is handed on). It runs on
/// game time (frozen at time scale 0) unless <see cref="SetRealTime"/> is on. When it completes it writes the
/// exact end value, then calls its completion callbacks once.</para>
/// </summary>
public sealed class Tween
{
    // Frame lengths rarely add up exactly (0.7f is a shade under 0.7); this much short of the end counts as there.
    private const double Epsilon = 1e-5;

    private readonly TweenManager manager;
    private readonly TweenDriver driver;
    private Action? onUpdate;
    private Action? onComplete;
    private double delayElapsed;
    private double elapsed;
    private State state = State.Waiting;
    private Random? random;

    internal Tween(TweenManager manager, object? target, string? property, TweenDriver driver, float duration, Ease ease)
    {
        this.manager = manager;
        this.driver = driver;
        Target = target;
        Property = property;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        Ease = ease;
    }

    private enum State
    {
        Waiting,
        Playing,
        Complete,
        Killed,
    }

    /// <summary>The object whose property this tween drives (a scene object, component, material...), if any.</summary>
    public object? Target { get; }

    /// <summary>The name of the driven property ("scale", "scale.y", "position"...); tweens of the same target
    /// and property (or of a part of it, such as "scale" and "scale.y") take over from each other.</summary>
    public string? Property { get; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; }

    /// <summary>Number of plays; -1 plays forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool IsRealTime { get; private set; }

    public bool IsSnapping { get; private set; }

    /// <summary>Waiting for its delay or playing: neither complete nor killed.</summary>
    public bool IsActive => state is State.Waiting or State.Playing;

    /// <summary>Its delay is over and it is moving its value.</summary>
    public bool IsPlaying => state == State.Playing;

    /// <summary>Ran to its end (or was killed with completion).</summary>
    public bool IsComplete => state == State.Complete;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)elapsed;

    internal int Serial { get; set; }

    /// <summary>In its manager's list: from when it is made or replayed until the step after it ran out.</summary>
    internal bool Listed { get; set; }

    internal int Seed { get; set; }

    /// <summary>This tween's own random numbers (for shakes), seeded so that runs repeat.</summary>
    internal Random Random => random ??= new Random(Seed);

    internal bool TargetAlive => Target switch
    {
        null => true,
        SceneObject so => so.IsAlive,
        Component c => c.IsAlive && c.SceneObject.IsAlive,
        Transform t => t.SceneObject.IsAlive,
        _ => true,
    };

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before the tween starts; has no effect once it has started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (state == State.Waiting)
        {
            Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        }
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (-1 or any negative: forever; 0 counts as 1).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>Adds a callback run after every frame in which the tween moved its value, the last one included.</summary>
    public Tween OnUpdate(Action callback)
    {
        onUpdate += callback;
        return this;
    }

    /// <summary>Adds a callback run once, after the end value has been written.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>On: runs on real time, ignoring the time scale (a paused game does not stop it).</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        IsRealTime = realTime;
        return this;
    }

    /// <summary>On: every value written is rounded to whole units.</summary>
    public Tween SetSnapping(bool snapping = true)
    {
        IsSnapping = snapping;
        return this;
    }

    /// <summary>
    /// Stops the tween where it is. With <paramref name="complete"/> it first jumps to its end value and calls its
    /// completion callbacks (unless its target is gone).
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (!complete || !TargetAlive)
        {
            state = State.Killed;
            return;
        }
        if (state == State.Waiting)
        {
            state = State.Playing;
            driver.Capture(this);
        }
        Finish();
    }

    /// <summary>
    /// Plays a tween that ran out (completed or killed) again from the start, as a tween made now with the same
    /// options and callbacks would: it waits its delay, reads its start value when it starts and takes over its
    /// property then. A tween played over and over is then one object, not a new one each time. Only once its
    /// manager has dropped it, from the frame after it ran out; before that, or while it is active, this returns
    /// false and changes nothing.
    /// </summary>
    public bool Replay()
    {
        if (IsActive || Listed)
        {
            return false;
        }
        state = State.Waiting;
        delayElapsed = 0.0;
        elapsed = 0.0;
        random = null;
        manager.Enlist(this);
        return true;
    }

    /// <summary>Dies without writing anything or calling back (target destroyed, or taken over).</summary>
    internal void Die() => state = State.Killed;

    internal bool Drives(object target, string? property) =>
        ReferenceEquals(Target, target) && (property == null || Overlaps(Property, property));

    internal bool ConflictsWith(Tween other) =>
        Target != null && ReferenceEquals(Target, other.Target) && Overlaps(Property, other.Property);

    /// <summary>True when a waiting tween's delay runs out within the next <paramref name="dt"/> seconds.</summary>
    internal bool StartsWithin(float dt) => state == State.Waiting && delayElapsed + Step(dt) + Epsilon >= Delay;

    /// <summary>True when a playing tween reaches its end within the next <paramref name="dt"/> seconds.</summary>
    internal bool EndsWithin(float dt) =>
        state == State.Playing && (Duration <= 0f || (Loops > 0 && elapsed + Step(dt) + Epsilon >= (double)Duration * Loops));

    /// <summary>Moves the tween on by <paramref name="dt"/> seconds of its clock.</summary>
    internal void Advance(float dt)
    {
        double step = Step(dt);
        if (state == State.Waiting)
        {
            delayElapsed += step;
            if (delayElapsed + Epsilon < Delay)
            {
                return;
            }
            state = State.Playing;
            manager.TakeOver(this);
            driver.Capture(this);
            elapsed = Math.Max(0.0, delayElapsed - Delay);
            Progress();
            return;
        }
        if (state != State.Playing || step == 0.0)
        {
            return;
        }
        elapsed += step;
        Progress();
    }

    private static double Step(float dt) => float.IsFinite(dt) && dt > 0f ? dt : 0.0;

    private void Progress()
    {
        if (Duration <= 0f || (Loops > 0 && elapsed + Epsilon >= (double)Duration * Loops))
        {
            elapsed = (double)Duration * Math.Max(Loops, 1);
            Finish();
            return;
        }
        long loop = (long)Math.Floor(elapsed / Duration);
        double local = (elapsed - loop * (double)Duration) / Duration;
        bool backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        driver.Apply(Easing.Evaluate(Ease, (float)(backwards ? 1.0 - local : local)), IsSnapping);
        RunUpdate();
    }

    private void Finish()
    {
        bool endsAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        driver.ApplyExact(!endsAtStart, IsSnapping);
        state = State.Complete;
        RunUpdate();
        onComplete?.Invoke();
    }

    private void RunUpdate()
    {
        try
        {
            onUpdate?.Invoke();
        }
        catch
        {
            // A failing callback would fail again every frame: stop the tween and report once.
            if (state == State.Playing)
            {
                state = State.Killed;
            }
            throw;
        }
    }

    private static bool Overlaps(string? a, string? b)
    {
        if (a == null || b == null)
        {
            return false;
        }
        if (a.Length == b.Length)
        {
            return a == b;
        }
        var (shorter, longer) = a.Length < b.Length ? (a, b) : (b, a);
        return longer.StartsWith(shorter, StringComparison.Ordinal) && longer[shorter.Length] == '.';
    }
}
