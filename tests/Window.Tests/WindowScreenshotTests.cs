using Chairside.RendererDemo;
using Chairside.TestSupport;
using Xunit;
using Xunit.Abstractions;

namespace Chairside.Window.Tests;

/// <summary>The real game in a real window: it opens, draws the lit head with its hair, saves what it shows, and exits.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowScreenshotTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly ITestOutputHelper output;

    public WindowScreenshotTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [SkippableFact]
    public void Game_window_shows_the_lit_head_with_its_hair_in_the_screenshot()
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the window test (" + noDisplay + ")");
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "shots", "demo.png");

        var run = AppProcess.Run(data.Path, Timeout, null, "--demo", "--screenshot", shot, "--frames", "20", "--quality", "medium");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        var picture = Picture.Load(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColors() > 1000, $"only {picture.DistinctColors()} colours: the picture is flat");
        double hair = picture.Share(LooksLikeDefaultHair);
        double skin = picture.Share(LooksLikeSkin);
        double background = picture.Share(LooksLikeBackground);
        output.WriteLine($"colours {picture.DistinctColors()}, hair {hair:P1}, skin {skin:P1}, background {background:P1}");
        Assert.True(hair > 0.03, $"hair covers {hair:P1} of the picture");
        Assert.True(skin > 0.08, $"skin covers {skin:P1} of the picture");
        Assert.True(background is > 0.1 and < 0.9, $"background covers {background:P1} of the picture");
        // The store is opened in the data folder the game was given.
        Assert.True(File.Exists(Path.Combine(data.Path, "chairside", "store.db")), "the store was not created in the data folder");
    }

    [SkippableFact]
    public void Customer_from_the_game_content_is_drawn_in_the_preview_scene()
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the window test (" + noDisplay + ")");
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "customer.png");

        var run = AppProcess.Run(data.Path, Timeout, null, "--demo", "--scene", "1", "--screenshot", shot, "--frames", "10", "--quality", "medium");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var picture = Picture.Load(shot);
        double background = picture.Share(LooksLikeBackground);
        output.WriteLine($"colours {picture.DistinctColors()}, background {background:P1}");
        Assert.True(picture.DistinctColors() > 1000, $"only {picture.DistinctColors()} colours: the picture is flat");
        Assert.True(background is > 0.1 and < 0.8, $"background covers {background:P1} of the picture");
    }

    [SkippableFact]
    public void Clicking_the_hair_colour_button_with_the_mouse_turns_the_brown_hair_blonde()
    {
        Xdotool.SkipUnlessMouse();
        using var data = new TempFolder();
        var shots = Path.Combine(data.Path, "chairside", "screenshots");
        string before;
        string after;
        using var game = AppProcess.Start(data.Path, null, "--demo");
        try
        {
            var window = Xdotool.WaitForWindow("Chairside", Timeout);
            // A first screenshot proves the frame loop is reading input (events sent while the scene loads would be
            // taken all at once, the button going up in the same frame it went down).
            before = Screenshot(game, window, shots);
            // The button sits at the bottom centre of the 540 × 960 window.
            Xdotool.Click(window, 270, 885);
            after = Screenshot(game, window, shots);
        }
        finally
        {
            AppProcess.Terminate(game);
            AppProcess.WaitForExit(game, Timeout);
        }

        double brownBefore = Picture.Load(before).Share(LooksLikeDefaultHair);
        var picture = Picture.Load(after);
        double blonde = picture.Share(LooksLikeBlondeHair);
        double brown = picture.Share(LooksLikeDefaultHair);
        output.WriteLine($"before: brown {brownBefore:P1}; after: blonde {blonde:P1}, brown {brown:P1}");
        Assert.True(brownBefore > 0.05, $"brown hair covers {brownBefore:P1} of the picture before the click");
        Assert.True(blonde > 0.08, $"blonde hair covers {blonde:P1} of the picture after the click");
        // Blonde in shadow passes for brown here and there.
        Assert.True(brown < brownBefore / 3, $"brown hair still covers {brown:P1} of the picture");
    }

    /// <summary>Presses F12 until the game has saved a new screenshot (one press may land late); that file.</summary>
    private static string Screenshot(System.Diagnostics.Process game, string window, string folder)
    {
        var known = Shots(folder);
        for (int attempt = 0; attempt < 30 && !game.HasExited; attempt++)
        {
            Xdotool.Press(window, "F12");
            for (int poll = 0; poll < 20; poll++)
            {
                game.WaitForExit(50);
                var fresh = Shots(folder).Except(known).ToList();
                if (fresh.Count > 0)
                {
                    // Let a late second press of this round land now rather than after the next step.
                    game.WaitForExit(500);
                    return fresh.OrderBy(File.GetLastWriteTimeUtc).First();
                }
            }
        }
        throw new TimeoutException("The game saved no screenshot.");
    }

    private static HashSet<string> Shots(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "chairside-*.png").ToHashSet() : new HashSet<string>();

    [SkippableFact]
    public void Game_asked_to_stop_shuts_down_in_order_and_exits_cleanly()
    {
        var noDisplay = AppProcess.NoDisplayReason();
        Skip.If(noDisplay != null, "No display for the window test (" + noDisplay + ")");
        using var data = new TempFolder();
        var store = Path.Combine(data.Path, "chairside", "store.db");
        using var game = AppProcess.Start(data.Path, null);

        // The store opens just before the first scene is built; the loop runs from then on.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!File.Exists(store) && !game.HasExited && waited.Elapsed < Timeout)
        {
            game.WaitForExit(50);
        }
        Assert.False(game.HasExited, game.HasExited ? $"the game ended on its own: {AppProcess.WaitForExit(game, Timeout)}" : "");
        AppProcess.Terminate(game);
        var run = AppProcess.WaitForExit(game, Timeout);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
    }

    [Fact]
    public void Game_without_a_display_says_so_in_one_line_and_exits_with_an_error()
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(data.Path, Timeout, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(Engine.Desktop.DesktopHost.ExitNoDisplay, run.ExitCode);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("display", lines[0]);
        Assert.Contains("xvfb-run", lines[0]);
        Assert.DoesNotContain("   at ", run.Errors + run.Output);
    }

    // Dark warm brown of the default hair, lit or in shade: darker and far more red than blue.
    private static bool LooksLikeDefaultHair(int r, int g, int b) => r is > 40 and < 200 && r > b * 1.8 && g < r * 0.8 && r > g + 20;

    // Light golden hair: bright, green close to red, little blue (skin has more).
    private static bool LooksLikeBlondeHair(int r, int g, int b) => r > 120 && g > r * 0.7 && b < r * 0.55;

    // Pale warm skin: bright and red above blue, but not as saturated as the hair.
    private static bool LooksLikeSkin(int r, int g, int b) => r > 150 && g > 100 && b > 70 && r > b + 30 && g > r * 0.6;

    private static bool LooksLikeBackground(int r, int g, int b) =>
        Math.Abs(r - (int)(DemoScene.Background.R * 255)) < 6 && Math.Abs(g - (int)(DemoScene.Background.G * 255)) < 6
        && Math.Abs(b - (int)(DemoScene.Background.B * 255)) < 6;
}
