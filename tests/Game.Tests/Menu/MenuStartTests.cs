/*
 * Starts the menu over prepared stores, memory sizes and quality choices, and checks what start-up
 * writes, reports and shows. Most tests go through MenuHost, which arrives as a returning player;
 * the tutorial test loads the menu scene alone to get the locked first-run state. Restart reuses
 * the store and services, which is how a test tells first-start work from work repeated at every
 * start. QualityScales and Scales are shared with the settings tests.
 */
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.Menu;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Menu;

/// <summary>What the main menu does when it starts: machines, quality, balance, the first-run welcome.</summary>
public sealed class MenuStartTests
{
    /// <summary>
    /// Each key is a machine's name followed directly by "purchase" or "select", and the first
    /// start must set them all to 1.
    /// </summary>
    private static readonly string[] FirstRunKeys =
    {
        "Razor strikepurchase", "ColorCrafterpurchase", "Hair Masterpurchase", "Nose Ninjapurchase", "Blade Runnerpurchase",
        "Razor strikeselect", "ColorCrafterselect", "Hair Masterselect", "Nose Ninjaselect", "Blade Runnerselect",
    };

    [Fact]
    public void The_first_start_owns_and_selects_the_five_starting_machines_and_later_starts_leave_the_keys_alone()
    {
        // No using here, because Restart disposes this host before it starts the next one.
        var menu = new MenuHost();
        Assert.All(FirstRunKeys, key => Assert.Equal(1, menu.Store.GetInt(key)));
        Assert.False(menu.Store.HasKey(SaveKeys.TrimmerSelected));

        // Two of the keys are cleared by hand: a start that granted the machines again would turn
        // them back to 1. The untouched select key shows that the store was carried over.
        menu.Store.SetInt("Razor strikepurchase", 0);
        menu.Store.SetInt("Nose Ninjaselect", 0);
        using var again = menu.Restart();
        Assert.Equal(0, again.Store.GetInt("Razor strikepurchase"));
        Assert.Equal(0, again.Store.GetInt("Nose Ninjaselect"));
        Assert.Equal(1, again.Store.GetInt("Blade Runnerselect"));
    }

    /// <summary>
    /// The rows sit on both sides of each limit: up to 4096 MB gives level 0, 4097 to 6144 gives
    /// level 1, and 6145 gives level 2.
    /// </summary>
    [Theory]
    [InlineData(2048, 0)]
    [InlineData(4096, 0)]
    [InlineData(4097, 1)]
    [InlineData(6144, 1)]
    [InlineData(6145, 2)]
    public void Without_a_choice_the_quality_follows_the_memory_and_stays_unchosen(int megabytes, int level)
    {
        using var menu = new MenuHost(memoryMegabytes: megabytes);
        menu.Host.RunFor(0.4f);

        // IsChosen has to stay false, since it separates a level taken from the memory size from
        // one the player picked.
        Assert.Equal((level, false), (menu.Services.Quality.Level, menu.Services.Quality.IsChosen));
        Assert.Contains(new AnalyticsEvent(AnalyticsEvents.DeviceRAM, "Size= " + megabytes + ";"), menu.Analytics.Events);
        Assert.Contains(new AnalyticsEvent(AnalyticsEvents.QualitySettings, "Quality=" + level + ";"), menu.Analytics.Events);
        Assert.Equal(QualityScales(level), Scales(menu));
    }

    [Fact]
    public void A_chosen_quality_stays_at_every_start_while_the_memory_is_still_reported()
    {
        var services = FakeServices.Create();
        // Setting the level before the start counts as the player's choice. By memory alone 8192
        // MB would give level 2, so finding level 0 afterwards proves that the choice won.
        services.Quality.SetLevel(0);
        using var menu = new MenuHost(services: services, memoryMegabytes: 8192);
        menu.Host.RunFor(0.4f);

        Assert.Equal(0, services.Quality.Level);
        Assert.Contains(new AnalyticsEvent(AnalyticsEvents.DeviceRAM, "Size= 8192;"), menu.Analytics.Events);
        Assert.DoesNotContain(menu.Analytics.Events, e => e.Name == AnalyticsEvents.QualitySettings);
        Assert.Equal(QualityScales(0), Scales(menu));
    }

    /// <summary>
    /// Builds the expected scales of the three buttons in level order; for level 1 they are other,
    /// chosen, other.
    /// </summary>
    internal static float[] QualityScales(int chosen) =>
        Enumerable.Range(0, 3).Select(i => i == chosen ? MMCanvas.ChosenQualityScale : MMCanvas.OtherQualityScale).ToArray();

    /// <summary>The quality buttons' scales, checking that the one at full size is the one marked as current.</summary>
    internal static float[] Scales(MenuHost menu)
    {
        var buttons = menu.Menu.qualityButtons;
        var scales = buttons.Select(b => MathF.Round(b.Transform.LocalScale.X, 3)).ToArray();
        // IndexOf compares floats exactly, which is why the scales are rounded first. It gives -1
        // when no button is at full size, and that matches no index. Comparing whole sequences
        // also fails when two buttons carry the mark, or none does.
        Assert.Equal(new[] { Array.IndexOf(scales, MMCanvas.ChosenQualityScale) },
            Enumerable.Range(0, buttons.Count).Where(i => buttons[i].FindChild("Current Mark")!.ActiveSelf));
        return scales;
    }

    /// <summary>
    /// A null row leaves the key out of the store altogether; the negative row must be both shown
    /// and rewritten as 0.
    /// </summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData(1234, "1234")]
    [InlineData(-50, "0")]
    public void Both_balance_labels_show_the_stored_money_and_a_missing_balance_is_stored_as_zero(int? stored, string shown)
    {
        var store = new InMemoryKeyValueStore();
        if (stored is { } money)
        {
            store.SetInt(SaveKeys.Doller, money);
        }
        using var menu = new MenuHost(store);

        Assert.Equal(shown, menu.Host.ReadLabel("Menu Money Text"));
        Assert.Equal(shown, menu.Host.ReadLabel("Marketplace Money Text"));
        Assert.True(store.HasKey(SaveKeys.Doller));
        Assert.Equal(int.Parse(shown), store.GetInt(SaveKeys.Doller));
    }

    /// <summary>
    /// Despite the key's name, a missing value and a stored 0 both mean that the tutorial is still
    /// running.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void While_the_tutorial_runs_the_menu_is_locked_and_the_welcome_box_leads_on_to_the_salon(int? tutorial)
    {
        var store = new InMemoryKeyValueStore();
        if (tutorial is { } t)
        {
            store.SetInt(SaveKeys.TutorialNotFinished, t);
        }
        var services = FakeServices.Create();
        // MenuHost would come in as a returning player with the menu unlocked, so the scene is
        // started directly.
        using var host = MenuHost.MenuSceneAlone(store, services);
        host.RunFor(1.1f);
        var menu = MenuHost.Of(host);

        Assert.All(menu.mainMenuButtons, b => Assert.False(b.IsInteractable));
        Assert.True(host.Find("Welcome Box").ActiveInHierarchy);
        Assert.True(host.Find("Hand Icon").ActiveInHierarchy);
        // PressButton throws on a button that is not interactable, which proves that the lock
        // blocks the press as well as the look.
        Assert.Throws<InvalidOperationException>(() => host.PressButton("Menu Play Button"));

        host.PressButton("Welcome Go Button");
        // Comparing with a one-element array also catches a tutorial start reported twice.
        Assert.Equal(new[] { new AnalyticsEvent(AnalyticsEvents.TutorialStarted) },
            ((RecordingAnalytics)services.Analytics).Events.Where(e => e.Name == AnalyticsEvents.TutorialStarted));
        host.RunUntilScene(GameScene.Saloon);
    }

    [Fact]
    public void Once_the_tutorial_is_over_the_menu_starts_unlocked_and_never_reports_a_tutorial_start()
    {
        using var menu = new MenuHost();

        Assert.All(menu.Menu.mainMenuButtons, b => Assert.True(b.IsInteractable));
        Assert.False(menu.Shown("Welcome Box"));
        Assert.False(menu.Shown("Hand Icon"));
        // Calls the report directly, since the welcome box that leads to it is hidden; with the
        // tutorial over it must send nothing.
        menu.Menu.GetTutorialStartData();
        Assert.DoesNotContain(menu.Analytics.Events, e => e.Name == AnalyticsEvents.TutorialStarted);
    }
}
