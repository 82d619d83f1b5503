/*
 * Checks the life of a tween: when it reads its start value, when its callbacks run, and what ends
 * it early. Most tests step a headless host by quarter seconds, so each expected value can be
 * worked out from the ease and the time passed. A tween reads its start when it first runs, after
 * any delay, and at that moment it takes over from older tweens of an overlapping property on the
 * same target. Being taken over, killed or losing its target leaves a tween inactive without being
 * complete, unless the kill asks for completion.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Tweens;

namespace Chairside.Engine.Tests.Tweens;

public class TweenFlowTests
{
    [Fact]
    public void Update_callbacks_run_every_moving_frame_and_completion_runs_once_after_the_end_value()
    {
        using var host = Fixtures.Empty();
        var box = new Box();
        var journal = new List<string>();
        box.Tween(4f, 1f).SetEase(Ease.Linear)
            .OnUpdate(() => journal.Add($"u{box.Value}"))
            .OnComplete(() => journal.Add($"c{box.Value}"));
        host.StepFrames(8, 0.25f);
        // Eight frames are run but only four move the tween. The end value is written and reported
        // as u4 before the completion sees it as c4.
        Assert.Equal(new[] { "u1", "u2", "u3", "u4", "c4" }, journal);
    }

    [Fact]
    public void A_tween_reads_its_start_value_when_its_delay_ends()
    {
        using var host = Fixtures.Empty();
        var box = new Box();
        box.Tween(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        host.Step(0.25f);
        // Changed during the delay, so a start value read when the tween was made would be out of
        // date.
        box.Value = 4f;
        host.Step(0.25f);
        // The delay ends in this frame with no playing time left over, so the value is still the
        // start.
        Assert.Equal(4f, box.Value);
        host.Step(0.25f);
        // A quarter of the way from 4 to 10: 4 + 6 × 0.25 = 5.5.
        Assert.Equal(5.5f, box.Value);
    }

    [Fact]
    public void A_fade_made_before_its_value_is_set_later_in_the_frame_runs_from_the_later_value()
    {
        // The snapshot flash: fade to 1 in two yoyo legs, then the alpha is set to 1 before the tween first runs.
        using var host = Fixtures.Empty();
        var alpha = new Box();
        int pops = 0;
        var fade = alpha.Tween(1f, 0.1f).SetLoops(2, LoopType.Yoyo).OnComplete(() => pops++);
        // Start and end are now both 1, so both legs are flat. Had the start been read when the
        // tween was made, the fade would have run up from 0.
        alpha.Value = 1f;
        var seen = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            host.Step(1f / 60f);
            seen.Add(alpha.Value);
        }
        Assert.All(seen, a => Assert.Equal(1f, a));
        Assert.True(fade.IsComplete);
        Assert.Equal(1, pops);
    }

    [Fact]
    public void A_new_tween_of_the_same_property_takes_over_and_the_old_one_never_completes()
    {
        using var host = Fixtures.Empty();
        var obj = new SceneObject("button");
        bool oldCompleted = false;
        var old = obj.Transform.TweenScale(2f, 1f).OnComplete(() => oldCompleted = true);
        host.StepFrames(2, 0.25f);
        // The default ease has covered 0.75 of the way from 1 to 2 here, so this is 1.75.
        var growing = obj.Transform.LocalScale.X;
        var replacement = obj.Transform.TweenScale(0.5f, 1f).SetEase(Ease.Linear);
        host.Step(0.25f);
        Assert.False(old.IsActive);
        Assert.False(old.IsComplete);
        // The replacement goes on from where the old tween stood: 1.75 - 1.25 × 0.25 = 1.4375.
        Assert.Equal(growing + (0.5f - growing) * 0.25f, obj.Transform.LocalScale.X, 1e-5f);
        // Long enough for the old tween to have completed as well, had it still been running.
        host.StepFrames(10, 0.25f);
        Assert.True(replacement.IsComplete);
        Assert.False(oldCompleted);
        Assert.Equal(new Vector3(0.5f), obj.Transform.LocalScale);
    }

    [Fact]
    public void A_delayed_tween_takes_over_only_from_the_frame_it_starts()
    {
        using var host = Fixtures.Empty();
        var box = new Box();
        var first = box.Tween(10f, 1f).SetEase(Ease.Linear);
        var second = box.Tween(0f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        host.Step(0.25f);
        Assert.Equal(2.5f, box.Value);
        Assert.True(first.IsActive);
        host.Step(0.25f);
        Assert.False(first.IsActive);
        Assert.True(second.IsPlaying);
        // The first tween would have reached 5 in this frame. It is stopped before it writes, so
        // the second one starts from 2.5.
        Assert.Equal(2.5f, box.Value);
        host.Step(0.25f);
        Assert.Equal(2.5f * 0.75f, box.Value, 1e-5f);
    }

    [Fact]
    public void A_tween_that_ends_in_the_frame_its_follower_starts_hands_over_its_exact_end_value()
    {
        // The sand heap: grow for a third of the round, then shrink from the full height for the rest.
        using var host = Fixtures.Empty();
        var heap = new SceneObject("heap").Transform;
        heap.LocalScale = heap.LocalScale with { Y = 0f };
        heap.TweenScaleY(1f, 1f);
        // The delay equals the length of the first tween, so one ends in the very frame the other
        // starts.
        heap.TweenScaleY(0f, 2f).SetDelay(1f).SetEase(Ease.Linear);
        host.StepFrames(4, 0.25f);
        // A tween due to end in the takeover frame still writes its end value, unlike one caught
        // midway. The shrink therefore starts from the full height.
        Assert.Equal(1f, heap.LocalScale.Y);
        host.StepFrames(4, 0.25f);
        Assert.Equal(0.5f, heap.LocalScale.Y, 1e-5f);
        host.StepFrames(4, 0.25f);
        Assert.Equal(0f, heap.LocalScale.Y);
    }

    [Theory]
    [InlineData("scale", "scale", true)]
    [InlineData("scale", "scale.y", true)]
    [InlineData("scale.y", "scale", true)]
    [InlineData("scale.x", "scale.y", false)]
    [InlineData("position", "scale", false)]
    [InlineData("scale", "scaleFactor", false)]
    public void Tweens_take_over_from_tweens_of_an_overlapping_property(string older, string newer, bool takesOver)
    {
        using var host = Fixtures.Empty();
        var target = new object();
        // The two tweens write separate variables, so only the target and the property names can
        // make them collide.
        float a = 0f;
        float b = 0f;
        var first = Tweener.To(target, older, () => a, v => a = v, 1f, 1f);
        Tweener.To(target, newer, () => b, v => b = v, 1f, 1f);
        // The newer tween takes over when it first runs, not when it is made, so a frame is
        // needed.
        host.Step(0.25f);
        // Names overlap when they are equal or when one continues the other after a dot.
        // "scaleFactor" merely begins with the same letters as "scale".
        Assert.Equal(!takesOver, first.IsActive);
    }

    [Fact]
    public void Tweens_of_different_targets_or_without_a_target_never_take_over()
    {
        using var host = Fixtures.Empty();
        var one = new Box();
        var two = new Box();
        float free = 0f;
        // The boxes share a property name but not a target. The last two write the same variable,
        // yet without a target there is nothing to match them by.
        var tweens = new[]
        {
            one.Tween(1f, 1f), two.Tween(1f, 1f),
            Tweener.To(() => free, v => free = v, 1f, 1f), Tweener.To(() => free, v => free = v, 2f, 1f),
        };
        host.Step(0.25f);
        Assert.All(tweens, t => Assert.True(t.IsActive));
    }

    [Fact]
    public void A_completion_callback_can_chain_the_next_tween_which_moves_from_the_next_frame()
    {
        using var host = Fixtures.Empty();
        var box = new Box();
        Tween? back = null;
        box.Tween(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => back = box.Tween(0f, 0.5f).SetEase(Ease.Linear));
        host.StepFrames(2, 0.25f);
        Assert.NotNull(back);
        // The chained tween was made in this frame's completion but has not moved yet.
        Assert.Equal(1f, box.Value);
        host.Step(0.25f);
        // One frame of 0.25 is half of the 0.5 seconds, so no time was lost in the handover.
        Assert.Equal(0.5f, box.Value);
        host.Step(0.25f);
        Assert.True(back!.IsComplete);
        Assert.Equal(0f, box.Value);
    }

    [Fact]
    public void Rounds_chained_through_completion_lose_no_time_between_them()
    {
        // Like the sand clock: each round's completion starts the next one, which counts from the next frame.
        using var host = Fixtures.Empty();
        var sand = new Box();
        var rounds = new List<float>();
        void Round()
        {
            // Reset before the tween is made, so that each round runs from 1 down to 0 again.
            sand.Value = 1f;
            sand.Tween(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            {
                rounds.Add((float)host.Runtime.Time.Time);
                Round();
            });
        }
        Round();
        host.RunFor(2.1f, 0.1f);
        // A frame lost at each handover would shift the second round to 1.1 and the third to 1.7.
        // Rounding hides the small errors of summed frame times.
        Assert.Equal(new[] { 0.5f, 1f, 1.5f, 2f }, rounds.Select(t => MathF.Round(t, 3)));
    }

    [Fact]
    public void A_tween_made_in_update_moves_in_the_same_frame()
    {
        // Starts at a value the tween cannot produce, so a LateUpdate that never ran would show.
        float seenInLateUpdate = -1f;
        using var host = Fixtures.Host(_ => new SceneObject("maker").AddComponent<TweenMaker>().Seen = v => seenInLateUpdate = v);
        host.Step(0.25f);
        // OutQuad, the ease used when none is set, gives 1 - 0.75² = 0.4375 after a quarter.
        // Tweens therefore advance after Update and before LateUpdate.
        Assert.Equal(0.4375f, seenInLateUpdate, 1e-5f);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_dies_quietly()
    {
        using var host = Fixtures.Empty();
        var obj = new SceneObject("glass");
        bool completed = false;
        var tween = obj.Transform.TweenPosition(new Vector3(5f, 0f, 0f), 1f).OnComplete(() => completed = true);
        host.Step(0.25f);
        SceneObject.Destroy(obj);
        // Runs well past the tween's one second, so a late completion would be caught.
        host.StepFrames(8, 0.25f);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.False(completed);
        Assert.Equal(0, host.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void Leaving_a_scene_drops_the_tweens_of_its_objects_but_keeps_free_ones()
    {
        using var host = Fixtures.Empty();
        var obj = new SceneObject("bar");
        var bound = obj.Transform.TweenScale(2f, 1f);
        float free = 0f;
        var unbound = Tweener.To(() => free, v => free = v, 1f, 1f).SetRealTime();
        host.Runtime.Scenes.LoadNow(1);
        // No frame is stepped after the load, so the bound tween has to be dropped by the scene
        // change itself.
        Assert.False(bound.IsActive);
        Assert.True(unbound.IsActive);
        Assert.Equal(1, host.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_made_for_an_object_already_destroyed_never_runs()
    {
        using var host = Fixtures.Empty();
        var obj = new SceneObject("gone");
        SceneObject.Destroy(obj);
        // One frame passes after Destroy, so the tween is made for an object already gone.
        host.Step();
        var tween = Tweener.To(obj, "scale", () => 0f, _ => throw new InvalidOperationException("written"), 1f, 1f);
        host.Step();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_stops_where_it_stands_and_kill_with_completion_jumps_to_the_end()
    {
        using var host = Fixtures.Empty();
        var stopped = new Box();
        var finished = new Box();
        var journal = new List<string>();
        var a = stopped.Tween(10f, 1f).SetEase(Ease.Linear).OnComplete(() => journal.Add("a"));
        var b = finished.Tween(10f, 1f).SetEase(Ease.Linear).SetDelay(5f).OnComplete(() => journal.Add("b"));
        host.Step(0.25f);
        a.Kill();
        // This tween is still in its five-second delay and has never moved, yet completing it
        // writes 10 and runs its callback.
        b.Kill(complete: true);
        host.StepFrames(8, 0.25f);
        Assert.Equal(2.5f, stopped.Value);
        Assert.Equal(10f, finished.Value);
        Assert.Equal(new[] { "b" }, journal);
        Assert.False(a.IsComplete);
        Assert.True(b.IsComplete);
    }

    [Fact]
    public void Killing_by_target_stops_all_of_its_tweens()
    {
        using var host = Fixtures.Empty();
        var t = new SceneObject("panel").Transform;
        t.TweenScale(2f, 1f);
        t.TweenPosition(Vector3.One, 1f);
        var other = new Box().Tween(1f, 1f);
        // The running tween is named "scale", which covers its single axes too.
        Assert.True(Tweener.IsTweening(t, "scale.x"));
        Assert.Equal(2, Tweener.Kill(t));
        // Asked without stepping a frame, so killed tweens must stop counting at once.
        Assert.False(Tweener.IsTweening(t));
        Assert.True(other.IsActive);
    }

    /// <summary>
    /// Makes its tween from inside Update and reports the value in LateUpdate of each frame, which
    /// shows where in the frame tweens advance.
    /// </summary>
    private sealed class TweenMaker : Component
    {
        private readonly Box box = new();
        /// <summary>
        /// Keeps later updates from making further tweens, each of which would take over from the
        /// one before.
        /// </summary>
        private bool made;

        public Action<float>? Seen { get; set; }

        protected override void Update()
        {
            if (!made)
            {
                made = true;
                box.Tween(1f, 1f);
            }
        }

        protected override void LateUpdate() => Seen?.Invoke(box.Value);
    }
}
