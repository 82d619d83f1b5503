using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Game.LevelPlay;
using Chairside.Game.Tests.LevelPlay;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

public sealed class OrbitCameraTests
{
    private static (LevelFixture Level, OrbitCamera Orbit) Scene()
    {
        var level = LevelFixture.Start();
        var orbit = GameManager.instance!.camOrbit!;
        level.WaitForCustomer();
        return (level, orbit);
    }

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
        Assert.True(Vector3.Distance(Vector3.Normalize(target - orbit.Transform.Position), orbit.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void The_wheel_moves_the_view_nearer_within_its_limits()
    {
        var (level, orbit) = Scene();
        using var _ = level;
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
        level.Host.Step();
        var before = orbit.Transform.Position;
        GameManager.instance!._usingMachine = true;
        Drag(level, 300f);
        level.Host.Input.Scroll(1f);
        level.Host.Step();

        Assert.Equal(before, orbit.Transform.Position);
        Assert.Equal(10f, orbit.distance);
    }

    [Fact]
    public void Without_a_target_the_view_stays_where_the_scene_put_it()
    {
        var level = LevelFixture.Start();
        using var _ = level;
        var orbit = GameManager.instance!.camOrbit!;
        orbit.Transform.Position = new Vector3(1f, 2f, 3f);
        Drag(level, 300f);

        Assert.Null(orbit.target);
        Assert.Equal(new Vector3(1f, 2f, 3f), orbit.Transform.Position);
    }
}
