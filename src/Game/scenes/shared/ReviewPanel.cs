/*
 * Builds a rating card under the given canvas and a review manager on a scene object of its own,
 * then ties the two together. The buttons call the manager, and the manager receives the star
 * images, the panel and the gold star image through its fields. The panel starts inactive, so
 * building it shows nothing.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.scenes.kit;
using Chairside.Game.shell;
using static Chairside.Game.scenes.kit.Theme;

namespace Chairside.Game.scenes.shared;

/// <summary>
/// The review manager of a game screen with its rating panel: five star buttons (first star first) and a
/// "Not now" button that closes the panel without rating.
/// </summary>
public static class ReviewPanel
{
    public const int Stars = 5;

    public static MyReviewManager Build(SceneObject canvas)
    {
        var review = new SceneObject("Review Manager").AddComponent<MyReviewManager>();

        var panel = UiKit.Group(canvas, "Rate Us Panel", active: false);
        UiKit.Scrim(panel, "Rate Us Scrim");
        var card = UiKit.Panel(panel, "Rate Us Card", Palette.Surface, Anchor.Center, Vector2.Zero, new Vector2(Metrics.CardWidth, 760f),
            Metrics.RadiusLarge);
        Centre(card);
        card.RaycastTarget = true;
        Centre(UiKit.IconButton(card.SceneObject, "Rate Us Badge", "heart", Palette.Accent, Anchor.Top, Vector2.Zero, null, 200f));
        Centre(UiKit.Text(card.SceneObject, "Rate Us Title", "Enjoying Chairside?", TypeScale.Title, Palette.Ink, Anchor.Top,
            new Vector2(0f, -170f), new Vector2(840f, 100f), bold: true));
        Centre(UiKit.Text(card.SceneObject, "Rate Us Hint", "Tap a star to rate the game.", TypeScale.Label, Palette.InkMuted, Anchor.Top,
            new Vector2(0f, -255f), new Vector2(840f, 60f)));

        const float step = 160f;
        for (int i = 0; i < Stars; i++)
        {
            // The lambda needs a copy of its own: a for loop has one i for all passes, so
            // capturing i would make each star report 5.
            int no = i;
            // Offsets are counted from the middle star: i = 0 gives (0 - 2) * 160 = -320, i = 2
            // gives 0 and i = 4 gives 320.
            var star = UiKit.IconButton(card.SceneObject, "Star Button " + (i + 1), "star", Palette.SurfaceAlt, Anchor.Top,
                new Vector2((i - (Stars - 1) / 2f) * step, -400f), () => review.OnClickRate(no), 140f, Palette.Disabled);
            Centre(star);
            // Added in loop order, so an image's index equals the number its button passes to
            // OnClickRate. The lookup depends on the button having a child named "Icon".
            review.rateUsImages.Add(star.SceneObject.FindChild("Icon")!.GetComponent<Image>()!);
        }

        // Serves only as the image handed over as ratedSprite; it is inactive so that no small
        // gold star shows on the card.
        var ratedLook = UiKit.Icon(card.SceneObject, "Rated Star Look", "star", Palette.Gold, Anchor.Top, Vector2.Zero, 10f);
        ratedLook.SceneObject.SetActive(false);

        Centre(UiKit.Button(card.SceneObject, "Not Now Button", "Not now", Palette.SurfaceAlt, Anchor.Bottom, new Vector2(0f, 120f),
            new Vector2(600f, 140f), review.ClosePanel, ink: Palette.Ink));

        review.rateUsPanel = panel;
        review.ratedSprite = ratedLook;
        return review;
    }

    private static void Centre(Component c) => c.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
}
