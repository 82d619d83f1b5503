namespace Chairside.Engine.Platform.Fakes;

/// <summary>
/// One event as <see cref="RecordingAnalytics"/> saw it: a plain event (name only), an event with a parameter
/// text, or an advertising event (its label as the name, and its kind).
/// </summary>
public readonly record struct AnalyticsEvent(string Name, string? Parameters = null, AdKind? Ad = null)
{
    public static AnalyticsEvent ForAd(AdKind kind, string label) => new(label, null, kind);

    public override string ToString() =>
        Ad is { } kind ? $"ad {kind}: {Name}" : Parameters == null ? Name : $"{Name} [{Parameters}]";
}
