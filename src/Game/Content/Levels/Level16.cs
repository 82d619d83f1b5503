using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Viktor: sides, beard and moustache shaved to the skin, the back short, the top left alone.</summary>
internal static class Level16
{
    public static readonly LevelRecipe Recipe = new(
        Number: 16,
        Name: "Skater",
        Customer: new Customer("Customer Skater", CustomerCast.Viktor with { Seed = 233, BeardLayers = 3, MoustacheLayers = 3 }, Looks.Skater),
        RequiredPercentage: 85,
        Reward: 850,
        MachinePanelNo: 1,
        TimerRound: 4);
}
