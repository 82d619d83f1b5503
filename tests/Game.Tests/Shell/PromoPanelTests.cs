/*
 * Tests PromoAd in two settings: alone on a bare panel with numbered tiles, and inside the running
 * main menu with its real titles. Panel builds the bare scene, Slots runs the clock and reads
 * through Shown which tile is active, and the recording fakes hold what a press sent and opened.
 * Reading the slots moves the host's time on, so consecutive calls continue the same rotation.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Scenes;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Shell;

/// <summary>The cross-promotion panel: one tile at a time every 3 s, and what a tile's press sends and opens.</summary>
public sealed class PromoPanelTests
{
    private static HeadlessHost Panel(int tiles, bool panelActive = true) => new(new SceneList().Add("menu", _ =>
    {
        var panel = new SceneObject("Promo");
        var promo = panel.AddComponent<PromoAd>();
        for (int i = 0; i < tiles; i++)
        {
            promo.ads.Add(new SceneObject("Tile " + i, panel));
        }
        panel.SetActive(panelActive);
    }));

    private static PromoAd Promo(HeadlessHost host) => host.Find("Promo").GetComponent<PromoAd>()!;

    /// <summary>
    /// Drops the "Tile " prefix and joins whatever is active, so two tiles up at once would read
    /// "0+1" and match no expected value.
    /// </summary>
    private static string Shown(HeadlessHost host) =>
        string.Join("+", Promo(host).ads.Where(t => t.ActiveInHierarchy).Select(t => t.Name[5..]));

    /// <summary>The tiles on show in the middle of each 3-second slot.</summary>
    private static string[] Slots(HeadlessHost host, int slots)
    {
        var shown = new List<string>();
        // Half a slot in, so small errors in frame time cannot move a reading across a tile
        // change.
        host.RunFor(1.5f);
        for (int i = 0; i < slots; i++)
        {
            shown.Add(Shown(host));
            // Runs after the last reading too: asking for two slots leaves the clock at 1.5 + 2 *
            // 3 = 7.5 s.
            host.RunFor(PromoAd.SecondsPerTile);
        }
        return shown.ToArray();
    }

    /// <summary>
    /// A lone tile follows itself, and an empty list must run without failing.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "0", "1", "2", "0", "1" })]
    [InlineData(1, new[] { "0", "0", "0" })]
    [InlineData(0, new[] { "", "" })]
    public void The_tiles_take_turns_one_at_a_time_every_three_seconds(int tiles, string[] expected)
    {
        using var host = Panel(tiles);
        Assert.Equal(expected, Slots(host, expected.Length));
        Assert.Equal(1, ((RecordingAnalytics)host.Runtime.Services.Analytics).StartCount);
    }

    [Fact]
    public void The_rotation_starts_when_the_panel_first_shows_and_stops_for_good_when_it_is_hidden()
    {
        using var host = Panel(3, panelActive: false);
        host.RunFor(4f);
        Assert.Equal(0, ((RecordingAnalytics)host.Runtime.Services.Analytics).StartCount);

        host.Find("Promo").SetActive(true);
        Assert.Equal(new[] { "0", "1" }, Slots(host, 2));
        host.Find("Promo").SetActive(false);
        host.RunFor(1f);
        host.Find("Promo").SetActive(true);
        // Hidden while tile 2 was up (7.5 s in): it stays, and nothing turns any more.
        Assert.Equal(new[] { "2", "2" }, Slots(host, 2));
    }

    /// <summary>
    /// The number picks a promoted title, not one of the panel's tiles: 3 is sent although this
    /// panel has just tiles 0 to 2. Numbers outside the range send nothing and do not throw.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "Promo Pocket Patisserie Click")]
    [InlineData(3, "Promo Garden Groomer Click")]
    [InlineData(4, null)]
    public void Only_the_four_promoted_titles_have_a_click_event(int no, string? sent)
    {
        using var host = Panel(3);
        host.Step();
        Promo(host).linkdata(no);
        var events = ((RecordingAnalytics)host.Runtime.Services.Analytics).Events;
        Assert.Equal(sent == null ? Array.Empty<AnalyticsEvent>() : new[] { new AnalyticsEvent(sent) }, events);
    }

    [Fact]
    public void Each_tile_of_the_menu_reports_its_title_and_opens_its_link()
    {
        using var host = GameHost.StartReturning();
        host.RunUntilScene(GameScene.MainMenu);
        var analytics = (RecordingAnalytics)host.Runtime.Services.Analytics;
        var links = (RecordingLinkOpener)host.Runtime.Services.Links;
        var titles = BuildSettings.PromotedTitles;
        // Keeps the loop below from passing on an empty or very short list.
        Assert.True(titles.Count >= 3);

        analytics.Clear();
        for (int i = 0; i < titles.Count; i++)
        {
            // Tiles come up in title order, so each wait is one turn at most, plus half a second
            // of slack.
            Assert.True(host.RunUntil(() => host.Find("Promo Tile " + i).ActiveInHierarchy, PromoAd.SecondsPerTile + 0.5f));
            host.Step();
            host.PressButton("Promo Tile " + i);
        }
        // Back to the first tile after the last.
        Assert.True(host.RunUntil(() => host.Find("Promo Tile 0").ActiveInHierarchy, PromoAd.SecondsPerTile + 0.5f));

        Assert.Equal(titles.Select(t => new AnalyticsEvent(t.ClickEvent)), analytics.Events);
        Assert.Equal(titles.Select(t => t.Link), links.Opened);
        Assert.Empty(links.Refused);
    }
}
