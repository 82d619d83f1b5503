using System.Collections;
using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.Routines;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;

namespace Chairside.Game.Shell;

/// <summary>
/// Counts the starts of a game screen and, past a threshold, asks for a star rating. A high rating opens the
/// store page for good; a low one restarts the count.
/// </summary>
public sealed class MyReviewManager : Component
{
    public int ReviewTriggerGamePlayCount = 3;
    public SceneObject? rateUsPanel;
    public List<Image> rateUsImages = new();

    /// <summary>The look a selected star takes (its colour, icon or picture are copied).</summary>
    public Image? ratedSprite;

    protected override void Start()
    {
        if (GameScene.MainMenu.IsActive)
        {
            return;
        }
        Invoke(CheckGamesPlayed, 1f);
    }

    public void CheckGamesPlayed()
    {
        int count;
        if (Prefs.HasKey(SaveKeys.TotalGamesPlayed))
        {
            count = Prefs.GetInt(SaveKeys.TotalGamesPlayed) + 1;
            Prefs.SetInt(SaveKeys.TotalGamesPlayed, count);
        }
        else
        {
            Prefs.SetInt(SaveKeys.TotalGamesPlayed, 1);
            count = 1;
        }
        if (count > ReviewTriggerGamePlayCount && !Prefs.HasKey(SaveKeys.IsRated))
        {
            AskPanelReview();
        }
    }

    public void AskPanelReview() => rateUsPanel?.SetActive(true);

    public void OnClickRate(int no)
    {
        Services.Analytics.Event(AnalyticsEvents.RatingData, AnalyticsEvents.RatingParameter(no));
        bool high = no is 3 or 4;
        if (high)
        {
            Prefs.SetInt(SaveKeys.IsRated, 1);
        }
        else
        {
            Prefs.SetInt(SaveKeys.TotalGamesPlayed, 1);
        }
        for (int i = 0; i <= no && i < rateUsImages.Count; i++)
        {
            ApplyRatedLook(rateUsImages[i]);
        }
        StartRoutine(HidePanelSoon());
        if (high)
        {
            Services.Links.Open(BuildSettings.StorePageLink);
        }
    }

    /// <summary>Closes the panel without rating; the count stays as it is.</summary>
    public void ClosePanel() => rateUsPanel?.SetActive(false);

    private void ApplyRatedLook(Image star)
    {
        if (ratedSprite == null)
        {
            return;
        }
        star.Color = ratedSprite.Color;
        star.Shape = ratedSprite.Shape;
        star.Icon = ratedSprite.Icon;
        star.Picture = ratedSprite.Picture;
    }

    private IEnumerator HidePanelSoon()
    {
        yield return new WaitForSeconds(0.3f);
        rateUsPanel?.SetActive(false);
    }
}
