/*
 * Lays out the salon's 2D controls and wires them to a SaloonCanvas, which receives the clicks.
 * Build creates the canvas component first, since the part builders store their objects in its
 * fields and bind buttons to its methods. The room's slots drive both the bottom bar and the
 * variant bar, so the room must be built beforehand. Most movable or conditional parts start out
 * of place or hidden, and the canvas holds the references needed to bring them in.
 */
using System.Globalization;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Content.Salon;
using Chairside.Game.LevelPlay;
using Chairside.Game.Localization;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Salon;
using Chairside.Game.Scenes.Kit;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.Salon;

/// <summary>
/// The salon's screen over the room: the top bar (menu, title, balance), the Play button and the bottom bar of slots;
/// and, while a slot is decorated, the bar of its variants at the right with the buy, use and in-use widgets below.
/// </summary>
public static class SalonScreen
{
    private const float BarHeight = 150f;
    private const float SlotBarHeight = 190f;
    /// <summary>
    /// Resting height of the Play part, measured from the bottom edge; it is built lower than this
    /// by SaloonCanvas.PlayPartDrop.
    /// </summary>
    private const float PlayPartIn = 330f;
    /// <summary>
    /// Starting x of the variant bar, counted from the left edge although the bar belongs at the
    /// right: a large value puts it far over to that side.
    /// </summary>
    private const float UpgradeBarOut = 1300f;

    public static SaloonCanvas Build(SalonRoomParts room, SceneObject camera, SceneObject overview)
    {
        var canvasObject = UiKit.Canvas("Salon Canvas", sortOrder: 10);
        var canvas = canvasObject.AddComponent<SaloonCanvas>();
        canvas.cameraTransform = camera;
        canvas.defaultCameraPosition = overview;
        // Keeps the order of room.Slots, which is also the order of the slot buttons below.
        canvas.allParentObjects.AddRange(room.Slots.Select(s => s.Parent));

        TopBar(canvasObject, canvas);
        PlayPart(canvasObject, canvas);
        SlotBar(canvasObject, canvas, room);
        UpgradeBar(canvasObject, canvas, room);
        Actions(canvasObject, canvas);
        return canvas;
    }

    private static void TopBar(SceneObject parent, SaloonCanvas canvas)
    {
        // The bar is built at its out position, and upperPart gives the canvas the rectangle to
        // move. The bottom bar is set up the same way.
        var bar = UiKit.Panel(parent, "Top Bar", Palette.SurfaceDark.WithAlpha(0.92f),
            new Spot(Anchor.Top, y: SaloonCanvas.BarsOutTop, w: 1040f, h: BarHeight), Metrics.RadiusLarge).SceneObject;
        canvas.upperPart = RectTransform.Of(bar);
        var menu = UiKit.IconButton(bar, "Menu Button", Icons.Back, Palette.Accent, new Spot(Anchor.Left, x: 85f, side: 120f),
            canvas.GoToMainMenu);
        // TopBar runs before SlotBar, so the menu button comes ahead of the slot buttons in this
        // list. Swapping the two calls in Build would change that order.
        canvas.tutorialButtons.Add(menu);
        UiKit.Text(bar, "Salon Title", SalonTexts.Title, new Spot(Anchor.Center, x: -40f, w: 460f, h: 100f),
            new TextStyle(TypeScale.Heading, Palette.OnPrimary, bold: true));
        var badge = UiKit.Panel(bar, "Money Badge", Palette.Background, new Spot(Anchor.Right, x: -175f, w: 310f, h: 110f), 55f).SceneObject;
        UiKit.Icon(badge, "Money Icon", Icons.Coin, Palette.Gold, new Spot(Anchor.Left, x: 60f, side: 72f));
        canvas.dollerAmount = UiKit.Text(badge, "Money Text", "0", new Spot(Anchor.Center, x: 35f, w: 210f, h: 90f),
            new TextStyle(TypeScale.Heading, Palette.Gold, bold: true));
        canvas.moneyBadge = badge;
    }

    private static void PlayPart(SceneObject parent, SaloonCanvas canvas)
    {
        var part = new SceneObject("Play Part", parent);
        // Built lowered by the drop, while playPartIn below hands the canvas the height to raise
        // it to. Change the constant rather than one of the two uses, or they no longer agree.
        UiKit.Place(part, new Spot(Anchor.Bottom, y: PlayPartIn - SaloonCanvas.PlayPartDrop, w: 1080f, h: 300f));
        canvas.playPart = RectTransform.Of(part);
        canvas.playPartIn = PlayPartIn;
        UiKit.Button(part, "Play Button", CommonTexts.Play, Palette.Primary, new Spot(Anchor.Center, y: -30f, w: 600f, h: 160f),
            canvas.OpenSelection, icon: Icons.Play);
        // The overlay label gets its LocalizedText here, so the hint keeps its phrase and not just
        // one language's words. The variant numbers further down use the same kind of label
        // without it, as digits need no translation.
        UiKit.OverlayText(part, "Decorate Hint", SalonTexts.Decorate, new Spot(Anchor.Top, y: -20f, w: 1000f, h: 60f),
            TypeScale.Label).SceneObject.AddComponent<LocalizedText>().Phrase = SalonTexts.Decorate;
        var hand = UiKit.Icon(part, "Salon Hand", Icons.Finger, Palette.Gold, new Spot(Anchor.Center, x: 250f, y: -60f, side: 150f));
        hand.SceneObject.SetActive(false);
        canvas.handIcon = hand.SceneObject;
    }

    private static void SlotBar(SceneObject parent, SaloonCanvas canvas, SalonRoomParts room)
    {
        var bar = UiKit.Panel(parent, "Bottom Bar", Palette.SurfaceDark.WithAlpha(0.92f),
            new Spot(Anchor.Bottom, y: SaloonCanvas.BarsOutBottom, w: 1040f, h: SlotBarHeight), Metrics.RadiusLarge).SceneObject;
        canvas.bottomPart = RectTransform.Of(bar);
        const float step = 168f;
        // Buttons are spread evenly about the bar's centre: i minus half of (count - 1), times the
        // step. With five slots that gives x = -336, -168, 0, 168 and 336; with four, -252, -84,
        // 84 and 252. At 156 wide, neighbours stay 12 apart.
        for (int i = 0; i < room.Slots.Count; i++)
        {
            // Declared inside the loop, so each button's click handler holds its own slot parent.
            var (slot, slotParent) = room.Slots[i];
            var button = UiKit.Pressable(UiKit.Panel(bar, slot.Key + " Button", Palette.Background,
                new Spot(Anchor.Center, x: (i - (room.Slots.Count - 1) / 2f) * step, w: 156f, h: 160f), Metrics.RadiusMedium),
                () => canvas.OnclickBottomButtons(slotParent));
            UiKit.Icon(button.SceneObject, "Icon", SlotIcon(slot.Key), Palette.OnPrimary, new Spot(Anchor.Center, y: 22f, side: 74f));
            UiKit.Text(button.SceneObject, "Caption", slot.Title, new Spot(Anchor.Bottom, y: 26f, w: 156f, h: 40f),
                new TextStyle(TypeScale.Caption - 4f, Palette.OnPrimary, bold: true));
            canvas.tutorialButtons.Add(button);
        }
    }

    private static void UpgradeBar(SceneObject parent, SaloonCanvas canvas, SalonRoomParts room)
    {
        var bar = UiKit.Panel(parent, "Upgrade Bar", Palette.SurfaceDark.WithAlpha(0.92f),
            new Spot(Anchor.Left, x: UpgradeBarOut, y: 60f, w: 220f, h: 1330f), Metrics.RadiusLarge).SceneObject;
        // Makes the bar itself take presses, so one that lands between its buttons stops here
        // instead of reaching what lies beneath.
        bar.GetComponent<Image>()!.RaycastTarget = true;
        canvas.upgradeBar = RectTransform.Of(bar);
        UiKit.IconButton(bar, "Close Slot Button", Icons.Close, Palette.Accent, new Spot(Anchor.Top, y: -85f, side: 120f),
            canvas.OnClickCloseUpgradePanel);
        // All slots share this one bar. Each gets its own panel in the same place, built inactive
        // and stored as _upgradePanel on its slot parent, so a slot's variants can be shown by
        // switching on one object.
        foreach (var (slot, slotParent) in room.Slots)
        {
            var panel = UiKit.Group(bar, slot.Key + " Panel", active: false);
            UiKit.Text(panel, "Slot Title", slot.Title, new Spot(Anchor.Top, y: -185f, w: 210f, h: 50f),
                new TextStyle(TypeScale.Caption, Palette.OnPrimary, bold: true));
            for (int i = 0; i < slot.Variants.Count; i++)
            {
                // A copy for the click handler: a for loop has a single i that all the lambdas
                // would share, and after the loop every button would report the variant count
                // instead of its own index.
                int no = i;
                var variant = slot.Variants[i];
                // Variants run downwards 200 apart: the first at y = -300, the fifth at -1100. The
                // handler passes only the variant's index, not the slot, so the canvas has to know
                // which slot is open.
                var button = UiKit.Pressable(UiKit.Panel(panel, $"{slot.Key} Variant {i + 1}", variant.Swatch,
                    new Spot(Anchor.Top, y: -300f - i * 200f, w: 180f, h: 180f), Metrics.RadiusMedium), () => canvas.OnClickUpgrades(no));
                var tag = UiKit.Panel(button.SceneObject, "Price Tag", Palette.Background.WithAlpha(0.85f),
                    new Spot(Anchor.Bottom, y: 30f, w: 160f, h: 50f), 25f).SceneObject;
                UiKit.Icon(tag, "Coin", Icons.Coin, Palette.Gold, new Spot(Anchor.Left, x: 28f, side: 34f));
                UiKit.Text(tag, "Price", variant.Price.ToString(CultureInfo.InvariantCulture), new Spot(Anchor.Center, x: 18f, w: 110f, h: 46f),
                    new TextStyle(TypeScale.Caption, Palette.Gold, bold: true));
                // Takes the same spot as the price tag and starts hidden, so a variant shows its
                // price until the tags are switched. The two are meant to alternate, as both at
                // once would overlap.
                var owned = UiKit.Panel(button.SceneObject, "Owned Tag", Palette.Background.WithAlpha(0.85f),
                    new Spot(Anchor.Bottom, y: 30f, w: 160f, h: 50f), 25f).SceneObject;
                UiKit.Icon(owned, "Owned Icon", Icons.Check, Palette.Success, new Spot(Anchor.Center, side: 40f));
                owned.SetActive(false);
                // Both lists grow once per variant in catalog order, matching saloonObjects: entry
                // i in each of the three is the same variant. Skipping a tag for one variant would
                // shift all later ones.
                slotParent.priceTags.Add(tag);
                slotParent.ownedTags.Add(owned);
                UiKit.OverlayText(button.SceneObject, "Number", (i + 1).ToString(CultureInfo.InvariantCulture),
                    new Spot(Anchor.Top, y: -55f, w: 100f, h: 70f), TypeScale.Heading);
            }
            slotParent._upgradePanel = panel;
        }
        // The whole bar starts inactive, on top of each panel inside it being inactive; both must
        // be switched on for a slot's variants to appear.
        bar.SetActive(false);
    }

    private static void Actions(SceneObject parent, SaloonCanvas canvas)
    {
        // Buy, use and in-use share this one spot, so only one should be visible at a time. It
        // sits 110 left of centre, away from the variant bar at the right.
        var spot = new Spot(Anchor.Bottom, x: -110f, y: 150f, w: 600f, h: 160f);
        var buy = UiKit.Button(parent, "Buy Button", SalonTexts.Buy, Palette.Accent, spot, canvas.OnClickPurchase, icon: Icons.Cart);
        // The caption moves left to make room for the price.
        var caption = RectTransform.Of(buy.SceneObject.FindChild("Caption")!);
        caption.AnchoredPosition = caption.AnchoredPosition with { X = caption.AnchoredPosition.X - 110f };
        // The icon moves by the same 110 as the caption, which keeps the gap between them. Both
        // are looked up by child name, so those names must match what UiKit.Button creates.
        var icon = RectTransform.Of(buy.SceneObject.FindChild("Icon")!);
        icon.AnchoredPosition = icon.AnchoredPosition with { X = icon.AnchoredPosition.X - 110f };
        var price = UiKit.Panel(buy.SceneObject, "Price Badge", Palette.Background, new Spot(Anchor.Right, x: -130f, w: 220f, h: 110f), 55f).SceneObject;
        UiKit.Icon(price, "Price Coin", Icons.Coin, Palette.Gold, new Spot(Anchor.Left, x: 45f, side: 60f));
        canvas.currentObjectPurchaseRateText = UiKit.Text(price, "Price Text", "0", new Spot(Anchor.Center, x: 30f, w: 150f, h: 90f),
            new TextStyle(TypeScale.Body, Palette.Gold, bold: true));
        canvas.buyButton = buy.SceneObject;

        canvas.selectButton = UiKit.Button(parent, "Use Button", SalonTexts.Use, Palette.Primary, spot, canvas.OnClickSelectObject,
            icon: Icons.Check).SceneObject;
        // A plain panel and not a button: it only reports the state and has no click handler.
        var inUse = UiKit.Panel(parent, "In Use Mark", Palette.Success, spot, Metrics.RadiusLarge).SceneObject;
        UiKit.Icon(inUse, "Icon", Icons.Check, Palette.OnPrimary, new Spot(Anchor.Center, x: -120f, side: 80f));
        UiKit.Text(inUse, "Caption", SalonTexts.InUse, new Spot(Anchor.Center, x: 40f, w: 360f, h: 120f),
            new TextStyle(TypeScale.Body, Palette.OnPrimary, bold: true));
        canvas.selectedButton = inUse;
        // Comes after buyButton, selectButton and selectedButton are all assigned; called earlier,
        // it could meet one that is still unset.
        canvas.DisableInteractiveButtons();

        // Stands 180 above the spot of the action buttons, so the message and the buy button can
        // be seen together.
        var notice = UiKit.Panel(parent, "Not Enough Money", Palette.Danger, new Spot(Anchor.Bottom, x: -110f, y: 330f, w: 600f, h: 110f),
            55f).SceneObject;
        UiKit.Text(notice, "Notice Text", CommonTexts.NotEnoughMoney, new Spot(Anchor.Center, w: 580f, h: 100f),
            new TextStyle(TypeScale.Label, Palette.OnPrimary, bold: true));
        var cue = notice.AddComponent<HudNotice>();
        // The notice's component sits on the same object it is given as its panel, which starts
        // hidden.
        cue.panel = notice;
        notice.SetActive(false);
        canvas.notEnoughMoney = cue;
    }

    /// <summary>
    /// Matches the catalog's slot keys exactly, including case. A new or renamed slot doesn't fail
    /// here but gets the menu icon until it has its own line.
    /// </summary>
    private static IconDrawing SlotIcon(string key) => key switch
    {
        "Chair" => Icons.Chair,
        "Mirror" => Icons.Eye,
        "Walls" => Icons.Picture,
        "Lamps" => Icons.Star,
        "Plants" => Icons.Heart,
        _ => Icons.Menu,
    };
}
