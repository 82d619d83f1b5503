/*
 * Pins the timing and end state of the HUD's animations by running simulated time to just before
 * and just after the moment each should finish. Play has already used up the wait for the
 * customer, so times count from the HUD call that follows it.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Game.Tests.LevelPlay;

public sealed class HudAnimationTests
{
    [Fact]
    public void Near_perfect_accuracy_fills_the_bar_in_a_second_and_then_praises()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Hud.GameWin(100, 2, 0.95f);
        // The win panel takes a second to appear and the bar another second to fill, so 1.5
        // seconds is about halfway and 2.05 is just past the end.
        level.Host.RunFor(1.5f);

        Assert.InRange(level.AccuracyBar.FillAmount, 0.5f, 0.99f);
        Assert.False(level.GreatImage.ActiveSelf);
        level.Host.RunFor(0.55f);
        Assert.Equal(1f, level.AccuracyBar.FillAmount);
        Assert.True(level.GreatImage.ActiveSelf);
        Assert.Equal(" 100%", level.AccuracyText.Text);
    }

    [Fact]
    public void Lower_accuracy_fills_the_bar_to_it_in_nine_tenths_of_a_second_without_praise()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Hud.GameWin(100, 2, 0.94f);
        // One second for the panel plus 0.9 for the fill ends at 1.9 seconds, which 1.85 and 1.95
        // bracket.
        level.Host.RunFor(1.85f);
        Assert.True(level.AccuracyBar.FillAmount < 0.94f);

        level.Host.RunFor(0.1f);
        Assert.Equal(0.94f, level.AccuracyBar.FillAmount, 5);
        level.Host.RunFor(2f);
        Assert.False(level.GreatImage.ActiveSelf);
        Assert.Equal(" 94%", level.AccuracyText.Text);
    }

    [Fact]
    public void Loss_bar_fills_to_the_accuracy()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Hud.GameLoss(0.42f, 1, false);
        // The loss panel appears after 0.3 seconds, which leaves the bar a second to fill.
        level.Host.RunFor(1.3f);

        Assert.Equal(0.42f, level.LossAccuracyBar.FillAmount, 5);
    }

    [Fact]
    public void Play_slides_the_side_bars_in()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Host.RunFor(1.05f);

        Assert.Equal(374f, level.Hud.leftSide!.AnchoredPosition.X, 3);
        Assert.Equal(-374f, level.Hud.rightSide!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Highlighting_the_same_button_twice_leaves_it_large_and_raised_and_the_others_normal()
    {
        SceneObject first = null!;
        SceneObject second = null!;
        using var level = LevelFixture.Start(extra: (scene, rt) =>
        {
            first = rt.FindObjectIncludingInactive("TrimmerButton")!;
            second = rt.FindObjectIncludingInactive("RazorButton")!;
            // Starts the second button enlarged, so its return to normal size is a visible effect
            // of highlighting the first.
            second.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1.3f);
            scene.Hud.allButtons.Add(first);
            scene.Hud.allButtons.Add(second);
        });
        level.Play();
        level.Hud.HighlightButtons(first);
        level.Host.RunFor(0.2f);
        // Repeats the highlight 0.2 seconds after the first. Scale and height must still end at
        // their fixed values and not build up from wherever the button had got to.
        level.Hud.HighlightButtons(first);
        level.Host.RunFor(0.6f);

        Assert.Equal(new Vector3(1.3f, 1.3f, 1.3f), first.Transform.LocalScale);
        Assert.Equal(93f, first.GetComponent<RectTransform>()!.WorldPosition.Y, 3);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
    }
}
