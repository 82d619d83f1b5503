using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Jonas gets a fade: sides and back short, top and beard with the long guard.</summary>
internal static class Level08
{
    public static readonly LevelRecipe Recipe = new(
        Number: 8,
        Name: "Gentleman",
        Customer: new Customer("Customer Gentleman", CustomerCast.Jonas, Looks.Gentleman),
        RequiredPercentage: 78,
        Reward: 450,
        MachinePanelNo: 0);
}
