using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Sam's hair, evenly shorter all over with the long guard.</summary>
internal static class Level01
{
    public static readonly LevelRecipe Recipe = new(
        Number: 1,
        Name: "Summer Crop",
        Customer: new Customer("Customer Summer Crop", CustomerCast.Sam, Looks.ShortAllOver),
        RequiredPercentage: 70,
        Reward: 100,
        MachinePanelNo: 0);
}
