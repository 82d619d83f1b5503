namespace Chairside.Game.Content.Sounds;

/// <summary>The game's sounds, each a pure function that synthesises its samples.</summary>
internal static class SoundRecipes
{
    /// <summary>A short dry tick for buttons.</summary>
    public static float[] Click()
    {
        int rate = Synth.EffectRate;
        var b = Synth.Buffer(0.045f, rate);
        Synth.AddTone(b, rate, 0f, 0.045f, 1900f, 0.7f, Synth.PureTone, Envelope.Percussive(0.0005f, 0.006f), wrap: false);
        var noise = Synth.Noise(b.Length, 7);
        for (int i = 0; i < b.Length; i++)
        {
            b[i] += noise[i] * 0.5f * MathF.Exp(-i / (0.002f * rate));
        }
        return Synth.Normalise(b, 0.8f);
    }

    /// <summary>Eight seconds of a gentle I–vi–IV–V in C: pads, a plucked arpeggio and a soft bass, looping.</summary>
    public static float[] Background()
    {
        int rate = Synth.LoopRate;
        const float bar = 2f;
        var b = Synth.Buffer(4 * bar, rate);
        int[][] chords =
        {
            new[] { 60, 64, 67 },
            new[] { 57, 60, 64 },
            new[] { 53, 57, 60 },
            new[] { 55, 59, 62 },
        };
        for (int c = 0; c < chords.Length; c++)
        {
            float start = c * bar;
            foreach (int note in chords[c])
            {
                Synth.AddTone(b, rate, start, bar + 0.4f, Synth.Note(note), 0.10f, Synth.Mellow, Envelope.Swell(bar + 0.4f, 0.35f, 0.6f), wrap: true);
            }
            Synth.AddTone(b, rate, start, 2.4f, Synth.Note(chords[c][0] - 12), 0.22f, Synth.PureTone, Envelope.Percussive(0.01f, 0.45f), wrap: true);
            Synth.AddTone(b, rate, start + bar / 2f, 2.2f, Synth.Note(chords[c][0] - 12), 0.16f, Synth.PureTone, Envelope.Percussive(0.01f, 0.4f), wrap: true);
            int[] pattern = { 0, 1, 2, 1, 2, 0, 1, 2 };
            for (int step = 0; step < pattern.Length; step++)
            {
                int note = chords[c][pattern[step]] + 12;
                Synth.AddTone(b, rate, start + step * bar / 8f, 1.2f, Synth.Note(note), 0.09f, Synth.Pluck, Envelope.Percussive(0.004f, 0.22f), wrap: true);
            }
        }
        return Synth.Normalise(b, 0.8f);
    }

    /// <summary>
    /// A running motor: a buzz at <paramref name="hertz"/> (whole cycles per loop, so it loops cleanly), a slow wobble
    /// and some filtered hiss.
    /// </summary>
    public static float[] Motor(int hertz, int harmonics, float rollOff, float wobbleHertz, float hiss, float hissCutoff, uint seed)
    {
        int rate = Synth.LoopRate;
        var b = Synth.Buffer(1f, rate);
        var noise = Synth.Noise(b.Length, seed);
        Synth.HighPassCircular(noise, hissCutoff, rate);
        var buzz = Synth.BuzzHarmonics(harmonics, rollOff);
        for (int i = 0; i < b.Length; i++)
        {
            double t = i / (double)rate;
            float wobble = 1f + 0.12f * Synth.Sine(wobbleHertz * t);
            b[i] = wobble * Synth.Buzz(hertz * t, buzz) + hiss * noise[i];
        }
        return Synth.Normalise(b, 0.7f);
    }

    public static float[] Trimmer() => Motor(120, 12, 1.1f, 2f, 0.6f, 2500f, 11);

    public static float[] Razor() => Motor(180, 10, 1.0f, 4f, 1.4f, 4000f, 23);

    public static float[] NoseTrimmer() => Motor(260, 6, 1.3f, 6f, 0.4f, 3000f, 31);

    /// <summary>The colour machine: a soft spray hiss that breathes.</summary>
    public static float[] Spray()
    {
        int rate = Synth.LoopRate;
        var b = Synth.Noise(rate, 43);
        Synth.LowPassCircular(b, 5000f, rate);
        Synth.HighPassCircular(b, 800f, rate);
        for (int i = 0; i < b.Length; i++)
        {
            b[i] *= 0.75f + 0.25f * Synth.Sine(3.0 * i / rate);
        }
        return Synth.Normalise(b, 0.6f);
    }

    /// <summary>The transplant machine: a low motor with a quick pulse, six beats a second.</summary>
    public static float[] Transplant()
    {
        int rate = Synth.LoopRate;
        var b = Synth.Buffer(1f, rate);
        var buzz = Synth.BuzzHarmonics(8, 1.2f);
        for (int i = 0; i < b.Length; i++)
        {
            double t = i / (double)rate;
            float pulse = 0.6f + 0.4f * MathF.Pow(0.5f + 0.5f * Synth.Sine(6.0 * t), 3f);
            b[i] = pulse * Synth.Buzz(90.0 * t, buzz);
        }
        return Synth.Normalise(b, 0.7f);
    }

    /// <summary>A coin chime: two bright bell notes, the second a fourth above the first.</summary>
    public static float[] Purchase()
    {
        int rate = Synth.EffectRate;
        var b = Synth.Buffer(0.8f, rate);
        Synth.AddTone(b, rate, 0f, 0.8f, Synth.Note(83), 0.5f, Synth.Bell, Envelope.Percussive(0.002f, 0.18f), wrap: false);
        Synth.AddTone(b, rate, 0.085f, 0.715f, Synth.Note(88), 0.6f, Synth.Bell, Envelope.Percussive(0.002f, 0.25f), wrap: false);
        return Synth.Normalise(b, 0.85f);
    }

    /// <summary>A camera shutter: the blind's snap and, a moment later, its softer return.</summary>
    public static float[] Shutter()
    {
        int rate = Synth.EffectRate;
        var b = Synth.Buffer(0.3f, rate);
        var noise = Synth.Noise(b.Length, 59);
        Synth.HighPassCircular(noise, 1500f, rate);
        void Snap(float at, float gain, float decay)
        {
            int first = (int)(at * rate);
            for (int i = first; i < b.Length; i++)
            {
                b[i] += gain * noise[i] * MathF.Exp(-(i - first) / (decay * rate));
            }
            Synth.AddTone(b, rate, at, 0.06f, 170f, gain * 0.6f, Synth.PureTone, Envelope.Percussive(0.001f, 0.012f), wrap: false);
        }
        Snap(0f, 1f, 0.012f);
        Snap(0.11f, 0.6f, 0.018f);
        return Synth.Normalise(b, 0.85f);
    }
}
