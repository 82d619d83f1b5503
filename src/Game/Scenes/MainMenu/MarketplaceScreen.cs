using Chairside.Engine.Core;
using Chairside.Game.Menu;

namespace Chairside.Game.Scenes.MainMenu;

/// <summary>The marketplace's content: the kind tabs in their row, the model preview and its details, buy and select.</summary>
public static class MarketplaceScreen
{
    /// <param name="panel">The marketplace panel, below its title bar.</param>
    /// <param name="tabRow">The row (1080 × 140) that slides in with the tabs.</param>
    public static void Build(MMCanvas menu, SceneObject panel, SceneObject tabRow)
    {
        // The shop's content comes here.
    }
}
