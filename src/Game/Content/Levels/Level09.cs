using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Ken's grown-out crop, all of it down to the short guard: the razor would take what stays.</summary>
internal static class Level09
{
    public static readonly LevelRecipe Recipe = new(
        Number: 9,
        Name: "Buzz Cut",
        Customer: new Customer("Customer Buzz Cut", CustomerCast.Ken with { TopLayers = 3, SidesLayers = 2, BackLayers = 2 }, Looks.BuzzCut),
        RequiredPercentage: 82,
        Reward: 500,
        MachinePanelNo: 0,
        TimerRound: 4);
}
