/*
 * Plays the hand-held trimmer through ToolBench, which presses, holds, touches and releases it as
 * a player would. The tests follow one use of the tool: warm-up over the head, movement on and off
 * it, release, then cutting by guard size and scoring. Results are read from the tool and from the
 * GameManager and SoundManager singletons, which a bench must have set up first. Cutting tests set
 * handled themselves to skip the warm-up.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Tools;

public sealed class TrimmerTests
{
    /// <summary>
    /// The order matters: the guard size test compares removed tags as a sequence, so its expected
    /// strings must list Hair before Beard, each ascending.
    /// </summary>
    private static readonly string[] AllLayers =
        { "Hair1", "Hair2", "Hair3", "Hair4", "Hair5", "Beard1", "Beard2", "Beard3", "Beard4", "Beard5" };

    [Fact]
    public void The_tool_starts_at_its_rest_point()
    {
        using var bench = ToolBench.Start();

        Assert.Equal(ToolBench.RestPoint, bench.Tool.Transform.Position);
    }

    [Fact]
    public void Pressing_the_tool_clicks_and_marks_the_machine_in_use()
    {
        using var bench = ToolBench.Start();
        bench.Host.Step();
        bench.PressTool();

        Assert.True(GameManager.instance!._usingMachine);
        Assert.True(SoundManager.instance!.sounds[0].source!.IsPlaying);
    }

    [Fact]
    public void One_second_over_the_head_warms_the_tool_up_and_it_runs()
    {
        using var bench = ToolBench.Start();
        bench.Host.Step();
        bench.PressTool();
        bench.HoldOverHead(0.5f);

        Assert.True(bench.LoadingCanvas.ActiveSelf);
        // Half of a one-second warm-up fills about half the bar; the margin leaves room for whole
        // frames.
        Assert.InRange(bench.LoadingBar.FillAmount, 0.45f, 0.55f);
        Assert.False(bench.Tool.handled);
        Assert.False(bench.Ray.ActiveSelf);

        // Brings the total to 1.05 s, just past the full second.
        bench.HoldOverHead(0.55f);
        Assert.True(bench.Tool.handled);
        Assert.False(bench.LoadingCanvas.ActiveSelf);
        Assert.True(bench.Ray.ActiveSelf);
        Assert.True(SoundManager.instance!.sounds[1].source!.IsPlaying);
    }

    [Fact]
    public void Leaving_the_head_during_warm_up_pauses_the_bar_and_release_resets_it()
    {
        using var bench = ToolBench.Start();
        bench.Host.Step();
        bench.PressTool();
        bench.HoldOverHead(0.5f);
        float before = bench.LoadingBar.FillAmount;
        bench.HoldOffHead(2f);

        // Exact equality: two seconds off the head neither add to the bar nor drain it.
        Assert.Equal(before, bench.LoadingBar.FillAmount);
        Assert.False(bench.Tool.handled);

        // Only 0.5 s + 0.55 s reaches the full second, so this fails if leaving the head had reset
        // the warm-up.
        bench.HoldOverHead(0.55f);
        Assert.True(bench.Tool.handled);

        bench.Release();
        Assert.Equal(0f, bench.LoadingBar.FillAmount);
        Assert.False(bench.Tool.handled);
        Assert.False(bench.LoadingCanvas.ActiveSelf);
    }

    [Fact]
    public void Over_the_head_the_tool_heads_off_the_surface_along_its_normal_and_faces_into_it()
    {
        using var bench = ToolBench.Start();
        bench.Tool.offset = new Vector3(0f, 0.5f, 0f);
        bench.Host.Step();
        bench.PressTool();
        bench.HoldOverHead(3f);

        // The front of the head faces the camera: normal (0, 0, -1), held one unit off it.
        Assert.Equal(new Vector3(0f, 0.5f, -3f), bench.Tool.targetPosition);
        // The target is exact at once, but the tool eases towards it, hence the long hold and the
        // tolerance here.
        Assert.True(Vector3.Distance(new Vector3(0f, 0.5f, -3f), bench.Tool.Transform.Position) < 0.01f);
        // Forward is +Z, the opposite of the surface normal, so the blade looks into the head.
        Assert.True(Vector3.Distance(Vector3.UnitZ, bench.Tool.Transform.Forward) < 0.01f);
    }

    [Fact]
    public void Off_the_head_the_tool_drifts_under_the_finger_in_front_of_the_camera_and_keeps_its_rotation()
    {
        using var bench = ToolBench.Start();
        bench.Host.Step();
        bench.PressTool();
        var rotation = bench.Tool.Transform.Rotation;
        bench.HoldOffHead(3f);

        // The expected point lies under screen position (40, 40), 9.63 units in front of the
        // camera. Both numbers have to agree with where HoldOffHead keeps the finger and with the
        // depth the tool uses.
        var expected = bench.Camera.ScreenToWorldPoint(new Vector2(40f, 40f), 9.63f);
        Assert.True(Vector3.Distance(expected, bench.Tool.targetPosition) < 1e-3f);
        Assert.True(Vector3.Distance(expected, bench.Tool.Transform.Position) < 0.01f);
        Assert.True(Rotations.Angle(rotation, bench.Tool.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void Release_snaps_back_to_rest_with_the_rotation_of_the_press_in_the_same_frame()
    {
        using var bench = ToolBench.Start();
        bench.Host.Step();
        // Taken before the press, because holding the tool over the head turns it.
        var pressRotation = bench.Tool.Transform.Rotation;
        bench.PressTool();
        bench.HoldOverHead(2f);
        // Proves the tool really left its rest point; otherwise the checks after the release would
        // pass without any snap back.
        Assert.True(Vector3.Distance(ToolBench.RestPoint, bench.Tool.Transform.Position) > 1f);

        bench.Release();
        // Exact, with no frames left for easing: the release sets the position directly.
        Assert.Equal(ToolBench.RestPoint, bench.Tool.Transform.Position);
        Assert.True(Rotations.Angle(pressRotation, bench.Tool.Transform.Rotation) < 0.01f);
        Assert.False(GameManager.instance!._usingMachine);
        Assert.False(bench.Ray.ActiveSelf);
        Assert.False(SoundManager.instance!.sounds[1].source!.IsPlaying);
    }

    [Fact]
    public void A_tool_without_a_running_sound_or_ray_still_warms_up_and_its_release_asks_for_an_unnamed_sound()
    {
        using var bench = ToolBench.Start(cuttingSound: null, withRay: false);
        bench.Host.Step();
        bench.PressTool();
        bench.HoldOverHead(1.1f);
        Assert.True(bench.Tool.handled);

        // Clearing the log here means the line found below can only come from the release.
        Log.Clear();
        bench.Release();
        // The two spaces are where the sound's name would stand; the tool has none.
        Assert.Contains("Sound:  not found!", Log.Lines);
        Assert.False(bench.Ray.ActiveSelf);
    }

    [Fact]
    public void Forced_release_stops_the_trimmer_sound_and_leaves_the_ray_as_it_was()
    {
        // The tool's own sound is named differently from the "trimmer" sound started below, so the
        // test shows that ReleaseTrimmer stops that one whatever the tool itself plays.
        using var bench = ToolBench.Start(cuttingSound: "buzz");
        bench.Host.Step();
        bench.PressTool();
        bench.HoldOverHead(1.1f);
        SoundManager.instance!.Play("trimmer");
        bench.Tool.ReleaseTrimmer();

        Assert.False(SoundManager.instance.sounds[1].source!.IsPlaying);
        // Unlike an ordinary release, which switches the ray off, the forced one leaves it on.
        Assert.True(bench.Ray.ActiveSelf);
        Assert.False(bench.Tool.handled);
        Assert.Equal(ToolBench.RestPoint, bench.Tool.Transform.Position);
        Assert.Equal(0f, bench.LoadingBar.FillAmount);
    }

    /// <summary>
    /// A guard of 2 keeps layers 1 and 2 and removes 3 to 5 of both hair and beard. Only 1, 2, 3
    /// and 4 cut at all: a plain "layer above guard" comparison would remove layers 3 to 5 at 2.5
    /// and all of them at 0, yet both remove nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, "Hair2 Hair3 Hair4 Hair5 Beard2 Beard3 Beard4 Beard5")]
    [InlineData(2f, "Hair3 Hair4 Hair5 Beard3 Beard4 Beard5")]
    [InlineData(3f, "Hair4 Hair5 Beard4 Beard5")]
    [InlineData(4f, "Hair5 Beard5")]
    [InlineData(0f, "")]
    [InlineData(2.5f, "")]
    [InlineData(5f, "")]
    public void Guard_size_removes_exactly_the_layers_above_it(float cutLength, string removed)
    {
        using var bench = ToolBench.Start(cutLength);
        bench.Host.Step();
        var strands = AllLayers.Select(tag => bench.Strand(tag)).ToArray();
        // A tag outside the numbered hair and beard layers must survive every guard size.
        var other = bench.Strand("nosehair");
        bench.Tool.handled = true;
        bench.Touch(strands.Append(other).ToArray());

        var expected = removed.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expected, strands.Where(s => !s.ActiveSelf).Select(s => s.Tag));
        Assert.True(other.ActiveSelf);
    }

    [Fact]
    public void A_blade_that_is_still_warming_up_removes_nothing()
    {
        using var bench = ToolBench.Start();
        bench.Host.Step();
        // Hair5 would fall to any working guard from 1 to 4, so only the unfinished warm-up can
        // spare it.
        var strand = bench.Strand("Hair5");
        bench.PressTool();
        bench.HoldOverHead(0.5f);
        bench.Touch(strand);

        Assert.True(strand.ActiveSelf);
        Assert.Equal(0f, GameManager.instance!.currentCorrectCut);
    }

    /// <summary>
    /// Layer 5 lies above each of these guards, so both strands are cut and the score is the same
    /// for all four.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3f)]
    [InlineData(4f)]
    public void In_the_level_a_right_cut_scores_one_and_a_wrong_one_costs_four_tenths_and_is_remembered(float cutLength)
    {
        using var bench = ToolBench.Start(cutLength);
        bench.Level.Play();
        var right = bench.Strand("Hair5", correct: true);
        var wrong = bench.Strand("Beard5", correct: false);
        bench.Tool.handled = true;
        bench.Touch(right);
        bench.Touch(wrong);

        var session = GameManager.instance!;
        // One right cut and one wrong one give 1 - 0.4 = 0.6, and progress is ten times that, 6.
        Assert.Equal(0.6f, session.currentCorrectCut, 5);
        Assert.Equal(new[] { wrong }, session.wrongHairList);
        Assert.Equal(6f, session.currentprogress, 4);
        Assert.Equal("6", session.currentProgressText!.Text);
    }

    [Fact]
    public void Enough_right_cuts_bring_up_the_next_button()
    {
        using var bench = ToolBench.Start(1f);
        bench.Level.Play();
        bench.Tool.handled = true;
        // Each round needs a new strand, since a cut one is switched off. Guard 1 removes Hair2,
        // and eight right cuts at 10 each make 80.
        for (int i = 0; i < 8; i++)
        {
            bench.Touch(bench.Strand("Hair2"));
        }

        Assert.Equal(80f, GameManager.instance!.currentprogress, 4);
        Assert.True(bench.Level.Object("NextButton").ActiveSelf);
    }

    [Fact]
    public void Outside_the_level_scene_cuts_remove_layers_but_score_nothing()
    {
        // The same wrong cut in the level would cost 0.4 and be listed; here the layer goes but
        // the score and list stay untouched.
        using var bench = ToolBench.Start(creative: true);
        bench.Level.Play();
        var wrong = bench.Strand("Hair4", correct: false);
        bench.Tool.handled = true;
        bench.Touch(wrong);

        Assert.False(wrong.ActiveSelf);
        Assert.Equal(0f, GameManager.instance!.currentCorrectCut);
        Assert.Empty(GameManager.instance.wrongHairList);
    }
}
