using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Tweens;
using Chairside.Engine.UI;

namespace Chairside.Game.LevelPlay;

/// <summary>Bobs a tutorial finger up and down so the eye finds it.</summary>
public sealed class FingerBob : Component
{
    private Vector2? rest;

    // The rest point is taken once: a hint shown again must not start from wherever its last bob left it.
    protected override void OnEnable()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null)
        {
            return;
        }
        rest ??= rect.AnchoredPosition;
        var start = rest.Value;
        rect.AnchoredPosition = start;
        rect.TweenAnchoredPositionY(start.Y - 40f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
