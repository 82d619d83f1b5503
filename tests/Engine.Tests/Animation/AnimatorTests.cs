/*
 * Drives an animator through a running host and reads where its target part stands after each
 * step. Rig builds a model with one part at a known rest pose, lets the test declare its
 * parameters, and steps once before handing everything back. Tests then set bools or triggers,
 * step by fixed times and compare the part with its rest pose, since motions are added to that
 * pose. Bools loop for as long as they are true, while a trigger plays its motion once.
 */
using System.Numerics;
using Chairside.Engine.Animation;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Maths;
using Chairside.Engine.Timing;

namespace Chairside.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Not zero, so a motion that replaced the rest position instead of adding to it would be
    /// noticed.
    /// </summary>
    private static readonly Vector3 Rest = new(1f, 2f, 3f);

    // A part that slides along x by one unit per second the motion has run: easy to read where it stands.
    private static readonly Motion Slide = new(t => new MotionPose(new Vector3(t, 0f, 0f), Quaternion.Identity));

    /// <summary>
    /// The caller must dispose the host, which is why each test puts it in a using variable. With
    /// the default fade of 0 a motion takes full effect at once.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator, Transform Part) Rig(Action<Animator> declare, float fade = 0f)
    {
        Animator animator = null!;
        Transform part = null!;
        var host = Fixtures.Host(_ =>
        {
            var model = new SceneObject("Model");
            part = new SceneObject("Part", model).Transform;
            part.LocalPosition = Rest;
            // The part rests turned by 90 degrees, yet the slide is expected along x: offsets are
            // applied in the parent's axes, not the part's own.
            part.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
            animator = model.AddComponent<Animator>();
            animator.target = part;
            animator.fadeSeconds = fade;
            declare(animator);
        });
        host.Step(0.1f);
        return (host, animator, part);
    }

    [Fact]
    public void A_bool_plays_its_loop_while_true_and_puts_the_part_back_at_rest_when_false()
    {
        var (host, animator, part) = Rig(a => a.AddBool("start", Slide));
        using var _ = host;
        Assert.Equal(Rest, part.LocalPosition);

        animator.SetBool("start", true);
        host.Step(0.25f);
        host.Step(0.25f);
        Assert.True(animator.GetBool("start"));
        Assert.True(animator.IsPlaying("start"));
        // The loop already advances in the step that switches it on, so two steps of 0.25 give
        // 0.5.
        Assert.Equal(Rest.X + 0.5f, part.LocalPosition.X, 4);

        animator.SetBool("start", false);
        host.Step(0.25f);
        Assert.False(animator.IsPlaying("start"));
        Assert.Equal(Rest, part.LocalPosition);

        // Switched on again, the loop starts from its beginning.
        animator.SetBool("start", true);
        host.Step(0.25f);
        // Going on from the old time would give 0.75 here.
        Assert.Equal(Rest.X + 0.25f, part.LocalPosition.X, 4);
    }

    [Fact]
    public void A_bool_fades_its_loop_in_and_out()
    {
        // The pose is a constant one unit up, so the part's height above rest is the fade weight
        // itself.
        var (host, animator, part) = Rig(a => a.AddBool("start", new Motion(_ => new MotionPose(Vector3.UnitY, Quaternion.Identity))), fade: 0.5f);
        using var _ = host;
        animator.SetBool("start", true);
        var heights = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            host.Step(0.25f);
            heights.Add(part.LocalPosition.Y - Rest.Y);
        }
        animator.SetBool("start", false);
        host.Step(0.25f);
        heights.Add(part.LocalPosition.Y - Rest.Y);

        // A fade of 0.5 seconds changes the weight by 0.5 with each 0.25 step: two steps reach 1,
        // it holds there, and the first step after switching off takes it back to 0.5.
        Assert.Equal(new[] { 0.5f, 1f, 1f, 1f, 0.5f }, heights.Select(h => MathF.Round(h, 4)));
    }

    [Fact]
    public void A_trigger_plays_its_motion_once_and_is_used_up()
    {
        var nod = Motion.Nod(Vector3.UnitX, 30f, 1f);
        var (host, animator, part) = Rig(a => a.AddTrigger("goidle", nod));
        using var _ = host;
        var rest = part.LocalRotation;

        animator.SetTrigger("goidle");
        // Unlike a bool's loop, the nod is at time 0 in its first step, so three steps reach 0.5
        // seconds and five reach its full length of 1.
        host.Step(0.25f);
        host.Step(0.25f);
        host.Step(0.25f);
        // Half-way through the nod (the frame it fires starts it) the part leans furthest.
        Assert.InRange(Rotations.Angle(rest, part.LocalRotation), 29f, 30.01f);
        Assert.True(animator.IsPlaying("goidle"));

        host.Step(0.25f);
        host.Step(0.25f);
        Assert.False(animator.IsPlaying("goidle"));
        Assert.True(Rotations.Angle(rest, part.LocalRotation) < 0.01f);
        // Two more seconds would show a second nod if the trigger were still set.
        host.RunFor(2f);
        Assert.True(Rotations.Angle(rest, part.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_trigger_set_while_its_motion_plays_waits_and_plays_it_once_more()
    {
        var (host, animator, _) = Rig(a => a.AddTrigger("goidle", Motion.Nod(Vector3.UnitX, 30f, 1f)));
        using var __ = host;
        animator.SetTrigger("goidle");
        host.Step(0.25f);
        host.Step(0.25f);
        animator.SetTrigger("goidle");
        // The first nod is 0.25 seconds in when the trigger is set again, so 0.8 more carries it
        // past its end at 1.
        host.RunFor(0.8f);
        // The first nod is over and the second has begun.
        Assert.True(animator.IsPlaying("goidle"));
        // Long enough for the second nod to finish; the setting is then used up and no third
        // begins.
        host.RunFor(1.2f);
        Assert.False(animator.IsPlaying("goidle"));

        animator.SetTrigger("goidle");
        // Taken back before any step has run, the trigger never starts its motion.
        animator.ResetTrigger("goidle");
        host.Step(0.1f);
        Assert.False(animator.IsPlaying("goidle"));
    }

    [Fact]
    public void A_pause_freezes_the_motion_where_it_is()
    {
        var (host, animator, part) = Rig(a => a.AddBool("start", Slide));
        using var _ = host;
        animator.SetBool("start", true);
        host.Step(0.25f);
        // The host goes on stepping for 3 seconds, but at a time scale of 0 none of that reaches
        // the motion.
        Time.TimeScale = 0f;
        host.RunFor(3f);
        Assert.Equal(Rest.X + 0.25f, part.LocalPosition.X, 4);
        Time.TimeScale = 1f;
        host.Step(0.25f);
        // The motion goes on from 0.25 and does not catch up on the time spent paused.
        Assert.Equal(Rest.X + 0.5f, part.LocalPosition.X, 4);
    }

    [Fact]
    public void Disabled_the_animator_puts_the_part_back_at_rest_and_leaves_it_alone_while_idle()
    {
        var (host, animator, part) = Rig(a => a.AddBool("start", Slide));
        using var _ = host;
        animator.SetBool("start", true);
        host.Step(0.25f);
        animator.SceneObject.SetActive(false);
        // Checked without a step in between: deactivating has to restore the rest pose itself, as
        // the animator gets no further updates.
        Assert.Equal(Rest, part.LocalPosition);

        animator.SceneObject.SetActive(true);
        // With the bool off, nothing plays and the animator counts as idle for the steps that
        // follow.
        animator.SetBool("start", false);
        host.Step(0.1f);
        // Idle, the animator does not fight whatever else places the part.
        part.LocalPosition = new Vector3(9f, 9f, 9f);
        host.Step(0.1f);
        Assert.Equal(new Vector3(9f, 9f, 9f), part.LocalPosition);
    }

    /// <summary>
    /// "missing" is not declared at all, and "goidle" is a trigger, so SetBool must refuse both.
    /// </summary>
    [Theory]
    [InlineData("missing", false)]
    [InlineData("goidle", false)]
    [InlineData("start", true)]
    public void Only_declared_parameters_of_the_right_kind_are_set_and_a_wrong_one_is_logged(string name, bool set)
    {
        var (host, animator, _) = Rig(a => a.AddBool("start").AddTrigger("goidle"));
        using var _ = host;
        // The log is shared, so lines written while the scene was set up must not be counted.
        Log.Clear();
        animator.SetBool(name, true);

        Assert.Equal(set, animator.GetBool("start"));
        // A refused call logs exactly one line with the name in quotes; an accepted one logs none.
        Assert.Equal(set ? 0 : 1, Log.Lines.Count(l => l.Contains("'" + name + "'")));
        // HasParameter ignores the kind, so it is true for the trigger that SetBool refused.
        Assert.Equal(name != "missing", animator.HasParameter(name));
    }
}
