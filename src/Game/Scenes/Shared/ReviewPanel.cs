/*
 * Builds the rating panel, hidden, on the given canvas, together with the review manager on an
 * object of its own. The manager is created first because the star and close buttons call into it;
 * its panel, star images and rated look are filled in as they are built.
 */
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Shell;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.Shared;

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
        var card = UiKit.Card(panel, "Rate Us", height: 760f, badge: Icons.Heart, badgeColor: Palette.Accent, title: SharedTexts.RateTitle,
            titleWidth: 840f);
        UiKit.Text(card, "Rate Us Hint", SharedTexts.RateHint, new(Anchor.Top, y: -255f, w: 840f, h: 60f),
            new(TypeScale.Label, Palette.InkMuted));

        const float step = 160f;
        for (int i = 0; i < Stars; i++)
        {
            // Each star's handler needs its own copy; capturing i itself would make every star
            // report 5 after the loop.
            int no = i;
            // Offsets are centred on the middle star: i = 0 gives (0 - 2) * 160 = -320, i = 4
            // gives 320.
            var star = UiKit.IconButton(card, "Star Button " + (i + 1), Icons.Star, Palette.SurfaceAlt,
                new(Anchor.Top, x: (i - (Stars - 1) / 2f) * step, y: -400f, side: 140f), () => review.OnClickRate(no), Palette.Disabled);
            review.rateUsImages.Add(star.SceneObject.FindChild("Icon")!.GetComponent<Image>()!);
        }

        // Never shown itself: the hidden icon only supplies the look handed over as ratedSprite.
        var ratedLook = UiKit.Icon(card, "Rated Star Look", Icons.Star, Palette.Gold, new(Anchor.Top, side: 10f, pivot: Anchor.Top));
        ratedLook.SceneObject.SetActive(false);

        UiKit.Button(card, "Not Now Button", SharedTexts.NotNow, Palette.SurfaceAlt, new(Anchor.Bottom, y: 120f, w: 600f, h: 140f),
            review.ClosePanel, ink: Palette.Ink);

        review.rateUsPanel = panel;
        review.ratedSprite = ratedLook;
        return review;
    }
}
