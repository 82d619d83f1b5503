namespace Chairside.Engine.Core;

/// <summary>
/// A runtime's random numbers. Seeded, so that a run repeats; a test fixes the seed to pin what game code
/// draws. Game code reaches it through <see cref="GameRandom"/>.
/// </summary>
public sealed class RandomSource
{
    public const int DefaultSeed = 0x5EED;

    private Random random;

    public RandomSource(int seed = DefaultSeed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>The seed the numbers started from; tweens derive their shakes from it too.</summary>
    public int Seed { get; private set; }

    /// <summary>Starts the numbers again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => random.Next(min, max);

    /// <summary>A number from 0 up to, not including, 1.</summary>
    public float Value() => random.NextSingle();

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * random.NextSingle();
}
