/*
 * Exercises the colour swatches in a running creative scene, with an advertising fake whose
 * outcome a test can script. A swatch's state shows in its isPurchased flag, its lock mark and the
 * session's allColors list, and the three have to agree. As the locks fall at random, the tests
 * pick a swatch by its state and not by its name. The usual path is to open the plate, press the
 * swatch, step a frame and then read the paint colour and the plate.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.UI;
using Chairside.Game.Creative;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Creative;

/// <summary>The creative mode's colour swatches: six locked at random each visit, each opened only by an advertisement that pays out.</summary>
public sealed class ColourLockTests
{
    /// <summary>
    /// Inactive swatches are included, so this works whether the plate is open or closed. FindAll's
    /// order is not relied on: sorting by name gives a fixed one.
    /// </summary>
    private static List<ColorCode> Swatches(CreativeHost creative) =>
        creative.Host.Runtime.FindAll<ColorCode>(includeInactive: true).OrderBy(s => s.SceneObject.Name, StringComparer.Ordinal).ToList();

    /// <summary>
    /// The colour in use is read from the Painter on the machine's first child, so a child put in
    /// front of it would break this.
    /// </summary>
    private static Color Paint(CreativeHost creative) =>
        creative.Session._currentHairColor!.Transform.GetChild(0).SceneObject.GetComponent<Painter>()!._color;

    private static void OpenPlate(CreativeHost creative)
    {
        // The step lets the plate open before a swatch on it is pressed.
        creative.Host.PressButton("Colour Button");
        creative.Host.Step();
    }

    [Fact]
    public void Six_of_the_twelve_swatches_lock_with_their_mark_and_the_usable_six_stay_listed()
    {
        using var creative = CreativeHost.Start();
        var all = Swatches(creative);

        Assert.Equal(12, all.Count);
        var locked = all.Where(s => !s.isPurchased).ToList();
        Assert.Equal(CreativeManager.LockedColours, locked.Count);
        Assert.All(all, s => Assert.Equal(!s.isPurchased, s.LockMark!.ActiveSelf));
        // Both sides are sorted, so the order in which the draw leaves allColors does not matter.
        Assert.Equal(all.Where(s => s.isPurchased).OrderBy(s => s.SceneObject.Name, StringComparer.Ordinal),
            creative.Session.allColors.OrderBy(s => s.SceneObject.Name, StringComparer.Ordinal));
    }

    [Fact]
    public void Fewer_than_six_swatches_all_lock()
    {
        using var creative = CreativeHost.Start();
        var few = Enumerable.Range(0, 4).Select(i => Swatch("Few " + i)).ToList();
        // The session gets its own copy of the list, because the shuffle takes locked swatches out
        // of allColors and the checks below still need all four.
        creative.Session.allColors = new List<ColorCode>(few);

        creative.Session.SuffleColorPurchase();

        Assert.Empty(creative.Session.allColors);
        Assert.All(few, s => Assert.False(s.isPurchased));
        Assert.All(few, s => Assert.True(s.LockMark!.ActiveSelf));
    }

    [Theory]
    [InlineData(AdShowOutcome.Rewarded, true)]
    [InlineData(AdShowOutcome.RewardedAfterHidden, true)]
    [InlineData(AdShowOutcome.ClosedWithoutReward, false)]
    [InlineData(AdShowOutcome.DisplayFailed, false)]
    public void A_locked_swatch_opens_and_takes_up_its_colour_only_when_the_advertisement_pays_out(AdShowOutcome outcome, bool opens)
    {
        using var creative = CreativeHost.Start();
        var swatch = Swatches(creative).First(s => !s.isPurchased);
        // Read before the press, as the unrewarded outcomes must leave this colour in place.
        var before = Paint(creative);
        OpenPlate(creative);
        // The outcome has to be scripted before the press that starts the show.
        creative.Ads.ScriptShows(outcome);

        creative.Host.PressButton(swatch.SceneObject.Name);
        creative.Host.Step();

        // Checked for the failing outcomes too, so a swatch that stayed shut without asking for an
        // advertisement would not pass.
        Assert.Contains(creative.Ads.Calls, c => c.StartsWith("ShowRewardedAd", StringComparison.Ordinal));
        Assert.Equal(opens, swatch.isPurchased);
        Assert.Equal(!opens, swatch.LockMark!.ActiveSelf);
        Assert.Equal(opens ? swatch.SwatchColor()!.Value : before, Paint(creative));
        // The plate closes only on success: after ClosedWithoutReward the swatch stays locked, the
        // old colour remains and the plate stays open for another choice.
        Assert.Equal(!opens, swatch.colorPlate!.ActiveSelf);
    }

    [Fact]
    public void An_open_swatch_takes_up_the_colour_machine_without_an_advertisement_and_the_panel_opens_again()
    {
        using var creative = CreativeHost.Start();
        var session = creative.Session;
        var swatch = Swatches(creative).First(s => s.isPurchased);
        OpenPlate(creative);

        creative.Host.PressButton(swatch.SceneObject.Name);
        creative.Host.Step();

        Assert.DoesNotContain(creative.Ads.Calls, c => c.StartsWith("ShowRewardedAd", StringComparison.Ordinal));
        Assert.Equal(swatch.SwatchColor(), Paint(creative));
        // Choosing a colour also changes the machine in hand, so the trimmer held at the start has
        // to go.
        Assert.True(session._currentHairColor!.SceneObject.ActiveSelf);
        Assert.False(session._currentTrimmer!.ActiveSelf);
        Assert.False(swatch.colorPlate!.ActiveSelf);

        OpenPlate(creative);
        Assert.True(swatch.colorPlate.ActiveSelf);
    }

    [Fact]
    public void A_swatch_opened_by_an_advertisement_never_asks_again()
    {
        using var creative = CreativeHost.Start();
        var swatch = Swatches(creative).First(s => !s.isPurchased);
        OpenPlate(creative);
        // No outcome is scripted, so the test relies on the fake paying out by default. Without a
        // reward the swatch would stay locked and the second press would ask again.
        creative.Host.PressButton(swatch.SceneObject.Name);
        creative.Host.Step();
        int shows = creative.Ads.Calls.Count(c => c.StartsWith("ShowRewardedAd", StringComparison.Ordinal));

        OpenPlate(creative);
        creative.Host.PressButton(swatch.SceneObject.Name);
        creative.Host.Step();

        Assert.Equal(1, shows);
        Assert.Equal(shows, creative.Ads.Calls.Count(c => c.StartsWith("ShowRewardedAd", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Builds the least a swatch needs: an image child for its colour and a Lock child. Lock starts
    /// inactive, so finding it active later shows that the shuffle switched it on.
    /// </summary>
    private static ColorCode Swatch(string name)
    {
        var o = new SceneObject(name);
        new SceneObject("Colour", o).AddComponent<Image>().Color = Color.White;
        new SceneObject("Lock", o).SetActive(false);
        return o.AddComponent<ColorCode>();
    }
}
