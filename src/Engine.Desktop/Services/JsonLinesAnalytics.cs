using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Chairside.Engine.Platform;

namespace Chairside.Engine.Desktop.Services;

/// <summary>
/// Analytics kept on disk: every event is one JSON object on its own line of a file, appended as it
/// happens, so the file can be read while the game runs and a crash loses nothing already sent.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Readable non-ASCII text; quotes, backslashes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    private readonly Func<DateTimeOffset> clock;
    private bool started;
    private bool failed;

    public JsonLinesAnalytics(string path, Func<DateTimeOffset>? clock = null)
    {
        FilePath = path;
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
    }

    public string FilePath { get; }

    /// <summary>Whether a line that cannot be written is reported (once); the events are dropped either way.</summary>
    public bool ReportsFailure { get; init; } = true;

    /// <summary>False: events are taken and dropped, no file is written (a replay's events were written when it was played).</summary>
    public bool Keeps { get; init; } = true;

    public bool IsStarted => started;

    /// <summary>Starts the client; only the first call writes a line.</summary>
    public void Start()
    {
        if (started)
        {
            return;
        }
        started = true;
        Append("start", null, null, null, null);
    }

    public void Event(string name) => Append("event", name, null, null, null);

    public void Event(string name, string parameters) => Append("event", name, parameters, null, null);

    /// <summary>An advertising event: the kind's number (reward 1, banner 2) and a label.</summary>
    public void AdEvent(AdKind kind, string label) => Append("ad", null, null, (int)kind, label);

    /// <summary>The JSON line for one event, without the line break.</summary>
    internal string Format(string type, string? name, string? parameters, int? adKind, string? label)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("time", clock().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("type", type);
            if (name != null)
            {
                w.WriteString("name", name);
            }
            if (parameters != null)
            {
                w.WriteString("parameters", parameters);
            }
            if (adKind.HasValue)
            {
                w.WriteNumber("adKind", adKind.Value);
            }
            if (label != null)
            {
                w.WriteString("label", label);
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Append(string type, string? name, string? parameters, int? adKind, string? label)
    {
        if (!Keeps)
        {
            return;
        }
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            File.AppendAllText(FilePath, Format(type, name, parameters, adKind, label) + "\n", new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Sending never fails as far as the game is concerned; say so once and carry on.
            if (!failed && ReportsFailure)
            {
                failed = true;
                Core.Log.Warning($"Analytics: cannot write {FilePath}: {e.Message}");
            }
        }
    }
}
