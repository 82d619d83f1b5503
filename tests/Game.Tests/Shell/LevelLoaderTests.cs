/*
 * Checks the loading screen in a small host whose Boot scene holds a LevelLoader and whose
 * MainMenu scene is the target. A test calls LoadScene on the static instance, then steps the host
 * and watches the canvas, the bar and the active scene. The bar climbs towards the engine's
 * progress at no more than 1 per second. Once it gets to 0.9 it jumps to full, and the menu
 * becomes active on a following frame.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Scenes;
using Chairside.Engine.UI;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Shell;

public sealed class LevelLoaderTests
{
    private sealed class Loader
    {
        public Loader(int loadFrames = 1)
        {
            Host = new HeadlessHost(new SceneList()
                .Add(GameScene.Boot, _ =>
                {
                    var loader = new SceneObject("Loader").AddComponent<LevelLoader>();
                    Canvas = new SceneObject("LoaderCanvas");
                    Canvas.SetActive(false);
                    Bar = new SceneObject("Bar", Canvas).AddComponent<Image>();
                    // Starting with a half-full bar and a hidden canvas lets a test see the loader
                    // empty the one and show the other.
                    Bar.FillAmount = 0.5f;
                    loader._loaderCanvas = Canvas;
                    loader._progressFiller = Bar;
                })
                .Add(GameScene.MainMenu, _ => new SceneObject("Menu")));
            // Set after the host has built Boot, so it governs the later load of the menu.
            Host.Runtime.Scenes.SimulatedLoadFrames = loadFrames;
        }

        public HeadlessHost Host { get; }

        public SceneObject Canvas { get; private set; } = null!;

        public Image Bar { get; private set; } = null!;

        public bool InMenu => GameScene.MainMenu.Is(Host.ActiveScene);
    }

    [Fact]
    public void Loading_shows_the_canvas_with_an_empty_bar_at_once()
    {
        var loader = new Loader();
        using var host = loader.Host;
        LevelLoader.instance!.LoadScene(GameScene.MainMenu.Name);

        Assert.True(loader.Canvas.ActiveSelf);
        Assert.Equal(0f, loader.Bar.FillAmount);
    }

    [Fact]
    public void A_load_that_jumps_to_ninety_percent_still_fills_the_bar_over_at_least_nine_tenths_of_a_second()
    {
        var loader = new Loader();
        using var host = loader.Host;
        LevelLoader.instance!.LoadScene(GameScene.MainMenu.Name);
        var fills = new List<float>();
        int frames = 0;
        while (!loader.InMenu && frames < 200)
        {
            host.Step(0.05f);
            frames++;
            if (!loader.InMenu)
            {
                fills.Add(loader.Bar.FillAmount);
            }
        }

        Assert.True(loader.InMenu);
        Assert.True(frames * 0.05f >= 0.9f, $"activated after {frames} frames");
        // The last reading is the jump from about 0.9 to 1, so it is left out. The others may grow
        // by 0.05 a frame, with a little room for float rounding.
        var rising = fills.Take(fills.Count - 1).ToList();
        Assert.All(rising.Zip(rising.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0f, 0.0501f));
        Assert.Equal(1f, fills[^1]);
    }

    [Fact]
    public void A_frame_of_nine_tenths_of_a_second_or_more_allows_activation_on_that_frame()
    {
        var loader = new Loader();
        using var host = loader.Host;
        LevelLoader.instance!.LoadScene(GameScene.MainMenu.Name);
        // One second of climbing passes 0.9 in a single frame, so the bar is full at once; the
        // scene switch itself shows a frame later.
        host.Step(1f);

        Assert.Equal(1f, loader.Bar.FillAmount);
        host.Step(1f);
        Assert.True(loader.InMenu);
    }

    [Fact]
    public void A_slow_load_holds_the_bar_at_the_engines_progress()
    {
        var loader = new Loader(loadFrames: 90);
        using var host = loader.Host;
        LevelLoader.instance!.LoadScene(GameScene.MainMenu.Name);
        host.StepFrames(30, 1f / 60f);

        // After 30 of 90 load frames the progress is 30/90 of 0.9, or 0.3. The half second that
        // has passed would allow 0.5, so it is the load that holds the bar back.
        Assert.InRange(loader.Bar.FillAmount, 0.28f, 0.31f);
        Assert.False(loader.InMenu);
        Assert.True(host.RunUntil(() => loader.InMenu, maxSeconds: 5f));
    }

    [Fact]
    public void An_unknown_scene_leaves_the_canvas_up_and_the_scene_as_it_was()
    {
        var loader = new Loader();
        using var host = loader.Host;
        LevelLoader.instance!.LoadScene("Nowhere");
        host.RunFor(2f);

        Assert.True(loader.Canvas.ActiveSelf);
        Assert.Equal(GameScene.Boot.Name, host.ActiveScene.Name);
    }

    [Fact]
    public void A_second_loader_in_the_scene_destroys_its_own_object()
    {
        var loader = new Loader();
        using var host = loader.Host;
        var first = LevelLoader.instance;
        var second = new SceneObject("Loader 2");
        second.AddComponent<LevelLoader>();
        // The check comes a frame later, so it does not depend on the object vanishing the moment
        // the loader is added.
        host.Step();

        Assert.Same(first, LevelLoader.instance);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void The_next_scenes_loader_takes_over_once_the_old_one_is_gone()
    {
        // Neither loader has a canvas or bar set, and the load must still run through. The menu's
        // loader can take the instance because the old one went with its scene.
        var host = new HeadlessHost(new SceneList()
            .Add(GameScene.Boot, _ => new SceneObject("Loader").AddComponent<LevelLoader>())
            .Add(GameScene.MainMenu, _ => new SceneObject("Menu loader").AddComponent<LevelLoader>()));
        using (host)
        {
            LevelLoader.instance!.LoadScene(GameScene.MainMenu.Name);
            Assert.True(host.RunUntil(() => GameScene.MainMenu.Is(host.ActiveScene), maxSeconds: 3f));

            Assert.Equal("Menu loader", LevelLoader.instance!.Name);
            Assert.True(LevelLoader.instance.IsAlive);
        }
    }
}
