using System.Buffers.Binary;
using Chairside.Engine.Core;
using Chairside.Engine.Input;

namespace Chairside.Engine.Replay;

/// <summary>
/// Records a session into a file as it runs: the start at once, each frame as the next one begins, the end (the
/// store as it is then) at <see cref="Finish"/>. A file that cannot be written is said in one line and the game goes
/// on unrecorded.
/// </summary>
public sealed class SessionRecorder : FrameTap, IDisposable
{
    // Frames go to the file about once a second: a long session holds little in memory and makes few writes.
    private const int FramesPerWrite = 60;

    private readonly MemoryStream buffer = new();
    private FileStream? file;
    private ulong hash = SessionFormat.HashSeed;
    private RecordedFrame previous = SessionFormat.Origin;
    private RecordedFrame pending;
    private InputFrame lastInput;
    private bool hasPending;
    private bool finished;

    public SessionRecorder(string path, SessionStart start)
    {
        Path = path;
        if (string.IsNullOrWhiteSpace(path))
        {
            Failed = true;
            Log.Warning("Recording: no file was named for it; the game goes on unrecorded.");
            return;
        }
        try
        {
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            var header = SessionFormat.Header(start);
            Span<byte> fixedPart = stackalloc byte[8];
            buffer.Write(SessionFormat.Magic);
            BinaryPrimitives.WriteInt32LittleEndian(fixedPart, SessionFormat.Version);
            BinaryPrimitives.WriteInt32LittleEndian(fixedPart[4..], header.Length);
            buffer.Write(fixedPart);
            buffer.Write(header);
            WriteOut();
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            Fail(e);
        }
    }

    public string Path { get; }

    /// <summary>False once the file could not be written (or after <see cref="Finish"/>).</summary>
    public bool IsRecording => file != null;

    /// <summary>True once writing the file failed (said in one line when it did).</summary>
    public bool Failed { get; private set; }

    public int Frames { get; private set; }

    internal override float TimeStep(EngineRuntime runtime, float hostStep)
    {
        Settle();
        pending = new RecordedFrame(hostStep, lastInput);
        hasPending = true;
        return hostStep;
    }

    internal override InputFrame Input(InputFrame read)
    {
        lastInput = read;
        pending = pending with { Input = read };
        return read;
    }

    /// <summary>The host loaded scene <paramref name="buildIndex"/> itself, between two frames.</summary>
    public void NoteSceneLoad(int buildIndex) => Note(SessionFormat.SceneLoadTag, buildIndex);

    /// <summary>The window took a new size between two frames (a player resized it).</summary>
    public void NoteWindowSize(int width, int height) => Note(SessionFormat.WindowSizeTag, width, height);

    /// <summary>Ends the recording with the store as it is after the last frame, and closes the file.</summary>
    public void Finish(StoreContents store)
    {
        if (finished)
        {
            return;
        }
        finished = true;
        Settle();
        if (file == null)
        {
            return;
        }
        var json = SessionFormat.Json(store);
        Span<byte> bytes = stackalloc byte[9];
        bytes[0] = SessionFormat.EndTag;
        BinaryPrimitives.WriteInt32LittleEndian(bytes[1..], Frames);
        BinaryPrimitives.WriteInt32LittleEndian(bytes[5..], json.Length);
        buffer.Write(bytes);
        buffer.Write(json);
        try
        {
            WriteOut();
            Span<byte> sum = stackalloc byte[SessionFormat.HashSize];
            BinaryPrimitives.WriteUInt64LittleEndian(sum, hash);
            file.Write(sum);
            file.Dispose();
            file = null;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            Fail(e);
        }
    }

    /// <summary>Closes the file; without <see cref="Finish"/> it stays cut short, and a replay refuses it.</summary>
    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    // Something the host did between two frames: a tag and its numbers, before the next frame.
    private void Note(byte tag, params ReadOnlySpan<int> values)
    {
        Settle();
        if (file == null)
        {
            return;
        }
        buffer.WriteByte(tag);
        Span<byte> number = stackalloc byte[4];
        foreach (int value in values)
        {
            BinaryPrimitives.WriteInt32LittleEndian(number, value);
            buffer.Write(number);
        }
    }

    // The pending frame is complete once the next one begins (or the host acts between frames).
    private void Settle()
    {
        if (!hasPending || file == null)
        {
            hasPending = false;
            return;
        }
        hasPending = false;
        SessionFormat.WriteFrame(buffer, pending, previous);
        previous = pending;
        Frames++;
        if (Frames % FramesPerWrite == 0)
        {
            try
            {
                WriteOut();
            }
            catch (Exception e) when (IsFileProblem(e))
            {
                Fail(e);
            }
        }
    }

    private void WriteOut()
    {
        var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        hash = SessionFormat.Hash(hash, bytes);
        file!.Write(bytes);
        file.Flush();
        buffer.SetLength(0);
    }

    private void Fail(Exception e)
    {
        Failed = true;
        Log.Warning($"Recording: cannot write '{Path}': {e.Message} The game goes on unrecorded.");
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // The file was already failing; what reached it stays, cut short.
        }
        file = null;
    }

    private static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
