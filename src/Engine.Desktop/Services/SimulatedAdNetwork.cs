using Chairside.Engine.Core;

namespace Chairside.Engine.Desktop.Services;

/// <summary>
/// A local stand-in for an advertising network. Rewarded loads finish a few frames after they are asked
/// for; a shown ad is a full-screen card that counts down, pays its reward at the end of the countdown and
/// can then be closed. Every callback fires from <see cref="Update"/> or from the call that caused it, on
/// the main thread. The SDK key is kept but never written anywhere.
/// </summary>
public sealed class SimulatedAdNetwork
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

    public event Action<string>? RewardedLoaded;

    public event Action<string>? RewardedLoadFailed;

    public event Action<string>? RewardedDisplayed;

    public event Action<string>? RewardedDisplayFailed;

    public event Action<string>? RewardedHidden;

    public event Action<string>? RewardedClicked;

    public event Action<string>? RewardedRewardReceived;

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

    public void SetAgeRestricted(bool restricted) => AgeRestricted = restricted;

    public void SetSdkKey(string key) => sdkKey = key ?? string.Empty;

    /// <summary>Starts initialisation; <paramref name="onInitialized"/> runs a few frames later.</summary>
    public void Initialize(Action? onInitialized)
    {
        initialized = onInitialized;
        initializeFramesLeft = Math.Max(0, Settings.InitializeFrames);
        Log.Info(HasSdkKey ? "Ads: initialising the local ad network." : "Ads: initialising the local ad network without a key.");
    }

    public void LoadRewarded(string unitId)
    {
        if (ready.Contains(unitId) || ShowingUnit == unitId)
        {
            return;
        }
        loading[unitId] = Math.Max(1, Settings.LoadFrames);
    }

    public bool IsRewardedReady(string unitId) => ready.Contains(unitId);

    /// <summary>
    /// Opens the ad card when an ad of the unit is ready; otherwise does nothing. A ready ad asked for while
    /// another one is on screen cannot be displayed: it is used up and "display failed" is reported.
    /// </summary>
    public void ShowRewarded(string unitId)
    {
        if (!ready.Remove(unitId))
        {
            return;
        }
        if (IsShowing)
        {
            RewardedDisplayFailed?.Invoke(unitId);
            return;
        }
        ShowingUnit = unitId;
        CountdownRemaining = Math.Max(0f, Settings.CountdownSeconds);
        RewardedDisplayed?.Invoke(unitId);
        if (CountdownRemaining <= 0f)
        {
            RewardedRewardReceived?.Invoke(unitId);
        }
    }

    /// <summary>The player pressed the ad itself.</summary>
    public void ClickAd()
    {
        if (ShowingUnit is { } unit)
        {
            RewardedClicked?.Invoke(unit);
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
        RewardedHidden?.Invoke(unit);
    }

    public void CreateBanner(string unitId)
    {
        BannerUnit = unitId;
        BannerCreated = true;
    }

    public void SetBannerBackgroundColor(Color color) => BannerBackground = color;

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
                RewardedRewardReceived?.Invoke(ShowingUnit!);
            }
        }
    }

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
                RewardedLoadFailed?.Invoke(unit);
            }
            else
            {
                ready.Add(unit);
                RewardedLoaded?.Invoke(unit);
            }
        }
    }
}
