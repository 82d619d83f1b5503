/*
 * Exercises the fake ad network that other tests can script: loads, shows, initialisation and
 * banners. Outcomes queued by a script are used up in order by later load and show calls, and the
 * resulting events land in one list through RecordInto. Where no load outcome is queued, the
 * request waits until the test answers it. The fake also logs the calls made to it, which some
 * tests compare.
 */
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Xunit;

namespace Chairside.Engine.Tests.Platform;

public sealed class FakeAdvertisingTests
{
    private const string Unit = "rewarded-unit";

    private readonly FakeAdvertising ads = new();
    private readonly List<string> events = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so the fake and the list start fresh, and the
    /// recorder is subscribed before any handler a test adds.
    /// </summary>
    public FakeAdvertisingTests()
    {
        ads.RecordInto(events);
    }

    [Fact]
    public void Scripted_loads_come_first_then_loads_wait_until_the_test_answers_them()
    {
        // Two outcomes for three loads: the first fails, the second fills, and the load for
        // "other" finds the script empty and stays pending.
        ads.ScriptLoads(AdLoadOutcome.Fail, AdLoadOutcome.Fill);

        ads.LoadRewardedAd(Unit);
        Assert.False(ads.IsRewardedAdReady(Unit));
        ads.LoadRewardedAd(Unit);
        Assert.True(ads.IsRewardedAdReady(Unit));
        ads.LoadRewardedAd("other");
        Assert.Equal(new[] { "other" }, ads.PendingLoads);
        Assert.False(ads.IsRewardedAdReady("other"));
        ads.FailPendingLoads();
        // Failing the pending load removed it, so the unit has to be requested again before it can
        // be filled.
        ads.LoadRewardedAd("other");
        ads.FillPendingLoads();

        Assert.Equal(new[] { "load failed " + Unit, "loaded " + Unit, "load failed other", "loaded other" }, events);
        Assert.True(ads.IsRewardedAdReady("other"));
        Assert.Empty(ads.PendingLoads);
    }

    [Theory]
    [InlineData(AdShowOutcome.Rewarded, "displayed,reward,hidden")]
    [InlineData(AdShowOutcome.RewardedAfterHidden, "displayed,hidden,reward")]
    [InlineData(AdShowOutcome.ClosedWithoutReward, "displayed,hidden")]
    [InlineData(AdShowOutcome.DisplayFailed, "display failed")]
    [InlineData(AdShowOutcome.StaysOpen, "displayed")]
    public void Showing_a_ready_ad_plays_out_its_script_and_uses_the_ad_up(AdShowOutcome outcome, string expected)
    {
        ads.ScriptLoads(AdLoadOutcome.Fill);
        ads.LoadRewardedAd(Unit);
        ads.ScriptShows(outcome);
        // Drops the "loaded" entry so that only events from the show are compared.
        events.Clear();

        ads.ShowRewardedAd(Unit);

        Assert.Equal(expected.Split(',').Select(e => e + " " + Unit), events);
        // The ad is spent in every case, even when the display failed, so another show needs
        // another load.
        Assert.False(ads.IsRewardedAdReady(Unit));
        Assert.Equal(outcome == AdShowOutcome.StaysOpen ? Unit : null, ads.OpenAdUnit);
    }

    [Fact]
    public void An_ad_left_open_closes_when_the_test_finishes_it()
    {
        ads.ScriptLoads(AdLoadOutcome.Fill);
        ads.LoadRewardedAd(Unit);
        ads.ScriptShows(AdShowOutcome.StaysOpen);
        ads.ShowRewardedAd(Unit);
        events.Clear();

        // The ad has been displayed already, so only the closing events follow, with the reward
        // deliberately after hidden.
        ads.FinishShow(rewarded: true, rewardAfterHidden: true);

        Assert.Equal(new[] { "hidden " + Unit, "reward " + Unit }, events);
        Assert.Null(ads.OpenAdUnit);
    }

    [Fact]
    public void Showing_when_no_ad_is_ready_fails_the_display()
    {
        ads.ShowRewardedAd(Unit);

        Assert.Equal(new[] { "display failed " + Unit }, events);
    }

    [Fact]
    public void A_handler_may_load_again_from_inside_an_event()
    {
        ads.ScriptLoads(AdLoadOutcome.Fill, AdLoadOutcome.Fill);
        // Loads the next ad while the show is still raising its events. The spent ad must be
        // cleared before Hidden is raised, or the new one would be lost.
        ads.RewardedAd += (e, u) =>
        {
            if (e == RewardedAdEvent.Hidden)
            {
                ads.LoadRewardedAd(u);
            }
        };
        ads.LoadRewardedAd(Unit);

        ads.ShowRewardedAd(Unit);

        Assert.True(ads.IsRewardedAdReady(Unit));
        // The nested load comes last in the log, after the show that triggered it.
        Assert.Equal(new[] { "LoadRewardedAd(rewarded-unit)", "ShowRewardedAd(rewarded-unit)", "LoadRewardedAd(rewarded-unit)" }, ads.Calls);
    }

    [Fact]
    public void Initialisation_can_be_held_back_and_completed_later()
    {
        // Must be set before Initialize, which would otherwise finish immediately.
        ads.CompletesInitializationAtOnce = false;
        int done = 0;
        ads.SetAgeRestrictedUser(true);

        ads.Initialize("sdk-key", () => done++);
        Assert.Equal(0, done);
        Assert.False(ads.IsInitialized);
        ads.CompleteInitialization();

        Assert.Equal(1, done);
        Assert.True(ads.IsInitialized);
        Assert.Equal(new[] { "SetAgeRestrictedUser(true)", "Initialize" }, ads.Calls);
        // The log names the call without its key, so the key cannot leak into test output through
        // it.
        Assert.DoesNotContain(ads.Calls, c => c.Contains("sdk-key"));
    }

    [Fact]
    public void A_banner_keeps_what_was_set_on_it()
    {
        ads.CreateBanner("banner", BannerPosition.TopLeft);
        ads.SetBannerExtraParameter("banner", "adaptive_banner", "false");
        ads.SetBannerBackgroundColor("banner", new Chairside.Engine.Core.Color(0f, 0f, 0f, 1f));
        ads.StopBannerAutoRefresh("banner");
        ads.ShowBanner("banner");

        // This object stays live: the later HideBanner call is seen through the same reference.
        var banner = ads.Banners["banner"];
        Assert.Equal(BannerPosition.TopLeft, banner.Position);
        Assert.Equal("false", banner.ExtraParameters["adaptive_banner"]);
        Assert.Equal(new Chairside.Engine.Core.Color(0f, 0f, 0f, 1f), banner.BackgroundColor);
        Assert.False(banner.AutoRefresh);
        Assert.True(banner.Visible);
        ads.HideBanner("banner");
        Assert.False(banner.Visible);
    }
}
