using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Viktor: short sides and back, beard and moustache shaved off.</summary>
internal static class Level16
{
    public static readonly LevelRecipe Recipe = new(
        Number: 16,
        Name: "Skater",
        Customer: new Customer("Customer Skater", CustomerCast.Viktor with { Seed = 233 }, Looks.Skater),
        RequiredPercentage: 82,
        Reward: 850,
        MachinePanelNo: 0,
        TimerRound: 4);
}
