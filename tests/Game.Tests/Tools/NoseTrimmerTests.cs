/*
 * Drives the nose trimmer in a simulated level and checks its press cycle and the delayed pull of
 * a nose hair: once a running blade touches the hair, it waits two seconds, then vanishes with a
 * puff and, in the level, a point. A test builds a ToolBench, moves strands in and out of the
 * blade with Touch and Untouch, and lets simulated time pass with RunFor. Results are read from
 * the hair, the runtime's objects and the static GameManager.instance, so the bench has to stay
 * alive until the last assertion. Waits are picked just short of and just past a limit, such as
 * 1.9 and 2.05 seconds.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Timing;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Tools;

public sealed class NoseTrimmerTests
{
    /// <summary>
    /// Gives a trimmer that counts as warmed up without a press, because handled is set by hand.
    /// The particle template makes objects named "Puff", the name that Puffs searches for, so the
    /// two must change together.
    /// </summary>
    private static ToolBench Running(bool creative = false)
    {
        var bench = ToolBench.StartNoseTrimmer(creative);
        bench.NoseTrimmer.handled = true;
        bench.NoseBlade.hairCutParticle = new ObjectTemplate("Puff", () => new SceneObject("Puff"));
        return bench;
    }

    /// <summary>
    /// Counts puffs that still exist in the runtime at this moment, not the number ever made.
    /// </summary>
    private static int Puffs(ToolBench bench) => bench.Host.Runtime.Objects.Count(o => o.Name == "Puff");

    [Fact]
    public void Pressed_it_clicks_runs_its_sound_only_once_warm_and_goes_back_to_rest_in_the_turn_it_was_pressed_in()
    {
        using var bench = ToolBench.StartNoseTrimmer();
        // Silences any click that is already sounding, so that the check after the press can be
        // met only by the press itself.
        SoundManager.instance!.StopPlaying("click");
        // Taken before the press, as the release has to bring back this rotation and not one the
        // tool gets while held.
        var pressRotation = bench.NoseTrimmer.Transform.Rotation;
        bench.PressTool();
        Assert.True(ToolBench.Playing("click"));
        Assert.True(GameManager.instance!._usingMachine);
        // Half a second is too short to warm up. The next hold brings the total to 0.5 + 0.55 =
        // 1.05 seconds, and by then the blade runs and its sound plays.
        bench.HoldOverHead(0.5f);
        Assert.False(ToolBench.Playing("nosetrimmer"));
        bench.HoldOverHead(0.55f);
        Assert.True(bench.NoseTrimmer.handled);
        Assert.True(ToolBench.Playing("nosetrimmer"));

        bench.Release();
        Assert.False(ToolBench.Playing("nosetrimmer"));
        Assert.Equal(ToolBench.RestPoint, bench.NoseTrimmer.Transform.Position);
        Assert.True(Rotations.Angle(pressRotation, bench.NoseTrimmer.Transform.Rotation) < 0.01f);
        Assert.False(GameManager.instance._usingMachine);
        Assert.False(bench.NoseTrimmer.handled);
    }

    [Fact]
    public void A_touched_nose_hair_stays_two_seconds_then_goes_with_a_puff_and_one_point_even_after_the_finger_lifts()
    {
        using var bench = Running();
        var hair = bench.Strand("nosehair", marked: false);
        bench.Touch(hair);
        // The finger lifts before the wait is over, so the pull must go on without the tool being
        // held.
        bench.Release();
        bench.Host.RunFor(1.9f);
        Assert.True(hair.ActiveSelf);
        Assert.Equal(0f, GameManager.instance!.currentCorrectCut);
        Assert.Equal(0, Puffs(bench));

        // 1.9 + 0.15 = 2.05 seconds since the touch, just past the two-second wait.
        bench.Host.RunFor(0.15f);
        Assert.False(hair.ActiveSelf);
        Assert.Equal(1f, GameManager.instance.currentCorrectCut);
        Assert.Equal("10", GameManager.instance.currentProgressText!.Text);
        var puff = Assert.Single(bench.Host.Runtime.Objects, o => o.Name == "Puff");
        Assert.Equal(hair.Transform.Position, puff.Transform.Position);
    }

    [Fact]
    public void A_pause_holds_the_pull_and_continuing_finishes_it_in_the_time_left()
    {
        using var bench = Running();
        var hair = bench.Strand("nosehair");
        bench.Touch(hair);
        bench.Host.RunFor(1f);
        // With the time scale at 0, the five seconds run here must not count towards the wait. One
        // second of it is already used up.
        Time.TimeScale = 0f;
        bench.Host.RunFor(5f);
        Assert.True(hair.ActiveSelf);

        Time.TimeScale = 1f;
        // 1 + 0.9 = 1.9 unpaused seconds leave the hair in place, and the next 0.15 take it past
        // two. A wait that restarted after the pause would still hold it then.
        bench.Host.RunFor(0.9f);
        Assert.True(hair.ActiveSelf);
        bench.Host.RunFor(0.15f);
        Assert.False(hair.ActiveSelf);
    }

    [Fact]
    public void A_nose_hair_that_enters_the_blade_again_while_it_waits_is_pulled_and_counted_once()
    {
        using var bench = Running();
        var hair = bench.Strand("nosehair");
        // Three entries fall within one wait. If each started a pull of its own, the score and the
        // number of puffs would reach 3 instead of 1.
        bench.Touch(hair);
        bench.Untouch(hair);
        bench.Touch(hair);
        bench.Untouch(hair);
        bench.Touch(hair);
        bench.Host.RunFor(2.5f);

        Assert.False(hair.ActiveSelf);
        Assert.Equal(1f, GameManager.instance!.currentCorrectCut);
        Assert.Equal(1, Puffs(bench));
    }

    [Fact]
    public void Put_away_while_a_pull_waits_the_blade_forgets_it_and_the_hair_can_be_taken_later()
    {
        using var bench = Running();
        var hair = bench.Strand("nosehair");
        bench.Touch(hair);
        bench.Host.RunFor(1f);
        // Deactivating the tool one second into the wait must drop the pull. The three seconds
        // that follow would be ample to finish it.
        bench.NoseTrimmer.SceneObject.SetActive(false);
        bench.Host.RunFor(3f);
        Assert.True(hair.ActiveSelf);
        Assert.Equal(0f, GameManager.instance!.currentCorrectCut);

        bench.NoseTrimmer.SceneObject.SetActive(true);
        // Set again by hand, so that the blade counts as running after the tool comes back.
        bench.NoseTrimmer.handled = true;
        // The hair has been in the blade all along, so it is taken out first to make the next
        // touch a new entry.
        bench.Untouch(hair);
        bench.Touch(hair);
        bench.Host.RunFor(2.1f);
        Assert.False(hair.ActiveSelf);
        Assert.Equal(1f, GameManager.instance.currentCorrectCut);
    }

    [Fact]
    public void A_nose_hair_the_blade_was_held_over_while_warming_up_is_pulled_once_it_runs()
    {
        // Starts without Running, because this test needs the blade to be still cold when the hair
        // meets it.
        using var bench = ToolBench.StartNoseTrimmer();
        var hair = bench.Strand("nosehair");
        bench.PressTool();
        bench.HoldOverHead(0.5f);
        bench.Touch(hair);
        bench.HoldOverHead(0.3f);
        Assert.False(bench.NoseTrimmer.handled);
        // The hair is not touched again after this, so a pull that could start only at the moment
        // of entry would never happen.
        bench.NoseTrimmer.handled = true;
        bench.Host.RunFor(2.1f);

        Assert.False(hair.ActiveSelf);
        Assert.Equal(1f, GameManager.instance!.currentCorrectCut);
    }

    /// <summary>
    /// The first four rows give a running blade the wrong tag, and the last gives the right tag to
    /// a blade that is not running. Each row thus fails just one of the two conditions.
    /// </summary>
    [Theory]
    [InlineData("Hair5", true)]
    [InlineData("Beard1", true)]
    [InlineData("ColorHair", true)]
    [InlineData("trans", true)]
    [InlineData("nosehair", false)]
    public void Only_a_running_blade_pulls_and_only_nose_hairs(string tag, bool running)
    {
        using var bench = Running();
        bench.NoseTrimmer.handled = running;
        var strand = bench.Strand(tag);
        bench.Touch(strand);
        // Runs past the two-second wait, so a pull that had wrongly started would show.
        bench.Host.RunFor(2.5f);

        Assert.True(strand.ActiveSelf);
        Assert.Equal(0f, GameManager.instance!.currentCorrectCut);
    }

    [Fact]
    public void In_the_creative_scene_nose_hairs_are_pulled_the_same_way_and_nothing_is_scored()
    {
        using var bench = Running(creative: true);
        var hair = bench.Strand("nosehair");
        bench.Touch(hair);
        bench.Host.RunFor(2.1f);

        Assert.False(hair.ActiveSelf);
        Assert.Equal(1, Puffs(bench));
        Assert.Equal(0f, GameManager.instance!.currentCorrectCut);
    }
}
