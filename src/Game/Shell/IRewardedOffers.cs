namespace Chairside.Game.Shell;

/// <summary>What the level asks of the advertising component: a rewarded ad for a reward number, and the banner.</summary>
public interface IRewardedOffers
{
    /// <summary>Sets the reward number (one of <see cref="RewardedOffers"/>' offers) and shows a rewarded ad.</summary>
    void ShowRewarded(int rewardNo);

    void ShowBanner();
}
