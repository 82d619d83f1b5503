using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Tweens;
using Chairside.Engine.UI;

namespace Chairside.Game.LevelPlay;

/// <summary>Bobs a tutorial finger up and down so the eye finds it.</summary>
public sealed class FingerBob : Component
{
    protected override void OnEnable()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null)
        {
            return;
        }
        var start = rect.AnchoredPosition;
        rect.AnchoredPosition = start;
        rect.TweenAnchoredPositionY(start.Y - 40f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
