/*
 * Builds two sample screens, a game HUD with a result panel and a shop list with a dropdown, as
 * trees of scene objects with UI components. Hud and Lists each wrap one builder in a headless
 * host that the preview program steps and draws. The builders compose small helpers: Box places an
 * object under its parent, and Shape, Text and Styled give it something to draw. Positions are
 * canvas units measured from an anchor, with y growing upwards, so offsets from a top anchor are
 * negative.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.Scenes;
using Chairside.Engine.UI;
using Chairside.Game.Scenes.Kit;
using Color = Chairside.Engine.Core.Color;
using Image = Chairside.Engine.UI.Image;
using P = Chairside.Game.Scenes.Kit.Theme.Palette;
using T = Chairside.Game.Scenes.Kit.Theme.TypeScale;

namespace Chairside.Engine.Desktop.Preview;

/// <summary>Sample screens built with the engine's UI model, as a scene builder would.</summary>
internal static class UiSample
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it; UiScreen does so after its
    /// measurements.
    /// </summary>
    public static HeadlessHost Hud(int width, int height) =>
        new(new SceneList().Add("Hud", _ => BuildHud()), screenWidth: width, screenHeight: height);

    public static HeadlessHost Lists(int width, int height) =>
        new(new SceneList().Add("Lists", _ => BuildLists()), screenWidth: width, screenHeight: height);

    /// <summary>
    /// Makes the root for one layer of UI. The sort order sets the layers apart: the HUD uses 0 and
    /// the result panel 10.
    /// </summary>
    private static SceneObject Canvas(int sort = 0)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>().SortOrder = sort;
        return canvas;
    }

    /// <summary>
    /// Places a box of fixed size by its centre. Both anchors are the same point, so SizeDelta is
    /// the full size and not a margin, and x and y run from that point to the centre. Without an
    /// anchor the parent's bottom left corner is used. With anchor (1, 1), x -170 and width 280,
    /// the right edge ends 30 units inside the parent.
    /// </summary>
    private static SceneObject Box(string name, SceneObject parent, float x, float y, float w, float h, Vector2? anchor = null)
    {
        var obj = new SceneObject(name, parent);
        var rect = RectTransform.Of(obj);
        var a = anchor ?? Vector2.Zero;
        rect.AnchorMin = a;
        rect.AnchorMax = a;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(w, h);
        rect.AnchoredPosition = new Vector2(x, y);
        return obj;
    }

    /// <summary>
    /// Returns the image so that callers can go on to set a fill or a picture on it.
    /// </summary>
    private static Image Shape(SceneObject obj, ImageShape shape, Color color, float radius = Theme.Metrics.RadiusMedium)
    {
        var image = obj.AddComponent<Image>();
        image.Shape = shape;
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>
    /// Puts the label on a child stretched over the parent, so the parent can carry an image of its
    /// own. The child is named after its text, which means equal captions give equal object names;
    /// keep that in mind when looking objects up by name.
    /// </summary>
    private static Label Text(SceneObject parent, string text, float size, Color color, bool bold = false, TextAlignment align = TextAlignment.Center)
    {
        var obj = new SceneObject(text, parent);
        RectTransform.Of(obj).Stretch();
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = align;
        return label;
    }

    /// <summary>
    /// Like Text, but always bold, with a shadow and an outline whose width is a share of the font
    /// size, so it keeps its proportion at any size.
    /// </summary>
    private static StyledLabel Styled(SceneObject parent, string text, float size, Color color)
    {
        var obj = new SceneObject(text, parent);
        RectTransform.Of(obj).Stretch();
        var label = obj.AddComponent<StyledLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = true;
        label.OutlineColor = P.TextOutline;
        label.OutlineWidth = size * T.OutlineShare;
        label.Shadow = true;
        return label;
    }

    /// <summary>
    /// Builds a round button from a disc and an icon half its size on a child object.
    /// </summary>
    private static Button IconButton(string name, SceneObject parent, float x, float y, float size, IconDrawing icon, Color fill, Color ink, Vector2? anchor = null)
    {
        var obj = Box(name, parent, x, y, size, size, anchor);
        var background = Shape(obj, ImageShape.Circle, fill);
        var iconObj = Box(name + " Icon", obj, 0f, 0f, size * 0.5f, size * 0.5f, new Vector2(0.5f, 0.5f));
        var image = iconObj.AddComponent<Image>();
        image.Shape = ImageShape.Icon;
        image.Icon = icon;
        image.Color = ink;
        // The icon lies over the disc, so it is taken out of hit testing and presses reach the
        // button's own background.
        image.RaycastTarget = false;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = background;
        return button;
    }

    /// <summary>
    /// Anchored to the middle of the parent's bottom edge, so y counts up from there. The corner
    /// radius is half the height, which rounds the ends fully. An optional icon sits 70 units in
    /// from the left edge, and without one only the caption is shown.
    /// </summary>
    private static Button TextButton(string name, SceneObject parent, float x, float y, float w, string caption, Color fill, IconDrawing? icon = null)
    {
        var obj = Box(name, parent, x, y, w, Theme.Metrics.ButtonHeight, new Vector2(0.5f, 0f));
        var background = Shape(obj, ImageShape.RoundedRectangle, fill, Theme.Metrics.ButtonHeight * 0.5f);
        Text(obj, caption, T.Heading, P.OnPrimary, bold: true);
        if (icon != null)
        {
            var iconObj = Box(name + " Icon", obj, 70f, 0f, 70f, 70f, new Vector2(0f, 0.5f));
            var image = iconObj.AddComponent<Image>();
            image.Shape = ImageShape.Icon;
            image.Icon = icon;
            image.Color = P.OnPrimary;
        }
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = background;
        return button;
    }

    /// <summary>
    /// Fills two canvases: the HUD itself, and above it a scrim with the result card.
    /// </summary>
    private static void BuildHud()
    {
        var canvas = Canvas();
        var top = new Vector2(0f, 1f);
        IconButton("Pause", canvas, 110f, -110f, Theme.Metrics.IconButton, Icons.Pause, P.SurfaceDark, P.OnPrimary, top);
        var level = Box("Level Title", canvas, 540f, -110f, 520f, 120f, new Vector2(0f, 1f));
        Styled(level, "LEVEL 12", T.Title, P.OnPrimary);
        var coins = Box("Coins", canvas, -170f, -110f, 280f, 100f, Vector2.One);
        Shape(coins, ImageShape.RoundedRectangle, P.SurfaceDark, 50f);
        // Inside the 280 wide pill the coin covers 12 to 88 from the left and the amount 90 to
        // 270, so widening one runs into the other.
        var coinIcon = Box("Coin", coins, 50f, 0f, 76f, 76f, new Vector2(0f, 0.5f));
        var ci = coinIcon.AddComponent<Image>();
        ci.Shape = ImageShape.Icon;
        ci.Icon = Icons.Coin;
        ci.Color = P.Gold;
        var amount = Box("Amount", coins, 40f, 0f, 180f, 100f, new Vector2(0.5f, 0.5f));
        Text(amount, "1250", T.Body, P.OnPrimary, bold: true);

        var bar = Box("Progress", canvas, 540f, -270f, 760f, 56f, top);
        Shape(bar, ImageShape.RoundedRectangle, P.SurfaceDark, 28f);
        // As large as the bar behind it; the fill amount, not the width, decides how much shows.
        // 0.62 of 760 is about 471 units. The "62%" caption is separate text and must be changed
        // with it.
        var barFill = Box("Progress Fill", bar, 0f, 0f, 760f, 56f, new Vector2(0.5f, 0.5f));
        var fill = Shape(barFill, ImageShape.RoundedRectangle, P.Success, 28f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.62f;
        Text(bar, "62%", T.Label, P.OnPrimary, bold: true);

        var clock = Box("Sand Clock", canvas, 930f, -420f, 170f, 170f, top);
        Shape(clock, ImageShape.Circle, P.SurfaceDark);
        // The sand is 150 wide in a 170 disc, which leaves a dark rim of 10 units around it.
        var sand = Box("Sand", clock, 0f, 0f, 150f, 150f, new Vector2(0.5f, 0.5f));
        var sandImage = Shape(sand, ImageShape.Circle, P.Gold);
        sandImage.FillMethod = FillMethod.Radial360;
        sandImage.FillOrigin = 2;
        sandImage.FillAmount = 0.35f;
        var glass = Box("Glass", clock, 0f, 0f, 90f, 90f, new Vector2(0.5f, 0.5f));
        // Turned 15 degrees, given in radians, to show a rotated element inside an unrotated
        // parent.
        glass.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 15f * MathF.PI / 180f);
        var gi = glass.AddComponent<Image>();
        gi.Shape = ImageShape.Icon;
        gi.Icon = Icons.Hourglass;
        gi.Color = P.OnPrimary;
        var rounds = Box("Rounds", canvas, 930f, -550f, 220f, 70f, top);
        Styled(rounds, "2 / ∞", T.Body, P.OnPrimary);

        var tools = Box("Tools", canvas, 540f, 130f, 1000f, 200f, new Vector2(0f, 0f));
        Shape(tools, ImageShape.RoundedRectangle, P.SurfaceDark.WithAlpha(0.85f), Theme.Metrics.RadiusLarge);
        (string Name, IconDrawing Icon)[] icons = { ("trimmer", Icons.Trimmer), ("razor", Icons.Razor), ("color", Icons.ColorDrop), ("transplant", Icons.Transplant), ("nosetrimmer", Icons.NoseTrimmer) };
        // Five buttons stand 200 units apart, at -400 to 400 around the bar's centre. The first is
        // coloured as the chosen tool, and the last is switched off to show the disabled look.
        for (int i = 0; i < icons.Length; i++)
        {
            var b = IconButton("Tool " + icons[i].Name, tools, -400f + i * 200f, 0f, 150f, icons[i].Icon, i == 0 ? P.Accent : P.Surface, i == 0 ? P.OnPrimary : P.Ink, new Vector2(0.5f, 0.5f));
            if (i == 4)
            {
                b.Interactable = false;
            }
        }

        // A result panel over a scrim, faded in by its group.
        var modal = Canvas(10);
        var scrim = new SceneObject("Scrim", modal);
        RectTransform.Of(scrim).Stretch();
        scrim.AddComponent<Image>().Color = P.Scrim;
        var card = Box("Card", modal, 540f, 1000f, Theme.Metrics.CardWidth, 860f);
        // The group sits on the card, so its alpha covers the card and its children. The scrim is
        // a sibling and keeps its own.
        card.AddComponent<CanvasGroup>().Alpha = 0.96f;
        Shape(card, ImageShape.RoundedRectangle, P.Surface, Theme.Metrics.RadiusLarge);
        var title = Box("Title", card, 0f, -110f, 800f, 110f, new Vector2(0.5f, 1f));
        Text(title, "Level Complete!", T.Title, P.Ink, bold: true);
        for (int i = 0; i < 3; i++)
        {
            // The middle star is larger and its centre 20 units lower, so all three share a top
            // edge: -300 + 100 and -280 + 80 both give -200. Two are gold and one is grey, as for
            // a two-star result.
            var star = Box("Star " + i, card, -220f + i * 220f, i == 1 ? -300f : -280f, i == 1 ? 200f : 160f, i == 1 ? 200f : 160f, new Vector2(0.5f, 1f));
            var si = star.AddComponent<Image>();
            si.Shape = ImageShape.Icon;
            si.Icon = Icons.Star;
            si.Color = i < 2 ? P.Gold : P.Disabled;
        }
        var reward = Box("Reward", card, 0f, -470f, 700f, 90f, new Vector2(0.5f, 1f));
        Text(reward, "+250 coins  •  accuracy 96%", T.Body, P.InkMuted);
        TextButton("Double", card, 0f, 290f, 700f, "2× reward", P.Reward, Icons.Ad);
        TextButton("Next", card, 0f, 120f, 700f, "Next", P.Primary);
    }

    /// <summary>
    /// Shows what the HUD does not: a generated picture, a scroll view with more rows than fit, and
    /// a dropdown.
    /// </summary>
    private static void BuildLists()
    {
        var canvas = Canvas();
        var background = new SceneObject("Background", canvas);
        RectTransform.Of(background).Stretch();
        background.AddComponent<Image>().Color = P.Background;

        var header = Box("Header", canvas, 540f, -120f, 1000f, 120f, new Vector2(0f, 1f));
        Text(header, "Marketplace", T.Title, P.OnPrimary, bold: true);

        var pattern = new Texture(8, 8, "Stripes");
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                // Gives diagonal stripes two pixels wide: x + y of 0 or 1 is light, 2 or 3 dark, 4
                // or 5 light again. The pattern repeats every four pixels, so the 8 pixel texture
                // joins up with itself when the offset wraps it round.
                pattern.SetPixel(x, y, ((x + y) / 2) % 2 == 0 ? P.Primary : P.PrimaryDark);
            }
        }
        // Comes after the last SetPixel, so that the finished pixels are the ones announced as
        // changed.
        pattern.Touch();
        var banner = Box("Pattern", canvas, 540f, -300f, 1000f, 160f, new Vector2(0f, 1f));
        var pi = Shape(banner, ImageShape.RoundedRectangle, Color.White, Theme.Metrics.RadiusMedium);
        pi.Picture = pattern;
        pi.TextureOffset = new Vector2(0.25f, 0f);
        Styled(banner, "Picture with offset", T.Heading, P.OnPrimary);

        var viewObj = Box("Shop View", canvas, 540f, 820f, 1000f, 900f);
        Shape(viewObj, ImageShape.RoundedRectangle, P.SurfaceAlt, Theme.Metrics.RadiusLarge);
        var view = viewObj.AddComponent<ScrollView>();
        var content = new SceneObject("Content", viewObj);
        var contentRect = RectTransform.Of(content);
        // The anchors span the view's top edge, so a width delta of 0 means as wide as the view,
        // and the top pivot makes the content hang down from there. Its height is ten rows of 200
        // units; the 10 has to follow the number of names below.
        contentRect.AnchorMin = new Vector2(0f, 1f);
        contentRect.AnchorMax = Vector2.One;
        contentRect.Pivot = new Vector2(0.5f, 1f);
        contentRect.SizeDelta = new Vector2(0f, 10 * 200f);
        view.Content = contentRect;
        string[] names = { "Classic Trimmer", "Gold Trimmer", "Night Razor", "Ruby Razor", "Mint Nose Trimmer", "Chrome Razor", "Pearl Trimmer", "Neon Colour Gun", "Bamboo Transplanter", "Titan Trimmer" };
        for (int i = 0; i < names.Length; i++)
        {
            // Rows are 180 high at a step of 200, which leaves gaps of 20. Row 0 covers -10 to
            // -190 and row 9 ends at -1990, just inside the 2000 of the content.
            var row = Box("Row " + i, content, 0f, -100f - i * 200f, 940f, 180f, new Vector2(0.5f, 1f));
            Shape(row, ImageShape.RoundedRectangle, P.Surface, Theme.Metrics.RadiusMedium);
            var icon = Box("Row Icon " + i, row, 100f, 0f, 120f, 120f, new Vector2(0f, 0.5f));
            var ii = icon.AddComponent<Image>();
            ii.Shape = ImageShape.Icon;
            // The icon follows the row number and not the name, so row 2, "Night Razor", shows the
            // lock.
            ii.Icon = i % 3 == 0 ? Icons.Trimmer : i % 3 == 1 ? Icons.Razor : Icons.Lock;
            ii.Color = P.Primary;
            var nameBox = Box("Row Name " + i, row, 420f, 25f, 480f, 80f, new Vector2(0f, 0.5f));
            Text(nameBox, names[i], T.Body, P.Ink, bold: true, TextAlignment.Left);
            var priceBox = Box("Row Price " + i, row, 420f, -35f, 480f, 60f, new Vector2(0f, 0.5f));
            Text(priceBox, (i + 1) * 500 + " coins", T.Label, P.InkMuted, align: TextAlignment.Left);
            var buy = Box("Buy " + i, row, -110f, 0f, 170f, 90f, new Vector2(1f, 0.5f));
            // Row 1 stands for an item already bought, with the success colour here and a tick in
            // place of "Buy".
            Shape(buy, ImageShape.RoundedRectangle, i == 1 ? P.Success : P.Accent, 45f);
            Text(buy, i == 1 ? "✓" : "Buy", T.Body, P.OnPrimary, bold: true);
        }
        // Set once the content has its size. The view is 900 high, so 1100 units can scroll and
        // 0.8 lies 220 from one end, which cuts through rows at both edges and shows the clipping.
        view.NormalizedPosition = new Vector2(0f, 0.8f);

        // OpenDropdown finds this object by its name, so the two must change together.
        var ddObj = Box("Month", canvas, 300f, 280f, 400f, 110f);
        Shape(ddObj, ImageShape.RoundedRectangle, P.Surface, Theme.Metrics.RadiusSmall);
        var caption = new SceneObject("Caption", ddObj);
        RectTransform.Of(caption).Stretch(30f, 0f, 30f, 0f);
        var cl = caption.AddComponent<Label>();
        cl.Color = P.Ink;
        cl.FontSize = T.Body;
        cl.Alignment = TextAlignment.Left;
        var dd = ddObj.AddComponent<Dropdown>();
        // No text is given to the caption label here; it is handed to the dropdown, which has the
        // options and the chosen value.
        dd.CaptionLabel = cl;
        dd.Options.AddRange(new[] { "Month", "January", "February", "March", "April", "May", "June", "July" });
        // Counts from 0 with the "Month" entry included, so 3 is March. The options are added
        // first so that the index has an entry to point to.
        dd.Value = 3;
        dd.SelectedItemColor = P.SurfaceAlt;
        dd.ItemTextColor = P.Ink;
    }

    /// <summary>
    /// Passed to UiScreen as its prepare step, which runs after the first frames, when the scene
    /// exists. It works only on a host from Lists; where no "Month" dropdown is found it throws.
    /// </summary>
    public static void OpenDropdown(HeadlessHost host) => host.Runtime.FindObject("Month")!.GetComponent<Dropdown>()!.Open();
}
