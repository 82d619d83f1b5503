using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Leo keeps his long top; sides and back go down to the short guard.</summary>
internal static class Level02
{
    public static readonly LevelRecipe Recipe = new(
        Number: 2,
        Name: "Side Fade",
        Customer: new Customer("Customer Side Fade", CustomerCast.Leo, Looks.Undercut),
        RequiredPercentage: 75,
        Reward: 150,
        MachinePanelNo: 0);
}
