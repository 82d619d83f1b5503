/*
 * Tests the routines a component can start: waits in game time and real time, nesting, stopping,
 * delayed calls and the cost of resuming. Setup builds a host with one Runner component and steps
 * it once; each test then starts routines on that component and moves time on with Step,
 * StepFrames or RunFor. The small iterators at the end are the routine bodies, which report
 * progress through a callback or a list. Time moves only when a test advances the host, so the
 * limits can be checked closely.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Routines;

namespace Chairside.Engine.Tests.Routines;

public class RoutineTests
{
    private static (Engine.Hosting.HeadlessHost host, Runner runner) Setup()
    {
        Runner? runner = null;
        // The callback that builds the scene assigns runner, so the non-null return below relies
        // on that callback having run by the end of the first step.
        var host = Fixtures.Host(_ => runner = new SceneObject("runner").AddComponent<Runner>());
        host.Step();
        return (host, runner!);
    }

    [Fact]
    public void A_game_time_wait_resumes_after_its_seconds()
    {
        var (host, runner) = Setup();
        using var _ = host;
        bool done = false;
        runner.StartRoutine(Wait(new WaitForSeconds(1f), () => done = true));
        // The two runs end at 0.95 s and 1.05 s, leaving 0.05 s on each side of the limit so that
        // the length of a frame does not decide the result.
        host.RunFor(0.95f);
        Assert.False(done);
        host.RunFor(0.1f);
        Assert.True(done);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_and_resume()
    {
        var (host, runner) = Setup();
        using var _ = host;
        bool done = false;
        runner.StartRoutine(Wait(new WaitForSeconds(1f), () => done = true));
        host.RunFor(0.5f);
        host.Runtime.Time.TimeScale = 0f;
        // These five seconds must add nothing to the wait: 0.5 + 0 + 0.45 = 0.95 s is still short,
        // and the last 0.1 s brings it to 1.05 s.
        host.RunFor(5f);
        Assert.False(done);
        host.Runtime.Time.TimeScale = 1f;
        host.RunFor(0.45f);
        Assert.False(done);
        host.RunFor(0.1f);
        Assert.True(done);
    }

    [Fact]
    public void Real_time_waits_ignore_the_time_scale()
    {
        var (host, runner) = Setup();
        using var _ = host;
        bool done = false;
        host.Runtime.Time.TimeScale = 0f;
        runner.StartRoutine(Wait(new WaitForSecondsRealtime(0.5f), () => done = true));
        host.RunFor(0.55f);
        Assert.True(done);
    }

    [Fact]
    public void Yielding_null_resumes_on_the_next_frame_and_nested_routines_run_in_line()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();
        runner.StartRoutine(Outer(log));
        // No step has run yet: StartRoutine itself runs the body, and the nested routine with it,
        // up to the first yield.
        Assert.Equal(new[] { "outer start", "inner 1" }, log);
        host.Step();
        // One step finishes the inner routine and carries on with the outer one, so the return
        // from nesting costs no extra frame.
        Assert.Equal(new[] { "outer start", "inner 1", "inner 2", "outer end" }, log);
    }

    [Fact]
    public void Stopping_every_routine_of_a_component_stops_them_all_and_a_delayed_call_with_them()
    {
        var (host, runner) = Setup();
        using var _ = host;
        int calls = 0;
        runner.StartRoutine(Wait(new WaitForSeconds(0.5f), () => calls++));
        runner.Invoke(() => calls++, 0.5f);
        runner.StopAllRoutines();
        host.RunFor(1f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay()
    {
        var (host, runner) = Setup();
        using var _ = host;
        int calls = 0;
        runner.Invoke(() => calls++, 1f);
        host.RunFor(0.98f);
        Assert.Equal(0, calls);
        // Runs on to 2.98 s, long enough for a call that repeated every second to show up as a
        // second count.
        host.RunFor(2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Resuming_routines_frame_after_frame_allocates_nothing()
    {
        var (host, runner) = Setup();
        using var _ = host;
        int resumed = 0;
        runner.StartRoutine(Forever(null, () => resumed++));
        runner.StartRoutine(Forever(new WaitForSeconds(0.05f), () => resumed++));
        runner.StartRoutine(Forever(new WaitForSecondsRealtime(0.05f), () => resumed++));
        runner.StartRoutine(Forever(new WaitForEndOfFrame(), () => resumed++));
        runner.StartRoutine(Forever(new WaitUntil(() => true), () => resumed++));
        // Warm-up: one-time allocations of the first frames must be over before the measurement
        // starts.
        host.StepFrames(10);
        int before = resumed;

        // Counts only what this thread allocates.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.Equal(0, allocated);
        // Every frame: null, the end of the frame and the condition; every third: the two waits of 0.05 s.
        Assert.Equal(3 * 120 + 2 * 40, resumed - before);
    }

    /// <summary>
    /// Yields the same instruction object on each round, so the test body allocates nothing itself
    /// and the wait must start afresh when it is yielded again.
    /// </summary>
    private static System.Collections.IEnumerator Forever(object? instruction, Action each)
    {
        while (true)
        {
            yield return instruction;
            each();
        }
    }

    private static System.Collections.IEnumerator Wait(object instruction, Action then)
    {
        yield return instruction;
        then();
    }

    /// <summary>
    /// Yields the inner iterator itself instead of starting it as a routine of its own, which is
    /// what makes it run in line.
    /// </summary>
    private static System.Collections.IEnumerator Outer(List<string> log)
    {
        log.Add("outer start");
        yield return Inner(log);
        log.Add("outer end");
    }

    private static System.Collections.IEnumerator Inner(List<string> log)
    {
        log.Add("inner 1");
        yield return null;
        log.Add("inner 2");
    }

    private sealed class Runner : Component
    {
    }
}
