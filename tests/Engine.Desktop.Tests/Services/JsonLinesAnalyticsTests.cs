/*
 * Writes analytics events to a file in a temporary folder and reads them back as text, one JSON
 * document per line. The constructor sets up a fresh folder and a fixed clock for each test, and
 * Dispose removes the folder through its owner. ReadLines looks at the file while the analytics
 * object is still in use, so an event has to be on disk by the time its call returns.
 */
using System.Text.Json;
using Chairside.Engine.Desktop.Services;
using Chairside.Engine.Platform;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Engine.Desktop.Tests.Services;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly JsonLinesAnalytics analytics;

    public JsonLinesAnalyticsTests()
    {
        // Nothing here creates the "data" folder, so the analytics has to. The fixed clock makes
        // the time text predictable.
        analytics = new JsonLinesAnalytics(Path.Combine(folder.Path, "data", JsonLinesAnalytics.FileName),
            () => new DateTimeOffset(2025, 6, 14, 9, 30, 0, TimeSpan.Zero));
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("Level Data Start", "Level=0;")]
    [InlineData("Say \"hi\"", "path=C:\\games\\;")]
    [InlineData("Two\nlines", "tab\there;")]
    [InlineData("Creative Mode : 2", "Size= 8192;")]
    [InlineData("∞ rounds", "ctrl=\u0001;")]
    public void Each_event_is_one_json_line_holding_its_exact_texts(string name, string parameters)
    {
        analytics.Event(name, parameters);
        analytics.Event("Share Button Click");

        var lines = ReadLines();
        // A line break inside a name must be written escaped: left raw, "Two\nlines" would make
        // this three lines.
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("event", first.RootElement.GetProperty("type").GetString());
        Assert.Equal(name, first.RootElement.GetProperty("name").GetString());
        Assert.Equal(parameters, first.RootElement.GetProperty("parameters").GetString());
        Assert.Equal("2025-06-14T09:30:00.000Z", first.RootElement.GetProperty("time").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Share Button Click", second.RootElement.GetProperty("name").GetString());
        // An event sent without parameters leaves the property out instead of writing null or an
        // empty text.
        Assert.False(second.RootElement.TryGetProperty("parameters", out _));
    }

    [Fact]
    public void An_advertising_event_records_its_kind_and_label()
    {
        analytics.AdEvent(AdKind.Reward, "Rewarded");

        using var doc = JsonDocument.Parse(ReadLines().Single());
        Assert.Equal("ad", doc.RootElement.GetProperty("type").GetString());
        // The kind is stored as the enum's number, not its name, so renumbering AdKind would
        // change what the file says.
        Assert.Equal(1, doc.RootElement.GetProperty("adKind").GetInt32());
        Assert.Equal("Rewarded", doc.RootElement.GetProperty("label").GetString());
    }

    [Fact]
    public void Starting_again_is_harmless_and_writes_one_start_line()
    {
        analytics.Start();
        analytics.Start();
        analytics.Event("Tutorial Started");

        var lines = ReadLines();
        // One start line and one event: the second Start adds nothing.
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"type\":\"start\"", lines[0]);
    }

    [Fact]
    public void A_file_that_cannot_be_written_does_not_stop_the_game()
    {
        // A plain file stands where the parent folder should be, so neither creating the folder
        // nor opening the file can succeed.
        var blocker = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(blocker, "x");
        var broken = new JsonLinesAnalytics(Path.Combine(blocker, JsonLinesAnalytics.FileName));

        // An exception from either call would fail the test; the second call checks that an
        // earlier failure does no harm either.
        broken.Event("Level Data Start", "Level=0;");
        broken.Event("Level Data Start", "Level=1;");
    }

    /// <summary>
    /// The last line ends in a line break, which would leave an empty entry if empty ones were
    /// kept.
    /// </summary>
    private string[] ReadLines() =>
        File.ReadAllText(analytics.FilePath).Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
