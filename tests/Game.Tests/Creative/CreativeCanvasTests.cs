/*
 * Runs the creative scene headless and works its canvas by button name. A test presses, steps at
 * least a frame so that the press can take effect, and then reads the result from the session, the
 * canvas, the store or the recorded analytics. The session holds the machines in hand and the
 * machineUsing flag, while the canvas holds the machine buttons that grow and handles leaving the
 * scene. Tests that go home run on until the salon is the active scene.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Game.Creative;
using Chairside.Game.Shell;
using Chairside.Game.Tests.Play;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Creative;

/// <summary>Every button of the creative canvas, pressed as a player presses it.</summary>
public sealed class CreativeCanvasTests
{
    /// <summary>
    /// The order is a contract: the machine numbers in the cases below index this array, and the
    /// canvas's allMachine list is expected to follow the same order.
    /// </summary>
    private static SceneObject?[] Machines(CreativeManager s) =>
        new[] { s._currentTrimmer, s._currentRazor?.SceneObject, s._currentHairColor?.SceneObject, s._currentHairTransplant?.SceneObject,
            s._currentNoseTrimmer?.SceneObject };

    /// <summary>
    /// A null panel means that the machine has none, so both panels must end up closed.
    /// </summary>
    [Theory]
    [InlineData("Trimmer Button", 0, "Clipper Panel")]
    [InlineData("Razor Button", 1, null)]
    [InlineData("Colour Button", 2, "Colour Plate")]
    [InlineData("Transplant Button", 3, null)]
    [InlineData("Nose Button", 4, null)]
    public void A_machine_button_puts_that_machine_alone_in_hand_grows_and_opens_only_its_own_panel(string button, int machine,
        string? panel)
    {
        using var creative = CreativeHost.Start();
        // Open the other panel first: a machine button closes a panel that is not its own.
        creative.Host.PressButton(button == "Trimmer Button" ? "Colour Button" : "Trimmer Button");
        creative.Host.Step();

        creative.Host.PressButton(button);
        // Runs for 0.6 seconds, not a single step, so the button has time to grow past the 1.1
        // checked below.
        creative.Host.RunFor(0.6f);

        var inHand = Machines(creative.Session).Select(m => m!.ActiveSelf).ToArray();
        // For machine 2 the expected row is false, false, true, false, false, which checks the
        // chosen machine and the absence of the others at once.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == machine), inHand);
        foreach (var name in new[] { "Clipper Panel", "Colour Plate" })
        {
            Assert.Equal(name == panel, creative.Host.Find(name).ActiveSelf);
        }
        var grown = creative.Canvas.allMachine.Select(m => m.Transform.LocalScale.X > 1.1f).ToArray();
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == machine), grown);
    }

    [Fact]
    public void Unknown_machine_names_put_every_machine_away()
    {
        using var creative = CreativeHost.Start();
        // The first pass tells the most: the trimmer is in hand at the start and must be put away.
        // The later passes check that no other name brings a machine back.
        foreach (var name in new[] { "Trimmer", "colour", "" })
        {
            creative.Canvas.OnClickMachine(name);
            Assert.All(Machines(creative.Session), m => Assert.False(m!.ActiveSelf));
        }
    }

    /// <summary>
    /// The number in a button's name is not the head's index: guard 1 is head 0 and guard 3 is head
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("Guard 1 Button", 0)]
    [InlineData("Guard 3 Button", 1)]
    public void A_guard_button_puts_its_head_on_the_trimmer_in_hand_and_closes_the_panel(string button, int head)
    {
        using var creative = CreativeHost.Start();
        // Going by way of the razor means the trimmer has been put away and taken up again, so the
        // head must land on the one now in hand. The trimmer button also opens the panel that
        // holds the guards.
        creative.Host.PressButton("Razor Button");
        creative.Host.Step();
        creative.Host.PressButton("Trimmer Button");
        creative.Host.Step();

        creative.Host.PressButton(button);
        creative.Host.Step();

        Assert.Equal(head, TrimmerHeads.ActiveHead(creative.Session._currentTrimmer));
        Assert.True(creative.Session._currentTrimmer!.ActiveSelf);
        Assert.False(creative.Session._currentRazor!.SceneObject.ActiveSelf);
        Assert.False(creative.Host.Find("Clipper Panel").ActiveSelf);
    }

    [Fact]
    public void The_pause_panel_keeps_presses_off_the_tools_behind_it_and_continue_closes_it()
    {
        using var creative = CreativeHost.Start();
        var session = creative.Session;
        creative.Host.PressButton("Pause Button");
        creative.Host.Step();
        Assert.True(creative.Host.Find("Pause Panel").ActiveSelf);

        // Aims at the trimmer behind the open panel; machineUsing stays false because the panel
        // takes the press.
        creative.Host.PointerDownOn(session._currentTrimmer!.Name);
        creative.Host.Step();
        Assert.False(session.machineUsing);
        // The pointer must be let go first, or the later press on the trimmer would not be a new
        // one.
        creative.Host.PointerUp();
        creative.Host.Step();

        creative.Host.PressButton("Continue Button");
        creative.Host.Step();
        Assert.False(creative.Host.Find("Pause Panel").ActiveSelf);
        // The same press now reaches the trimmer, which shows that the panel, and not a bad aim,
        // stopped it before.
        creative.Host.PointerDownOn(session._currentTrimmer.Name);
        creative.Host.Step();
        Assert.True(session.machineUsing);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Home_goes_to_the_salon_and_ends_the_tutorial_without_an_event(bool tutorial, bool fromPause)
    {
        using var creative = CreativeHost.Start(tutorial: tutorial);
        if (fromPause)
        {
            creative.Host.PressButton("Pause Button");
            creative.Host.Step();
        }
        // The two home buttons are separate objects, one on the pause panel and one on the canvas
        // itself.
        creative.Host.PressButton(fromPause ? "Home Button" : "Creative Home Button");
        creative.Host.RunUntilScene(GameScene.Saloon);

        // Despite its name, the key holds 1 once the tutorial is over; CreativeHost.Start sets it
        // to 0 to begin one.
        Assert.Equal(1, creative.Store.GetInt(SaveKeys.TutorialNotFinished));
        Assert.DoesNotContain(creative.Analytics.Events, e => e.Name == AnalyticsEvents.TutorialDone);
    }

    [Fact]
    public void Home_from_the_snapshot_reports_the_tutorial_done_once()
    {
        using var creative = CreativeHost.Start(tutorial: true);
        // A running tutorial holds the snapshot button back, so this call frees it without playing
        // the earlier steps.
        creative.Session.EnableShareButton();
        creative.Host.PressButton("Snapshot Button");
        creative.Host.RunFor(1f);
        creative.Host.PressButton("Snapshot Home Button");
        creative.Host.Step();
        // A second press before the salon opens must not report it again.
        creative.Canvas.SSHome();
        creative.Host.RunUntilScene(GameScene.Saloon);

        Assert.Equal(1, creative.Store.GetInt(SaveKeys.TutorialNotFinished));
        Assert.Single(creative.Analytics.Events, e => e.Name == AnalyticsEvents.TutorialDone);
    }

    [Fact]
    public void Start_over_builds_the_creative_scene_afresh()
    {
        using var creative = CreativeHost.Start();
        // These are kept for comparison, because creative.Session looks up the current instance at
        // each call and gives the new session after the restart.
        var first = creative.Session;
        var character = creative.Character;
        creative.Host.PressButton("Pause Button");
        creative.Host.Step();
        creative.Host.PressButton("Restart Button");
        creative.Host.StepFrames(3);

        Assert.True(GameScene.CreativeMode.Is(creative.Host.ActiveScene));
        Assert.NotSame(first, creative.Session);
        // A new session alone is not enough: the old character must be destroyed, or two would sit
        // in the scene.
        Assert.False(character.IsAlive);
        Assert.False(creative.Host.Find("Pause Panel").ActiveSelf);
    }

    [Fact]
    public void A_second_canvas_in_the_scene_removes_itself()
    {
        using var creative = CreativeHost.Start();
        var first = creative.Canvas;
        var second = new SceneObject("Second Canvas").AddComponent<GameplayCanvas>();
        creative.Host.Step();

        // The newcomer's whole scene object goes, not just its component, and the static instance
        // still points at the first canvas.
        Assert.False(second.SceneObject.IsAlive);
        Assert.Same(first, GameplayCanvas.instance);
    }

    [Fact]
    public void Escape_pauses_and_closes_whichever_panel_is_on_top()
    {
        using var creative = CreativeHost.Start();
        var pause = creative.Host.Find("Pause Panel");
        creative.Host.Input.PressBack();
        creative.Host.Step();
        Assert.True(pause.ActiveSelf);

        // The same key does both jobs: with no panel open it pauses, and with the pause panel on
        // top it closes that panel.
        creative.Host.Input.PressBack();
        creative.Host.Step();
        Assert.False(pause.ActiveSelf);
    }
}
