/*
 * Runs the boot scene with a fixed date and an in-memory store to check the age gate from the
 * drop-downs to the calls the advertising network receives. The helpers choose entries by list
 * index, where entry 0 is the placeholder, so a month or day number is its own index and a year
 * goes through YearEntry. The answer is stored as text under MoreThan13 and decides on later
 * starts whether the network is restricted or left alone. Tests that need a given start seed that
 * key before the host is started.
 */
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
    /// <summary>
    /// The fixed date makes the ages and the first entry of the year list the same on whatever day
    /// the tests run.
    /// </summary>
    private static PlatformServices Services(int year, int month, int day) => FakeServices.Create(new FixedClock(year, month, day));

    /// <summary>
    /// The cast holds for hosts started on the fake services; another advertising service would
    /// make it throw.
    /// </summary>
    private static FakeAdvertising Ads(HeadlessHost host) => (FakeAdvertising)host.Runtime.Services.Advertising;

    // The year list runs from this year downwards, after its placeholder.
    private static int YearEntry(int year, int currentYear) => 1 + currentYear - year;

    /// <summary>
    /// The month goes first so that the day is picked from that month's list. The 29th of February
    /// can be chosen before the year, since the list offers 29 days until a year is known. In 2025
    /// the year 1990 is entry 1 + 2025 - 1990 = 36.
    /// </summary>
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
        // The block disposes this host before the later starts, while the store lives on outside
        // it, as saved data does across restarts.
        using (var host = GameHost.Start(store, Services(2025, 6, 15)))
        {
            // Three seconds without input show that the boot scene waits for an answer, and the
            // network must not be started meanwhile.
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
            // Going back to the placeholder takes the answer away, so the done button must be
            // disabled again.
            host.ChooseDropdown("Day Dropdown", 0);
            Assert.False(done.IsInteractable);
            host.ChooseDropdown("Day Dropdown", 15);

            host.PressButton("Age Done Button");
            host.RunUntilScene(GameScene.MainMenu);
            Assert.Equal("true", store.GetString(SaveKeys.MoreThan13));
            // The restriction must be told before the network is initialized. Just the first two
            // calls are compared, as others, such as ad loads, may follow.
            Assert.Equal(new[] { "SetAgeRestrictedUser(false)", "Initialize" }, Ads(host).Calls.Take(2));
            Assert.True(AdManager.instance!.isAdSdkInitialized);
        }

        // Two later starts are made, so that a first return which spoiled the stored answer would
        // show in the second.
        for (int start = 0; start < 2; start++)
        {
            using var host = GameHost.Start(store, Services(2025, 6, 16));
            var panel = host.Find("Age Gate Panel");
            bool gateSeen = false;
            Assert.True(host.RunUntil(() =>
            {
                // The flag keeps a sighting from any check made on the way, even if the gate
                // closes again. The panel may be gone once the scene changes, hence the test that
                // it is alive comes first.
                gateSeen |= panel.IsAlive && panel.ActiveInHierarchy;
                return GameScene.MainMenu.Is(host.ActiveScene);
            }, 10f));
            Assert.False(gateSeen);
            Assert.Equal(new[] { "SetAgeRestrictedUser(false)", "Initialize" }, Ads(host).Calls.Take(2));
        }
    }

    /// <summary>
    /// The columns are the birth day, month and year, then today's year, month and day, then the
    /// age. For 15 June 2007 the years differ by 18 in 2025, and one is taken off on 14 June
    /// because the birthday is still to come.
    /// </summary>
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

        // Despite the key's name the limit is 18: an age of 17 is stored as "false" and reported
        // as restricted.
        bool adult = age >= 18;
        Assert.Equal(adult ? "true" : "false", store.GetString(SaveKeys.MoreThan13));
        Assert.Equal(!adult, Ads(host).AgeRestricted);
        Assert.Equal(new[] { $"SetAgeRestrictedUser({(adult ? "false" : "true")})", "Initialize" }, Ads(host).Calls.Take(2));
    }

    /// <summary>
    /// The two columns are opposites, because "true" means old enough and so not restricted.
    /// </summary>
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
        // A returning player's start must also request a rewarded ad, without waiting for an offer
        // to be pressed.
        Assert.Contains($"LoadRewardedAd({BuildSettings.RewardedAdUnitId})", Ads(host).Calls);
    }

    /// <summary>
    /// The stored text is matched exactly, including case, so "True" does not count as "true".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("True")]
    [InlineData("yes")]
    public void A_stored_answer_that_is_neither_true_nor_false_loads_the_menu_without_starting_the_network(string stored)
    {
        var store = new InMemoryKeyValueStore();
        store.SetString(SaveKeys.MoreThan13, stored);
        using var host = GameHost.Start(store);
        // The panel is looked up before stepping, while the boot scene that holds it is still
        // loaded.
        var panel = host.Find("Age Gate Panel");
        host.Step();
        Assert.False(panel.ActiveInHierarchy);
        host.RunUntilScene(GameScene.MainMenu);
        // The extra second would reveal a network start that comes only after the menu has loaded.
        host.RunFor(1f);

        Assert.Empty(Ads(host).Calls);
        Assert.False(AdManager.instance!.isAdSdkInitialized);
        // An unreadable answer is left in the store as it was, neither corrected nor removed.
        Assert.Equal(stored, store.GetString(SaveKeys.MoreThan13));
    }

    private static Dropdown List(HeadlessHost host, string name) => host.Find(name).GetComponent<Dropdown>()!;

    /// <summary>Chooses the month and the year that are given (0 leaves that list as it is).</summary>
    private static void ChooseMonthAndYear(HeadlessHost host, int month, int year, int currentYear)
    {
        if (month > 0)
        {
            host.ChooseDropdown("Month Dropdown", month);
        }
        if (year > 0)
        {
            host.ChooseDropdown("Year Dropdown", YearEntry(year, currentYear));
        }
    }

    /// <summary>
    /// February has 29 days in 2024 and in 2000, which divides by 400, but 28 in 1941. Without a
    /// year it offers 29, as the year might be a leap year, and without a month the list runs to
    /// 31.
    /// </summary>
    [Theory]
    // Month, year (0 = not chosen yet), the days offered.
    [InlineData(0, 0, 31)]
    [InlineData(1, 2023, 31)]
    [InlineData(2, 2023, 28)]
    [InlineData(2, 2024, 29)]
    [InlineData(2, 2000, 29)]
    [InlineData(2, 1941, 28)]
    [InlineData(2, 0, 29)]
    [InlineData(4, 2023, 30)]
    [InlineData(6, 0, 30)]
    [InlineData(9, 1990, 30)]
    [InlineData(11, 2001, 30)]
    [InlineData(12, 2001, 31)]
    public void The_day_list_offers_only_the_days_of_the_chosen_month(int month, int year, int days)
    {
        using var host = GameHost.Start(services: Services(2025, 6, 15));
        host.Step();
        ChooseMonthAndYear(host, month, year, 2025);

        var day = List(host, "Day Dropdown");
        // Entry 0 is the placeholder, so the days start at entry 1 and the last one has the index
        // of its own number.
        Assert.Equal("Day", day.Options[0]);
        Assert.Equal(Enumerable.Range(1, days).Select(d => d.ToString(System.Globalization.CultureInfo.InvariantCulture)), day.Options.Skip(1));
        // With 28 days the list has 29 entries, 0 to 28, so choosing 29 is one past the end and
        // must throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.ChooseDropdown("Day Dropdown", days + 1));
    }

    /// <summary>
    /// The columns are the first date, then the new month and year with 0 for unchanged, then the
    /// day shown. For 31 January 2007 a change to February gives 28, as 2007 is no leap year, while
    /// the 15th exists in both months and stays.
    /// </summary>
    [Theory]
    // A date chosen, then a month or year that lacks its day: the day becomes that month's last, and the age follows it.
    [InlineData(31, 1, 2007, 2, 0, 28)]
    [InlineData(29, 2, 2004, 0, 2005, 28)]
    [InlineData(31, 3, 2007, 4, 0, 30)]
    [InlineData(30, 1, 2007, 2, 0, 28)]
    [InlineData(15, 1, 2007, 2, 0, 15)]
    public void A_month_or_year_without_the_chosen_day_moves_the_day_to_its_last(int day, int month, int year, int newMonth, int newYear,
        int shownDay)
    {
        using var host = GameHost.Start(services: Services(2025, 2, 28));
        host.Step();
        ChooseBirthDate(host, day, month, year, 2025);
        ChooseMonthAndYear(host, newMonth, newYear, 2025);

        var list = List(host, "Day Dropdown");
        // The list's value is an index that equals the day number, and the visible label must have
        // followed it.
        Assert.Equal(shownDay, list.Value);
        Assert.Equal(shownDay.ToString(System.Globalization.CultureInfo.InvariantCulture), host.ReadLabel("Day Dropdown"));
        Assert.True(host.Find("Age Done Button").GetComponent<Button>()!.IsInteractable);
        // From 31 March 2007 a change to April gives 30 April, still to come on 28 February 2025,
        // so the age is 18 - 1 = 17. Moved to 28 February 2007 the birthday is today and the age
        // is 18.
        int birthYear = newYear > 0 ? newYear : year;
        int birthMonth = newMonth > 0 ? newMonth : month;
        // On 28 February 2025: a birthday on or before it has come this year.
        Assert.Equal(2025 - birthYear - (birthMonth > 2 ? 1 : 0), AdManager.instance!.CalculateAge());
    }

    [Fact]
    public void The_year_list_opens_around_a_common_answer_and_keeps_the_year_the_player_picks()
    {
        var store = new InMemoryKeyValueStore();
        using var host = GameHost.Start(store, Services(2025, 6, 15));
        host.Step();
        host.OpenDropdown("Year Dropdown");

        var year = List(host, "Year Dropdown");
        var viewport = year.ListView!.Viewport;
        // Only rows lying wholly inside the viewport are read, so a row cut off at an edge does
        // not widen the range of years.
        var shown = year.ListItems.Where(r => viewport.Encloses(RectTransform.Of(r).Corners.Bounds))
            .Select(r => int.Parse(r.GetComponentInChildren<Label>()!.Text, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.NotEmpty(shown);
        // The visible years must mean ages of 24 to 32, and 1997, which gives 28, must be among
        // them.
        Assert.All(shown, y => Assert.InRange(2025 - y, 24, 32));
        Assert.Contains(1997, shown);
        // Opening the list scrolls it but chooses nothing: the value is still the placeholder.
        Assert.Equal(0, year.Value);

        // 2010 lies outside the years shown at opening. Born on 1 January 2010, the player is 15
        // in June 2025, which proves that the picked year counts and not the opening position.
        host.ChooseDropdown("Year Dropdown", YearEntry(2010, 2025));
        host.ChooseDropdown("Month Dropdown", 1);
        host.ChooseDropdown("Day Dropdown", 1);
        Assert.Equal(15, AdManager.instance!.CalculateAge());
        host.PressButton("Age Done Button");
        host.RunUntilScene(GameScene.MainMenu);
        Assert.Equal("false", store.GetString(SaveKeys.MoreThan13));
    }

    [Theory]
    [InlineData("Month Dropdown")]
    [InlineData("Day Dropdown")]
    [InlineData("Year Dropdown")]
    public void An_open_list_stays_on_the_screen_clear_of_the_done_button_and_the_back_key_closes_only_it(string name)
    {
        using var host = GameHost.Start(services: Services(2025, 6, 15));
        host.Step();
        host.OpenDropdown(name);

        var list = List(host, name);
        string prefix = name.Replace(" Dropdown", "", StringComparison.Ordinal) + " Dropdown";
        // The list's frame is measured by its shadow object, which is named after the drop-down,
        // as in "Month Dropdown Shadow".
        var frame = RectTransform.Of(host.Find(prefix + " Shadow")).CanvasRect;
        var done = RectTransform.Of(host.Find("Age Done Button")).CanvasRect;
        Assert.True(new UiRect(0f, 0f, Canvas.ReferenceWidth, Canvas.ReferenceHeight).Encloses(frame), $"{name}'s list {frame} leaves the screen");
        Assert.False(frame.Overlaps(done), $"{name}'s list {frame} covers the done button {done}");
        Assert.True(list.ListView!.Viewport.Height >= 4 * list.ItemHeight, "the list shows too few rows to read");

        // One press of the back key must close the list and go no further: the gate stays up and
        // the boot scene stays active.
        host.Input.PressBack();
        host.Step();
        Assert.False(list.IsOpen);
        Assert.True(host.Find("Age Gate Panel").ActiveInHierarchy);
        Assert.Equal(GameScene.Boot.Name, host.ActiveScene.Name);
    }
}
