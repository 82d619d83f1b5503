using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Marcus keeps his top; the short sides and back are shaved to the skin, where a guard would leave a third.</summary>
internal static class Level11
{
    public static readonly LevelRecipe Recipe = new(
        Number: 11,
        Name: "Mohawk",
        Customer: new Customer("Customer Mohawk", CustomerCast.Marcus with { TopLayers = 4, SidesLayers = 3, BackLayers = 3 }, Looks.Mohawk),
        RequiredPercentage: 82,
        Reward: 600,
        MachinePanelNo: 1,
        TimerRound: 4);
}
