/*
 * Checks OrbitCamera inside a level: dragging circles the customer, the wheel changes the
 * distance, and a machine in use freezes both. LevelFixture supplies the host and the session,
 * whose camOrbit is the camera under test. The camera has a target once WaitForCustomer has run,
 * so Scene calls it, while the test without a target leaves it out. One test opens the full level
 * to check the zoom and the room limits set up there.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Game.Creative;
using Chairside.Game.LevelPlay;
using Chairside.Game.Scenes.LevelScreen;
using Chairside.Game.Shell;
using Chairside.Game.Tests.LevelPlay;
using Chairside.Game.Tests.Play;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

public sealed class OrbitCameraTests
{
    /// <summary>
    /// The caller owns the returned level and has to dispose it, which the tests do with a using on
    /// a discard-like local.
    /// </summary>
    private static (LevelFixture Level, OrbitCamera Orbit) Scene()
    {
        var level = LevelFixture.Start();
        var orbit = GameManager.instance!.camOrbit!;
        level.WaitForCustomer();
        return (level, orbit);
    }

    /// <summary>
    /// Makes a purely horizontal drag, with a frame each for the press, the move and the release,
    /// so that the camera sees them as separate events.
    /// </summary>
    private static void Drag(LevelFixture level, float pixels)
    {
        level.Host.PointerDown(new Vector2(500f, 900f));
        level.Host.Step();
        level.Host.PointerMove(new Vector2(500f + pixels, 900f));
        level.Host.Step();
        level.Host.PointerUp();
        level.Host.Step();
    }

    [Fact]
    public void Dragging_turns_the_view_around_the_customer_at_the_set_distance()
    {
        var (level, orbit) = Scene();
        using var _ = level;
        var before = orbit.Transform.Position;
        Drag(level, 200f);

        var target = orbit.target!.Transform.Position;
        Assert.NotEqual(before, orbit.Transform.Position);
        Assert.Equal(10f, Vector3.Distance(target, orbit.Transform.Position), 3);
        // Comparing the two unit vectors shows that the camera looks straight at the target and
        // has not just moved along the circle.
        Assert.True(Vector3.Distance(Vector3.Normalize(target - orbit.Transform.Position), orbit.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void The_wheel_moves_the_view_nearer_within_its_limits()
    {
        var (level, orbit) = Scene();
        using var _ = level;
        // One notch takes the distance from 10 to 5. Ten more would go far below zero, so the
        // second result has to be the lower limit.
        level.Host.Input.Scroll(1f);
        level.Host.Step();

        Assert.Equal(5f, orbit.distance, 3);
        level.Host.Input.Scroll(10f);
        level.Host.Step();
        Assert.Equal(orbit.distanceMin, orbit.distance, 3);
    }

    [Fact]
    public void A_machine_in_use_in_the_level_holds_the_view_still()
    {
        var (level, orbit) = Scene();
        using var _ = level;
        // Lets the camera take its place around the customer before the position is recorded, so
        // that settling is not mistaken for movement.
        level.Host.Step();
        var before = orbit.Transform.Position;
        GameManager.instance!._usingMachine = true;
        Drag(level, 300f);
        level.Host.Input.Scroll(1f);
        level.Host.Step();

        Assert.Equal(before, orbit.Transform.Position);
        Assert.Equal(10f, orbit.distance);
    }

    /// <summary>
    /// Exactly one flag is set in each row. The creative session's flag must hold the view here,
    /// and the level's must not.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void In_the_creative_scene_the_creative_sessions_machine_holds_the_view_still(bool levelFlag, bool creativeFlag, bool still)
    {
        var level = LevelFixture.Start(startScene: GameScene.CreativeMode,
            extra: (_, _) => new SceneObject("Creative").AddComponent<CreativeManager>());
        using var _ = level;
        var orbit = GameManager.instance!.camOrbit!;
        level.WaitForCustomer();
        level.Host.Step();
        var before = orbit.Transform.Position;
        GameManager.instance!._usingMachine = levelFlag;
        CreativeManager.instance!.machineUsing = creativeFlag;
        Drag(level, 300f);

        Assert.Equal(still, before == orbit.Transform.Position);
    }

    [Fact]
    public void In_the_level_the_camera_zooms_a_step_a_notch_and_stays_inside_the_salon_however_it_turns()
    {
        using var host = GameHost.OpenLevel();
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        var orbit = GameManager.instance!.camOrbit!;
        float start = orbit.distance;
        host.Input.Scroll(-1f);
        host.Step();
        float step = orbit.distance - start;
        // The full level uses a finer zoom than the fixture, where one notch is worth 5 units.
        Assert.InRange(step, 0.3f, 1.5f);

        // Zooms out as far as the limit allows, the distance at which the camera is most likely to
        // leave the room.
        host.Input.Scroll(-50f);
        host.Step();
        var inside = SalonBackdrop.RoomHalfSize - 0.5f;
        for (int yaw = 0; yaw < 360; yaw += 15)
        {
            foreach (float pitch in new[] { orbit.yMinLimit, 0f, orbit.yMaxLimit })
            {
                // No frame runs between this and the reading of the position, so setting View has
                // to place the camera at once. The loops try 24 yaws with 3 pitches, which makes
                // 72 views.
                orbit.View = new Vector2(yaw, pitch);
                var p = orbit.Transform.Position;
                Assert.True(MathF.Abs(p.X) < inside && MathF.Abs(p.Z) < inside && p.Y < SalonBackdrop.RoomHalfSize,
                    $"at yaw {yaw}, pitch {pitch} the camera stands at {p}, outside the salon");
            }
        }
    }

    [Fact]
    public void Without_a_target_the_view_stays_where_the_scene_put_it()
    {
        var level = LevelFixture.Start();
        using var _ = level;
        var orbit = GameManager.instance!.camOrbit!;
        // An arbitrary place off any orbit, so that a camera that moved itself would be noticed.
        orbit.Transform.Position = new Vector3(1f, 2f, 3f);
        Drag(level, 300f);

        Assert.Null(orbit.target);
        Assert.Equal(new Vector3(1f, 2f, 3f), orbit.Transform.Position);
    }
}
