/*
 * Builds the full-screen loading cover and the LevelLoader that works it. The canvas and bar come
 * first, because the loader's two fields are filled from them, and the caller receives only the
 * loader.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.UI;
using Chairside.Game.scenes.kit;
using Chairside.Game.shell;
using static Chairside.Game.scenes.kit.Theme;

namespace Chairside.Game.scenes.shared;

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
        // The backdrop takes pointer hits, so taps during a load do not reach the canvases
        // beneath.
        bg.RaycastTarget = true;
        UiKit.Icon(background, "Loading Logo", "trimmer", Palette.Primary, Anchor.Center, new Vector2(0f, 260f), 260f);
        UiKit.Text(background, "Loading Title", "Chairside", TypeScale.Display, Palette.OnPrimary, Anchor.Center, new Vector2(0f, 40f),
            new Vector2(900f, 140f), bold: true);
        UiKit.Text(background, "Loading Caption", "Loading…", TypeScale.Body, Palette.Disabled, Anchor.Center, new Vector2(0f, -240f),
            new Vector2(900f, 80f));
        var fill = UiKit.Bar(background, "Loading Bar", Anchor.Center, new Vector2(0f, -140f), new Vector2(720f, 56f), Palette.Primary,
            new Color(1f, 1f, 1f, 0.15f));
        // Hidden until a load begins; the loader sits on its own object outside this canvas, so
        // switching the canvas off does not switch off the loader.
        canvas.SetActive(false);

        var loaderObject = new SceneObject("Level Loader");
        var loader = loaderObject.AddComponent<LevelLoader>();
        loader._loaderCanvas = canvas;
        loader._progressFiller = fill;
        return loader;
    }
}
