using System.Globalization;
using Chairside.Engine.Core;

namespace Chairside.Engine.Platform.Fakes;

/// <summary>
/// A scripted advertising network for tests: it records every call, completes initialisation (at once by default),
/// fills or fails loads as scripted, plays shown ads out as scripted, and lets a test raise any event itself.
/// Events are raised synchronously, inside the call that causes them.
/// </summary>
public sealed class FakeAdvertising : IAdvertising
{
    private readonly List<string> calls = new();
    private readonly HashSet<string> readyUnits = new(StringComparer.Ordinal);
    private readonly List<string> pendingLoads = new();
    private readonly Queue<AdLoadOutcome> scriptedLoads = new();
    private readonly Queue<AdShowOutcome> scriptedShows = new();
    private readonly Dictionary<string, FakeBanner> banners = new(StringComparer.Ordinal);
    private Action? pendingInitialization;

    public event Action<RewardedAdEvent, string>? RewardedAd;

    /// <summary>Every call made, in order, for example "LoadRewardedAd(unit)" or "SetAgeRestrictedUser(true)".</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>The last flag set, or null when it was never set.</summary>
    public bool? AgeRestricted { get; private set; }

    public string? SdkKey { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>When true (the default), <see cref="Initialize"/> calls its callback before returning.</summary>
    public bool CompletesInitializationAtOnce { get; set; } = true;

    /// <summary>What a load does when no outcome is scripted; <see cref="AdLoadOutcome.Pending"/> by default.</summary>
    public AdLoadOutcome DefaultLoadOutcome { get; set; } = AdLoadOutcome.Pending;

    /// <summary>What showing a ready ad does when no outcome is scripted; a full, rewarded view by default.</summary>
    public AdShowOutcome DefaultShowOutcome { get; set; } = AdShowOutcome.Rewarded;

    /// <summary>Units whose load is waiting for <see cref="FillPendingLoads"/> or <see cref="FailPendingLoads"/>.</summary>
    public IReadOnlyList<string> PendingLoads => pendingLoads;

    /// <summary>The unit whose ad is on screen (after <see cref="AdShowOutcome.StaysOpen"/>), if any.</summary>
    public string? OpenAdUnit { get; private set; }

    public IReadOnlyDictionary<string, FakeBanner> Banners => banners;

    /// <summary>The outcomes of the next loads, in order; after them <see cref="DefaultLoadOutcome"/> applies.</summary>
    public void ScriptLoads(params AdLoadOutcome[] outcomes)
    {
        foreach (var o in outcomes)
        {
            scriptedLoads.Enqueue(o);
        }
    }

    /// <summary>The outcomes of the next shows of a ready ad, in order.</summary>
    public void ScriptShows(params AdShowOutcome[] outcomes)
    {
        foreach (var o in outcomes)
        {
            scriptedShows.Enqueue(o);
        }
    }

    public void SetAgeRestrictedUser(bool restricted)
    {
        Record($"SetAgeRestrictedUser({(restricted ? "true" : "false")})");
        AgeRestricted = restricted;
    }

    public void Initialize(string sdkKey, Action onInitialized)
    {
        // The key is a setting of the build and never appears in records or logs.
        Record("Initialize");
        SdkKey = sdkKey;
        pendingInitialization = onInitialized;
        if (CompletesInitializationAtOnce)
        {
            CompleteInitialization();
        }
    }

    /// <summary>Reports a pending initialisation as done.</summary>
    public void CompleteInitialization()
    {
        var callback = pendingInitialization ?? throw new InvalidOperationException("Initialize was not called, or has completed.");
        pendingInitialization = null;
        IsInitialized = true;
        callback();
    }

    public void LoadRewardedAd(string unitId)
    {
        Record($"LoadRewardedAd({unitId})");
        var outcome = scriptedLoads.Count > 0 ? scriptedLoads.Dequeue() : DefaultLoadOutcome;
        switch (outcome)
        {
            case AdLoadOutcome.Fill:
                Fill(unitId);
                break;
            case AdLoadOutcome.Fail:
                Raise(RewardedAdEvent.LoadFailed, unitId);
                break;
            default:
                pendingLoads.Add(unitId);
                break;
        }
    }

    /// <summary>Every pending load gets its ad.</summary>
    public void FillPendingLoads()
    {
        foreach (var unit in TakePendingLoads())
        {
            Fill(unit);
        }
    }

    /// <summary>Every pending load fails.</summary>
    public void FailPendingLoads()
    {
        foreach (var unit in TakePendingLoads())
        {
            Raise(RewardedAdEvent.LoadFailed, unit);
        }
    }

    public bool IsRewardedAdReady(string unitId) => readyUnits.Contains(unitId);

    public void ShowRewardedAd(string unitId)
    {
        Record($"ShowRewardedAd({unitId})");
        if (!readyUnits.Remove(unitId))
        {
            Raise(RewardedAdEvent.DisplayFailed, unitId);
            return;
        }
        var outcome = scriptedShows.Count > 0 ? scriptedShows.Dequeue() : DefaultShowOutcome;
        if (outcome == AdShowOutcome.DisplayFailed)
        {
            Raise(RewardedAdEvent.DisplayFailed, unitId);
            return;
        }
        OpenAdUnit = unitId;
        Raise(RewardedAdEvent.Displayed, unitId);
        switch (outcome)
        {
            case AdShowOutcome.Rewarded:
                FinishShow(rewarded: true);
                break;
            case AdShowOutcome.RewardedAfterHidden:
                FinishShow(rewarded: true, rewardAfterHidden: true);
                break;
            case AdShowOutcome.ClosedWithoutReward:
                FinishShow(rewarded: false);
                break;
        }
    }

    /// <summary>Closes the ad on screen, with or without its reward.</summary>
    public void FinishShow(bool rewarded, bool rewardAfterHidden = false)
    {
        var unit = OpenAdUnit ?? throw new InvalidOperationException("No rewarded ad is on screen.");
        OpenAdUnit = null;
        if (rewarded && !rewardAfterHidden)
        {
            Raise(RewardedAdEvent.ReceivedReward, unit);
        }
        Raise(RewardedAdEvent.Hidden, unit);
        if (rewarded && rewardAfterHidden)
        {
            Raise(RewardedAdEvent.ReceivedReward, unit);
        }
    }

    /// <summary>Raises one event as the network would.</summary>
    public void Raise(RewardedAdEvent adEvent, string unitId) => RewardedAd?.Invoke(adEvent, unitId);

    public void CreateBanner(string unitId, BannerPosition position)
    {
        Record($"CreateBanner({unitId}, {position})");
        banners[unitId] = new FakeBanner(unitId, position);
    }

    public void SetBannerExtraParameter(string unitId, string key, string value)
    {
        Record($"SetBannerExtraParameter({unitId}, {key}, {value})");
        if (banners.TryGetValue(unitId, out var banner))
        {
            banner.ExtraParameters[key] = value;
        }
    }

    public void SetBannerBackgroundColor(string unitId, Color color)
    {
        Record(string.Create(CultureInfo.InvariantCulture, $"SetBannerBackgroundColor({unitId}, {color})"));
        if (banners.TryGetValue(unitId, out var banner))
        {
            banner.BackgroundColor = color;
        }
    }

    public void StopBannerAutoRefresh(string unitId)
    {
        Record($"StopBannerAutoRefresh({unitId})");
        if (banners.TryGetValue(unitId, out var banner))
        {
            banner.AutoRefresh = false;
        }
    }

    public void ShowBanner(string unitId)
    {
        Record($"ShowBanner({unitId})");
        if (banners.TryGetValue(unitId, out var banner))
        {
            banner.Visible = true;
        }
    }

    public void HideBanner(string unitId)
    {
        Record($"HideBanner({unitId})");
        if (banners.TryGetValue(unitId, out var banner))
        {
            banner.Visible = false;
        }
    }

    private void Fill(string unitId)
    {
        readyUnits.Add(unitId);
        Raise(RewardedAdEvent.Loaded, unitId);
    }

    private string[] TakePendingLoads()
    {
        var units = pendingLoads.ToArray();
        pendingLoads.Clear();
        return units;
    }

    private void Record(string call) => calls.Add(call);
}
