/*
 * Builds a complete WAV file in memory. Pcm16 allocates header and samples as one array, fills the
 * header fields at fixed offsets, then converts the samples in their existing order through
 * ToPcm16. Numbers are written little-endian, as RIFF requires, whatever the machine's own byte
 * order.
 */
using System.Buffers.Binary;
using Chairside.Engine.Audio;

namespace Chairside.Engine.Desktop.Audio;

/// <summary>A clip as the bytes of a 16-bit PCM WAV file, for streaming players.</summary>
internal static class WavEncoding
{
    public const int HeaderSize = 44;

    public static byte[] Pcm16(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8-byte tag and length: 44 - 8 = 36, so 100 samples give
        // 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], ToPcm16(clip.Samples[i]));
        }
        return bytes;
    }

    public static short ToPcm16(float sample)
    {
        // Clamp passes NaN through, and its cast to short has no defined result, so it becomes
        // silence.
        if (float.IsNaN(sample))
        {
            return 0;
        }
        // Scaling by 32767 keeps both ends in range: -1 gives -32767, and infinities clamp to the
        // ends.
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}
