/*
 * Checks how ObjectSnapper picks up a machine under the pointer, carries it over a surface and
 * puts it back on release. Bench builds a small scene in a headless host, and PressAndHold turns a
 * press and a move into frames of pointer input that the snapper reacts to. The tests then compare
 * transforms with places worked out from the camera's rays. The last test opens the real level
 * instead and checks that no snapper is in it.
 */
using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Maths;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

public sealed class ObjectSnapperTests
{
    /// <summary>
    /// A camera looking along +z at a wall (z = 2) with two machines before it, a crate that is not a machine,
    /// and a panel over the lower left of the screen.
    /// </summary>
    private sealed class Bench : IDisposable
    {
        /// <summary>
        /// Both points are in screen pixels with y counted from the bottom, so the second one lies
        /// near the lower left corner.
        /// </summary>
        public static readonly Vector2 OnTheWall = new(540f, 1300f);
        public static readonly Vector2 OverThePanel = new(150f, 150f);

        public Bench()
        {
            Host = new HeadlessHost(new SceneList().Add("Bench", _ => Build()));
            // The first step runs Build, which fills the properties declared as null!. Nothing may
            // read them before it.
            Host.Step();
            // The screen's size is known from the first frame on.
            Cover!.Transform.Position = Camera.ScreenToWorldPoint(OverThePanel, 8f);
        }

        public HeadlessHost Host { get; }

        public Camera Camera { get; private set; } = null!;

        public ObjectSnapper Snapper { get; private set; } = null!;

        public SceneObject Left { get; private set; } = null!;

        public SceneObject Right { get; private set; } = null!;

        public SceneObject Crate { get; private set; } = null!;

        private SceneObject? Cover { get; set; }

        private void Build()
        {
            var camera = new SceneObject("Main Camera");
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera = camera.AddComponent<Camera>();

            // The wall is on the Head layer, the one in the snapper's layerMask, so it acts as the
            // surface a carried machine is held against. It is 12 high and centred on y = 0, which
            // puts its top edge at y = 6.
            var wall = new SceneObject("Wall") { Layer = GameLayers.Head };
            wall.Transform.Position = new Vector3(0f, 0f, 2f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(40f, 12f, 0.2f);

            // The two machines have different turns, neither of them the identity, so a lost or
            // mixed-up rotation shows after the release.
            Left = Block("Left Machine", GameLayers.Machine, new Vector3(-1.5f, -1f, 0f), Rotations.FromEuler(0f, 30f, 0f));
            Right = Block("Right Machine", GameLayers.Machine, new Vector3(1.5f, -1f, 0f), Rotations.FromEuler(20f, -40f, 10f));
            Crate = Block("Crate", GameLayers.Hair, new Vector3(0f, 2f, 0f), Quaternion.Identity);
            // Its place here is provisional. The constructor moves it behind the panel once screen
            // points can be turned into world points.
            Cover = Block("Under The Panel", GameLayers.Machine, Vector3.Zero, Quaternion.Identity);

            var rest = new SceneObject("Rest Point");
            // Lies apart from both machines, so a machine sent here on release would not pass for
            // one returned to its own place.
            rest.Transform.Position = new Vector3(0f, -4f, 0f);
            Snapper = new SceneObject("Snapper").AddComponent<ObjectSnapper>();
            Snapper.layerMask = LayerMask.Of(GameLayers.Head);
            Snapper.startPos = rest;

            var canvas = UiKit.Canvas("Canvas", sortOrder: 1);
            UiKit.Panel(canvas, "Panel", new Color(0f, 0f, 0f), new(Anchor.BottomLeft, x: 150f, y: 150f, side: 300f));
        }

        private static SceneObject Block(string name, int layer, Vector3 at, Quaternion turn)
        {
            var block = new SceneObject(name) { Layer = layer };
            block.Transform.Position = at;
            block.Transform.Rotation = turn;
            block.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            return block;
        }

        /// <summary>
        /// Gives the pixel at which a press aims at the object's centre, and drops the depth that
        /// the camera returns as Z.
        /// </summary>
        public Vector2 ScreenPoint(SceneObject o)
        {
            var p = Camera.WorldToScreenPoint(o.Transform.Position);
            return new Vector2(p.X, p.Y);
        }

        /// <summary>Presses at <paramref name="at"/> and holds the pointer at <paramref name="to"/> for a second.</summary>
        public void PressAndHold(Vector2 at, Vector2 to)
        {
            // The pointer arrives one frame before it presses, and the press gets a frame of its
            // own before the move, so the pick-up is handled at the first point and not at the
            // second.
            Host.PointerMove(at);
            Host.Step();
            Host.PointerDown(at);
            Host.Step();
            Host.PointerMove(to);
            Host.RunFor(1f);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Each_machine_goes_back_where_it_was_picked_up_as_it_was_turned()
    {
        using var bench = new Bench();
        // One snapper carries both machines in turn, so a pick-up place left over from the first
        // would send the second to the wrong spot.
        foreach (var machine in new[] { bench.Left, bench.Right })
        {
            var (at, turn) = (machine.Transform.Position, machine.Transform.Rotation);
            bench.PressAndHold(bench.ScreenPoint(machine), Bench.OnTheWall);
            Assert.Same(machine, bench.Snapper.objectToMove);
            // Without this check, a machine that never left its place would pass the comparisons
            // after the release.
            Assert.True(Vector3.Distance(at, machine.Transform.Position) > 1f, $"{machine.Name} was not carried");

            bench.Host.PointerUp();
            bench.Host.Step();
            Assert.Null(bench.Snapper.objectToMove);
            Assert.Equal(at, machine.Transform.Position);
            Assert.Equal(turn, machine.Transform.Rotation);
        }
    }

    [Fact]
    public void A_carried_machine_is_held_off_the_surface_facing_it_and_floats_in_front_of_the_camera_off_it()
    {
        using var bench = new Bench();
        bench.PressAndHold(bench.ScreenPoint(bench.Left), Bench.OnTheWall);
        // It slides there quickly and turns slowly.
        bench.Host.RunFor(5f);
        var hit = bench.Camera.ScreenPointToRay(Bench.OnTheWall);
        // Finds where the ray meets the wall's front face. The wall's centre is at z = 2 and it is
        // 0.2 thick, so the face is at 2 - 0.1 = 1.9, and the division gives the distance along
        // the ray to that plane.
        var onWall = hit.Origin + hit.Direction * ((1.9f - hit.Origin.Z) / hit.Direction.Z);

        var held = bench.Left.Transform;
        // The machine is expected minDistance in front of the face, towards the camera, which
        // looks along +z.
        Assert.True(Vector3.Distance(onWall - Vector3.UnitZ * bench.Snapper.minDistance, held.Position) < 0.01f, $"held at {held.Position}");
        Assert.True(Vector3.Dot(held.Forward, Vector3.UnitZ) > 0.99f, "the machine does not face the wall");

        // Above the wall's top edge the ray meets nothing.
        var offWall = new Vector2(540f, 1900f);
        bench.Host.PointerMove(offWall);
        bench.Host.RunFor(2f);
        // With no surface under the pointer, the machine hangs 10 units in front of the camera,
        // the same depth at which the machines stand at the start.
        Assert.True(Vector3.Distance(bench.Camera.ScreenToWorldPoint(offWall, 10f), held.Position) < 0.01f, $"floats at {held.Position}");
    }

    [Theory]
    [InlineData("a machine under a panel")]
    [InlineData("an object that is not a machine")]
    [InlineData("nothing")]
    public void A_press_picks_up_only_a_machine_the_screen_leaves_uncovered(string pressed)
    {
        using var bench = new Bench();
        var at = pressed switch
        {
            "a machine under a panel" => Bench.OverThePanel,
            "an object that is not a machine" => bench.ScreenPoint(bench.Crate),
            _ => new Vector2(1000f, 1000f),
        };
        // Records every object and not just the pressed one, so that anything moved by mistake
        // shows. The comparison also needs the objects to stay the same in number and order.
        var places = bench.Host.Runtime.Objects.Select(o => o.Transform.Position).ToList();
        bench.PressAndHold(at, Bench.OnTheWall);

        Assert.Null(bench.Snapper.objectToMove);
        Assert.Equal(places, bench.Host.Runtime.Objects.Select(o => o.Transform.Position).ToList());
    }

    [Fact]
    public void The_level_with_its_tools_carries_no_snapper()
    {
        using var host = GameHost.OpenLevel();

        // Inactive objects are searched too, so a snapper that is merely switched off would be
        // found as well.
        Assert.Empty(host.Runtime.FindAll<ObjectSnapper>(includeInactive: true));
    }
}
