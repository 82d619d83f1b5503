using Chairside.Engine.Animation;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.Storage;
using Chairside.Engine.Timing;
using Chairside.Engine.UI;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Creative;

/// <summary>
/// The creative session: free grooming of one character with the shop's selected model of every machine, six colour
/// swatches locked behind a rewarded advertisement, the machine-in-use flag the tools set and the camera reads, the
/// first-visit tutorial, and the snapshot with its share and reward.
/// </summary>
public sealed partial class CreativeManager : Component
{
    /// <summary>The frame rate the creative scene runs at; the rate before it comes back when the scene is left.</summary>
    public const int FrameRate = 30;

    /// <summary>How many swatches each visit locks.</summary>
    public const int LockedColours = 6;

    public static CreativeManager? instance => SingleInstance.Of<CreativeManager>();

    /// <summary>True from pressing a tool to its release; the creative camera holds still meanwhile.</summary>
    public bool machineUsing;

    public SceneObject? screenShotCamera;
    public SceneObject? screenshotPanel;
    public Camera? mainCamera;
    public RenderTexture? snapTexture;
    public float flashDuration = 0.2f;
    public float popDuration = 0.5f;
    public float popScale = 1.2f;
    public CanvasGroup? canvasGroup;
    public RectTransform? rectTransform;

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
    public Animator? currentCharacterAnimator;
    public Image? flash;

    /// <summary>The usable swatches; the colour lock takes the locked ones out.</summary>
    public List<ColorCode> allColors = new();

    private int frameRateBefore;

    // The swatch waiting for its advertisement to pay out.
    private ColorCode? unlockWaiting;

    protected override void Awake() => SingleInstance.Claim(this);

    protected override void Start()
    {
        frameRateBefore = Time.TargetFrameRate;
        Time.TargetFrameRate = FrameRate;
        Analytics.Start();
        Haptics.Initialise();
        InitMachines();
        TakeUpTrimmer();
        SuffleColorPurchase();
        StartTutorial();
        RewardedOffers.ShowBanner();
    }

    protected override void OnDestroy()
    {
        // Only the session that set the creative rate gives the old one back.
        if (frameRateBefore > 0)
        {
            Time.TargetFrameRate = frameRateBefore;
        }
    }

    public void InitMachines()
    {
        (_currentTrimmer, _currentRazor, _currentNoseTrimmer, _currentHairTransplant, _currentHairColor) =
            SelectedModel.OfEachKind(allTrimmers, allRazors, allNoseTrimmers, allHairMachines, allHairColorMachines);
    }

    /// <summary>Hides the machine in use of each kind: trimmer, razor, nose trimmer, transplant, colour.</summary>
    public void DisableAllMachines() => Held.HideAll();

    /// <summary>The selected machine of each kind.</summary>
    public HeldMachines Held => new(_currentTrimmer, _currentRazor?.SceneObject, _currentHairColor?.SceneObject,
        _currentHairTransplant?.SceneObject, _currentNoseTrimmer?.SceneObject);

    /// <summary>
    /// Marks every swatch usable, then locks <see cref="LockedColours"/> at random (all of them when there are fewer),
    /// showing each one's lock mark and taking it out of <see cref="allColors"/>. Nothing is stored: every visit locks
    /// a new set.
    /// </summary>
    public void SuffleColorPurchase()
    {
        foreach (var swatch in allColors)
        {
            swatch.isPurchased = true;
        }
        int locks = Math.Min(LockedColours, allColors.Count);
        for (int i = 0; i < locks; i++)
        {
            int index = GameRandom.Range(0, allColors.Count);
            var swatch = allColors[index];
            swatch.isPurchased = false;
            swatch.LockMark?.SetActive(true);
            allColors.RemoveAt(index);
        }
    }

    /// <summary>A locked swatch was pressed: it waits for a rewarded advertisement, and unlocks only when that pays out.</summary>
    public void AskToUnlock(ColorCode swatch)
    {
        unlockWaiting = swatch;
        RewardedOffers.Show(RewardedOffers.UnlockColour);
    }

    /// <summary>The advertisement for a locked swatch was watched to the end.</summary>
    public void RewardColourUnlock()
    {
        var swatch = unlockWaiting;
        unlockWaiting = null;
        if (Alive(swatch))
        {
            swatch!.Unlock();
        }
    }

    // Every model of every kind starts put away, whatever the rack showed; the selected trimmer is in hand.
    private void TakeUpTrimmer()
    {
        foreach (var list in new[] { allTrimmers, allRazors, allHairMachines, allHairColorMachines, allNoseTrimmers })
        {
            foreach (var model in list)
            {
                model.SetActive(false);
            }
        }
        _currentTrimmer?.SetActive(true);
    }
}
