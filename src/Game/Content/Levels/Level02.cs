using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>
/// Leo keeps his long top; his grown-out sides and back go down to the short guard. The top is the bigger part of the
/// head, so running the guard over it costs the level.
/// </summary>
internal static class Level02
{
    public static readonly LevelRecipe Recipe = new(
        Number: 2,
        Name: "Side Fade",
        Customer: new Customer("Customer Side Fade", CustomerCast.Leo with { SidesLayers = 3, BackLayers = 3 }, Looks.Undercut),
        RequiredPercentage: 72,
        Reward: 150,
        MachinePanelNo: 0);
}
