/*
 * Builds the main menu around one InterimMenu component, which supplies the actions for the play
 * and salon buttons and is also handed to the money badge. BuildPromo then adds a card with a
 * PromoAd component and fills its ads list with tiles, of which only the first starts visible. A
 * press on a tile reports its index to PromoAd and opens that title's link.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.menu;
using Chairside.Game.scenes.kit;
using Chairside.Game.scenes.shared;
using Chairside.Game.shell;
using static Chairside.Game.scenes.kit.Theme;

namespace Chairside.Game.scenes;

/// <summary>Build index 1, "Main Menu": for now the game's name, the balance, the ways into play and the promotion panel.</summary>
public static class MainMenuScene
{
    public static void Build(EngineRuntime runtime)
    {
        LoadingScreen.Build();
        var menuObject = new SceneObject("Main Menu");
        var menu = menuObject.AddComponent<InterimMenu>();
        var bg = InterimScreen.Build("Menu", "trimmer", Palette.Primary, "Chairside", "The barber shop in your hands");
        MoneyBadge.Build(bg, menu);
        InterimScreen.PlayButton(bg, menu);
        UiKit.Button(bg, "Salon Button", "Salon", Palette.SurfaceDark, Anchor.Center, new Vector2(0f, -300f), new Vector2(640f, 150f),
            menu.Salon, icon: "home");
        BuildPromo(bg);
    }

    /// <summary>One tile per promoted title of ours, in the order of the titles; the panel shows one at a time.</summary>
    private static void BuildPromo(SceneObject parent)
    {
        var card = UiKit.Panel(parent, "Promo Panel", Palette.SurfaceDark, Anchor.Bottom, new Vector2(0f, 140f), new Vector2(Metrics.CardWidth, 400f),
            Metrics.RadiusLarge);
        card.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
        var promo = card.SceneObject.AddComponent<PromoAd>();
        UiKit.Text(card.SceneObject, "Promo Caption", "More games from us", TypeScale.Label, Palette.Disabled, Anchor.Top,
            new Vector2(0f, -30f), new Vector2(800f, 60f)).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        var titles = BuildSettings.PromotedTitles;
        for (int i = 0; i < titles.Count; i++)
        {
            // A for loop has a single i shared by all lambdas, so without this copy each tile
            // would report titles.Count, the value i has after the loop.
            int no = i;
            var title = titles[i];
            var tile = UiKit.Button(card.SceneObject, "Promo Tile " + i, "", Palette.Surface, Anchor.Bottom, new Vector2(0f, 40f),
                new Vector2(820f, 240f), () => promo.linkdata(no));
            tile.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
            // This is a second listener beside the linkdata one passed to UiKit.Button, so one
            // press runs both.
            tile.OnClick.AddListener(() => promo.OpenLink(title.Link));
            // UiKit.Button makes a "Caption" child even for an empty text as long as no icon is
            // given. Passing an icon above would leave no such child, and this line would throw.
            tile.SceneObject.FindChild("Caption")!.SetActive(false);
            UiKit.Icon(tile.SceneObject, "Promo Icon", title.Icon, Palette.Accent, Anchor.Left, new Vector2(130f, 0f), 150f)
                .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
            UiKit.Text(tile.SceneObject, "Promo Title", title.Title, TypeScale.Heading, Palette.Ink, Anchor.Left, new Vector2(250f, 30f),
                new Vector2(540f, 90f), TextAlignment.Left, bold: true).SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
            UiKit.Text(tile.SceneObject, "Promo Hint", "Free on the store — tap to see it", TypeScale.Caption, Palette.InkMuted, Anchor.Left,
                new Vector2(250f, -45f), new Vector2(540f, 60f), TextAlignment.Left).SceneObject.GetComponent<RectTransform>()!.Pivot =
                new Vector2(0f, 0.5f);
            tile.SceneObject.SetActive(i == 0);
            // Tiles are added in loop order, so a tile's position in ads equals the number it
            // passes to linkdata.
            promo.ads.Add(tile.SceneObject);
        }
    }
}
