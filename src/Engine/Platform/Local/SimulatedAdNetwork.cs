using Chairside.Engine.Core;

namespace Chairside.Engine.Platform.Local;

/// <summary>
/// A local stand-in for an advertising network. Rewarded loads finish a few frames after they are asked
/// for; a shown ad is a full-screen card that counts down, pays its reward at the end of the countdown and
/// can then be closed. <see cref="LocalScreens"/> shows the card and calls <see cref="Update"/> every frame;
/// every callback fires from there or from the call that caused it, on the main thread. The SDK key is kept
/// but never written anywhere.
/// </summary>
public sealed class SimulatedAdNetwork : IAdvertising
{
    private readonly Dictionary<string, int> loading = new(StringComparer.Ordinal);
    private readonly HashSet<string> ready = new(StringComparer.Ordinal);
    private readonly List<string> finished = new();
    private Action? initialized;
    private int initializeFramesLeft = -1;
    private string sdkKey = string.Empty;

    public SimulatedAdNetwork(AdNetworkSettings? settings = null)
    {
        Settings = settings ?? new AdNetworkSettings();
    }

    public AdNetworkSettings Settings { get; }

    public event Action<RewardedAdEvent, string>? RewardedAd;

    public bool AgeRestricted { get; private set; }

    public bool IsInitialized { get; private set; }

    public bool HasSdkKey => sdkKey.Length > 0;

    /// <summary>The unit whose ad is on screen, or null.</summary>
    public string? ShowingUnit { get; private set; }

    public bool IsShowing => ShowingUnit != null;

    /// <summary>Seconds left before the reward; 0 once it is earned.</summary>
    public float CountdownRemaining { get; private set; }

    /// <summary>The close button is shown once the countdown has run out.</summary>
    public bool CanClose => IsShowing && CountdownRemaining <= 0f;

    public bool BannerCreated { get; private set; }

    public bool BannerVisible { get; private set; }

    public string BannerUnit { get; private set; } = string.Empty;

    public Color BannerBackground { get; private set; } = Color.Black;

    public void SetFailLoads(bool fail) => Settings.FailLoads = fail;

    public void SetAgeRestrictedUser(bool restricted) => AgeRestricted = restricted;

    /// <summary>Starts initialisation; <paramref name="onInitialized"/> runs a few frames later. The key is kept, never shown.</summary>
    public void Initialize(string sdkKey, Action onInitialized)
    {
        this.sdkKey = sdkKey ?? string.Empty;
        initialized = onInitialized;
        initializeFramesLeft = Math.Max(0, Settings.InitializeFrames);
        Log.Debug(HasSdkKey ? "Ads: initialising the local ad network." : "Ads: initialising the local ad network without a key.");
    }

    public void LoadRewardedAd(string unitId)
    {
        if (ready.Contains(unitId) || ShowingUnit == unitId)
        {
            return;
        }
        loading[unitId] = Math.Max(1, Settings.LoadFrames);
    }

    public bool IsRewardedAdReady(string unitId) => ready.Contains(unitId);

    /// <summary>
    /// Opens the ad card when an ad of the unit is ready; otherwise does nothing. A ready ad asked for while
    /// another one is on screen cannot be displayed: it is used up and "display failed" is reported.
    /// </summary>
    public void ShowRewardedAd(string unitId)
    {
        if (!ready.Remove(unitId))
        {
            return;
        }
        if (IsShowing)
        {
            Raise(RewardedAdEvent.DisplayFailed, unitId);
            return;
        }
        ShowingUnit = unitId;
        CountdownRemaining = Math.Max(0f, Settings.CountdownSeconds);
        Raise(RewardedAdEvent.Displayed, unitId);
        if (CountdownRemaining <= 0f)
        {
            Raise(RewardedAdEvent.ReceivedReward, unitId);
        }
    }

    /// <summary>The player pressed the ad itself.</summary>
    public void ClickAd()
    {
        if (ShowingUnit is { } unit)
        {
            Raise(RewardedAdEvent.Clicked, unit);
        }
    }

    /// <summary>The close button; it only works once the countdown has run out.</summary>
    public void Close()
    {
        if (!CanClose)
        {
            return;
        }
        var unit = ShowingUnit!;
        ShowingUnit = null;
        Raise(RewardedAdEvent.Hidden, unit);
    }

    /// <summary>The banner is a strip at the top-left whatever the position asked for.</summary>
    public void CreateBanner(string unitId, BannerPosition position)
    {
        BannerUnit = unitId;
        BannerCreated = true;
        BannerPosition = position;
    }

    public BannerPosition BannerPosition { get; private set; } = BannerPosition.TopLeft;

    public void SetBannerExtraParameter(string unitId, string key, string value)
    {
    }

    public void SetBannerBackgroundColor(string unitId, Color color)
    {
        if (unitId == BannerUnit)
        {
            BannerBackground = color;
        }
    }

    /// <summary>The local banner never refreshes.</summary>
    public void StopBannerAutoRefresh(string unitId)
    {
    }

    public void ShowBanner(string unitId)
    {
        if (BannerCreated && unitId == BannerUnit)
        {
            BannerVisible = true;
        }
    }

    public void HideBanner(string unitId)
    {
        if (unitId == BannerUnit)
        {
            BannerVisible = false;
        }
    }

    /// <summary>One frame of <paramref name="realDeltaSeconds"/>: loads progress, the countdown runs.</summary>
    public void Update(float realDeltaSeconds)
    {
        if (initializeFramesLeft >= 0 && initializeFramesLeft-- == 0)
        {
            IsInitialized = true;
            var callback = initialized;
            initialized = null;
            callback?.Invoke();
        }
        StepLoads();
        if (IsShowing && CountdownRemaining > 0f)
        {
            CountdownRemaining = MathF.Max(0f, CountdownRemaining - MathF.Max(0f, realDeltaSeconds));
            if (CountdownRemaining <= 0f)
            {
                Raise(RewardedAdEvent.ReceivedReward, ShowingUnit!);
            }
        }
    }

    private void Raise(RewardedAdEvent adEvent, string unitId) => RewardedAd?.Invoke(adEvent, unitId);

    private void StepLoads()
    {
        if (loading.Count == 0)
        {
            return;
        }
        finished.Clear();
        foreach (var unit in loading.Keys.ToArray())
        {
            int left = loading[unit] - 1;
            if (left <= 0)
            {
                loading.Remove(unit);
                finished.Add(unit);
            }
            else
            {
                loading[unit] = left;
            }
        }
        foreach (var unit in finished)
        {
            if (Settings.FailLoads)
            {
                Raise(RewardedAdEvent.LoadFailed, unit);
            }
            else
            {
                ready.Add(unit);
                Raise(RewardedAdEvent.Loaded, unit);
            }
        }
    }
}
