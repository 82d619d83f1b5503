/*
 * Presses the buttons of the level's pause, win and loss panels and checks the scene, the clock
 * and the saved progress that follow. Most tests begin with IntoLevel, which dismisses the preview
 * and hands back both the host and its store; Win and Lose then bring the round to its end. The
 * smaller classes below cover the banner, the back key and the opening preview, and open the level
 * themselves because some of their checks need the preview still up.
 */
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Play;

/// <summary>Every button of the level's panels, pressed through the real pointer path in the real level scene.</summary>
public class LevelButtonsTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it; the store comes along so that saved
    /// keys can be read after each press.
    /// </summary>
    private static (HeadlessHost Host, InMemoryKeyValueStore Store) IntoLevel()
    {
        var store = new InMemoryKeyValueStore();
        var host = GameHost.OpenLevel(store);
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        return (host, store);
    }

    /// <summary>
    /// Expects play to have started with the preview dismissed; on return the win panel's buttons
    /// can be pressed.
    /// </summary>
    private static void Win(HeadlessHost host)
    {
        new LevelPlayer(host).PlayToRequirementFromPlay();
        host.PressButton("Next Button");
        host.RunFor(1.1f);
    }

    /// <summary>The finish button pressed after wrong cuts took the progress back under the requirement.</summary>
    private static void Lose(HeadlessHost host)
    {
        var game = GameManager.instance!;
        // Shows the finish button directly, with no strand cut, so the press is judged on a
        // progress below the requirement.
        game.nextButton!.SetActive(true);
        host.Step();
        host.PressButton("Next Button");
        host.RunFor(0.4f);
    }

    [Fact]
    public void Pause_freezes_the_round_clock_and_continue_resumes_it()
    {
        var (host, _) = IntoLevel();
        // A deconstruction can't be declared with using, so this second local is what disposes the
        // host at the end of the test.
        using var _h = host;
        host.PressButton("Pause Button");
        Assert.True(host.Find("Pause Panel").ActiveInHierarchy);
        Assert.False(host.Find("Gameplay Panel").ActiveSelf);
        // Read after the pause took hold, so the exact comparison two seconds later fails if the
        // clock moves at all in between.
        float fill = host.Find("Top Sand").GetComponent<Engine.UI.Image>()!.FillAmount;
        host.RunFor(2f);
        Assert.Equal(fill, host.Find("Top Sand").GetComponent<Engine.UI.Image>()!.FillAmount);
        host.PressButton("Continue Button");
        host.RunFor(1f);
        Assert.True(host.Find("Gameplay Panel").ActiveSelf);
        // The top sand drains as the round runs, so a resumed clock shows as a strictly smaller
        // fill.
        Assert.True(host.Find("Top Sand").GetComponent<Engine.UI.Image>()!.FillAmount < fill);
    }

    /// <summary>
    /// Each row pairs a pause panel button with the scene it must lead to.
    /// </summary>
    public static TheoryData<string, GameScene> PauseExits => new()
    {
        { "Restart Button", GameScene.Level },
        { "Home Button", GameScene.Saloon },
    };

    [Theory]
    [MemberData(nameof(PauseExits))]
    public void The_pause_panel_restarts_or_goes_home_at_normal_speed(string button, GameScene scene)
    {
        var (host, _) = IntoLevel();
        using var _h = host;
        host.PressButton("Pause Button");
        host.PressButton(button);
        host.RunUntilScene(scene);
        // Pausing sets the time scale to 0; an exit that left it there would bring up the next
        // scene frozen.
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void After_a_win_next_plays_the_next_level_and_restart_replays_the_won_one()
    {
        var (host, store) = IntoLevel();
        using var _h = host;
        Win(host);
        // The win has already moved the stored level to 1, yet the restart must play index 0 again
        // and leave the completed count at 1. Winning that replay and pressing next then leads to
        // index 1, not 2.
        Assert.Equal(1, store.GetInt(SaveKeys.Level));
        host.PressButton("Win Restart Button");
        host.StepFrames(2);
        host.RunFor(1.2f);
        Assert.Equal(0, GameManager.instance!.currentLevel);
        Assert.Equal(1, store.GetInt(SaveKeys.LevelCompleted));
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        Win(host);
        host.PressButton("Win Next Button");
        host.StepFrames(2);
        Assert.Equal(1, GameManager.instance!.currentLevel);
    }

    [Fact]
    public void The_win_panel_goes_home_to_the_salon()
    {
        var (host, _) = IntoLevel();
        using var _h = host;
        Win(host);
        host.PressButton("Win Home Button");
        host.RunUntilScene(GameScene.Saloon);
    }

    [Fact]
    public void A_finish_under_the_requirement_loses_and_the_loss_panel_offers_try_again_and_home()
    {
        var (host, store) = IntoLevel();
        using var _h = host;
        Lose(host);
        Assert.True(host.Find("Loss Main Panel").ActiveInHierarchy);
        Assert.False(host.Find("Loss Refill Panel").ActiveSelf);
        // A loss leaves the stored level at 0, so the restart below opens the same level.
        Assert.Equal(0, store.GetInt(SaveKeys.Level));
        host.PressButton("Loss Restart Button");
        host.StepFrames(2);
        host.RunFor(1.2f);
        Assert.Equal(0, GameManager.instance!.currentLevel);
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        Lose(host);
        host.PressButton("Loss Home Button");
        host.RunUntilScene(GameScene.Saloon);
    }

    [Fact]
    public void The_finger_hints_lead_the_first_cut_and_are_not_shown_again()
    {
        var (host, store) = IntoLevel();
        using var _h = host;
        Assert.True(host.Find("Finger 1").ActiveSelf);
        host.PressButton("Trimmer Button");
        host.PressButton("Guard 3 Button");
        // The pointer stays down on the trimmer here: taking hold swaps the first finger for the
        // second, and letting go ends the second and stores the key that keeps the hints away in
        // later sessions.
        host.PointerDownOn("Blade Runner");
        host.Step();
        host.Step();
        Assert.False(host.Find("Finger 1").ActiveSelf);
        Assert.True(host.Find("Finger 2").ActiveSelf);
        host.PointerUp();
        host.Step();
        host.Step();
        Assert.False(host.Find("Finger 2").ActiveSelf);
        Assert.Equal(1, store.GetInt(SaveKeys.FingerTest));
    }
}

/// <summary>
/// Follows one banner object across the scene change, through the fake advertising service that the
/// test hands to the host.
/// </summary>
public class BannerTests
{
    [Fact]
    public void The_level_shows_the_banner_and_the_salon_hides_it_again()
    {
        var services = FakeServices.Create();
        var ads = (FakeAdvertising)services.Advertising;
        using var host = GameHost.OpenLevel(services: services);
        // Requires exactly one banner, and keeps the reference so that the same banner is checked
        // again in the salon.
        var banner = Assert.Single(ads.Banners.Values);
        Assert.True(banner.Visible);
        host.PressButton("Preview Done Button");
        host.PressButton("Pause Button");
        host.PressButton("Home Button");
        host.RunUntilScene(GameScene.Saloon);
        host.Step();
        Assert.False(banner.Visible);
    }
}

/// <summary>
/// The back key has no effect on the pause panel while the preview is up; in play it toggles the
/// panel together with the time scale, 0 when paused and 1 when continued.
/// </summary>
public class BackKeyTests
{
    [Fact]
    public void The_back_key_pauses_play_and_continues_it()
    {
        using var host = GameHost.OpenLevel();
        host.Input.PressBack();
        host.Step();
        Assert.False(host.Find("Pause Panel").ActiveSelf);
        host.PressButton("Preview Done Button");
        host.Input.PressBack();
        host.Step();
        Assert.True(host.Find("Pause Panel").ActiveSelf);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        host.Input.PressBack();
        host.Step();
        Assert.False(host.Find("Pause Panel").ActiveSelf);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }
}

/// <summary>
/// During the preview the hair to be removed is switched off, which shows the finished look;
/// dismissing it switches the hair on again and the preview camera off.
/// </summary>
public class OpeningPreviewTests
{
    [Fact]
    public void The_level_opens_on_the_target_look_and_start_cutting_brings_the_full_head_back()
    {
        using var host = GameHost.OpenLevel();
        var character = GameManager.instance!._currentObject!.GetComponent<Chairside.Game.Tools.Character>()!;
        // Assert.All passes on an empty collection, so without this line the checks below could
        // hold for a character with nothing to remove.
        Assert.NotEmpty(character._removeableObjects);
        Assert.All(character._removeableObjects, g => Assert.False(g.ActiveSelf));
        Assert.True(host.Find("Preview Camera").ActiveSelf);
        host.PressButton("Preview Done Button");
        Assert.All(character._removeableObjects, g => Assert.True(g.ActiveSelf));
        Assert.False(host.Find("Preview Camera").ActiveSelf);
    }
}
