/*
 * Defines a dye level that reuses the preset of Level08 under another seed.
 */
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Jonas's blond beard dyed brown.</summary>
internal static class Level10
{
    /// <summary>
    /// The seed drives TuftSites' random stream, so the tufts sit differently here.
    /// </summary>
    public static readonly LevelRecipe Recipe = new(
        Number: 10,
        Name: "Brown Beard",
        Customer: new Customer("Customer Brown Beard", CustomerCast.Jonas with { Seed = 211 }, Looks.BrownBeard),
        RequiredPercentage: 82,
        Reward: 550,
        MachinePanelNo: 2,
        TimerRound: 4);
}
