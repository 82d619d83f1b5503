/*
 * Tests when the UI system redoes its layout, by watching its two layout counters and a text dump
 * of its draw list. The constructor builds a small scene and steps once, so each test starts from
 * a settled layout. One test changes objects outside the UI and expects the counters to stand
 * still. The other applies one named change through Apply, expects the counters to rise, and
 * compares the dump with the one a forced new layout gives.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

/// <summary>The UI is laid out again when, and only when, something the layout reads has changed.</summary>
public sealed class LayoutRebuildTests : IDisposable
{
    private readonly UiScene scene = UiScene.Create();
    /// <summary>
    /// Carries a canvas group, so the group cases act on the panel and show in the child below it.
    /// </summary>
    private readonly SceneObject panel;
    private readonly SceneObject child;
    private readonly SceneObject hidden;
    private readonly SceneObject prop;

    public LayoutRebuildTests()
    {
        panel = scene.Box("panel", 100f, 200f, 400f, 300f);
        panel.AddComponent<CanvasGroup>();
        child = scene.Box("child", 10f, 20f, 100f, 50f, panel);
        child.AddComponent<Button>();
        // Starts inactive so that the "activated" case has something to bring into the layout.
        hidden = scene.Box("hidden", 0f, 0f, 60f, 60f);
        hidden.SetActive(false);
        // A 3D object outside the UI: its moves and comings and goings are not the layout's business.
        prop = new SceneObject("prop");
        scene.Host.Step();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Frames_in_which_only_the_3d_world_changes_do_no_layout_work()
    {
        // Full and partial layouts are added together, since either one would be layout work.
        int before = scene.Ui.Layouts + scene.Ui.PartialLayouts;
        for (int i = 0; i < 10; i++)
        {
            prop.Transform.LocalPosition = new Vector3(i, 0, 0);
            prop.SetActive(i % 2 == 0);
            scene.Host.Step();
        }

        Assert.Equal(before, scene.Ui.Layouts + scene.Ui.PartialLayouts);
    }

    /// <summary>
    /// Each name must have a case in Apply, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "anchored position", "size", "pivot", "anchors", "offsets", "scale", "rotation", "transform moved",
        "parent moved", "reparented", "deactivated", "parent deactivated", "activated", "image disabled",
        "image added", "colour", "group alpha", "group off", "button not interactable", "pressed",
        "canvas sort order", "screen size", "destroyed", "parent and child moved", "scrolled out of view",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_any_kind_lays_out_again_and_shows_as_a_fresh_layout_would(string change)
    {
        // Taken before the change, as the baseline that the new picture has to differ from.
        var drawnBefore = Picture();
        int before = scene.Ui.Layouts + scene.Ui.PartialLayouts;

        Apply(change);
        // A destroyed object goes at the end of the frame, after that frame's drawing.
        scene.Host.StepFrames(2);
        var drawn = Picture();

        Assert.True(scene.Ui.Layouts + scene.Ui.PartialLayouts > before, $"{change}: not laid out again");
        if (change != "screen size")
        {
            // The canvas keeps its reference size whatever the screen's; only the fit changes.
            Assert.NotEqual(drawnBefore, drawn);
        }
        // The hit test's answer is not used: the call makes the UI lay itself out again after
        // being marked stale. If a change had been only partly taken in, this second picture would
        // differ from the one drawn.
        scene.Ui.MarkStale();
        scene.Ui.HitTestCanvas(Vector2.Zero);
        Assert.Equal(Picture(), drawn);
    }

    private void Apply(string change)
    {
        var rect = child.GetComponent<RectTransform>()!;
        switch (change)
        {
            case "anchored position": rect.AnchoredPosition += new Vector2(5f, 0f); break;
            case "size": rect.SizeDelta += new Vector2(5f, 0f); break;
            case "pivot": rect.Pivot = new Vector2(0.5f, 0.5f); break;
            // The anchors now span the whole panel and the size delta is added to that span, so
            // the child grows from 100 × 50 to 500 × 350.
            case "anchors": rect.AnchorMax = Vector2.One; break;
            // Both anchors sit at the panel's bottom-left corner, so the offsets are the child's
            // corners themselves and it becomes 89 × 89.
            case "offsets": rect.SetOffsets(Vector2.One, new Vector2(90f, 90f)); break;
            case "scale": child.Transform.LocalScale = new Vector3(2f, 1f, 1f); break;
            case "rotation": child.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f); break;
            case "transform moved": child.Transform.Position += new Vector3(7f, 0f, 0f); break;
            case "parent moved": panel.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(0f, 9f); break;
            case "reparented": child.Transform.SetParent(scene.Canvas.Transform); break;
            case "deactivated": child.SetActive(false); break;
            case "parent deactivated": panel.SetActive(false); break;
            case "activated": hidden.SetActive(true); break;
            case "image disabled": child.GetComponent<Image>()!.Enabled = false; break;
            case "image added": scene.Box("new", 0f, 0f, 20f, 20f, panel); break;
            case "colour": child.GetComponent<Image>()!.Color = new Color(1f, 0f, 0f); break;
            case "group alpha": panel.GetComponent<CanvasGroup>()!.Alpha = 0.5f; break;
            case "group off": panel.GetComponent<CanvasGroup>()!.BlocksRaycasts = false; break;
            case "button not interactable": child.GetComponent<Button>()!.Interactable = false; break;
            // The child starts at (110, 220) on the canvas, the panel's (100, 200) plus its own
            // (10, 20), so this point is inside the button. No release follows, so it is still
            // held down when the picture is taken.
            case "pressed": scene.Host.PointerDown(scene.Pixel(new Vector2(130f, 240f))); break;
            case "canvas sort order":
                {
                    // The second canvas starts below the first and is stepped once there, so that
                    // raising its sort order afterwards is a change to a canvas already laid out.
                    var second = new SceneObject("second canvas").AddComponent<Canvas>();
                    second.SortOrder = -1;
                    scene.Box("under", 0f, 0f, 10f, 10f, second.SceneObject);
                    scene.Host.Step();
                    second.SortOrder = 5;
                    break;
                }
            case "screen size": scene.Host.Input.ScreenWidth = 540; break;
            // Two changes in the same frame, on an element and on its ancestor: the child's new
            // place must take in both.
            case "parent and child moved":
                rect.AnchoredPosition += new Vector2(3f, 3f);
                panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
                break;
            case "scrolled out of view":
                {
                    // A box moved out of its scroll view's window is no longer drawn at all.
                    var view = scene.Box("view", 600f, 100f, 300f, 300f).AddComponent<ScrollView>();
                    var inside = scene.Box("inside", 10f, 10f, 50f, 50f, view.SceneObject);
                    // Lays the box out inside the window first, so that the move takes away
                    // something that was drawn.
                    scene.Host.Step();
                    inside.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(1000f, 10f);
                    break;
                }
            case "destroyed": SceneObject.Destroy(child); break;
            default: throw new ArgumentException(change);
        }
    }

    // Everything a draw item says, item by item in draw order.
    private string Picture() => string.Join("\n", scene.Ui.DrawList.Select(i =>
        $"{i.Graphic.SceneObject.Name} {i.Corners.Bounds} {i.Color} {i.CanvasSortOrder} {i.BlocksRaycasts} {i.Interactable}"));
}
