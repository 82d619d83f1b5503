/*
 * Turns rewarded-ad events into short text lines, so tests can compare a whole sequence with plain
 * strings.
 */
using Chairside.Engine.Platform;

namespace Chairside.Engine.Tests.Platform;

/// <summary>The rewarded-ad events a network raised, as "loaded unit", "reward unit", ... in order.</summary>
internal static class AdEventLog
{
    /// <summary>
    /// Only events raised after this call are recorded, so subscribe before loading.
    /// </summary>
    public static void RecordInto(this IAdvertising ads, List<string> events) =>
        ads.RewardedAd += (adEvent, unit) => events.Add(Name(adEvent) + " " + unit);

    /// <summary>
    /// A value without an arm throws, so a new event kind needs its wording here.
    /// </summary>
    public static string Name(RewardedAdEvent adEvent) => adEvent switch
    {
        RewardedAdEvent.Loaded => "loaded",
        RewardedAdEvent.LoadFailed => "load failed",
        RewardedAdEvent.Displayed => "displayed",
        RewardedAdEvent.DisplayFailed => "display failed",
        RewardedAdEvent.Hidden => "hidden",
        RewardedAdEvent.Clicked => "clicked",
        RewardedAdEvent.ReceivedReward => "reward",
        _ => throw new ArgumentOutOfRangeException(nameof(adEvent)),
    };
}
