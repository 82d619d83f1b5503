/*
 * Defines level 19 as one static recipe: the Leo cast member with his own seed and the red-top
 * look, which LevelCatalog lists second to last.
 */
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Leo's black top dyed red for the premiere.</summary>
internal static class Level19
{
    public static readonly LevelRecipe Recipe = new(
        Number: 19,
        Name: "Red Carpet",
        Customer: new Customer("Customer Red Carpet", CustomerCast.Leo with { Seed = 251 }, Looks.RedTop),
        RequiredPercentage: 85,
        Reward: 1000,
        MachinePanelNo: 2,
        TimerRound: 5);
}
