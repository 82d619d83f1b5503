using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.Timing;
using Chairside.Engine.Tweens;

namespace Chairside.Game.Reactions;

/// <summary>
/// A customer's living face, on the face object every customer gets from the builder. It settles on a mood
/// (neutral unless told otherwise) and plays short reactions over it: one at a time, each easing in, holding and
/// easing back before the next may start, with at most one waiting; asking again for the reaction that is playing
/// or waiting, or for the one that has just settled, changes nothing, so a burst of causes gives one reaction. Between times it blinks, at gaps drawn
/// from the game's random numbers, and its eyes glance a little towards <see cref="lookAt"/>, or to the camera.
/// </summary>
public sealed class CustomerFace : Component
{
    public const float BlinkSeconds = 0.16f;
    public const float MinBlinkGap = 2.2f;
    public const float MaxBlinkGap = 5.5f;

    /// <summary>How long after a reaction has settled the same one is not played again: a stream of causes is one burst.</summary>
    public const float RepeatGap = 1.5f;

    /// <summary>The longest a reaction takes from its start until the face has settled again.</summary>
    public const float LongestReaction = EaseInSeconds + LongestHold + EaseOutSeconds;

    private const float LongestHold = 1.5f;

    private const float EaseInSeconds = 0.14f;
    private const float EaseOutSeconds = 0.3f;
    private const float MoodSeconds = 0.35f;

    // The irises move this far per unit of the tangent towards the target, and never further than the limit.
    private const float GazeReach = 0.03f;
    private const float GazeLimit = 0.026f;

    // Eyes follow in glances: a new aim a few times a second, reached in a quick jump, then held still.
    private const float GlanceSeconds = 0.2f;
    private const float GlanceSpeed = 1f;

    internal FaceRig? rig;

    /// <summary>What the eyes follow; the main camera (the player) when unset or put away.</summary>
    public SceneObject? lookAt;

    /// <summary>Off for a still picture that must not catch the eyes shut.</summary>
    public bool blinks = true;

    private FacePose from = FacePose.Neutral;
    private FacePose to = FacePose.Neutral;
    private FacePose shown = FacePose.Neutral;
    private float blend = 1f;
    private float blendSeconds = MoodSeconds;
    private Ease blendEase = Ease.OutQuad;

    private Expression? reacting;
    private Phase phase;
    private float holdLeft;
    private Expression? waiting;
    private Expression? lastReaction;
    private float sinceLastReaction = float.PositiveInfinity;

    private float nextBlink;
    private float blinkLeft;
    private Vector2 gaze;
    private Vector2 aim;
    private float glanceLeft;
    private bool drawn;
    private FacePose drawnPose;
    private float drawnOpen;
    private Vector2 drawnGaze;

    /// <summary>What the face settles to when no reaction plays.</summary>
    public Expression Mood { get; private set; } = Expression.Neutral;

    /// <summary>The expression the face shows or is easing to.</summary>
    public Expression Showing { get; private set; } = Expression.Neutral;

    /// <summary>No reaction playing or waiting, and the face at rest on its mood.</summary>
    public bool Settled => reacting == null && waiting == null && blend >= 1f && Showing == Mood;

    /// <summary>Blinks begun since the face appeared.</summary>
    public int Blinks { get; private set; }

    /// <summary>Where the irises stand off the middle of the eyes (x to the customer's left, y up).</summary>
    public Vector2 Gaze => gaze;

    /// <summary>Plays <paramref name="expression"/> briefly, now or once the reaction playing has settled.</summary>
    public void React(Expression expression)
    {
        if (expression == Expression.Neutral || expression == reacting || expression == waiting
            || (expression == lastReaction && sinceLastReaction < RepeatGap))
        {
            return;
        }
        if (reacting == null)
        {
            Begin(expression);
        }
        else
        {
            waiting = expression;
        }
    }

    /// <summary>
    /// Settles on <paramref name="expression"/> from now on, once any reaction has played out; or at once, dropping
    /// the reactions playing and waiting, when <paramref name="cutShort"/>.
    /// </summary>
    public void SetMood(Expression expression, bool cutShort = false)
    {
        Mood = expression;
        if (cutShort)
        {
            reacting = null;
            waiting = null;
        }
    }

    protected override void Start() => nextBlink = GameRandom.Range(MinBlinkGap, MaxBlinkGap);

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        sinceLastReaction += dt;
        if (!Settled)
        {
            Advance(dt);
        }
        float open = shown.EyeOpen * Blink(dt);
        Look(dt);
        Draw(open);
    }

    private void Begin(Expression expression)
    {
        reacting = expression;
        phase = Phase.EasingIn;
        holdLeft = HoldOf(expression);
        BlendTo(expression, EaseInSeconds, Ease.OutQuad);
    }

    private void Advance(float dt)
    {
        if (blend < 1f)
        {
            blend = MathF.Min(1f, blend + dt / blendSeconds);
        }
        if (reacting != null)
        {
            if (phase == Phase.EasingIn && blend >= 1f)
            {
                phase = Phase.Holding;
            }
            if (phase == Phase.Holding)
            {
                holdLeft -= dt;
                if (holdLeft <= 0f)
                {
                    phase = Phase.EasingOut;
                    BlendTo(Mood, EaseOutSeconds, Ease.InOutQuad);
                }
            }
            else if (phase == Phase.EasingOut && blend >= 1f)
            {
                lastReaction = reacting;
                sinceLastReaction = 0f;
                reacting = null;
            }
        }
        if (reacting == null)
        {
            if (waiting is { } next)
            {
                waiting = null;
                Begin(next);
            }
            else if (Showing != Mood)
            {
                BlendTo(Mood, MoodSeconds, Ease.InOutQuad);
            }
        }
        shown = FacePose.Lerp(from, to, Easing.Evaluate(blendEase, blend));
    }

    private void BlendTo(Expression expression, float seconds, Ease ease)
    {
        from = shown;
        to = FacePose.Of(expression);
        blend = 0f;
        blendSeconds = seconds;
        blendEase = ease;
        Showing = expression;
    }

    private static float HoldOf(Expression expression) => expression switch
    {
        Expression.Wincing => 0.45f,
        Expression.Pleased => 1.3f,
        Expression.Delighted => LongestHold,
        _ => 1.2f,
    };

    /// <summary>How open a blink leaves the eyes this frame: 1 between blinks, 0 at the middle of one.</summary>
    private float Blink(float dt)
    {
        if (blinkLeft > 0f)
        {
            blinkLeft = MathF.Max(0f, blinkLeft - dt);
        }
        else
        {
            nextBlink -= dt;
            if (nextBlink <= 0f)
            {
                // Eyes already shut have nothing to blink; the next gap is drawn all the same, so the gaps stay as they were.
                if (blinks && shown.EyeOpen > 0.3f)
                {
                    blinkLeft = BlinkSeconds;
                    Blinks++;
                }
                nextBlink = GameRandom.Range(MinBlinkGap, MaxBlinkGap);
            }
        }
        return blinkLeft > 0f ? 1f - MathF.Sin(MathF.PI * (1f - blinkLeft / BlinkSeconds)) : 1f;
    }

    private void Look(float dt)
    {
        glanceLeft -= dt;
        if (glanceLeft <= 0f)
        {
            glanceLeft = GlanceSeconds;
            aim = Aim();
        }
        var towards = aim - gaze;
        float step = GlanceSpeed * dt;
        gaze = towards.LengthSquared() <= step * step ? aim : gaze + Vector2.Normalize(towards) * step;
    }

    private Vector2 Aim()
    {
        bool following = lookAt is { ActiveInHierarchy: true };
        var target = following ? lookAt!.Transform.Position : Camera.Main?.Transform.Position;
        if (rig == null || target is not { } point)
        {
            return Vector2.Zero;
        }
        var local = Transform.InverseTransformPoint(point) - rig.EyesCentre;
        float ahead = -local.Z;
        if (ahead <= 0.05f)
        {
            return Vector2.Zero;
        }
        var wanted = new Vector2(local.X, local.Y) / ahead * GazeReach;
        return wanted.Length() > GazeLimit ? Vector2.Normalize(wanted) * GazeLimit : wanted;
    }

    // A face at rest costs nothing: the pieces are set only when something moved, the eyes alone when only they did.
    private void Draw(float open)
    {
        if (rig == null)
        {
            return;
        }
        if (!drawn || drawnPose != shown)
        {
            rig.Apply(shown);
            drawnPose = shown;
        }
        if (!drawn || drawnOpen != open || drawnGaze != gaze)
        {
            rig.ApplyEyes(open, gaze);
            drawnOpen = open;
            drawnGaze = gaze;
        }
        drawn = true;
    }

    private enum Phase
    {
        EasingIn,
        Holding,
        EasingOut,
    }
}
