/*
 * Builds scenes where a contact or press already exists before a component has started, then
 * checks that its event hooks wait for Start. Within a frame, pointer and contact phases come
 * before Start, so the tests step further frames to see later events arrive. HookJournal writes
 * each hook to a list shared across the scene, which makes the order between objects visible. The
 * last test calls hooks directly and expects the component itself to refuse them.
 */
using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.Objects;

/// <summary>Pointer, UI pointer, trigger and 2D contact hooks reach a component only once it has started.</summary>
public class HookDeliveryTests
{
    private static readonly Vector2 Centre = new(540f, 960f);

    [Fact]
    public void Colliders_built_touching_in_a_scene_start_before_they_meet()
    {
        var journal = new List<string>();
        using var host = Fixtures.Host(_ =>
        {
            // Both boxes stay at the origin, so they overlap from the beginning. One trigger of
            // the pair is enough for both sides to get an enter.
            Collider("A", journal).IsTrigger = true;
            Collider("B", journal);
        });

        // The first frame checks contacts before it starts anything, so the enters belong to the
        // second.
        host.StepFrames(2);

        Assert.Equal(new[] { "A start", "B start", "A enter B", "B enter A" }, journal);
    }

    [Fact]
    public void A_collider_spawned_into_a_blade_in_an_update_meets_it_after_its_start()
    {
        var journal = new List<string>();
        using var host = Fixtures.Host(_ =>
        {
            Collider("blade", journal).IsTrigger = true;
            // The strand appears during Update, after that frame's contact and Start phases have
            // passed.
            new SceneObject("spawner").AddComponent<Spawner>().Spawn = () => Collider("strand", journal);
        });

        // Frame one starts the blade and spawns the strand, frame two starts the strand, and frame
        // three reports the contact.
        host.StepFrames(3);

        Assert.Equal(new[] { "blade start", "strand start", "blade enter strand", "strand enter blade" }, journal);
    }

    [Fact]
    public void A_press_on_a_collider_not_yet_started_reaches_it_only_from_its_start()
    {
        var journal = new List<string>();
        using var host = Fixtures.Host(_ =>
        {
            new SceneObject("Camera").AddComponent<Camera>();
            var box = Collider("box", journal);
            box.Transform.Position = new Vector3(0f, 0f, 5f);
        });

        // Pressed before any frame has run, so the press is handled in frame one ahead of the
        // box's Start.
        host.PointerDown(Centre);
        host.StepFrames(2);
        host.PointerUp();
        host.Step();

        // The missed down is not replayed, but the box is still held: it gets a drag in the second
        // frame and then the up.
        Assert.Equal(new[] { "box start", "box drag", "box up" }, journal);
    }

    [Fact]
    public void A_ui_press_on_an_element_not_yet_started_reaches_it_only_from_its_start()
    {
        var journal = new List<string>();
        using var host = OnCanvas(canvas =>
        {
            var panel = new SceneObject("panel", canvas);
            // Anchors from zero to one stretch the panel over its canvas, so the press at Centre
            // lands on it.
            var rect = RectTransform.Of(panel);
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            panel.AddComponent<Image>();
            panel.AddComponent<HookJournal>().Journal = journal;
        });

        host.PointerDown(Centre);
        host.Step();
        host.PointerUp();
        host.Step();

        // Frame one handles the press and only then starts the panel, so there is no ui down; the
        // release in frame two is delivered.
        Assert.Equal(new[] { "panel start", "panel ui up" }, journal);
    }

    [Fact]
    public void Bodies_built_touching_start_before_their_contact_begins()
    {
        var journal = new List<string>();
        using var host = OnCanvas(canvas =>
        {
            foreach (var name in new[] { "a", "b" })
            {
                var body = new SceneObject(name, canvas);
                // Neither body is moved, so two 100 by 100 rectangles lie on top of each other
                // from the start.
                RectTransform.Of(body).SizeDelta = new Vector2(100f, 100f);
                body.AddComponent<Body2D>();
                body.AddComponent<HookJournal>().Journal = journal;
            }
        });

        host.StepFrames(3);

        Assert.Equal(new[] { "a start", "b start", "a begin b", "b begin a" }, journal);
    }

    // Each case calls a hook the component is not due for, as a faulty engine would.
    [Theory]
    [InlineData("Awake", true)]
    [InlineData("Start", true)]
    [InlineData("Update", false)]
    [InlineData("OnPointerDown", false)]
    [InlineData("OnUiPointerUp", false)]
    [InlineData("OnTriggerEnter", false)]
    [InlineData("OnContact2DBegin", false)]
    [InlineData("OnTriggerExit", true)]
    public void A_hook_called_out_of_order_throws_naming_it(string hook, bool started)
    {
        // The host is stepped once while empty, so objects made afterwards are awake but not
        // started until the next step.
        using var host = Fixtures.Empty();
        host.Step();
        var obj = new SceneObject("probe");
        var component = obj.AddComponent<HookJournal>();
        var other = new SceneObject("other").AddComponent<BoxCollider>();
        if (started)
        {
            // Starts the probe. For Awake and Start the mistake is then a second call, so it stays
            // enabled; for OnTriggerExit the mistake is a call while disabled.
            host.Step();
            // Started, but disabled: events are no longer due either.
            component.Enabled = hook is "Awake" or "Start";
            // Removes the entry written by the real Start, so the final check sees only what the
            // refused call might have added.
            component.Journal.Clear();
        }
        // The last arm takes any name not listed above it, so a new hook case needs its own arm.
        Action call = hook switch
        {
            "Awake" => component.InvokeAwake,
            "Start" => component.InvokeStart,
            "Update" => component.InvokeUpdate,
            "OnPointerDown" => component.InvokeOnPointerDown,
            "OnUiPointerUp" => component.InvokeOnUiPointerUp,
            "OnTriggerEnter" => () => component.InvokeOnTriggerEnter(other),
            "OnTriggerExit" => () => component.InvokeOnTriggerExit(other),
            _ => () => component.InvokeOnContact2DBegin(other.SceneObject),
        };

        var error = Assert.Throws<InvalidOperationException>(call);

        // The trailing space makes the message name the whole hook, not merely a longer word that
        // begins the same way.
        Assert.StartsWith(hook + " ", error.Message);
        Assert.Empty(component.Journal);
    }

    /// <summary>
    /// Makes a host with a single scene holding a canvas; build runs inside the scene builder, so
    /// its objects exist before the first frame.
    /// </summary>
    private static HeadlessHost OnCanvas(Action<SceneObject> build) => new(new SceneList().Add("Ui", _ =>
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        build(canvas);
    }));

    /// <summary>
    /// Places a box at the origin, so any two made here touch unless the caller moves one. The
    /// journal is set before Start can write to it.
    /// </summary>
    private static BoxCollider Collider(string name, List<string> journal)
    {
        var box = new SceneObject(name).AddComponent<BoxCollider>();
        box.AddComponent<HookJournal>().Journal = journal;
        return box;
    }

    private sealed class Spawner : Component
    {
        public Action? Spawn { get; set; }

        protected override void Update()
        {
            Spawn?.Invoke();
            // Cleared after the call so that later updates do not spawn again.
            Spawn = null;
        }
    }

    /// <summary>
    /// Also records exits, ends and ui downs, so an unexpected one shows up as an extra entry in
    /// the exact comparisons.
    /// </summary>
    private sealed class HookJournal : Component
    {
        public List<string> Journal { get; set; } = new();

        protected override void Start() => Journal.Add($"{Name} start");

        protected override void OnTriggerEnter(Collider other) => Journal.Add($"{Name} enter {other.Name}");

        protected override void OnTriggerExit(Collider other) => Journal.Add($"{Name} exit {other.Name}");

        protected override void OnPointerDown() => Journal.Add($"{Name} down");

        protected override void OnPointerDrag() => Journal.Add($"{Name} drag");

        protected override void OnPointerUp() => Journal.Add($"{Name} up");

        protected override void OnUiPointerDown() => Journal.Add($"{Name} ui down");

        protected override void OnUiPointerUp() => Journal.Add($"{Name} ui up");

        protected override void OnContact2DBegin(SceneObject other) => Journal.Add($"{Name} begin {other.Name}");

        protected override void OnContact2DEnd(SceneObject other) => Journal.Add($"{Name} end {other.Name}");
    }
}
