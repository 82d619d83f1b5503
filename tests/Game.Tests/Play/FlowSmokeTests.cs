using Chairside.Engine.Hosting;
using Chairside.Engine.Storage;
using Chairside.Game.level;

namespace Chairside.Game.Tests.Play;

public class FlowSmokeTests
{
    [Fact]
    public void A_returning_player_reaches_the_level_and_sees_the_target_look()
    {
        using var host = GameHost.StartReturning();
        host.RunUntilScene("Main Menu");
        host.StepFrames(2);
        host.PressButton("Play Button");
        host.RunUntilScene("Level");
        host.RunFor(1.2f);
        Assert.NotNull(GameManager.instance!._currentObject);
        Assert.True(host.Find("Preview UI").ActiveSelf);
        host.PressButton("Preview Done Button");
    }
}
