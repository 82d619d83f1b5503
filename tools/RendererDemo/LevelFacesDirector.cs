/*
 * Steps a running level through a fixed timetable counted in frames. Update waits until the
 * GameManager has a current object, dismisses the opening panels once, and sets the starting
 * frame. From then on it acts only when a new block of frames begins: one held expression per
 * block, then the win, then a status line per block.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Timing;
using Chairside.Game.LevelPlay;
using Chairside.Game.Reactions;

namespace Chairside.RendererDemo;

/// <summary>
/// Plays the level for a look at the face: past the first-run card and the preview, then each expression held for
/// <see cref="FramesEach"/> frames, then a perfect cut finished. It prints the frame each part starts in.
/// </summary>
public sealed class LevelFacesDirector : Component
{
    public const int FramesEach = 90;

    private static readonly Expression[] Held = { Expression.Neutral, Expression.Wincing, Expression.Pleased, Expression.Unhappy };

    /// <summary>
    /// Negative until the opening panels are dismissed; afterwards the frame at which part 0
    /// starts.
    /// </summary>
    private int playFrom = -1;
    private int part = -1;

    protected override void Update()
    {
        var game = GameManager.instance;
        if (game?._currentObject == null)
        {
            return;
        }
        if (playFrom < 0)
        {
            game.firstPopPanel?.SetActive(false);
            game.PreviewDone();
            // Leaves 45 frames before the first expression: dismissed at frame 100, the parts
            // start at 145, 235, 325 and 415, and the win at 505.
            playFrom = Time.FrameCount + FramesEach / 2;
            return;
        }
        int now = (Time.FrameCount - playFrom) / FramesEach;
        // Integer division rounds towards zero, so frames just before playFrom also give 0;
        // without the first test, part 0 would start early.
        if (Time.FrameCount < playFrom || now == part)
        {
            return;
        }
        part = now;
        var face = game._currentObject.GetComponentInChildren<CustomerFace>()!;
        var reactions = EngineRuntime.RequireCurrent().FindObject("Customer Reactions")?.GetComponent<CustomerReactions>();
        face.blinks = false;
        if (part < Held.Length)
        {
            // Reactions stay off while moods are set by hand, and come back on for the win.
            reactions!.Enabled = false;
            face.SetMood(Held[part]);
            Console.WriteLine($"faces: {Held[part]} from frame {Time.FrameCount}");
        }
        else if (part == Held.Length)
        {
            reactions!.Enabled = true;
            // The count must be full before CalculateProgress runs, and progress updated before
            // the level is finished.
            game.currentCorrectCut = game.totalCorrectCut;
            game.CalculateProgress();
            game.OnClickNextButton();
            Console.WriteLine($"faces: finished at frame {Time.FrameCount}, game time {Time.GameTime:0.00}");
        }
        else
        {
            Console.WriteLine($"faces: frame {Time.FrameCount}, game time {Time.GameTime:0.00}, mood {face.Mood}");
        }
    }
}
