/*
 * Follows the first-visit tutorial from outside by two lists: the prompts on show and the buttons
 * held back. Pressing the trimmer or the razor in its step starts a clock on the session, and
 * after CreativeManager.StepSeconds the step ends: its key is stored as 1, the machine is put away
 * and the next prompts appear. The clocks' flags and counters are open on the session, so a test
 * can set them by hand. With the tutorial over, the same calls must change nothing, apart from the
 * closing box.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.Creative;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Creative;

/// <summary>The first-visit tutorial, steps 0 to 10, reached by setting its key as a first visit has it.</summary>
public sealed class CreativeTutorialTests
{
    /// <summary>
    /// Shown filters this array, so expected lists must follow the order here, whatever order the
    /// prompts appeared in.
    /// </summary>
    private static readonly string[] Prompts =
    {
        "Trimmer Hand Sign", "First Box", "Second Box", "Third Box", "Third Hand Sign", "Razor Hand Sign", "Fourth Box", "Fifth Box",
        "Fifth Hand Sign", "Snapshot Hand Sign", "Last Tutorial Box",
    };

    private static string[] Shown(CreativeHost creative) => Prompts.Where(p => creative.Host.Find(p).ActiveSelf).ToArray();

    /// <summary>
    /// Held means visible or not, but not interactable. Results follow the order of this list.
    /// </summary>
    private static string[] Held(CreativeHost creative) =>
        new[] { "Trimmer Button", "Razor Button", "Colour Button", "Transplant Button", "Nose Button", "Snapshot Button", "Pause Button" }
            .Where(b => !creative.Host.Find(b).GetComponent<Button>()!.Interactable).ToArray();

    /// <summary>
    /// A frame passes between press and release, so the game sees them as two events.
    /// </summary>
    private static void Press(CreativeHost creative, SceneObject tool)
    {
        creative.Host.PointerDownOn(tool.Name);
        creative.Host.Step();
        creative.Host.PointerUp();
        creative.Host.Step();
    }

    [Fact]
    public void A_first_visit_walks_from_the_trimmer_through_the_razor_to_the_snapshot()
    {
        using var creative = CreativeHost.Start(tutorial: true);
        var session = creative.Session;
        var host = creative.Host;
        Assert.Equal(new[] { "Trimmer Hand Sign", "First Box" }, Shown(creative));
        // Only the trimmer and pause buttons can be used at first, which steers the player to the
        // trimmer.
        Assert.Equal(new[] { "Razor Button", "Colour Button", "Transplant Button", "Nose Button", "Snapshot Button" }, Held(creative));

        host.PressButton("Trimmer Button");
        host.Step();
        Assert.Equal(new[] { "Second Box" }, Shown(creative));

        host.PressButton("Guard 3 Button");
        host.Step();
        Assert.Equal(new[] { "Third Box", "Third Hand Sign" }, Shown(creative));

        // Pressed once and let go at once: the step still ends twenty seconds on.
        Press(creative, session._currentTrimmer!);
        Assert.Empty(Shown(creative));
        Assert.True(session.tutorialTrimmerTimeCount);
        // One second short of the limit the key must still read 0; the further 1.2 seconds then
        // goes past it with a little to spare for frame steps.
        host.RunFor(CreativeManager.StepSeconds - 1f);
        Assert.Equal(0, creative.Store.GetInt(SaveKeys.TrimmerTutorialFinish));
        host.RunFor(1.2f);
        Assert.Equal(1, creative.Store.GetInt(SaveKeys.TrimmerTutorialFinish));
        Assert.False(session._currentTrimmer!.ActiveSelf);
        Assert.False(session.machineUsing);
        Assert.Equal(new[] { "Razor Hand Sign", "Fourth Box" }, Shown(creative));
        // The trimmer and razor buttons have changed places: the finished machine is held and the
        // next one freed.
        Assert.Equal(new[] { "Trimmer Button", "Colour Button", "Transplant Button", "Nose Button", "Snapshot Button" }, Held(creative));

        host.PressButton("Razor Button");
        host.Step();
        Assert.Equal(new[] { "Fifth Box", "Fifth Hand Sign" }, Shown(creative));

        Press(creative, session._currentRazor!.SceneObject);
        Assert.Empty(Shown(creative));
        host.RunFor(CreativeManager.StepSeconds + 0.2f);
        Assert.Equal(1, creative.Store.GetInt(SaveKeys.RazorTutorialFinish));
        Assert.False(session._currentRazor.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "Snapshot Hand Sign" }, Shown(creative));
        // From here the hold is reversed: the machine and snapshot buttons are free again and
        // pause is the one held.
        Assert.Equal(new[] { "Pause Button" }, Held(creative));

        host.PressButton("Snapshot Button");
        host.Step();
        // Contains is used because this checks for the closing box alone, not for which other
        // prompts are still up.
        Assert.Contains("Last Tutorial Box", Shown(creative));
    }

    [Fact]
    public void With_the_tutorial_over_no_prompt_shows_no_button_is_held_and_a_press_starts_no_clock()
    {
        using var creative = CreativeHost.Start(tutorial: false);
        Assert.Empty(Shown(creative));
        Assert.Empty(Held(creative));

        Press(creative, creative.Session._currentTrimmer!);
        // These are called directly, as no button leads to them here; each has to notice that the
        // tutorial is over and do nothing.
        creative.Session.ClipperTutorial();
        creative.Session.RazorTutorialStart();
        creative.Session.EnableShareButton();

        Assert.False(creative.Session.tutorialTrimmerTimeCount);
        Assert.Empty(Shown(creative));
        Assert.Empty(Held(creative));
        Assert.Contains(creative.Ads.Banners.Values, b => b.Visible);

        // The closing box alone shows whether or not the tutorial runs.
        creative.Session.EnableLastTutorialBox();
        Assert.Equal(new[] { "Last Tutorial Box" }, Shown(creative));
    }

    [Fact]
    public void A_trimmer_press_after_its_step_ends_the_step_again_on_the_next_frame()
    {
        using var creative = CreativeHost.Start(tutorial: true);
        var session = creative.Session;
        // The trimmer button and guard steps are skipped: pressing the machine is enough to start
        // its clock.
        Press(creative, session._currentTrimmer!);
        creative.Host.RunFor(CreativeManager.StepSeconds + 0.1f);
        creative.Host.PressButton("Razor Button");
        creative.Host.Step();
        // The ended step put the trimmer away, so it is switched on by hand to let a second ending
        // show.
        session._currentTrimmer!.SetActive(true);

        // A single frame follows, so the step can only end again if this call does not begin a
        // fresh twenty-second wait.
        session.OnTrimmerTutorialDrag();
        creative.Host.Step();

        Assert.False(session._currentTrimmer.ActiveSelf);
        // The ending also puts away the razor, although it had been taken in hand since.
        Assert.False(session._currentRazor!.SceneObject.ActiveSelf);
        // The filter leaves other prompts out of the comparison; only the razor step's pair has to
        // be on show.
        Assert.Equal(new[] { "Razor Hand Sign", "Fourth Box" }, Shown(creative).Where(p => p is "Razor Hand Sign" or "Fourth Box"));
    }

    [Fact]
    public void A_frame_that_ends_both_clocks_ends_the_trimmer_step_then_the_razor_step()
    {
        using var creative = CreativeHost.Start(tutorial: true);
        var session = creative.Session;
        // Both clocks are set running 0.01 seconds short of their limit, so the next frame carries
        // both past it; at thirty frames a second a frame lasts about 0.033.
        session.tutorialTrimmerTimeCount = true;
        session.tutorialRazorTimeCount = true;
        session.tutorialTrimmerTimeCounter = CreativeManager.StepSeconds - 0.01f;
        session.tutorialRazorTimeCounter = CreativeManager.StepSeconds - 0.01f;

        creative.Host.Step();

        Assert.Equal(1, creative.Store.GetInt(SaveKeys.TrimmerTutorialFinish));
        Assert.Equal(1, creative.Store.GetInt(SaveKeys.RazorTutorialFinish));
        // The razor's ending came last: the snapshot is next and only the pause button is held.
        Assert.Contains("Snapshot Hand Sign", Shown(creative));
        Assert.Equal(new[] { "Pause Button" }, Held(creative));
    }
}
