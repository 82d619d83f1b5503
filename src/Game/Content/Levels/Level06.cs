/*
 * Defines a transplant level as one static recipe around the unaltered Harold preset.
 */
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Harold's bald crown filled by transplant.</summary>
internal static class Level06
{
    /// <summary>
    /// Each bald crown site adds TransplantLayers, three targets, when the look transplants.
    /// </summary>
    public static readonly LevelRecipe Recipe = new(
        Number: 6,
        Name: "Crown Restore",
        Customer: new Customer("Customer Crown Restore", CustomerCast.Harold, Looks.CrownRestore),
        RequiredPercentage: 78,
        Reward: 350,
        MachinePanelNo: 3,
        EnableTrans: true);
}
