namespace Chairside.Game.shell;

/// <summary>What the level asks of the advertising component: a rewarded ad for a reward number, and the banner.</summary>
public interface IRewardedOffers
{
    /// <summary>Sets the reward number (0 extra rounds, 1 skip level, 2 double reward) and shows a rewarded ad.</summary>
    void ShowRewarded(int rewardNo);

    void ShowBanner();
}
