/*
 * Pins down when a tween writes its value and when it completes, by stepping a test host with
 * chosen frame times and reading a Box after the steps. Each test first creates an empty host,
 * then starts a tween on a new Box and advances frames; the value is expected to change on a step,
 * not when the tween is created. Steps of 0.25 recur where values are compared exactly, because
 * that number and its small multiples have no rounding error in a float.
 */
using Chairside.Engine.Tweens;

namespace Chairside.Engine.Tests.Tweens;

public class TweenTimingTests
{
    /// <summary>
    /// The frame count is the duration divided by dt, rounded up. For 0.5 and 0.3 that is 2 frames,
    /// and the overshoot to 0.6 must still give exactly 7.3. In the other rows the float sum of the
    /// steps may miss the duration by a rounding error, which must not cost or save a frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f, 10)]
    [InlineData(0.7f, 0.1f, 7)]
    [InlineData(0.8f, 1f / 60f, 48)]
    [InlineData(10f, 1f / 60f, 600)]
    [InlineData(0.5f, 0.3f, 2)]
    public void A_tween_reaches_its_exact_end_value_in_the_frame_its_duration_is_up(float duration, float dt, int frames)
    {
        using var host = Fixtures.Empty();
        var box = new Box();
        // OutBack swings past its target before settling, so the exact end value cannot come from
        // merely capping the value at 7.3.
        var tween = box.Tween(7.3f, duration).SetEase(Ease.OutBack);
        host.StepFrames(frames - 1, dt);
        Assert.True(tween.IsActive);
        Assert.NotEqual(7.3f, box.Value);
        host.Step(dt);
        Assert.True(tween.IsComplete);
        Assert.Equal(7.3f, box.Value);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        using var host = Fixtures.Empty();
        var box = new Box();
        box.Tween(8f, 1f);
        // Half way through, out-quad gives 1 - 0.5 * 0.5 = 0.75, and 0.75 of 8 is 6. A linear ease
        // would give 4.
        host.StepFrames(2, 0.25f);
        Assert.Equal(6f, box.Value, 1e-4f);
    }

    [Fact]
    public void A_delayed_tween_leaves_its_value_alone_until_the_delay_is_over()
    {
        using var host = Fixtures.Empty();
        var box = new Box { Value = 3f };
        var tween = box.Tween(7f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            host.Step(0.25f);
            seen.Add(box.Value);
        }
        // The first two steps use up the delay of 0.5; after that each step adds a quarter of the
        // way from 3 to 7. Elapsed leaves the delay out, so it ends at 1 and not at 1.5.
        Assert.Equal(new[] { 3f, 3f, 4f, 5f, 6f, 7f }, seen);
        Assert.True(tween.IsComplete);
        Assert.Equal(1f, tween.Elapsed, 1e-5f);
    }

    /// <summary>
    /// On a loop boundary Restart already shows the start of the next loop, so the fourth value is
    /// 0 and 10 appears only at the very end. Yoyo ends where its last leg ends: at 0 after two
    /// loops, at 10 after three.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, new[] { 2.5f, 5f, 7.5f, 0f, 2.5f, 5f, 7.5f, 10f })]
    [InlineData(LoopType.Yoyo, 2, new[] { 2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f })]
    [InlineData(LoopType.Yoyo, 3, new[] { 2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f, 2.5f, 5f, 7.5f, 10f })]
    public void Loops_restart_or_swing_back_and_end_on_the_last_loop(LoopType type, int loops, float[] expected)
    {
        using var host = Fixtures.Empty();
        var box = new Box();
        var tween = box.Tween(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);
        var seen = new List<float>();
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(tween.IsActive);
            host.Step(0.25f);
            seen.Add(box.Value);
        }
        Assert.Equal(expected, seen);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Backwards_legs_of_a_yoyo_retrace_the_eased_path()
    {
        using var host = Fixtures.Empty();
        var box = new Box();
        box.Tween(1f, 1f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        host.Step(0.25f);
        float forth = box.Value;
        // Seven steps make 1.75, which is 0.25 before the end of the backward leg, so the value
        // must match the one at 0.25 (0.4375). Easing the backward leg afresh would give 1 -
        // 0.9375 = 0.0625 instead.
        host.StepFrames(6, 0.25f);
        Assert.Equal(forth, box.Value, 1e-5f);
    }

    [Fact]
    public void A_tween_looping_forever_never_completes()
    {
        using var host = Fixtures.Empty();
        var box = new Box();
        int completions = 0;
        // A loop count of -1 means no end. The run covers about 40 legs of 0.5, and none of them
        // may count as a completion.
        var tween = box.Tween(1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        host.RunFor(20f, 0.1f);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_zero_length_tween_completes_on_its_first_step_even_when_the_game_is_paused()
    {
        using var host = Fixtures.Empty();
        // No game time passes at scale zero, so the tween has to finish because its length is
        // zero, not because time moved on.
        host.Runtime.Time.TimeScale = 0f;
        var box = new Box();
        int completions = 0;
        var tween = box.Tween(5f, 0f).OnComplete(() => completions++);
        Assert.Equal(0f, box.Value);
        host.Step();
        Assert.True(tween.IsComplete);
        Assert.Equal(5f, box.Value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_game_time_tween_stands_still_at_time_scale_zero_and_resumes_where_it_stood()
    {
        using var host = Fixtures.Empty();
        var box = new Box();
        var tween = box.Tween(10f, 1f).SetEase(Ease.Linear);
        host.StepFrames(2, 0.25f);
        host.Runtime.Time.TimeScale = 0f;
        // These 40 frames would be ten times the tween's length if they counted.
        host.StepFrames(40, 0.25f);
        Assert.Equal(5f, box.Value);
        Assert.Equal(0.5f, tween.Elapsed, 1e-5f);
        host.Runtime.Time.TimeScale = 1f;
        host.Step(0.25f);
        Assert.Equal(7.5f, box.Value);
        host.Step(0.25f);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// Delay and duration add up to 1. At scale 0.5 a frame of 0.25 is worth 0.125, so 8 frames are
    /// needed, which shows that the delay is scaled too. In real time 4 frames are enough, even at
    /// scale zero.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 4)]
    [InlineData(0.5f, false, 8)]
    [InlineData(0.5f, true, 4)]
    [InlineData(0f, true, 4)]
    public void Game_time_tweens_follow_the_time_scale_and_real_time_ones_ignore_it(float timeScale, bool realTime, int framesToComplete)
    {
        using var host = Fixtures.Empty();
        host.Runtime.Time.TimeScale = timeScale;
        var box = new Box();
        var tween = box.Tween(1f, 0.5f).SetDelay(0.5f).SetRealTime(realTime);
        host.StepFrames(framesToComplete - 1, 0.25f);
        Assert.False(tween.IsComplete);
        host.Step(0.25f);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Snapping_writes_whole_units_only()
    {
        using var host = Fixtures.Empty();
        var box = new Box();
        var tween = box.Tween(10.4f, 1f).SetSnapping(true);
        var seen = new List<float>();
        while (tween.IsActive)
        {
            host.Step(0.05f);
            seen.Add(box.Value);
        }
        Assert.All(seen, v => Assert.Equal(MathF.Round(v), v));
        Assert.Equal(10f, box.Value);
        // Rules out a tween that passes the check above by jumping straight from 0 to 10.
        Assert.Contains(seen, v => v is > 0f and < 10f);
    }
}
