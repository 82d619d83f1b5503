using System.Globalization;
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Engine.Tweens;
using Chairside.Engine.UI;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Shell;

namespace Chairside.Game.Salon;

/// <summary>
/// The salon screen: the overview with its top and bottom bars, and the decorating of one slot at a time (the camera
/// flies to the slot, its variants are previewed, bought and put to use). Also opens the level and mode selection and
/// leads back to the main menu.
/// </summary>
public sealed partial class SaloonCanvas : Component
{
    public const float BarsInTop = -79f;
    public const float BarsInBottom = 111f;
    public const float BarsOutTop = 138f;
    public const float BarsOutBottom = -176f;
    public const float UpgradeBarIn = 952f;

    public static SaloonCanvas? instance => SingleInstance.Of<SaloonCanvas>();

    public SceneObject? cameraTransform;
    public SceneObject? defaultCameraPosition;
    public RectTransform? upperPart;
    public RectTransform? bottomPart;
    public RectTransform? upgradeBar;
    public SceneObject? selectButton;
    public SceneObject? selectedButton;
    public SceneObject? buyButton;
    public float animationTransitionTime = 0.6f;
    public SaloonObjectParent? currentParentObject;
    public int currentUpgradeNo;
    public List<SaloonObjectParent> allParentObjects = new();
    public int currentDoller;
    public Label? currentObjectPurchaseRateText;
    public Label? dollerAmount;
    public List<Button> tutorialButtons = new();
    public SceneObject? handIcon;

    /// <summary>The Play button's part of the screen: it leaves and comes back with the bottom bar.</summary>
    public RectTransform? playPart;

    /// <summary>Where <see cref="playPart"/> rests in the overview; it leaves downwards by <see cref="PlayPartDrop"/>.</summary>
    public float playPartIn;

    public const float PlayPartDrop = 720f;

    /// <summary>Shown for a moment when a buy is short of money.</summary>
    public Game.LevelPlay.HudNotice? notEnoughMoney;

    /// <summary>The balance's badge, nudged with the notice.</summary>
    public SceneObject? moneyBadge;

    protected override void Awake() => SingleInstance.Claim(this);

    protected override void Start()
    {
        InitializeSaloon();
        StartSaloon();
        GetSetDoller();
        if (Prefs.GetInt(SaveKeys.TutorialNotFinished) != 1)
        {
            foreach (var button in tutorialButtons)
            {
                button.Interactable = false;
            }
            handIcon?.SetActive(true);
        }
        AdManager.instance?.HideBanner();
    }

    public void InitializeSaloon()
    {
        foreach (var slot in allParentObjects)
        {
            slot.CheckWhichChildIsSelected();
        }
    }

    public void StartSaloon() => SlideBars(BarsInTop, BarsInBottom, playPartIn);

    public void GoBackMainButtons() => SlideBars(BarsOutTop, BarsOutBottom, playPartIn - PlayPartDrop);

    public void GetSetDoller()
    {
        currentDoller = Prefs.GetInt(SaveKeys.Doller);
        if (dollerAmount != null)
        {
            dollerAmount.Text = currentDoller.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Spends <paramref name="amount"/>; the balance never goes below 0.</summary>
    public void ReduceDoller(int amount)
    {
        currentDoller = SavedCounters.AddMoney(currentDoller, -amount);
        Prefs.SetInt(SaveKeys.Doller, currentDoller);
        GetSetDoller();
    }

    public void OnclickBottomButtons(SaloonObjectParent parentObject)
    {
        Click();
        GoBackMainButtons();
        if (currentParentObject != null && currentParentObject != parentObject)
        {
            currentParentObject._upgradePanel?.SetActive(false);
        }
        currentParentObject = parentObject;
        MoveCamera(parentObject._cameraStandPos);
        upgradeBar?.SceneObject.SetActive(true);
        parentObject._upgradePanel?.SetActive(true);
        parentObject.ShowOwnership();
        upgradeBar?.TweenAnchoredPositionX(UpgradeBarIn, animationTransitionTime).SetEase(Ease.OutQuad);
    }

    public void OnClickUpgrades(int no)
    {
        Click();
        currentUpgradeNo = no;
        currentParentObject?.PreviewObjects(no);
    }

    /// <summary>
    /// Buys the previewed variant when the balance covers its price. One already owned is never charged again; one the
    /// balance does not cover is not bought, and the notice says why.
    /// </summary>
    public void OnClickPurchase()
    {
        var slot = currentParentObject;
        var variant = slot?.Variant(currentUpgradeNo);
        if (slot == null || variant == null)
        {
            return;
        }
        variant.CheckIfPurchased();
        if (variant._purchased)
        {
            slot.PreviewObjects(currentUpgradeNo);
            return;
        }
        int cost = Math.Max(0, variant.purchaseCost);
        slot.currentSelectedUpgradeCost = cost;
        GetSetDoller();
        if (currentDoller >= cost)
        {
            SoundManager.instance?.Play("purchase");
            slot.PurchaseObject(currentUpgradeNo);
            slot.PreviewObjects(currentUpgradeNo);
            slot.ShowOwnership();
            ReduceDoller(cost);
        }
        else
        {
            ShowNotEnoughMoney();
        }
    }

    /// <summary>Puts the previewed variant to use in its slot; only a variant the player owns can be.</summary>
    public void OnClickSelectObject()
    {
        var slot = currentParentObject;
        var variant = slot?.Variant(currentUpgradeNo);
        if (slot == null || variant == null)
        {
            return;
        }
        variant.CheckIfPurchased();
        if (!variant._purchased)
        {
            return;
        }
        Click();
        slot.AllDeselectObject();
        slot.SelectObject(currentUpgradeNo);
        slot.PreviewObjects(currentUpgradeNo);
    }

    public void OnClickCloseUpgradePanel()
    {
        Click();
        currentParentObject?._upgradePanel?.SetActive(false);
        InitializeSaloon();
        DisableInteractiveButtons();
        currentParentObject = null;
        upgradeBar?.SceneObject.SetActive(false);
        StartSaloon();
        MoveCamera(defaultCameraPosition);
    }

    public void DisableInteractiveButtons()
    {
        selectButton?.SetActive(false);
        selectedButton?.SetActive(false);
        buyButton?.SetActive(false);
    }

    /// <summary>Shows only the buy button, with the price of the variant previewed.</summary>
    public void EnableBuyButton(SaloonObject saloonObject)
    {
        DisableInteractiveButtons();
        buyButton?.SetActive(true);
        if (currentObjectPurchaseRateText != null && currentParentObject != null)
        {
            currentObjectPurchaseRateText.Text = currentParentObject.currentSelectedUpgradeCost.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void EnbaleSelectedButton()
    {
        DisableInteractiveButtons();
        selectedButton?.SetActive(true);
    }

    public void EnbaleSelectButton()
    {
        DisableInteractiveButtons();
        selectButton?.SetActive(true);
    }

    private void SlideBars(float top, float bottom, float play)
    {
        upperPart?.TweenAnchoredPositionY(top, animationTransitionTime).SetEase(Ease.OutQuad);
        bottomPart?.TweenAnchoredPositionY(bottom, animationTransitionTime).SetEase(Ease.OutQuad);
        playPart?.TweenAnchoredPositionY(play, animationTransitionTime).SetEase(Ease.OutQuad);
    }

    private void MoveCamera(SceneObject? stand)
    {
        if (cameraTransform == null || stand == null)
        {
            return;
        }
        cameraTransform.Transform.TweenPosition(stand.Transform.Position, animationTransitionTime).SetEase(Ease.OutQuad);
        cameraTransform.Transform.TweenRotation(stand.Transform.EulerAngles, animationTransitionTime, RotateMode.Shortest).SetEase(Ease.OutQuad);
    }

    private void ShowNotEnoughMoney()
    {
        notEnoughMoney?.Show(CommonTexts.NotEnoughMoney);
        if (moneyBadge != null)
        {
            moneyBadge.Transform.LocalScale = System.Numerics.Vector3.One;
            moneyBadge.Transform.PunchScale(new System.Numerics.Vector3(0.18f, 0.18f, 0f), 0.5f, 8);
        }
    }

    private static void Click() => SoundManager.instance?.Play("click");
}
