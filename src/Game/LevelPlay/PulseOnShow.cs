using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Tweens;

namespace Chairside.Game.LevelPlay;

/// <summary>Gives an element a short punch each time it appears, so the eye finds it (the finish button).</summary>
public sealed class PulseOnShow : Component
{
    public float strength = 0.25f;
    public float duration = 0.6f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        Transform.PunchScale(new Vector3(strength), duration, 6, 0.6f);
    }
}
