using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.Timing;

namespace Chairside.Game.Tools;

/// <summary>
/// A little puff of cut hair: its children fly out, fall and shrink away, then the object goes; or, when whoever
/// made it keeps it for the next cut (<see cref="Finished"/>), it hides and waits to be played again.
/// </summary>
public sealed class HairBitBurst : Component
{
    public float lifetime = 0.7f;
    public float gravity = 3.5f;

    private readonly List<(Transform Bit, Vector3 Start, Vector3 Velocity)> bits = new();
    private float age;
    private bool launched;

    /// <summary>Told when the burst has played out; it is then hidden instead of destroyed.</summary>
    internal Action<HairBitBurst>? Finished { get; set; }

    protected override void Awake()
    {
        foreach (var child in Transform.Children)
        {
            bits.Add((child, child.LocalPosition, Vector3.Zero));
        }
    }

    protected override void Start()
    {
        if (!launched)
        {
            Launch();
        }
        if (Finished == null)
        {
            Destroy(SceneObject, lifetime);
        }
    }

    /// <summary>Plays the burst (again) from the start at <paramref name="position"/>.</summary>
    internal void Play(Vector3 position)
    {
        Transform.Position = position;
        age = 0f;
        Launch();
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        age += dt;
        float shrink = MathF.Max(0f, 1f - age / lifetime);
        for (int i = 0; i < bits.Count; i++)
        {
            var (bit, start, v) = bits[i];
            v.Y -= gravity * dt;
            bits[i] = (bit, start, v);
            bit.LocalPosition += v * dt;
            bit.LocalScale = new Vector3(shrink);
        }
        if (Finished != null && age >= lifetime)
        {
            SceneObject.SetActive(false);
            Finished(this);
        }
    }

    // The bits' speeds are drawn when the burst is played, so that a new burst and one played again draw alike.
    private void Launch()
    {
        launched = true;
        for (int i = 0; i < bits.Count; i++)
        {
            var (bit, start, _) = bits[i];
            var v = new Vector3(GameRandom.Range(-0.5f, 0.5f), GameRandom.Range(0f, 0.8f), GameRandom.Range(-0.5f, 0.5f)) * 1.6f;
            bits[i] = (bit, start, v);
            bit.LocalPosition = start;
            bit.LocalScale = Vector3.One;
        }
    }
}
