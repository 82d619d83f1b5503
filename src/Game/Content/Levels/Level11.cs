using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Marcus's sides shaved to the skin; top and back stay.</summary>
internal static class Level11
{
    public static readonly LevelRecipe Recipe = new(
        Number: 11,
        Name: "Mohawk",
        Customer: new Customer("Customer Mohawk", CustomerCast.Marcus, Looks.Mohawk),
        RequiredPercentage: 78,
        Reward: 600,
        MachinePanelNo: 1);
}
