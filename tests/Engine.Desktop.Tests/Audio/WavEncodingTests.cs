/*
 * Encodes a short stereo clip as 16-bit PCM and reads the WAV header and samples back at their
 * byte offsets, in little-endian order.
 */
using System.Buffers.Binary;
using Chairside.Engine.Audio;
using Chairside.Engine.Desktop.Audio;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Audio;

public class WavEncodingTests
{
    [Fact]
    public void A_stereo_clip_becomes_a_pcm_wav_file_with_a_matching_header()
    {
        var clip = new AudioClip("tone", new[] { 0f, 1f, -1f, 0.5f, 2f, float.NaN }, 22050, channels: 2);

        var bytes = WavEncoding.Pcm16(clip);

        Assert.Equal(WavEncoding.HeaderSize + 12, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 22050 frames of two channels with two bytes each, so 4 bytes a frame.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Samples are scaled by 32767 and rounded: 0.5 gives 16383.5 and so 16384. The value 2 is
        // clamped to 32767, and NaN becomes silence.
        var samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, 0 }, samples);
    }
}
