using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Ravi's sides down to the short guard and his nose hairs pulled.</summary>
internal static class Level07
{
    public static readonly LevelRecipe Recipe = new(
        Number: 7,
        Name: "Tidy Up",
        Customer: new Customer("Customer Tidy Up", CustomerCast.Ravi, Looks.TidyUp),
        RequiredPercentage: 75,
        Reward: 400,
        MachinePanelNo: 4,
        EnableNoseTrimmer: true);
}
