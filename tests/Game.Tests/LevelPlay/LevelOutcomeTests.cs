/*
 * Runs a level session on fakes and checks what scoring, the next button, restarts, skips, pausing
 * and the preview do to the session, its scene objects and the key-value store. A test starts a
 * LevelFixture, usually calls Play, and then sets a score or calls the session operation it
 * examines. Play comes before scoring because the session has no total to divide by until the
 * customer has arrived. Store writes are checked straight after a click, while panels need
 * simulated time through Host.RunFor. A reload needs a Host.Step, after which Builds has grown and
 * level.Session is a new object.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Engine.Timing;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.LevelPlay;

/// <summary>
/// The default first level has a total of 10, a requirement of 80 percent and a reward of 100, so
/// Score(9f) means 90 percent and a pass. Score sets the count and does not add to it: 9 followed
/// by 11 gives 110 percent, not 200.
/// </summary>
public sealed class LevelOutcomeTests
{
    /// <summary>
    /// With a total of 100 the score equals the percentage, so the rows test rounding alone. The
    /// halves go to the even neighbour, 12.5 to 12 and 13.5 to 14. The bar is filled from the
    /// rounded number, so 57.2 gives 0.57 and not 0.572.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12", 0.12f)]
    [InlineData(13.5f, "14", 0.14f)]
    [InlineData(99.6f, "100", 1f)]
    [InlineData(57.2f, "57", 0.57f)]
    [InlineData(100f, "100", 1f)]
    public void Progress_label_and_bar_show_the_share_rounded_half_to_even(float score, string label, float fill)
    {
        using var level = LevelFixture.Start(extra: (_, rt) => rt.Resources.Register("Level 1", WithTotal(100f)));
        level.Play();
        level.Score(score);

        // The session keeps the unrounded value; rounding belongs to the display.
        Assert.Equal(score, level.Session.currentprogress, 4);
        Assert.Equal(label, level.Session.currentProgressText!.Text);
        Assert.Equal(fill, level.Session.progressFiller!.FillAmount, 5);
    }

    [Fact]
    public void Progress_beyond_the_total_is_kept_but_the_label_and_bar_stay()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Score(9f);
        // 11 of 10 is 110 percent. The session stores it, but the label and bar are not redrawn
        // and still show the 90 from the score before.
        level.Score(11f);

        Assert.Equal(110f, level.Session.currentprogress, 4);
        Assert.Equal("90", level.Session.currentProgressText!.Text);
        Assert.Equal(0.9f, level.Session.progressFiller!.FillAmount, 5);
    }

    [Fact]
    public void Progress_exactly_at_the_requirement_shows_the_next_button_which_then_wins()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Score(7f);
        Assert.False(level.Object("NextButton").ActiveSelf);

        // 8 of 10 is exactly the required 80 percent, which pins the comparison as inclusive; 7 of
        // 10 above must leave the button hidden.
        level.Score(8f);
        Assert.True(level.Object("NextButton").ActiveSelf);

        level.Session.OnClickNextButton();
        // The win panel does not open within the click itself, so simulated time has to pass
        // before it is checked.
        level.Host.RunFor(1.1f);
        Assert.True(level.WinPanel.ActiveSelf);
        Assert.False(level.LossPanel.ActiveSelf);
    }

    [Fact]
    public void Wrong_cuts_below_zero_keep_the_last_label_and_bar_and_no_next_button()
    {
        using var level = LevelFixture.Start();
        level.Play();
        // The expected numbers fit one correct cut adding 1 and each DecreaseProgress(5) taking
        // 0.4: the count runs 1, 0.6, 0.2, -0.2 and the progress 10, 6, 2, -2 percent. The last
        // value is below zero, so the label and bar keep the 2 drawn before it.
        level.Session.IncreaseProgress(1);
        level.Session.DecreaseProgress(5);
        level.Session.DecreaseProgress(5);
        level.Session.DecreaseProgress(5);

        Assert.Equal(-0.2f, level.Session.currentCorrectCut, 4);
        Assert.Equal(-2f, level.Session.currentprogress, 3);
        Assert.Equal("2", level.Session.currentProgressText!.Text);
        Assert.Equal(0.02f, level.Session.progressFiller!.FillAmount, 5);
        Assert.False(level.Object("NextButton").ActiveSelf);
    }

    [Fact]
    public void After_falling_below_the_requirement_the_shown_next_button_loses_without_the_extra_rounds_offer()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Score(8f);
        // The button appeared at exactly 80 percent and stays visible after this wrong cut drops
        // progress below that. The click therefore has to judge the current progress, not the fact
        // that the button is showing.
        level.Session.DecreaseProgress(1);
        Assert.True(level.Object("NextButton").ActiveSelf);

        level.Session.OnClickNextButton();
        level.Host.RunFor(0.35f);

        Assert.True(level.LossPanel.ActiveSelf);
        Assert.True(level.LossMain.ActiveSelf);
        // LossMain and LossRefill are alternative contents of the loss panel; a loss reached
        // through the next button shows the former, without the offer of more rounds.
        Assert.False(level.LossRefill.ActiveSelf);
        Assert.False(level.WinPanel.ActiveSelf);
        Assert.Equal(0, level.Store.GetInt(SaveKeys.Level));
        Assert.Equal(0, level.Store.GetInt(SaveKeys.Doller));
    }

    [Fact]
    public void A_level_without_a_positive_total_keeps_progress_at_zero_and_says_so_once()
    {
        // Log is static and keeps lines from earlier tests, so it is emptied first; otherwise the
        // single-line check below could count a foreign message.
        Log.Clear();
        using var level = LevelFixture.Start(extra: (_, rt) => rt.Resources.Register("Level 1", WithTotal(0f)));
        level.Play();
        level.Score(3f);
        // The second score proves two things: a zero total is not divided by again, and the
        // message is not repeated.
        level.Score(5f);

        Assert.Equal(0f, level.Session.currentprogress);
        Assert.Equal("0", level.Session.currentProgressText!.Text);
        Assert.False(level.Object("NextButton").ActiveSelf);
        Assert.Single(Log.Lines, l => l.Contains("totalCorrectCut", StringComparison.Ordinal));
    }

    [Fact]
    public void Winning_pays_once_and_advances_the_stored_level()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Doller, 40);
        using var level = LevelFixture.Start(store: store);
        level.Play();
        level.Score(9f);
        level.Session.OnClickNextButton();
        // The repeated click must change nothing. The balance goes from 40 to 140 with one reward
        // of 100; a second payment would give 240 and a stored level of 2.
        level.Session.OnClickNextButton();

        Assert.Equal(140, store.GetInt(SaveKeys.Doller));
        Assert.Equal(140, level.Session.currentDoller);
        Assert.Equal(1, store.GetInt(SaveKeys.Level));
        Assert.Equal(1, store.GetInt(SaveKeys.LevelCompleted));
        Assert.Equal(1, store.GetInt("Lvl1done"));
        Assert.True(level.Session.rewardGiven);
        Assert.True(level.Session.levelChanged);
    }

    /// <summary>
    /// The stored level is 2, so a win moves it to 3, and the furthest level becomes the larger of
    /// its old value and 3: 7 stays 7, 3 stays 3, and 1 rises to 3.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(3, 3)]
    [InlineData(1, 3)]
    public void Winning_a_replayed_level_keeps_the_furthest_level_reached(int furthest, int furthestAfter)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, 2);
        store.SetInt(SaveKeys.LevelCompleted, furthest);
        using var level = LevelFixture.Start(store: store);
        level.Play();
        level.Score(10f);
        level.Session.OnClickNextButton();

        Assert.Equal(3, store.GetInt(SaveKeys.Level));
        Assert.Equal(furthestAfter, store.GetInt(SaveKeys.LevelCompleted));
    }

    [Fact]
    public void Each_granted_double_reward_pays_the_reward_again()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Score(9f);
        level.Session.OnClickNextButton();
        // Unlike the win itself, reward2X has no once-only guard: 100 for the win and 100 for each
        // of the two calls make 300.
        level.Session.reward2X();
        level.Session.reward2X();

        Assert.Equal(300, level.Store.GetInt(SaveKeys.Doller));
    }

    [Fact]
    public void Win_restart_replays_the_won_level_and_a_second_win_advances_again()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Score(9f);
        level.Session.OnClickNextButton();
        var before = level.Session;

        // The win had moved the stored level to 1. WinRestart puts it back to 0 so that the reload
        // plays the same level, but leaves the furthest level at 1.
        level.Session.WinRestart();
        Assert.Equal(0, level.Store.GetInt(SaveKeys.Level));
        Assert.Equal(1, level.Store.GetInt(SaveKeys.LevelCompleted));
        level.Host.Step();
        // The reload creates a new session, so a reference taken before it is stale; read
        // level.Session again after the step.
        Assert.NotSame(before, level.Session);
        Assert.Equal(2, level.Builds);

        level.Play();
        Assert.Equal("Lvl1", level.Session.CurrentLevelObject!.levelName);
        level.Score(9f);
        level.Session.OnClickNextButton();
        Assert.Equal(1, level.Store.GetInt(SaveKeys.Level));
        // A replayed win is paid in full, 100 for each of the two wins, because the paid-once
        // guard does not outlive the session.
        Assert.Equal(200, level.Store.GetInt(SaveKeys.Doller));
        Assert.Contains(new AnalyticsEvent("Level Data Finish", "Level=0;"), level.Analytics.Events);
    }

    [Fact]
    public void A_win_reports_the_finished_level_once()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, 4);
        using var level = LevelFixture.Start(store: store);
        level.Play();
        level.Score(9f);
        level.Session.OnClickNextButton();
        level.Session.OnClickNextButton();

        Assert.Single(level.Analytics.Events, e => e.Name == "Level Data Finish");
        // The event carries the index that was played, 4, although the win has already moved the
        // stored level on.
        Assert.Contains(new AnalyticsEvent("Level Data Finish", "Level=4;"), level.Analytics.Events);
    }

    [Fact]
    public void Win_restart_without_a_win_only_reloads()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, 3);
        using var level = LevelFixture.Start(store: store);
        level.Play();
        // Stepping the index back is tied to a win in this session. Without one the stored 3 must
        // stay, or a plain restart would send the player to the previous level.
        level.Session.WinRestart();
        level.Host.Step();

        Assert.Equal(3, store.GetInt(SaveKeys.Level));
        Assert.Equal(2, level.Builds);
    }

    [Fact]
    public void Skip_after_a_win_only_reloads()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Score(9f);
        level.Session.OnClickNextButton();
        // The win has already advanced the level from 0 to 1, so skipping now must not advance it
        // again to 2.
        level.Session.RewardSkipLevel();
        level.Host.Step();

        Assert.Equal(1, level.Store.GetInt(SaveKeys.Level));
        Assert.Equal(1, level.Store.GetInt(SaveKeys.LevelCompleted));
        Assert.Equal(2, level.Builds);
    }

    [Fact]
    public void Skip_reward_advances_the_level_without_marking_it_done_and_reloads()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Session.RewardSkipLevel();

        Assert.Equal(1, level.Store.GetInt(SaveKeys.Level));
        Assert.Equal(1, level.Store.GetInt(SaveKeys.LevelCompleted));
        // A skip moves both level counters as a win does, but the done mark and the finish event
        // are reserved for levels actually won.
        Assert.False(level.Store.HasKey("Lvl1done"));
        Assert.DoesNotContain(level.Analytics.Events, e => e.Name == "Level Data Finish");
        level.Host.Step();
        Assert.Equal(2, level.Builds);
        level.WaitForCustomer();
        Assert.Equal("Lvl2", level.Session.CurrentLevelObject!.levelName);
    }

    [Fact]
    public void Skipping_a_replayed_level_keeps_the_furthest_level_reached()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.LevelCompleted, 5);
        using var level = LevelFixture.Start(store: store);
        level.Play();
        level.Session.RewardSkipLevel();

        Assert.Equal(1, store.GetInt(SaveKeys.Level));
        Assert.Equal(5, store.GetInt(SaveKeys.LevelCompleted));
    }

    [Fact]
    public void Offers_without_an_advertising_component_grant_nothing()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Score(9f);
        level.Session.OnClickNextButton();
        // These three calls only ask for an advertisement. With no component to show one, no
        // reward may follow: the balance stays at the 100 from the win, the level at 1, and no
        // reload happens.
        level.Session.GivePlayer2X();
        level.Session.Skip();
        level.Hud.GetExtraRoundsOfSandAds();
        level.Host.Step();

        Assert.Equal(100, level.Store.GetInt(SaveKeys.Doller));
        Assert.Equal(1, level.Store.GetInt(SaveKeys.Level));
        Assert.Equal(1, level.Builds);
    }

    [Fact]
    public void Pause_stops_game_time_and_continue_restores_it()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Session.OnClickPauseButton();

        // Time.TimeScale is static, so a paused value reaches beyond this session; continuing has
        // to set it back to 1.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(level.PausePanel.ActiveSelf);
        Assert.False(level.Object("MainGameplayPanel").ActiveSelf);
        Assert.False(level.Session.startCounting);

        level.Session.Continue();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(level.PausePanel.ActiveSelf);
        Assert.True(level.Object("MainGameplayPanel").ActiveSelf);
        Assert.True(level.Session.startCounting);
    }

    [Fact]
    public void Pause_holds_the_customer_back_until_play_continues()
    {
        using var level = LevelFixture.Start();
        level.Host.Step();
        level.Session.OnClickPauseButton();
        // Three seconds is well past the one-second arrival delay, so a customer appearing here
        // would mean the delay ignores the pause.
        level.Host.RunFor(3f);
        Assert.Null(level.Session._currentObject);

        level.Session.Continue();
        level.Host.RunFor(1.1f);
        Assert.NotNull(level.Session._currentObject);
    }

    /// <summary>
    /// Both restarts have to undo the zero time scale left by the pause, because a reloaded level
    /// would otherwise start with its timers frozen.
    /// </summary>
    [Theory]
    [InlineData("Restart")]
    [InlineData("LossRestart")]
    public void Restarts_from_a_paused_level_run_time_again_and_reload(string operation)
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Session.OnClickPauseButton();
        if (operation == "Restart")
        {
            level.Session.Restart();
        }
        else
        {
            level.Session.LossRestart();
        }
        level.Host.Step();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(2, level.Builds);
    }

    [Fact]
    public void Preview_shows_the_target_look_and_the_wrong_cuts_and_done_puts_them_back()
    {
        using var level = LevelFixture.Start();
        level.Play();
        var keep = level.Object("keep");
        // Hiding "keep" and listing it in wrongHairList imitates a piece of hair that was cut by
        // mistake.
        keep.SetActive(false);
        level.Session.wrongHairList.Add(keep);

        // The preview shows the target look: hair that should go (cut0, cut2) is hidden and
        // wrongly cut hair is shown again. PreviewDone must return both to the player's actual
        // state, so cut0 reappears and "keep" is hidden.
        level.Session.PreviewShowButton();
        Assert.False(level.Object("cut0").ActiveSelf);
        Assert.False(level.Object("cut2").ActiveSelf);
        Assert.True(keep.ActiveSelf);
        Assert.True(level.Object("PreviewUI").ActiveSelf);
        Assert.False(level.Object("GameplayUI").ActiveSelf);
        Assert.True(level.Object("PreviewCam").ActiveSelf);
        Assert.False(level.Session.startCounting);

        level.Session.PreviewDone();
        Assert.True(level.Object("cut0").ActiveSelf);
        Assert.False(keep.ActiveSelf);
        Assert.False(level.Object("PreviewUI").ActiveSelf);
        Assert.True(level.Object("GameplayUI").ActiveSelf);
        Assert.False(level.Object("PreviewCam").ActiveSelf);
        Assert.False(level.Session._gameOver);
        Assert.True(level.Session.startCounting);
    }

    [Fact]
    public void Only_the_first_preview_done_starts_the_clock()
    {
        using var level = LevelFixture.Start();
        level.Play();
        Assert.True(level.Session._clockStarted);
        Assert.Equal(1, level.Clock.currentRound);

        // Play has already been through the first preview and started round 1. Opening and closing
        // the preview again must not start another round.
        level.Session.PreviewShowButton();
        level.Session.PreviewDone();
        Assert.Equal(1, level.Clock.currentRound);
    }

    /// <summary>
    /// Builds the first level's definition with another total. Tests register it as "Level 1", the
    /// name under which the session finds the level for stored index 0.
    /// </summary>
    private static Chairside.Game.LevelPlay.Level WithTotal(float total)
    {
        var definition = LevelFixture.Definition(1);
        definition.totalCorrectHair = total;
        return definition;
    }
}
