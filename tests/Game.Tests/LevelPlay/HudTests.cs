/*
 * Tests what the HUD shows in answer to machine buttons, clipper choices, wins and losses. Each
 * test starts a LevelFixture, calls Play to get past the customer's arrival and the preview, then
 * calls the HUD or session directly and reads which scene objects are active. Delayed panels are
 * checked on both sides of their delay.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.LevelPlay;

public sealed class HudTests
{
    /// <summary>
    /// The first model of each machine, which is the one in use while the store holds no shop
    /// choice.
    /// </summary>
    private static readonly string[] Machines = { "Trimmer0", "Razor0", "Transplant0", "Color0", "NoseTrimmer0" };

    [Theory]
    [InlineData("trimmer", "Trimmer0")]
    [InlineData("razor", "Razor0")]
    [InlineData("transplant", "Transplant0")]
    [InlineData("color", "Color0")]
    [InlineData("nosetrimmer", "NoseTrimmer0")]
    [InlineData("Trimmer", null)]
    [InlineData("scissors", null)]
    public void Machine_button_leaves_only_the_named_machine_active(string machineName, string? active)
    {
        using var level = LevelFixture.Start();
        level.Play();
        // Names match by exact case, so "Trimmer" is as unknown as "scissors". For those the
        // expected name is null, which equals no entry, so every machine in the list must be off.
        level.Hud.OnClickMachine(machineName);

        foreach (var machine in Machines)
        {
            Assert.Equal(machine == active, level.Object(machine).ActiveSelf);
        }
    }

    [Fact]
    public void Machine_buttons_use_the_models_chosen_in_the_shop()
    {
        var store = new InMemoryKeyValueStore();
        // The saved number is an index into the session's razors, so 1 picks "Razor1".
        store.SetInt(SaveKeys.RazorSelected, 1);
        using var level = LevelFixture.Start(store: store);
        level.Play();
        level.Hud.OnClickMachine("razor");

        Assert.True(level.Object("Razor1").ActiveSelf);
        Assert.Same(level.Object("Razor1"), level.Session._currentRazor!.SceneObject);
        Assert.False(level.Object("Trimmer0").ActiveSelf);
    }

    /// <summary>Heads null: both stay as they were (the first level opens on the head its one guard button offers).</summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, null, null)]
    [InlineData(-1, null, null)]
    public void Clipper_choice_activates_the_trimmer_with_the_chosen_head_and_closes_the_panel(int no, bool? head0, bool? head1)
    {
        using var level = LevelFixture.Start();
        level.Play();
        // The heads' states are noted before any choice, because a number outside the two heads (2
        // or -1) must leave them as they were.
        bool head0Before = level.Object("Trimmer0Head0").ActiveSelf;
        bool head1Before = level.Object("Trimmer0Head1").ActiveSelf;
        // Switching to the razor first turns the trimmer off, so finding it active afterwards is
        // the work of ChangeClipper.
        level.Hud.OnClickMachine("razor");
        level.Hud.ChangeClipper(no);

        Assert.True(level.Object("Trimmer0").ActiveSelf);
        Assert.False(level.Object("Razor0").ActiveSelf);
        // A null expectation falls back to the state noted before the choice.
        Assert.Equal(head0 ?? head0Before, level.Object("Trimmer0Head0").ActiveSelf);
        Assert.Equal(head1 ?? head1Before, level.Object("Trimmer0Head1").ActiveSelf);
        Assert.False(level.ClipperPanel.ActiveSelf);
    }

    [Fact]
    public void Switching_back_to_the_first_head_undoes_the_second()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Hud.ChangeClipper(1);
        level.Hud.ChangeClipper(0);

        Assert.True(level.Object("Trimmer0Head0").ActiveSelf);
        Assert.False(level.Object("Trimmer0Head1").ActiveSelf);
    }

    [Fact]
    public void Win_hides_the_gameplay_panel_at_once_and_shows_the_win_panel_a_second_later()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Hud.GameWin(350, 4, 0.875f);

        Assert.False(level.Object("MainGameplayPanel").ActiveSelf);
        Assert.Equal("350", level.Hud.rewardDollerText!.Text);
        Assert.Equal("4", level.Hud.levelTookTimeText!.Text);
        // 0.95 and then 1.05 seconds bracket the one-second delay of the win panel.
        level.Host.RunFor(0.95f);
        Assert.False(level.WinPanel.ActiveSelf);
        level.Host.RunFor(0.1f);
        Assert.True(level.WinPanel.ActiveSelf);
        Assert.Equal(" 87.5%", level.AccuracyText.Text);
    }

    /// <summary>
    /// Accuracy from 0.95 up reads as 100, including values above 1. Below that it is multiplied by
    /// 100 and left as it is, so 0.8753846 gives 87.53846 and a negative score stays negative. The
    /// leading space is part of the text.
    /// </summary>
    [Theory]
    [InlineData(0.95f, " 100%")]
    [InlineData(1.2f, " 100%")]
    [InlineData(0.94f, " 94%")]
    [InlineData(0.8753846f, " 87.53846%")]
    [InlineData(-0.04f, " -4%")]
    public void Win_panel_shows_the_accuracy_unrounded_and_near_perfect_as_a_hundred(float accuracy, string text)
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Hud.GameWin(100, 0, accuracy);
        level.Host.RunFor(1.05f);

        Assert.Equal(text, level.AccuracyText.Text);
    }

    /// <summary>
    /// Without the offer the main part shows, with it the refill part, and the two never show
    /// together.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void Loss_shows_its_panel_after_three_tenths_with_the_main_part_or_the_extra_rounds_offer(bool refillShow, bool main, bool refill)
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Hud.GameLoss(0.4f, 7, refillShow);

        Assert.False(level.Object("MainGameplayPanel").ActiveSelf);
        // 0.25 and then 0.35 seconds bracket the 0.3 second delay of the loss panel.
        level.Host.RunFor(0.25f);
        Assert.False(level.LossPanel.ActiveSelf);
        level.Host.RunFor(0.1f);
        Assert.True(level.LossPanel.ActiveSelf);
        Assert.Equal(main, level.LossMain.ActiveSelf);
        Assert.Equal(refill, level.LossRefill.ActiveSelf);
        Assert.Equal("7", level.Hud.levelLossTookTimeText!.Text);
    }

    [Fact]
    public void Declining_extra_rounds_switches_to_the_main_loss_part()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Hud.GameLoss(0.4f, 7, true);
        // Waits until the loss panel is up, since the refill part is declined from there.
        level.Host.RunFor(0.35f);
        level.Hud.SkipRefill();

        Assert.True(level.LossMain.ActiveSelf);
        Assert.False(level.LossRefill.ActiveSelf);
        Assert.False(level.Object("MainGameplayPanel").ActiveSelf);
    }

    [Fact]
    public void Granted_extra_rounds_return_to_play_with_a_new_series_of_rounds()
    {
        using var level = LevelFixture.Start();
        level.Play();
        level.Hud.GameLoss(0.4f, 7, true);
        level.Host.RunFor(0.35f);
        // Moves the clock off its first round so that the return to 1 can be seen.
        level.Clock.currentRound = 5;
        level.Session.GetExtraRounds();

        Assert.True(level.Session.lossRewardWatched);
        Assert.False(level.LossPanel.ActiveSelf);
        Assert.True(level.Object("MainGameplayPanel").ActiveSelf);
        Assert.Equal(1, level.Clock.currentRound);
    }
}
