namespace Chairside.Game.Content.Sounds;

/// <summary>
/// Small building blocks for the synthesised sounds. Buffers of looping sounds are treated as circles: a note
/// that runs past the end carries on at the start, so the loop has no seam.
/// </summary>
internal static class Synth
{
    public const int LoopRate = 22050;
    public const int EffectRate = 44100;

    public static float[] Buffer(float seconds, int rate) => new float[(int)MathF.Round(seconds * rate)];

    /// <summary>
    /// Adds a tone made of sine partials (frequency ratio, amplitude) under an envelope. Each partial is a rotating
    /// phasor, so a long note costs a few multiplications per sample.
    /// </summary>
    public static void AddTone(float[] buffer, int rate, float start, float length, float frequency, float gain,
        (double Ratio, double Amp)[] partials, Envelope envelope, bool wrap)
    {
        int first = (int)MathF.Round(start * rate);
        int count = (int)MathF.Round(length * rate);
        var c = new double[partials.Length];
        var s = new double[partials.Length];
        var rc = new double[partials.Length];
        var rs = new double[partials.Length];
        for (int p = 0; p < partials.Length; p++)
        {
            double step = Math.Tau * frequency * partials[p].Ratio / rate;
            c[p] = 1.0;
            rc[p] = Math.Cos(step);
            rs[p] = Math.Sin(step);
        }
        // A few milliseconds of fade at the cut-off, so that a tone ended early does not click.
        float fade = MathF.Max(1f, 0.005f * rate);
        var env = envelope.Start(rate);
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at >= buffer.Length)
            {
                if (!wrap)
                {
                    break;
                }
                at -= buffer.Length * (at / buffer.Length);
            }
            double wave = 0.0;
            for (int p = 0; p < partials.Length; p++)
            {
                wave += partials[p].Amp * s[p];
                double nc = c[p] * rc[p] - s[p] * rs[p];
                s[p] = s[p] * rc[p] + c[p] * rs[p];
                c[p] = nc;
            }
            buffer[at] += gain * MathF.Min(1f, (count - i) / fade) * env.Next() * (float)wave;
        }
    }

    public static readonly (double, double)[] PureTone = { (1.0, 1.0) };

    /// <summary>A soft triangle: sine with a little of its third harmonic.</summary>
    public static readonly (double, double)[] Mellow = { (1.0, 1.0), (3.0, 0.12) };

    /// <summary>A plucked tone's colour: fundamental and a quiet octave.</summary>
    public static readonly (double, double)[] Pluck = { (1.0, 1.0), (2.0, 0.3) };

    /// <summary>A bell: the fundamental and two inharmonic partials.</summary>
    public static readonly (double, double)[] Bell = { (1.0, 1.0), (2.76, 0.45), (5.4, 0.2) };

    private const int TableSize = 4096;

    // One cycle of a sine, looked up with linear interpolation: far cheaper than Math.Sin and clean to about −100 dB.
    private static readonly float[] SineTable = Enumerable.Range(0, TableSize + 1)
        .Select(i => (float)Math.Sin(i * Math.Tau / TableSize)).ToArray();

    public static float Sine(double cycles)
    {
        double x = (cycles - Math.Floor(cycles)) * TableSize;
        int i = (int)x;
        float f = (float)(x - i);
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * f;
    }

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

    /// <summary>Amplitudes of a band-limited buzz (a sawtooth made of its first harmonics) with the given roll-off.</summary>
    public static float[] BuzzHarmonics(int harmonics, float rollOff)
    {
        var amps = new float[harmonics];
        for (int k = 1; k <= harmonics; k++)
        {
            amps[k - 1] = 1f / MathF.Pow(k, rollOff);
        }
        return amps;
    }

    public static float Buzz(double cycles, float[] harmonics)
    {
        float s = 0f;
        for (int k = 0; k < harmonics.Length; k++)
        {
            s += harmonics[k] * Sine(cycles * (k + 1));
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
