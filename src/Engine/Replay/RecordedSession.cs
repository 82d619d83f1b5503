/*
 * Turns the bytes of a recording back into the start, frames, scene loads, window sizes and final
 * store that a replay needs. Read fetches the file and hands it to Parse, which moves one cursor,
 * at, forward through magic, version, header, tagged records and closing block. Each length is
 * checked against the bytes left before it is used, and a session is built only after the checksum
 * matches. Failures surface as SessionFileException, worded differently for a foreign file,
 * another version, a cut-short recording and a damaged one.
 */
using System.Buffers.Binary;

namespace Chairside.Engine.Replay;

/// <summary>
/// A finished recording: how the session started, every frame, the host's own scene loads and the store as it
/// ended. <see cref="Read"/> takes only a whole recording of this build's format version.
/// </summary>
public sealed class RecordedSession
{
    public const int FormatVersion = SessionFormat.Version;

    /// <summary>
    /// Keeps the lists as given, without checks. SessionPlayer walks scene loads and window sizes
    /// with an index that only moves forward, so both must be ordered by BeforeFrame, as Parse
    /// produces them.
    /// </summary>
    public RecordedSession(SessionStart start, IReadOnlyList<RecordedFrame> frames, IReadOnlyList<RecordedSceneLoad> sceneLoads,
        IReadOnlyList<RecordedWindowSize> windowSizes, StoreContents endStore)
    {
        Start = start;
        Frames = frames;
        SceneLoads = sceneLoads;
        WindowSizes = windowSizes;
        EndStore = endStore;
    }

    public SessionStart Start { get; }

    public IReadOnlyList<RecordedFrame> Frames { get; }

    public IReadOnlyList<RecordedSceneLoad> SceneLoads { get; }

    /// <summary>The desktop window's changes of size, after the one it opened with (<see cref="SessionStart.Width"/>).</summary>
    public IReadOnlyList<RecordedWindowSize> WindowSizes { get; }

    /// <summary>The store after the last frame.</summary>
    public StoreContents EndStore { get; }

    /// <exception cref="SessionFileException">The file cannot be read or is not a whole recording of this version.</exception>
    public static RecordedSession Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SessionFileException($"Replay: cannot read '{path}': {e.Message}");
        }
        return Parse(bytes, path);
    }

    /// <exception cref="SessionFileException">The bytes are not a whole recording of this version.</exception>
    public static RecordedSession Parse(ReadOnlySpan<byte> bytes, string name)
    {
        var magic = SessionFormat.Magic;
        // Compares only as many bytes as exist, so a file holding just "CHAI" passes here and is
        // reported below as cut short, while an empty one is refused as no recording.
        if (bytes.Length == 0 || !bytes[..Math.Min(bytes.Length, magic.Length)].SequenceEqual(magic[..Math.Min(bytes.Length, magic.Length)]))
        {
            throw new SessionFileException($"Replay: '{name}' is not a Chairside recording.");
        }
        string cut = $"Replay: '{name}' is cut short";
        // The 8 bytes are the version and the header length, 4 each.
        if (bytes.Length < magic.Length + 8)
        {
            throw new SessionFileException($"{cut} in its header.");
        }
        int version = BinaryPrimitives.ReadInt32LittleEndian(bytes[magic.Length..]);
        if (version != FormatVersion)
        {
            throw new SessionFileException(
                $"Replay: '{name}' is a recording of format version {version}; this build replays version {FormatVersion} only.");
        }
        int headerLength = BinaryPrimitives.ReadInt32LittleEndian(bytes[(magic.Length + 4)..]);
        int at = magic.Length + 8;
        // Comparing with the bytes left, rather than adding the length to at, keeps a huge length
        // from overflowing.
        if (headerLength < 0 || headerLength > bytes.Length - at)
        {
            throw new SessionFileException($"{cut} in its header.");
        }
        // A FormatException thrown in here is rethrown below as damage; a SessionFileException is
        // not caught and keeps its "cut short" wording.
        try
        {
            var start = SessionFormat.ReadHeader(bytes.Slice(at, headerLength));
            at += headerLength;
            var frames = new List<RecordedFrame>();
            var loads = new List<RecordedSceneLoad>();
            var sizes = new List<RecordedWindowSize>();
            // Frames store only what changed, so each is decoded against the one before it, and
            // the first against the same origin the recorder used.
            var previous = SessionFormat.Origin;
            while (true)
            {
                // Only an end tag leaves the loop, so running out of bytes means the recorder
                // never reached Finish.
                if (at >= bytes.Length)
                {
                    throw new SessionFileException($"{cut} after {frames.Count} frames: the recording never finished.");
                }
                byte tag = bytes[at++];
                if (SessionFormat.IsFrame(tag))
                {
                    // Flags 0x18, a new step and a new pointer, need 4 + 8 = 12 more bytes; with
                    // fewer left this returns false and at stays put.
                    if (!SessionFormat.TryReadFrame(tag, bytes, ref at, previous, out var frame))
                    {
                        throw new SessionFileException($"{cut} in frame {frames.Count + 1}: the recording never finished.");
                    }
                    frames.Add(frame);
                    previous = frame;
                }
                else if (tag == SessionFormat.SceneLoadTag)
                {
                    if (bytes.Length - at < 4)
                    {
                        throw new SessionFileException($"{cut} after {frames.Count} frames: the recording never finished.");
                    }
                    // The count of frames read so far is also the zero-based index of the next
                    // one: a load after three frames gets BeforeFrame 3 and is replayed ahead of
                    // Frames[3].
                    loads.Add(new RecordedSceneLoad(frames.Count, BinaryPrimitives.ReadInt32LittleEndian(bytes[at..])));
                    at += 4;
                }
                else if (tag == SessionFormat.WindowSizeTag)
                {
                    if (bytes.Length - at < 8)
                    {
                        throw new SessionFileException($"{cut} after {frames.Count} frames: the recording never finished.");
                    }
                    sizes.Add(new RecordedWindowSize(frames.Count, BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]),
                        BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..])));
                    at += 8;
                }
                else if (tag == SessionFormat.EndTag)
                {
                    break;
                }
                else
                {
                    throw new FormatException($"an unknown record 0x{tag:X2} after frame {frames.Count}");
                }
            }
            if (bytes.Length - at < 8 + SessionFormat.HashSize)
            {
                throw new SessionFileException($"{cut} in its end.");
            }
            int count = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
            int storeLength = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            at += 8;
            // The checksum's bytes are set aside first, so the store cannot reach into them.
            if (storeLength < 0 || storeLength > bytes.Length - at - SessionFormat.HashSize)
            {
                throw new SessionFileException($"{cut} in its end.");
            }
            var end = SessionFormat.ReadStore(bytes.Slice(at, storeLength));
            at += storeLength;
            if (bytes.Length - at != SessionFormat.HashSize)
            {
                throw new FormatException($"{bytes.Length - at - SessionFormat.HashSize} stray bytes after its end");
            }
            if (count != frames.Count)
            {
                throw new FormatException($"it says {count} frames and holds {frames.Count}");
            }
            // The hash covers everything from the magic to the end of the store. The recorder
            // builds it up write by write, which gives the same value as this single pass.
            if (BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]) != SessionFormat.Hash(SessionFormat.HashSeed, bytes[..at]))
            {
                throw new FormatException("its bytes do not add up to its checksum");
            }
            return new RecordedSession(start, frames, loads, sizes, end);
        }
        catch (FormatException e)
        {
            throw new SessionFileException($"Replay: '{name}' is damaged: {e.Message}.");
        }
    }
}
