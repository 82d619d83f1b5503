using Chairside.Engine.Core;

namespace Chairside.Game.Shell;

/// <summary>
/// Reaches the advertising component, when the run has one. Without it an offer simply grants nothing,
/// exactly as when no ad is ready.
/// </summary>
public static class RewardedOffers
{
    // The reward numbers an offer sets and an earned ad grants.
    public const int ExtraRounds = 0;
    public const int SkipLevel = 1;
    public const int DoubleReward = 2;

    /// <summary>The creative mode's locked colour swatch.</summary>
    public const int UnlockColour = 3;

    public static void Show(int rewardNo) => Provider()?.ShowRewarded(rewardNo);

    public static void ShowBanner() => Provider()?.ShowBanner();

    // Looked up per call: offers come from button presses, and the provider survives scene changes.
    private static IRewardedOffers? Provider()
    {
        var runtime = EngineRuntime.Current;
        if (runtime == null)
        {
            return null;
        }
        foreach (var provider in runtime.FindAll<IRewardedOffers>(includeInactive: true))
        {
            if (provider is not Component c || c.IsAlive)
            {
                return provider;
            }
        }
        return null;
    }
}
