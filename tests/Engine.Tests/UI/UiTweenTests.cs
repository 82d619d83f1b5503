/*
 * Checks tweens on UI components by starting them in a throwaway scene and stepping the host's
 * frames explicitly, so the expected values follow from a known elapsed time. Each test creates
 * its own UiScene, starts a tween, advances time and then reads the component's property, the item
 * drawn for it, or the tween's own state.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Tweens;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void A_side_bar_slides_its_anchored_x_to_the_end_and_keeps_its_y()
    {
        using var scene = UiScene.Create();
        var bar = RectTransform.Of(scene.Box("leftSide", -200f, 300f, 200f, 800f));
        bar.TweenAnchoredPositionX(374f, 1f);

        // Two steps of 0.25 are half of the one-second tween. Out-quad gives 1 - 0.5 * 0.5 = 0.75
        // there, so x is -200 + 430.5 = 230.5. No ease is set above, so this also pins the default
        // curve.
        scene.Host.StepFrames(2, 0.25f);
        // Out-quad halfway: three quarters of the way.
        Assert.Equal(-200f + 0.75f * 574f, bar.AnchoredPosition.X, 3);
        scene.Host.StepFrames(2, 0.25f);

        Approx.Equal(new Vector2(374f, 300f), bar.AnchoredPosition);
        Assert.Equal(374f, scene.ItemOf("leftSide").Corners.BottomLeft.X, 3);
    }

    [Fact]
    public void A_fill_tween_ends_exactly_on_its_value_and_then_calls_back()
    {
        using var scene = UiScene.Create();
        var filler = scene.Box("accuracy", 0f, 0f, 400f, 40f).GetComponent<Image>()!;
        filler.FillMethod = FillMethod.Horizontal;
        filler.FillAmount = 0f;
        bool done = false;
        // The callback compares without a tolerance, so done stays false if the callback never
        // runs or if the fill is only close to 0.94 when it does.
        filler.TweenFillAmount(0.94f, 0.9f).OnComplete(() => done = filler.FillAmount == 0.94f);

        scene.Host.RunFor(0.9f);

        Assert.True(done);
    }

    [Fact]
    public void Alpha_tweens_leave_the_colour_alone_and_a_later_colour_tween_takes_over()
    {
        using var scene = UiScene.Create();
        var image = scene.Box("flash", 0f, 0f, 100f, 100f).GetComponent<Image>()!;
        image.Color = new Color(1f, 0.5f, 0.25f, 1f);
        image.TweenAlpha(0f, 1f).SetEase(Ease.Linear);
        scene.Host.StepFrames(2, 0.25f);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.5f), image.Color);

        // The fade to alpha 0 is only half done here. Running a full second goes past the ends of
        // both tweens, which gives the older one time to spoil the colour if it were still
        // writing.
        image.TweenColor(Color.Black, 0.5f).SetEase(Ease.Linear);
        scene.Host.RunFor(1f, 0.25f);

        Assert.Equal(Color.Black, image.Color);
    }

    [Fact]
    public void A_group_fade_shows_in_the_drawn_alpha_of_everything_below_it()
    {
        using var scene = UiScene.Create();
        var panel = scene.Box("panel", 0f, 0f, 500f, 500f);
        var group = panel.AddComponent<CanvasGroup>();
        scene.Box("child", 0f, 0f, 100f, 100f, panel);
        group.TweenAlpha(0.2f, 0.5f);

        scene.Host.RunFor(0.5f);

        Assert.Equal(0.2f, scene.ItemOf("child").Color.A, 5);
    }

    [Fact]
    public void A_scrolling_pattern_moves_its_texture_offset_and_a_destroyed_image_ends_its_tween_quietly()
    {
        using var scene = UiScene.Create();
        var obj = scene.Box("pattern", 0f, 0f, 100f, 100f);
        var image = obj.GetComponent<Image>()!;
        var tween = image.TweenTextureOffset(new Vector2(1f, 0f), 1f).SetEase(Ease.Linear);
        scene.Host.Step(0.25f);
        Approx.Equal(new Vector2(0.25f, 0f), image.TextureOffset);

        SceneObject.Destroy(obj);
        // A tween that threw while touching the destroyed image would fail the test during these
        // steps.
        scene.Host.StepFrames(3, 0.25f);

        Assert.False(tween.IsActive);
    }
}
