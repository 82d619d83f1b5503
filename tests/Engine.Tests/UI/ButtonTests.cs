/*
 * Plays presses, moves and releases on buttons and checks which clicks, tints and pointer
 * callbacks follow. The scene's Button helper takes a list that receives the button's name on a
 * click, so a test can compare both the number of clicks and their source. Tap does for a plain
 * press and release; Down, Move and Up are used apart where the state between press and release
 * matters.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

public class ButtonTests
{
    // The button covers (100, 100)–(300, 200); "in" and "out" are points inside and outside it.
    [Theory]
    [InlineData("down in, up in", 1)]
    [InlineData("down in, out, up out", 0)]
    [InlineData("down in, out, in, up in", 1)]
    [InlineData("down out, in, up in", 0)]
    public void A_click_is_a_press_and_release_inside_the_same_button(string path, int expectedClicks)
    {
        var clicks = new List<string>();
        using var scene = UiScene.Create();
        scene.Button("ok", 100f, 100f, 200f, 100f, clicks);
        scene.Box("elsewhere", 600f, 600f, 200f, 200f);
        var steps = path.Split(", ");
        foreach (var step in steps)
        {
            // A step that does not end in "in" goes to (700, 700), which lies on the other box, so
            // the pointer is then over a different element and not over empty space.
            var (x, y) = step.EndsWith("in", StringComparison.Ordinal) ? (150f, 150f) : (700f, 700f);
            if (step.StartsWith("down", StringComparison.Ordinal))
            {
                scene.Down(x, y);
            }
            else if (step.StartsWith("up", StringComparison.Ordinal))
            {
                // Up takes no position and releases where the pointer is, so the move has to come
                // first.
                scene.Move(x, y);
                scene.Up();
            }
            else
            {
                scene.Move(x, y);
            }
        }

        // What counts is where the press began and where it ended. Leaving and coming back still
        // clicks, while a press that began elsewhere does not, even if it is released on the
        // button.
        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Theory]
    [InlineData("button not interactable")]
    [InlineData("group not interactable")]
    [InlineData("outer group not interactable")]
    [InlineData("button component disabled")]
    public void A_locked_button_does_not_click_and_shows_why(string how)
    {
        var clicks = new List<string>();
        using var scene = UiScene.Create();
        // The button sits two levels deep, so a lock can be put on the button itself, on its
        // parent or on its grandparent.
        var outer = scene.Box("outer", 0f, 0f, 1080f, 1000f);
        var panel = scene.Box("panel", 0f, 0f, 1080f, 1000f, outer);
        var button = scene.Button("ok", 100f, 100f, 200f, 100f, clicks, panel);
        switch (how)
        {
            case "button not interactable":
                button.Interactable = false;
                break;
            case "group not interactable":
                panel.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "outer group not interactable":
                outer.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "button component disabled":
                button.Enabled = false;
                break;
        }

        scene.Tap(150f, 150f);

        Assert.Empty(clicks);
        // The tint belongs to the cases where the button is not interactable. For a disabled
        // component the test asks only that no click arrives.
        if (how != "button component disabled")
        {
            Assert.False(button.IsInteractable);
            Assert.Equal(button.DisabledTint, scene.ItemOf("ok").Color);
        }
    }

    [Fact]
    public void The_pressed_tint_shows_only_while_held_over_the_button()
    {
        using var scene = UiScene.Create();
        var button = scene.Button("ok", 100f, 100f, 200f, 100f);
        button.GetComponent<Image>()!.Color = new Color(1f, 0.5f, 0.5f);
        button.PressedTint = new Color(0.5f, 0.5f, 0.5f);

        scene.Down(150f, 150f);
        // The tint multiplies the image's own colour channel by channel: (1, 0.5, 0.5) times 0.5
        // gives (0.5, 0.25, 0.25).
        Assert.Equal(new Color(0.5f, 0.25f, 0.25f), scene.ItemOf("ok").Color);
        // The button is still held here, yet the tint goes as soon as the pointer leaves.
        scene.Move(700f, 700f);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), scene.ItemOf("ok").Color);
        scene.Move(150f, 150f);
        scene.Up();
        Assert.Equal(new Color(1f, 0.5f, 0.5f), scene.ItemOf("ok").Color);
    }

    [Fact]
    public void A_tap_on_a_label_inside_a_button_clicks_the_button()
    {
        var clicks = new List<string>();
        using var scene = UiScene.Create();
        var button = scene.Button("ok", 100f, 100f, 200f, 100f, clicks);
        var text = new SceneObject("text", button.SceneObject);
        RectTransform.Of(text).Stretch();
        var label = text.AddComponent<Label>();
        label.Text = "OK";
        // Makes the label itself take the hit, so the click has to find its way up from the child
        // to the button.
        label.RaycastTarget = true;

        scene.Tap(150f, 150f);

        Assert.Equal("text", scene.HitName(150f, 150f));
        Assert.Equal(new[] { "ok" }, clicks);
    }

    [Fact]
    public void Pointer_down_and_up_reach_every_component_of_the_pressed_widget_even_when_released_outside()
    {
        var journal = new List<string>();
        using var scene = UiScene.Create();
        var widget = scene.Box("hold", 100f, 100f, 200f, 200f);
        widget.AddComponent<PointerProbe>().Journal = journal;
        // Child positions count from the parent's corner, so the icon covers (150, 150) to (250,
        // 250). Both presses land on it, while the probe sits on the widget above it in the
        // hierarchy.
        var icon = scene.Box("icon", 50f, 50f, 100f, 100f, widget);
        scene.Host.Step();

        scene.Down(200f, 200f);
        // The release happens far outside, but the object that got the "down" must still get its
        // "up", or it would stay held.
        scene.Move(700f, 700f);
        scene.Up();
        scene.Down(170f, 170f);
        scene.Up();

        Assert.Equal(new[] { "down", "up", "down", "up" }, journal);
        Assert.Equal("icon", scene.HitName(170f, 170f));
    }

    [Fact]
    public void A_button_deactivated_while_held_does_not_click_when_released()
    {
        var clicks = new List<string>();
        using var scene = UiScene.Create();
        var button = scene.Button("ok", 100f, 100f, 200f, 100f, clicks);

        scene.Down(150f, 150f);
        button.SceneObject.SetActive(false);
        // This step runs while the button is inactive, which is when the press must be dropped.
        // The button is back before the release, so a missing target cannot be what prevents the
        // click.
        scene.Host.Step();
        button.SceneObject.SetActive(true);
        scene.Up();

        Assert.Empty(clicks);
        Assert.Null(scene.Ui.PressedObject);
    }

    [Fact]
    public void A_click_that_hides_its_panel_does_not_leak_into_the_element_beneath()
    {
        var clicks = new List<string>();
        using var scene = UiScene.Create();
        scene.Button("behind", 0f, 0f, 500f, 500f, clicks);
        var close = scene.Button("close", 0f, 0f, 500f, 500f, clicks);
        // Hides the upper button during its own click, so from then on the pointer is over the
        // button behind it.
        close.OnClick.AddListener(() => close.SceneObject.SetActive(false));

        scene.Tap(100f, 100f);
        // Gives a leaked click one more frame to show up before the list is checked.
        scene.Host.Step();

        Assert.Equal(new[] { "close" }, clicks);
        // Confirms that the button behind really could have been hit, so its missing click means
        // something.
        Assert.Equal("behind", scene.HitName(100f, 100f));
    }

    /// <summary>
    /// A plain component without a Button, which shows that the pointer callbacks do not depend on
    /// one.
    /// </summary>
    private sealed class PointerProbe : Component
    {
        public List<string> Journal { get; set; } = new();

        protected override void OnUiPointerDown() => Journal.Add("down");

        protected override void OnUiPointerUp() => Journal.Add("up");
    }
}
