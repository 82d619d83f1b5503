using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Omar's beard trimmed with the long guard and his nose hairs pulled.</summary>
internal static class Level14
{
    public static readonly LevelRecipe Recipe = new(
        Number: 14,
        Name: "Lumberjack",
        Customer: new Customer("Customer Lumberjack", CustomerCast.Omar with { Seed = 227 }, Looks.Lumberjack),
        RequiredPercentage: 80,
        Reward: 750,
        MachinePanelNo: 4,
        EnableNoseTrimmer: true);
}
