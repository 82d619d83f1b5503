using Chairside.Engine.Desktop.Fonts;
using Chairside.Engine.Desktop.UI;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Game.Content;
using Chairside.Game.Localization;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;
using Raylib_cs;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>
/// The level's pause card drawn by the desktop's UI drawer, before and after the language changes while it shows: the
/// words change at once, in the new language's own letters.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LiveLanguageWindowTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>The pause card's title and buttons, in canvas units.</summary>
    private static readonly (float X0, float Y0, float X1, float Y1) Card = (140f, 560f, 940f, 1200f);

    [SkippableFact]
    public void Switching_the_language_while_a_card_shows_redraws_its_words_in_the_same_frame()
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the drawn screens (" + noDisplay + ")");
        HiddenGlWindow.Open();
        using var fonts = FontSet.Load();
        using var drawer = new UiDrawer(fonts);
        using var host = PausedLevel();

        var english = Draw(host, drawer, "live English");
        Localizer.Set(Language.Russian);
        var russian = Draw(host, drawer, "live Russian");
        var russianAgain = Draw(host, drawer, "live Russian again");
        Localizer.Set(Language.English);
        var englishAgain = Draw(host, drawer, "live English again");

        Assert.True(russian.Difference(english, Card.X0, Card.Y0, Card.X1, Card.Y1) > 0.01, "the words stayed English");
        Assert.True(russianAgain.Difference(russian, Card.X0, Card.Y0, Card.X1, Card.Y1) < 0.001, "the Russian screen drew differently");
        Assert.True(englishAgain.Difference(english, Card.X0, Card.Y0, Card.X1, Card.Y1) < 0.001, "back in English, the words differ");
    }

    private static HeadlessHost PausedLevel()
    {
        GameLayers.Define();
        var store = new InMemoryKeyValueStore();
        store.SetString(SaveKeys.MoreThan13, "true");
        store.SetInt(SaveKeys.FirstPop, 1);
        var host = new HeadlessHost(GameScenes.Create(), store, FakeServices.Create(), startScene: GameScene.Level.BuildIndex,
            screenWidth: Width, screenHeight: Height, prepare: rt => GameContent.Register(rt.Resources));
        host.RunFor(1.5f);
        host.PressButton("Preview Done Button");
        host.RunFor(0.5f);
        host.PressButton("Pause Button");
        host.RunFor(0.5f);
        Assert.True(host.Find("Pause Panel").ActiveInHierarchy, "the pause card is not up");
        return host;
    }

    /// <summary>One frame of the game's UI, as the window would draw it; kept as a PNG for a look by eye.</summary>
    private static Picture Draw(HeadlessHost host, UiDrawer drawer, string name)
    {
        host.Step();
        var target = Raylib.LoadRenderTexture(Width, Height);
        // Three times: a drawer's first frames fill its caches (it paints icons into textures from its second frame,
        // which takes the render target away from the frame it happens in).
        for (int pass = 0; pass < 3; pass++)
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(29, 33, 64, 255));
            drawer.Draw(host.Runtime, Width, Height);
            Raylib.EndTextureMode();
        }
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var folder = Path.Combine(Path.GetTempPath(), "chairside-language");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".png");
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return Picture.Load(path);
    }
}
