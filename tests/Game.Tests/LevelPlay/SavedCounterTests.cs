/*
 * Seeds an in-memory store with ordinary and extreme saved numbers, plays or opens a level on it,
 * and reads back what the game stored. Money must stop at the top of the int range and the level
 * index must stay between zero and SavedCounters.MaxLevelIndex. The store has to be filled before
 * the level opens.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.LevelPlay;

/// <summary>Money and the level index at and past the ends of their range, as a store edited by hand or grown old may hold them.</summary>
public class SavedCounterTests
{
    /// <summary>
    /// The win and the doubling each add 100: 40 becomes 140, then 240. Near int.MaxValue the sum
    /// stops at the maximum and does not wrap round, and a negative balance counts as zero, so -500
    /// becomes 100.
    /// </summary>
    [Theory]
    [InlineData(40, 140, 240)]
    [InlineData(int.MaxValue - 50, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-500, 100, 200)]
    public void Rewards_pay_up_to_the_most_money_there_is_and_never_leave_a_negative_balance(int stored, int afterWin, int afterDouble)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Doller, stored);
        using var level = LevelFixture.Start(store: store);
        level.Play();
        level.Score(9f);

        level.Session.OnClickNextButton();
        Assert.Equal(afterWin, store.GetInt(SaveKeys.Doller));
        level.Session.reward2X();
        Assert.Equal(afterDouble, store.GetInt(SaveKeys.Doller));
    }

    /// <summary>
    /// The title shows the index plus one, so stored 3 reads "Level 4". The highest index has to
    /// leave room for that one, or the title would overflow.
    /// </summary>
    [Theory]
    [InlineData(3, "Level 4", 3)]
    [InlineData(-7, "Level 1", 0)]
    [InlineData(int.MinValue, "Level 1", 0)]
    [InlineData(int.MaxValue, "Level 2147483647", SavedCounters.MaxLevelIndex)]
    public void The_level_title_and_the_level_played_follow_the_stored_level_held_to_the_levels_there_are(int stored, string title, int index)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, stored);
        Log.Clear();

        using var host = GameHost.OpenLevel(store);
        host.PressButton("Preview Done Button");
        host.StepFrames(2);

        Assert.Equal(title, host.ReadLabel("Level Title"));
        Assert.Equal(index, GameManager.instance!.currentLevel);
        Assert.Same(LevelAssets.ForIndex(index), GameManager.instance.CurrentLevelObject);
        // The corrected index is written back to the store, not just used for this run.
        Assert.Equal(index, store.GetInt(SaveKeys.Level));
        // A corrected value logs one line naming the key; a value already in range logs none.
        Assert.Equal(stored == index ? 0 : 1, Log.Lines.Count(l => l.Contains("\"Level\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_win_at_the_last_level_there_is_stays_there()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, SavedCounters.MaxLevelIndex);
        using var level = LevelFixture.Start(store: store);
        level.Play();
        level.Score(9f);

        level.Session.OnClickNextButton();

        Assert.Equal(SavedCounters.MaxLevelIndex, store.GetInt(SaveKeys.Level));
        // Both the next level and the completed level stop at the highest index.
        Assert.Equal(SavedCounters.MaxLevelIndex, store.GetInt(SaveKeys.LevelCompleted));
    }
}
