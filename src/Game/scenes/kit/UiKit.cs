/*
 * Creates UI objects with one consistent look and returns the component a caller is most likely to
 * keep, such as the Image, Label or Button. Every element goes through Place, which pins it to one
 * anchor point, or Stretch, which ties it to its parent's edges. The larger helpers are built from
 * the smaller ones: Button uses Panel, Icon and Text, and Bar uses Panel and Stretch. Place puts
 * the pivot on the anchor unless told otherwise, so callers that want a position to mean the
 * element's centre set the pivot to 0.5 afterwards.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using static Chairside.Game.scenes.kit.Theme;

namespace Chairside.Game.scenes.kit;

/// <summary>
/// Small helpers that let scene builders read like a description of the screen: canvases, panels, labels,
/// buttons and bars in the game's one look. No behaviour lives here.
/// </summary>
public static class UiKit
{
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>Places an element at <paramref name="position"/> from an anchor point of its parent.</summary>
    public static RectTransform Place(SceneObject o, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        // An existing RectTransform is reused, so Place can also be called again to move an
        // element.
        var rect = o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        // With both anchors on the same point the parent's size has no effect, and SizeDelta is
        // the element's actual size.
        rect.AnchorMax = anchor;
        // By default the element hangs from its own matching point: at a top right anchor,
        // position is where its top right corner goes.
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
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
        // With anchors on opposite corners SizeDelta is added to the parent's size, so an inset of
        // 8 gives -16: 8 units off each side.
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

    /// <summary>
    /// RaycastTarget is not set here; callers whose panel must take pointer presses set it on the
    /// returned image.
    /// </summary>
    public static Image Panel(SceneObject parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size,
        float radius = Metrics.RadiusMedium)
    {
        var o = new SceneObject(name, parent);
        Place(o, anchor, position, size);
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

    public static Label Text(SceneObject parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 position,
        Vector2 box, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var o = new SceneObject(name, parent);
        Place(o, anchor, position, box);
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        // Labels ignore the pointer, so a press on a button's caption reaches the button's
        // background.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>Text drawn straight over the 3D view, with an outline so it reads on any background.</summary>
    public static StyledLabel OverlayText(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 position,
        Vector2 box, TextAlignment alignment = TextAlignment.Center)
    {
        var o = new SceneObject(name, parent);
        Place(o, anchor, position, box);
        var label = o.AddComponent<StyledLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Palette.OnPrimary;
        label.Alignment = alignment;
        label.Bold = true;
        label.OutlineColor = Palette.TextOutline;
        // The outline grows with the font size, so large and small texts keep the same
        // proportions.
        label.OutlineWidth = size * TypeScale.OutlineShare;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// The icon gets a square box of the given side and, like a label, lets presses through to what
    /// lies behind it.
    /// </summary>
    public static Image Icon(SceneObject parent, string name, string icon, Color color, Vector2 anchor, Vector2 position, float side)
    {
        var o = new SceneObject(name, parent);
        Place(o, anchor, position, new Vector2(side));
        var image = o.AddComponent<Image>();
        image.Shape = ImageShape.Icon;
        image.IconName = icon;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded button with a caption (and an optional icon left of it).</summary>
    public static Button Button(SceneObject parent, string name, string caption, Color fill, Vector2 anchor, Vector2 position,
        Vector2 size, Action? onClick, string? icon = null, Color? ink = null)
    {
        // The radius is at most half the height, which is a full half circle at each end; taller
        // buttons stop at RadiusLarge.
        var background = Panel(parent, name, fill, anchor, position, size, MathF.Min(size.Y / 2f, Metrics.RadiusLarge));
        background.RaycastTarget = true;
        var o = background.SceneObject;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = background;
        button.PressedTint = Palette.PressedTint;
        button.DisabledTint = Palette.DisabledTint;
        var inkColor = ink ?? Palette.OnPrimary;
        float iconSide = size.Y * 0.55f;
        if (icon != null)
        {
            // The caption width is estimated from its length, not measured, and capped so that
            // icon and text stay inside the button: a 560 by 160 button has an 88 unit icon and
            // allows at most 432 for the text.
            float captionWidth = caption.Length == 0 ? 0f : MathF.Min(size.X - iconSide - 40f, caption.Length * TypeScale.Body * 0.55f);
            // This is the left edge of icon, 16 unit gap and caption taken as one centred group.
            // With an icon of 88 and a caption of 200 the group is 304 wide and starts at -152, so
            // the icon is centred at -108 and the caption at 52.
            float start = -(iconSide + (captionWidth > 0 ? 16f + captionWidth : 0f)) / 2f;
            Icon(o, "Icon", icon, inkColor, Anchor.Center, new Vector2(start + iconSide / 2f, 0f), iconSide).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
            // With an icon and an empty caption no "Caption" child is made, and the icon sits
            // alone in the middle.
            if (caption.Length > 0)
            {
                Text(o, "Caption", caption, TypeScale.Body, inkColor, Anchor.Center, new Vector2(start + iconSide + 16f + captionWidth / 2f, 0f),
                    new Vector2(captionWidth + 20f, size.Y), TextAlignment.Center, bold: true).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
            }
        }
        else
        {
            var label = Text(o, "Caption", caption, TypeScale.Body, inkColor, Anchor.Center, Vector2.Zero, size, TextAlignment.Center, bold: true);
            label.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        }
        // A null action leaves the button without a listener, so the caller can attach its own.
        if (onClick != null)
        {
            button.OnClick.AddListener(onClick);
        }
        return button;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static Button IconButton(SceneObject parent, string name, string icon, Color fill, Vector2 anchor, Vector2 position,
        Action? onClick, float side = Metrics.IconButton, Color? ink = null)
    {
        var o = new SceneObject(name, parent);
        Place(o, anchor, position, new Vector2(side));
        var background = o.AddComponent<Image>();
        background.Shape = ImageShape.Circle;
        background.Color = fill;
        background.RaycastTarget = true;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = background;
        button.PressedTint = Palette.PressedTint;
        button.DisabledTint = Palette.DisabledTint;
        // Icon takes its pivot from the anchor it is given; the next line sets the centre
        // explicitly.
        var glyph = Icon(o, "Icon", icon, ink ?? Palette.OnPrimary, Anchor.Center, Vector2.Zero, side * 0.58f);
        glyph.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        if (onClick != null)
        {
            button.OnClick.AddListener(onClick);
        }
        return button;
    }

    /// <summary>A horizontal bar: a track and a fill image whose fill amount shows the value.</summary>
    public static Image Bar(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fillColor,
        Color? trackColor = null)
    {
        // A radius of half the height gives the track round ends.
        var track = Panel(parent, name, trackColor ?? new Color(0f, 0f, 0f, 0.35f), anchor, position, size, size.Y / 2f);
        var fillObject = new SceneObject(name + " Fill", track.SceneObject);
        Stretch(fillObject, 6f);
        var fill = fillObject.AddComponent<Image>();
        fill.Shape = ImageShape.RoundedRectangle;
        // The fill is inset by 6 on each side, so it is 12 lower than the track and its radius
        // shrinks to match: a 34 high bar has a 22 high fill with radius 11.
        fill.CornerRadius = (size.Y - 12f) / 2f;
        fill.Color = fillColor;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        // The caller gets the fill, whose FillAmount shows the value; the track, which carries the
        // bar's position, is its parent.
        return fill;
    }
}
