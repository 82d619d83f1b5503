/*
 * Defines a dye level as one static recipe around the unaltered Kofi preset.
 */
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Kofi's top dyed red.</summary>
internal static class Level05
{
    /// <summary>
    /// In a dyed region TuftSites counts every layer as a target.
    /// </summary>
    public static readonly LevelRecipe Recipe = new(
        Number: 5,
        Name: "Red Alert",
        Customer: new Customer("Customer Red Alert", CustomerCast.Kofi, Looks.RedTop),
        RequiredPercentage: 75,
        Reward: 300,
        MachinePanelNo: 2);
}
