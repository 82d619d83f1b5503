/*
 * Checks OrbitMovement on a bench whose scenes are all alike, so that a difference between cases
 * comes from the scene's name, the flags or the input. Bench loads the chosen scene, and Press and
 * Drag feed it pointer input frame by frame. The tests compare the camera's stored distance and
 * angles with where it really stands. They cover the machine flags per scene, the zoom and pitch
 * limits, the top left corner where a press is ignored, a missing target and the angle clamp.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;
using Chairside.Game.Creative;
using Chairside.Game.LevelPlay;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

public sealed class OrbitMovementTests
{
    private static readonly Vector2 Middle = new(540f, 960f);

    /// <summary>
    /// Every scene of the build list holds the same bench: a camera orbiting a target 10 units away, a level
    /// session (asleep: only its flag matters) and the creative session.
    /// </summary>
    private sealed class Bench : IDisposable
    {
        public Bench(GameScene scene, float dpi = 160f)
        {
            var list = new SceneList();
            // The host starts at the BuildIndex of the wanted scene, so the list holds the whole
            // range of scenes and not just the one under test.
            foreach (var s in new[] { GameScene.Boot, GameScene.MainMenu, GameScene.Saloon, GameScene.Spare, GameScene.Level, GameScene.CreativeMode })
            {
                list.Add(s, _ => Build());
            }
            Host = new HeadlessHost(list, startScene: scene.BuildIndex);
            // Set before the first step, so that no frame runs at another screen density.
            Host.Input.Dpi = dpi;
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public OrbitMovement Orbit { get; private set; } = null!;

        public GameManager Session { get; private set; } = null!;

        public CreativeManager Creative { get; private set; } = null!;

        /// <summary>
        /// Measured from the transforms, unlike Orbit.distance, which can change while the camera
        /// stays put. It needs a target and fails without one.
        /// </summary>
        public float DistanceShown => Vector3.Distance(Orbit.target!.Transform.Position, Orbit.Transform.Position);

        private void Build()
        {
            var target = new SceneObject("Customer");
            target.Transform.Position = new Vector3(0f, 1f, 0f);
            var camera = new SceneObject("Main Camera");
            // Stands at the target's height and 10 units away, so the start already matches the
            // distance of 10 that the tests count from.
            camera.Transform.Position = new Vector3(0f, 1f, -10f);
            camera.AddComponent<Camera>();
            Orbit = camera.AddComponent<OrbitMovement>();
            Orbit.target = target;
            Session = new SceneObject("Session").AddComponent<GameManager>();
            Session.Enabled = false;
            Creative = new SceneObject("Creative").AddComponent<CreativeManager>();
        }

        /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="by"/> pixels over a few frames, releases.</summary>
        public void Drag(Vector2 from, Vector2 by)
        {
            Press(from);
            for (int i = 1; i <= 4; i++)
            {
                // Each position is reckoned from the starting point. A drag by 200 pixels passes
                // through 50, 100, 150 and 200, and the last one is reached exactly.
                Host.PointerMove(from + by * i / 4f);
                Host.Step();
            }
            Host.PointerUp();
            Host.Step();
        }

        /// <summary>The pointer comes to <paramref name="at"/> and presses there, as a mouse does.</summary>
        public void Press(Vector2 at)
        {
            Host.PointerMove(at);
            Host.Step();
            Host.PointerDown(at);
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// In the level and creative scenes one flag is set at a time, to show which of them counts. In
    /// the other two scenes both are set, and neither may hold the view.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> MachinesInUse => new()
    {
        // scene, level session's flag, creative session's flag, the view holds still
        { GameScene.Level.Name, true, false, true },
        { GameScene.Level.Name, false, true, false },
        { GameScene.CreativeMode.Name, false, true, true },
        { GameScene.CreativeMode.Name, true, false, false },
        { GameScene.Spare.Name, true, true, false },
        { GameScene.Saloon.Name, true, true, false },
    };

    [Theory]
    [MemberData(nameof(MachinesInUse))]
    public void A_machine_in_use_holds_the_view_only_in_its_own_scene(string scene, bool levelFlag, bool creativeFlag, bool still)
    {
        using var bench = new Bench(Scene(scene));
        bench.Session._usingMachine = levelFlag;
        bench.Creative.machineUsing = creativeFlag;
        var before = bench.Orbit.Transform.Position;
        bench.Drag(Middle, new Vector2(200f, 80f));
        bench.Host.Input.Scroll(1f);
        bench.Host.Step();

        Assert.Equal(still, before == bench.Orbit.Transform.Position);
        // One notch is worth 2 units, so a free view goes from 10 to 8 and a held one keeps its
        // 10.
        Assert.Equal(still ? 10f : 8f, bench.Orbit.distance, 3);
    }

    /// <summary>
    /// Starting from 10 with 2 units a notch, 2 notches give 6. 4.5 notches would give 1 and stop
    /// at the limit of 2, and -100 would give 210 and stop at 30.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f)]
    [InlineData(4.5f, 2f)]
    [InlineData(-100f, 30f)]
    public void The_wheel_keeps_the_distance_within_its_limits_in_the_frame_it_turns(float scroll, float shown)
    {
        using var bench = new Bench(GameScene.Level);
        bench.Host.Input.Scroll(scroll);
        bench.Host.Step();

        Assert.Equal(shown, bench.Orbit.distance, 3);
        // A single step has run, so the camera must already stand at the new distance and not
        // catch up a frame later.
        Assert.Equal(shown, bench.DistanceShown, 3);
    }

    /// <summary>
    /// At 160 dpi the corner ends between 370 and 390 pixels from the left and between 240 and 260
    /// from the top. At 400 dpi it is larger, with its side edge between 750 and 770. Being outside
    /// in one direction is enough for the view to turn.
    /// </summary>
    [Theory]
    [InlineData(160f, 370f, 240f, false)]
    [InlineData(160f, 390f, 240f, true)]
    [InlineData(160f, 370f, 260f, true)]
    [InlineData(400f, 750f, 490f, false)]
    [InlineData(400f, 770f, 240f, true)]
    public void A_drag_from_the_top_left_corner_does_not_turn_the_view(float dpi, float fromLeft, float fromTop, bool turns)
    {
        using var bench = new Bench(GameScene.Level, dpi);
        var before = bench.Orbit.Transform.Position;
        // Pointer y counts up from the bottom of a screen 1920 pixels high, so the distance from
        // the top is subtracted.
        bench.Press(new Vector2(fromLeft, 1920f - fromTop));
        // Held still in the corner, the pointer moves a little within it.
        bench.Host.PointerMove(new Vector2(fromLeft - 5f, 1920f - fromTop));
        bench.Host.Input.Scroll(1f);
        bench.Host.Step();

        Assert.Equal(turns, before != bench.Orbit.Transform.Position);
        // The wheel is turned during the press as well, and a press in the corner must keep the
        // camera from moving nearer too.
        Assert.Equal(turns ? 8f : 10f, bench.DistanceShown, 3);
    }

    [Fact]
    public void Pitch_stays_within_its_limits_while_yaw_goes_all_the_way_round()
    {
        using var bench = new Bench(GameScene.Level);
        var orbit = bench.Orbit;
        // Dragging down raises the pitch and dragging up lowers it. Both drags are long enough to
        // run into the limit, and the second is twice as long because it starts from the opposite
        // one.
        bench.Drag(Middle, new Vector2(0f, -3000f));
        Assert.Equal(orbit.yMaxLimit, orbit.y, 3);
        bench.Drag(Middle, new Vector2(0f, 6000f));
        Assert.Equal(orbit.yMinLimit, orbit.y, 3);
        for (int i = 0; i < 4; i++)
        {
            bench.Drag(Middle, new Vector2(3000f, 0f));
        }

        // Yaw adds up over the four drags and is not brought back below 360, unlike the pitch,
        // which is clamped.
        Assert.True(orbit.x > 360f, $"yaw {orbit.x}");
        var toTarget = Vector3.Normalize(orbit.target!.Transform.Position - orbit.Transform.Position);
        // A dot product of 0.999 allows a deviation of about 2.6 degrees.
        Assert.True(Vector3.Dot(toTarget, orbit.Transform.Forward) > 0.999f, "the camera does not face its target");
        Assert.Equal(10f, bench.DistanceShown, 3);
    }

    [Fact]
    public void Without_a_target_the_wheel_still_sets_the_distance_but_nothing_moves()
    {
        using var bench = new Bench(GameScene.Level);
        // Removed after the first frame, so the camera has already been placed once and must now
        // stay there.
        bench.Orbit.target = null;
        var before = bench.Orbit.Transform.Position;
        bench.Drag(Middle, new Vector2(200f, 0f));
        bench.Host.Input.Scroll(1f);
        bench.Host.Step();

        Assert.Equal(before, bench.Orbit.Transform.Position);
        Assert.Equal(8f, bench.Orbit.distance, 3);
    }

    /// <summary>
    /// -370 + 360 = -10 is in range and stays. -400 + 360 = -40 is still too low and becomes -20.
    /// 100 and -30 are within a full circle, so they are clamped without a wrap.
    /// </summary>
    [Theory]
    [InlineData(-370f, -10f)]
    [InlineData(370f, 10f)]
    [InlineData(100f, 80f)]
    [InlineData(-30f, -20f)]
    [InlineData(45f, 45f)]
    [InlineData(-400f, -20f)]
    public void ClampAngle_wraps_a_turn_past_a_full_circle_once_then_clamps(float angle, float expected) =>
        Assert.Equal(expected, OrbitMovement.ClampAngle(angle, -20f, 80f), 3);

    /// <summary>
    /// Turns a row's scene name back into the scene. A name outside these four makes Single throw,
    /// so a new row for another scene needs an entry here.
    /// </summary>
    private static GameScene Scene(string name) =>
        new[] { GameScene.Saloon, GameScene.Spare, GameScene.Level, GameScene.CreativeMode }.Single(s => s.Name == name);
}
