/*
 * Checks the game's own levels, which LevelFixture.StartAuthored registers in place of the
 * fixture's hand-made definitions. The tests let the customer arrive, then compare the session's
 * totals, preview and level choice with the loaded level.
 */
using Chairside.Engine.Storage;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.LevelPlay;

public sealed class AuthoredLevelTests
{
    [Fact]
    public void The_first_level_brings_its_customer_and_a_positive_total()
    {
        using var level = LevelFixture.StartAuthored();
        level.WaitForCustomer();
        var session = level.Session;

        Assert.Equal(session.CurrentLevelObject!.totalCorrectHair, session.totalCorrectCut);
        Assert.True(session.totalCorrectCut > 0f);
        Assert.NotNull(session._currentObject!.GetComponent<Character>());
        Assert.Equal(session.CurrentLevelObject.reward, session.reward);
    }

    [Fact]
    public void The_preview_hides_the_groups_the_level_changes_and_done_brings_them_back()
    {
        using var level = LevelFixture.StartAuthored();
        level.WaitForCustomer();
        // The list is taken once, so the same objects are checked hidden during the preview and
        // shown after it.
        var groups = level.Session._currentObject!.GetComponent<Character>()!._removeableObjects;
        Assert.NotEmpty(groups);

        level.Session.PreviewShowButton();
        Assert.All(groups, g => Assert.False(g.ActiveSelf));
        level.Session.PreviewDone();
        Assert.All(groups, g => Assert.True(g.ActiveSelf));
    }

    [Fact]
    public void After_the_last_authored_level_the_first_is_played_again()
    {
        int count;
        // Levels can be counted only once a host has registered them, so a fixture is opened for
        // the count and disposed before the real one starts.
        using (LevelFixture.StartAuthored())
        {
            count = LevelAssets.Count();
        }
        Assert.True(count > 0);

        var store = new InMemoryKeyValueStore();
        // The saved level counts from zero, so this value is one past the last level. Play wraps
        // round to "Level 1", while currentLevel keeps the unwrapped number.
        store.SetInt(SaveKeys.Level, count);
        using var level = LevelFixture.StartAuthored(store);
        level.Host.Step();

        Assert.Same(Chairside.Engine.Core.Resources.Load<Chairside.Game.LevelPlay.Level>("Level 1"), level.Session.CurrentLevelObject);
        Assert.Equal(count, level.Session.currentLevel);
    }
}
