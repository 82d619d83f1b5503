/*
 * Defines a transplant level as one static recipe, set up like Level06 but with a higher pass mark
 * and a TimerRound.
 */
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Walt's bald crown filled by transplant.</summary>
internal static class Level13
{
    /// <summary>
    /// Panel 3 goes with EnableTrans, as in Level06.
    /// </summary>
    public static readonly LevelRecipe Recipe = new(
        Number: 13,
        Name: "Second Crown",
        Customer: new Customer("Customer Second Crown", CustomerCast.Walt, Looks.CrownRestore),
        RequiredPercentage: 82,
        Reward: 700,
        MachinePanelNo: 3,
        EnableTrans: true,
        TimerRound: 4);
}
