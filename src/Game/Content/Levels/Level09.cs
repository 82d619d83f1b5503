using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Ken's whole mop down to the short guard.</summary>
internal static class Level09
{
    public static readonly LevelRecipe Recipe = new(
        Number: 9,
        Name: "Buzz Cut",
        Customer: new Customer("Customer Buzz Cut", CustomerCast.Ken, Looks.BuzzCut),
        RequiredPercentage: 80,
        Reward: 500,
        MachinePanelNo: 0,
        TimerRound: 4);
}
