/*
 * Checks what a customer's hair and the level's colour swatches look like while the target look is
 * previewed, and what comes back when the preview ends. PreviewStage starts a level with the
 * wanted kinds of work, and WaitForCustomer must run before the checks because arrival is what
 * opens the first preview. From there the tests switch views through the session's PreviewDone and
 * PreviewShowButton and read the strands' colours and renderers. A seat in the creative scene is
 * the contrast case, where arrival changes nothing.
 */
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using static Chairside.Game.Tests.Tools.PreviewStage;

namespace Chairside.Game.Tests.Tools;

public sealed class CharacterPreviewTests
{
    /// <summary>
    /// The number is the index in allCOlors: black, brown, red. With -1 no index matches, so
    /// "green" expects each swatch to be hidden and not pressable.
    /// </summary>
    [Theory]
    [InlineData("black", 0)]
    [InlineData("brown", 1)]
    [InlineData("red", 2)]
    [InlineData("green", -1)]
    public void A_colour_level_offers_only_the_swatch_it_names_and_makes_it_pressable(string colorName, int offered)
    {
        using var level = PreviewStage.Start(colour: true, colorName: colorName);
        level.WaitForCustomer();

        var swatches = level.Session.allCOlors;
        for (int i = 0; i < swatches.Count; i++)
        {
            Assert.Equal(i == offered, swatches[i].ActiveSelf);
            Assert.Equal(i == offered, swatches[i].GetComponent<Button>()!.Interactable);
        }
    }

    [Fact]
    public void A_colour_customer_arrives_dyed_and_the_colour_machine_paints_the_final_colour_before_any_swatch()
    {
        using var level = PreviewStage.Start(colour: true);
        level.WaitForCustomer();

        // The strands start as First, Other, Other, Other, so finding Final on them shows that
        // arrival dyed them.
        Assert.All(Strands, r => Assert.Equal(Final, r.Material!.Color));
        Assert.Equal(Final, PainterOf(level.Session._currentHairColor!.SceneObject)._color);
        Assert.True(level.Session.previewCAm!.ActiveSelf);
    }

    [Fact]
    public void Ending_the_colour_preview_gives_every_strand_the_first_strands_colour_even_after_a_second_preview()
    {
        using var level = PreviewStage.Start(colour: true);
        level.WaitForCustomer();
        // Arrival has already opened a preview. Were this second call to take the dyed strands for
        // the starting look, ending the preview would leave Final on them and not First.
        Character.MakeColorPreview();
        level.Session.PreviewDone();

        Assert.Equal(First, Character.initColor);
        Assert.All(Strands, r => Assert.Equal(First, r.Material!.Color));

        level.Session.PreviewShowButton();
        Assert.All(Strands, r => Assert.Equal(Final, r.Material!.Color));
        level.Session.PreviewDone();
        Assert.All(Strands, r => Assert.Equal(First, r.Material!.Color));
    }

    [Fact]
    public void A_transplant_customer_arrives_with_every_strand_shown_and_ending_the_preview_hides_only_what_was_hidden()
    {
        using var level = PreviewStage.Start(transplant: true, shownAtStart: new[] { false, true, false, false });
        level.WaitForCustomer();

        Assert.All(Strands, r => Assert.True(r.RendererEnabled));
        Assert.True(level.Session.previewCAm!.ActiveSelf);
        // The strands are already shown by the preview that arrival made. A second one must keep
        // the earlier record of who was hidden, or the hidden three would stay visible.
        Character.MakeTransparentPreview();
        level.Session.PreviewDone();
        Assert.Equal(new[] { false, true, false, false }, Strands.Select(r => r.RendererEnabled));

        // A strand transplanted in play stays through a later look at the target.
        Strands.First().RendererEnabled = true;
        // The record is taken afresh for this preview, so the first strand now counts as shown and
        // the expected result gains a second true.
        level.Session.PreviewShowButton();
        Assert.All(Strands, r => Assert.True(r.RendererEnabled));
        level.Session.PreviewDone();
        Assert.Equal(new[] { true, true, false, false }, Strands.Select(r => r.RendererEnabled));
    }

    [Fact]
    public void The_preview_buttons_choose_colour_before_transplant_before_the_plain_view()
    {
        using var level = PreviewStage.Start(colour: true, transplant: true, shownAtStart: new[] { false, false, false, false });
        level.WaitForCustomer();
        level.Session.PreviewDone();
        Assert.Equal(new[] { false, false, false, false }, Strands.Select(r => r.RendererEnabled));

        // The level has both kinds of work, so the result tells which one the button prefers: the
        // strands take the final colour although their renderers stay off.
        level.Session.PreviewShowButton();
        Assert.All(Strands, r => Assert.Equal(Final, r.Material!.Color));
        // The colour view alone: the groups stay in place and the transplant strands stay hidden.
        Assert.All(Character._removeableObjects, g => Assert.True(g.ActiveSelf));
        Assert.All(Strands, r => Assert.False(r.RendererEnabled));
    }

    [Fact]
    public void A_customer_seated_outside_the_level_scene_does_nothing_when_it_arrives()
    {
        // Colour and transplant are both on, so either preview would show up as a dyed strand, a
        // visible strand or a hidden swatch.
        using var level = PreviewStage.Start(colour: true, transplant: true, creative: true, shownAtStart: new[] { false, false, false, false });
        level.WaitForCustomer();

        Assert.All(Strands, r => Assert.False(r.RendererEnabled));
        Assert.Equal(new[] { First, Other, Other, Other }, Strands.Select(r => r.Material!.Color));
        Assert.All(level.Session.allCOlors, s => Assert.True(s.ActiveSelf));
    }
}
