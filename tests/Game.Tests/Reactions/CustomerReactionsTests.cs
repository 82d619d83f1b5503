/*
 * Plays a real level headless and checks how the seated customer's face answers cuts, score,
 * outcome and tools. Tests start the level with `LevelInPlay.Start`, then cut or set the score,
 * and read the face through `GameManager.instance`, so `Game` and `Face` work only while a level
 * is running. `Watch` records the order of expressions during an action and after it, and
 * `ScoreTo` moves the score. Most checks first let earlier reactions run out so that the record
 * starts from a known face.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Game.LevelPlay;
using Chairside.Game.Reactions;
using Chairside.Game.Tests.Play;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Reactions;

/// <summary>The customer in the level's chair answers the cut: winces, pleasure, the win and the loss.</summary>
public class CustomerReactionsTests
{
    private static GameManager Game => GameManager.instance!;

    /// <summary>
    /// Looked up anew on each read, so it follows whatever customer is the current object.
    /// </summary>
    private static CustomerFace Face => Game._currentObject!.GetComponentInChildren<CustomerFace>()!;

    /// <summary>The expressions the face went through while <paramref name="act"/> ran and then for <paramref name="seconds"/>, each once per spell.</summary>
    private static List<Expression> Watch(HeadlessHost host, Action<Action> act, float seconds)
    {
        var face = Face;
        var seen = new List<Expression> { face.Showing };
        // Only a change from the last entry is recorded. `act` therefore has to call this after
        // the steps it takes itself, or an expression that came and went in between is missed.
        void Note()
        {
            if (face.Showing != seen[^1])
            {
                seen.Add(face.Showing);
            }
        }
        act(Note);
        for (float t = 0f; t < seconds; t += HeadlessHost.DefaultStep)
        {
            host.Step();
            Note();
        }
        return seen;
    }

    /// <summary>Sets the score to <paramref name="percent"/> of the level's total and lets a frame pass.</summary>
    private static void ScoreTo(HeadlessHost host, float percent)
    {
        // With a total of 200, 40 percent sets 80. The field is written directly, so
        // `CalculateProgress` has to be called for the progress to follow, and the step gives the
        // face a frame to notice.
        Game.currentCorrectCut = Game.totalCorrectCut * percent / 100f;
        Game.CalculateProgress();
        host.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void Wrong_cuts_in_a_burst_give_one_wince_and_the_face_comes_back_to_neutral(int cuts)
    {
        using var host = LevelInPlay.Start();
        LevelInPlay.RunTrimmer(host);
        // Whatever running the trimmer set off gets time to end, so that the record begins with
        // Neutral.
        host.RunFor(CustomerFace.LongestReaction);
        Assert.True(Face.Settled, "the face was still reacting before the test's cuts");

        var seen = Watch(host, note =>
        {
            for (int i = 0; i < cuts; i++)
            {
                LevelInPlay.CutWrongly(host);
                // Noted after each cut, because the wince may begin in the middle of the burst.
                // Twelve cuts must leave the same three entries as one.
                note();
            }
        }, CustomerFace.LongestReaction + 0.5f);

        Assert.Equal(new[] { Expression.Neutral, Expression.Wincing, Expression.Neutral }, seen);
        Assert.True(Face.Settled);
    }

    [Fact]
    public void A_wrong_colour_makes_the_customer_wince_too()
    {
        using var host = LevelInPlay.Start();
        ScoreTo(host, 40f);
        host.RunFor(CustomerFace.LongestReaction);
        // What the colour machine does with a strand the level does not want coloured.
        var strand = new SceneObject("Uncoloured Strand");
        strand.AddComponent<Flag>();
        var seen = Watch(host, note =>
        {
            // The penalty is negated because `ScoreOnce` takes a change of score. Its result is
            // asserted so that a refused strand fails here and not as a missing wince.
            Assert.True(ToolRules.ScoreOnce(strand, -GameManager.WrongCutPenalty));
            host.Step();
            note();
        }, CustomerFace.LongestReaction);

        Assert.Equal(new[] { Expression.Neutral, Expression.Wincing, Expression.Neutral }, seen);
    }

    [Fact]
    public void Passing_the_requirement_pleases_the_customer_once_and_a_wince_meanwhile_waits_its_turn()
    {
        using var host = LevelInPlay.Start();
        float required = Game.expectedProgress;
        // The score starts below the requirement so that the next call crosses it. With a
        // requirement of 70 it goes 65, 71, 80: the first rise passes the line, and the second is
        // already above it and must not please again.
        ScoreTo(host, required - 5f);
        host.RunFor(CustomerFace.LongestReaction);

        var seen = Watch(host, note =>
        {
            ScoreTo(host, required + 1f);
            note();
            ScoreTo(host, required + 10f);
            host.RunFor(0.3f);
            note();
            // The wrong cut falls 0.3 s into the smile, which has to stay. The wince comes later,
            // after a spell of Neutral, hence the window of two longest reactions.
            Game.DecreaseProgress(1);
            host.Step();
            note();
            Assert.Equal(Expression.Pleased, Face.Showing);
        }, 2 * CustomerFace.LongestReaction);

        Assert.Equal(new[] { Expression.Neutral, Expression.Pleased, Expression.Neutral, Expression.Wincing, Expression.Neutral }, seen);
        Assert.True(Face.Settled);
    }

    /// <summary>
    /// The second row sits exactly on the praise limit and still counts as delighted. Were the
    /// limit 0.9, 90 percent would delight and 88 only please. The last row keeps the level's own
    /// requirement, which 30 percent does not reach.
    /// </summary>
    public static TheoryData<float, bool, Expression> Outcomes => new()
    {
        { 100f, true, Expression.Delighted },
        { LevelBasedUIManager.PraiseAccuracy * 100f, true, Expression.Delighted },
        { LevelBasedUIManager.PraiseAccuracy * 100f - 2f, true, Expression.Pleased },
        { 30f, false, Expression.Unhappy },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_outcome_sets_the_customer_s_expression_at_once_and_it_holds_through_the_result_panel(float percent, bool wins,
        Expression expected)
    {
        using var host = LevelInPlay.Start();
        if (wins)
        {
            // Puts the requirement 10 points under the score, so 100 percent has to pass 90. It
            // must be set before `ScoreTo`, which does the crossing.
            Game.expectedProgress = percent - 10f;
        }
        // Passing the requirement starts a smile; finishing straight away must not wait for it.
        ScoreTo(host, percent);

        Game.OnClickNextButton();
        host.RunFor(0.5f);
        Assert.Equal(expected, Face.Showing);

        host.RunFor(1f);
        Assert.Equal(wins, Game.uiManager!.gameWinPanel!.ActiveInHierarchy);
        Assert.Equal(!wins, Game.uiManager.gameLossPanel!.ActiveInHierarchy);
        // A passing reaction would be over after this wait, so an unchanged face shows that the
        // outcome is held as a mood.
        host.RunFor(CustomerFace.LongestReaction);
        Assert.Equal(expected, Face.Showing);
        Assert.True(Face.Settled, "the face does not rest on the outcome's expression");
    }

    [Fact]
    public void More_rounds_after_a_loss_bring_the_face_back_to_neutral()
    {
        using var host = LevelInPlay.Start();
        ScoreTo(host, 30f);
        Game.OnClickNextButton();
        host.RunFor(1f + CustomerFace.LongestReaction);
        Assert.Equal(Expression.Unhappy, Face.Showing);

        // Extra rounds take the level out of its lost state, and the unhappy mood has to go with
        // it.
        Game.uiManager!.RewardExtraSands();
        host.RunFor(CustomerFace.LongestReaction);
        Assert.Equal(Expression.Neutral, Face.Showing);
    }

    [Fact]
    public void The_eyes_follow_the_trimmer_in_use_and_come_back_to_the_player_when_it_is_put_down()
    {
        using var host = LevelInPlay.Start();
        host.RunFor(1f);
        Assert.True(Face.Gaze.Length() < 0.004f, $"the eyes do not look at the player before any tool is taken ({Face.Gaze})");

        LevelInPlay.RunTrimmer(host);
        // Over the customer's left cheek, seen from the front: the right of the screen.
        host.PointerMove(new Vector2(700f, 760f));
        host.RunFor(0.6f);
        // The tool's place is brought into the face's own space, where its X and Y can be compared
        // with the gaze.
        var tool = Face.Transform.InverseTransformPoint(Game._currentTrimmer!.Transform.Position);
        var gaze = Face.Gaze;
        Assert.True(gaze.Length() > 0.01f, $"the eyes hardly move towards the tool ({gaze})");
        // The dot product of two unit vectors is the cosine of their angle, so 0.7 allows about
        // 45°. The length is checked first because a zero gaze has no direction to normalize.
        Assert.True(Vector2.Dot(Vector2.Normalize(gaze), Vector2.Normalize(new Vector2(tool.X, tool.Y))) > 0.7f,
            $"the eyes look at {gaze}, the tool is at {tool}");

        host.PointerUp();
        host.RunFor(0.8f);
        Assert.True(Face.Gaze.Length() < 0.004f, $"the eyes stay on the put-down tool ({Face.Gaze})");
    }
}
