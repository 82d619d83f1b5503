/*
 * Checks the tweens that drive a transform's rotation, position and scale and a material's offset
 * and colour. Each test starts tweens on a fresh headless host, steps it by hand and compares the
 * result at a chosen time. Halfway points tell apart routes that share an end, and checks on
 * untouched axes show that a tween writes no more than its own part.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Engine.Tweens;

namespace Chairside.Engine.Tests.Tweens;

public class TransformTweenTests
{
    [Theory]
    [InlineData(0f, 180f, RotateMode.Shortest, 90f)]
    [InlineData(350f, 10f, RotateMode.Shortest, 0f)]
    [InlineData(10f, 350f, RotateMode.Shortest, 0f)]
    [InlineData(0f, 270f, RotateMode.Shortest, 315f)]
    [InlineData(0f, 270f, RotateMode.Full, 135f)]
    [InlineData(0f, 360f, RotateMode.Full, 180f)]
    public void Euler_rotation_tweens_turn_the_angle_itself(float from, float to, RotateMode mode, float halfway)
    {
        using var host = Fixtures.Empty();
        var glass = new SceneObject("glass").Transform;
        glass.LocalRotation = Rotations.AngleAxis(from, Vector3.UnitZ);
        // From 0 to 270, Shortest turns back through -45, which is 315, while Full goes forward
        // through 135. From 350 to 10, Shortest crosses 0.
        glass.TweenLocalRotation(new Vector3(0f, 0f, to), 1f, mode).SetEase(Ease.Linear);
        // Two quarter-second frames reach the middle of the tween, and with a linear ease also the
        // middle of the turn.
        host.StepFrames(2, 0.25f);
        // Measures the angle between two rotations, so 315 and -45 count as the same.
        Assert.True(Rotations.Angle(Rotations.AngleAxis(halfway, Vector3.UnitZ), glass.LocalRotation) < 0.01f);
        host.StepFrames(2, 0.25f);
        Assert.True(Rotations.Angle(Rotations.AngleAxis(to, Vector3.UnitZ), glass.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_half_turn_with_in_out_back_overshoots_and_settles_on_the_half_turn()
    {
        using var host = Fixtures.Empty();
        var glass = new SceneObject("glass").Transform;
        var turn = glass.TweenRotation(new Vector3(0f, 0f, 180f), 0.8f).SetEase(Ease.InOutBack);
        var angles = new List<float>();
        while (turn.IsActive)
        {
            host.Step(1f / 60f);
            angles.Add(glass.EulerAngles.Z);
        }
        // Backs off below 0 (wraps towards 360) first, passes 180 before settling.
        Assert.Contains(angles, a => a > 350f);
        // InOutBack rises to about 1.1, and 180 × 1.1 = 198, hence the upper limit of 200.
        Assert.Contains(angles, a => a is > 185f and < 200f);
        Assert.Equal(180f, glass.EulerAngles.Z, 1e-3f);
    }

    [Fact]
    public void A_world_rotation_tween_to_a_quaternion_takes_the_short_way()
    {
        using var host = Fixtures.Empty();
        var cam = new SceneObject("camera").Transform;
        cam.Rotation = Rotations.FromEuler(0f, 340f, 0f);
        cam.TweenRotation(Rotations.FromEuler(0f, 20f, 0f), 1f).SetEase(Ease.Linear);
        host.StepFrames(2, 0.25f);
        // The short way from 340 to 20 is 40 degrees and crosses 0 at its middle; the long way
        // would be at 180.
        Assert.True(Rotations.Angle(Quaternion.Identity, cam.Rotation) < 0.01f);
    }

    [Fact]
    public void A_world_height_tween_of_a_child_reaches_the_world_height()
    {
        using var host = Fixtures.Empty();
        var parent = new SceneObject("bar");
        parent.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);
        var button = new SceneObject("button", parent).Transform;
        button.LocalPosition = new Vector3(3f, 0f, 0f);
        button.TweenPositionY(93f, 0.5f);
        host.StepFrames(2, 0.25f);
        // The parent sits at height 10 with scale 2, so the child's local height has to become (93
        // - 10) / 2 = 41.5.
        Assert.Equal(93f, button.Position.Y, 1e-3f);
        // The world X stays at 3 × 2 = 6, as a height tween must not move the child sideways.
        Assert.Equal(6f, button.Position.X, 1e-4f);
    }

    [Fact]
    public void Scale_tweens_of_single_axes_leave_the_others_alone()
    {
        using var host = Fixtures.Empty();
        var heap = new SceneObject("heap").Transform;
        heap.TweenScaleX(3f, 1f);
        // Ends half a second before the X tween, which goes on writing the same scale and must
        // leave Y at 0.
        heap.TweenScaleY(0f, 0.5f);
        host.StepFrames(4, 0.25f);
        Assert.Equal(new Vector3(3f, 0f, 1f), heap.LocalScale);
    }

    [Fact]
    public void The_last_of_two_scale_tweens_started_together_decides_the_scale()
    {
        // Highlighting a button that is also one of all the buttons rescaled to 1.
        using var host = Fixtures.Empty();
        var button = new SceneObject("button").Transform;
        button.TweenScale(1f, 0.5f);
        button.TweenScale(1.3f, 0.5f);
        host.StepFrames(3, 0.25f);
        // Both tweens would end at the same time, so the result rests on which was made last.
        Assert.Equal(new Vector3(1.3f), button.LocalScale);
    }

    [Fact]
    public void Material_tweens_scroll_the_texture_and_blend_the_colour()
    {
        using var host = Fixtures.Empty();
        var sand = new Material(Color.White);
        sand.TweenTextureOffset(new Vector2(0f, 10f), 10f).SetEase(Ease.Linear);
        sand.TweenColor(new Color(0f, 0f, 0f, 0f), 1f).SetEase(Ease.Linear);
        host.StepFrames(2, 0.25f);
        // Half of the one-second blend from white to all zeros has passed, while the ten-second
        // scroll has covered 10 × 0.05 = 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), sand.Color);
        Assert.Equal(0.5f, sand.TextureOffset.Y, 1e-5f);
        // Brings the total to 10 seconds, the end of the scroll; the colour has been finished
        // since second 1 and must have stayed put.
        host.RunFor(9.5f, 0.25f);
        Assert.Equal(new Vector2(0f, 10f), sand.TextureOffset);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), sand.Color);
    }
}
