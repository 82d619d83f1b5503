using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.UI;
using Chairside.Game.Localization;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.Kit;

/// <summary>
/// Small helpers that let scene builders read like a description of the screen: canvases, panels, labels,
/// buttons and bars in the game's one look. No behaviour lives here.
/// </summary>
public static class UiKit
{
    /// <summary>The share of the font size a bold caption letter takes on average, to give a caption its room.</summary>
    private const float CaptionEm = 0.55f;

    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>Places an element where <paramref name="at"/> says.</summary>
    public static RectTransform Place(SceneObject o, Spot at)
    {
        var rect = o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();
        rect.AnchorMin = at.Anchor;
        rect.AnchorMax = at.Anchor;
        rect.Pivot = at.Pivot;
        rect.AnchoredPosition = at.Position;
        rect.SizeDelta = at.Size;
        if (at.Turn != 0f)
        {
            o.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, at.Turn);
        }
        return rect;
    }

    /// <summary>Stretches an element over its whole parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(SceneObject o, float inset = 0f)
    {
        var rect = o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(-2f * inset);
        return rect;
    }

    /// <summary>An empty group that covers its parent (a panel's content, a screen's layer).</summary>
    public static SceneObject Group(SceneObject parent, string name, bool active = true)
    {
        var o = new SceneObject(name, parent);
        Stretch(o);
        o.SetActive(active);
        return o;
    }

    public static Image Panel(SceneObject parent, string name, Color color, Spot at, float radius = Metrics.RadiusMedium)
    {
        var o = new SceneObject(name, parent);
        Place(o, at);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.Shape = radius > 0f ? ImageShape.RoundedRectangle : ImageShape.Rectangle;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A full-screen dimming layer that also swallows pointer presses behind a modal panel.</summary>
    public static Image Scrim(SceneObject parent, string name, bool active = true)
    {
        var o = new SceneObject(name, parent);
        Stretch(o);
        var image = o.AddComponent<Image>();
        image.Color = Palette.Scrim;
        image.RaycastTarget = true;
        o.SetActive(active);
        return image;
    }

    /// <summary>
    /// The card of a modal panel, in the middle of the screen: it takes the presses that land on it and carries a round
    /// badge on its top edge with the title under it. Named "<paramref name="prefix"/> Card", "... Badge" and "... Title".
    /// </summary>
    public static SceneObject Card(SceneObject parent, string prefix, float height, IconDrawing badge, Color badgeColor, string title,
        float titleWidth)
    {
        var card = Panel(parent, prefix + " Card", Palette.Surface, new Spot(Anchor.Center, w: Metrics.CardWidth, h: height),
            Metrics.RadiusLarge);
        card.RaycastTarget = true;
        IconButton(card.SceneObject, prefix + " Badge", badge, badgeColor, new Spot(Anchor.Top, side: 200f), null);
        Text(card.SceneObject, prefix + " Title", title, new Spot(Anchor.Top, y: -170f, w: titleWidth, h: 100f),
            new TextStyle(TypeScale.Title, Palette.Ink, bold: true));
        return card.SceneObject;
    }

    /// <summary>A modal card (see the other overload) whose title follows the player's language.</summary>
    public static SceneObject Card(SceneObject parent, string prefix, float height, IconDrawing badge, Color badgeColor, Phrase title,
        float titleWidth)
    {
        var card = Card(parent, prefix, height, badge, badgeColor, title.In(Localizer.Current), titleWidth);
        Follow(card.FindChild(prefix + " Title"), title);
        return card;
    }

    public static Label Text(SceneObject parent, string name, string text, Spot at, TextStyle style)
    {
        var o = new SceneObject(name, parent);
        Place(o, at);
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = style.Size;
        label.Color = style.Color;
        label.Alignment = style.Alignment;
        label.Bold = style.Bold;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A label that shows <paramref name="phrase"/> in the player's language and follows a change of language.</summary>
    public static Label Text(SceneObject parent, string name, Phrase phrase, Spot at, TextStyle style, params object?[] args)
    {
        var label = Text(parent, name, phrase.Format(Localizer.Current, args), at, style);
        label.SceneObject.AddComponent<LocalizedText>().Show(phrase, args);
        return label;
    }

    /// <summary>Overlay text (see the other overload) that shows <paramref name="phrase"/> in the player's language.</summary>
    public static StyledLabel OverlayText(SceneObject parent, string name, Phrase phrase, Spot at, float size)
    {
        var label = OverlayText(parent, name, phrase.In(Localizer.Current), at, size);
        Follow(label.SceneObject, phrase);
        return label;
    }

    /// <summary>Text drawn straight over the 3D view, bold with an outline so it reads on any background.</summary>
    public static StyledLabel OverlayText(SceneObject parent, string name, string text, Spot at, float size)
    {
        var o = new SceneObject(name, parent);
        Place(o, at);
        var label = o.AddComponent<StyledLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Palette.OnPrimary;
        label.Alignment = TextAlignment.Center;
        label.Bold = true;
        label.OutlineColor = Palette.TextOutline;
        label.OutlineWidth = size * TypeScale.OutlineShare;
        label.RaycastTarget = false;
        return label;
    }

    public static Image Icon(SceneObject parent, string name, IconDrawing icon, Color color, Spot at)
    {
        var o = new SceneObject(name, parent);
        Place(o, at);
        var image = o.AddComponent<Image>();
        image.Shape = ImageShape.Icon;
        image.Icon = icon;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded button with a caption (and an optional icon left of it).</summary>
    public static Button Button(SceneObject parent, string name, string caption, Color fill, Spot at, Action? onClick,
        IconDrawing? icon = null, Color? ink = null) =>
        Button(parent, name, caption, caption.Length, fill, at, onClick, icon, ink);

    /// <summary>
    /// A button whose caption shows <paramref name="caption"/> in the player's language. Beside an icon the caption
    /// gets the room of the phrase's longest language, so the button looks the same whichever language is shown.
    /// </summary>
    public static Button Button(SceneObject parent, string name, Phrase caption, Color fill, Spot at, Action? onClick,
        IconDrawing? icon = null, Color? ink = null)
    {
        int longest = Enum.GetValues<Language>().Max(l => caption.In(l).Length);
        var button = Button(parent, name, caption.In(Localizer.Current), longest, fill, at, onClick, icon, ink);
        Follow(button.SceneObject.FindChild("Caption"), caption);
        return button;
    }

    private static Button Button(SceneObject parent, string name, string caption, int captionLength, Color fill, Spot at, Action? onClick,
        IconDrawing? icon, Color? ink)
    {
        var size = at.Size;
        var background = Panel(parent, name, fill, at, MathF.Min(size.Y / 2f, Metrics.RadiusLarge));
        var o = background.SceneObject;
        var button = Pressable(background, onClick);
        var captionStyle = new TextStyle(TypeScale.Body, ink ?? Palette.OnPrimary, bold: true);
        if (icon != null)
        {
            float iconSide = size.Y * 0.55f;
            float captionWidth = captionLength == 0 ? 0f : MathF.Min(size.X - iconSide - 40f, captionLength * TypeScale.Body * CaptionEm);
            float start = -(iconSide + (captionWidth > 0 ? 16f + captionWidth : 0f)) / 2f;
            Icon(o, "Icon", icon, captionStyle.Color, new Spot(Anchor.Center, x: start + iconSide / 2f, side: iconSide));
            if (captionLength > 0)
            {
                Text(o, "Caption", caption,
                    new Spot(Anchor.Center, x: start + iconSide + 16f + captionWidth / 2f, w: captionWidth + 20f, h: size.Y), captionStyle);
            }
        }
        else
        {
            Text(o, "Caption", caption, new Spot(Anchor.Center, w: size.X, h: size.Y), captionStyle);
        }
        return button;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static Button IconButton(SceneObject parent, string name, IconDrawing icon, Color fill, Spot at, Action? onClick,
        Color? ink = null)
    {
        var o = new SceneObject(name, parent);
        Place(o, at);
        var background = o.AddComponent<Image>();
        background.Shape = ImageShape.Circle;
        background.Color = fill;
        var button = Pressable(background, onClick);
        Icon(o, "Icon", icon, ink ?? Palette.OnPrimary, new Spot(Anchor.Center, side: at.Size.X * 0.58f));
        return button;
    }

    /// <summary>Keeps the label on <paramref name="o"/> (if any) in the player's language.</summary>
    private static void Follow(SceneObject? o, Phrase phrase)
    {
        if (o != null)
        {
            o.AddComponent<LocalizedText>().Phrase = phrase;
        }
    }

    /// <summary>Makes <paramref name="face"/> a button in the game's look: it takes presses and tints when pressed or disabled.</summary>
    public static Button Pressable(Image face, Action? onClick = null)
    {
        face.RaycastTarget = true;
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedTint = Palette.PressedTint;
        button.DisabledTint = Palette.DisabledTint;
        if (onClick != null)
        {
            button.OnClick.AddListener(onClick);
        }
        return button;
    }

    /// <summary>A horizontal bar: a track and a fill image whose fill amount shows the value.</summary>
    public static Image Bar(SceneObject parent, string name, Spot at, Color fillColor, Color? trackColor = null)
    {
        var size = at.Size;
        var track = Panel(parent, name, trackColor ?? new Color(0f, 0f, 0f, 0.35f), at, size.Y / 2f);
        var fillObject = new SceneObject(name + " Fill", track.SceneObject);
        Stretch(fillObject, 6f);
        var fill = fillObject.AddComponent<Image>();
        fill.Shape = ImageShape.RoundedRectangle;
        fill.CornerRadius = (size.Y - 12f) / 2f;
        fill.Color = fillColor;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }
}
