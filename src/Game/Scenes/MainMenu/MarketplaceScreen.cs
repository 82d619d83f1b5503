/*
 * Builds the shop's controls in one pass and hands them to the menu canvas, which is called back
 * when they are pressed. Build makes the turntable stage first, because its preview lists feed
 * both the canvas and the model buttons, then adds the details, tabs, model rows, hints and action
 * buttons. The helpers keep no state of their own: they put what the canvas needs into its fields
 * and lists. Tabs and models are known to the canvas by index, so tab names, catalogue entries and
 * previews must stay in the same order.
 */
using System.Globalization;
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Content.Machines;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Menu;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Tools;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.MainMenu;

/// <summary>
/// The marketplace's content, under its title bar, top to bottom: the kind tabs in their sliding row, the shown
/// model's name and line, the row of model buttons of the open tab, the open middle where the turntable's stage
/// shows through, and the buy / select / in-use button. Nothing covers the middle, so a drag there reaches the model.
/// </summary>
public static class MarketplaceScreen
{
    /// <summary>
    /// Read by the same index as MachineCatalog.Kinds, so the order must match it, and a kind added
    /// there needs a name here or Tabs runs past the end of the array.
    /// </summary>
    private static readonly Phrase[] TabNames =
        { ShopTexts.TabTrimmer, ShopTexts.TabRazor, ShopTexts.TabColour, ShopTexts.TabTransplant, ShopTexts.TabNose };

    /// <param name="panel">The marketplace panel, below its title bar.</param>
    /// <param name="tabRow">The row (1080 × 140) that slides in with the tabs.</param>
    public static void Build(MMCanvas canvas, SceneObject panel, SceneObject tabRow)
    {
        // Holds everything but the tabs, which go into the sliding row instead. The stage switch
        // sits on this group too, and so shares its active state.
        var content = UiKit.Group(panel, "Marketplace Content");
        var stage = ShopStage.Build(out var previews);
        var stageSwitch = content.AddComponent<ShopStageSwitch>();
        stageSwitch.stage = stage;
        // Found by name among the children of the panel's parent, so the background has to be in
        // place under that name before the marketplace is built. A panel without a parent gives a
        // null backdrop.
        stageSwitch.backdrop = panel.Parent?.FindChild("Menu Background");
        // The canvas gets the previews as one list per kind, while the loop below looks them up by
        // kind. Both come from the same dictionary, so a model's index means the same preview on
        // either side.
        canvas.previewAllTrimmers = previews[MachineType.Trimmer];
        canvas.previewAllRazors = previews[MachineType.Razor];
        canvas.previewAllHairColor = previews[MachineType.HairColor];
        canvas.previewAllHairTransplant = previews[MachineType.HairTransplant];
        canvas.previewAllNoseTrimmer = previews[MachineType.NoseTrimmer];

        Details(content, canvas);
        Tabs(tabRow, canvas);
        // One row of model buttons per tab, added in the order of Kinds. This keeps buttonHolders
        // in step with buttonImageHolders, which Tabs fills in that order: tab 1 and row 1 are
        // both Kinds[1].
        for (int tab = 0; tab < MachineCatalog.Kinds.Count; tab++)
        {
            ModelButtons(content, canvas, MachineCatalog.Kinds[tab], previews[MachineCatalog.Kinds[tab]]);
        }
        Stage(content, canvas);
        Buttons(content, canvas);
    }

    // The shown model's name and line, under the tab row.
    private static void Details(SceneObject content, MMCanvas canvas)
    {
        // Both texts start empty and hidden, as no model has been picked yet; the pick hint made
        // in Stage is left showing meanwhile.
        canvas.machineTitle = UiKit.Text(content, "Machine Title", "", new Spot(Anchor.Top, y: -440f, w: 1000f, h: 90f),
            new TextStyle(TypeScale.Heading + 8f, Palette.OnPrimary, bold: true));
        canvas.machineDescription = UiKit.Text(content, "Machine Description", "", new Spot(Anchor.Top, y: -515f, w: 1000f, h: 60f),
            new TextStyle(TypeScale.Label, Palette.Disabled));
        canvas.machineTitle.SceneObject.SetActive(false);
        canvas.machineDescription.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Makes one pressable face per machine kind and registers it with the canvas, in the order of
    /// Kinds.
    /// </summary>
    private static void Tabs(SceneObject row, MMCanvas canvas)
    {
        for (int i = 0; i < MachineCatalog.Kinds.Count; i++)
        {
            // The handler needs its own copy, because a for loop has a single variable shared by
            // all its lambdas. Capturing i itself would make each tab report the final count, 5
            // for five kinds, instead of its own index.
            int no = i;
            // Subtracting 2 centres a row of five: the middles run from -412 to 412, and with a
            // width of 170 the outer edges lie at ±497, inside the 1080 wide row. Another number
            // of kinds needs a new offset, and perhaps a smaller step.
            var face = UiKit.Panel(row, "Shop Tab " + i, Color.White, new Spot(Anchor.Center, x: (i - 2) * 206f, w: 170f, h: 124f), Metrics.RadiusMedium);
            UiKit.Pressable(face, () => canvas.ButtonClick(no));
            UiKit.Icon(face.SceneObject, "Shop Tab Icon", Icons.Of(MachineCatalog.Kinds[i]), Palette.Ink,
                new Spot(Anchor.Center, y: 16f, side: 70f));
            UiKit.Text(face.SceneObject, "Shop Tab Name", TabNames[i], new Spot(Anchor.Bottom, y: 18f, w: 168f, h: 36f),
                new TextStyle(TypeScale.Caption - 4f, Palette.Ink, bold: true));
            canvas.buttonImageHolders.Add(face);
        }
    }

    /// <summary>
    /// Builds the hidden row of buttons for one kind. The previews must hold at least as many
    /// objects as the catalogue has entries for that kind, in the same order, since both are read
    /// by one index.
    /// </summary>
    private static void ModelButtons(SceneObject content, MMCanvas canvas, MachineType kind, List<SceneObject> previews)
    {
        var holder = new SceneObject(kind + " Models", content);
        // The rows of all kinds take this same place, so only one may be active at a time.
        UiKit.Place(holder, new Spot(Anchor.Top, y: -655f, w: 1080f, h: 170f));
        var entries = MachineCatalog.Of(kind);
        for (int i = 0; i < entries.Count; i++)
        {
            int no = i;
            var entry = entries[i];
            // Looked up once here and captured by the handler, so a press passes this model's own
            // component to the canvas.
            var preview = previews[i].GetComponent<PreviewMachines>();
            // Centred for five models, as the tabs are: the middles run from -400 to 400 with gaps
            // of 20. A sixth would have its middle at 600, beyond the holder's half width of 540.
            var face = UiKit.Panel(holder, kind + " Model " + i, Palette.SurfaceDark, new Spot(Anchor.Center, x: (i - 2) * 200f, w: 180f, h: 170f),
                Metrics.RadiusMedium);
            // A press does two things: it brings up the model on the turntable by its index within
            // the kind, then has the canvas show that model's details.
            UiKit.Pressable(face, () =>
            {
                ShowPreview(canvas, kind, no);
                canvas.ShowDetails(preview);
            });
            var swatch = new SceneObject("Model Swatch", face.SceneObject);
            UiKit.Place(swatch, new Spot(Anchor.Center, y: 18f, side: 104f));
            var disc = swatch.AddComponent<Image>();
            disc.Shape = ImageShape.Circle;
            disc.Color = entry.Look.Body;
            // The disc lies over the pressable face, so it is kept out of hit testing and a press
            // on it still counts for the button.
            disc.RaycastTarget = false;
            UiKit.Icon(swatch, "Model Icon", Icons.Of(kind), entry.Look.Accent, new Spot(Anchor.Center, side: 66f));
            var priceAt = new Spot(Anchor.Bottom, y: 22f, w: 176f, h: 40f);
            var priceStyle = new TextStyle(TypeScale.Caption, Palette.Gold, bold: true);
            // A price of zero is shown as a word, which is a translated phrase. Other prices are
            // plain digits in the invariant culture, so they look the same whatever the device's
            // regional settings.
            if (entry.Price == 0)
            {
                UiKit.Text(face.SceneObject, "Model Price", ShopTexts.Free, priceAt, priceStyle);
            }
            else
            {
                UiKit.Text(face.SceneObject, "Model Price", entry.Price.ToString(CultureInfo.InvariantCulture), priceAt, priceStyle);
            }
        }
        holder.SetActive(false);
        canvas.buttonHolders.Add(holder);
    }

    /// <summary>
    /// Turns a kind and an index into the canvas's matching call, as the canvas has a separate
    /// preview method for each kind.
    /// </summary>
    private static void ShowPreview(MMCanvas canvas, MachineType kind, int no)
    {
        switch (kind)
        {
            case MachineType.Trimmer:
                canvas.ShowPreviewTrimmers(no);
                break;
            case MachineType.Razor:
                canvas.ShowPreviewRazors(no);
                break;
            case MachineType.HairColor:
                canvas.ShowPreviewHairColor(no);
                break;
            case MachineType.HairTransplant:
                canvas.ShowPreviewHairTransplantor(no);
                break;
            // Serves the nose trimmers and also any kind without a case above, so a new machine
            // kind needs its own case to avoid showing a nose trimmer.
            default:
                canvas.ShowPreviewNoseTrimmer(no);
                break;
        }
    }

    // The open middle: only hints, which take no presses, so a drag there reaches the model.
    private static void Stage(SceneObject content, MMCanvas canvas)
    {
        // Stored in a field so that the canvas can switch it; the turn hint below is not stored
        // and simply shows along with the content.
        canvas.pickHint = UiKit.Text(content, "Shop Pick Hint", ShopTexts.PickAModel, new Spot(Anchor.Center, y: -175f, w: 900f, h: 80f),
            new TextStyle(TypeScale.Body, Palette.Disabled)).SceneObject;
        UiKit.Text(content, "Shop Turn Hint", ShopTexts.DragToTurn, new Spot(Anchor.Bottom, y: 395f, w: 900f, h: 50f),
            new TextStyle(TypeScale.Caption, Palette.Disabled));
    }

    /// <summary>
    /// Builds the alternatives for the bottom of the screen, of which only buy and select react to
    /// a press, and the money warning above them.
    /// </summary>
    private static void Buttons(SceneObject content, MMCanvas canvas)
    {
        // Shared by the buy button, the select button and the two marks, which therefore cover one
        // another exactly. No more than one of the four should be active.
        var at = new Spot(Anchor.Bottom, y: 110f, w: 640f, h: Metrics.ButtonHeight, pivot: Anchor.Bottom);

        // Put together from a panel, not UiKit.Button, because it carries a left-aligned caption
        // and a separate price plate. A radius of half the height gives it fully round ends.
        var buy = UiKit.Panel(content, "Buy Button", Palette.Accent, at, Metrics.ButtonHeight / 2f);
        UiKit.Pressable(buy, canvas.PurchaseMachine);
        UiKit.Text(buy.SceneObject, "Buy Caption", ShopTexts.Buy, new Spot(Anchor.Left, x: 60f, w: 300f, h: 100f, pivot: Anchor.Left),
            new TextStyle(TypeScale.Heading, Palette.OnPrimary, TextAlignment.Left, bold: true));
        var price = UiKit.Panel(buy.SceneObject, "Buy Price", new Color(0f, 0f, 0f, 0.22f), new Spot(Anchor.Right, x: -24f, w: 270f, h: 104f,
            pivot: Anchor.Right), 52f).SceneObject;
        UiKit.Icon(price, "Buy Price Coin", Icons.Coin, Palette.Gold, new Spot(Anchor.Left, x: 50f, side: 64f));
        // The zero only fills the space until the canvas writes a price through this field.
        canvas.machineCostText = UiKit.Text(price, "Buy Price Text", "0", new Spot(Anchor.Center, x: 32f, w: 190f, h: 90f),
            new TextStyle(TypeScale.Body, Palette.OnPrimary, bold: true));
        canvas.purchaseButton = buy.SceneObject;

        canvas.selectButton = UiKit.Button(content, "Select Button", ShopTexts.Select, Palette.Primary, at, canvas.SelectButton,
            icon: Icons.Check).SceneObject;

        var selected = UiKit.Panel(content, "Selected Mark", Palette.Success, at, Metrics.ButtonHeight / 2f).SceneObject;
        UiKit.Icon(selected, "Selected Icon", Icons.Check, Palette.OnPrimary, new Spot(Anchor.Left, x: 90f, side: 80f));
        UiKit.Text(selected, "Selected Caption", ShopTexts.Selected, new Spot(Anchor.Center, x: 40f, w: 480f, h: 100f),
            new TextStyle(TypeScale.Heading, Palette.OnPrimary, bold: true));
        canvas.selectedButton = selected;

        var unavailable = UiKit.Panel(content, "Not Available Mark", Palette.Disabled, at, Metrics.ButtonHeight / 2f).SceneObject;
        UiKit.Icon(unavailable, "Not Available Icon", Icons.Lock, Palette.Ink, new Spot(Anchor.Left, x: 90f, side: 76f));
        UiKit.Text(unavailable, "Not Available Caption", ShopTexts.NotAvailable, new Spot(Anchor.Center, x: 40f, w: 480f, h: 100f),
            new TextStyle(TypeScale.Body, Palette.Ink, bold: true));
        canvas.notAvailableMark = unavailable;

        // Has its own place, from 286 to 370 above the bottom edge, so that it can appear together
        // with the buy button.
        var cue = UiKit.Panel(content, "Not Enough Money", Palette.Danger, new Spot(Anchor.Bottom, y: 286f, w: 640f, h: 84f, pivot: Anchor.Bottom),
            42f).SceneObject;
        UiKit.Text(cue, "Not Enough Money Caption", CommonTexts.NotEnoughMoney, new Spot(Anchor.Center, w: 620f, h: 70f),
            new TextStyle(TypeScale.Label, Palette.OnPrimary, bold: true));
        canvas.notEnoughMoneyCue = cue.AddComponent<ShopCue>();

        // None of these applies before a model is picked, so all five start hidden, once they are
        // complete and stored.
        foreach (var o in new[] { buy.SceneObject, canvas.selectButton, selected, unavailable, cue })
        {
            o.SetActive(false);
        }
    }
}
