/*
 * Scores the cuts, shows the target look, settles the level as won or lost and leads out of it.
 * IncreaseProgress and DecreaseProgress change the cut score, and CalculateProgress turns it into
 * the percentage that the next button and the round clock's verdict compare with expectedProgress.
 * Money and level are stored before the scene reloads, since the next session starts from the
 * stored values. The flags rewardGiven and levelChanged keep one session from paying the win
 * reward or advancing the level twice.
 */
using System.Globalization;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Chairside.Engine.Timing;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.LevelPlay;

// Cut progress, the preview, the outcome, rewards, pause and the ways out of the level.
public sealed partial class GameManager
{
    /// <summary>What a wrong cut takes off the cut score; a right cut adds 1.</summary>
    public const float WrongCutPenalty = 0.4f;

    private bool zeroTotalReported;

    /// <summary>
    /// Progress is the cut score as a percentage of totalCorrectCut. With a total of 200, 52 right
    /// cuts and 3 wrong ones score 52 - 1.2 = 50.8, so progress is 25.4, the label reads 25 and the
    /// bar fills to 0.25.
    /// </summary>
    public void CalculateProgress()
    {
        if (totalCorrectCut <= 0f)
        {
            // A level without a positive total cannot be measured; keep progress at 0 rather than divide by it.
            if (!zeroTotalReported)
            {
                Log.Warning("Level " + currentLevel + " has no positive totalCorrectCut; progress stays 0.");
                zeroTotalReported = true;
            }
            return;
        }
        float p = currentCorrectCut / totalCorrectCut * 100f;
        currentprogress = p;
        // Only the label and the bar are held to this range; currentprogress keeps the raw value
        // outside it too.
        if (p > 0f && p <= 100f)
        {
            int rounded = MathX.RoundToInt(p);
            SetText(currentProgressText, rounded.ToString(CultureInfo.InvariantCulture));
            if (progressFiller != null)
            {
                progressFiller.FillAmount = rounded / 100f;
            }
        }
        // Compares the unrounded percentage, so 79.6 shows as 80 but does not reach a requirement
        // of 80.
        if (p >= expectedProgress)
        {
            nextButton?.SetActive(true);
        }
    }

    public void IncreaseProgress(int amount)
    {
        currentCorrectCut += amount;
        CalculateProgress();
    }

    /// <summary>Always the wrong-cut penalty; <paramref name="amount"/> is not used.</summary>
    public void DecreaseProgress(int amount)
    {
        currentCorrectCut -= WrongCutPenalty;
        CalculateProgress();
    }

    public void PreviewShowButton()
    {
        PlayClick();
        previewShowing = true;
        previewUI?.SetActive(true);
        gameplayUI?.SetActive(false);
        var character = CurrentCharacter();
        // Colour is tested before transparent here and in PreviewDone, so the kind of preview that
        // is made is also the kind taken away.
        if (character != null && character.isColorlevel)
        {
            character.MakeColorPreview();
        }
        else if (character != null && character.isTransParentlevel)
        {
            character.MakeTransparentPreview();
        }
        else
        {
            ShowPlainPreview(character);
        }
        previewCAm?.SetActive(true);
        // With startCounting off, the back key does not open the pause panel over the preview.
        startCounting = false;
    }

    public void PreviewDone()
    {
        PlayClick();
        previewUI?.SetActive(false);
        gameplayUI?.SetActive(true);
        uiManager?._startPanel();
        // The preview can be reopened during play, and StartClock puts the round back to 0, so
        // only the first way out may start it.
        if (!_clockStarted)
        {
            StartClock();
            _clockStarted = true;
        }
        var character = CurrentCharacter();
        if (character != null && character.isColorlevel)
        {
            character.DisableColorPreview();
        }
        else if (character != null && character.isTransParentlevel)
        {
            character.DisableTransparentPreview();
        }
        else
        {
            SetAll(character?._removeableObjects, true);
            SetAll(wrongHairList, false);
        }
        previewCAm?.SetActive(false);
        previewShowing = false;
        _gameOver = false;
        startCounting = true;
    }

    public void OnClickNextButton()
    {
        PlayClick();
        // Tested again because a wrong cut can lower progress after the button appeared, and
        // CalculateProgress does not hide it.
        if (currentprogress >= expectedProgress)
        {
            CallGameWin();
            IncreaseLevel();
        }
        else
        {
            CallGameLoss(false);
        }
    }

    /// <summary>
    /// The win screen gets the accuracy as a fraction, 0.8 for a progress of 80.
    /// </summary>
    private void CallGameWin()
    {
        float accuracy = currentprogress / 100f;
        if (!rewardGiven)
        {
            currentDoller = SavedCounters.AddMoney(currentDoller, reward);
            Prefs.SetInt(SaveKeys.Doller, currentDoller);
            rewardGiven = true;
        }
        uiManager?.StartWin(reward, totalSandRoundTook, accuracy);
    }

    /// <summary>
    /// The done mark is written even if the level has already moved on. The finish event goes out
    /// before the step, so it carries the level just played.
    /// </summary>
    public void IncreaseLevel()
    {
        if (CurrentLevelObject != null)
        {
            string doneKey = SaveKeys.Done(CurrentLevelObject.levelName);
            if (Prefs.GetInt(doneKey) != 1)
            {
                Prefs.SetInt(doneKey, 1);
            }
        }
        if (levelChanged)
        {
            return;
        }
        Analytics.Event(AnalyticsEvents.LevelDataFinish, AnalyticsEvents.LevelParameter(currentLevel));
        currentLevel = SavedCounters.StepLevel(currentLevel, 1);
        Prefs.SetInt(SaveKeys.Level, currentLevel);
        KeepFurthestLevel(currentLevel);
        levelChanged = true;
    }

    /// <summary>A replayed level never locks the levels reached beyond it: the furthest level reached only grows.</summary>
    private static void KeepFurthestLevel(int level)
    {
        // With 7 stored, finishing a replayed level 2 passes 3 here and leaves the 7 alone.
        if (!Prefs.HasKey(SaveKeys.LevelCompleted) || Prefs.GetInt(SaveKeys.LevelCompleted) < level)
        {
            Prefs.SetInt(SaveKeys.LevelCompleted, level);
        }
    }

    /// <summary>
    /// refillShow is true when the clock's rounds ran out and false when next was pressed below the
    /// requirement.
    /// </summary>
    private void CallGameLoss(bool refillShow) => uiManager?.StartLoss(currentprogress / 100f, totalSandRoundTook, refillShow);

    public void GivePlayer2X() => RewardedOffers.Show(RewardedOffers.DoubleReward);

    /// <summary>Not guarded: every granted double-reward ad pays the reward once more.</summary>
    public void reward2X()
    {
        currentDoller = SavedCounters.AddMoney(currentDoller, reward);
        Prefs.SetInt(SaveKeys.Doller, currentDoller);
    }

    public void Skip() => RewardedOffers.Show(RewardedOffers.SkipLevel);

    public void RewardSkipLevel()
    {
        PlayClick();
        // A skip moves the level on without the done mark, finish event or reward of a win.
        if (!levelChanged)
        {
            currentLevel = SavedCounters.StepLevel(currentLevel, 1);
            KeepFurthestLevel(currentLevel);
            Prefs.SetInt(SaveKeys.Level, currentLevel);
            levelChanged = true;
        }
        ReloadLevelScene();
    }

    public void GetExtraRounds()
    {
        lossRewardWatched = true;
        uiManager?.RewardExtraSands();
    }

    public void OnClickPauseButton()
    {
        // Stops scaled game time. Continue, Home, Restart and LossRestart set it back to 1, and
        // OnDestroy covers the other ways out.
        Time.TimeScale = 0f;
        PlayClick();
        mainGameplayPanel?.SetActive(false);
        pausePanel?.SetActive(true);
        startCounting = false;
    }

    public void Continue()
    {
        Time.TimeScale = 1f;
        PlayClick();
        mainGameplayPanel?.SetActive(true);
        pausePanel?.SetActive(false);
        startCounting = true;
    }

    public void Home()
    {
        Time.TimeScale = 1f;
        PlayClick();
        LevelLoader.instance?.LoadScene(GameScene.Saloon.Name);
    }

    public void LossHome() => Home();

    public void WinRestart()
    {
        PlayClick();
        // The level has already moved on: after winning level 4, 5 is stored and 4 goes back.
        // Clearing the flag keeps a second press from stepping back again.
        if (levelChanged)
        {
            Prefs.SetInt(SaveKeys.Level, SavedCounters.StepLevel(SavedCounters.ReadLevel(), -1));
            levelChanged = false;
        }
        ReloadLevelScene();
    }

    /// <summary>After a win the stored level has advanced, so this opens the next level.</summary>
    public void Restart()
    {
        Time.TimeScale = 1f;
        PlayClick();
        ReloadLevelScene();
    }

    public void LossRestart()
    {
        Time.TimeScale = 1f;
        PlayClick();
        ReloadLevelScene();
    }

    /// <summary>
    /// The reloaded scene's session reads the stored level in SetLevel, so callers must store it
    /// before this.
    /// </summary>
    private static void ReloadLevelScene() => SceneControl.Load(SceneControl.ActiveBuildIndex);

    /// <summary>The target look of a customer without a preview of its own: what should go hidden, what went wrongly back.</summary>
    private void ShowPlainPreview(Character? character)
    {
        SetAll(character?._removeableObjects, false);
        SetAll(wrongHairList, true);
    }

    private Character? CurrentCharacter() => _currentObject?.GetComponent<Character>();

    private static void SetAll(List<SceneObject>? objects, bool active)
    {
        if (objects == null)
        {
            return;
        }
        foreach (var o in objects)
        {
            o?.SetActive(active);
        }
    }
}
