using System.Numerics;

namespace Chairside.Engine.Tweens;

/// <summary>The offsets that punch and shake tweens swing through.</summary>
internal static class Vibration
{
    /// <summary>
    /// A punch: out to the full <paramref name="punch"/>, then <paramref name="vibrato"/> swings back and forth that
    /// shrink evenly to nothing. Backswings reach <paramref name="elasticity"/> (0 to 1) of the forward size.
    /// </summary>
    public static Vector3[] Punch(Vector3 punch, int vibrato, float elasticity)
    {
        int swings = Math.Max(1, vibrato);
        float back = Math.Clamp(elasticity, 0f, 1f);
        var keys = new Vector3[swings + 2];
        for (int j = 0; j < swings; j++)
        {
            float size = 1f - (float)j / swings;
            keys[j + 1] = punch * size * (j % 2 == 0 ? 1f : -back);
        }
        return keys;
    }

    /// <summary>
    /// A shake: <paramref name="vibrato"/> offsets of size <paramref name="strength"/> (per axis) in random
    /// directions, each turned from the reverse of the one before by up to <paramref name="randomness"/> degrees;
    /// with <paramref name="fadeOut"/> the sizes shrink evenly towards the end.
    /// </summary>
    public static Vector3[] Shake(Random random, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        int swings = Math.Max(1, vibrato);
        float spread = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        var mask = new Vector3(strength.X != 0f ? 1f : 0f, strength.Y != 0f ? 1f : 0f, strength.Z != 0f ? 1f : 0f);
        var keys = new Vector3[swings + 2];
        if (mask == Vector3.Zero)
        {
            return keys;
        }
        var direction = RandomDirection(random, mask);
        for (int j = 0; j < swings; j++)
        {
            if (j > 0)
            {
                direction = NextDirection(random, direction, mask, spread);
            }
            float size = fadeOut ? 1f - (float)j / swings : 1f;
            keys[j + 1] = direction * strength * size;
        }
        return keys;
    }

    private static Vector3 NextDirection(Random random, Vector3 previous, Vector3 mask, float spread)
    {
        var reverse = -previous;
        // A direction at right angles to the previous one, within the axes that shake.
        for (int attempt = 0; attempt < 8; attempt++)
        {
            var side = RandomDirection(random, mask);
            side -= previous * Vector3.Dot(side, previous);
            if (side.LengthSquared() > 1e-4f)
            {
                side = Vector3.Normalize(side);
                float angle = ((float)random.NextDouble() * 2f - 1f) * spread;
                return Vector3.Normalize(reverse * MathF.Cos(angle) + side * MathF.Sin(angle));
            }
        }
        // Only one axis shakes: there is no side to turn to.
        return reverse;
    }

    private static Vector3 RandomDirection(Random random, Vector3 mask)
    {
        for (int attempt = 0; attempt < 16; attempt++)
        {
            float z = (float)random.NextDouble() * 2f - 1f;
            float phi = (float)random.NextDouble() * 2f * MathF.PI;
            float r = MathF.Sqrt(1f - z * z);
            var v = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z) * mask;
            if (v.LengthSquared() > 1e-4f)
            {
                return Vector3.Normalize(v);
            }
        }
        return Vector3.Normalize(mask);
    }
}
