using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;
using Xunit.Abstractions;

namespace Chairside.Window.Tests;

/// <summary>
/// The machine shop with the real mouse: a player with winnings buys a second trimmer, takes it into use and holds it
/// in the next level; and every model on the turntable is a sight of its own.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShopWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(240);

    // Canvas points of the shop's controls, and the seconds its bars take to slide in or out.
    private const float ShopButtonX = 973, ShopButtonY = 708;
    private const float ModelRowY = 1265, TabRowY = 1635, DetailsButtonY = 185;
    private const double Slides = 3.2;

    // The accent of the second trimmer, "Fade Falcon", as lit in the level; and the colours of the three states of the
    // button under the turntable.
    private static readonly (int, int, int) FalconGold = (245, 195, 65);
    private static readonly (int, int, int) BuyColor = (0xFF, 0x6F, 0x59);
    private static readonly (int, int, int) SelectColor = (0x18, 0xB9, 0xA6);
    private static readonly (int, int, int) InUseColor = (0x34, 0xC4, 0x6A);

    private readonly ITestOutputHelper output;

    public ShopWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static float ModelX(int no) => (no - 2) * 200f + 540f;

    private static float TabX(int no) => (no - 2) * 206f + 540f;

    [SkippableFact]
    public void A_player_with_winnings_buys_a_second_trimmer_takes_it_into_use_and_holds_it_in_the_next_level()
    {
        Xdotool.SkipUnlessMouse();
        using var data = new TempFolder();
        GameWindow.AsReturningPlayer(data.Path);
        var storePath = Path.Combine(data.Path, "chairside", StorePaths.StoreFileName);
        using (var store = new SqliteKeyValueStore(storePath))
        {
            // Five levels won: their rewards saved up, the sixth level next.
            store.SetInt("Doller", 1000);
            store.SetInt("Level", 5);
            store.SetInt("LevelCompleted", 5);
        }

        var shots = new Dictionary<string, string>();
        InTheShop(data, window =>
        {
            window.Tap(ModelX(1), ModelRowY);
            window.Wait(1);
            shots["for sale"] = window.Screenshot();
            window.Tap(540, DetailsButtonY);
            window.Wait(1);
            shots["bought"] = window.Screenshot();
            window.Tap(540, DetailsButtonY);
            window.Wait(1);
            shots["in use"] = window.Screenshot();
            window.Tap(100, 1837);             // back to the menu
            window.Wait(Slides);
            window.OpenFirstLevel();
            window.StartCutting();
            shots["level"] = window.Screenshot();
        });
        foreach (var (name, path) in shots)
        {
            output.WriteLine($"{name}: {path}");
        }

        Assert.NotNull(Button(shots["for sale"], BuyColor));
        Assert.NotNull(Button(shots["bought"], SelectColor));
        Assert.NotNull(Button(shots["in use"], InUseColor));
        // The trimmer at rest beside the head, lower right, wears the gold bands of the one bought.
        var held = Picture.Load(shots["level"]).FindColor(FalconGold, 30, 400, 700, 200, 1080, 720);
        Assert.True(held != null, "the bought trimmer's gold does not show where the trimmer rests");
        using var saved = new SqliteKeyValueStore(storePath);
        Assert.Equal((1, 1, 0, 1, 600), (saved.GetInt("Fade Falconpurchase"), saved.GetInt("Fade Falconselect"), saved.GetInt("Blade Runnerselect"),
            saved.GetInt("TrimmerSelected"), saved.GetInt("Doller")));
    }

    [SkippableFact]
    public void Every_model_on_the_turntable_is_a_sight_of_its_own()
    {
        Xdotool.SkipUnlessMouse();
        using var data = new TempFolder();
        GameWindow.AsReturningPlayer(data.Path);
        var shots = new List<string>();
        InTheShop(data, window =>
        {
            for (int tab = 0; tab < 5; tab++)
            {
                window.Tap(TabX(tab), TabRowY);
                window.Wait(0.9);
                for (int model = 0; model < 5; model++)
                {
                    window.Tap(ModelX(model), ModelRowY);
                    window.Wait(0.5);
                    shots.Add(window.Screenshot());
                }
            }
        });

        // The turntable between the model buttons and the button under it.
        var stages = shots.Select(Picture.Load).ToList();
        for (int i = 0; i < stages.Count; i++)
        {
            double model = stages[i].ShareIn((r, g, b) => Math.Abs(r - 0x1D) + Math.Abs(g - 0x21) + Math.Abs(b - 0x40) > 24, 290, 450, 790, 1150);
            output.WriteLine($"model {i}: {model:P0} of the stage; {shots[i]}");
            Assert.True(model > 0.08, $"model {i} hardly shows ({model:P1} of the stage)");
            for (int j = 0; j < i; j++)
            {
                double differs = stages[i].Difference(stages[j], 290, 450, 790, 1150);
                Assert.True(differs > 0.03, $"models {j} and {i} look alike ({differs:P1} of the stage differs)");
            }
        }
    }

    /// <summary>Starts the game on <paramref name="data"/>, opens the shop from the menu and hands the window over.</summary>
    private static void InTheShop(TempFolder data, Action<GameWindow> shop)
    {
        using var game = AppProcess.Start(data.Path, null);
        try
        {
            var window = new GameWindow(game, Xdotool.WaitForWindow("Chairside", Timeout), data.Path);
            window.Wait(3);
            window.Tap(ShopButtonX, ShopButtonY);
            window.Wait(Slides);
            shop(window);
        }
        finally
        {
            AppProcess.Terminate(game);
            AppProcess.WaitForExit(game, Timeout);
        }
    }

    private static Blob? Button(string shot, (int, int, int) color) => Picture.Load(shot).FindColor(color, 12, 4000, 200, 100, 880, 280);
}
