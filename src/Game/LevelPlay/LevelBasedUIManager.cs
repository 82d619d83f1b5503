/*
 * Slides the side bars in, swaps the gameplay panel for a win or loss panel, and passes tool
 * presses on to the game. GameWin and GameLoss each start a routine that hides the gameplay panel
 * at once, waits, then opens the result panel and fills its accuracy bar. After a loss, SkipRefill
 * moves on to the main loss panel, while RewardExtraSands brings the gameplay panel back. A panel,
 * bar or label left null is skipped.
 */
using System.Collections;
using System.Globalization;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Routines;
using Chairside.Engine.Tweens;
using Chairside.Engine.UI;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.LevelPlay;

/// <summary>
/// The level's HUD: side bars, machine buttons, the trimmer's two heads, and the win and loss panels with
/// their accuracy bars. It keeps no game state; the level session drives it.
/// </summary>
public sealed class LevelBasedUIManager : Component
{
    private const float SideBarX = 374f;
    private const float HighlightScale = 1.3f;
    private const float HighlightHeight = 93f;

    // Private to the HUD; internal only so that the scene data can fill them.
    internal SceneObject? gameWinPanel;
    internal SceneObject? gameLossPanel;
    internal SceneObject? mainGameplayPanel;
    internal SceneObject? clipperPanel;
    internal List<SceneObject> allButtons = new();

    public Label? rewardDollerText;
    public Label? levelTookTimeText;

    internal Image? accuracyFiller;
    internal SceneObject? greatImage;
    internal Label? acuuracyText;
    internal Label? levelLossTookTimeText;
    internal Image? levelLossAccuracyFiller;

    /// <summary>The loss panel's share reached against the share required, and the mark of the required share on its bar.</summary>
    internal Label? lossShareText;
    internal RectTransform? lossRequiredMark;
    internal RectTransform? leftSide;
    internal RectTransform? rightSide;
    internal SceneObject? LossRefilPanel;
    internal SceneObject? LossMainPanel;

    protected override void Start() => Analytics.Start();

    public void _startPanel()
    {
        // The two bars get mirrored targets, +374 for the left and -374 for the right.
        leftSide?.TweenAnchoredPositionX(SideBarX, 1f).SetSnapping(false);
        rightSide?.TweenAnchoredPositionX(-SideBarX, 1f).SetSnapping(false);
    }

    /// <summary>
    /// Accuracy is a fraction here and in GameLoss, so 0.8 means 80 %; the labels multiply it by
    /// 100.
    /// </summary>
    public void GameWin(int reward, int _levelTookTime, float _accuracy) => StartWin(reward, _levelTookTime, _accuracy);

    public void GameLoss(float _accuracy, int _levelTookTime, bool refillShow) => StartLoss(_accuracy, _levelTookTime, refillShow);

    internal void StartWin(int reward, int levelTookTime, float accuracy) => StartRoutine(DelayWin(reward, levelTookTime, accuracy));

    internal void StartLoss(float accuracy, int levelTookTime, bool refillShow) => StartRoutine(DelayLoss(accuracy, levelTookTime, refillShow));

    private IEnumerator DelayWin(int reward, int _levelTookTime, float _accuracy)
    {
        ShowText(rewardDollerText, CommonTexts.Money, reward);
        SetText(levelTookTimeText, _levelTookTime.ToString(CultureInfo.InvariantCulture));
        mainGameplayPanel?.SetActive(false);
        yield return new WaitForSeconds(1f);
        gameWinPanel?.SetActive(true);
        float accuracy = _accuracy;
        // From 0.95 up, both the bar and the text show 100 %, while 0.94 fills the bar to 0.94 and
        // reads 94. The great image waits for the fill to complete, so it needs accuracyFiller to
        // be set.
        if (accuracy >= 0.95f)
        {
            // A near-perfect cut counts as perfect.
            accuracy = 1f;
            accuracyFiller?.TweenFillAmount(1f, 1f).OnComplete(() => greatImage?.SetActive(true));
        }
        else
        {
            accuracyFiller?.TweenFillAmount(accuracy, 0.9f);
        }
        ShowText(acuuracyText, LevelTexts.AccuracyPercent, accuracy * 100f);
    }

    private IEnumerator DelayLoss(float _accuracy, int _levelTookTime, bool refillShow)
    {
        mainGameplayPanel?.SetActive(false);
        yield return new WaitForSeconds(0.3f);
        gameLossPanel?.SetActive(true);
        // Both branches set both panels, because an earlier loss or SkipRefill may have left
        // either one showing.
        if (refillShow)
        {
            LossMainPanel?.SetActive(false);
            LossRefilPanel?.SetActive(true);
        }
        else
        {
            LossRefilPanel?.SetActive(false);
            LossMainPanel?.SetActive(true);
        }
        SetText(levelLossTookTimeText, _levelTookTime.ToString(CultureInfo.InvariantCulture));
        levelLossAccuracyFiller?.TweenFillAmount(_accuracy, 0.9f);
        ShowShareAgainstRequired(_accuracy);
    }

    private void ShowShareAgainstRequired(float accuracy)
    {
        // The required share is already a percentage, unlike accuracy, which is a fraction. It
        // falls back to 0 without a GameManager.
        float required = GameManager.instance?.expectedProgress ?? 0f;
        // A negative accuracy reads as 0. The result is a whole percent, so 0.456 shows as 46.
        int reached = MathX.RoundToInt(MathF.Max(0f, accuracy * 100f));
        ShowText(lossShareText, LevelTexts.ShareOfNeeded, reached, required);
        if (lossRequiredMark != null)
        {
            float share = Math.Clamp(required / 100f, 0f, 1f);
            // Equal anchors pin the mark to a single point along the bar: a required share of 70
            // puts it at 0.7 of the width, half way up. The clamp keeps it on the bar for values
            // outside 0 to 100.
            lossRequiredMark.AnchorMin = new System.Numerics.Vector2(share, 0.5f);
            lossRequiredMark.AnchorMax = lossRequiredMark.AnchorMin;
        }
    }

    public void SkipRefill()
    {
        LossMainPanel?.SetActive(true);
        LossRefilPanel?.SetActive(false);
        mainGameplayPanel?.SetActive(false);
    }

    public void GetExtraRoundsOfSandAds() => RewardedOffers.Show(RewardedOffers.ExtraRounds);

    /// <summary>
    /// Undoes what DelayLoss did to the panels once the game has been given its extra rounds, so
    /// play goes on under the same HUD.
    /// </summary>
    public void RewardExtraSands()
    {
        GameManager.instance?.ExtraSandClock();
        gameLossPanel?.SetActive(false);
        mainGameplayPanel?.SetActive(true);
    }

    public void OnClickMachine(string machineName)
    {
        SoundManager.instance?.Play("click");
        GameManager.instance?.Held.TakeUp(machineName);
    }

    /// <summary>0 and 1 pick the trimmer's first or second head; any other value leaves both as they are.</summary>
    public void ChangeClipper(int no)
    {
        SoundManager.instance?.Play("click");
        GameManager.instance?.Held.TakeUpTrimmer(no);
        // The panel closes whatever the number was, even when it picks no head.
        clipperPanel?.SetActive(false);
    }

    /// <summary>
    /// Expects a non-null item, though entries of allButtons may be null.
    /// </summary>
    public void HighlightButtons(SceneObject itemm)
    {
        foreach (var button in allButtons)
        {
            button?.Transform.TweenScale(1f, 0.5f);
        }
        // Started after the loop, since the loop also sends this item towards scale 1 if it is in
        // allButtons.
        itemm.Transform.TweenScale(HighlightScale, 0.5f);
        var rect = itemm.GetComponent<RectTransform>();
        if (rect != null)
        {
            // Only Y is written, so X and Z keep their current values. The target is an absolute
            // height, not an offset, so highlighting the same item again does not lift it further.
            Tweener.To(rect, "worldPosition.y", () => rect.WorldPosition.Y, y => rect.WorldPosition = rect.WorldPosition with { Y = y }, HighlightHeight, 0.5f)
                .SetSnapping(false);
        }
    }

    private static void ShowText(Label? label, Phrase phrase, params object?[] args)
    {
        if (label != null)
        {
            LocalizedText.Of(label).Show(phrase, args);
        }
    }

    /// <summary>
    /// For plain numbers that need no phrase; translated text goes through ShowText.
    /// </summary>
    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
