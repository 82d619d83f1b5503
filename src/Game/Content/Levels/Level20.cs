namespace Chairside.Game.Content.Levels;

/// <summary>The last level: the full service on the densest customer of all.</summary>
internal static class Level20
{
    public static readonly LevelRecipe Recipe = new(
        Number: 20,
        Name: "Full Service",
        Customer: GameContent.DenseCustomer,
        RequiredPercentage: 85,
        Reward: 1050,
        MachinePanelNo: 0,
        TimerRound: 5);
}
