/*
 * Turns each event call into an AnalyticsEvent appended to one list, so tests can check content
 * and order; starts are only counted.
 */
namespace Chairside.Engine.Platform.Fakes;

/// <summary>Analytics that keeps every event in a list, for tests.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<AnalyticsEvent> events = new();

    /// <summary>
    /// A live view, not a snapshot: later events show up in it and Clear empties it.
    /// </summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    public int StartCount { get; private set; }

    public void Start() => StartCount++;

    public void Event(string name) => events.Add(new AnalyticsEvent(name));

    public void Event(string name, string parameters) => events.Add(new AnalyticsEvent(name, parameters));

    public void AdEvent(AdKind kind, string label) => events.Add(AnalyticsEvent.ForAd(kind, label));

    /// <summary>
    /// StartCount keeps its value.
    /// </summary>
    public void Clear() => events.Clear();
}
