using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Ravi's moustache trimmed off the lip with the long guard and his bushy nostrils cleared: the nose is most of the job.</summary>
internal static class Level07
{
    public static readonly LevelRecipe Recipe = new(
        Number: 7,
        Name: "Tidy Up",
        Customer: new Customer("Customer Tidy Up", CustomerCast.Ravi with { NoseHairsPerNostril = 10 }, Looks.TidyUp),
        RequiredPercentage: 78,
        Reward: 400,
        MachinePanelNo: 4,
        EnableNoseTrimmer: true);
}
