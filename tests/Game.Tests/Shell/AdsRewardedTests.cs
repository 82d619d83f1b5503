/*
 * Runs the game headless against a fake ad network and checks how AdManager keeps a rewarded ad
 * ready, from the first load through failures to the replacement after a show. Boot and
 * StartInMenu set how the fake answers loads. Loads and LoadTimes then count the fake's recorded
 * calls, while LoggedDelays reads the announced waits from the shared log. Tests reach the game
 * through the static AdManager.instance, so a host has to be started first.
 */
using System.Globalization;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Shell;

/// <summary>The rewarded slot of the advertising component in the running game: loading, retries, audio and rewards.</summary>
public sealed class AdsRewardedTests
{
    private const string Load = "LoadRewardedAd(" + BuildSettings.RewardedAdUnitId + ")";

    private static (HeadlessHost Host, FakeAdvertising Ads) Boot(AdLoadOutcome loads)
    {
        // The log is static and outlives a host, so lines of an earlier test would otherwise turn
        // up in LoggedDelays.
        Log.Clear();
        var services = FakeServices.Create();
        var host = GameHost.StartReturning(new InMemoryKeyValueStore(), services);
        var ads = (FakeAdvertising)services.Advertising;
        // Set after the start and still in time, because the first load is asked for once the host
        // is stepped.
        ads.DefaultLoadOutcome = loads;
        return (host, ads);
    }

    private static (HeadlessHost Host, FakeAdvertising Ads) StartInMenu(AdLoadOutcome loads = AdLoadOutcome.Fill)
    {
        var (host, ads) = Boot(loads);
        host.RunUntilScene(GameScene.MainMenu);
        return (host, ads);
    }

    private static int Loads(FakeAdvertising ads) => ads.Calls.Count(c => c == Load);

    /// <summary>Runs until <paramref name="count"/> load requests have been made; the real time of each one.</summary>
    private static List<double> LoadTimes(HeadlessHost host, FakeAdvertising ads, int count, List<double>? times = null)
    {
        times ??= new List<double>();
        int seen = Loads(ads);
        const float dt = 1f / 20f;
        // The cap is 400 s of simulated time, above the 190 s that eight failing loads take
        // (2+4+8+16+32+64+64). On reaching it the list comes back short.
        for (int frame = 0; frame < 400 * 20 && times.Count < count; frame++)
        {
            host.Step(dt);
            int now = Loads(ads);
            // One frame can bring several requests; they share its time, so a time is exact to one
            // 0.05 s step.
            for (; seen < now; seen++)
            {
                times.Add(host.Runtime.Time.RealTime);
            }
        }
        return times;
    }

    private static double[] Gaps(List<double> times) => times.Zip(times.Skip(1), (a, b) => b - a).ToArray();

    /// <summary>
    /// Takes the number after the last "in " and drops the unit, so a line ending in "in 64s" gives
    /// 64.
    /// </summary>
    private static float[] LoggedDelays() => Log.Lines
        .Where(l => l.StartsWith("Rewarded ad failed to load", StringComparison.Ordinal))
        .Select(l => float.Parse(l[(l.LastIndexOf("in ", StringComparison.Ordinal) + 3)..].TrimEnd('s', ' '), CultureInfo.InvariantCulture))
        .ToArray();

    [Fact]
    public void Failed_loads_retry_after_doubling_delays_capped_at_64_seconds_and_a_load_resets_them()
    {
        var (host, ads) = Boot(AdLoadOutcome.Fail);
        using var _ = host;
        var times = LoadTimes(host, ads, 8);

        // Eight loads give seven gaps but eight logged delays, as the eighth failure has announced
        // a wait that is not over yet. Rounding to 0.1 s absorbs the 0.05 s frames.
        Assert.Equal(new double[] { 2, 4, 8, 16, 32, 64, 64 }, Gaps(times).Select(g => Math.Round(g, 1)).ToArray());
        Assert.Equal(new float[] { 2, 4, 8, 16, 32, 64, 64, 64 }, LoggedDelays());
        // The attempt count is not capped with the delay: it reaches 8 although the wait stops
        // growing at the sixth failure.
        Assert.Equal(8, AdManager.instance!.rewardedRetryAttempt);

        // The next attempt fills: the count starts again, and the next failure waits 2 s.
        ads.ScriptLoads(AdLoadOutcome.Fill);
        LoadTimes(host, ads, 1);
        Assert.Equal(0, AdManager.instance.rewardedRetryAttempt);
        Assert.True(AdManager.instance.IsRewardedAdReady());
        Log.Clear();
        AdManager.instance.ShowRewardedVideo();
        // By now the ad has closed and its load has been asked for, so LoadTimes skips that one
        // and after[0] is the retry.
        double closed = host.Runtime.Time.RealTime;
        var after = LoadTimes(host, ads, 1);
        // The load asked for at closing failed at once and waited 2 s; its retry failed in turn.
        Assert.Equal(new float[] { 2, 4 }, LoggedDelays());
        Assert.InRange(after[0] - closed, 2.0, 2.1);
    }

    /// <summary>
    /// The retries are due 2 s and 2 + 4 = 6 s after the first failure. The checks fall at about
    /// 1.9, 2.1, 5.9 and 6.2 s, just either side of both.
    /// </summary>
    [Fact]
    public void Each_failure_schedules_exactly_one_attempt_and_none_runs_early()
    {
        var (host, ads) = Boot(AdLoadOutcome.Fail);
        using var _ = host;
        host.Step();
        Assert.Equal(1, Loads(ads));
        host.RunFor(1.9f);
        Assert.Equal(1, Loads(ads));
        host.RunFor(0.2f);
        Assert.Equal(2, Loads(ads));
        host.RunFor(3.8f);
        Assert.Equal(2, Loads(ads));
        host.RunFor(0.3f);
        Assert.Equal(3, Loads(ads));
    }

    [Fact]
    public void The_retries_keep_running_while_the_game_is_paused()
    {
        var (host, ads) = Boot(AdLoadOutcome.Fail);
        using var _ = host;
        host.Step();
        // Scaled time stands still from here, so the retries at 2 s and 6 s can come due on real
        // time alone.
        Engine.Timing.Time.TimeScale = 0f;
        host.RunFor(6.2f);
        Assert.Equal(3, Loads(ads));
    }

    [Theory]
    [InlineData(false, AdShowOutcome.Rewarded)]
    [InlineData(true, AdShowOutcome.Rewarded)]
    [InlineData(true, AdShowOutcome.RewardedAfterHidden)]
    [InlineData(true, AdShowOutcome.ClosedWithoutReward)]
    public void The_audio_is_paused_while_an_ad_plays_and_comes_back_when_it_closes_unless_the_player_switched_it_off(bool soundSwitchedOff,
        AdShowOutcome closing)
    {
        var (host, ads) = StartInMenu();
        using var _ = host;
        var audio = host.Runtime.Audio;
        SoundSwitch.Set(!soundSwitchedOff);
        // StaysOpen holds the ad on screen until FinishShow, so the audio can be read in between.
        ads.ScriptShows(AdShowOutcome.StaysOpen);
        AdManager.instance!.ShowRewardedVideo();
        Assert.True(audio.Paused);

        ads.FinishShow(closing != AdShowOutcome.ClosedWithoutReward, closing == AdShowOutcome.RewardedAfterHidden);
        // Closing goes back to what the sound switch says instead of simply unpausing. Whether the
        // reward comes early, late or not at all makes no difference.
        Assert.Equal(soundSwitchedOff, audio.Paused);
        Assert.Equal(2, Loads(ads));
        SoundSwitch.Set(true);
        Assert.False(audio.Paused);
    }

    [Fact]
    public void An_ad_that_fails_to_display_asks_for_a_new_one_and_grants_nothing()
    {
        var (host, ads) = StartInMenu();
        using var _ = host;
        var analytics = (RecordingAnalytics)host.Runtime.Services.Analytics;
        ads.ScriptShows(AdShowOutcome.DisplayFailed);
        AdManager.instance!.ShowRewardedVideo();

        Assert.False(host.Runtime.Audio.Paused);
        Assert.Equal(2, Loads(ads));
        Assert.DoesNotContain(analytics.Events, e => e.Ad == AdKind.Reward);
    }

    [Fact]
    public void Without_a_level_session_an_earned_ad_sends_only_the_reward_event()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Doller, 300);
        store.SetInt(SaveKeys.Level, 2);
        var services = FakeServices.Create();
        using var host = GameHost.StartReturning(store, services);
        host.RunUntilScene(GameScene.MainMenu);
        var analytics = (RecordingAnalytics)services.Analytics;
        analytics.Clear();
        // No level is running, so none of these offers may change the stored money or level.
        foreach (int rewardNo in new[] { RewardedOffers.ExtraRounds, RewardedOffers.SkipLevel, RewardedOffers.DoubleReward })
        {
            AdManager.instance!.rewardNo = rewardNo;
            AdManager.instance.ShowRewardedVideo();
            // A show needs a loaded ad, so these frames let the replacement arrive before the next
            // offer.
            host.StepFrames(3);
        }

        Assert.Equal(new[] { "ad Reward: Rewarded", "ad Reward: Rewarded", "ad Reward: Rewarded" }, analytics.Events.Select(e => e.ToString()));
        Assert.Equal(300, store.GetInt(SaveKeys.Doller));
        Assert.Equal(2, store.GetInt(SaveKeys.Level));
        Assert.Equal(GameScene.MainMenu.Name, host.ActiveScene.Name);
    }

    [Fact]
    public void Asking_for_an_ad_before_one_is_ready_does_nothing()
    {
        var (host, ads) = StartInMenu(AdLoadOutcome.Pending);
        using var _ = host;
        AdManager.instance!.ShowRewardedVideo();
        Assert.DoesNotContain(ads.Calls, c => c.StartsWith("ShowRewardedAd", StringComparison.Ordinal));
        // Pending neither fills nor fails, so no retry is due, and the refused show must not start
        // a load either.
        Assert.Equal(1, Loads(ads));
    }

    [Fact]
    public void The_banner_is_created_once_the_network_is_up_and_shown_black_at_the_top_left()
    {
        var (host, ads) = StartInMenu();
        using var _ = host;
        var banner = ads.Banners[BuildSettings.BannerAdUnitId];
        Assert.Equal(BannerPosition.TopLeft, banner.Position);
        Assert.Equal("false", banner.ExtraParameters["adaptive_banner"]);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), banner.BackgroundColor);
        Assert.False(banner.AutoRefresh);
        Assert.False(banner.Visible);

        AdManager.instance!.ShowBanner();
        Assert.True(banner.Visible);
        AdManager.instance.HideBanner();
        Assert.False(banner.Visible);
        Assert.Contains(((RecordingAnalytics)host.Runtime.Services.Analytics).Events, e => e.Ad == AdKind.Banner && e.Name == "Banner");
    }
}
