namespace Chairside.Engine.Platform;

/// <summary>The seven events of a rewarded ad unit.</summary>
public enum RewardedAdEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Hidden,
    Clicked,
    ReceivedReward,
}
