/*
 * Checks when the transplant machine makes a hidden strand appear, and when that also counts as
 * progress. PaintBench sets up the level and the machine, makes strands and moves the machine onto
 * and off them. Showing the strand and scoring it are checked apart, because in the creative scene
 * or without a session a strand appears but is neither flagged nor counted.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

public sealed class HairTranslantorMachineTests
{
    [Fact]
    public void In_the_level_a_hidden_strand_appears_and_counts_once_and_a_second_touch_does_not_even_buzz()
    {
        using var bench = PaintBench.Start(transplant: true);
        // Vibration is switched on in the store, so that a single light impact at the end shows
        // the second touch stayed silent.
        bench.Host.Runtime.Store.SetString(SaveKeys.Vibrate, "true");
        var strand = bench.Strand(HairTags.Trans, canColor: false, hidden: true);
        bench.Touch(strand);
        // The machine has to leave the strand, so that the next touch is a new contact and not the
        // first one going on.
        bench.Away(strand);
        bench.Touch(strand);

        Assert.True(strand.GetComponent<MeshRenderer>()!.RendererEnabled);
        Assert.True(strand.GetComponent<Flag>()!._flagged);
        Assert.Equal(1f, GameManager.instance!.currentCorrectCut);
        Assert.Equal(1, bench.Level.Haptics.LightImpactCount);
    }

    /// <summary>
    /// Each case breaks one condition and keeps the other two: the tag, the flag, then the running
    /// machine.
    /// </summary>
    [Theory]
    [InlineData("Hair3", true, true)]
    [InlineData("trans", false, true)]
    [InlineData("trans", true, false)]
    public void Only_a_trans_strand_with_a_flag_is_transplanted_and_only_while_the_machine_runs(string tag, bool withFlag, bool handled)
    {
        using var bench = PaintBench.Start(transplant: true, handled: handled);
        var strand = bench.Strand(tag, canColor: false, hidden: true, flag: withFlag);
        bench.Touch(strand);

        Assert.False(strand.GetComponent<MeshRenderer>()!.RendererEnabled);
        Assert.Equal(0f, GameManager.instance!.currentCorrectCut);
    }

    [Fact]
    public void While_the_target_look_is_previewed_nothing_is_transplanted()
    {
        // With play set to false the level stays in its preview, and the strand and the machine
        // are otherwise fit for a transplant.
        using var bench = PaintBench.Start(transplant: true, play: false);
        var strand = bench.Strand(HairTags.Trans, canColor: false, hidden: true);
        bench.Touch(strand);

        Assert.False(strand.GetComponent<MeshRenderer>()!.RendererEnabled);
        Assert.False(strand.GetComponent<Flag>()!._flagged);
    }

    [Fact]
    public void In_the_creative_scene_strands_appear_and_nothing_is_scored_or_flagged()
    {
        using var bench = PaintBench.Start(transplant: true, creative: true);
        var strand = bench.Strand(HairTags.Trans, canColor: false, hidden: true);
        bench.Touch(strand);

        Assert.True(strand.GetComponent<MeshRenderer>()!.RendererEnabled);
        Assert.False(strand.GetComponent<Flag>()!._flagged);
        Assert.Equal(0f, GameManager.instance!.currentCorrectCut);
    }

    [Fact]
    public void Without_a_level_session_a_strand_still_appears_and_nothing_fails()
    {
        using var bench = PaintBench.Start(transplant: true);
        SceneObject.Destroy(GameManager.instance!.SceneObject);
        // The step lets the removal take effect, so the touch below happens with no session.
        bench.Host.Step();
        var strand = bench.Strand(HairTags.Trans, canColor: false, hidden: true);
        bench.Touch(strand);

        Assert.True(strand.GetComponent<MeshRenderer>()!.RendererEnabled);
        Assert.False(strand.GetComponent<Flag>()!._flagged);
    }
}
