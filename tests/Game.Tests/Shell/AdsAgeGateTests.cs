using Chairside.Engine.Hosting;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Shell;

/// <summary>The age gate of the real boot scene: its drop-downs, the age rule and what the advertising network is told.</summary>
public sealed class AdsAgeGateTests
{
    private static PlatformServices Services(int year, int month, int day) => FakeServices.Create(new FixedClock(year, month, day));

    private static FakeAdvertising Ads(HeadlessHost host) => (FakeAdvertising)host.Runtime.Services.Advertising;

    // The year list runs from this year downwards, after its placeholder.
    private static int YearEntry(int year, int currentYear) => 1 + currentYear - year;

    private static void ChooseBirthDate(HeadlessHost host, int day, int month, int year, int currentYear)
    {
        host.ChooseDropdown("Month Dropdown", month);
        host.ChooseDropdown("Day Dropdown", day);
        host.ChooseDropdown("Year Dropdown", YearEntry(year, currentYear));
    }

    [Fact]
    public void A_fresh_store_shows_the_gate_once_and_every_later_start_goes_straight_to_the_menu()
    {
        var store = new InMemoryKeyValueStore();
        using (var host = GameHost.Start(store, Services(2025, 6, 15)))
        {
            host.RunFor(3f);
            Assert.Equal(GameScene.Boot.Name, host.ActiveScene.Name);
            Assert.True(host.Find("Age Gate Panel").ActiveInHierarchy);
            Assert.DoesNotContain("Initialize", Ads(host).Calls);

            var done = host.Find("Age Done Button").GetComponent<Button>()!;
            Assert.Throws<InvalidOperationException>(() => host.PressButton("Age Done Button"));
            host.ChooseDropdown("Month Dropdown", 6);
            Assert.False(done.IsInteractable);
            host.ChooseDropdown("Day Dropdown", 15);
            Assert.False(done.IsInteractable);
            host.ChooseDropdown("Year Dropdown", YearEntry(1990, 2025));
            Assert.True(done.IsInteractable);
            host.ChooseDropdown("Day Dropdown", 0);
            Assert.False(done.IsInteractable);
            host.ChooseDropdown("Day Dropdown", 15);

            host.PressButton("Age Done Button");
            host.RunUntilScene(GameScene.MainMenu);
            Assert.Equal("true", store.GetString(SaveKeys.MoreThan13));
            Assert.Equal(new[] { "SetAgeRestrictedUser(false)", "Initialize" }, Ads(host).Calls.Take(2));
            Assert.True(AdManager.instance!.isAdSdkInitialized);
        }

        for (int start = 0; start < 2; start++)
        {
            using var host = GameHost.Start(store, Services(2025, 6, 16));
            var panel = host.Find("Age Gate Panel");
            bool gateSeen = false;
            Assert.True(host.RunUntil(() =>
            {
                gateSeen |= panel.IsAlive && panel.ActiveInHierarchy;
                return GameScene.MainMenu.Is(host.ActiveScene);
            }, 10f));
            Assert.False(gateSeen);
            Assert.Equal(new[] { "SetAgeRestrictedUser(false)", "Initialize" }, Ads(host).Calls.Take(2));
        }
    }

    [Theory]
    // The day before the 18th birthday, the birthday itself, and the day after.
    [InlineData(15, 6, 2007, 2025, 6, 14, 17)]
    [InlineData(15, 6, 2007, 2025, 6, 15, 18)]
    [InlineData(15, 6, 2007, 2025, 6, 16, 18)]
    // Same month, a later day: not yet.
    [InlineData(16, 6, 2007, 2025, 6, 15, 17)]
    // A later month counts one year less whatever the day; an earlier month counts in full whatever the day.
    [InlineData(1, 7, 2007, 2025, 6, 30, 17)]
    [InlineData(31, 12, 2007, 2025, 1, 1, 17)]
    [InlineData(31, 5, 2007, 2025, 6, 1, 18)]
    [InlineData(1, 1, 2025, 2025, 6, 15, 0)]
    public void The_age_counts_whole_years_and_eighteen_is_the_limit(int day, int month, int year, int nowYear, int nowMonth, int nowDay,
        int age)
    {
        var store = new InMemoryKeyValueStore();
        using var host = GameHost.Start(store, Services(nowYear, nowMonth, nowDay));
        host.Step();
        ChooseBirthDate(host, day, month, year, nowYear);

        Assert.Equal(age, AdManager.instance!.CalculateAge());
        host.PressButton("Age Done Button");
        host.RunUntilScene(GameScene.MainMenu);

        bool adult = age >= 18;
        Assert.Equal(adult ? "true" : "false", store.GetString(SaveKeys.MoreThan13));
        Assert.Equal(!adult, Ads(host).AgeRestricted);
        Assert.Equal(new[] { $"SetAgeRestrictedUser({(adult ? "false" : "true")})", "Initialize" }, Ads(host).Calls.Take(2));
    }

    [Theory]
    [InlineData("true", false)]
    [InlineData("false", true)]
    public void A_returning_player_is_told_to_the_network_as_answered(string stored, bool restricted)
    {
        var store = new InMemoryKeyValueStore();
        store.SetString(SaveKeys.MoreThan13, stored);
        using var host = GameHost.Start(store);
        host.RunUntilScene(GameScene.MainMenu);

        Assert.Equal(restricted, Ads(host).AgeRestricted);
        Assert.True(Ads(host).IsInitialized);
        Assert.True(AdManager.instance!.isAdSdkInitialized);
        Assert.Contains($"LoadRewardedAd({BuildSettings.RewardedAdUnitId})", Ads(host).Calls);
    }

    [Theory]
    [InlineData("")]
    [InlineData("True")]
    [InlineData("yes")]
    public void A_stored_answer_that_is_neither_true_nor_false_loads_the_menu_without_starting_the_network(string stored)
    {
        var store = new InMemoryKeyValueStore();
        store.SetString(SaveKeys.MoreThan13, stored);
        using var host = GameHost.Start(store);
        var panel = host.Find("Age Gate Panel");
        host.Step();
        Assert.False(panel.ActiveInHierarchy);
        host.RunUntilScene(GameScene.MainMenu);
        host.RunFor(1f);

        Assert.Empty(Ads(host).Calls);
        Assert.False(AdManager.instance!.isAdSdkInitialized);
        Assert.Equal(stored, store.GetString(SaveKeys.MoreThan13));
    }
}
