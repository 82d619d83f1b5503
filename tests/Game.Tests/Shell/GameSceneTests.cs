/*
 * Checks that a scene list refuses a scene whose turn has not come: right after Boot, adding
 * Saloon throws an error naming it and leaves the count at 1.
 */
using Chairside.Engine.Scenes;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Shell;

public sealed class GameSceneTests
{
    [Fact]
    public void A_scene_added_out_of_its_build_order_is_refused()
    {
        var list = new SceneList().Add(GameScene.Boot, _ => { });

        var error = Assert.Throws<InvalidOperationException>(() => list.Add(GameScene.Saloon, _ => { }));
        Assert.Contains(GameScene.Saloon.Name, error.Message, StringComparison.Ordinal);
        Assert.Equal(1, list.Count);
    }
}
