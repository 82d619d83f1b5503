/*
 * Takes the player from the age question to a running ad network, then keeps rewarded ads and the
 * banner going. Start applies a stored age answer or opens the birth-date panel, whose answer
 * SetCoppa applies; both set the age restriction before InitializeAdSdk. The network's callback
 * registers the rewarded handler, requests the first ad and creates the banner. From then on
 * OnRewardedAdEvent drives reloads, retries, the audio pause and the reward. ShowRewarded stores
 * rewardNo before showing an ad, and GiveReward reads it when the reward event arrives.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.Routines;
using Chairside.Engine.Storage;
using Chairside.Engine.Timing;
using Chairside.Engine.UI;
using Chairside.Game.Creative;
using Chairside.Game.LevelPlay;

namespace Chairside.Game.Shell;

/// <summary>
/// The game's one contact with the advertising network: the age gate on the very first start, the network's
/// start-up, one rewarded ad kept loaded (with growing retry delays), the rewards it grants, and the banner.
/// Lives in the boot scene and is kept across scenes.
/// </summary>
public sealed class AdManager : Component, IRewardedOffers
{
    public const int AdultAge = 18;

    public static AdManager? instance => SingleInstance.Of<AdManager>();

    public string sdkKey = BuildSettings.AdSdkKey;
    public string RewardedAdID_Cfg = BuildSettings.RewardedAdUnitId;
    public string BannerAdID_Cfg = BuildSettings.BannerAdUnitId;
    /// <summary>
    /// Both working ids stay empty until Start copies the _Cfg values in; the ad calls use these
    /// two.
    /// </summary>
    public string BannerID = "";
    public string RewardedAdID = "";
    public int rewardedRetryAttempt;
    public bool isAdSdkInitialized;
    public SceneObject? _coppaPanel;
    public Dropdown? monthDropdown;
    public Dropdown? dateDropdown;
    public Dropdown? yearDropdown;
    public Button? ageDoneButton;
    public int rewardNo;

    /// <summary>True while an advertisement holds the audio paused; the player's own sound switch is kept apart.</summary>
    public bool audioPausedForAd;

    /// <summary>
    /// Prevents a second subscription and tells OnDestroy whether there is one to remove.
    /// </summary>
    private bool rewardedHandlersRegistered;

    private static IAdvertising Ads => Services.Advertising;

    protected override void Awake()
    {
        // A manager that fails the claim returns before it is marked to outlive its scene.
        if (!SingleInstance.Claim(this))
        {
            return;
        }
        SceneObject.KeepAcrossScenes(SceneObject);
    }

    // Only the instance registers handlers; a second manager never starts.
    protected override void OnDestroy() => UnregisterRewardedHandlers();

    protected override void Start()
    {
        RewardedAdID = RewardedAdID_Cfg;
        BannerID = BannerAdID_Cfg;
        Services.Display.NeverSleep = true;
        // Without a stored answer everything waits for the panel: neither the ad network nor the
        // main menu starts until SetCoppa runs.
        if (!Prefs.HasKey(SaveKeys.MoreThan13))
        {
            _coppaPanel?.SetActive(true);
            return;
        }
        // Despite the key's name, SetCoppa stores "true" for players of AdultAge or older, so
        // "true" lifts the restriction and "false" sets it.
        switch (Prefs.GetString(SaveKeys.MoreThan13))
        {
            case "true":
                Ads.SetAgeRestrictedUser(false);
                break;
            case "false":
                Ads.SetAgeRestrictedUser(true);
                break;
            // Any other text gives no age answer, so the menu loads without starting the ad
            // network.
            default:
                LevelLoader.instance?.LoadScene(GameScene.MainMenu.Name);
                return;
        }
        _coppaPanel?.SetActive(false);
        Time.TimeScale = 1f;
        InitializeAdSdk();
        LevelLoader.instance?.LoadScene(GameScene.MainMenu.Name);
    }

    /// <summary>
    /// The day list keeps to the days of the chosen month (a day past its end becomes its last); the done button can
    /// be pressed once a month, a day and a year are all chosen.
    /// </summary>
    public void OnValueChange()
    {
        // Runs first because it may change the chosen day; the button check below then sees the
        // final values.
        FitDaysToMonth();
        if (ageDoneButton == null)
        {
            return;
        }
        ageDoneButton.Interactable = Chosen(monthDropdown) && Chosen(dateDropdown) && Chosen(yearDropdown);
    }

    /// <summary>Days of a month of the birth-date lists; 0 = not chosen yet (any month: 31; any year: a leap one).</summary>
    public static int DaysInMonth(int month, int year) =>
        month is < 1 or > 12 ? 31 : DateTime.DaysInMonth(year is >= 1 and <= 9999 ? year : 2000, month);

    private void FitDaysToMonth()
    {
        if (dateDropdown == null || dateDropdown.Options.Count == 0)
        {
            return;
        }
        // An unchosen year is passed as 0, which counts as a leap year, so 29 February stays on
        // offer until a year is picked.
        int year = Chosen(yearDropdown) ? ParseEntry(yearDropdown!) : 0;
        int days = DaysInMonth(monthDropdown?.Value ?? 0, year);
        // Entry 0 is the "not chosen" line, so a fitting list has one entry more than the month
        // has days: 31 entries for April.
        if (dateDropdown.Options.Count == days + 1)
        {
            return;
        }
        var options = new List<string>(days + 1) { dateDropdown.Options[0] };
        for (int d = 1; d <= days; d++)
        {
            options.Add(d.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // A day's position equals its number: with 31 chosen and the month changed to April, 31 >
        // 30 moves the choice to 30. This happens before the shorter list is set, so the value
        // does not point past its end, and without notifying, so listeners do not run halfway
        // through.
        if (dateDropdown.Value > days)
        {
            dateDropdown.SetValueWithoutNotify(days);
        }
        dateDropdown.Options = options;
        dateDropdown.RefreshShownValue();
    }

    private static bool Chosen(Dropdown? list) => list != null && list.Value != 0;

    /// <summary>The age in whole years from the chosen birth date; the birthday itself already counts.</summary>
    public int CalculateAge()
    {
        // The month is its position in the list, while day and year are read from the entry texts.
        // All three lists must be set and chosen, which OnValueChange checks before enabling the
        // done button.
        int m = monthDropdown!.Value;
        int d = ParseEntry(dateDropdown!);
        int y = ParseEntry(yearDropdown!);
        var today = Services.Clock.Today;
        int age = today.Year - y;
        // Someone born on 11 May and asked on 10 May eighteen years later gets 18 from the years
        // alone, then 17 here, because 11 > 10 in the same month.
        if (m > today.Month || (m == today.Month && d > today.Day))
        {
            age--;
        }
        return age;
    }

    /// <summary>
    /// Accepts digits only, with no sign, blank or separator; int.Parse throws on any other entry.
    /// </summary>
    private static int ParseEntry(Dropdown list) =>
        int.Parse(list.Options[list.Value], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture);

    public void SetCoppa()
    {
        int age = CalculateAge();
        // Exactly 18 is not a minor; 17 is. The answer is stored below so that later starts skip
        // the panel.
        bool minor = age < AdultAge;
        Ads.SetAgeRestrictedUser(minor);
        Prefs.SetString(SaveKeys.MoreThan13, minor ? "false" : "true");
        _coppaPanel?.SetActive(false);
        Time.TimeScale = 1f;
        InitializeAdSdk();
        LevelLoader.instance?.LoadScene(GameScene.MainMenu.Name);
    }

    /// <summary>
    /// The ad units are set up in the callback, so callers must not take the network as ready when
    /// this returns.
    /// </summary>
    private void InitializeAdSdk() => Ads.Initialize(sdkKey, OnSdkInitialized);

    private void OnSdkInitialized()
    {
        isAdSdkInitialized = true;
        InitializeAdUnits();
        InitializeBannerAds();
    }

    private void InitializeAdUnits() => InitializeRewardedAds();

    private void InitializeRewardedAds()
    {
        // A second subscription would run each event twice and so grant a reward twice.
        // Subscribing comes before the load so that the first result is heard.
        if (!rewardedHandlersRegistered)
        {
            rewardedHandlersRegistered = true;
            Ads.RewardedAd += OnRewardedAdEvent;
        }
        LoadRewardedAd();
    }

    private void UnregisterRewardedHandlers()
    {
        // Also skipped when no runtime is current, so the advertising service is not asked for
        // during such a teardown.
        if (!rewardedHandlersRegistered || EngineRuntime.Current == null)
        {
            return;
        }
        rewardedHandlersRegistered = false;
        Ads.RewardedAd -= OnRewardedAdEvent;
    }

    private void LoadRewardedAd() => Ads.LoadRewardedAd(RewardedAdID);

    /// <summary>
    /// The unit id is passed along, but no handler compares it: a single rewarded unit is in use.
    /// </summary>
    private void OnRewardedAdEvent(RewardedAdEvent adEvent, string unitId)
    {
        switch (adEvent)
        {
            case RewardedAdEvent.Loaded:
                OnRewardedAdLoaded(unitId);
                break;
            case RewardedAdEvent.LoadFailed:
                OnRewardedAdLoadFailed(unitId);
                break;
            case RewardedAdEvent.Displayed:
                OnRewardedAdDisplayed(unitId);
                break;
            case RewardedAdEvent.DisplayFailed:
                OnRewardedAdDisplayFailed(unitId);
                break;
            case RewardedAdEvent.Hidden:
                OnRewardedAdHidden(unitId);
                break;
            case RewardedAdEvent.Clicked:
                OnRewardedAdClicked(unitId);
                break;
            case RewardedAdEvent.ReceivedReward:
                OnRewardedAdReceivedReward(unitId);
                break;
        }
    }

    /// <summary>
    /// A successful load ends the run of failures, so the next failure waits 2 s again.
    /// </summary>
    private void OnRewardedAdLoaded(string unitId) => rewardedRetryAttempt = 0;

    private void OnRewardedAdLoadFailed(string unitId)
    {
        // Counted before the delay is worked out, so the first failure gives attempt 1 and 2 s,
        // the third 8 s.
        rewardedRetryAttempt++;
        float delay = RetryDelaySeconds(rewardedRetryAttempt);
        Log.Debug($"Rewarded ad failed to load (attempt {rewardedRetryAttempt}); retrying in {delay:0} s");
        if (IsActiveAndEnabled)
        {
            StartRoutine(RetryAfter(delay));
        }
    }

    /// <summary>2, 4, 8, 16, 32, 64 s after consecutive failures, then 64 s for every further one.</summary>
    public static float RetryDelaySeconds(int attempt) => MathF.Pow(2f, Math.Min(6, attempt));

    // Retries run on real time: a paused level must not hold the next ad back.
    private System.Collections.IEnumerator RetryAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        LoadRewardedAd();
    }

    /// <summary>
    /// The pause is lifted by either the hidden or the reward event, whichever comes first; lifting
    /// it twice changes nothing.
    /// </summary>
    private void OnRewardedAdDisplayed(string unitId) => SetAudioPaused(true);

    private void OnRewardedAdDisplayFailed(string unitId) => LoadRewardedAd();

    /// <summary>
    /// A shown ad is used up, so the next one is requested as soon as this one closes.
    /// </summary>
    private void OnRewardedAdHidden(string unitId)
    {
        LoadRewardedAd();
        SetAudioPaused(false);
    }

    private void OnRewardedAdClicked(string unitId)
    {
    }

    private void OnRewardedAdReceivedReward(string unitId)
    {
        GiveReward();
        SetAudioPaused(false);
    }

    private void SetAudioPaused(bool paused)
    {
        // Set before Apply, so that the sound is worked out with the new value.
        audioPausedForAd = paused;
        SoundSwitch.Apply();
    }

    public bool IsRewardedAdReady() => Ads.IsRewardedAdReady(RewardedAdID);

    /// <summary>
    /// Does nothing when no ad is ready; the reward is granted only through the later reward event,
    /// not here.
    /// </summary>
    public void ShowRewardedVideo()
    {
        if (IsRewardedAdReady())
        {
            Ads.ShowRewardedAd(RewardedAdID);
        }
    }

    private void GiveReward()
    {
        Services.Analytics.AdEvent(AdKind.Reward, AnalyticsEvents.RewardedLabel);
        // The colour unlock belongs to creative mode, so it is handled before the GameManager
        // check that the level offers need.
        if (rewardNo == RewardedOffers.UnlockColour)
        {
            CreativeManager.instance?.RewardColourUnlock();
            return;
        }
        var game = GameManager.instance;
        // Without a live level there is nothing to reward, though the ad event above has already
        // been counted.
        if (!Alive(game))
        {
            return;
        }
        switch (rewardNo)
        {
            case RewardedOffers.ExtraRounds:
                game!.GetExtraRounds();
                break;
            case RewardedOffers.SkipLevel:
                game!.RewardSkipLevel();
                break;
            case RewardedOffers.DoubleReward:
                game!.reward2X();
                break;
        }
    }

    public void InitializeBannerAds()
    {
        Ads.CreateBanner(BannerID, BannerPosition.TopLeft);
        Ads.SetBannerExtraParameter(BannerID, "adaptive_banner", "false");
        Ads.SetBannerBackgroundColor(BannerID, new Color(0f, 0f, 0f, 1f));
        // Auto-refresh is stopped on creating, showing and hiding alike, so each of these steps
        // leaves it off.
        Ads.StopBannerAutoRefresh(BannerID);
    }

    public void ShowBanner()
    {
        Services.Analytics.AdEvent(AdKind.Banner, AnalyticsEvents.BannerLabel);
        Ads.ShowBanner(BannerID);
        Ads.StopBannerAutoRefresh(BannerID);
    }

    /// <summary>The level's rewarded offers: set the reward number, then show an ad if one is ready.</summary>
    public void ShowRewarded(int rewardNo)
    {
        // The parameter hides the field, hence "this". The number is stored even if no ad is
        // ready, and the next call overwrites it.
        this.rewardNo = rewardNo;
        ShowRewardedVideo();
    }

    public void HideBanner()
    {
        Ads.HideBanner(BannerID);
        Ads.StopBannerAutoRefresh(BannerID);
    }
}
