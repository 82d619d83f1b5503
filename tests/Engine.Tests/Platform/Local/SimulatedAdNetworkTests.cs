/*
 * Drives the simulated ad network by hand, with no host or screens: time moves only when a test
 * calls Update, usually through Step at 1/60 second a frame. Its callbacks are written to `events`
 * as text, and exact comparisons of that list check both order and absence of extra callbacks.
 * LoadReady gives a test a loaded ad and an empty list to start from.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Local;
using Xunit;

namespace Chairside.Engine.Tests.Platform.Local;

public class SimulatedAdNetworkTests
{
    private const string Unit = "rewarded-unit";
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Loading is counted in frames and the countdown in seconds. At 1/60 second a frame, a load
    /// takes 10 steps and the countdown about 300.
    /// </summary>
    private readonly SimulatedAdNetwork ads = new(new AdNetworkSettings { LoadFrames = 10, CountdownSeconds = 5f });
    private readonly List<string> events = new();

    public SimulatedAdNetworkTests()
    {
        ads.RecordInto(events);
    }

    [Fact]
    public void A_load_reports_loaded_after_its_delay_and_leaves_an_ad_ready()
    {
        ads.LoadRewardedAd(Unit);
        // One frame short of the delay: nothing may be reported yet, and the tenth step completes
        // the load.
        Step(9);
        Assert.Empty(events);
        Assert.False(ads.IsRewardedAdReady(Unit));

        Step(1);

        Assert.Equal(new[] { "loaded " + Unit }, events);
        Assert.True(ads.IsRewardedAdReady(Unit));
    }

    [Fact]
    public void With_the_failure_switch_on_a_load_reports_load_failed_and_nothing_is_ready()
    {
        ads.SetFailLoads(true);
        ads.LoadRewardedAd(Unit);
        Step(10);

        Assert.Equal(new[] { "load failed " + Unit }, events);
        Assert.False(ads.IsRewardedAdReady(Unit));

        // Switching the failure off and loading again must succeed, so a failed load does not
        // block its unit.
        ads.SetFailLoads(false);
        ads.LoadRewardedAd(Unit);
        Step(10);
        Assert.Equal("loaded " + Unit, events[^1]);
    }

    [Fact]
    public void A_shown_ad_is_displayed_pays_after_the_countdown_and_is_hidden_when_closed()
    {
        LoadReady();

        ads.ShowRewardedAd(Unit);
        Assert.Equal(new[] { "displayed " + Unit }, events);
        Assert.True(ads.IsShowing);
        // Showing uses the ad up at once, and closing does not bring it back; another load is
        // needed.
        Assert.False(ads.IsRewardedAdReady(Unit));

        // 240 frames are 4 of the 5 seconds, so this Close must be ignored: no "hidden" event, and
        // the ad stays up.
        Step(60 * 4);
        ads.Close();
        Assert.Equal(new[] { "displayed " + Unit }, events);
        Assert.True(ads.IsShowing);

        // 240 + 61 = 301 frames, about 5.02 seconds. The frame beyond 300 leaves room for rounding
        // in the summed frame times.
        Step(61);
        Assert.Equal(new[] { "displayed " + Unit, "reward " + Unit }, events);
        Assert.True(ads.CanClose);

        // Two further seconds must neither pay a second reward nor close the ad; it waits for
        // Close.
        Step(120);
        ads.Close();
        Assert.Equal(new[] { "displayed " + Unit, "reward " + Unit, "hidden " + Unit }, events);
        Assert.False(ads.IsShowing);
        Assert.False(ads.IsRewardedAdReady(Unit));
    }

    [Fact]
    public void The_countdown_runs_on_the_frame_times_it_is_given()
    {
        LoadReady();
        ads.ShowRewardedAd(Unit);

        // 4.9 seconds is just short of 5, and 0.2 more makes 5.1. Two calls are enough, so the
        // countdown adds up time and does not count frames.
        ads.Update(4.9f);
        Assert.DoesNotContain("reward " + Unit, events);
        ads.Update(0.2f);
        Assert.Contains("reward " + Unit, events);
    }

    [Fact]
    public void Showing_when_no_ad_is_ready_does_nothing()
    {
        ads.ShowRewardedAd(Unit);
        ads.LoadRewardedAd(Unit);
        // The load is still pending here, and 5 of its 10 frames pass afterwards, so even "loaded"
        // is absent from the list.
        ads.ShowRewardedAd(Unit);
        Step(5);

        Assert.Empty(events);
        Assert.False(ads.IsShowing);
    }

    [Fact]
    public void A_ready_ad_asked_for_while_another_is_on_screen_fails_to_display()
    {
        LoadReady();
        ads.LoadRewardedAd("other");
        Step(10);
        events.Clear();
        ads.ShowRewardedAd(Unit);

        ads.ShowRewardedAd("other");

        Assert.Equal(new[] { "displayed " + Unit, "display failed other" }, events);
        // A display that fails also uses up the ad, so "other" has to be loaded again.
        Assert.False(ads.IsRewardedAdReady("other"));
    }

    [Fact]
    public void Pressing_the_ad_reports_a_click_only_while_it_is_on_screen()
    {
        ads.ClickAd();
        LoadReady();
        ads.ShowRewardedAd(Unit);
        ads.ClickAd();

        Assert.Equal(new[] { "displayed " + Unit, "clicked " + Unit }, events);
    }

    [Fact]
    public void Initialisation_calls_back_a_few_frames_later_and_never_logs_the_key()
    {
        Log.Clear();
        bool called = false;
        ads.Initialize("secret-sdk-key-42", () => called = true);
        // The callback must come from a later Update and not from inside Initialize.
        Assert.False(called);

        Step(10);

        Assert.True(called);
        Assert.True(ads.IsInitialized);
        Assert.DoesNotContain(Log.Lines, line => line.Contains("secret-sdk-key-42", StringComparison.Ordinal));
    }

    [Fact]
    public void The_banner_shows_only_once_created_and_hides_again()
    {
        ads.ShowBanner("banner");
        Assert.False(ads.BannerVisible);

        ads.CreateBanner("banner", BannerPosition.TopLeft);
        ads.ShowBanner("banner");
        Assert.True(ads.BannerVisible);

        ads.HideBanner("banner");
        Assert.False(ads.BannerVisible);
    }

    /// <summary>
    /// "1" and "true" switch it on, ignoring case and surrounding spaces; other words, an empty
    /// value and null leave it off.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_failure_switch_reads_the_environment_value(string? value, bool on) =>
        Assert.Equal(on, AdNetworkSettings.IsOn(value));

    /// <summary>
    /// Ten steps match LoadFrames above; clearing then removes the "loaded" entry, so tests list
    /// just what they cause.
    /// </summary>
    private void LoadReady()
    {
        ads.LoadRewardedAd(Unit);
        Step(10);
        events.Clear();
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            ads.Update(Frame);
        }
    }
}
