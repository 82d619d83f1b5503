using System.Globalization;
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Engine.Tweens;
using Chairside.Engine.UI;
using Chairside.Game.Shell;

namespace Chairside.Game.Menu;

/// <summary>
/// The main menu's canvas: the main panel and the marketplace, the slides between them and the money balance.
/// The marketplace's own operations are in the other part of this class.
/// </summary>
public sealed partial class MMCanvas : Component
{
    public RectTransform? mainMenuPanel;
    public RectTransform? rightPiller;
    public RectTransform? leftPiller;
    public RectTransform? marketplacePanel;
    public RectTransform? titleBarMarketPlace;
    public RectTransform? titleButtonsMarketplace;
    public int _doller;
    public Label? dollerText;
    public Label? marketPlaceDollerText;

    private static readonly string[] StartingKeys =
    {
        "Razor strikepurchase", "ColorCrafterpurchase", "Hair Masterpurchase", "Nose Ninjapurchase", "Blade Runnerpurchase",
        "Razor strikeselect", "ColorCrafterselect", "Hair Masterselect", "Nose Ninjaselect", "Blade Runnerselect",
    };

    protected override void Start()
    {
        GetSetDoller();
        EnablePanel(mainMenuPanel);
        if (!Prefs.HasKey("Blade Runnerpurchase"))
        {
            foreach (var key in StartingKeys)
            {
                Prefs.SetInt(key, 1);
            }
        }
    }

    public void EnablePanel(RectTransform? panelToOpen)
    {
        if (panelToOpen == null)
        {
            return;
        }
        if (panelToOpen == mainMenuPanel)
        {
            if (!Shown(mainMenuPanel) && !Shown(marketplacePanel))
            {
                OpenMainMenu();
            }
            else if (Shown(marketplacePanel))
            {
                SlideY(titleBarMarketPlace, 804f, 1f, () => SlideY(titleButtonsMarketplace, 576f, 1f, () =>
                {
                    marketplacePanel!.SceneObject.SetActive(false);
                    OpenMainMenu();
                }));
            }
        }
        else if (panelToOpen == marketplacePanel && Shown(mainMenuPanel))
        {
            SlideX(leftPiller, -1297f, 1f, null);
            SlideX(rightPiller, 1297f, 1f, () =>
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
        SlideX(leftPiller, -465f, 1f, null);
        SlideX(rightPiller, 465f, 1f, null);
    }

    public void OpenMarketPlace()
    {
        marketplacePanel?.SceneObject.SetActive(true);
        SlideY(titleButtonsMarketplace, 219f, 0.8f, () => SlideY(titleBarMarketPlace, 421f, 0.8f, null));
        ButtonClick(0);
    }

    public void DisableAll()
    {
        machineTitle?.SceneObject.SetActive(false);
        machineDescription?.SceneObject.SetActive(false);
        purchaseButton?.SetActive(false);
        selectButton?.SetActive(false);
        selectedButton?.SetActive(false);
        foreach (var list in PreviewLists)
        {
            for (int i = 0; i < 5 && i < list.Count; i++)
            {
                list[i].SetActive(false);
            }
        }
    }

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
        var shown = _doller.ToString(CultureInfo.InvariantCulture);
        if (dollerText != null)
        {
            dollerText.Text = shown;
        }
        if (marketPlaceDollerText != null)
        {
            marketPlaceDollerText.Text = shown;
        }
    }

    /// <summary>Spends <paramref name="amount"/>; a negative amount or one past the balance is refused.</summary>
    public void ReduceDoller(int amount)
    {
        if (amount < 0 || amount > _doller)
        {
            Log.Warning($"Money: refused to take {amount} from a balance of {_doller}.");
            return;
        }
        _doller -= amount;
        Prefs.SetInt(SaveKeys.Doller, _doller);
        GetSetDoller();
    }

    public void AddDoller(int amount)
    {
        if (amount < 0)
        {
            Log.Warning($"Money: refused to add {amount}.");
            return;
        }
        _doller = SavedCounters.AddMoney(_doller, amount);
        Prefs.SetInt(SaveKeys.Doller, _doller);
        GetSetDoller();
    }

    private static bool Shown(RectTransform? panel) => panel != null && panel.SceneObject.ActiveSelf;

    private static void SlideX(RectTransform? rect, float x, float seconds, Action? then) =>
        Finish(rect?.TweenAnchoredPositionX(x, seconds), then);

    private static void SlideY(RectTransform? rect, float y, float seconds, Action? then) =>
        Finish(rect?.TweenAnchoredPositionY(y, seconds), then);

    // A slide of a panel that is not there completes at once.
    private static void Finish(Tween? slide, Action? then)
    {
        if (slide == null)
        {
            then?.Invoke();
            return;
        }
        slide.SetEase(Ease.Linear);
        if (then != null)
        {
            slide.OnComplete(then);
        }
    }
}
