using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Game.Tools;

/// <summary>
/// One blade's puffs of cut hair: a puff that has played out waits here for the next cut and is played again, so
/// that cutting leaves no garbage behind. A particle that is not a <see cref="HairBitBurst"/> is made anew each time.
/// </summary>
internal sealed class BurstPool
{
    private readonly Stack<HairBitBurst> spare = new();
    private readonly Action<HairBitBurst> giveBack;

    public BurstPool() => giveBack = spare.Push;

    public void Play(ObjectTemplate particle, Vector3 position)
    {
        while (spare.TryPop(out var kept))
        {
            if (kept.IsAlive)
            {
                kept.Play(position);
                return;
            }
        }
        var made = SceneObject.Instantiate(particle, position, Quaternion.Identity);
        if (made.GetComponent<HairBitBurst>() is { } burst)
        {
            burst.Finished = giveBack;
            burst.Play(position);
        }
    }
}
