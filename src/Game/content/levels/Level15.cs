/*
 * Defines one campaign level purely as data, a single shared recipe with no logic.
 */
using Chairside.Game.content.customers;
using Chairside.Game.content.looks;

namespace Chairside.Game.content.levels;

/// <summary>Finn's blond top dyed black.</summary>
internal static class Level15
{
    /// <summary>
    /// Named arguments keep the bare numbers from being swapped unnoticed.
    /// </summary>
    public static readonly LevelRecipe Recipe = new(
        Number: 15,
        Name: "Midnight",
        Customer: new Customer("Customer Midnight", CustomerCast.Finn, Looks.MidnightTop),
        RequiredPercentage: 80,
        Reward: 800,
        MachinePanelNo: 2);
}
