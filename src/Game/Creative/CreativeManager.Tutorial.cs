using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Engine.Timing;
using Chairside.Engine.UI;
using Chairside.Game.Shell;

namespace Chairside.Game.Creative;

// The first-visit tutorial: the trimmer, then the razor, then the snapshot. It runs while "TutorialNotFinished" is not
// 1; each step does only what it says, so steps that fire out of order are skipped or repeated harmlessly.
public sealed partial class CreativeManager
{
    /// <summary>How long each machine step lasts from its first press, held or not.</summary>
    public const float StepSeconds = 20f;

    public List<Button> OneButtons = new();
    public SceneObject? OneHandSign;
    public SceneObject? firstBox;
    public SceneObject? secondBox;
    public SceneObject? thirdBox;
    public SceneObject? thidHandSign;
    public bool tutorialTrimmerTimeCount;
    public float tutorialTrimmerTimeCounter;
    public SceneObject? fourthBox;
    public SceneObject? fourthHandSign;
    public List<Button> FourthButtons = new();
    public SceneObject? fifthBox;
    public SceneObject? fifthHandSign;
    public bool tutorialRazorTimeCount;
    public float tutorialRazorTimeCounter;
    public List<Button> sixthButtons = new();
    public SceneObject? sixthHandSign;
    public SceneObject? lastTutorialBox;

    public static bool TutorialActive => Prefs.GetInt(SaveKeys.TutorialNotFinished) != 1;

    // Step 0.
    private void StartTutorial()
    {
        if (!TutorialActive)
        {
            return;
        }
        SetInteractable(OneButtons, false);
        Show(OneHandSign, firstBox);
    }

    /// <summary>Step 1: the trimmer's button was pressed.</summary>
    public void ClipperTutorial()
    {
        if (!TutorialActive)
        {
            return;
        }
        Hide(OneHandSign, firstBox);
        Show(secondBox);
    }

    /// <summary>Step 2: a guard was chosen.</summary>
    public void TrimmerDragTutorial()
    {
        if (!TutorialActive)
        {
            return;
        }
        Hide(OneHandSign, firstBox, secondBox);
        Show(thirdBox, thidHandSign);
    }

    /// <summary>Step 3: a trimmer-type tool was taken in hand; the trimmer step's clock starts.</summary>
    public void OnTrimmerTutorialDrag()
    {
        if (!TutorialActive)
        {
            return;
        }
        tutorialTrimmerTimeCount = true;
        Hide(OneHandSign, firstBox, secondBox, thirdBox, thidHandSign);
    }

    /// <summary>Step 5: the razor's turn.</summary>
    public void RazorTutorialStart()
    {
        if (!TutorialActive)
        {
            return;
        }
        SetInteractable(OneButtons, true);
        SetInteractable(FourthButtons, false);
        Show(fourthBox, fourthHandSign);
    }

    /// <summary>Step 6: the razor's button was pressed.</summary>
    public void RazorTutorialClick()
    {
        if (!TutorialActive)
        {
            return;
        }
        Hide(fourthBox, fourthHandSign);
        Show(fifthBox, fifthHandSign);
    }

    /// <summary>Step 7: the razor was taken in hand; the razor step's clock starts.</summary>
    public void RazorDragTutorialStart()
    {
        if (!TutorialActive)
        {
            return;
        }
        Hide(fourthBox, fourthHandSign, fifthBox, fifthHandSign);
        tutorialRazorTimeCount = true;
    }

    /// <summary>Step 9: on to the snapshot.</summary>
    public void EnableShareButton()
    {
        if (!TutorialActive)
        {
            return;
        }
        SetInteractable(FourthButtons, true);
        SetInteractable(sixthButtons, false);
        Show(sixthHandSign);
    }

    /// <summary>Step 10, whether or not the tutorial runs: the closing box.</summary>
    public void EnableLastTutorialBox() => Show(lastTutorialBox);

    // Steps 4 and 8: the trimmer's clock first, then the razor's, both in one frame when both run out.
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (tutorialTrimmerTimeCount)
        {
            tutorialTrimmerTimeCounter += dt;
            if (tutorialTrimmerTimeCounter >= StepSeconds)
            {
                tutorialTrimmerTimeCount = false;
                Prefs.SetInt(SaveKeys.TrimmerTutorialFinish, 1);
                EndMachineStep("trimmer");
                RazorTutorialStart();
            }
        }
        if (tutorialRazorTimeCount)
        {
            tutorialRazorTimeCounter += dt;
            if (tutorialRazorTimeCounter >= StepSeconds)
            {
                tutorialRazorTimeCount = false;
                Prefs.SetInt(SaveKeys.RazorTutorialFinish, 1);
                EndMachineStep("razor");
                EnableShareButton();
            }
        }
    }

    private void EndMachineStep(string sound)
    {
        DisableAllMachines();
        SoundManager.instance?.StopPlaying(sound);
        machineUsing = false;
    }

    private static void SetInteractable(List<Button> buttons, bool interactable)
    {
        foreach (var button in buttons)
        {
            if (Alive(button))
            {
                button.Interactable = interactable;
            }
        }
    }

    private static void Show(params SceneObject?[] prompts)
    {
        foreach (var prompt in prompts)
        {
            prompt?.SetActive(true);
        }
    }

    private static void Hide(params SceneObject?[] prompts)
    {
        foreach (var prompt in prompts)
        {
            prompt?.SetActive(false);
        }
    }
}
