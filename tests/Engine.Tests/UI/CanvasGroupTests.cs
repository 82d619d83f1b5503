/*
 * Checks the colours that reach the draw list when canvas groups fade or lock their contents. Both
 * tests place elements under groups, step the host so that the draw list is up to date, and read
 * an item's colour from it.
 */
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

public class CanvasGroupTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.8f, 0.2f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void Nested_group_alphas_multiply_into_the_drawn_colour(float outerAlpha, float innerAlpha, float imageAlpha, float drawn)
    {
        using var scene = UiScene.Create();
        var outer = scene.Box("outer", 0f, 0f, 500f, 500f);
        outer.AddComponent<CanvasGroup>().Alpha = outerAlpha;
        var inner = scene.Box("inner", 0f, 0f, 400f, 400f, outer);
        inner.AddComponent<CanvasGroup>().Alpha = innerAlpha;
        var leaf = scene.Box("leaf", 0f, 0f, 100f, 100f, inner);
        leaf.GetComponent<Image>()!.Color = new Color(0.2f, 0.4f, 0.6f, imageAlpha);

        scene.Host.Step();

        var color = scene.ItemOf("leaf").Color;
        // Alphas multiply along the branch: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(drawn, color.A, 5);
        // Fading touches the alpha alone; red, green and blue stay as they were set.
        Assert.Equal((0.2f, 0.4f, 0.6f), (color.R, color.G, color.B));
        // A group also fades the image on its own object, but the inner group has no effect on the
        // outer one.
        Assert.Equal(outerAlpha, scene.ItemOf("outer").Color.A, 5);
    }

    [Fact]
    public void A_faded_disabled_button_shows_its_tint_and_the_group_alpha_together()
    {
        using var scene = UiScene.Create();
        var panel = scene.Box("panel", 0f, 0f, 500f, 500f);
        var group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        group.Interactable = false;
        var button = scene.Button("ok", 0f, 0f, 100f, 100f, parent: panel);
        button.DisabledTint = new Color(0.5f, 0.5f, 0.5f, 0.5f);

        scene.Host.Step();

        // One group causes both effects: the lock brings in the tint with alpha 0.5, and the
        // group's own 0.5 halves that to 0.25.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.25f), scene.ItemOf("ok").Color);
        group.Interactable = true;
        scene.Host.Step();
        // Unlocking removes the tint but not the fade, so the alpha returns to 0.5 and not to 1.
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), scene.ItemOf("ok").Color);
    }
}
