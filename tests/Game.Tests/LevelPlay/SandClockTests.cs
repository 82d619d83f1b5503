/*
 * Runs the sand clock through simulated time and checks its bulbs, heap, sand stream, round count
 * and what the end of the last round does to a level. LoneGlass builds a clock with a runner and
 * nothing else, for tests of the glass itself; LevelFixture supplies a level for tests of pausing,
 * winning, losing and extra rounds. Time passes only through Step and RunFor, so the checks depend
 * on how many simulated seconds have gone by. A round lasts roundDuration, then about 0.8 seconds
 * pass before the next one begins.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Maths;
using Chairside.Engine.Scenes;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.LevelPlay;

public sealed class SandClockTests
{
    /// <summary>
    /// The round label is expected to hold this sign in place of a number, so progress has to be
    /// read from currentRound.
    /// </summary>
    private const string Infinity = "\u221E";

    /// <summary>A glass on its own, driven by a <see cref="Run"/> that logs its rounds.</summary>
    private sealed class LoneGlass : IDisposable
    {
        public LoneGlass(int totalRounds, float roundDuration = 10f)
        {
            // The scene callback has run by the time the host is constructed, which is why tests
            // can use Clock straight away without a first step.
            Host = new HeadlessHost(new SceneList().Add("Clock", _ =>
            {
                var glass = new SceneObject("Glass");
                glass.AddComponent<RectTransform>();
                Clock = glass.AddComponent<SandClock>();
                Clock.totalRounds = totalRounds;
                Clock.roundDuration = roundDuration;
                Clock.fillTopImage = new SceneObject("Top", glass).AddComponent<Image>();
                Clock.fillBottomImage = new SceneObject("Bottom", glass).AddComponent<Image>();
                Clock.roundText = new SceneObject("RoundText", glass).AddComponent<Label>();
                Clock.sandDotsImage = new SceneObject("Stream", glass).AddComponent<Image>();
                var heap = new SceneObject("Heap", glass).AddComponent<RectTransform>();
                // The heap starts 60 below its anchor; the drain test measures its rise from this
                // height.
                heap.AnchoredPosition = new Vector2(0f, -60f);
                Clock.sandPyramidRect = heap;
                new SceneObject("Runner").AddComponent<Run>().clock = Clock;
            }));
        }

        public HeadlessHost Host { get; }

        public SandClock Clock { get; private set; } = null!;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// No step is taken here, so this is the state before the first round: the count is 0, not 1.
    /// </summary>
    [Fact]
    public void A_new_glass_shows_infinity_with_its_stream_hidden()
    {
        using var glass = new LoneGlass(3);

        Assert.Equal(Infinity, glass.Clock.roundText!.Text);
        Assert.Equal(0f, glass.Clock.sandDotsImage!.Alpha);
        Assert.Equal(0, glass.Clock.currentRound);
    }

    /// <summary>
    /// The end of a round and the start of the next are separate moments. At 9.95 s nothing is
    /// counted, at 10.05 s the round counts as taken while currentRound is still 1, at 10.75 s it
    /// is still 1, and at 10.85 s it is 2.
    /// </summary>
    [Fact]
    public void Rounds_of_ten_seconds_turn_over_every_ten_point_eight_and_always_show_infinity()
    {
        using var level = LevelFixture.Start();
        level.Play();
        var clock = level.Clock;
        Assert.Equal(1, clock.currentRound);

        level.Host.RunFor(9.95f);
        Assert.Equal(0, level.Session.totalSandRoundTook);
        level.Host.RunFor(0.1f);
        Assert.Equal(1, level.Session.totalSandRoundTook);
        Assert.Equal(1, clock.currentRound);
        Assert.Equal(Infinity, clock.roundText!.Text);

        level.Host.RunFor(0.7f);
        Assert.Equal(1, clock.currentRound);
        level.Host.RunFor(0.1f);
        Assert.Equal(2, clock.currentRound);
        Assert.Equal(Infinity, clock.roundText.Text);
        // The turn has to end upright, or the error would carry into the following round.
        Assert.True(Rotations.Angle(Quaternion.Identity, clock.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void During_a_round_the_two_bulbs_always_add_up_to_one()
    {
        using var level = LevelFixture.Start();
        level.Play();
        var top = level.Clock.fillTopImage!;
        var bottom = level.Clock.fillBottomImage!;
        var sums = new List<float>();
        // A step is a sixtieth of a second, so 590 frames reach about 9.83 s. That stays inside
        // the 10 second round and leaves about 0.017 in the top bulb.
        for (int frame = 0; frame < 590; frame++)
        {
            level.Host.Step();
            sums.Add(top.FillAmount + bottom.FillAmount);
        }

        Assert.All(sums, s => Assert.Equal(1f, s, 5));
        Assert.InRange(top.FillAmount, 0f, 0.05f);
    }

    [Fact]
    public void The_glass_drains_linearly_and_grows_then_sinks_its_heap()
    {
        using var glass = new LoneGlass(3);
        // The first step starts round one, so the times below count from a running round.
        glass.Host.Step();
        var heap = glass.Clock.sandPyramidRect!;
        glass.Host.RunFor(2.5f);

        // After 2.5 of 10 seconds a quarter has drained: 1 - 0.25 = 0.75. The heap has risen by
        // 15, from -60 to -45, and the stream texture has moved one unit a second along Y only.
        Assert.Equal(0.75f, glass.Clock.fillTopImage!.FillAmount, 2);
        Assert.Equal(-45f, heap.AnchoredPosition.Y, 0);
        Assert.Equal(0f, glass.Clock.sandDotsImage!.TextureOffset.X);
        Assert.Equal(2.5f, glass.Clock.sandDotsImage.TextureOffset.Y, 1);
        Assert.Equal(1f, glass.Clock.sandDotsImage.Alpha);

        // This brings the round to about 9.9 s, just before its end, when the heap must be almost
        // flat.
        glass.Host.RunFor(7.4f);
        Assert.InRange(heap.Transform.LocalScale.Y, 0f, 0.05f);
    }

    [Fact]
    public void Every_round_runs_the_glass_alike_and_a_new_round_length_holds_from_the_next_round()
    {
        using var glass = new LoneGlass(6, roundDuration: 2f);
        var clock = glass.Clock;
        // Steps until currentRound changes and records the glass after every frame, the turn
        // included. The cap of 1000 frames ends the loop if the clock stops advancing, so the test
        // fails on its asserts and does not hang.
        List<(float, float, float, float, float, float, float)> Round()
        {
            int round = clock.currentRound;
            var frames = new List<(float, float, float, float, float, float, float)>();
            while (clock.currentRound == round && frames.Count < 1000)
            {
                glass.Host.Step();
                var heap = clock.sandPyramidRect!;
                frames.Add((clock.fillTopImage!.FillAmount, clock.fillBottomImage!.FillAmount, heap.AnchoredPosition.Y,
                    heap.Transform.LocalScale.Y, clock.sandDotsImage!.Alpha, clock.sandDotsImage.TextureOffset.Y,
                    Rotations.ToEuler(clock.Transform.LocalRotation).Z));
            }
            return frames;
        }
        glass.Host.Step();
        // Plays out round one without comparing it, because the step above has already used part
        // of it.
        Round();

        var second = Round();
        var third = Round();
        // A 2 s round plus the 0.8 s turn is 2.8 s, which makes 168 frames at sixty a second. The
        // tuples are compared exactly, so state left over from one round would show in the next.
        Assert.Equal(168, second.Count);
        Assert.Equal(second, third);

        // Round four is already running when the length changes, so it is played out first. Round
        // five is the first of 4 s: after 2 s it is half drained, and the stream has still moved
        // one unit a second.
        clock.roundDuration = 4f;
        Round();
        glass.Host.RunFor(2f);
        Assert.Equal(0.5f, clock.fillTopImage!.FillAmount, 2);
        Assert.Equal(2f, clock.sandDotsImage!.TextureOffset.Y, 1);
        glass.Host.RunFor(2.1f);
        // About 4.1 s into round five the sand is through and the glass is turning; a single live
        // tween shows that none were left behind by earlier rounds.
        Assert.Equal(1, glass.Host.Runtime.Tweens.ActiveCount);
        Assert.Equal(5, clock.currentRound);
    }

    /// <summary>
    /// The 20 paused seconds would finish the round if they counted. Played time alone is 5 + 4.9 =
    /// 9.9 s, still short of the end, and the last 0.2 s carries it past 10.
    /// </summary>
    [Fact]
    public void Pausing_freezes_the_glass_and_continuing_finishes_the_round_in_the_remaining_time()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Host.RunFor(5f);
        float top = level.Clock.fillTopImage!.FillAmount;
        level.Session.OnClickPauseButton();
        level.Host.RunFor(20f);

        Assert.Equal(top, level.Clock.fillTopImage.FillAmount);
        Assert.Equal(0, level.Session.totalSandRoundTook);

        level.Session.Continue();
        level.Host.RunFor(4.9f);
        Assert.Equal(0, level.Session.totalSandRoundTook);
        level.Host.RunFor(0.2f);
        Assert.Equal(1, level.Session.totalSandRoundTook);
    }

    [Fact]
    public void A_single_round_glass_ends_shaking_instead_of_turning_and_reports_in_order()
    {
        using var glass = new LoneGlass(1);
        // The log is shared static state, so it is emptied before the step that starts the round.
        Log.Clear();
        glass.Host.Step();
        glass.Host.RunFor(10.05f);

        Assert.Equal(new[] { "Round Start 1", "Round End 1", "......Time is over..........." }, Log.Lines);
        Assert.Equal(Infinity, glass.Clock.roundText!.Text);
        glass.Host.RunFor(0.3f);
        // Shortly after the end the rotation is unchanged while the scale is not one, which tells
        // the shake from a turn. Two seconds later the scale must be back at exactly one.
        Assert.True(Rotations.Angle(Quaternion.Identity, glass.Clock.Transform.Rotation) < 0.01f);
        Assert.NotEqual(Vector3.One, glass.Clock.Transform.LocalScale);

        glass.Host.RunFor(2f);
        Assert.Equal(1, glass.Clock.currentRound);
        Assert.Equal(Vector3.One, glass.Clock.Transform.LocalScale);
    }

    [Fact]
    public void When_all_rounds_end_at_exactly_the_requirement_the_level_is_lost_with_the_extra_rounds_offer()
    {
        using var level = LevelFixture.Start();
        level.Play();
        // Round one is already running, so lowering the total now works only because the clock
        // reads it when the round ends.
        level.Clock.totalRounds = 1;
        level.Score(8f);
        level.Host.RunFor(10.4f);

        Assert.True(level.Session._gameOver);
        Assert.True(level.LossPanel.ActiveSelf);
        Assert.True(level.LossRefill.ActiveSelf);
        // A loss leaves the stored level index where it was.
        Assert.Equal(0, level.Store.GetInt(SaveKeys.Level));
    }

    [Fact]
    public void When_all_rounds_end_above_the_requirement_the_level_is_won()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Clock.totalRounds = 1;
        // Half a point above the 8 that loses in the test before is enough: the requirement must
        // be exceeded, not just met.
        level.Score(8.5f);
        level.Host.RunFor(11.1f);

        Assert.True(level.WinPanel.ActiveSelf);
        Assert.Equal(1, level.Store.GetInt(SaveKeys.Level));
        Assert.Equal(100, level.Store.GetInt(SaveKeys.Doller));
        Assert.Equal("1", level.Hud.levelTookTimeText!.Text);
    }

    [Fact]
    public void Extra_rounds_after_the_last_round_start_a_new_series_from_round_one()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Clock.totalRounds = 1;
        level.Host.RunFor(10.4f);
        level.Session.GetExtraRounds();

        Assert.Equal(1, level.Clock.currentRound);
        Assert.Equal(Infinity, level.Clock.roundText!.Text);
        // The panel is closed by hand, so that finding it open again can only come from a second
        // loss.
        level.LossPanel.SetActive(false);
        level.Host.RunFor(10.4f);
        Assert.True(level.LossPanel.ActiveSelf);
        // The session's count of rounds taken runs on across both series, although the clock's own
        // count began again at one.
        Assert.Equal(2, level.Session.totalSandRoundTook);
    }
}
