/*
 * Plays the first level of the real game in a headless host to check what the rewarded offers pay
 * when an ad loads and when it does not. Run brings the game from boot through the menu into the
 * level, and its helpers lead on to the win panel or one of the loss panels. The tests then press
 * an offer and compare the store, the recorded analytics and the ad calls. GameManager's static
 * instance changes when a level reloads, so a test that must detect a reload keeps the earlier
 * one.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Platform.Local;
using Chairside.Engine.Storage;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Shell;

/// <summary>
/// The level's three rewarded offers in the real game, pressed as a player would: extra rounds and skip on the
/// loss panel, double reward on the win panel. The scripted network either fills every load or fails it.
/// </summary>
public sealed class AdsLevelOfferTests
{
    /// <summary>
    /// Owns one game from start to disposal. When the constructor returns, the level is loaded but
    /// cutting has not begun; that takes StartCutting or a helper that calls it.
    /// </summary>
    private sealed class Run : IDisposable
    {
        /// <param name="local">A local network to play the ads on its own card, in place of the scripted one.</param>
        public Run(bool loadsFill, SimulatedAdNetwork? local = null)
        {
            Store.SetInt(SaveKeys.FirstPop, 1);
            Action<EngineRuntime>? prepare = null;
            // One network and one share sheet go both to the services and to the screens installed
            // on the runtime, so the card on screen shows the same ads the game asks for.
            if (local != null)
            {
                var sheet = new LocalShareSheet(_ => { }, Path.GetTempPath());
                Services = FakeServices.Create(advertising: local, shareSheet: sheet);
                prepare = rt => LocalScreens.Install(rt, local, sheet);
            }
            Host = GameHost.StartReturning(Store, Services, prepare);
            // The outcome is set before the game runs on to the menu, so that loads requested on
            // the way there follow it. With a local network loadsFill has no effect.
            if (Services.Advertising is FakeAdvertising scripted)
            {
                scripted.DefaultLoadOutcome = loadsFill ? AdLoadOutcome.Fill : AdLoadOutcome.Fail;
            }
            Host.RunUntilScene(GameScene.MainMenu);
            Host.StepFrames(2);
            Host.PlayFromMenu();
            Host.RunFor(1.2f);
        }

        public InMemoryKeyValueStore Store { get; } = new();

        public PlatformServices Services { get; private set; } = FakeServices.Create();

        public HeadlessHost Host { get; }

        /// <summary>
        /// The cast throws when the run uses a local network, so AdsShown, which reads this, can't
        /// be used there either.
        /// </summary>
        public FakeAdvertising Ads => (FakeAdvertising)Services.Advertising;

        public RecordingAnalytics Analytics => (RecordingAnalytics)Services.Analytics;

        /// <summary>
        /// Read anew at each use, so after a reload it gives the new level's manager.
        /// </summary>
        public GameManager Game => GameManager.instance!;

        public int RewardEvents => Analytics.Events.Count(e => e.Ad == AdKind.Reward);

        /// <summary>
        /// The calls are matched by their beginning, because the recorded text goes on after the
        /// method name.
        /// </summary>
        public int AdsShown => Ads.Calls.Count(c => c.StartsWith("ShowRewardedAd", StringComparison.Ordinal));

        public bool Shown(string name) => Host.Find(name).ActiveInHierarchy;

        public void StartCutting() => Host.PressButton("Preview Done Button");

        /// <summary>
        /// Sets the correct cuts straight to the required total instead of making them, then has
        /// the progress worked out so that the next button leads to a win.
        /// </summary>
        public void Win()
        {
            StartCutting();
            Game.currentCorrectCut = Game.totalCorrectCut;
            Game.CalculateProgress();
            Host.Step();
            Host.PressButton("Next Button");
            Host.RunFor(1.2f);
            Assert.True(Shown("Win Panel"));
        }

        /// <summary>The requirement met, then lost again by wrong cuts: the next button loses.</summary>
        public void LoseByNextButton()
        {
            StartCutting();
            Game.currentCorrectCut = Game.totalCorrectCut;
            Game.CalculateProgress();
            Game.currentCorrectCut = 0f;
            Game.CalculateProgress();
            Host.Step();
            Host.PressButton("Next Button");
            Host.RunFor(0.5f);
            Assert.True(Shown("Loss Main Panel"));
        }

        /// <summary>A one-round clock of one second runs out: the loss panel with the extra-rounds offer.</summary>
        public void RunOutOfRounds()
        {
            // Four seconds leave ample time for a round of one second. The caller has to shorten
            // the clock first, or the wait fails.
            Assert.True(Host.RunUntil(() => Shown("Loss Refill Panel"), 4f), "the loss panel with the extra-rounds offer did not show");
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The win itself pays the reward once and each watched ad adds it once more: with a reward of
    /// 50 the store would go 50, 100, 150. When loads fail it stays at the first amount.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Double_reward_pays_the_level_reward_once_per_watched_ad(bool loadsFill)
    {
        using var run = new Run(loadsFill);
        run.Win();
        int reward = run.Game.reward;
        // With a reward of 0 the multiples below would be equal and prove nothing.
        Assert.True(reward > 0);
        Assert.Equal(reward, run.Store.GetInt(SaveKeys.Doller));

        for (int ad = 1; ad <= 2; ad++)
        {
            run.Host.PressButton("Double Reward Button");
            run.Host.StepFrames(3);
            int watched = loadsFill ? ad : 0;
            Assert.Equal(reward * (1 + watched), run.Store.GetInt(SaveKeys.Doller));
            Assert.Equal(watched, run.RewardEvents);
            Assert.Equal(watched, run.AdsShown);
        }
        Assert.True(run.Shown("Win Panel"));
    }

    [Fact]
    public void An_ad_earned_without_a_new_reward_number_grants_the_last_one_again()
    {
        using var run = new Run(loadsFill: true);
        run.Win();
        int reward = run.Game.reward;
        run.Host.PressButton("Double Reward Button");
        run.Host.Step();
        // The ad is shown without pressing an offer, so the reward number is still that of the
        // double reward. The win and two ads together make three times the reward.
        AdManager.instance!.ShowRewardedVideo();
        run.Host.Step();

        Assert.Equal(RewardedOffers.DoubleReward, AdManager.instance.rewardNo);
        Assert.Equal(reward * 3, run.Store.GetInt(SaveKeys.Doller));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skip_level_advances_the_stored_level_once_and_reloads_once_per_watched_ad(bool loadsFill)
    {
        using var run = new Run(loadsFill);
        // The manager from before the skip is kept to tell a reloaded level from one that went on.
        var session = run.Game;
        run.LoseByNextButton();
        // The level's first start is already recorded, so it is counted here and taken off below.
        int startsBefore = run.Analytics.Events.Count(e => e.Name == AnalyticsEvents.LevelDataStart);

        run.Host.PressButton("Skip Button");
        run.Host.StepFrames(3);

        int levelStarts = run.Analytics.Events.Count(e => e.Name == AnalyticsEvents.LevelDataStart) - startsBefore;
        if (loadsFill)
        {
            Assert.Equal(1, run.Store.GetInt(SaveKeys.Level));
            Assert.Equal(1, run.Store.GetInt(SaveKeys.LevelCompleted));
            Assert.NotSame(session, run.Game);
            Assert.Equal(1, levelStarts);
            Assert.Equal(1, run.RewardEvents);
            // Skipping moves the player on but must not be recorded as finishing the level.
            Assert.DoesNotContain(run.Analytics.Events, e => e.Name == AnalyticsEvents.LevelDataFinish);
        }
        else
        {
            Assert.Equal(0, run.Store.GetInt(SaveKeys.Level));
            Assert.Same(session, run.Game);
            Assert.Equal(0, levelStarts);
            Assert.Equal(0, run.AdsShown);
            Assert.True(run.Shown("Loss Main Panel"));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Extra_rounds_return_to_play_once_per_watched_ad(bool loadsFill)
    {
        using var run = new Run(loadsFill);
        var clock = run.Game._clock!;
        // The clock is shortened before cutting starts, so that one round of one second ends the
        // level. The same clock must run out again on the second pass.
        clock.totalRounds = 1;
        clock.roundDuration = 1f;
        run.StartCutting();

        for (int ad = 1; ad <= 2; ad++)
        {
            run.RunOutOfRounds();
            run.Host.PressButton("Extra Rounds Button");
            run.Host.StepFrames(3);
            // Without an ad the loss panel stays and play does not resume, so there is no second
            // pass to test.
            if (!loadsFill)
            {
                Assert.True(run.Shown("Loss Refill Panel"));
                Assert.False(run.Game.lossRewardWatched);
                Assert.Equal(0, run.AdsShown);
                return;
            }
            Assert.False(run.Shown("Loss Panel"));
            Assert.True(run.Shown("Gameplay Panel"));
            // The flag is set after the first ad, yet the second pass must still offer and grant
            // extra rounds.
            Assert.True(run.Game.lossRewardWatched);
            Assert.Equal(ad, run.RewardEvents);
        }
    }

    [Fact]
    public void The_local_ad_card_covers_the_win_panel_and_its_close_button_pays_the_double_reward_once()
    {
        // Short loading times and a countdown of one second keep the run brief; the waits below
        // depend on them.
        var ads = new SimulatedAdNetwork(new AdNetworkSettings { LoadFrames = 2, InitializeFrames = 1, CountdownSeconds = 1f });
        var events = new List<RewardedAdEvent>();
        using var run = new Run(loadsFill: true, ads);
        run.Win();
        int reward = run.Game.reward;
        var session = run.Game;
        Assert.True(AdManager.instance!.IsRewardedAdReady());
        // Listening starts once an ad is ready, so its own load is not in the list. The Loaded
        // event expected at the end belongs to the next ad.
        ads.RewardedAd += (adEvent, _) => events.Add(adEvent);

        run.Host.PressButton("Double Reward Button");
        run.Host.Step();
        Assert.True(ads.IsShowing);
        Assert.True(run.Host.Runtime.Audio.Paused);
        // The win panel's next button lies under the advertisement: a tap there is a click on the ad, not the next level.
        run.Host.Tap(run.Host.ScreenPointOfUi("Win Next Button"));
        // The one-second countdown has to run out before the card's close button is pressed.
        run.Host.RunFor(1f);
        run.Host.PressButton(LocalScreens.AdCloseButton);
        run.Host.StepFrames(3);

        // The order matters: the reward arrives before the card is hidden, and the tap on the
        // covered button appears as a click.
        Assert.Equal(new[] { RewardedAdEvent.Displayed, RewardedAdEvent.Clicked, RewardedAdEvent.ReceivedReward, RewardedAdEvent.Hidden,
            RewardedAdEvent.Loaded }, events);
        Assert.False(ads.IsShowing);
        Assert.False(run.Host.Runtime.Audio.Paused);
        Assert.Equal(reward * 2, run.Store.GetInt(SaveKeys.Doller));
        Assert.Equal(1, run.RewardEvents);
        // The same manager and the win panel still showing prove that the tap did not reach the
        // next button underneath.
        Assert.Same(session, run.Game);
        Assert.True(run.Shown("Win Panel"));
    }
}
