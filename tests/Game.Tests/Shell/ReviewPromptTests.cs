/*
 * Checks when the rating prompt appears and what a rating does, mostly with the real panel in a
 * three-scene host and finally in the whole game. One second after a game screen starts,
 * TotalGamesPlayed goes up by one, and the panel shows from a count of 4 on as long as IsRated is
 * not stored. Tests prepare these keys, open screens, and read the store, the panel and the
 * recording fakes. The store keeps the count between openings, so their order matters.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.Scenes;
using Chairside.Game.Scenes.Kit;
using Chairside.Game.Scenes.Shared;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Tests.Shell;

/// <summary>The rating prompt: the count of game-screen starts, the prompt, the ratings and where the prompt lives.</summary>
public sealed class ReviewPromptTests
{
    private static readonly GameScene MainMenu = GameScene.MainMenu;
    private static readonly GameScene GameScreen = GameScene.Saloon;

    /// <summary>The real rating panel in the main menu and in a game screen, at their own build indices.</summary>
    private static HeadlessHost Screens(IKeyValueStore store) => new(
        new SceneList()
            .Add(GameScene.Boot, _ => { })
            .Add(GameScene.MainMenu, _ => ReviewPanel.Build(UiKit.Canvas("Canvas")))
            .Add(GameScene.Saloon, _ => ReviewPanel.Build(UiKit.Canvas("Canvas"))),
        store,
        startScene: GameScene.Boot.BuildIndex);

    /// <summary>Opens the screen and waits past the count's one-second delay; true when the prompt is up.</summary>
    private static bool Open(HeadlessHost host, GameScene screen)
    {
        // Loading a screen that is already active still makes a fresh start, which counts again.
        host.Runtime.Scenes.Load(screen.BuildIndex);
        host.RunFor(1.1f);
        // Find returns the panel while it is hidden as well; callers rely on getting false and not
        // a failed lookup.
        return host.Find("Rate Us Panel").ActiveInHierarchy;
    }

    /// <summary>
    /// ToArray runs the openings at once and in order; without it they would wait until the result
    /// was read.
    /// </summary>
    private static bool[] OpenTimes(HeadlessHost host, GameScene screen, int times) =>
        Enumerable.Range(0, times).Select(_ => Open(host, screen)).ToArray();

    [Fact]
    public void The_prompt_first_shows_at_the_fourth_start_of_a_game_screen_and_again_at_every_start_until_rated()
    {
        var store = new InMemoryKeyValueStore();
        using var host = Screens(store);
        host.Runtime.Scenes.Load(GameScreen.BuildIndex);
        host.RunFor(0.9f);
        Assert.False(store.HasKey(SaveKeys.TotalGamesPlayed));
        host.RunFor(0.2f);
        Assert.Equal(1, store.GetInt(SaveKeys.TotalGamesPlayed));
        Assert.False(host.Find("Rate Us Panel").ActiveInHierarchy);

        // One start is already counted, so these are starts 2, 3, 4 and 5, and the prompt is up
        // for the last two.
        Assert.Equal(new[] { false, false, true, true }, OpenTimes(host, GameScreen, 4));
        Assert.Equal(5, store.GetInt(SaveKeys.TotalGamesPlayed));
    }

    [Fact]
    public void The_main_menu_never_counts()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.TotalGamesPlayed, 7);
        using var host = Screens(store);
        // A count of 7 is well past the limit, so it is the menu itself that keeps the prompt
        // away.
        Assert.Equal(new[] { false, false }, OpenTimes(host, MainMenu, 2));
        Assert.Equal(7, store.GetInt(SaveKeys.TotalGamesPlayed));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(42)]
    public void A_stored_rating_of_any_value_stops_the_prompt(int isRated)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.IsRated, isRated);
        store.SetInt(SaveKeys.TotalGamesPlayed, 9);
        using var host = Screens(store);
        // The key's presence decides, so even a stored 0 blocks the prompt. Starts still count: 9
        // becomes 11.
        Assert.Equal(new[] { false, false }, OpenTimes(host, GameScreen, 2));
        Assert.Equal(11, store.GetInt(SaveKeys.TotalGamesPlayed));
    }

    [Theory]
    // A low rating restarts the count: the prompt is back at the third start after it.
    [InlineData(0, false, new[] { false, false, true })]
    [InlineData(2, false, new[] { false, false, true })]
    // A high rating opens the store page and ends the prompt for good.
    [InlineData(3, true, new[] { false, false, false, false })]
    [InlineData(4, true, new[] { false, false, false, false })]
    public void A_rating_colours_its_stars_and_decides_whether_the_prompt_returns(int no, bool high, bool[] promptsAfter)
    {
        var store = new InMemoryKeyValueStore();
        // One start below the limit, so the next opening brings the prompt up with the count at 4.
        store.SetInt(SaveKeys.TotalGamesPlayed, 3);
        using var host = Screens(store);
        Assert.True(Open(host, GameScreen));
        var analytics = (RecordingAnalytics)host.Runtime.Services.Analytics;
        var links = (RecordingLinkOpener)host.Runtime.Services.Links;

        // Buttons are numbered from 1 and ratings from 0, so rating 2 is Star Button 3.
        host.PressButton("Star Button " + (no + 1));

        Assert.Equal(new AnalyticsEvent("Rating Data", "Rate=" + no + ";"), Assert.Single(analytics.Events));
        var gold = Enumerable.Range(1, ReviewPanel.Stars)
            .Select(i => host.Find("Star Button " + i).FindChild("Icon")!.GetComponent<Image>()!.Color == Palette.Gold).ToArray();
        // The tapped star and those before it turn gold: rating 2 gives three gold stars.
        Assert.Equal(Enumerable.Range(0, ReviewPanel.Stars).Select(i => i <= no).ToArray(), gold);
        Assert.Equal(high, store.HasKey(SaveKeys.IsRated));
        // A low rating writes 1, not 0, so the next starts give 2, 3 and 4 and the third one
        // prompts. A high rating leaves the 4 and relies on IsRated.
        Assert.Equal(high ? 4 : 1, store.GetInt(SaveKeys.TotalGamesPlayed));
        Assert.Equal(high ? new[] { BuildSettings.StorePageLink } : Array.Empty<string>(), links.Opened);

        // The panel closes 0.3 s after the tap.
        host.RunFor(0.2f);
        Assert.True(host.Find("Rate Us Panel").ActiveInHierarchy);
        host.RunFor(0.15f);
        Assert.False(host.Find("Rate Us Panel").ActiveInHierarchy);

        Assert.Equal(promptsAfter, OpenTimes(host, GameScreen, promptsAfter.Length));
    }

    [Fact]
    public void Not_now_closes_the_prompt_and_keeps_the_count()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.TotalGamesPlayed, 3);
        using var host = Screens(store);
        Assert.True(Open(host, GameScreen));

        host.PressButton("Not Now Button");

        // Closes at once, unlike a rating, and stores nothing, so the next start makes 5 and
        // prompts again.
        Assert.False(host.Find("Rate Us Panel").ActiveInHierarchy);
        Assert.Equal(4, store.GetInt(SaveKeys.TotalGamesPlayed));
        Assert.False(store.HasKey(SaveKeys.IsRated));
        Assert.Empty(((RecordingAnalytics)host.Runtime.Services.Analytics).Events);
        Assert.True(Open(host, GameScreen));
    }

    [Fact]
    public void A_star_beyond_the_images_still_rates()
    {
        var store = new InMemoryKeyValueStore();
        using var host = Screens(store);
        Open(host, GameScreen);
        // Index 7 lies past the last star, so the colouring has to stop at the images there are.
        // It is not taken for a high rating either: IsRated stays absent.
        host.Find("Review Manager").GetComponent<MyReviewManager>()!.OnClickRate(7);

        Assert.All(Enumerable.Range(1, ReviewPanel.Stars),
            i => Assert.Equal(Palette.Gold, host.Find("Star Button " + i).FindChild("Icon")!.GetComponent<Image>()!.Color));
        Assert.Equal(1, store.GetInt(SaveKeys.TotalGamesPlayed));
        Assert.False(store.HasKey(SaveKeys.IsRated));
    }

    public static TheoryData<GameScene> RatedScreens => new() { GameScene.Saloon, GameScene.Level };

    [Theory]
    [MemberData(nameof(RatedScreens))]
    public void The_salon_and_the_level_ask_for_a_rating_in_the_running_game(GameScene scene)
    {
        var store = new InMemoryKeyValueStore();
        // The way to the level leads through the salon, which counts one start on the way.
        int before = scene == GameScene.Saloon ? 3 : 2;
        store.SetInt(SaveKeys.TotalGamesPlayed, before);
        store.SetInt(SaveKeys.FirstPop, 1);
        using var host = GameHost.StartReturning(store);
        host.RunUntilScene(GameScene.MainMenu);
        // Longer than the one-second delay, so a count made by the menu would have shown by now.
        host.RunFor(1.5f);
        Assert.Equal(before, store.GetInt(SaveKeys.TotalGamesPlayed));

        host.PressButton("Menu Play Button");
        host.RunUntilScene(GameScene.Saloon);
        if (scene == GameScene.Level)
        {
            // Waits out the salon's delay so that its start takes the count from 2 to 3; the
            // level's start then makes it 4.
            host.RunFor(1.1f);
            Assert.Equal(3, store.GetInt(SaveKeys.TotalGamesPlayed));
            host.PlayNextFromSalon();
        }
        host.RunFor(1.1f);
        Assert.Equal(4, store.GetInt(SaveKeys.TotalGamesPlayed));
        // The fifth star is rating 4, a high one, so it opens the store page and stores IsRated.
        host.PressButton("Star Button 5");

        Assert.Equal(new[] { BuildSettings.StorePageLink }, ((RecordingLinkOpener)host.Runtime.Services.Links).Opened);
        Assert.Equal(1, store.GetInt(SaveKeys.IsRated));
    }
}
