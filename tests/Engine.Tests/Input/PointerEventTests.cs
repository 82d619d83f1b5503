/*
 * Checks which object receives pointer down, drag and up when a press lands in a 3D scene,
 * including a UI panel placed over it. Stage builds a camera and two boxes that share one journal
 * list. Each test then queues pointer input on the host, steps frames so the input is handled, and
 * compares the journal with the exact sequence expected. A missing, extra or reordered hook
 * therefore fails the test.
 */
using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.Input;

public class PointerEventTests
{
    /// <summary>
    /// Screen point whose line of sight runs through both boxes, which sit on the z axis at x = 0,
    /// y = 0.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>A camera at the origin looking along +z at a near and a far box on the same line of sight.</summary>
    private static HeadlessHost Stage(List<string> journal)
    {
        var host = Fixtures.Host(_ =>
        {
            new SceneObject("Camera").AddComponent<Camera>();
            Box("near", 5f, journal);
            Box("far", 8f, journal);
        });
        // One frame runs before any input, so the recorders have started and can receive pointer
        // hooks.
        host.Step();
        return host;
    }

    private static void Box(string name, float z, List<string> journal)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(0f, 0f, z);
        o.AddComponent<BoxCollider>();
        o.AddComponent<PointerRecorder>().Journal = journal;
    }

    [Fact]
    public void Down_goes_to_the_nearest_collider_drag_follows_it_anywhere_and_up_ends_it()
    {
        var journal = new List<string>();
        using var host = Stage(journal);
        host.PointerDown(Centre);
        host.Step();
        // The move leaves both boxes, yet the held box keeps the drag. The five steps give down,
        // drag, drag, up and nothing, so a drag comes once per held frame even without movement.
        host.PointerMove(new Vector2(10f, 10f));
        host.Step();
        host.Step();
        host.PointerUp();
        host.Step();
        host.Step();
        Assert.Equal(new[] { "near down", "near drag", "near drag", "near up" }, journal);
    }

    [Fact]
    public void A_press_on_nothing_sends_nothing_even_when_the_pointer_then_moves_onto_a_collider()
    {
        var journal = new List<string>();
        using var host = Stage(journal);
        host.PointerDown(new Vector2(10f, 10f));
        host.Step();
        host.PointerMove(Centre);
        // Three frames over the boxes with the pointer held would show a late down or drag, since
        // the target is settled by where the press began.
        host.StepFrames(3);
        host.PointerUp();
        host.Step();
        Assert.Empty(journal);
    }

    [Fact]
    public void A_deactivated_object_gets_no_pointer_events_and_the_press_passes_to_what_lies_behind()
    {
        var journal = new List<string>();
        using var host = Stage(journal);
        host.Find("near").SetActive(false);
        host.Tap(Centre);
        Assert.Equal(new[] { "far down", "far up" }, journal);
    }

    [Fact]
    public void An_object_deactivated_while_held_gets_no_more_drags_or_up()
    {
        var journal = new List<string>();
        using var host = Stage(journal);
        host.PointerDown(Centre);
        host.Step();
        // The box is switched off between down and up, so the hold ends silently and the far box
        // does not inherit it.
        host.Find("near").SetActive(false);
        host.StepFrames(2);
        host.PointerUp();
        host.Step();
        Assert.Equal(new[] { "near down" }, journal);
    }

    [Fact]
    public void A_ui_element_that_takes_the_pointer_blocks_the_press()
    {
        var journal = new List<string>();
        using var host = Stage(journal);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Panel", canvas);
        var rect = panel.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        panel.AddComponent<Image>().RaycastTarget = true;
        // The canvas is created after the host's first frame, so it gets frames of its own before
        // the tap.
        host.StepFrames(2);
        host.Tap(Centre);
        Assert.Empty(journal);
        // Only this flag changes between the two taps, so the panel still covers the view but no
        // longer stops the press.
        panel.GetComponent<Image>()!.RaycastTarget = false;
        host.Tap(Centre);
        Assert.Equal(new[] { "near down", "near up" }, journal);
    }

    private sealed class PointerRecorder : Component
    {
        public List<string> Journal { get; set; } = new();

        protected override void OnPointerDown() => Journal.Add(Name + " down");

        protected override void OnPointerDrag() => Journal.Add(Name + " drag");

        protected override void OnPointerUp() => Journal.Add(Name + " up");
    }
}
