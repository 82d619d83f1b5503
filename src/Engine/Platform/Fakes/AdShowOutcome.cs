namespace Chairside.Engine.Platform.Fakes;

/// <summary>What <see cref="FakeAdvertising"/> does when a ready rewarded ad is shown.</summary>
public enum AdShowOutcome
{
    /// <summary>Displayed, reward received, hidden.</summary>
    Rewarded,

    /// <summary>Displayed, hidden, then reward received (the network may report either order).</summary>
    RewardedAfterHidden,

    /// <summary>Displayed and closed early: hidden, no reward.</summary>
    ClosedWithoutReward,

    /// <summary>Display failed; the ad is used up.</summary>
    DisplayFailed,

    /// <summary>Displayed and left open until the test calls <see cref="FakeAdvertising.FinishShow"/>.</summary>
    StaysOpen,
}
