/*
 * Tests the razor from press to release: warming up, following the finger, shaving, scoring and
 * returning to rest. Each test builds its own ToolBench and disposes it, and reads results from
 * the razor, the strands and the static GameManager.instance. Tests of the handling go through
 * pointer presses and timed holds, while most tests of the blade set handled directly and then
 * move strands into it with Touch, which also runs the frame in which the contact happens. Two
 * small components at the end let tests observe or act at a set point within that frame.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Game.Creative;
using Chairside.Game.LevelPlay;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

public sealed class RazorTests
{
    private static readonly string[] RazorTags =
        { "Hair1", "Hair2", "Hair3", "Hair4", "Hair5", "Beard1", "Beard2", "Beard3", "Beard4", "Beard5", "ColorHair" };

    /// <summary>
    /// Sets handled by hand, skipping the press and the warm-up, so that the blade cuts on the
    /// first Touch.
    /// </summary>
    private static ToolBench Running(bool creative = false)
    {
        var bench = ToolBench.StartRazor(creative);
        bench.Razor.handled = true;
        return bench;
    }

    [Fact]
    public void Held_the_razor_runs_its_start_animation_from_the_first_frame_but_shaves_nothing_until_warm()
    {
        using var bench = ToolBench.StartRazor();
        var strand = bench.Strand("Hair1");
        // The bench builds the razor turned by (0, 30, 0) and the rest point by (10, -40, 5), so
        // equality here means the razor has taken up the rest pose by itself.
        Assert.Equal(bench.Razor.startPos!.Transform.Rotation, bench.Razor.Transform.Rotation);
        Assert.Equal(ToolBench.RestPoint, bench.Razor.Transform.Position);

        // The preview's done button clicked; the razor itself makes no click.
        Chairside.Game.Shell.SoundManager.instance!.StopPlaying("click");
        bench.PressTool();
        Assert.True(GameManager.instance!._usingMachine);
        Assert.False(ToolBench.Playing("click"));
        bench.HoldOverHead(0.1f);
        Assert.True(bench.Animator!.GetBool("start"));
        bench.HoldOffHead(0.1f);
        Assert.True(bench.Animator.GetBool("start"));
        bench.HoldOverHead(0.4f);
        bench.Touch(strand);
        Assert.True(strand.ActiveSelf);
        Assert.False(ToolBench.Playing("razor"));

        // Moved away first so that the next Touch is a new entry into the blade. Time over the
        // head was 0.1 + 0.4 = 0.5 seconds at the first touch and is 1.1 after this hold, which is
        // enough to be warm.
        bench.Untouch(strand);
        bench.HoldOverHead(0.6f);
        Assert.True(bench.Razor.handled);
        Assert.True(ToolBench.Playing("razor"));
        bench.Touch(strand);
        Assert.False(strand.ActiveSelf);

        bench.Release();
        Assert.False(bench.Animator.GetBool("start"));
        Assert.False(ToolBench.Playing("razor"));
        Assert.False(GameManager.instance._usingMachine);
    }

    [Fact]
    public void Over_the_head_the_razor_points_out_of_the_surface_with_its_up_turned_by_the_offset()
    {
        // The head has radius 2, so its front is at z = -2; one unit out along the normal gives
        // -3, and the offset then raises y to 0.5.
        using var bench = ToolBench.StartRazor();
        bench.Razor.offset = new Vector3(0f, 0.5f, 0f);
        bench.Razor.rotationOffset = new Vector3(1f, 0f, 0f);
        bench.PressTool();
        bench.HoldOverHead(3f);

        // The front of the head faces the camera: normal (0, 0, -1), held one unit off it.
        Assert.Equal(new Vector3(0f, 0.5f, -3f), bench.Razor.targetPosition);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, bench.Razor.Transform.Forward) < 0.01f);
        // Up leans towards (1, 1, 0), as far as square to the normal allows.
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1f, 1f, 0f)), bench.Razor.Transform.Up) < 0.01f);
    }

    [Fact]
    public void Off_the_head_the_razor_floats_ten_units_in_front_of_the_camera_under_the_finger()
    {
        using var bench = ToolBench.StartRazor();
        bench.PressTool();
        // Taken after the press, so the last check shows that dragging off the head does not turn
        // the razor.
        var rotation = bench.Razor.Transform.Rotation;
        bench.HoldOffHead(3f);

        var expected = bench.Camera.ScreenToWorldPoint(new Vector2(40f, 40f), 10f);
        Assert.True(Vector3.Distance(expected, bench.Razor.targetPosition) < 1e-3f);
        Assert.True(Rotations.Angle(rotation, bench.Razor.Transform.Rotation) < 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Released_the_razor_stands_at_once_in_its_rest_pose_not_in_the_turn_it_was_pressed_in(bool byCall)
    {
        // The razor is turned well away from its rest pose before the press, so a release that
        // merely restored the rotation held at that moment would fail.
        using var bench = ToolBench.StartRazor();
        bench.Razor.Transform.Rotation = Rotations.FromEuler(0f, 170f, 40f);
        bench.PressTool();
        bench.HoldOverHead(2f);
        Assert.True(bench.Razor.handled);

        if (byCall)
        {
            // No frame runs after this call, so the pose, the loading bar and the flags must all
            // be reset inside it; the other branch lifts the pointer and runs one frame.
            bench.Razor.ReleaseRazor();
        }
        else
        {
            bench.Release();
        }
        Assert.Equal(ToolBench.RestPoint, bench.Razor.Transform.Position);
        Assert.True(Rotations.Angle(bench.Razor.startPos!.Transform.Rotation, bench.Razor.Transform.Rotation) < 0.01f);
        Assert.False(bench.Razor.handled);
        Assert.Equal(0f, bench.LoadingBar.FillAmount);
        Assert.False(bench.LoadingCanvas.ActiveSelf);
        Assert.False(bench.Animator!.GetBool("start"));
        Assert.False(GameManager.instance!._usingMachine);
    }

    [Fact]
    public void The_running_razor_shaves_every_layer_and_colour_strand_and_leaves_other_strands()
    {
        // All fourteen strands meet the blade in the same frame, so one contact must not keep the
        // others from being handled.
        using var bench = Running();
        var shaved = RazorTags.Select(t => bench.Strand(t)).ToArray();
        var others = new[] { bench.Strand("nosehair"), bench.Strand("trans"), bench.Strand("Untagged") };
        bench.Touch(shaved.Concat(others).ToArray());

        Assert.All(shaved, s => Assert.False(s.ActiveSelf, s.Tag + " stayed"));
        Assert.All(others, s => Assert.True(s.ActiveSelf, s.Tag + " went"));
        // Shaved strands are switched off, not destroyed.
        Assert.All(shaved, s => Assert.True(s.IsAlive));
    }

    [Fact]
    public void In_the_level_a_right_shave_scores_one_and_a_wrong_one_costs_four_tenths_and_is_remembered()
    {
        // The right strand goes first: the score rises from 0 to 1, then the wrong one takes it to
        // 1 - 0.4 = 0.6. The comparison is rounded to five places because the score is a float.
        using var bench = Running();
        var right = bench.Strand("Hair1", correct: true);
        var wrongColour = bench.Strand("ColorHair", correct: false);
        bench.Touch(right);
        bench.Touch(wrongColour);

        var session = GameManager.instance!;
        Assert.Equal(0.6f, session.currentCorrectCut, 5);
        Assert.Equal(new[] { wrongColour }, session.wrongHairList);
        Assert.Equal("6", session.currentProgressText!.Text);
    }

    [Fact]
    public void The_score_is_taken_while_the_strand_still_shows_and_the_strand_goes_at_the_end_of_the_frame()
    {
        using var bench = Running();
        var strand = bench.Strand("Beard1");
        var seen = strand.AddComponent<ActiveAtLateUpdate>();
        bench.Touch(strand);

        // The last record comes from the frame of the contact: at late update the score is already
        // 1 and the strand still active. The next check, after the frame has ended, finds it gone.
        Assert.Equal(new[] { (true, 1f) }, seen.Seen.TakeLast(1));
        Assert.False(strand.ActiveSelf);
    }

    [Fact]
    public void A_strand_scored_just_before_the_razor_is_put_away_still_goes_and_is_never_scored_twice()
    {
        using var bench = Running();
        var strand = bench.Strand("Beard2");
        // The machine is switched in the frame of the contact, after the contact and before the frame's end.
        strand.AddComponent<ActOnUpdate>().act = () => bench.Razor.SceneObject.SetActive(false);
        bench.Touch(strand);
        // Cleared so that the strand's update cannot put the razor away again once it is switched
        // back on.
        strand.GetComponent<ActOnUpdate>()!.act = null;
        Assert.False(strand.ActiveSelf);

        // The razor is made ready to cut again, so a score that stays at 1 cannot be put down to
        // an idle blade.
        bench.Razor.SceneObject.SetActive(true);
        bench.Razor.handled = true;
        bench.Untouch(strand);
        bench.Touch(strand);
        Assert.Equal(1f, GameManager.instance!.currentCorrectCut);
    }

    [Fact]
    public void A_strand_without_a_marker_or_a_level_without_a_session_is_shaved_and_scores_nothing()
    {
        using var bench = Running();
        var bare = bench.Strand("Hair2", marked: false);
        bench.Touch(bare);
        Assert.False(bare.ActiveSelf);
        Assert.Equal(0f, GameManager.instance!.currentCorrectCut);

        var marked = bench.Strand("Hair3");
        // The step lets the destruction take effect before the contact, so the blade meets a
        // marked strand with no session to score it.
        SceneObject.Destroy(GameManager.instance.SceneObject);
        bench.Host.Step();
        bench.Touch(marked);
        Assert.False(marked.ActiveSelf);
    }

    [Fact]
    public void In_the_creative_scene_the_razor_shaves_with_taps_scores_nothing_and_marks_the_creative_machine_in_use()
    {
        using var bench = ToolBench.StartRazor(creative: true);
        // Vibration is turned on in the store so that the shave's single light tap can be counted
        // below.
        bench.Level.Store.SetString("vibrate", "true");
        var creative = new SceneObject("Creative Manager").AddComponent<CreativeManager>();
        bench.Host.Step();
        // A wrong strand is the telling case: in the level it would cost 0.4 and join
        // wrongHairList, so a zero score and an empty list show that scoring was skipped.
        var wrong = bench.Strand("Hair5", correct: false);
        bench.PressTool();
        Assert.True(creative.machineUsing);
        Assert.False(GameManager.instance!._usingMachine);

        bench.Razor.handled = true;
        bench.Touch(wrong);
        Assert.False(wrong.ActiveSelf);
        Assert.Equal(0f, GameManager.instance.currentCorrectCut);
        Assert.Empty(GameManager.instance.wrongHairList);
        Assert.Equal(1, bench.Level.Haptics.LightImpactCount);

        bench.Release();
        Assert.False(creative.machineUsing);
    }

    [Fact]
    public void Without_a_creative_session_the_creative_scene_takes_and_releases_the_razor_all_the_same()
    {
        // No CreativeManager is created here, so taking and releasing the razor must both cope
        // without one.
        using var bench = ToolBench.StartRazor(creative: true);
        bench.PressTool();
        bench.HoldOverHead(1.1f);
        Assert.True(bench.Razor.handled);
        bench.Release();
        Assert.Equal(ToolBench.RestPoint, bench.Razor.Transform.Position);
    }

    [Fact]
    public void While_the_target_preview_shows_the_razor_is_not_taken_and_its_blade_shaves_nothing()
    {
        // With play off the bench stays in the target preview, which the usual start has already
        // passed.
        using var bench = ToolBench.StartRazor(play: false);
        bench.Level.WaitForCustomer();
        Assert.True(GameManager.instance!.previewShowing);
        bench.PressTool();
        bench.HoldOverHead(2f);
        Assert.False(GameManager.instance._usingMachine);
        Assert.False(bench.Razor.handled);
        Assert.Equal(ToolBench.RestPoint, bench.Razor.Transform.Position);
        bench.Release();

        // Forces the razor to count as running, so that the blade's own check of the preview is
        // tested apart from the razor's refusal to be taken.
        bench.Razor.handled = true;
        var strand = bench.Strand("Hair4");
        bench.Touch(strand);
        Assert.True(strand.ActiveSelf);
        Assert.Equal(0f, GameManager.instance.currentCorrectCut);
    }

    [Fact]
    public void About_one_shave_in_six_leaves_a_particle_where_the_strand_was()
    {
        // CutHair is called directly, without collisions, on 600 separate strands. One in six
        // gives about 100 particles with a standard deviation near 9, so the range 60 to 150
        // leaves more than four deviations on either side and chance failures are very rare.
        using var bench = Running();
        var particle = new ObjectTemplate("Snip", () => new SceneObject("Snip"));
        bench.RazorBlade.hairCutParticle = particle;
        for (int i = 0; i < 600; i++)
        {
            var strand = new SceneObject("Layer" + i) { Tag = "Hair5" };
            // Each strand has its own x and a shared height of 2, so a particle left at the world
            // origin would fail the position check.
            strand.Transform.Position = new Vector3(i, 2f, 0f);
            bench.RazorBlade.CutHair(strand);
        }
        bench.Host.Step();

        var snips = bench.Host.Runtime.Objects.Where(o => o.Name == "Snip").ToList();
        Assert.InRange(snips.Count, 60, 150);
        Assert.All(snips, s => Assert.Equal(2f, s.Transform.Position.Y));
        Assert.All(snips, s => Assert.Equal(Quaternion.Identity, s.Transform.Rotation));
    }
}

/// <summary>Records, every late update, whether its strand is active and the session's score.</summary>
internal sealed class ActiveAtLateUpdate : Component
{
    public List<(bool Active, float Score)> Seen { get; } = new();

    /// <summary>
    /// With no session the score is recorded as 0, so the component also works after the
    /// GameManager is gone.
    /// </summary>
    protected override void LateUpdate() => Seen.Add((SceneObject.ActiveSelf, GameManager.instance?.currentCorrectCut ?? 0f));
}

/// <summary>Runs <see cref="act"/> in its update: after the frame's contacts, before its end.</summary>
internal sealed class ActOnUpdate : Component
{
    /// <summary>
    /// While null, the update does nothing; a test can set or clear it between frames.
    /// </summary>
    public Action? act;

    protected override void Update() => act?.Invoke();
}
