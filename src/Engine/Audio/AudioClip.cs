namespace Chairside.Engine.Audio;

/// <summary>A sound made of float samples in [-1, 1], interleaved by channel.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "A clip needs a positive sample rate.");
        }
        if (channels <= 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not split into {channels} channel(s).", nameof(channels));
        }
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Interleaved samples: frame 0 of every channel, then frame 1, and so on.</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>
    /// Makes a clip of <paramref name="seconds"/> from <paramref name="wave"/>, a function of the time in seconds;
    /// its values are clamped to [-1, 1] and copied to every channel.
    /// </summary>
    public static AudioClip Synthesize(string name, float seconds, Func<float, float> wave, int sampleRate = 44100, int channels = 1)
    {
        if (seconds < 0f || float.IsNaN(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "A clip cannot last less than nothing.");
        }
        if (sampleRate <= 0 || channels <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "A clip needs a positive sample rate and channel count.");
        }
        int frames = (int)MathF.Round(seconds * sampleRate);
        var samples = new float[frames * channels];
        for (int f = 0; f < frames; f++)
        {
            float v = Math.Clamp(wave(f / (float)sampleRate), -1f, 1f);
            for (int c = 0; c < channels; c++)
            {
                samples[f * channels + c] = v;
            }
        }
        return new AudioClip(name, samples, sampleRate, channels);
    }
}
