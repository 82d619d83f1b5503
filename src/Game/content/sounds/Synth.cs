namespace Chairside.Game.content.sounds;

/// <summary>
/// Small building blocks for the synthesised sounds. Buffers of looping sounds are treated as circles: a note
/// that runs past the end carries on at the start, so the loop has no seam.
/// </summary>
internal static class Synth
{
    public const int LoopRate = 22050;
    public const int EffectRate = 44100;

    public static float[] Buffer(float seconds, int rate) => new float[(int)MathF.Round(seconds * rate)];

    /// <summary>Adds a tone: <paramref name="wave"/> of phase in cycles, shaped by <paramref name="envelope"/> of time in seconds.</summary>
    public static void AddTone(float[] buffer, int rate, float start, float length, float frequency, float gain,
        Func<double, float> wave, Func<float, float> envelope, bool wrap)
    {
        int first = (int)MathF.Round(start * rate);
        int count = (int)MathF.Round(length * rate);
        // A few milliseconds of fade at the cut-off, so that a tone ended early does not click.
        float fade = MathF.Max(1f, 0.005f * rate);
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (wrap)
            {
                at %= buffer.Length;
            }
            else if (at >= buffer.Length)
            {
                break;
            }
            float t = i / (float)rate;
            buffer[at] += gain * MathF.Min(1f, (count - i) / fade) * envelope(t) * wave(frequency * (double)t);
        }
    }

    public static float Sine(double cycles) => (float)Math.Sin(cycles * Math.Tau);

    /// <summary>A soft triangle: sine with a little of its third harmonic.</summary>
    public static float Mellow(double cycles) => Sine(cycles) + 0.12f * Sine(cycles * 3);

    /// <summary>A plucked tone's colour: fundamental and a quiet octave.</summary>
    public static float Pluck(double cycles) => Sine(cycles) + 0.3f * Sine(cycles * 2);

    /// <summary>Attack of <paramref name="attack"/> seconds, then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static Func<float, float> Percussive(float attack, float decay) =>
        t => (t < attack ? t / attack : 1f) * MathF.Exp(-MathF.Max(0f, t - attack) / decay);

    /// <summary>Rises over <paramref name="attack"/>, holds, falls over <paramref name="release"/> at the end of <paramref name="length"/>.</summary>
    public static Func<float, float> Swell(float length, float attack, float release) =>
        t => MathF.Min(1f, MathF.Min(t / attack, MathF.Max(0f, (length - t) / release)));

    /// <summary>White noise from a fixed seed, the same every run.</summary>
    public static float[] Noise(int length, uint seed)
    {
        var n = new float[length];
        uint x = seed == 0 ? 1u : seed;
        for (int i = 0; i < length; i++)
        {
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            n[i] = x / (float)uint.MaxValue * 2f - 1f;
        }
        return n;
    }

    /// <summary>One-pole low-pass run round the buffer twice, so that its end flows into its start.</summary>
    public static void LowPassCircular(float[] buffer, float cutoff, int rate)
    {
        float k = 1f - MathF.Exp(-MathF.Tau * cutoff / rate);
        float y = 0f;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < buffer.Length; i++)
            {
                y += k * (buffer[i] - y);
                if (pass == 1)
                {
                    buffer[i] = y;
                }
            }
        }
    }

    /// <summary>High-pass as the input less its circular low-pass.</summary>
    public static void HighPassCircular(float[] buffer, float cutoff, int rate)
    {
        var low = (float[])buffer.Clone();
        LowPassCircular(low, cutoff, rate);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] -= low[i];
        }
    }

    /// <summary>A band-limited buzz (sawtooth made of its first harmonics) with the given brightness roll-off.</summary>
    public static float Buzz(double cycles, int harmonics, float rollOff)
    {
        float s = 0f;
        for (int k = 1; k <= harmonics; k++)
        {
            s += Sine(cycles * k) / MathF.Pow(k, rollOff);
        }
        return s;
    }

    /// <summary>Scales the buffer so that its loudest sample has magnitude <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (var s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        if (max > 0f)
        {
            float k = peak / max;
            for (int i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= k;
            }
        }
        return buffer;
    }

    /// <summary>Equal-tempered pitch: MIDI note 69 is A4 = 440 Hz.</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
