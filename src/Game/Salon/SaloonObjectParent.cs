using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Engine.Tweens;
using Chairside.Game.Shell;

namespace Chairside.Game.Salon;

/// <summary>
/// A decoration slot: its main group holds the five variants (children 0 to 4, each with a <see cref="SaloonObject"/>),
/// and each group of <see cref="otherUpgrades"/> holds copies placed elsewhere that follow the main group's choice.
/// </summary>
public sealed class SaloonObjectParent : Component
{
    public const int VariantCount = 5;

    public SceneObject? _cameraStandPos;
    public SceneObject? _upgradePanel;
    public int currentSelected;
    public SceneObject? mainUpgrades;
    public List<SceneObject> otherUpgrades = new();
    public List<SaloonObject> saloonObjects = new();
    public float duration = 0.75f;
    public float strength = 0.15f;
    public int vibrato = 15;
    public float randomness = 1f;
    public int currentSelectedUpgradeCost;

    /// <summary>Per variant, the price shown on its button until it is owned, and the mark shown once it is.</summary>
    public List<SceneObject> priceTags = new();
    public List<SceneObject> ownedTags = new();

    /// <summary>In the salon the first variant of every slot is the player's from the first visit on.</summary>
    protected override void Start()
    {
        if (!GameScene.Saloon.IsActive || saloonObjects.Count == 0)
        {
            return;
        }
        var free = saloonObjects[0];
        if (Prefs.GetInt(SaveKeys.Purchase(free.objectname)) != 1)
        {
            Prefs.SetInt(SaveKeys.Purchase(free.objectname), 1);
            free.CheckIfPurchased();
        }
    }

    /// <summary>
    /// Shows the variant in use. A slot never set before takes variant 0 for good; a slot whose variants are all out of
    /// use shows variant 0 without storing it.
    /// </summary>
    public void CheckWhichChildIsSelected()
    {
        var first = Variant(0);
        if (first == null)
        {
            return;
        }
        if (Prefs.HasKey(SaveKeys.Select(first.objectname)))
        {
            int chosen = -1;
            for (int i = 0; i < VariantCount; i++)
            {
                if (Variant(i) is { } v && Prefs.GetInt(SaveKeys.Select(v.objectname)) == 1)
                {
                    chosen = i;
                }
            }
            currentSelected = chosen < 0 ? 0 : chosen;
            ShowOnly(mainUpgrades, currentSelected);
            Variant(currentSelected)!.CheckIfSelected();
        }
        else
        {
            Prefs.SetInt(SaveKeys.Select(first.objectname), 1);
            currentSelected = 0;
            ShowOnly(mainUpgrades, 0);
            first.CheckIfSelected();
        }
        foreach (var group in otherUpgrades)
        {
            ShowOnly(group, currentSelected);
        }
    }

    /// <summary>Shows variant <paramref name="no"/> in the room, wobbles it, and offers to buy or use it.</summary>
    public void PreviewObjects(int no)
    {
        var v = Variant(no);
        if (v == null)
        {
            return;
        }
        foreach (var group in otherUpgrades)
        {
            ShowOnly(group, no);
        }
        ShowOnly(mainUpgrades, no);
        if (v.canUseNormalAnimation)
        {
            // From rest every time, so that quick previews never leave a variant grown or shrunk.
            v.Transform.LocalScale = Vector3.One;
            v.Transform.PunchScale(new Vector3(strength, strength, 0f), duration, vibrato, randomness);
        }
        // A variant that has never been shown has not started: its flags are read here, not trusted.
        v.CheckIfPurchased();
        v.CheckIfSelected();
        var canvas = SaloonCanvas.instance;
        if (v._purchased)
        {
            if (v._selected)
            {
                canvas?.EnbaleSelectedButton();
            }
            else
            {
                canvas?.EnbaleSelectButton();
            }
        }
        else
        {
            currentSelectedUpgradeCost = v.purchaseCost;
            canvas?.EnableBuyButton(v);
        }
    }

    public void PurchaseObject(int no) => Variant(no)?.Purchase();

    /// <summary>Marks on the slot's buttons which variants the player owns.</summary>
    public void ShowOwnership()
    {
        for (int i = 0; i < saloonObjects.Count; i++)
        {
            bool owned = Prefs.GetInt(SaveKeys.Purchase(saloonObjects[i].objectname)) == 1;
            if (i < priceTags.Count)
            {
                priceTags[i].SetActive(!owned);
            }
            if (i < ownedTags.Count)
            {
                ownedTags[i].SetActive(owned);
            }
        }
    }

    public void SelectObject(int no) => Variant(no)?.Select();

    public void AllDeselectObject()
    {
        foreach (var v in saloonObjects)
        {
            v.DeSelect();
        }
    }

    /// <summary>The variant component of the main group's child <paramref name="no"/>, or null when there is none.</summary>
    public SaloonObject? Variant(int no) =>
        mainUpgrades != null && no >= 0 && no < Math.Min(VariantCount, mainUpgrades.Transform.ChildCount)
            ? mainUpgrades.Transform.GetChild(no).SceneObject.GetComponent<SaloonObject>()
            : null;

    private static void ShowOnly(SceneObject? group, int no)
    {
        if (group == null)
        {
            return;
        }
        for (int i = 0; i < Math.Min(VariantCount, group.Transform.ChildCount); i++)
        {
            group.Transform.GetChild(i).SceneObject.SetActive(i == no);
        }
    }
}
