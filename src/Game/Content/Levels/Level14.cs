using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Omar keeps his beard as it is; the moustache is trimmed off the lip with the long guard and the nose hairs go.</summary>
internal static class Level14
{
    public static readonly LevelRecipe Recipe = new(
        Number: 14,
        Name: "Lumberjack",
        Customer: new Customer("Customer Lumberjack", CustomerCast.Omar with { Seed = 227, BeardLayers = 3, NoseHairsPerNostril = 10 }, Looks.Lumberjack),
        RequiredPercentage: 82,
        Reward: 750,
        MachinePanelNo: 4,
        EnableNoseTrimmer: true,
        TimerRound: 4);
}
