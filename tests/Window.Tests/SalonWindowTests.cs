using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;
using Xunit.Abstractions;

namespace Chairside.Window.Tests;

/// <summary>
/// The salon and the level selection with the real mouse, from a fresh store: the salon after the menu, the selection
/// behind Play, a first level won, a floor bought with its pay and still laid after a restart, and progress that a
/// replayed level keeps.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SalonWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(240);

    // Where things are on the 1080 × 1920 canvas (origin bottom-left).
    private static readonly (float X, float Y) MenuPlay = (540, 880);
    private static readonly (float X, float Y) SalonPlay = GameWindow.SalonPlay;
    private static readonly (float X, float Y) FloorSlot = (120, 111);
    private static readonly (float X, float Y) SecondVariant = (952, 1185);
    private static readonly (float X, float Y) BuyOrUse = (430, 150);
    private static readonly (float X, float Y) CloseSlot = (952, 1600);
    private static readonly (float X, float Y) WinHome = (660, 510);
    private static readonly (float X, float Y) NotNow = (540, 700);

    /// <summary>A level button's face beside its number, for level 1 to 3 of the first row.</summary>
    private static (float X, float Y) LevelFace(int number) => (170 + (number - 1) * 210, 1300);

    private static readonly (int, int, int) Open = (0x18, 0xB9, 0xA6);
    private static readonly (int, int, int) Locked = (0xB9, 0xBE, 0xCD);

    private readonly ITestOutputHelper output;

    public SalonWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [SkippableFact]
    public void A_newcomer_decorates_with_money_won_in_a_level_and_a_replayed_level_keeps_the_levels_open()
    {
        Xdotool.SkipUnlessMouse();
        using var data = new TempFolder();
        GameWindow.AsReturningPlayer(data.Path);
        Picture salon = null!, selection = null!, bought = null!, prompt = null!, restarted = null!, reached = null!, replayed = null!;

        GameWindow.Run(data, Timeout, window =>
        {
            Press(window, MenuPlay, 3);
            salon = Shot(window, "the salon after the menu");
            Press(window, SalonPlay, 1);
            selection = Shot(window, "the selection of a newcomer");
            Press(window, LevelFace(1), 3.5);
            Press(window, (540, 630), 0.8);  // "Got it" on the welcome card
            Press(window, (540, 160), 1.5);  // Start cutting
            WinTheFirstLevel(window);
            GoHome(window);
            Press(window, FloorSlot, 1);
            Press(window, SecondVariant, 0.8);
            Shot(window, "the oak floor previewed");
            Press(window, BuyOrUse, 0.6);
            Press(window, BuyOrUse, 0.6);
            Press(window, CloseSlot, 1.2);
            bought = Shot(window, "the salon with its new floor");
        });
        using (var store = new SqliteKeyValueStore(StoreFile(data)))
        {
            Assert.True(store.GetInt("Doller") == 0, $"the floor was not bought: {store.GetInt("Doller")} left");
            Assert.True(store.GetInt("Oak Plank Floorselect") == 1, "the oak floor is not in use");
            // Two levels won: the store a player has after the first two wins.
            store.SetInt("Level", 2);
            store.SetInt("LevelCompleted", 2);
        }

        GameWindow.Run(data, Timeout, window =>
        {
            // From its fourth visit on, a game screen asks for a rating; "Not now" closes it each time.
            Press(window, MenuPlay, 3);
            prompt = Shot(window, "the rating prompt at the salon's fourth visit");
            Press(window, NotNow, 0.8);
            restarted = Shot(window, "the salon after a restart");
            Press(window, SalonPlay, 1);
            reached = Shot(window, "the selection after two wins");
            window.Tap(LevelFace(1).X, LevelFace(1).Y);
            // The level loads, and a second later asks for a rating too.
            window.Wait(6);
            Shot(window, "the replayed level asking for a rating");
            Press(window, NotNow, 0.8);
            Press(window, (540, 160), 1.5);  // Start cutting
            WinTheFirstLevel(window);
            GoHome(window);
            Press(window, NotNow, 0.8);
            Press(window, SalonPlay, 1);
            replayed = Shot(window, "the selection after replaying level 1");
        });

        Assert.True(salon.DistinctColors() > 200, "the salon is blank");
        Assert.Equal(new[] { true, false, false }, OpenLevels(selection));
        Assert.True(OakFloor(bought) > 0.5, $"the bought floor is not in the room ({OakFloor(bought):P0} of the floor is oak)");
        Assert.True(OakFloor(restarted) > 0.5, $"the floor went with the restart ({OakFloor(restarted):P0} of the floor is oak)");
        Assert.True(OakFloor(salon) < 0.05, "the first floor was oak already");
        double card = prompt.ShareIn((r, g, b) => r > 240 && g > 240 && b > 240, 160, 700, 920, 1200);
        Assert.True(card > 0.4, $"no rating prompt at the fourth visit ({card:P0} of the middle is card)");
        Assert.Equal(new[] { true, true, true }, OpenLevels(reached));
        Assert.Equal(new[] { true, true, true }, OpenLevels(replayed));
        using var after = new SqliteKeyValueStore(StoreFile(data));
        Assert.Equal(2, after.GetInt("LevelCompleted"));
        Assert.Equal(1, after.GetInt("Level"));
        Assert.Equal(100, after.GetInt("Doller"));
    }

    private static void Press(GameWindow window, (float X, float Y) at, double seconds)
    {
        window.Tap(at.X, at.Y);
        window.Wait(seconds);
    }

    /// <summary>The win panel's home button, pressed again should the first press land while the panel still arrives.</summary>
    private static void GoHome(GameWindow window)
    {
        Press(window, WinHome, 1.5);
        Press(window, WinHome, 3.5);
    }

    private static string StoreFile(TempFolder data) => Path.Combine(data.Path, "chairside", StorePaths.StoreFileName);

    private Picture Shot(GameWindow window, string what)
    {
        string path = window.Screenshot();
        // Kept past the test's data folder, to be looked at.
        string kept = Path.Combine(Path.GetTempPath(), "chairside-salon-window", Path.GetFileName(path));
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.Copy(path, kept, overwrite: true);
        output.WriteLine($"{what}: {kept}");
        return Picture.Load(path);
    }

    private static bool[] OpenLevels(Picture selection) => Enumerable.Range(1, 3).Select(n =>
    {
        var (x, y) = LevelFace(n);
        bool open = selection.FindColor(Open, 20, 60, x - 30, y - 20, x + 30, y + 20) != null;
        bool locked = selection.FindColor(Locked, 20, 60, x - 30, y - 20, x + 30, y + 20) != null;
        Assert.True(open != locked, $"level {n}'s button is neither plainly open nor plainly locked");
        return open;
    }).ToArray();

    /// <summary>The share of the floor left of the Play button that is oak planks.</summary>
    private static double OakFloor(Picture salon) =>
        salon.ShareIn((r, g, b) => r > 110 && r > g + 25 && g > b + 15, 0, 250, 200, 500);

    /// <summary>Level 1 with the trimmer on the long guard, swept from its rest point until Finish shows, then finished.</summary>
    private static void WinTheFirstLevel(GameWindow window)
    {
        Press(window, (128, 86), 0.6);  // the trimmer's machine button
        Press(window, (306, 302), 0.8);  // guard 3
        var finish = window.SweepUntilFinishShows((850, 500));
        Assert.True(finish != null, "the Finish button never showed");
        window.Tap(finish!.Value.X, finish.Value.Y);
        window.Wait(3.5);
    }
}
