/*
 * Shows that the static random calls draw from whichever runtime is current, and that a seed fixes
 * the sequence. Tests reseed through a runtime, then draw through GameRandom.
 */
using Chairside.Engine.Core;

namespace Chairside.Engine.Tests.Objects;

public class RandomSourceTests
{
    private static List<float> Draw(int count)
    {
        var values = new List<float>();
        for (int i = 0; i < count; i++)
        {
            // Combines a whole number from 0 to 999 with a fraction, so both kinds of draw must
            // repeat.
            values.Add(GameRandom.Range(0, 1000) + GameRandom.Value);
        }
        return values;
    }

    [Fact]
    public void Game_code_draws_from_its_own_runtime_and_a_fixed_seed_repeats_the_draws()
    {
        using var left = Fixtures.Empty();
        using var right = Fixtures.Empty();
        left.Runtime.Random.Reseed(42);
        right.Runtime.Random.Reseed(42);

        left.Runtime.MakeCurrent();
        var first = Draw(20);
        right.Runtime.MakeCurrent();
        var second = Draw(20);
        right.Runtime.Random.Reseed(43);
        var other = Draw(20);
        right.Runtime.Random.Reseed(42);
        var again = Draw(20);

        Assert.Equal(first, second);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData(2f, 3f)]
    [InlineData(-1f, 1f)]
    public void Ranges_hold_their_bounds(float min, float max)
    {
        using var host = Fixtures.Empty();
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(GameRandom.Range(min, max), min, max);
            // The whole-number form leaves out its upper bound: 7 is never drawn.
            Assert.InRange(GameRandom.Range(3, 7), 3, 6);
        }
    }
}
