/*
 * Builds the demo's canvas with two groups, a captioned button at the bottom and a round clock
 * face in the top right corner. Element creates and places each piece under its parent, and Build
 * then adds the graphics. The only tie to the rest of the scene is the click listener, which calls
 * NextColor on the hair passed in.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Color = Chairside.Engine.Core.Color;

namespace Chairside.RendererDemo;

/// <summary>The demo's screen: a button that changes the hair colour and the endless sand clock's "∞".</summary>
internal static class DemoUi
{
    public const string ColorButtonName = "Hair Colour Button";
    public const string ClockLabelName = "Clock Label";

    public static void Build(DemoHair hair)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();

        // Anchored to the bottom centre: with its centre 150 up and a height of 150, the button
        // spans 75 to 225 above the edge.
        var button = Element("Hair Colour Button", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(560f, 150f));
        var face = button.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRectangle;
        face.CornerRadius = 40f;
        face.Color = new Color(0.98f, 0.78f, 0.25f);
        var click = button.AddComponent<Button>();
        click.TargetGraphic = face;
        click.OnClick.AddListener(hair.NextColor);
        var caption = Element("Hair Colour Caption", button, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 120f));
        var text = caption.AddComponent<Label>();
        text.Text = "Hair colour";
        text.FontSize = 64f;
        text.Bold = true;
        text.Color = new Color(0.25f, 0.15f, 0.08f);
        // The caption covers much of the button, so it must let pointer hits through to the
        // button's own image.
        text.RaycastTarget = false;

        // Half the size is 85, so an offset of −130 leaves a gap of 45 to the top and right edges.
        var clock = Element("Clock", canvas, new Vector2(1f, 1f), new Vector2(-130f, -130f), new Vector2(170f, 170f));
        var dial = clock.AddComponent<Image>();
        dial.Shape = ImageShape.Circle;
        dial.Color = new Color(0.1f, 0.12f, 0.18f, 0.85f);
        dial.RaycastTarget = false;
        var infinity = Element(ClockLabelName, clock, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160f, 160f));
        var label = infinity.AddComponent<Label>();
        label.Text = "∞";
        label.FontSize = 110f;
        label.Color = Color.White;
        label.RaycastTarget = false;
    }

    /// <summary>An element anchored at one point of its parent, its centre <paramref name="offset"/> from there.</summary>
    private static SceneObject Element(string name, SceneObject parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        var rect = RectTransform.Of(o);
        // With both anchors on one point the rectangle does not stretch with its parent, so
        // SizeDelta is its full size.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return o;
    }
}
