/*
 * Builds the loading canvas in code and a separate object with the LevelLoader that works it.
 * Build fills the canvas first, hides it, then gives the loader the canvas and the bar's fill
 * image and returns the loader, ready to use.
 */
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.Localization.Texts;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Shell;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Scenes.Shared;

/// <summary>The loading canvas with its progress bar, and the scene's loader that drives it.</summary>
public static class LoadingScreen
{
    public static LevelLoader Build()
    {
        var canvas = UiKit.Canvas("Loading Canvas", sortOrder: 100);
        var background = new SceneObject("Loading Background", canvas);
        UiKit.Stretch(background);
        var bg = background.AddComponent<Image>();
        bg.Color = Palette.Background;
        // The background takes pointer hits, so while the canvas is shown presses stop here
        // instead of reaching lower-sorted screens.
        bg.RaycastTarget = true;
        UiKit.Icon(background, "Loading Logo", Icons.Trimmer, Palette.Primary, new(Anchor.Center, y: 260f, side: 260f));
        UiKit.Text(background, "Loading Title", CommonTexts.GameName, new(Anchor.Center, y: 40f, w: 900f, h: 140f),
            new(TypeScale.Display, Palette.OnPrimary, bold: true));
        UiKit.Text(background, "Loading Caption", SharedTexts.Loading, new(Anchor.Center, y: -240f, w: 900f, h: 80f),
            new(TypeScale.Body, Palette.Disabled));
        var fill = UiKit.Bar(background, "Loading Bar", new(Anchor.Center, y: -140f, w: 720f, h: 56f), Palette.Primary,
            new Color(1f, 1f, 1f, 0.15f));
        canvas.SetActive(false);

        // The loader sits on its own object outside the canvas, so hiding the canvas does not
        // deactivate it.
        var loaderObject = new SceneObject("Level Loader");
        var loader = loaderObject.AddComponent<LevelLoader>();
        loader._loaderCanvas = canvas;
        loader._progressFiller = fill;
        return loader;
    }
}
