/*
 * Checks Tween.Replay, which plays a finished tween again with the settings and callbacks it was
 * given. One test steps a replay beside a newly made twin, one tries Replay at each stage of a
 * tween's life, and one checks its rank among tweens of the same property. Replay returns whether
 * it was accepted, and accepts only once the tween has ended and a later frame has dropped it.
 */
using Chairside.Engine.Tweens;

namespace Chairside.Engine.Tests.Tweens;

public class TweenReplayTests
{
    [Fact]
    public void A_replayed_tween_plays_frame_for_frame_as_a_new_one_made_in_its_place()
    {
        using var host = Fixtures.Empty();
        var replayed = new Box();
        int updates = 0;
        int completions = 0;
        var tween = replayed.Tween(2f, 0.5f).SetDelay(0.25f).SetEase(Ease.InOutBack).SetLoops(2, LoopType.Yoyo)
            .OnUpdate(() => updates++)
            .OnComplete(() => completions++);
        // The delay and two legs take 0.25 + 2 × 0.5 = 1.25 seconds, or ten frames. The two spare
        // frames let the finished tween be dropped, so that Replay can accept it.
        host.StepFrames(12, 0.125f);
        Assert.True(tween.IsComplete);
        int firstUpdates = updates;

        // The start value is read again: a replay does not go back to where the first play began.
        replayed.Value = 3f;
        var fresh = new Box { Value = 3f };
        Assert.True(tween.Replay());
        var made = fresh.Tween(2f, 0.5f).SetDelay(0.25f).SetEase(Ease.InOutBack).SetLoops(2, LoopType.Yoyo);
        for (int frame = 0; frame < 12; frame++)
        {
            host.Step(0.125f);
            // Compared exactly: a replay has to run through the very same steps as its twin.
            Assert.Equal(fresh.Value, replayed.Value);
            Assert.Equal(made.IsActive, tween.IsActive);
            Assert.Equal(made.Elapsed, tween.Elapsed);
        }
        Assert.True(tween.IsComplete);
        // The second yoyo leg returns to the start, which is now 3 and no longer the 0 of the
        // first play.
        Assert.Equal(3f, replayed.Value);
        // The twin has no callbacks, so a doubled count shows that the replay kept its own.
        Assert.Equal(2 * firstUpdates, updates);
        Assert.Equal(2, completions);
    }

    [Theory]
    [InlineData("waiting for its delay", false, 1)]
    [InlineData("playing", false, 1)]
    [InlineData("in its own completion callback", false, 1)]
    [InlineData("killed in this frame", false, 0)]
    [InlineData("a frame after it completed", true, 2)]
    [InlineData("a frame after it was killed", true, 1)]
    public void A_tween_replays_only_once_it_has_run_out_and_been_dropped(string when, bool replays, int completions)
    {
        using var host = Fixtures.Empty();
        var box = new Box();
        int completed = 0;
        bool? replayedInCallback = null;
        // Declared before it is assigned because the completion callback refers to the tween
        // itself.
        Tween? tween = null;
        // Waits two frames, plays in the next two.
        tween = box.Tween(1f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            completed++;
            // Replay is tried only at the first completion, so the recorded answer cannot be
            // overwritten.
            if (when == "in its own completion callback" && replayedInCallback == null)
            {
                replayedInCallback = tween!.Replay();
            }
        });
        bool replayed;
        switch (when)
        {
            case "waiting for its delay":
                host.Step(0.25f);
                replayed = tween.Replay();
                break;
            case "playing":
                host.StepFrames(3, 0.25f);
                replayed = tween.Replay();
                break;
            case "in its own completion callback":
                // The fourth frame completes the tween, so the callback has stored its answer by
                // now.
                host.StepFrames(4, 0.25f);
                replayed = replayedInCallback!.Value;
                break;
            case "killed in this frame":
                host.Step(0.25f);
                tween.Kill();
                replayed = tween.Replay();
                break;
            case "a frame after it completed":
                // Completion falls in the fourth frame; the fifth is the one that drops the tween.
                host.StepFrames(5, 0.25f);
                replayed = tween.Replay();
                break;
            default:
                host.Step(0.25f);
                tween.Kill();
                host.Step(0.25f);
                replayed = tween.Replay();
                break;
        }
        // Three seconds outlast the delay and play of any accepted replay, so the counts below are
        // final.
        host.StepFrames(12, 0.25f);

        Assert.Equal(replays, replayed);
        Assert.Equal(completions, completed);
        // The row killed during its delay and refused a replay never moved the box, which stays at
        // 0.
        Assert.Equal(completions > 0 ? 1f : 0f, box.Value);
        Assert.Equal(0, host.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void A_replayed_tween_is_the_youngest_and_takes_over_from_tweens_made_since_its_first_play()
    {
        using var host = Fixtures.Empty();
        var box = new Box();
        var first = box.Tween(1f, 0.25f).SetEase(Ease.Linear);
        // The first frame completes the tween and the second drops it.
        host.StepFrames(2, 0.25f);
        var later = box.Tween(10f, 10f).SetEase(Ease.Linear);
        host.Step(0.25f);
        // One fortieth of the way from 1 to 10: 1 + 9 × 0.025 = 1.225.
        Assert.Equal(1.225f, box.Value, 1e-5f);

        // The replay counts as newer than the tween made after its first play, so it takes over
        // and brings the value back to 1.
        Assert.True(first.Replay());
        host.StepFrames(4, 0.25f);
        Assert.False(later.IsActive);
        Assert.False(later.IsComplete);
        Assert.Equal(1f, box.Value);
    }
}
