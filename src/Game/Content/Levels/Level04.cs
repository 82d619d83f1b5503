using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Viktor's short beard and moustache shaved off with the razor: a short guard would leave a third of it.</summary>
internal static class Level04
{
    public static readonly LevelRecipe Recipe = new(
        Number: 4,
        Name: "Clean Slate",
        Customer: new Customer("Customer Clean Slate", CustomerCast.Viktor with { BeardLayers = 3, MoustacheLayers = 3 }, Looks.CleanShave),
        RequiredPercentage: 75,
        Reward: 250,
        MachinePanelNo: 1);
}
