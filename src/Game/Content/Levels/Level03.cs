/*
 * Pairs the unaltered Omar preset with the stubble look in one static recipe, which also sets the
 * level's pass mark and reward.
 */
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Omar's big beard down to stubble, his moustache kept.</summary>
internal static class Level03
{
    /// <summary>
    /// Level14 reseeds the same preset.
    /// </summary>
    public static readonly LevelRecipe Recipe = new(
        Number: 3,
        Name: "Stubble Days",
        Customer: new Customer("Customer Stubble Days", CustomerCast.Omar, Looks.Stubble),
        RequiredPercentage: 75,
        Reward: 200,
        MachinePanelNo: 0);
}
