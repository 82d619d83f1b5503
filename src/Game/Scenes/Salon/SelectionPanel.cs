/*
 * Builds the card where the player picks a campaign level or a creative character. Build makes the
 * hidden panel with its SelectionCanvas, registers it with the salon's canvas, and fills the
 * scrolling grid by calling LevelButton once per level. Clicks on levels and characters go to the
 * SelectionCanvas with a zero-based index, while closing goes back to the SaloonCanvas. Level
 * buttons start locked, and the SelectionCanvas gets them as a list to unlock.
 */
using System.Globalization;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Salon;
using Chairside.Game.Scenes.Kit;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.Salon;

/// <summary>
/// The level and mode selection over the salon: a card with a scrolling grid of level buttons (each with its lock and
/// its "next" mark) and the creative mode's three character buttons.
/// </summary>
public static class SelectionPanel
{
    private const int Columns = 4;
    /// <summary>
    /// Side of one square grid cell, including the gap: the button inside is 24 smaller.
    /// </summary>
    private const float Cell = 210f;
    private const float ViewHeight = 760f;

    public static SelectionCanvas Build(SceneObject canvas, SaloonCanvas salon, int levelCount)
    {
        var panel = UiKit.Group(canvas, "Selection Panel", active: false);
        var selection = panel.AddComponent<SelectionCanvas>();
        salon.selectionPanel = panel;
        UiKit.Scrim(panel, "Selection Scrim");
        var card = UiKit.Panel(panel, "Selection Card", Palette.Surface, new Spot(Anchor.Center, w: 980f, h: 1560f), Metrics.RadiusLarge).SceneObject;
        // Lets the card take presses itself, so a press on its empty parts doesn't go through to
        // the scrim behind.
        card.GetComponent<Image>()!.RaycastTarget = true;
        UiKit.Text(card, "Selection Title", SalonTexts.ChooseLevel, new Spot(Anchor.Top, x: -50f, y: -90f, w: 760f, h: 100f),
            new TextStyle(TypeScale.Title, Palette.Ink, bold: true));
        UiKit.IconButton(card, "Selection Close Button", Icons.Close, Palette.Accent, new Spot(Anchor.TopRight, x: -90f, y: -90f, side: 120f),
            salon.CloseSelection);
        UiKit.Text(card, "Campaign Heading", SalonTexts.Campaign, new Spot(Anchor.Top, y: -200f, w: 880f, h: 70f),
            new TextStyle(TypeScale.Body, Palette.InkMuted, TextAlignment.Left, bold: true));

        // With its pivot at the top, y is the view's upper edge: it runs from -250 down to -1010,
        // just clear of the creative heading at -1065. The extra 40 in width leaves 20 at each
        // side of the grid.
        var view = UiKit.Panel(card, "Level View", Palette.SurfaceAlt,
            new Spot(Anchor.Top, y: -250f, w: Columns * Cell + 40f, h: ViewHeight, pivot: Anchor.Top), Metrics.RadiusMedium);
        view.RaycastTarget = true;
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = new SceneObject("Level Grid", view.SceneObject);
        // Rounds up so a part-filled row still counts: 8 levels give 11 / 4 = 2 rows, 9 give 12 /
        // 4 = 3, and none give 0.
        int rows = (levelCount + Columns - 1) / Columns;
        // Hung from its top edge, the grid grows downwards with the rows. Three rows make it 670
        // high, within the 760 of the view; four make 880, and the list has to scroll.
        var contentRect = UiKit.Place(content, new Spot(Anchor.Top, w: Columns * Cell, h: rows * Cell + 40f, pivot: Anchor.Top));
        scroll.Content = contentRect;
        selection.levelScroll = scroll;
        for (int i = 0; i < levelCount; i++)
        {
            // Added in level order, so position i in the list is the button that starts level i.
            selection._levels.Add(LevelButton(content, selection, i));
        }

        UiKit.Text(card, "Creative Heading", SalonTexts.Creative, new Spot(Anchor.Top, y: -1065f, w: 880f, h: 70f),
            new TextStyle(TypeScale.Body, Palette.InkMuted, TextAlignment.Left, bold: true));
        UiKit.Text(card, "Creative Hint", SalonTexts.CreativeHint, new Spot(Anchor.Top, y: -1125f, w: 880f, h: 50f),
            new TextStyle(TypeScale.Caption, Palette.InkMuted, TextAlignment.Left));
        for (int i = 0; i < SelectionCanvas.CreativeCharacters; i++)
        {
            // Each lambda needs its own copy, as the loop's i is shared and would have moved on by
            // the time of a click.
            int no = i;
            // Centred for three characters, at x = -300, 0 and 300. A fourth would land at 600,
            // outside the card, whose half width is 490.
            var button = UiKit.Button(card, $"Character Button {i + 1}", "", Palette.Reward,
                new Spot(Anchor.Top, x: (i - 1) * 300f, y: -1310f, w: 280f, h: 240f), () => selection.GoCreativeMode(no));
            // The button's own caption is empty and gets hidden; the icon and the numbered name
            // below take its place.
            button.SceneObject.FindChild("Caption")!.SetActive(false);
            UiKit.Icon(button.SceneObject, "Icon", Icons.Scissors, Palette.OnPrimary, new Spot(Anchor.Center, y: 35f, side: 100f));
            UiKit.Text(button.SceneObject, "Name", SalonTexts.CharacterNumber, new Spot(Anchor.Bottom, y: 45f, w: 270f, h: 60f),
                new TextStyle(TypeScale.Label, Palette.OnPrimary, bold: true), i + 1);
        }
        var hand = UiKit.Icon(card, "Selection Hand", Icons.Finger, Palette.Gold, new Spot(Anchor.Top, x: -250f, y: -460f, side: 140f));
        hand.SceneObject.SetActive(false);
        selection.firstHandIcon = hand.SceneObject;
        return selection;
    }

    /// <summary>Locked until the selection unlocks it: children "Lock" (first) and "Next Mark" (second), then the number.</summary>
    private static Button LevelButton(SceneObject grid, SelectionCanvas selection, int index)
    {
        int no = index;
        int column = index % Columns;
        // Index 5 falls in column 1, row 1, so its x is 210 + 105 = 315 and its y is -(210 + 105 +
        // 30) = -345. The 30 is room above the first row, and y is negative because the grid runs
        // down from its top left.
        int row = index / Columns;
        var face = UiKit.Panel(grid, $"Level Button {index + 1}", Palette.Primary,
            new Spot(Anchor.TopLeft, x: column * Cell + Cell / 2f, y: -(row * Cell + Cell / 2f + 30f), w: Cell - 24f, h: Cell - 24f),
            Metrics.RadiusMedium);
        var button = UiKit.Pressable(face, () => selection.GOTOPLAY(no));
        // A click does nothing until this is switched on, in keeping with the lock mark that
        // starts visible over the face.
        button.Interactable = false;
        var lockMark = UiKit.Panel(face.SceneObject, "Lock", Palette.Disabled, new Spot(Anchor.Center, w: Cell - 24f, h: Cell - 24f),
            Metrics.RadiusMedium).SceneObject;
        UiKit.Icon(lockMark, "Lock Icon", Icons.Lock, Palette.InkMuted, new Spot(Anchor.Bottom, y: 38f, side: 52f));
        var next = UiKit.Panel(face.SceneObject, "Next Mark", Palette.Gold, new Spot(Anchor.Top, y: 4f, w: 170f, h: 50f), 25f).SceneObject;
        UiKit.Text(next, "Next Text", SalonTexts.Next, new Spot(Anchor.Center, w: 170f, h: 46f),
            new TextStyle(TypeScale.Caption - 6f, Palette.OnGold, bold: true));
        next.SetActive(false);
        UiKit.Text(face.SceneObject, "Number", (index + 1).ToString(CultureInfo.InvariantCulture), new Spot(Anchor.Center, y: 14f, w: 160f, h: 100f),
            new TextStyle(TypeScale.Title, Palette.OnPrimary, bold: true));
        // Drawn last, the number reads over the lock mark too.
        return button;
    }
}
