using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Chairside.Engine.Input;
using Chairside.Engine.Platform;

namespace Chairside.Engine.Replay;

/// <summary>
/// The bytes of a recording. "CHAIRREC", the format version (int32), the header's length (int32) and the header in
/// JSON (seed, options, date, store); then records: a frame is one byte of flags (buttons, back) followed only by what
/// changed since the frame before (time step, pointer, screen) and the wheel when it turned; a host's scene load is
/// 0x80 and the index, a new window size 0x81, width and height; 0xFF ends the frames, followed by their count, the store as it ended (length and JSON) and an
/// FNV-1a hash of every byte before it. Little-endian throughout.
/// </summary>
internal static class SessionFormat
{
    public const int Version = 1;
    public const byte SceneLoadTag = 0x80;
    public const byte WindowSizeTag = 0x81;
    public const byte EndTag = 0xFF;
    public const int HashSize = sizeof(ulong);
    public const ulong HashSeed = 14695981039346656037UL;

    private const byte Primary = 1;
    private const byte Secondary = 2;
    private const byte Back = 4;
    private const byte NewStep = 8;
    private const byte NewPointer = 16;
    private const byte Wheel = 32;
    private const byte NewScreen = 64;
    private const byte FrameFlags = 0x7F;

    public static ReadOnlySpan<byte> Magic => "CHAIRREC"u8;

    /// <summary>What a recording's first frame is compared with.</summary>
    public static RecordedFrame Origin => default;

    public static ulong Hash(ulong hash, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
        {
            hash = (hash ^ b) * 1099511628211UL;
        }
        return hash;
    }

    public static byte[] Header(SessionStart start)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("seed", start.Seed);
            json.WriteNumber("width", start.Width);
            json.WriteNumber("height", start.Height);
            json.WriteNumber("quality", start.QualityLevel);
            json.WriteBoolean("qualityChosen", start.QualityChosen);
            json.WriteNumber("startScene", start.StartScene);
            json.WriteString("today", $"{start.Today.Year:D4}-{start.Today.Month:D2}-{start.Today.Day:D2}");
            json.WriteNumber("memoryMegabytes", start.MemoryMegabytes);
            json.WriteString("systemLanguage", start.SystemLanguage);
            json.WriteBoolean("failAdLoads", start.FailAdLoads);
            json.WritePropertyName("store");
            start.Store.Write(json);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <exception cref="FormatException">The header is not the JSON this format writes.</exception>
    public static SessionStart ReadHeader(ReadOnlySpan<byte> bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes.ToArray());
            var root = doc.RootElement;
            var today = root.GetProperty("today").GetString() ?? "";
            if (!DateOnly.TryParseExact(today, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            {
                throw new FormatException($"the date '{today}' is not a date");
            }
            return new SessionStart
            {
                Seed = root.GetProperty("seed").GetInt32(),
                Width = root.GetProperty("width").GetInt32(),
                Height = root.GetProperty("height").GetInt32(),
                QualityLevel = root.GetProperty("quality").GetInt32(),
                QualityChosen = root.GetProperty("qualityChosen").GetBoolean(),
                StartScene = root.GetProperty("startScene").GetInt32(),
                Today = new LocalDate(date.Year, date.Month, date.Day),
                MemoryMegabytes = root.GetProperty("memoryMegabytes").GetInt32(),
                SystemLanguage = root.GetProperty("systemLanguage").GetString() ?? "",
                FailAdLoads = root.GetProperty("failAdLoads").GetBoolean(),
                Store = StoreContents.Read(root.GetProperty("store")),
            };
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new FormatException(e.Message, e);
        }
    }

    public static byte[] Json(StoreContents store)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            store.Write(json);
        }
        return buffer.ToArray();
    }

    /// <exception cref="FormatException">Not a JSON object of integers and texts.</exception>
    public static StoreContents ReadStore(ReadOnlySpan<byte> bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes.ToArray());
            return StoreContents.Read(doc.RootElement);
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    public static void WriteFrame(Stream to, in RecordedFrame frame, in RecordedFrame previous)
    {
        var input = frame.Input;
        var before = previous.Input;
        byte flags = (byte)((input.PrimaryHeld ? Primary : 0) | (input.SecondaryHeld ? Secondary : 0) | (input.BackPressed ? Back : 0));
        bool step = !Same(frame.Step, previous.Step);
        bool pointer = !Same(input.PointerPosition.X, before.PointerPosition.X) || !Same(input.PointerPosition.Y, before.PointerPosition.Y);
        bool wheel = !Same(input.ScrollWheel, 0f);
        bool screen = input.ScreenWidth != before.ScreenWidth || input.ScreenHeight != before.ScreenHeight || !Same(input.Dpi, before.Dpi);
        flags |= (byte)((step ? NewStep : 0) | (pointer ? NewPointer : 0) | (wheel ? Wheel : 0) | (screen ? NewScreen : 0));
        Span<byte> bytes = stackalloc byte[1 + 4 + 8 + 4 + 12];
        bytes[0] = flags;
        int n = 1;
        if (step)
        {
            n = Put(bytes, n, frame.Step);
        }
        if (pointer)
        {
            n = Put(bytes, n, input.PointerPosition.X);
            n = Put(bytes, n, input.PointerPosition.Y);
        }
        if (wheel)
        {
            n = Put(bytes, n, input.ScrollWheel);
        }
        if (screen)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes[n..], input.ScreenWidth);
            BinaryPrimitives.WriteInt32LittleEndian(bytes[(n + 4)..], input.ScreenHeight);
            n = Put(bytes, n + 8, input.Dpi);
        }
        to.Write(bytes[..n]);
    }

    /// <summary>Whether <paramref name="tag"/> starts a frame (any other tag is a scene load, the end or damage).</summary>
    public static bool IsFrame(byte tag) => (tag & ~FrameFlags) == 0;

    /// <summary>The frame whose flags are <paramref name="flags"/>; false when the bytes end inside it.</summary>
    public static bool TryReadFrame(byte flags, ReadOnlySpan<byte> bytes, ref int at, in RecordedFrame previous, out RecordedFrame frame)
    {
        frame = default;
        var input = previous.Input with { ScrollWheel = 0f };
        float step = previous.Step;
        int need = ((flags & NewStep) != 0 ? 4 : 0) + ((flags & NewPointer) != 0 ? 8 : 0) + ((flags & Wheel) != 0 ? 4 : 0)
            + ((flags & NewScreen) != 0 ? 12 : 0);
        if (bytes.Length - at < need)
        {
            return false;
        }
        if ((flags & NewStep) != 0)
        {
            step = Take(bytes, ref at);
        }
        if ((flags & NewPointer) != 0)
        {
            float x = Take(bytes, ref at);
            input = input with { PointerPosition = new Vector2(x, Take(bytes, ref at)) };
        }
        if ((flags & Wheel) != 0)
        {
            input = input with { ScrollWheel = Take(bytes, ref at) };
        }
        if ((flags & NewScreen) != 0)
        {
            int w = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
            int h = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            at += 8;
            input = input with { ScreenWidth = w, ScreenHeight = h, Dpi = Take(bytes, ref at) };
        }
        input = input with
        {
            PrimaryHeld = (flags & Primary) != 0,
            SecondaryHeld = (flags & Secondary) != 0,
            BackPressed = (flags & Back) != 0,
        };
        frame = new RecordedFrame(step, input);
        return true;
    }

    // Bit for bit, so that a replay hands the engine the very numbers it had (a negative zero or a NaN included).
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static int Put(Span<byte> bytes, int at, float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(bytes[at..], value);
        return at + 4;
    }

    private static float Take(ReadOnlySpan<byte> bytes, ref int at)
    {
        float value = BinaryPrimitives.ReadSingleLittleEndian(bytes[at..]);
        at += 4;
        return value;
    }
}
