/*
 * Checks that the headless host's helpers reach UI elements by object name much as a player would:
 * a press taps the element's centre and is refused with a reason when that tap could not click it,
 * and a label read looks on the named object and below it. Each test builds its own UiScene, sets
 * up one situation and then calls the host. Clicks are collected in a list, so a refused press can
 * also be shown to have clicked nothing.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

public class HostHelperTests
{
    [Theory]
    [InlineData("inactive", "it is inactive")]
    [InlineData("parent inactive", "its parent 'panel' is inactive")]
    [InlineData("not interactable", "not interactable")]
    [InlineData("covered", "is covered: a tap on its centre")]
    [InlineData("off", "reaches 'panel'")]
    [InlineData("see-through", "nothing that takes the pointer")]
    [InlineData("off screen", "off the screen")]
    public void Pressing_a_button_that_cannot_be_pressed_says_why(string state, string message)
    {
        var clicks = new List<string>();
        using var scene = UiScene.Create();
        var panel = scene.Box("panel", 0f, 0f, 1080f, 1920f);
        var button = scene.Button("Play", 400f, 800f, 200f, 100f, clicks, panel);
        switch (state)
        {
            case "inactive":
                button.SceneObject.SetActive(false);
                break;
            case "parent inactive":
                panel.SetActive(false);
                break;
            case "not interactable":
                button.Interactable = false;
                break;
            case "covered":
                // Made after the panel and directly on the canvas, the popup lies over the button.
                // It spans (300, 700) to (800, 1200), which takes in the button's centre at (500,
                // 850).
                scene.Box("Popup", 300f, 700f, 500f, 500f);
                break;
            case "off":
                // The button is still drawn, but the tap falls through its image to the panel
                // behind it, which the message then names.
                button.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case "see-through":
                panel.GetComponent<Image>()!.RaycastTarget = false;
                button.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case "off screen":
                RectTransform.Of(button.SceneObject).AnchoredPosition = new Vector2(2000f, 800f);
                break;
        }

        var error = Assert.Throws<InvalidOperationException>(() => scene.Host.PressButton("Play"));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Pressing_a_button_taps_its_centre_even_when_it_is_turned_and_scaled()
    {
        var clicks = new List<string>();
        using var scene = UiScene.Create(540, 1200);
        var button = scene.Button("Play", 400f, 800f, 200f, 40f, clicks);
        // The pivot is the bottom-left corner, so scaling and turning carry the centre from (500,
        // 820) to about (516.5, 863.3). A tap at the old centre would fall just outside the turned
        // button.
        button.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        button.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);

        scene.Host.PressButton("Play");

        Assert.Equal(new[] { "Play" }, clicks);
        var centre = RectTransform.Of(button.SceneObject).Corners.Center;
        Approx.Equal(scene.Ui.CanvasToScreen(centre), scene.Host.ScreenPointOfUi("Play"));
    }

    [Fact]
    public void Reading_a_label_finds_the_text_on_the_object_or_below_it()
    {
        using var scene = UiScene.Create();
        var coins = scene.Box("Coins", 0f, 0f, 100f, 100f);
        var text = new SceneObject("CoinsText", coins);
        text.AddComponent<Label>().Text = "250";

        Assert.Equal("250", scene.Host.ReadLabel("Coins"));
        Assert.Equal("250", scene.Host.ReadLabel("CoinsText"));
        // Has an image but no label on it or below it, so the read must throw rather than return
        // an empty text.
        scene.Box("Plain", 0f, 0f, 10f, 10f);
        Assert.Throws<InvalidOperationException>(() => scene.Host.ReadLabel("Plain"));
    }
}
