/*
 * Drives the menu through button presses, screen taps and the back key, then samples positions and
 * visibility at set moments of simulated time. A change between the main panel and the marketplace
 * runs in stages: one panel's parts leave, the panels swap, and the other's parts arrive. The
 * waits within a test add up along that sequence, so changing a slide duration means recalculating
 * them. OpenMarketplace gives the tests that start from the shop a menu whose slide has ended.
 */
using Chairside.Engine.Storage;
using Chairside.Game.Menu;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Menu;

/// <summary>The main panel's buttons and the slides between it and the marketplace.</summary>
public sealed class MenuPanelTests
{
    // A frame of the columns' slide is about 14 units.
    private const float Near = 20f;

    [Fact]
    public void The_shop_slides_the_columns_out_and_then_the_bars_in_one_after_the_other()
    {
        using var menu = new MenuHost();
        Assert.Equal((-MMCanvas.ColumnsIn, MMCanvas.ColumnsIn), (menu.X("Left Piller"), menu.X("Right Piller")));

        menu.Host.PressButton("Shop Button");
        menu.Host.RunFor(0.5f);
        // Half a second in, each column should be midway between its in and out positions; the
        // left one mirrors the right with its sign reversed.
        Assert.InRange(menu.X("Right Piller"), (MMCanvas.ColumnsIn + MMCanvas.ColumnsOut) / 2f - Near, (MMCanvas.ColumnsIn + MMCanvas.ColumnsOut) / 2f + Near);
        Assert.InRange(menu.X("Left Piller"), -(MMCanvas.ColumnsIn + MMCanvas.ColumnsOut) / 2f - Near, -(MMCanvas.ColumnsIn + MMCanvas.ColumnsOut) / 2f + Near);
        Assert.True(menu.Shown("Main Menu Panel"));

        // Now 1.05 s after the press: the columns are gone and only then do the panels swap.
        menu.Host.RunFor(0.55f);
        Assert.False(menu.Shown("Main Menu Panel"));
        Assert.True(menu.Shown("Marketplace Panel"));
        menu.Host.RunFor(0.8f);
        // At 1.85 s the tab row is at rest while the title bar is still within 60 units of its
        // starting place, which shows that the bars move in turn and not together.
        Assert.Equal(MMCanvas.TabRowIn, menu.Y("Marketplace Tab Row"), 0.5f);
        Assert.True(menu.Y("Marketplace Title Bar") > MMCanvas.TitleBarOut - 3f * Near);
        menu.Host.RunFor(0.8f);
        Assert.Equal(MMCanvas.TitleBarIn, menu.Y("Marketplace Title Bar"), 0.5f);
        Assert.False(menu.Menu.IsSliding);
    }

    [Fact]
    public void Back_slides_the_bars_out_one_after_the_other_and_then_the_columns_in()
    {
        using var menu = OpenMarketplace();

        menu.Host.PressButton("Marketplace Back Button");
        menu.Host.RunFor(0.95f);
        // Leaving starts with the title bar: after 0.95 s it is almost out while the tab row has
        // not moved yet.
        Assert.True(menu.Y("Marketplace Title Bar") > MMCanvas.TitleBarOut - 3f * Near);
        Assert.Equal(MMCanvas.TabRowIn, menu.Y("Marketplace Tab Row"), 0.5f);
        menu.Host.RunFor(0.1f);
        Assert.Equal(MMCanvas.TitleBarOut, menu.Y("Marketplace Title Bar"), 0.5f);
        // At 2.05 s the tab row's turn is over and the panels have swapped; the second after that
        // belongs to the columns.
        menu.Host.RunFor(1f);
        Assert.False(menu.Shown("Marketplace Panel"));
        Assert.True(menu.Shown("Main Menu Panel"));
        menu.Host.RunFor(1f);
        Assert.Equal((-MMCanvas.ColumnsIn, MMCanvas.ColumnsIn), (menu.X("Left Piller"), menu.X("Right Piller")));
        Assert.False(menu.Menu.IsSliding);
    }

    [Fact]
    public void Presses_while_the_panels_move_neither_stack_nor_turn_the_change_around()
    {
        using var menu = new MenuHost();
        // Taken while the button is at rest, so the later tap can hit the same spot after the
        // columns have begun to move.
        var shopPoint = menu.Host.ScreenPointOfUi("Shop Button");
        menu.Host.PressButton("Shop Button");
        menu.Host.RunFor(0.3f);
        menu.Host.Tap(shopPoint);
        menu.Menu.EnablePanel(menu.Menu.marketplacePanel);
        menu.Host.Input.PressBack();
        menu.Host.Step();
        // The columns have left by now and the bars are arriving, so the next presses test the
        // second half of the change.
        menu.Host.RunFor(1f);
        menu.Host.Tap(menu.Host.ScreenPointOfUi("Marketplace Back Button"));
        menu.Host.Input.PressBack();
        menu.Host.Step();

        // The waits of 0.3, 1 and 1.35 s add up to 2.65 s, the length of an undisturbed opening in
        // the first test. A press that restarted or reversed the slide would leave the title bar
        // short of its place here.
        menu.Host.RunFor(1.35f);
        Assert.True(menu.Shown("Marketplace Panel"));
        Assert.Equal(MMCanvas.TitleBarIn, menu.Y("Marketplace Title Bar"), 0.5f);
        Assert.False(menu.Menu.IsSliding);
    }

    [Fact]
    public void The_back_key_leaves_the_marketplace_and_going_back_to_a_shown_menu_does_nothing()
    {
        using var menu = OpenMarketplace();
        menu.Host.Input.PressBack();
        // Just over the 3.05 s that the back button's test needs for the whole return.
        menu.Host.RunFor(3.1f);
        Assert.True(menu.Shown("Main Menu Panel"));
        Assert.False(menu.Shown("Marketplace Panel"));

        menu.Menu.EnablePanel(menu.Menu.mainMenuPanel);
        Assert.False(menu.Menu.IsSliding);
        menu.Host.PressButton("Settings Button");
        // The marketplace is asked for while the settings panel is up. The request must be
        // ignored, and 1.1 s is long enough for a slide to have swapped the panels.
        menu.Menu.EnablePanel(menu.Menu.marketplacePanel);
        menu.Host.RunFor(1.1f);
        Assert.False(menu.Shown("Marketplace Panel"));
        Assert.True(menu.Shown("Settings Panel"));
    }

    /// <summary>
    /// Returns a menu with the marketplace open and its bars at rest, since 2.7 s just exceeds the
    /// 2.65 s opening. The caller owns the host and must dispose it.
    /// </summary>
    internal static MenuHost OpenMarketplace()
    {
        var menu = new MenuHost();
        menu.Host.PressButton("Shop Button");
        menu.Host.RunFor(2.7f);
        Assert.True(menu.Shown("Marketplace Panel"));
        return menu;
    }

    [Fact]
    public void Play_leads_on_to_the_salon()
    {
        using var menu = new MenuHost();
        menu.Host.PressButton("Menu Play Button");
        menu.Host.RunUntilScene(GameScene.Saloon);
    }

    [Fact]
    public void Rating_shows_the_rating_panel_until_the_player_has_rated_and_then_opens_the_store_page()
    {
        using (var menu = new MenuHost())
        {
            menu.Host.PressButton("Rate Button");
            Assert.True(menu.Shown("Rate Us Panel"));
            Assert.Empty(menu.Links.Opened);
            menu.Host.Input.PressBack();
            menu.Host.Step();
            Assert.False(menu.Shown("Rate Us Panel"));
            Assert.True(menu.Shown("Main Menu Panel"));
        }

        // The rated flag is stored before the second game starts; the same button must then open
        // the link and leave the panel hidden.
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.IsRated, 1);
        using var rated = new MenuHost(store);
        rated.Host.PressButton("Rate Button");
        Assert.False(rated.Shown("Rate Us Panel"));
        Assert.Equal(new[] { BuildSettings.StorePageLink }, rated.Links.Opened);
    }

    [Fact]
    public void The_community_button_opens_the_community_link()
    {
        using var menu = new MenuHost();
        menu.Host.PressButton("Community Button");
        Assert.Equal(new[] { BuildSettings.CommunityLink }, menu.Links.Opened);
    }
}
