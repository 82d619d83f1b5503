/*
 * Opens the salon's selection panel in a headless host and checks what it unlocks, marks, stores
 * and loads. A test seeds an in-memory store first, then OpenSelection starts the salon on that
 * store and presses Play, and the test reads the buttons, the store and the active scene. Button
 * numbers start at 1 while stored levels and characters start at 0, so button n stands for index n
 * - 1. Refusals are tested by calling SelectionCanvas directly, because a locked button can't be
 * pressed.
 */
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Salon;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;

namespace Chairside.Game.Tests.Salon;

/// <summary>The level and mode selection behind the salon's Play button.</summary>
public sealed class SelectionTests
{
    /// <summary>
    /// The number of level buttons expected, and also the point where a stored level wraps round:
    /// 25 leaves 5 after 20, which is button 6.
    /// </summary>
    private const int Levels = 20;

    private static HeadlessHost OpenSelection(InMemoryKeyValueStore store)
    {
        var host = SalonHost.Open(store);
        host.Press("Play Button");
        return host;
    }

    /// <summary>
    /// Both signs must agree for a button to count as unlocked: it takes input and its lock is
    /// hidden. If just one of them holds, the button counts as locked.
    /// </summary>
    private static bool Unlocked(HeadlessHost host, int number) =>
        host.Find($"Level Button {number}").GetComponent<Button>()!.Interactable && !host.Find($"Level Button {number}").FindChild("Lock")!.ActiveSelf;

    /// <summary>
    /// Single throws when no button or more than one carries the mark, so this also proves that the
    /// mark is unique.
    /// </summary>
    private static int NextMarked(HeadlessHost host) =>
        Enumerable.Range(1, Levels).Single(n => host.Find($"Level Button {n}").FindChild("Next Mark")!.ActiveSelf);

    /// <summary>
    /// The furthest level is an index, so 14 unlocks indexes 0 to 14, which is 15 buttons, and 25
    /// stops at the 20 that exist. The mark is the stored level plus one. A furthest level of -3
    /// unlocks nothing, and -1 in the last column means that no button may be marked.
    /// </summary>
    public static TheoryData<int?, int?, int, int> Progress => new()
    {
        // Stored furthest level and level to play (null: absent); buttons unlocked; the button marked next.
        { null, null, 1, 1 },
        { 2, 1, 3, 2 },
        { 2, 2, 3, 3 },
        { 14, 14, 15, 15 },
        // Past the last level the campaign goes on from the first one again.
        { 25, 25, 20, 6 },
        { -3, 0, 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_selection_unlocks_the_levels_reached_marks_the_next_one_and_scrolls_it_into_view(int? furthest, int? next, int unlocked,
        int marked)
    {
        var store = new InMemoryKeyValueStore();
        // A null leaves the key unwritten, so the first row tests a store without progress and not
        // one holding zeros.
        if (furthest is { } f)
        {
            store.SetInt(SaveKeys.LevelCompleted, f);
        }
        if (next is { } n)
        {
            store.SetInt(SaveKeys.Level, n);
        }
        using var host = OpenSelection(store);

        // The search goes on to 40 and includes inactive objects, so surplus or hidden buttons
        // beyond the twentieth would be counted too.
        Assert.Equal(Levels, Enumerable.Range(1, 40).Count(i => host.Runtime.FindObjectIncludingInactive($"Level Button {i}") != null));
        Assert.Equal(Enumerable.Range(1, Levels).Select(i => i <= unlocked), Enumerable.Range(1, Levels).Select(i => Unlocked(host, i)));
        // Opening the selection must leave the stored progress as it was; an absent key reads as
        // 0.
        Assert.Equal(furthest ?? 0, store.GetInt(SaveKeys.LevelCompleted));
        Assert.Equal(next ?? 0, store.GetInt(SaveKeys.Level));
        if (marked < 0)
        {
            Assert.DoesNotContain(Enumerable.Range(1, Levels), i => host.Find($"Level Button {i}").FindChild("Next Mark")!.ActiveSelf);
            return;
        }
        Assert.Equal(marked, NextMarked(host));
        // In view: a tap on it reaches it.
        host.PressButton($"Level Button {marked}");
        host.RunUntilScene(GameScene.Level);
        // Playing button 2 stores 1. With 25 stored, pressing the marked button 6 keeps 25 in the
        // store and does not put the campaign back to 5.
        Assert.Equal(next is { } played && played >= Levels ? played : marked - 1, store.GetInt(SaveKeys.Level));
    }

    [Fact]
    public void A_locked_level_button_cannot_be_pressed_and_the_wheel_scrolls_to_the_last_level()
    {
        var store = new InMemoryKeyValueStore();
        using var host = OpenSelection(store);
        // With an empty store just the first level is unlocked, so button 2 is the nearest locked
        // one.
        Assert.Throws<InvalidOperationException>(() => host.PressButton("Level Button 2"));
        var view = host.Find("Level View").GetComponent<ScrollView>()!;
        var last = RectTransform.Of(host.Find($"Level Button {Levels}"));
        // The last button has to start out of view, or the check after scrolling would prove
        // nothing.
        Assert.False(view.Viewport.Encloses(last.Corners.Bounds));
        // The pointer is put over the list before the wheel turns, and a frame is stepped after
        // each notch so that it is handled on its own.
        host.PointerMove(host.ScreenPointOfUi("Level View"));
        for (int i = 0; i < 20; i++)
        {
            host.Input.Scroll(-1f);
            host.Step();
        }
        Assert.True(view.Viewport.Encloses(last.Corners.Bounds));
    }

    [Fact]
    public void Playing_a_level_stores_it_says_so_and_loads_the_level()
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.LevelCompleted, 4);
        store.SetInt(SaveKeys.Level, 4);
        store.SetInt(SaveKeys.FirstPop, 1);
        using var host = OpenSelection(store);
        // Level 4 is stored, so button 2 replays an earlier level and moves the stored level back
        // to 1.
        host.PressButton("Level Button 2");
        Assert.Equal(1, store.GetInt(SaveKeys.Level));
        Assert.Contains(((RecordingAnalytics)host.Runtime.Services.Analytics).Events, e => e.Name == AnalyticsEvents.CampaignModePlaying);
        host.RunUntilScene(GameScene.Level);
        host.RunFor(1.2f);
        Assert.Equal(1, GameManager.instance!.currentLevel);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void A_character_button_stores_the_character_says_so_and_loads_the_creative_mode(int button, int character)
    {
        var store = new InMemoryKeyValueStore();
        using var host = OpenSelection(store);
        host.PressButton($"Character Button {button}");
        Assert.Equal(character, store.GetInt(SaveKeys.CreativeMode));
        var names = ((RecordingAnalytics)host.Runtime.Services.Analytics).Events.Select(e => e.Name).ToList();
        // Events before the mode event are skipped; the character event must then follow directly,
        // so both presence and order are checked.
        Assert.Equal(new[] { AnalyticsEvents.CreativeModePlaying, "Creative Mode : " + character },
            names.SkipWhile(n => n != AnalyticsEvents.CreativeModePlaying).Take(2));
        host.RunUntilScene(GameScene.CreativeMode);
    }

    /// <summary>
    /// With 2 as the furthest level, indexes 0 to 2 are open. The rows are one below the first, the
    /// first locked, the last button's index and one past it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(19)]
    [InlineData(20)]
    public void A_level_not_unlocked_or_not_there_is_refused(int levelIndex)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.LevelCompleted, 2);
        store.SetInt(SaveKeys.Level, 2);
        using var host = OpenSelection(store);
        host.Find("Selection Panel").GetComponent<SelectionCanvas>()!.GOTOPLAY(levelIndex);
        // A second of running gives a wrongly accepted level time to load and show up in the
        // active scene.
        host.RunFor(1f);
        Assert.Equal(2, store.GetInt(SaveKeys.Level));
        Assert.Equal(GameScene.Saloon.Name, host.ActiveScene.Name);
    }

    /// <summary>
    /// The characters are 0 to 2, so these are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Only_the_three_characters_are_offered(int character)
    {
        var store = new InMemoryKeyValueStore();
        using var host = OpenSelection(store);
        host.Find("Selection Panel").GetComponent<SelectionCanvas>()!.GoCreativeMode(character);
        host.RunFor(1f);
        // The key itself is checked, because reading an absent key gives 0, which is also the
        // first character.
        Assert.False(store.HasKey(SaveKeys.CreativeMode));
        Assert.Equal(GameScene.Saloon.Name, host.ActiveScene.Name);
    }

    [Fact]
    public void The_close_button_closes_the_selection()
    {
        using var host = OpenSelection(new InMemoryKeyValueStore());
        host.Press("Selection Close Button");
        Assert.False(host.Shown("Selection Panel"));
        Assert.True(host.Shown("Play Button"));
    }
}
