using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Tweens;
using Chairside.Engine.UI;

namespace Chairside.Game.LevelPlay;

/// <summary>
/// The HUD's sand glass: each round the sand runs down in <see cref="roundDuration"/> seconds, then the glass
/// turns over in 0.8 s and the next round begins. Everything runs on game time, so a pause freezes it.
/// </summary>
public sealed class SandClock : Component
{
    /// <summary>The glass never shows a count: the level plays an unbounded number of rounds.</summary>
    public const string Infinity = "\u221E";

    private const float FadeSeconds = 0.8f;
    private const float TurnSeconds = 0.8f;

    // Private to the glass; internal only so that the scene data can fill them.
    internal Image? fillTopImage;
    internal Image? fillBottomImage;
    internal Label? roundText;
    internal Image? sandDotsImage;
    internal RectTransform? sandPyramidRect;

    public event Action? onAllRoundsCompleted;
    public event Action<int>? onRoundStart;
    public event Action<int>? onRoundEnd;

    public float roundDuration = 10f;
    public int totalRounds = 3;

    private float defaultSandPyramidYPos;

    // Each round plays the same tweens again rather than making new ones (the level runs round after round).
    private float tweensMadeFor = float.NaN;
    private Tween? dotsFade;
    private Tween? dotsRun;
    private Tween? heapGrow;
    private Tween? heapShrink;
    private Tween? heapSink;
    private Tween? textFade;
    private Tween? topRun;
    private Tween? turn;

    public int currentRound;

    protected override void Awake()
    {
        SetRoundText(totalRounds);
        defaultSandPyramidYPos = sandPyramidRect?.AnchoredPosition.Y ?? 0f;
        if (sandDotsImage != null)
        {
            sandDotsImage.Alpha = 0f;
        }
    }

    public void Begin()
    {
        float d = roundDuration;
        if (d != tweensMadeFor)
        {
            tweensMadeFor = d;
            dotsFade = dotsRun = heapGrow = heapShrink = heapSink = textFade = topRun = null;
        }
        currentRound += 1;
        onRoundStart?.Invoke(currentRound);
        if (sandDotsImage != null)
        {
            dotsFade = Again(dotsFade) ?? sandDotsImage.TweenAlpha(1f, FadeSeconds);
            sandDotsImage.TextureOffset = Vector2.Zero;
            dotsRun = Again(dotsRun) ?? sandDotsImage.TweenTextureOffset(new Vector2(0f, d), d).SetEase(Ease.Linear);
        }
        if (sandPyramidRect != null)
        {
            var heap = sandPyramidRect.Transform;
            heap.LocalScale = heap.LocalScale with { Y = 0f };
            heapGrow = Again(heapGrow) ?? heap.TweenScaleY(1f, d / 3f);
            heapShrink = Again(heapShrink) ?? heap.TweenScaleY(0f, d / 1.5f).SetDelay(d / 3f).SetEase(Ease.Linear);
            sandPyramidRect.AnchoredPosition = new Vector2(0f, defaultSandPyramidYPos);
            heapSink = Again(heapSink) ?? sandPyramidRect.TweenAnchoredPositionY(0f, d).SetEase(Ease.Linear);
        }
        ResetClock();
        if (roundText != null)
        {
            textFade = Again(textFade) ?? roundText.TweenAlpha(1f, FadeSeconds);
        }
        if (fillTopImage != null)
        {
            topRun = Again(topRun) ?? fillTopImage.TweenFillAmount(0f, d).SetEase(Ease.Linear).OnUpdate(OnTimeUpdate).OnComplete(OnRoundTimeComplete);
        }
    }

    /// <summary>The tween played again, or null when it cannot be (none yet, or the last one still running).</summary>
    private static Tween? Again(Tween? tween) => tween != null && tween.Replay() ? tween : null;

    /// <summary>The label shows "∞" whatever <paramref name="value"/> is.</summary>
    public void SetRoundText(int value)
    {
        if (roundText != null)
        {
            roundText.Text = Infinity;
        }
    }

    public void ResetClock()
    {
        Transform.Rotation = Quaternion.Identity;
        if (fillTopImage != null)
        {
            fillTopImage.FillAmount = 1f;
        }
        if (fillBottomImage != null)
        {
            fillBottomImage.FillAmount = 0f;
        }
    }

    private void OnTimeUpdate()
    {
        if (fillBottomImage != null && fillTopImage != null)
        {
            fillBottomImage.FillAmount = 1f - fillTopImage.FillAmount;
        }
    }

    private void OnRoundTimeComplete()
    {
        onRoundEnd?.Invoke(currentRound);
        if (sandDotsImage != null)
        {
            sandDotsImage.Alpha = 0f;
        }
        if (GameManager.instance != null)
        {
            GameManager.instance.totalSandRoundTook += 1;
        }
        if (currentRound < totalRounds)
        {
            if (roundText != null)
            {
                roundText.Alpha = 0f;
            }
            // Half a turn about the screen's axis, counter-clockwise as seen on screen.
            turn = Again(turn) ?? Transform.TweenLocalRotation(new Vector3(0f, 0f, 180f), TurnSeconds, RotateMode.Full)
                .SetEase(Ease.InOutBack)
                .OnComplete(OnTurned);
        }
        else
        {
            onAllRoundsCompleted?.Invoke();
            SetRoundText(0);
            Transform.ShakeScale(TurnSeconds, 0.3f, 10, 90f, true);
        }
    }

    private void OnTurned()
    {
        SetRoundText(totalRounds - currentRound);
        Begin();
    }
}
