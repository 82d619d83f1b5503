/*
 * Runs the shop's browsing, buying and selecting on the menu canvas. OpenMarketPlace calls
 * OpenFirstTab as the panel slides in, and ButtonClick then clears the last model and shows one
 * tab's buttons. For a chosen model, ShowPreview swaps the object on the turntable, while
 * ShowDetails records the model in _currentPreviewMachine and picks the button that fits its saved
 * state. PurchaseMachine and SelectButton act on that recorded model, so ShowDetails has to run
 * before them, and both call it again to refresh the buttons after writing the saves.
 */
using System.Globalization;
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Engine.Tweens;
using Chairside.Engine.UI;
using Chairside.Game.Content.Machines;
using Chairside.Game.Localization;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Menu;

// The marketplace: kind tabs, model previews on the turntable, details, buying and selecting.
public sealed partial class MMCanvas
{
    /// <summary>
    /// Tints an unchosen tab grey; alpha stays at 1, so the tab darkens without turning
    /// see-through.
    /// </summary>
    private static readonly Color TabIdle = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>One holder of model buttons per kind tab; the index is the tab number.</summary>
    public List<SceneObject> buttonHolders = new();

    /// <summary>
    /// Matched to buttonHolders by tab number. It may be shorter: ButtonClick then opens the tab
    /// without highlighting an image.
    /// </summary>
    public List<Image> buttonImageHolders = new();
    public List<SceneObject> previewAllTrimmers = new();
    public List<SceneObject> previewAllRazors = new();
    public List<SceneObject> previewAllHairTransplant = new();
    public List<SceneObject> previewAllHairColor = new();
    public List<SceneObject> previewAllNoseTrimmer = new();
    public Label? machineTitle;
    public Label? machineDescription;

    /// <summary>The model whose details show; none until a model button is pressed, and none again after a tab change.</summary>
    public PreviewMachines? _currentPreviewMachine;

    public SceneObject? purchaseButton;
    public SceneObject? selectButton;
    public SceneObject? selectedButton;
    public Label? machineCostText;
    public List<SceneObject> allGlows = new();

    /// <summary>Shown for a model of a kind whose tool the game does not have yet, in place of the buy button.</summary>
    public SceneObject? notAvailableMark;

    /// <summary>The "not enough money" message a refused purchase shows.</summary>
    public ShopCue? notEnoughMoneyCue;

    /// <summary>Shown while no model is on the turntable.</summary>
    public SceneObject? pickHint;

    private IEnumerable<List<SceneObject>> PreviewLists =>
        new[] { previewAllTrimmers, previewAllRazors, previewAllHairColor, previewAllHairTransplant, previewAllNoseTrimmer };

    partial void OpenFirstTab() => ButtonClick(0);

    /// <summary>
    /// DisableAll reaches this from ButtonClick and from OpenMainMenu. It hides widgets only;
    /// _currentPreviewMachine is left for ButtonClick to clear.
    /// </summary>
    partial void HideMarketplaceDetails()
    {
        machineTitle?.SceneObject.SetActive(false);
        machineDescription?.SceneObject.SetActive(false);
        purchaseButton?.SetActive(false);
        selectButton?.SetActive(false);
        selectedButton?.SetActive(false);
        foreach (var list in PreviewLists)
        {
            // Covers the first five previews of a list, or fewer if the list is shorter; adding a
            // sixth model to a kind means raising this bound.
            for (int i = 0; i < 5 && i < list.Count; i++)
            {
                list[i].SetActive(false);
            }
        }
    }

    public void ButtonClick(int no)
    {
        if (no < 0 || no >= buttonHolders.Count)
        {
            Log.Error($"Shop: there is no tab {no}.");
            return;
        }
        PlayClick();
        DisableAll();
        _currentPreviewMachine = null;
        notAvailableMark?.SetActive(false);
        notEnoughMoneyCue?.Hide();
        pickHint?.SetActive(true);
        ReduceImageAlpha();
        foreach (var holder in buttonHolders)
        {
            holder.SetActive(false);
        }
        if (no < buttonImageHolders.Count)
        {
            var tab = buttonImageHolders[no];
            tab.Color = Color.White;
            // ReduceImageAlpha has just started a 0.5 s shrink to 1 on this tab too. The 0.8 s
            // growth ends later, so the chosen tab settles at 1.2.
            tab.Transform.TweenScale(1.2f, 0.8f);
        }
        buttonHolders[no].SetActive(true);
    }

    public void ReduceImageAlpha()
    {
        foreach (var image in buttonImageHolders)
        {
            image.Transform.TweenScale(1f, 0.5f);
            image.Color = TabIdle;
        }
    }

    /// <summary>
    /// Changes the turntable only. _currentPreviewMachine, and with it what can be bought or
    /// selected, changes through ShowDetails.
    /// </summary>
    public void ShowPreviewTrimmers(int no) => ShowPreview(previewAllTrimmers, no);

    public void ShowPreviewRazors(int no) => ShowPreview(previewAllRazors, no);

    public void ShowPreviewHairColor(int no) => ShowPreview(previewAllHairColor, no);

    public void ShowPreviewHairTransplantor(int no) => ShowPreview(previewAllHairTransplant, no);

    public void ShowPreviewNoseTrimmer(int no) => ShowPreview(previewAllNoseTrimmer, no);

    /// <summary>
    /// Shows at most one of the state buttons, from two saved numbers: owned 0 gives buy, owned 1
    /// with in-use 0 gives select, owned 1 with in-use 1 gives selected. Any other number leaves
    /// them all hidden. A null model changes nothing and makes no click.
    /// </summary>
    public void ShowDetails(PreviewMachines? _machine)
    {
        if (_machine == null)
        {
            return;
        }
        PlayClick();
        _currentPreviewMachine = _machine;
        pickHint?.SetActive(false);
        ShowPhrase(machineTitle, _machine.titleText);
        ShowPhrase(machineDescription, _machine.description);
        purchaseButton?.SetActive(false);
        selectButton?.SetActive(false);
        selectedButton?.SetActive(false);
        notAvailableMark?.SetActive(false);
        foreach (var glow in allGlows)
        {
            glow.SetActive(false);
        }
        if (!_machine.available)
        {
            notAvailableMark?.SetActive(true);
            return;
        }
        int owned = Prefs.GetInt(SaveKeys.Purchase(_machine.title));
        if (owned == 0)
        {
            purchaseButton?.SetActive(true);
            if (machineCostText != null)
            {
                machineCostText.Text = _machine.purchaseCost.ToString(CultureInfo.InvariantCulture);
            }
        }
        else if (owned == 1)
        {
            int inUse = Prefs.GetInt(SaveKeys.Select(_machine.title));
            if (inUse == 0)
            {
                selectButton?.SetActive(true);
            }
            else if (inUse == 1)
            {
                selectedButton?.SetActive(true);
            }
        }
    }

    /// <summary>
    /// Buys the model on show when the balance covers its price: "purchase" sounds only then. A balance short of
    /// the price shows the "not enough money" message instead; a negative price is refused.
    /// </summary>
    public void PurchaseMachine()
    {
        var machine = _currentPreviewMachine;
        // A press during a slide is ignored, so nothing is bought while the panel is leaving. The
        // available test is needed because ShowDetails also records models that can't be bought.
        if (machine == null || !machine.available || IsSliding)
        {
            return;
        }
        // With a balance of 0, a price of -5 would pass the balance test below, so it is stopped
        // here with its own log entry.
        if (machine.purchaseCost < 0)
        {
            Log.Error($"Shop: \"{machine.title}\" has a negative price ({machine.purchaseCost}); it is not sold.");
            return;
        }
        string key = SaveKeys.Purchase(machine.title);
        if (Prefs.GetInt(key) != 0)
        {
            return;
        }
        // A balance equal to the price is enough: 300 buys at 300, 299 shows the message.
        if (_doller < machine.purchaseCost)
        {
            PlayClick();
            notEnoughMoneyCue?.Show();
            return;
        }
        // Paid first: a model is never owned without its price taken.
        if (!ReduceDoller(machine.purchaseCost))
        {
            return;
        }
        SoundManager.instance?.Play("purchase");
        Prefs.SetInt(key, 1);
        // Reads the saves again, so the buy button goes away; buying does not write the select
        // key.
        ShowDetails(machine);
    }

    public void SelectButton()
    {
        var machine = _currentPreviewMachine;
        if (machine == null || !machine.available || IsSliding)
        {
            return;
        }
        PlayClick();
        if (Prefs.GetInt(SaveKeys.Purchase(machine.title)) == 1)
        {
            foreach (var other in PreviewsOf(machine.machineType))
            {
                if (other.GetComponent<PreviewMachines>() is { } model)
                {
                    Prefs.SetInt(SaveKeys.Select(model.title), 0);
                }
            }
            // Must follow the loop, which would otherwise clear this model's own flag. The choice
            // is stored twice: as a flag by title, which ShowDetails reads, and as the model's
            // counter under one key for the kind.
            Prefs.SetInt(SaveKeys.Select(machine.title), 1);
            Prefs.SetInt(MachineCatalog.SelectedKey(machine.machineType), machine.counter);
        }
        ShowDetails(machine);
    }

    /// <summary>
    /// The last arm takes any kind not named above it, which is where nose trimmers land.
    /// </summary>
    private List<SceneObject> PreviewsOf(MachineType kind) => kind switch
    {
        MachineType.Trimmer => previewAllTrimmers,
        MachineType.Razor => previewAllRazors,
        MachineType.HairColor => previewAllHairColor,
        MachineType.HairTransplant => previewAllHairTransplant,
        _ => previewAllNoseTrimmer,
    };

    private static void ShowPreview(List<SceneObject> previews, int no)
    {
        if (no < 0 || no >= previews.Count)
        {
            Log.Error($"Shop: there is no model {no} to show.");
            return;
        }
        foreach (var preview in previews)
        {
            preview.SetActive(false);
        }
        previews[no].SetActive(true);
    }

    /// <summary>
    /// Makes the label visible even when the phrase is null, in which case its earlier text stays.
    /// The LocalizedText component is added on first use and reused after that.
    /// </summary>
    private static void ShowPhrase(Label? label, Phrase? phrase)
    {
        if (label == null)
        {
            return;
        }
        label.SceneObject.SetActive(true);
        if (phrase != null)
        {
            var text = label.GetComponent<LocalizedText>() ?? label.SceneObject.AddComponent<LocalizedText>();
            text.Phrase = phrase;
        }
    }

    private static void PlayClick() => SoundManager.instance?.Play("click");
}
