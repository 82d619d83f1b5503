/*
 * Checks what a level session sets up between its first step and the customer's arrival, given
 * different saved values and level definitions. A test fills an InMemoryKeyValueStore where
 * needed, starts a LevelFixture on it and lets simulated time run. Start-up has two stages: the
 * first step handles the pop-up, the machine models and the start event, and about one second
 * later the customer, the level's numbers, the tool limits and the preview appear. Checks on the
 * second stage therefore wait with WaitForCustomer or RunFor.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.LevelPlay;

/// <summary>
/// Stored level indexes count from 0 while definitions are named from 1, so stored index 1 plays
/// "Lvl2".
/// </summary>
public sealed class LevelStartTests
{
    [Fact]
    public void First_start_stores_level_zero_and_first_pop_and_shows_the_pop_up_with_its_close_button_a_second_later()
    {
        using var level = LevelFixture.Start();
        level.Host.Step();

        Assert.Equal(0, level.Store.GetInt(SaveKeys.Level));
        // A value of 0 alone would not show that anything was saved; HasKey confirms that the
        // first start really writes the level.
        Assert.True(level.Store.HasKey(SaveKeys.Level));
        Assert.Equal(1, level.Store.GetInt(SaveKeys.FirstPop));
        Assert.True(level.Object("FirstPop").ActiveSelf);
        Assert.False(level.Object("FirstPopBack").ActiveSelf);

        // The two runs bracket the one-second delay: the close button is still hidden after 0.9
        // seconds and visible after 1.05.
        level.Host.RunFor(0.9f);
        Assert.False(level.Object("FirstPopBack").ActiveSelf);
        level.Host.RunFor(0.15f);
        Assert.True(level.Object("FirstPopBack").ActiveSelf);

        level.Session.FirstPopBackClick();
        Assert.False(level.Object("FirstPop").ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0, "Level=0;")]
    [InlineData(true, 12, "Level=12;")]
    // A negative stored index is out of the levels there are: the level start plays and reports the first.
    [InlineData(true, -3, "Level=0;")]
    public void Level_start_reports_the_stored_index_and_readies_analytics_and_haptics(bool stored, int index, string parameters)
    {
        var store = new InMemoryKeyValueStore();
        if (stored)
        {
            store.SetInt(SaveKeys.Level, index);
        }
        using var level = LevelFixture.Start(store: store);
        level.Host.Step();

        // The whole event list is compared, so a duplicate start event or any other event at this
        // point fails the test.
        Assert.Equal(new[] { new AnalyticsEvent("Level Data Start", parameters) }, level.Analytics.Events);
        Assert.True(level.Analytics.StartCount >= 1);
        Assert.True(level.Haptics.InitialiseCount >= 1);
    }

    [Fact]
    public void Second_start_shows_no_pop_up()
    {
        var store = new InMemoryKeyValueStore();
        // FirstPop set to 1 is the mark an earlier start leaves behind. The run of 1.5 seconds
        // also covers the moment when the delayed close button would appear.
        store.SetInt(SaveKeys.FirstPop, 1);
        using var level = LevelFixture.Start(store: store);
        level.Host.RunFor(1.5f);

        Assert.False(level.Object("FirstPop").ActiveSelf);
        Assert.False(level.Object("FirstPopBack").ActiveSelf);
    }

    [Fact]
    public void Customer_arrives_one_second_after_start_with_the_definitions_numbers()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, 1);
        store.SetInt(SaveKeys.Doller, 250);
        using var level = LevelFixture.Start(store: store);
        // Just before the one-second mark the total is still 0 and the preview hidden, which shows
        // that the level's numbers arrive together with the customer.
        level.Host.RunFor(0.9f);

        Assert.Null(level.Session._currentObject);
        Assert.Equal(0f, level.Session.totalCorrectCut);
        Assert.False(level.Object("PreviewUI").ActiveSelf);

        level.Host.RunFor(0.2f);
        var session = level.Session;
        Assert.NotNull(session._currentObject);
        Assert.Equal("Customer", session._currentObject!.Name);
        Assert.Same(session._currentObject, session.camOrbit!.target);
        Assert.Equal("Lvl2", session.CurrentLevelObject!.levelName);
        Assert.Equal(10f, session.totalCorrectCut);
        Assert.Equal(80f, session.expectedProgress);
        Assert.Equal("80", session.expectedProgressText!.Text);
        Assert.Equal(200, session.reward);
        Assert.Equal(250, session.currentDoller);
        Assert.Equal(GameManager.RoundLimit, level.Clock.totalRounds);
        Assert.True(level.Object("PreviewUI").ActiveSelf);
        // _gameOver is true here although nothing has ended: it is set while the opening preview
        // shows, and PreviewDone clears it.
        Assert.True(session._gameOver);
        Assert.True(session.previewShowing);
    }

    [Fact]
    public void Garbage_may_go_just_before_the_customer_is_built_and_again_once_the_level_is_set()
    {
        using var level = LevelFixture.Start();
        var seen = new List<(string Call, bool CustomerThere, bool PreviewShown)>();
        // The callback records the scene at the moment of each call, because looking afterwards
        // could not tell whether the customer was there yet.
        level.Memory.Heard = call => seen.Add((call, level.Session._currentObject != null, level.Object("PreviewUI").ActiveSelf));
        level.Host.RunFor(0.9f);
        Assert.Empty(seen);

        level.WaitForCustomer();
        level.Host.RunFor(2f);
        // Two calls are expected in this order: one before the customer exists, one when both
        // customer and preview are in place. The extra two seconds above would reveal a third.
        Assert.Equal(new[] { (CountingMemoryUpkeep.BeforeBuild, false, false), (CountingMemoryUpkeep.Loaded, true, true) }, seen);
    }

    [Fact]
    public void Required_share_with_a_fraction_shows_as_its_short_decimal()
    {
        using var level = LevelFixture.Start(extra: (_, rt) => rt.Resources.Register("Level 1", WithRequirement(72.5f)));
        level.WaitForCustomer();

        Assert.Equal("72.5", level.Session.expectedProgressText!.Text);
    }

    /// <summary>
    /// The rows are stored indexes. Index 0 leaves the main trimmer with guard 1, 1 and 2 the
    /// trimmer with guard 0, 3 the razor alone, and 4 the colour alone; from 3 on both guards show,
    /// and at 5 the three tools are free.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, false, false, true)]
    [InlineData(1, false, true, false, true, false)]
    [InlineData(2, false, true, false, true, false)]
    [InlineData(3, true, false, false, true, true)]
    [InlineData(4, false, false, true, true, true)]
    [InlineData(5, true, true, true, true, true)]
    public void Early_levels_restrict_the_tools(int storedLevel, bool razor, bool mainTrimmer, bool color, bool guard0Shown, bool guard1Shown)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, storedLevel);
        using var level = LevelFixture.Start(store: store);
        level.WaitForCustomer();

        Assert.Equal(razor, level.ButtonOf("RazorButton").Interactable);
        Assert.Equal(mainTrimmer, level.ButtonOf("TrimmerButton").Interactable);
        Assert.Equal(color, level.ButtonOf("ColorButton").Interactable);
        Assert.Equal(guard0Shown, level.Object("GuardButton0").ActiveSelf);
        Assert.Equal(guard1Shown, level.Object("GuardButton1").ActiveSelf);
    }

    [Fact]
    public void Level_switches_only_enable_the_nose_and_transplant_buttons()
    {
        var definition = LevelFixture.Definition(1);
        definition.enableNoseTrimmer = true;
        // The block disposes the first fixture before the second starts, since
        // GameManager.instance is static and the two sessions would otherwise overlap.
        using (var enabled = LevelFixture.Start(extra: (_, rt) => rt.Resources.Register("Level 1", definition)))
        {
            enabled.WaitForCustomer();
            Assert.True(enabled.ButtonOf("NoseButton").Interactable);
            Assert.False(enabled.ButtonOf("TransplantButton").Interactable);
        }

        // Here the scene's button is already usable and the definition does not enable it. It must
        // stay usable: the switch can turn a button on, but its absence does not turn one off.
        using var plain = LevelFixture.Start(extra: (_, rt) => rt.FindObjectIncludingInactive("NoseButton")!.GetComponent<Chairside.Engine.UI.Button>()!.Interactable = true);
        plain.WaitForCustomer();
        Assert.True(plain.ButtonOf("NoseButton").Interactable);
    }

    [Fact]
    public void Tutorial_fingers_lead_from_the_first_to_the_second_and_are_then_done()
    {
        using var level = LevelFixture.Start();
        level.WaitForCustomer();
        Assert.True(level.Object("Finger1").ActiveSelf);

        level.Session.FirstFingerDisable();
        Assert.False(level.Object("Finger1").ActiveSelf);
        Assert.True(level.Object("Finger2").ActiveSelf);

        level.Session.SecondFingerDisable();
        Assert.False(level.Object("Finger2").ActiveSelf);
        // Saving FingerTest is what ends the tutorial; a later session that finds it set shows no
        // finger.
        Assert.Equal(1, level.Store.GetInt(SaveKeys.FingerTest));
    }

    [Fact]
    public void Finished_finger_tutorial_shows_no_finger_and_both_operations_do_nothing()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.FingerTest, 1);
        using var level = LevelFixture.Start(store: store);
        level.WaitForCustomer();
        Assert.False(level.Object("Finger1").ActiveSelf);

        level.Session.FirstFingerDisable();
        Assert.False(level.Object("Finger2").ActiveSelf);
        // The second finger is switched on by hand so that a working SecondFingerDisable would be
        // noticed. It staying on proves that the call did nothing.
        level.Object("Finger2").SetActive(true);
        level.Session.SecondFingerDisable();
        Assert.True(level.Object("Finger2").ActiveSelf);
    }

    /// <summary>
    /// The definition played is the stored index modulo the number of definitions: 6 of 6 gives 0
    /// and "Lvl1", 7 gives 1 and "Lvl2", 14 gives 2 and "Lvl3". In the last row 2 is within 3
    /// definitions and is used as it stands.
    /// </summary>
    [Theory]
    [InlineData(6, 6, "Lvl1")]
    [InlineData(7, 6, "Lvl2")]
    [InlineData(14, 6, "Lvl3")]
    [InlineData(2, 3, "Lvl3")]
    public void Stored_level_past_the_last_definition_replays_the_authored_levels_from_the_start(int stored, int definitions, string expected)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, stored);
        using var level = LevelFixture.Start(definitions, store);
        level.WaitForCustomer();

        Assert.Equal(expected, level.Session.CurrentLevelObject!.levelName);
        Assert.Equal(stored, level.Session.currentLevel);
        // Wrapping affects only which definition is loaded; the stored index is not rewritten, so
        // the player's count is not lost.
        Assert.Equal(stored, level.Store.GetInt(SaveKeys.Level));
        Assert.NotNull(level.Session._currentObject);
    }

    [Fact]
    public void Replayed_level_past_the_end_keeps_the_stored_index_growing_on_a_win()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, 6);
        using var level = LevelFixture.Start(6, store);
        level.Play();
        level.Score(9f);
        level.Session.OnClickNextButton();

        // The win adds one to the stored 6, not to the wrapped 0; otherwise finishing a replayed
        // level would throw the player back to level 1.
        Assert.Equal(7, level.Store.GetInt(SaveKeys.Level));
        Assert.Equal(7, level.Store.GetInt(SaveKeys.LevelCompleted));
    }

    [Fact]
    public void Without_any_definition_the_level_says_so_and_no_customer_appears()
    {
        Log.Clear();
        using var level = LevelFixture.Start(definitions: 0);
        // No customer will come here; the wait merely lets the time pass in which one would have
        // been built.
        level.WaitForCustomer();

        Assert.Null(level.Session.CurrentLevelObject);
        Assert.Null(level.Session._currentObject);
        Assert.Contains(Log.Lines, l => l.Contains("No level definition", StringComparison.Ordinal));
    }

    /// <summary>
    /// There are two models of each of these machines, so 2 is the first index past the end. It and
    /// -1 fall back to model 0 instead of failing on the lookup.
    /// </summary>
    [Theory]
    [InlineData(1, "Trimmer1", "Razor1", "Transplant1")]
    [InlineData(0, "Trimmer0", "Razor0", "Transplant0")]
    [InlineData(2, "Trimmer0", "Razor0", "Transplant0")]
    [InlineData(-1, "Trimmer0", "Razor0", "Transplant0")]
    public void Stored_machine_choice_picks_the_model_and_an_index_outside_the_list_takes_the_first(int stored, string trimmer, string razor, string transplant)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.TrimmerSelected, stored);
        store.SetInt(SaveKeys.RazorSelected, stored);
        store.SetInt(SaveKeys.HairTransplantSelected, stored);
        using var level = LevelFixture.Start(store: store);
        level.Host.Step();

        Assert.Equal(trimmer, level.Session._currentTrimmer!.Name);
        Assert.Equal(razor, level.Session._currentRazor!.Name);
        Assert.Equal(transplant, level.Session._currentHairTransplant!.Name);
        Assert.Equal("NoseTrimmer0", level.Session._currentNoseTrimmer!.Name);
        Assert.Equal("Color0", level.Session._currentHairColor!.Name);
    }

    [Fact]
    public void A_second_session_in_the_scene_removes_itself()
    {
        using var level = LevelFixture.Start();
        level.Host.Step();
        var first = level.Session;
        // Removes the first session's start event, so that the empty list below proves the second
        // session reported nothing before it went.
        level.Analytics.Clear();
        var intruder = new SceneObject("Intruder");
        intruder.AddComponent<GameManager>();
        level.Host.Step();

        // The session that came first keeps the static instance, and the newcomer's whole scene
        // object is destroyed, not just its component.
        Assert.Same(first, GameManager.instance);
        Assert.False(intruder.IsAlive);
        Assert.Empty(level.Analytics.Events);
    }

    /// <summary>
    /// Changes the required percentage alone, which the session shows as its expected progress.
    /// </summary>
    private static Chairside.Game.LevelPlay.Level WithRequirement(float required)
    {
        var definition = LevelFixture.Definition(1);
        definition.requiredPercentage = required;
        return definition;
    }
}
