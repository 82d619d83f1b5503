/*
 * Checks that bodies report a contact when their shapes start to overlap and again when they part.
 * Every body carries a ContactProbe that writes into one journal shared by the test, so a single
 * list shows which side heard what, and in which order. The tests move, turn or deactivate bodies,
 * step the host so that contacts are worked out, and then compare the journal.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

public class Body2DTests
{
    /// <summary>
    /// The box is 100 by 100 with its lower-left corner at (x, y).
    /// </summary>
    private static SceneObject Body(UiScene scene, string name, float x, float y, List<string> journal)
    {
        var obj = scene.Box(name, x, y, 100f, 100f);
        obj.AddComponent<Body2D>();
        obj.AddComponent<ContactProbe>().Journal = journal;
        return obj;
    }

    [Fact]
    public void Overlapping_bodies_begin_and_end_a_contact_on_both_objects_once()
    {
        var journal = new List<string>();
        using var scene = UiScene.Create();
        var a = Body(scene, "a", 0f, 0f, journal);
        Body(scene, "b", 300f, 0f, journal);
        scene.Host.Step();
        Assert.Empty(journal);

        // Now a covers x 250 to 350 and b covers 300 to 400. The contact lasts for three steps but
        // may be reported only on the first.
        RectTransform.Of(a).AnchoredPosition = new Vector2(250f, 50f);
        scene.Host.StepFrames(3);
        // At x 200 the right edge of a lies exactly on the left edge of b, and edges that merely
        // touch count as apart.
        RectTransform.Of(a).AnchoredPosition = new Vector2(200f, 0f);
        scene.Host.Step();

        Assert.Equal(new[] { "a+b", "b+a", "a-b", "b-a" }, journal);
    }

    [Fact]
    public void Deactivating_a_touching_body_ends_the_contact_for_the_other_one_only()
    {
        var journal = new List<string>();
        using var scene = UiScene.Create();
        var a = Body(scene, "a", 0f, 0f, journal);
        Body(scene, "b", 50f, 50f, journal);
        scene.Host.StepFrames(2);
        journal.Clear();

        // The inactive object hears nothing, so only "b-a" is logged. Once it is active again, the
        // contact begins anew for both.
        a.SetActive(false);
        scene.Host.StepFrames(2);
        a.SetActive(true);
        scene.Host.StepFrames(2);

        Assert.Equal(new[] { "b-a", "a+b", "b+a" }, journal);
    }

    [Fact]
    public void Turned_boxes_whose_bounds_overlap_but_shapes_do_not_are_not_in_contact()
    {
        var journal = new List<string>();
        using var scene = UiScene.Create();
        var a = Body(scene, "a", 0f, 0f, journal);
        var b = Body(scene, "b", 115f, 115f, journal);
        // A diamond (the square turned by 45°) about its own centre reaches just short of the other square.
        RectTransform.Of(a).Pivot = new Vector2(0.5f, 0.5f);
        RectTransform.Of(a).AnchoredPosition = new Vector2(50f, 50f);
        a.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // The diamond reaches 70.7 from its centre, so its bounds end at 120.7 and overlap b,
        // which starts at 115. Its slanted side, however, passes b's corner at a distance. With b
        // at 80 the corner lies 30 + 30 = 60 from the centre, measured along the axes, which is
        // less than 70.7 and therefore inside.
        scene.Host.StepFrames(2);
        Assert.Empty(journal);

        RectTransform.Of(b).AnchoredPosition = new Vector2(80f, 80f);
        scene.Host.StepFrames(2);
        Assert.Equal(new[] { "a+b", "b+a" }, journal);
    }

    /// <summary>
    /// Logs the hearer first: "a+b" means that a was told of a contact with b, "a-b" that a was
    /// told of its end.
    /// </summary>
    private sealed class ContactProbe : Component
    {
        public List<string> Journal { get; set; } = new();

        protected override void OnContact2DBegin(SceneObject other) => Journal.Add($"{Name}+{other.Name}");

        protected override void OnContact2DEnd(SceneObject other) => Journal.Add($"{Name}-{other.Name}");
    }
}
