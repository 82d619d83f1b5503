/*
 * Defines a transplant level that reuses Level06's preset and look, with a higher pass mark.
 */
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Harold's crown filled once more.</summary>
internal static class Level18
{
    /// <summary>
    /// The new seed moves the tuft sites, so the target count can differ too.
    /// </summary>
    public static readonly LevelRecipe Recipe = new(
        Number: 18,
        Name: "Crown Jewel",
        Customer: new Customer("Customer Crown Jewel", CustomerCast.Harold with { Seed = 241 }, Looks.CrownRestore),
        RequiredPercentage: 85,
        Reward: 950,
        MachinePanelNo: 3,
        EnableTrans: true,
        TimerRound: 5);
}
