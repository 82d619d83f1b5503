using Chairside.Engine.Tweens;

namespace Chairside.Engine.Tests.Tweens;

/// <summary>A plain value to tween; tweens of one box and its "value" take over from each other.</summary>
internal sealed class Box
{
    public float Value { get; set; }

    public Tween Tween(float end, float duration) => Tweener.To(this, "value", () => Value, v => Value = v, end, duration);
}
