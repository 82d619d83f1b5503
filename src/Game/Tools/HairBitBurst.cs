using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.Timing;

namespace Chairside.Game.Tools;

/// <summary>A little puff of cut hair: its children fly out, fall and shrink away, then the object goes.</summary>
public sealed class HairBitBurst : Component
{
    public float lifetime = 0.7f;
    public float gravity = 3.5f;

    private readonly List<(Transform Bit, Vector3 Velocity)> bits = new();
    private float age;

    protected override void Start()
    {
        foreach (var child in Transform.Children)
        {
            var v = new Vector3(GameRandom.Range(-0.5f, 0.5f), GameRandom.Range(0f, 0.8f), GameRandom.Range(-0.5f, 0.5f)) * 1.6f;
            bits.Add((child, v));
        }
        Destroy(SceneObject, lifetime);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        age += dt;
        float shrink = MathF.Max(0f, 1f - age / lifetime);
        for (int i = 0; i < bits.Count; i++)
        {
            var (bit, v) = bits[i];
            v.Y -= gravity * dt;
            bits[i] = (bit, v);
            bit.LocalPosition += v * dt;
            bit.LocalScale = new Vector3(shrink);
        }
    }
}
