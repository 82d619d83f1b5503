/*
 * Defines a mixed level as one static recipe, reusing Level15's preset under another seed.
 */
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.TargetLooks;

namespace Chairside.Game.Content.Levels;

/// <summary>Finn's full gentleman's cut, nose hairs too.</summary>
internal static class Level17
{
    /// <summary>
    /// EnableNoseTrimmer is set although the panel is 0, not 4 as in Level07.
    /// </summary>
    public static readonly LevelRecipe Recipe = new(
        Number: 17,
        Name: "Summit",
        Customer: new Customer("Customer Summit", CustomerCast.Finn with { Seed = 239 }, Looks.Summit),
        RequiredPercentage: 85,
        Reward: 900,
        MachinePanelNo: 0,
        EnableNoseTrimmer: true,
        TimerRound: 5);
}
