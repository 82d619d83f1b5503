/*
 * Checks that a player who ignores the guard panel still starts with a usable trimmer, and that
 * the screen names the guard that is on. IntoPlay seeds the store to open a chosen level and
 * dismisses its preview; the tests then compare the trimmer's active head with the badge, the
 * marks on the guard buttons and the catalogue's offer. The hint tests follow the first-cut steps
 * in order, from opening the panel to holding the trimmer, and check that a stored first cut keeps
 * them hidden.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Storage;
using Chairside.Game.Content;
using Chairside.Game.Content.Levels;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Tools;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Tests.Play;

/// <summary>A player who knows nothing of guards: the level starts ready to be won, and the screen says which guard is on.</summary>
public class NewcomerTests
{
    /// <summary>The registered levels that offer the trimmer (the razor and colour introductions offer none).</summary>
    public static TheoryData<int> LevelsWithTheTrimmer()
    {
        // Theory data is gathered without a running game, so the content is registered into a
        // registry of its own.
        var registry = new ResourceRegistry();
        GameContent.Register(registry);
        var numbers = new TheoryData<int>();
        foreach (var recipe in LevelCatalog.All.Where(r => registry.Load<Level>(r.AssetName) != null && r.Tools.TrimmerGuards.Count > 0))
        {
            numbers.Add(recipe.Number);
        }
        return numbers;
    }

    /// <summary>
    /// Takes the level number counted from 1, while the store counts from 0: number 5 stores 4.
    /// OpenLevel copies that value into the completed count, so the selection has the level open to
    /// press. The caller disposes the host.
    /// </summary>
    private static HeadlessHost IntoPlay(int levelNumber)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, levelNumber - 1);
        var host = GameHost.OpenLevel(store);
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        return host;
    }

    [Theory]
    [MemberData(nameof(LevelsWithTheTrimmer))]
    public void Every_level_opens_with_a_guard_it_offers_and_marks_it_as_on(int number)
    {
        using var host = IntoPlay(number);
        var trimmer = GameManager.instance!._currentTrimmer!;
        int head = TrimmerHeads.ActiveHead(trimmer);
        // The cut length doubles as the guard's number: a length of 3 gives the badge "Guard 3"
        // and the button "Guard 3 Button".
        float guard = TrimmerHeads.CutLength(trimmer, head);
        var offered = LevelCatalog.All[number - 1].Tools.TrimmerGuards;

        Assert.Contains((int)guard, offered);
        Assert.True(trimmer.ActiveInHierarchy, "the trimmer is not at hand");
        Assert.Equal($"Guard {guard}", host.ReadLabel("Guard Badge Text"));
        Assert.True(host.Find("Guard Badge").ActiveInHierarchy);

        host.PressButton("Trimmer Button");
        var guardButton = host.Find($"Guard {guard} Button");
        Assert.True(guardButton.ActiveInHierarchy, "the guard that is on has no button to show it");
        // Goes through both buttons, so that a mark left on the guard that is off fails as surely
        // as one missing from the guard that is on.
        foreach (var name in new[] { "Guard 1 Button", "Guard 3 Button" })
        {
            var button = host.Find(name);
            bool on = button == guardButton;
            Assert.Equal(on, button.Transform.Find("Selected Mark")!.SceneObject.ActiveSelf);
            Assert.Equal(on ? Palette.Primary : Palette.SurfaceDark, button.GetComponent<Engine.UI.Image>()!.Color);
        }
    }

    [Fact]
    public void Choosing_the_other_guard_moves_the_mark_and_the_badge()
    {
        using var host = IntoPlay(1);
        var ui = GameManager.instance!.uiManager!;
        // The argument is the index of the head, not the guard number: 0 puts on guard 1 and 1
        // puts on guard 3.
        ui.ChangeClipper(0);
        host.Step();
        Assert.Equal("Guard 1", host.ReadLabel("Guard Badge Text"));
        Assert.True(host.Find("Guard 1 Button").Transform.Find("Selected Mark")!.SceneObject.ActiveSelf);
        Assert.False(host.Find("Guard 3 Button").Transform.Find("Selected Mark")!.SceneObject.ActiveSelf);
        ui.ChangeClipper(1);
        host.Step();
        Assert.Equal("Guard 3", host.ReadLabel("Guard Badge Text"));
        Assert.True(host.Find("Guard 3 Button").Transform.Find("Selected Mark")!.SceneObject.ActiveSelf);
        Assert.False(host.Find("Guard 1 Button").Transform.Find("Selected Mark")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_player_who_never_opens_the_guard_panel_can_still_win_the_first_level()
    {
        using var host = IntoPlay(1);
        // With the panel left shut, the player reads the cut length from the head already on and
        // sweeps just the strands whose layer is greater than it.
        new LevelPlayer(host).PlayToRequirementFromPlay(openGuardPanel: false);
        host.PressButton("Next Button");
        host.RunFor(1.1f);
        Assert.True(host.Find("Win Panel").ActiveInHierarchy);
    }

    [Fact]
    public void The_first_levels_hint_leads_from_the_trimmer_button_through_the_guard_to_the_trimmer()
    {
        using var host = IntoPlay(1);
        // Fetched once at the start, since the same component reports the current step through the
        // whole sequence.
        var hints = host.Find("Finger 1").GetComponent<FirstCutHints>()!;
        var openGuards = host.Find("Trimmer Button").Transform.Find("Open Guards Hint")!.SceneObject;
        var pickGuard = host.Find("Guard 3 Button").Transform.Find("Pick Guard Hint")!.SceneObject;
        var hold = host.Find("Hold Trimmer Hint");

        Assert.Equal(FirstCutStep.OpenGuards, hints.Current);
        Assert.True(openGuards.ActiveInHierarchy);
        Assert.False(hold.ActiveInHierarchy);
        AssertPointsAt(host, openGuards, "Trimmer Button");

        host.PressButton("Trimmer Button");
        host.Step();
        Assert.Equal(FirstCutStep.PickGuard, hints.Current);
        Assert.False(openGuards.ActiveInHierarchy);
        Assert.True(pickGuard.ActiveInHierarchy);
        // The hint leads to guard 3 alone; its counterpart on the guard 1 button must stay off.
        Assert.False(host.Find("Guard 1 Button").Transform.Find("Pick Guard Hint")!.SceneObject.ActiveSelf);
        AssertPointsAt(host, pickGuard, "Guard 3 Button");

        host.PressButton("Guard 3 Button");
        host.Step();
        Assert.Equal(FirstCutStep.Hold, hints.Current);
        Assert.False(pickGuard.ActiveInHierarchy);
        Assert.True(hold.ActiveInHierarchy);

        // Holding the trimmer is the last step: it puts away the first finger, which carries the
        // step component, and brings up the second.
        host.PointerDownOn("Blade Runner");
        host.StepFrames(2);
        Assert.False(host.Find("Finger 1").ActiveSelf);
        Assert.True(host.Find("Finger 2").ActiveSelf);
    }

    [Fact]
    public void The_hints_do_not_come_back_once_the_first_cut_is_done()
    {
        var store = new InMemoryKeyValueStore();
        // The key that the first completed cut stores, set beforehand to stand for a player who
        // has already made it.
        store.SetInt(SaveKeys.FingerTest, 1);
        var host = GameHost.OpenLevel(store);
        using var _h = host;
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        Assert.False(host.Find("Finger 1").ActiveInHierarchy);
        Assert.False(host.Find("Trimmer Button").Transform.Find("Open Guards Hint")!.SceneObject.ActiveInHierarchy);
        // Opening the panel is what would bring up the guard hint, so its absence is checked with
        // the panel open.
        host.PressButton("Trimmer Button");
        host.Step();
        Assert.False(host.Find("Guard 3 Button").Transform.Find("Pick Guard Hint")!.SceneObject.ActiveInHierarchy);
    }

    /// <summary>The hint's finger stands right above the element, pointing down at it (canvas units).</summary>
    private static void AssertPointsAt(HeadlessHost host, SceneObject hint, string target)
    {
        var finger = hint.Transform.Find("Finger Icon")!.SceneObject.GetComponent<Engine.UI.RectTransform>()!.Corners.Center;
        var button = host.Find(target).GetComponent<Engine.UI.RectTransform>()!.Corners.Center;
        // Canvas y grows upwards. For a button centred at (500, 200), the finger's centre must lie
        // between x 460 and 540 and between y 260 and 520.
        Assert.InRange(finger.X, button.X - 40f, button.X + 40f);
        Assert.InRange(finger.Y - button.Y, 60f, 320f);
    }
}
