/*
 * Checks how the player gets out of the salon and what the back key closes first. Each test opens
 * the salon through `SalonHost.Open`, then presses a button, sends Back or asks for a scene by
 * name. The active scene tells whether the salon was left, and the panels tell what was closed.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Game.Salon;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Salon;

/// <summary>Ways out of the salon and of its panels: the menu button, the back key, and scene names.</summary>
public sealed class SalonNavigationTests
{
    [Fact]
    public void The_menu_button_leads_back_to_the_main_menu()
    {
        using var host = SalonHost.Open(new InMemoryKeyValueStore());
        host.PressButton("Menu Button");
        host.RunUntilScene(GameScene.MainMenu);
    }

    /// <summary>
    /// Each press closes one layer only. The first two must leave the salon scene active, and only
    /// the third, with nothing open, leads to the menu.
    /// </summary>
    [Fact]
    public void Back_steps_out_of_the_selection_then_the_open_slot_then_the_salon()
    {
        using var host = SalonHost.Open(new InMemoryKeyValueStore());
        host.Press("Play Button");
        Assert.True(host.Shown("Selection Panel"));
        host.Input.PressBack();
        host.RunFor(SalonHost.Settle);
        Assert.False(host.Shown("Selection Panel"));

        host.Press("Mirror Button");
        host.Input.PressBack();
        host.RunFor(SalonHost.Settle);
        Assert.False(host.Shown("Upgrade Bar"));
        Assert.True(host.Shown("Play Button"));
        Assert.Equal(GameScene.Saloon.Name, host.ActiveScene.Name);

        host.Input.PressBack();
        host.Step();
        host.RunUntilScene(GameScene.MainMenu);
    }

    [Fact]
    public void Back_closes_the_rating_prompt_before_anything_else()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.TotalGamesPlayed, 5);
        // With `rated` left true, `Open` would store the rating and the prompt would not stand
        // over the salon.
        using var host = SalonHost.Open(store, rated: false);
        host.RunFor(1f);
        Assert.True(host.Shown("Rate Us Panel"));
        host.Input.PressBack();
        // A single step is enough for the prompt to go, and the same press must not also leave the
        // salon.
        host.Step();
        Assert.False(host.Shown("Rate Us Panel"));
        Assert.Equal(GameScene.Saloon.Name, host.ActiveScene.Name);
    }

    [Fact]
    public void A_scene_name_the_game_does_not_know_is_refused_with_a_log_line()
    {
        using var host = SalonHost.Open(new InMemoryKeyValueStore());
        // The log is shared, so it is emptied to make sure the line found below comes from this
        // call.
        Log.Clear();
        SaloonCanvas.instance!.ChangeScene("Barber Shop");
        host.RunFor(1f);
        Assert.Equal(GameScene.Saloon.Name, host.ActiveScene.Name);
        // A refusal must come before the loading screen is raised, or the player would be left
        // behind it with no scene on the way.
        Assert.False(host.Shown("Loading Canvas"));
        Assert.Contains(Log.Lines, line => line.Contains("Barber Shop", StringComparison.Ordinal));
        Assert.True(host.Shown("Play Button"));
    }
}
