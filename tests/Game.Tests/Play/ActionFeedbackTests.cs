/*
 * Plays a level without a screen and checks that each action is answered by the right object,
 * text, colour or fill. LevelInPlay.Start brings the game into the level, after which tests either
 * act through the pointer or set GameManager's cut counts directly. Counts set by hand need
 * CalculateProgress, and then a frame, before the labels can be read. GameManager.instance is
 * replaced by a restart, so a reference taken earlier belongs to the old session.
 */
using System.Numerics;
using Chairside.Engine.Collision;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Rendering;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Shell.Widgets;
using Chairside.Game.Tools;
using static Chairside.Game.Scenes.Kit.Theme;

namespace Chairside.Game.Tests.Play;

/// <summary>Every action in the level answers on screen: wrong cuts, locked tools, the held restart, the result panels.</summary>
public class ActionFeedbackTests
{
    [Fact]
    public void A_wrong_cut_flashes_red_on_its_spot_and_the_progress_number_drops_in_red()
    {
        using var host = LevelInPlay.Start();
        var game = GameManager.instance!;
        LevelInPlay.RunTrimmer(host);
        // Just over a half: one wrong cut takes the shown number from 51 down to 50.
        game.currentCorrectCut = game.totalCorrectCut * 0.505f + GameManager.WrongCutPenalty / 2f;
        // The shown number is rounded to the nearest whole. Half a penalty above 50.5 reads 51;
        // losing one full penalty lands half a penalty below 50.5 and reads 50.
        game.CalculateProgress();
        host.Step();
        Assert.Equal("51", host.ReadLabel("Progress Text"));

        var strand = LevelInPlay.CutWrongly(host);
        host.Step();

        var flash = host.Find("Wrong Cut Flash");
        Assert.True(flash.ActiveInHierarchy, "no flash on a wrong cut");
        // The strand lies in the world and the flash on the canvas, so the position goes through
        // screen pixels to canvas units before the two are compared. Two units of distance are
        // allowed.
        var spot = Camera.Main!.WorldToScreenPoint(strand.Transform.Position);
        var spotOnCanvas = host.Runtime.Ui.ScreenToCanvas(new Vector2(spot.X, spot.Y));
        Assert.True(Vector2.Distance(spotOnCanvas, flash.GetComponent<RectTransform>()!.Corners.Center) < 2f, "the flash is not on the cut");
        Assert.Equal("50", host.ReadLabel("Progress Text"));
        var number = host.Find("Progress Text").GetComponent<Label>()!;
        // Judges red by its channels and not by one exact colour, so a change of shade within
        // these limits still passes.
        Assert.True(number.Color.R > 0.8f && number.Color.G < 0.5f, $"the progress number is not red after a drop ({number.Color})");

        // Once the feedback time is over, both the flash and the red must be gone without any
        // further action.
        host.RunFor(WrongCutFeedback.Seconds + 0.1f);
        Assert.False(flash.ActiveInHierarchy, "the flash stays");
        Assert.Equal(Palette.OnPrimary, number.Color);
    }

    [Fact]
    public void A_right_cut_neither_flashes_nor_reddens_the_number()
    {
        using var host = LevelInPlay.Start();
        LevelInPlay.RunTrimmer(host);
        var game = GameManager.instance!;
        // Raises the progress directly in place of a cut, then gives the display two frames in
        // which it could react wrongly.
        game.IncreaseProgress(5);
        host.StepFrames(2);
        Assert.False(host.Find("Wrong Cut Flash").ActiveInHierarchy);
        Assert.Equal(Palette.OnPrimary, host.Find("Progress Text").GetComponent<Label>()!.Color);
    }

    /// <summary>
    /// Pairs each tool button with whether the first level locks it; only the trimmer is open.
    /// </summary>
    public static TheoryData<string, bool> FirstLevelTools => new()
    {
        { "Trimmer Button", false },
        { "Razor Button", true },
        { "Colour Button", true },
        { "Transplant Button", true },
        { "Nose Button", true },
    };

    [Theory]
    [MemberData(nameof(FirstLevelTools))]
    public void A_tool_the_level_does_not_offer_looks_locked_and_says_so_when_pressed(string button, bool locked)
    {
        using var host = LevelInPlay.Start();
        var face = host.Find(button);
        Assert.Equal(locked, face.Transform.Find("Lock Mark")!.SceneObject.ActiveSelf);
        // A locked tool keeps its icon but dims it to 0.35 opacity.
        Assert.Equal(locked ? 0.35f : 1f, face.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!.Alpha, 3);

        // Taps the screen position, so the press takes the same route for locked and open tools.
        host.Tap(host.ScreenPointOfUi(button));
        var notice = host.Find("Hud Notice");
        Assert.Equal(locked, notice.ActiveInHierarchy);
        if (locked)
        {
            // The notice writes the tool's name in lower case and Contains is case-sensitive, so
            // the button's label is lowered first.
            string tool = host.ReadLabel(button).ToLowerInvariant();
            Assert.Contains(tool, host.ReadLabel("Hud Notice Text"));
            Assert.Contains("locked", host.ReadLabel("Hud Notice Text"));
            host.RunFor(HudNotice.Seconds + 0.1f);
            Assert.False(notice.ActiveInHierarchy, "the notice stays");
        }
    }

    [Fact]
    public void Holding_restart_fills_its_ring_and_restarts_when_full()
    {
        using var host = LevelInPlay.Start();
        var ring = host.Find("Hold Restart Ring");
        var fill = ring.GetComponent<Image>()!;
        Assert.False(ring.ActiveInHierarchy);
        // Kept for the comparison at the end: a restart shows itself by a different GameManager
        // instance.
        var session = GameManager.instance;

        host.PointerDown(host.ScreenPointOfUi("Hold Restart Button"));
        host.RunFor(0.5f);
        Assert.True(ring.ActiveInHierarchy, "no ring while held");
        // The ring fills evenly over about a second: near 0.5 after half a second, near 0.8 after
        // 0.8 s. The last wait brings the hold to 1.1 s, past full, before the pointer is
        // released.
        Assert.InRange(fill.FillAmount, 0.4f, 0.6f);
        host.RunFor(0.3f);
        Assert.InRange(fill.FillAmount, 0.7f, 0.9f);

        host.RunFor(0.3f);
        host.PointerUp();
        host.StepFrames(2);
        Assert.NotSame(session, GameManager.instance);
    }

    [Fact]
    public void The_loss_panel_shows_the_share_reached_against_the_share_needed()
    {
        using var host = LevelInPlay.Start();
        var game = GameManager.instance!;
        // Sets the share to 42 percent by hand, a value the panel's text and its bar must both
        // repeat.
        game.currentCorrectCut = game.totalCorrectCut * 0.42f;
        game.CalculateProgress();
        // Switched on by hand so that the level can be ended with a share too low to win.
        game.nextButton!.SetActive(true);
        host.Step();
        host.PressButton("Next Button");
        host.RunFor(1.2f);

        Assert.True(host.Find("Loss Main Panel").ActiveInHierarchy);
        string required = Engine.Maths.MathX.FormatNumber(game.expectedProgress);
        Assert.Equal($"42 % of {required} % needed", host.ReadLabel("Loss Share Text"));
        var mark = host.Find("Loss Required Mark").GetComponent<RectTransform>()!;
        var bar = host.Find("Loss Accuracy Bar").GetComponent<RectTransform>()!;
        // Turns the mark's centre into a fraction of the bar's width, measured from its left edge.
        // expectedProgress is a percentage, so a requirement of 60 would belong at 0.6.
        float markAt = (mark.Corners.Center.X - bar.Corners.Bounds.X) / bar.Corners.Bounds.Width;
        Assert.Equal(game.expectedProgress / 100f, markAt, 2);
        Assert.Equal(0.42f, host.Find("Loss Accuracy Bar Fill").GetComponent<Image>()!.FillAmount, 2);
    }

    [Fact]
    public void The_win_panel_says_what_its_clock_count_is()
    {
        using var host = LevelInPlay.Start();
        // Plays until the requirement is met, so that the next button leads to the win panel and
        // not to the loss panel.
        new LevelPlayer(host).PlayToRequirementFromPlay();
        host.PressButton("Next Button");
        host.RunFor(1.2f);
        var rounds = host.Find("Rounds Caption");
        Assert.True(rounds.ActiveInHierarchy);
        Assert.Equal("rounds", host.ReadLabel("Rounds Caption"));
        var count = host.Find("Rounds Text").GetComponent<RectTransform>()!.Corners.Bounds;
        var caption = rounds.GetComponent<RectTransform>()!.Corners.Bounds;
        // Y grows upwards: the caption's top may overlap the count's lower edge by at most 10
        // units. The other two conditions require the two to overlap horizontally.
        Assert.True(caption.YMax <= count.Y + 10f && caption.X <= count.XMax && caption.XMax >= count.X,
            "the caption is not under the count");
    }
}
