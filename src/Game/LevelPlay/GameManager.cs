/*
 * Opens a level: Start reads the stored level, finds the selected machines and starts LoadLevel,
 * which waits a second, then builds the customer and applies the level's figures and tool limits.
 * The fields here are the state that the clock, machine and progress code of the same class works
 * on. Play begins only when PreviewDone clears _gameOver and sets startCounting. OnDestroy
 * restores the time scale and lets go of the clock.
 */
using System.Collections;
using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.Routines;
using Chairside.Engine.Storage;
using Chairside.Engine.Timing;
using Chairside.Engine.UI;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.LevelPlay;

/// <summary>
/// The level session: which level is played, its customer and tools, the cut score and the outcome.
/// Everything else in the level scene reaches it through <see cref="instance"/>.
/// </summary>
public sealed partial class GameManager : Component
{
    public const int RoundLimit = 1000000000;

    public static GameManager? instance => SingleInstance.Of<GameManager>();

    public bool _usingMachine;
    /// <summary>
    /// True until PreviewDone clears it, and again once the clock has finished all its rounds.
    /// </summary>
    public bool _gameOver = true;
    /// <summary>
    /// On while play runs: PreviewDone and Continue set it, the preview button and the pause clear
    /// it, and BackKeyPause opens the pause only while it is on.
    /// </summary>
    public bool startCounting;
    public Level? CurrentLevelObject;
    public int currentLevel;
    public LevelBasedUIManager? uiManager;
    /// <summary>
    /// A float because a wrong cut takes off 0.4; it can fall below 0.
    /// </summary>
    public float currentCorrectCut;
    public float totalCorrectCut;
    public float currentprogress;
    public float expectedProgress;
    public Label? expectedProgressText;
    public Label? currentProgressText;
    public OrbitCamera? camOrbit;
    public float _levelTimer;
    public Label? _levelTimerText;
    public SceneObject? nextButton;
    public bool previewShowing = true;
    public SceneObject? gameplayUI;
    public SceneObject? previewUI;
    /// <summary>
    /// The customer made by LoadLevel. It is null for the first second and when the level has no
    /// definition, so CurrentCharacter can return null.
    /// </summary>
    public SceneObject? _currentObject;
    public SceneObject? previewCAm;
    public SceneObject? mainGameplayPanel;
    public List<SceneObject> allTrimmers = new();
    public List<SceneObject> allRazors = new();
    public List<SceneObject> allHairMachines = new();
    public List<SceneObject> allHairColorMachines = new();
    public List<SceneObject> allNoseTrimmers = new();
    public SceneObject? _currentTrimmer;
    public NoseTrimmer? _currentNoseTrimmer;
    public Trimmer? _currentHairColor;
    public Trimmer? _currentHairTransplant;
    public Razor? _currentRazor;
    public Image? progressFiller;
    public Button? hairTransplantButton;
    public Button? noseTrimmerButton;
    public Button? razorButton;
    public Button? mainTrimmerButton;
    public List<Button> trimmerButtons = new();
    public Button? colorButton;

    // Private to the session; internal only so that the scene data can fill them.
    internal SceneObject? pausePanel;
    internal SandClock? _clock;

    public bool rewardGiven;
    public int reward;
    public int currentDoller;
    public bool _clockStarted;
    public int totalSandRoundTook;
    public bool lossRewardWatched;
    public SceneObject? firstPopPanel;
    public SceneObject? firstPopBackButton;
    public SceneObject? blackColor;
    public SceneObject? brownColor;
    public SceneObject? redColor;
    public List<SceneObject> allCOlors = new();
    public List<SceneObject> wrongHairList = new();
    /// <summary>
    /// Set once this session has moved the stored level on, so that a win followed by a skip steps
    /// it only once.
    /// </summary>
    public bool levelChanged;
    public SceneObject? finger1;
    public SceneObject? finger2;

    protected override void Awake() => SingleInstance.Claim(this);

    protected override void Start()
    {
        Haptics.Initialise();
        SoundManager.instance?.StopPlaying("bg");
        Analytics.Start();
        // The key is written as the panel opens, so it shows on the first visit only; its back
        // button follows a second later.
        if (!Prefs.HasKey(SaveKeys.FirstPop))
        {
            firstPopPanel?.SetActive(true);
            Invoke(FirstPopBackOpen, 1f);
            Prefs.SetInt(SaveKeys.FirstPop, 1);
        }
        // SetLevel only starts the loading routine. InitMachines must come before
        // TakeUpAllowedMachine, which reads the machines it fills in.
        SetLevel();
        InitMachines();
        TakeUpAllowedMachine();
        currentDoller = SavedCounters.ReadMoney();
        RewardedOffers.ShowBanner();
    }

    protected override void OnDestroy()
    {
        // A pause ends with the session: Esc between Home and the next scene must not freeze the scenes after it.
        Time.TimeScale = 1f;
        // Without this, a clock that outlives the session would go on calling its handlers.
        if (Alive(_clock))
        {
            UnsubscribeFromClock(_clock!);
        }
    }

    private void SetLevel()
    {
        if (Prefs.HasKey(SaveKeys.Level))
        {
            currentLevel = SavedCounters.ReadLevel();
        }
        else
        {
            currentLevel = 0;
            Prefs.SetInt(SaveKeys.Level, 0);
        }
        Analytics.Event(AnalyticsEvents.LevelDataStart, AnalyticsEvents.LevelParameter(currentLevel));
        CurrentLevelObject = LevelAssets.ForIndex(currentLevel);
        StartRoutine(LoadLevel());
    }

    private IEnumerator LoadLevel()
    {
        yield return new WaitForSeconds(1f);
        var level = CurrentLevelObject;
        // Stops before anything is built; the customer, the score total and the requirement stay
        // unset.
        if (level?._character == null)
        {
            Log.Error("No level definition to play for level index " + currentLevel + ".");
            yield break;
        }
        Services.Memory.BeforeLargeBuild();
        _currentObject = SceneObject.Instantiate(level._character);
        totalCorrectCut = level.totalCorrectHair;
        if (camOrbit != null)
        {
            camOrbit.target = _currentObject;
        }
        if (_clock != null)
        {
            _clock.totalRounds = RoundLimit;
        }
        expectedProgress = level.requiredPercentage;
        if (expectedProgressText != null)
        {
            LocalizedText.Of(expectedProgressText).Show(LevelTexts.Share, level.requiredPercentage);
        }
        _levelTimer = level.levelTimer;
        reward = level.reward;
        // The look first, then the screen: the preview takes its picture of the target as it opens.
        ShowTargetLookAtStart();
        previewUI?.SetActive(true);
        // The level can only switch these two buttons on; otherwise they keep the state they
        // already had.
        if (level.enableNoseTrimmer && noseTrimmerButton != null)
        {
            noseTrimmerButton.Interactable = true;
        }
        if (level.enableTrans && hairTransplantButton != null)
        {
            hairTransplantButton.Interactable = true;
        }
        // Comes after the enabling above, because TakeUpAllowedMachine picks the first
        // interactable button and StartWithOfferedGuard looks at which guard buttons still show.
        // Taking up a machine again replaces the choice Start made before the limits were known.
        RestrictEarlyLevels();
        TakeUpAllowedMachine();
        StartWithOfferedGuard();
        Services.Memory.AfterLoad();
    }

    // The preview screen that opens the level must show the look it names. Colour and transplant customers make
    // their own preview when they arrive; any other customer gets the preview button's view.
    private void ShowTargetLookAtStart()
    {
        var character = CurrentCharacter();
        if (character == null)
        {
            return;
        }
        if (!character.isColorlevel && !character.isTransParentlevel)
        {
            ShowPlainPreview(character);
        }
        previewCAm?.SetActive(true);
    }

    // The first five levels introduce the tools a few at a time.
    // A replayed level keeps the tool set of the level it replays.
    private void RestrictEarlyLevels()
    {
        // Definition 3, for example, switches off trimmer and colour, so TakeUpAllowedMachine goes
        // on to the razor if its button is interactable. From definition 5 on, nothing is
        // restricted.
        switch (LevelAssets.DefinitionIndex(currentLevel))
        {
            case 0:
                // The hint returns on each visit until SecondFingerDisable stores 1.
                if (Prefs.GetInt(SaveKeys.FingerTest) != 1)
                {
                    finger1?.SetActive(true);
                }
                SetInteractable(razorButton, false);
                HideTrimmerButton(0);
                SetInteractable(colorButton, false);
                break;
            case 1:
            case 2:
                SetInteractable(razorButton, false);
                HideTrimmerButton(1);
                SetInteractable(colorButton, false);
                break;
            case 3:
                SetInteractable(mainTrimmerButton, false);
                SetInteractable(colorButton, false);
                break;
            case 4:
                SetInteractable(mainTrimmerButton, false);
                SetInteractable(razorButton, false);
                break;
        }
    }

    // The trimmer must open on a head the level offers, or a player who never opens the guard panel cuts with a
    // guard the level does not want. Guard button i puts head i on.
    private void StartWithOfferedGuard()
    {
        var trimmer = _currentTrimmer;
        int on = TrimmerHeads.ActiveHead(trimmer);
        // Nothing to do without a trimmer, with a negative head index, or when the button of the
        // head that is on still shows. In definition 0 button 0 is hidden, so head 0 fails the
        // last test and the search finds button 1 if that one shows.
        if (trimmer == null || on < 0 || (on < trimmerButtons.Count && trimmerButtons[on].SceneObject.ActiveSelf))
        {
            return;
        }
        int offered = trimmerButtons.FindIndex(b => b.SceneObject.ActiveSelf);
        // FindIndex gives -1 when no guard button shows; then, and for an index above 1, the head
        // stays as it is.
        if (offered is 0 or 1)
        {
            TrimmerHeads.Select(trimmer, offered);
        }
    }

    /// <summary>
    /// An index past the end of the list is ignored, so a scene with fewer guard buttons still
    /// loads.
    /// </summary>
    private void HideTrimmerButton(int index)
    {
        if (index < trimmerButtons.Count)
        {
            trimmerButtons[index]?.SceneObject.SetActive(false);
        }
    }

    private void InitMachines()
    {
        (_currentTrimmer, _currentRazor, _currentNoseTrimmer, _currentHairTransplant, _currentHairColor) =
            SelectedModel.OfEachKind(allTrimmers, allRazors, allNoseTrimmers, allHairMachines, allHairColorMachines);
    }

    /// <summary>
    /// Held is built anew from the current fields, so this hides the machines selected now, not
    /// every model in the lists.
    /// </summary>
    public void DisableAllMachines() => Held.HideAll();

    /// <summary>The selected machine of each kind.</summary>
    public HeldMachines Held => new(_currentTrimmer, _currentRazor?.SceneObject, _currentHairColor?.SceneObject,
        _currentHairTransplant?.SceneObject, _currentNoseTrimmer?.SceneObject);

    public void FirstPopBackOpen() => firstPopBackButton?.SetActive(true);

    public void FirstPopBackClick() => firstPopPanel?.SetActive(false);

    /// <summary>
    /// Moves the hint from the first finger to the second. Nothing is stored yet, so leaving now
    /// starts the hints over.
    /// </summary>
    public void FirstFingerDisable()
    {
        if (Prefs.GetInt(SaveKeys.FingerTest) != 1)
        {
            finger1?.SetActive(false);
            finger2?.SetActive(true);
        }
    }

    /// <summary>
    /// Ends the hints for good: with 1 stored, neither finger method does anything again and
    /// RestrictEarlyLevels no longer shows the first finger.
    /// </summary>
    public void SecondFingerDisable()
    {
        if (Prefs.GetInt(SaveKeys.FingerTest) != 1)
        {
            finger2?.SetActive(false);
            Prefs.SetInt(SaveKeys.FingerTest, 1);
        }
    }

    private static void SetInteractable(Button? button, bool value)
    {
        if (button != null)
        {
            button.Interactable = value;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void PlayClick() => SoundManager.instance?.Play("click");
}
