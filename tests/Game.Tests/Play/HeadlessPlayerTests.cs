/*
 * Wins levels through the headless game and checks what each win leaves in the store. One test
 * enters from the menu with no saved progress and wins three levels in a single host, so money and
 * the reached level build up from round to round. The other wins the last level of the catalogue
 * and steps past its end, where the level index goes on counting while the content starts over.
 * CampaignPlayer does the cutting, and the tests press the buttons between levels.
 */
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Game.Content.Levels;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Play;

public class HeadlessPlayerTests
{
    // The tutorial levels, played in a row from a fresh store; every level on its own is won in CampaignWinTests.
    private const int LevelsInARow = 3;

    [Fact]
    public void From_a_fresh_store_the_first_levels_are_won_in_a_row_and_each_pays_and_moves_on()
    {
        var store = new InMemoryKeyValueStore();
        var services = FakeServices.Create();
        var analytics = (RecordingAnalytics)services.Analytics;
        // StartReturning stores just the age gate answer, so money and progress start at zero and
        // the sums below hold exactly.
        using var host = GameHost.StartReturning(store, services);
        host.RunUntilScene(GameScene.MainMenu);
        host.StepFrames(2);
        host.PlayFromMenu();
        Assert.Equal(LevelCatalog.All.Count, LevelAssets.Count());
        int money = 0;
        for (int index = 0; index < LevelsInARow; index++)
        {
            Assert.Equal(index, GameManager.instance!.currentLevel);
            // The salon on the way and each level count a start; the fourth, in the third level, asks for a rating.
            host.RunFor(1.1f);
            bool asked = host.Find("Rate Us Panel").ActiveInHierarchy;
            Assert.Equal(index == LevelsInARow - 1, asked);
            if (asked)
            {
                host.PressButton("Not Now Button");
                host.RunFor(1f);
            }
            CampaignPlayer.PlayToWin(host);
            // Taken while the won level is still current; its reward and name are needed after the
            // finish button is pressed.
            var level = GameManager.instance!.CurrentLevelObject!;
            Assert.Equal(LevelCatalog.All[index].Name, level.levelName);
            host.PressButton("Next Button");
            host.RunFor(1.1f);
            money += level.reward;
            Assert.True(host.Find("Win Panel").ActiveInHierarchy, $"level {index + 1}: no win panel");
            Assert.Equal(money, store.GetInt(SaveKeys.Doller));
            Assert.Equal(index + 1, store.GetInt(SaveKeys.Level));
            // Both counters hold the number of levels won: after index 0 they read 1, while the
            // finish event still carries index 0.
            Assert.Equal(index + 1, store.GetInt(SaveKeys.LevelCompleted));
            Assert.Equal(1, store.GetInt(level.levelName + SaveKeys.DoneSuffix));
            Assert.Contains(analytics.Events, e => e.Name == "Level Data Finish" && e.Parameters == $"Level={index};");
            host.PressButton("Win Next Button");
            host.StepFrames(2);
            Assert.Equal(GameScene.Level.Name, host.ActiveScene.Name);
        }
    }

    [Fact]
    public void After_the_last_level_is_won_the_authored_levels_are_played_again_from_the_first()
    {
        int last = LevelCatalog.All.Count;
        using var host = CampaignPlayer.Open(LevelCatalog.All[last - 1]);
        new CampaignPlayer(host, LevelCatalog.All[last - 1]).PlayAsMeant();
        host.PressButton("Next Button");
        host.RunFor(1.1f);
        Assert.Equal(last, host.Runtime.Store.GetInt(SaveKeys.Level));
        host.PressButton("Win Next Button");
        host.StepFrames(2);
        host.RunFor(1.1f);

        // With 10 levels, winning index 9 stores 10, and the session keeps 10 as its index while
        // playing the level at index 0.
        Assert.Equal(last, GameManager.instance!.currentLevel);
        Assert.Same(LevelAssets.ForIndex(0), GameManager.instance.CurrentLevelObject);
        Assert.Equal(LevelCatalog.All[0].Name, GameManager.instance.CurrentLevelObject!.levelName);
    }
}
