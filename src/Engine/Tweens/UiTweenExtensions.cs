using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;

namespace Chairside.Engine.Tweens;

/// <summary>
/// Tweens of UI elements. Each belongs to the component it changes, under the property names "anchoredPosition"
/// (".x", ".y"), "fillAmount", "color" (".a"), "alpha" and "textureOffset", so a newer tween of the same value
/// takes over and a tween of a destroyed element dies quietly.
/// </summary>
public static class UiTweenExtensions
{
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tweener.To(rect, "anchoredPosition", () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration);

    public static Tween TweenAnchoredPositionX(this RectTransform rect, float end, float duration) =>
        Tweener.To(rect, "anchoredPosition.x", () => rect.AnchoredPosition.X,
            x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration);

    public static Tween TweenAnchoredPositionY(this RectTransform rect, float end, float duration) =>
        Tweener.To(rect, "anchoredPosition.y", () => rect.AnchoredPosition.Y,
            y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration);

    public static Tween TweenFillAmount(this Image image, float end, float duration) =>
        Tweener.To(image, "fillAmount", () => image.FillAmount, v => image.FillAmount = v, end, duration);

    /// <summary>Tweens the alpha of the graphic's colour, leaving red, green and blue alone.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tweener.To(graphic, "color.a", () => graphic.Alpha, a => graphic.Alpha = a, end, duration);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweener.To(graphic, "color", () => graphic.Color, c => graphic.Color = c, end, duration);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweener.To(group, "alpha", () => group.Alpha, a => group.Alpha = a, end, duration);

    /// <summary>Scrolls the image's picture; offsets are in picture widths and heights.</summary>
    public static Tween TweenTextureOffset(this Image image, Vector2 end, float duration) =>
        Tweener.To(image, "textureOffset", () => image.TextureOffset, v => image.TextureOffset = v, end, duration);
}
