using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Play;

public class HeadlessPlayerTests
{
    [Fact]
    public void Every_authored_level_can_be_won_with_the_trimmer_and_pays_and_moves_on()
    {
        var store = new InMemoryKeyValueStore();
        var services = FakeServices.Create();
        var analytics = (RecordingAnalytics)services.Analytics;
        using var host = GameHost.StartReturning(store, services);
        host.RunUntilScene(GameScene.MainMenu);
        host.StepFrames(2);
        host.PressButton("Play Button");
        host.RunUntilScene(GameScene.Level);
        int levels = LevelAssets.Count();
        Assert.True(levels >= 3, $"only {levels} levels are authored");
        int money = 0;
        for (int index = 0; index < levels; index++)
        {
            Assert.Equal(index, GameManager.instance!.currentLevel);
            new LevelPlayer(host).PlayToRequirement();
            var game = GameManager.instance!;
            var level = game.CurrentLevelObject!;
            host.PressButton("Next Button");
            host.RunFor(1.1f);
            money += level.reward;
            Assert.True(host.Find("Win Panel").ActiveInHierarchy, $"level {index + 1}: no win panel");
            Assert.Equal(money, store.GetInt(SaveKeys.Doller));
            Assert.Equal(index + 1, store.GetInt(SaveKeys.Level));
            Assert.Equal(index + 1, store.GetInt(SaveKeys.LevelCompleted));
            Assert.Equal(1, store.GetInt(level.levelName + SaveKeys.DoneSuffix));
            Assert.Equal(level.reward.ToString(System.Globalization.CultureInfo.InvariantCulture), host.ReadLabel("Reward Text"));
            Assert.Contains(analytics.Events, e => e.Name == "Level Data Finish" && e.Parameters == $"Level={index};");
            host.PressButton("Win Next Button");
            host.StepFrames(2);
            Assert.Equal(GameScene.Level.Name, host.ActiveScene.Name);
        }
        // Past the last authored level the campaign plays the authored levels again from the start.
        Assert.Equal(levels, GameManager.instance!.currentLevel);
        host.RunFor(1.1f);
        Assert.Same(LevelAssets.ForIndex(0), GameManager.instance!.CurrentLevelObject);
    }
}
