/*
 * Checks that a synthesised clip holds interleaved samples clamped to full scale for the asked
 * length, and that an array which cannot be split into whole frames is refused.
 */
using Chairside.Engine.Audio;
using Xunit;

namespace Chairside.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_synthesised_clip_has_the_asked_length_in_every_channel_and_stays_within_full_scale()
    {
        // The ramp runs from -2 to just under 2, so both ends must be clamped; half a second at
        // 8000 Hz gives 4000 frames, or 8000 samples over two channels.
        var clip = AudioClip.Synthesize("ramp", 0.5f, t => t * 8f - 2f, sampleRate: 8000, channels: 2);

        Assert.Equal(4000, clip.Frames);
        Assert.Equal(8000, clip.Samples.Length);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(-1f, clip.Samples[0]);
        // With two channels interleaved, these neighbours are the left and right value of frame
        // 1000.
        Assert.Equal(clip.Samples[2000], clip.Samples[2001]);
        Assert.Equal(1f, clip.Samples[^1]);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void Samples_that_do_not_fill_whole_frames_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[5], 8000, channels: 2));
    }
}
