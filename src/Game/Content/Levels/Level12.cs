using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>An office cut for Leo: short sides and back, the top trimmed with the long guard.</summary>
internal static class Level12
{
    public static readonly LevelRecipe Recipe = new(
        Number: 12,
        Name: "Boardroom",
        Customer: new Customer("Customer Boardroom", CustomerCast.Leo with { Seed = 223, SidesLayers = 3, BackLayers = 3 }, Looks.Boardroom),
        RequiredPercentage: 82,
        Reward: 650,
        MachinePanelNo: 0,
        TimerRound: 4);
}
