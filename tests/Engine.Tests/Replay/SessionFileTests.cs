/*
 * Records one complete session for each test, then damages, cuts or omits the file and checks how
 * reading refuses it. Spoil turns the name of a case into bytes, and the matching text in Spoilt
 * is what the refusal must contain. The session comes from SessionFixture, which plays a fixed
 * script of input in a headless host.
 */
using System.Buffers.Binary;
using Chairside.Engine.Replay;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Engine.Tests.Replay;

/// <summary>Only a whole recording of this format version is replayed; anything else is refused in one line that says why.</summary>
public sealed class SessionFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public SessionFileTests()
    {
        // The body is empty because disposing the host is the point: it completes the recording,
        // so the file has its end before a test reads it.
        using (SessionFixture.Record(Whole, SessionFixture.Play))
        {
        }
    }

    private string Whole => folder.File("whole.chairrec");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each first value must have a branch in Spoil, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string, string> Spoilt => new()
    {
        { "another version", "format version 2; this build replays version 1 only" },
        { "empty", "is not a Chairside recording" },
        { "a picture", "is not a Chairside recording" },
        { "text", "is not a Chairside recording" },
        { "a byte changed in a frame", "is damaged" },
        { "a header that is not JSON", "is damaged" },
        { "bytes after the end", "is damaged" },
        { "never finished", "cut short after" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_spoilt_recording_is_refused_in_one_line(string how, string said)
    {
        var bytes = System.IO.File.ReadAllBytes(Whole);
        var spoilt = folder.File("spoilt.chairrec");
        System.IO.File.WriteAllBytes(spoilt, Spoil(how, bytes));

        var refusal = Assert.Throws<SessionFileException>(() => RecordedSession.Read(spoilt));

        Assert.Contains(said, refusal.Message);
        Assert.Contains(spoilt, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Fact]
    public void A_recording_cut_anywhere_is_refused_as_cut_short()
    {
        var bytes = System.IO.File.ReadAllBytes(Whole);
        // Starts at 1 because an empty file is refused differently, as no recording. Each longer
        // prefix, even one that stops inside the first bytes, must be reported as cut short.
        for (int length = 1; length < bytes.Length; length++)
        {
            var refusal = Assert.Throws<SessionFileException>(() => RecordedSession.Parse(bytes.AsSpan(0, length), "cut"));
            Assert.True(refusal.Message.Contains("is cut short", StringComparison.Ordinal), $"{length} of {bytes.Length} bytes: {refusal.Message}");
        }
        // The same bytes uncut must parse, so the refusals above come from the cutting alone.
        Assert.NotEmpty(RecordedSession.Parse(bytes, "whole").Frames);
    }

    [Fact]
    public void A_file_that_is_not_there_is_said_to_be_unreadable()
    {
        var refusal = Assert.Throws<SessionFileException>(() => RecordedSession.Read(folder.File("missing.chairrec")));

        Assert.StartsWith("Replay: cannot read", refusal.Message);
    }

    private byte[] Spoil(string how, byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        // The offsets used here: the version is at 8, the header's length at 12, the header itself
        // starts at 16, and the frames follow it. Both numbers are little-endian 32-bit integers.
        int header = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        switch (how)
        {
            case "another version":
                BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(8), 2);
                return copy;
            case "empty":
                return Array.Empty<byte>();
            case "a picture":
                return new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13 };
            case "text":
                return "CHAIRSIDE replay of Tuesday\n"u8.ToArray();
            case "a byte changed in a frame":
                // Flips one bit in the second byte after the header; for a header of 100 bytes
                // that is byte 117. The length is unchanged, so the refusal must say damaged and
                // not cut short.
                copy[16 + header + 1] ^= 0x10;
                return copy;
            case "a header that is not JSON":
                // Replaces just the first header byte, leaving the stored length valid, so the
                // reader still finds the header where it expects it.
                copy[16] = (byte)'[';
                return copy;
            case "bytes after the end":
                return bytes.Concat(new byte[] { 0 }).ToArray();
            case "never finished":
                // As a game killed mid-session leaves it: what reached the file, and no end.
                var unfinished = folder.File("unfinished.chairrec");
                using (var host = SessionFixture.Record(unfinished, h => h.StepFrames(100)))
                {
                    // The recorder is disposed ahead of the host, so the host's own disposal does
                    // not complete the file. It is read after the block, once both have let go of
                    // it.
                    host.Recorder!.Dispose();
                }
                return System.IO.File.ReadAllBytes(unfinished);
            default:
                throw new ArgumentException(how);
        }
    }
}
