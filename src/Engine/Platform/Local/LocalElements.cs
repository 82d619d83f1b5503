using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Platform.Local;

/// <summary>
/// Builds the local screens' elements at boxes of canvas units measured from the bottom-left of the canvas
/// (every group covers the whole canvas, so a box reads the same at any depth). Nothing but the backdrops
/// and the buttons takes the pointer.
/// </summary>
internal static class LocalElements
{
    /// <summary>An empty layer over the whole of its parent.</summary>
    public static SceneObject Group(SceneObject parent, string name, float bleed = 0f)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SetOffsets(new Vector2(-bleed), new Vector2(bleed));
        return o;
    }

    /// <summary>A full-screen colour, over the bars beside the canvas too, that swallows every press behind it.</summary>
    public static Image Backdrop(SceneObject parent, string name, Color color)
    {
        var image = Group(parent, name, LocalLook.Bleed).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Image Box(SceneObject parent, string name, UiRect box, Color color, float radius = 0f)
    {
        var image = Placed(parent, name, box).AddComponent<Image>();
        image.Color = color;
        image.Shape = radius > 0f ? ImageShape.RoundedRectangle : ImageShape.Rectangle;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Circle(SceneObject parent, string name, Vector2 centre, float radius, Color color)
    {
        var image = Box(parent, name, new UiRect(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f), color);
        image.Shape = ImageShape.Circle;
        return image;
    }

    public static Image Icon(SceneObject parent, string name, UiRect box, IconDrawing icon, Color color)
    {
        var image = Box(parent, name, box, color);
        image.Shape = ImageShape.Icon;
        image.Icon = icon;
        return image;
    }

    public static Label Text(SceneObject parent, string name, UiRect box, string text, float size, bool bold, Color color,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = Placed(parent, name, box).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>Makes a box a button that runs <paramref name="onClick"/>.</summary>
    public static Button Pressable(Image image, Action onClick)
    {
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static SceneObject Placed(SceneObject parent, string name, UiRect box)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(box.X, box.Y);
        rect.SizeDelta = new Vector2(box.Width, box.Height);
        return o;
    }
}
