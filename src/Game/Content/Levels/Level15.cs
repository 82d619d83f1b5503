/*
 * Defines a dye level as one static recipe around the unaltered Finn preset.
 */
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Finn's blond top dyed black.</summary>
internal static class Level15
{
    /// <summary>
    /// Panel 2 matches the other dye levels, Level05 and Level10.
    /// </summary>
    public static readonly LevelRecipe Recipe = new(
        Number: 15,
        Name: "Midnight",
        Customer: new Customer("Customer Midnight", CustomerCast.Finn, Looks.MidnightTop),
        RequiredPercentage: 84,
        Reward: 800,
        MachinePanelNo: 2,
        TimerRound: 4);
}
