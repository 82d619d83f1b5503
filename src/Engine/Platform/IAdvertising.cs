using Chairside.Engine.Core;

namespace Chairside.Engine.Platform;

/// <summary>
/// The advertising network: the age-restricted flag, initialisation, rewarded ads and a banner. Every event
/// carries the ad unit id and is raised on the engine's main thread.
/// </summary>
public interface IAdvertising
{
    /// <summary>Treat the player as a minor (or not); set before <see cref="Initialize"/>.</summary>
    void SetAgeRestrictedUser(bool restricted);

    /// <summary>Starts the network with its key; <paramref name="onInitialized"/> runs once it is ready.</summary>
    void Initialize(string sdkKey, Action onInitialized);

    /// <summary>Every event of a rewarded ad unit: which one, and the unit's id.</summary>
    event Action<RewardedAdEvent, string>? RewardedAd;

    /// <summary>Asks for a rewarded ad; the answer comes as loaded or load failed.</summary>
    void LoadRewardedAd(string unitId);

    bool IsRewardedAdReady(string unitId);

    /// <summary>Shows the loaded rewarded ad; then displayed (or display failed), reward received and hidden follow.</summary>
    void ShowRewardedAd(string unitId);

    void CreateBanner(string unitId, BannerPosition position);

    void SetBannerExtraParameter(string unitId, string key, string value);

    void SetBannerBackgroundColor(string unitId, Color color);

    void StopBannerAutoRefresh(string unitId);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);
}
