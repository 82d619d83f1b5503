/*
 * Measures the managed memory that drawing the UI takes, by reading the thread's allocation
 * counter around each draw of a running scene into an offscreen texture. The hidden window has to
 * be opened first, since raylib needs its graphics context for textures. Early frames are drawn
 * but not counted, and the total over the rest must be exactly zero.
 */
using Chairside.Engine.Desktop.Fonts;
using Chairside.Engine.Desktop.UI;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Game.Content;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;
using Raylib_cs;
using Xunit;

namespace Chairside.Window.Tests;

/// <summary>
/// The desktop's UI drawer paints every canvas every frame; once its caches are full (fonts, icon textures) it does
/// so without garbage: rounded cards, circles, outlines, icons and words alike.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UiDrawingAllocationWindowTests
{
    private const int Width = 540;
    private const int Height = 960;

    [SkippableTheory]
    [InlineData("menu")]
    [InlineData("salon")]
    public void Drawing_a_screen_frame_after_frame_allocates_nothing_once_the_caches_are_full(string screen)
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the drawn screens (" + noDisplay + ")");
        HiddenGlWindow.Open();
        using var fonts = FontSet.Load();
        using var drawer = new UiDrawer(fonts);
        using var host = Start(screen);
        var target = Raylib.LoadRenderTexture(Width, Height);
        long allocated = 0;
        int drawn = 0;
        try
        {
            // Five seconds fill the drawer's caches and let the screen's entrance settle; two more are measured.
            for (int frame = 0; frame < 420; frame++)
            {
                host.Step();
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(new Color(29, 33, 64, 255));
                // Read after the scene's step and the clear, so that only what Draw allocates is
                // counted; the counter covers this thread alone.
                long before = GC.GetAllocatedBytesForCurrentThread();
                drawer.Draw(host.Runtime, Width, Height);
                // Frames 300 to 419 count, which makes 120 measured draws.
                if (frame >= 300)
                {
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                    drawn += drawer.ElementsDrawn;
                }
                Raylib.EndTextureMode();
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }

        // At least 20 elements a frame on average, so over 2400 in all: a blank screen would also
        // allocate nothing and must not pass.
        Assert.True(drawn > 120 * 20, $"only {drawn} elements drawn");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Builds the scene on an in-memory store whose values are set before the host is created, then
    /// runs it for 1.5 seconds. Any name other than "menu" gives the salon.
    /// </summary>
    private static HeadlessHost Start(string screen)
    {
        GameLayers.Define();
        var store = new InMemoryKeyValueStore();
        store.SetString(SaveKeys.MoreThan13, "true");
        store.SetInt(SaveKeys.FirstPop, 1);
        var scene = screen == "menu" ? GameScene.MainMenu : GameScene.Saloon;
        var host = new HeadlessHost(GameScenes.Create(), store, FakeServices.Create(), startScene: scene.BuildIndex,
            screenWidth: Width, screenHeight: Height, prepare: rt => GameContent.Register(rt.Resources));
        host.RunFor(1.5f);
        return host;
    }
}
