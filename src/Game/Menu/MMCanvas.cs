using System.Globalization;
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Input;
using Chairside.Engine.Platform;
using Chairside.Engine.Storage;
using Chairside.Engine.Tweens;
using Chairside.Engine.UI;
using Chairside.Game.Shell;

namespace Chairside.Game.Menu;

/// <summary>
/// The main menu's canvas: its start-up, the slides between the main panel and the marketplace, the money balance,
/// the settings with their quality and language panels, the review and community links and the way on to the salon.
/// The marketplace's own content and operations live in the other parts of this class.
/// </summary>
public sealed partial class MMCanvas : Component
{
    public const float ColumnsIn = 465f;
    public const float ColumnsOut = 1297f;
    public const float TitleBarIn = 421f;
    public const float TitleBarOut = 804f;
    public const float TabRowIn = 219f;
    public const float TabRowOut = 576f;
    public const float ColumnSlideSeconds = 1f;
    public const float BarArriveSeconds = 0.8f;
    public const float BarLeaveSeconds = 1f;

    /// <summary>Owned and selected from the first start: the first model of each kind, in the order their keys are written.</summary>
    public static readonly IReadOnlyList<string> StartingModels = new[] { "Razor strike", "ColorCrafter", "Hair Master", "Nose Ninja", "Blade Runner" };

    public RectTransform? mainMenuPanel;
    public RectTransform? rightPiller;
    public RectTransform? leftPiller;
    public RectTransform? marketplacePanel;
    public RectTransform? titleBarMarketPlace;
    public RectTransform? titleButtonsMarketplace;
    public int _doller;
    public Label? dollerText;
    public Label? marketPlaceDollerText;
    public SceneObject? settingsPanel;
    public SceneObject? settingsButton;
    public SceneObject? soundOn;
    public SceneObject? soundOff;
    public SceneObject? musicOn;
    public SceneObject? musicOff;
    public SceneObject? qualityPanel;
    public SceneObject? languagePanel;
    public List<SceneObject> qualityButtons = new();
    public List<Button> mainMenuButtons = new();
    public SceneObject? handIcon;
    public SceneObject? welcomeBox;
    public SceneObject? reviewPanel;

    /// <summary>One button per <see cref="Localization.Language"/>, in its order; the current one shows its child "Current Mark".</summary>
    public List<SceneObject> languageButtons = new();

    /// <summary>The groups of the parts that slide (the columns, the marketplace); they take no input while anything moves.</summary>
    public List<CanvasGroup> slidingGroups = new();

    /// <summary>The review manager whose panel <see cref="reviewPanel"/> is; the back key closes it.</summary>
    public MyReviewManager? review;

    private bool sliding;

    /// <summary>True from the start of a change between the main panel and the marketplace to the end of its last slide.</summary>
    public bool IsSliding => sliding;

    protected override void Start()
    {
        Analytics.Start();
        SetQuality();
        SoundManager.instance?.Play("bg");
        GetSetDoller();
        EnablePanel(mainMenuPanel);
        WriteFirstRunMachines();
        ShowSwitches();
        MarkLanguage();
        if (Prefs.GetInt(SaveKeys.TutorialNotFinished) == 1)
        {
            return;
        }
        mainMenuPanel?.SceneObject.SetActive(true);
        foreach (var button in mainMenuButtons)
        {
            button.Interactable = false;
            handIcon?.SetActive(true);
            welcomeBox?.SetActive(true);
        }
    }

    // The back key steps back from whatever is open: the rating panel, a sub-panel, the settings, the marketplace.
    protected override void Update()
    {
        if (!Pointer.BackPressed || sliding)
        {
            return;
        }
        if (Shown(reviewPanel))
        {
            review?.ClosePanel();
        }
        else if (Shown(qualityPanel) || Shown(languagePanel))
        {
            OnClickQualityLanguageButtons(settingsPanel);
        }
        else if (Shown(settingsPanel))
        {
            CloseSettingsPanel();
        }
        else if (Shown(marketplacePanel?.SceneObject))
        {
            EnablePanel(mainMenuPanel);
        }
    }

    private static bool Shown(SceneObject? panel) => SceneObject.Alive(panel) && panel!.ActiveSelf;

    private void WriteFirstRunMachines()
    {
        if (Prefs.HasKey(SaveKeys.Purchase("Blade Runner")))
        {
            return;
        }
        foreach (var model in StartingModels)
        {
            Prefs.SetInt(SaveKeys.Purchase(model), 1);
        }
        foreach (var model in StartingModels)
        {
            Prefs.SetInt(SaveKeys.Select(model), 1);
        }
    }

    /// <summary>
    /// Back to the main menu (<see cref="mainMenuPanel"/>) or on to the marketplace (<see cref="marketplacePanel"/>).
    /// A press while a change is still sliding does nothing, so slides never stack.
    /// </summary>
    public void EnablePanel(RectTransform? panelToOpen)
    {
        if (panelToOpen == null || sliding)
        {
            return;
        }
        bool menuShown = Shown(mainMenuPanel?.SceneObject);
        bool marketShown = Shown(marketplacePanel?.SceneObject);
        if (panelToOpen == mainMenuPanel)
        {
            if (!menuShown && !marketShown)
            {
                OpenMainMenu();
            }
            else if (marketShown)
            {
                BeginSlide();
                SlideY(titleBarMarketPlace, TitleBarOut, BarLeaveSeconds, () =>
                    SlideY(titleButtonsMarketplace, TabRowOut, BarLeaveSeconds, () =>
                    {
                        marketplacePanel!.SceneObject.SetActive(false);
                        OpenMainMenu();
                    }));
            }
        }
        else if (panelToOpen == marketplacePanel && menuShown)
        {
            BeginSlide();
            Fade(mainMenuPanel, 0f);
            SlideX(leftPiller, -ColumnsOut, ColumnSlideSeconds, null);
            SlideX(rightPiller, ColumnsOut, ColumnSlideSeconds, () =>
            {
                mainMenuPanel!.SceneObject.SetActive(false);
                OpenMarketPlace();
            });
        }
    }

    public void OpenMainMenu()
    {
        DisableAll();
        mainMenuPanel?.SceneObject.SetActive(true);
        BeginSlide();
        Fade(mainMenuPanel, 1f);
        SlideX(leftPiller, -ColumnsIn, ColumnSlideSeconds, null);
        SlideX(rightPiller, ColumnsIn, ColumnSlideSeconds, EndSlide);
    }

    public void OpenMarketPlace()
    {
        marketplacePanel?.SceneObject.SetActive(true);
        BeginSlide();
        SlideY(titleButtonsMarketplace, TabRowIn, BarArriveSeconds, () => SlideY(titleBarMarketPlace, TitleBarIn, BarArriveSeconds, EndSlide));
        OpenFirstTab();
    }

    /// <summary>Hides the marketplace's detail widgets and previews.</summary>
    public void DisableAll() => HideMarketplaceDetails();

    /// <summary>Opens the first kind tab of the marketplace as it slides in.</summary>
    partial void OpenFirstTab();

    partial void HideMarketplaceDetails();

    private void BeginSlide()
    {
        sliding = true;
        LetSlidingPartsTakeInput(false);
    }

    private void EndSlide()
    {
        sliding = false;
        LetSlidingPartsTakeInput(true);
    }

    private void LetSlidingPartsTakeInput(bool take)
    {
        foreach (var group in slidingGroups)
        {
            group.BlocksRaycasts = take;
        }
    }

    /// <summary>A main panel with a canvas group fades out as its columns leave and in as they arrive.</summary>
    private static void Fade(RectTransform? panel, float alpha)
    {
        if (panel?.SceneObject.GetComponent<CanvasGroup>() is not { } group)
        {
            return;
        }
        group.Alpha = 1f - alpha;
        group.TweenAlpha(alpha, ColumnSlideSeconds).SetEase(Ease.Linear);
    }

    // A part the scene lacks counts as arrived at once, so the change still finishes.
    private static void Slide(RectTransform? rect, bool alongX, float to, float seconds, Action? done)
    {
        if (rect == null)
        {
            done?.Invoke();
            return;
        }
        var tween = alongX ? rect.TweenAnchoredPositionX(to, seconds) : rect.TweenAnchoredPositionY(to, seconds);
        tween.SetEase(Ease.Linear);
        if (done != null)
        {
            tween.OnComplete(done);
        }
    }

    private static void SlideX(RectTransform? rect, float x, float seconds, Action? done) => Slide(rect, true, x, seconds, done);

    private static void SlideY(RectTransform? rect, float y, float seconds, Action? done) => Slide(rect, false, y, seconds, done);

    public void GoToSaloon()
    {
        SoundManager.instance?.Play("click");
        LevelLoader.instance?.LoadScene(GameScene.Saloon.Name);
    }

    /// <summary>Reads the balance (0, stored, when there is none yet) and shows it.</summary>
    public void GetSetDoller()
    {
        if (Prefs.HasKey(SaveKeys.Doller))
        {
            _doller = SavedCounters.ReadMoney();
        }
        else
        {
            _doller = 0;
            Prefs.SetInt(SaveKeys.Doller, 0);
        }
        var text = _doller.ToString(CultureInfo.InvariantCulture);
        if (dollerText != null)
        {
            dollerText.Text = text;
        }
        if (marketPlaceDollerText != null)
        {
            marketPlaceDollerText.Text = text;
        }
    }

    /// <summary>Spends <paramref name="amount"/>; refuses (and says so in the log) a negative amount or more than the balance.</summary>
    /// <returns>Whether the money was spent.</returns>
    public bool ReduceDoller(int amount)
    {
        if (amount < 0 || amount > _doller)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Money: cannot spend {amount} of a balance of {_doller}."));
            return false;
        }
        _doller -= amount;
        Prefs.SetInt(SaveKeys.Doller, _doller);
        GetSetDoller();
        return true;
    }

    /// <summary>Adds <paramref name="amount"/> (the balance stops at the top); a negative amount is refused and logged.</summary>
    public void AddDoller(int amount)
    {
        if (amount < 0)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Money: cannot add a negative amount ({amount})."));
            return;
        }
        _doller = SavedCounters.AddMoney(_doller, amount);
        Prefs.SetInt(SaveKeys.Doller, _doller);
        GetSetDoller();
    }

    /// <summary>The first-run welcome box's report that the tutorial begins.</summary>
    public void GetTutorialStartData()
    {
        if (Prefs.GetInt(SaveKeys.TutorialNotFinished) != 1)
        {
            Analytics.Event(AnalyticsEvents.TutorialStarted);
        }
    }

    public void ReviewButton()
    {
        SoundManager.instance?.Play("click");
        if (Prefs.GetInt(SaveKeys.IsRated) == 1)
        {
            Services.Links.Open(BuildSettings.StorePageLink);
        }
        else
        {
            reviewPanel?.SetActive(true);
        }
    }

    public void OpenURLL(string link) => Services.Links.Open(link);

    public void OpenDiscordServer(string _link) => Services.Links.Open(_link);

    private static void Scale(SceneObject button, float scale, float seconds) =>
        button.Transform.TweenScale(new Vector3(scale), seconds).SetEase(Ease.Linear);
}
