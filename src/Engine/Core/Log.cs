namespace Chairside.Engine.Core;

/// <summary>
/// The engine's developer log. Every line is kept for tests in <see cref="Lines"/>; the sink is given the lines at
/// <see cref="SinkLevel"/> and above, so that a player's terminal shows no developer chatter.
/// </summary>
public static class Log
{
    [ThreadStatic] private static List<string>? lines;
    [ThreadStatic] private static Action<string>? sink;
    [ThreadStatic] private static LogLevel sinkLevel;

    public static IReadOnlyList<string> Lines => lines ??= new List<string>();

    /// <summary>Where lines go besides the in-memory list (the desktop host prints them).</summary>
    public static Action<string>? Sink
    {
        get => sink;
        set => sink = value;
    }

    /// <summary>The least level the sink is given; <see cref="LogLevel.Debug"/> gives it everything.</summary>
    public static LogLevel SinkLevel
    {
        get => sinkLevel;
        set => sinkLevel = value;
    }

    /// <summary>Developer lines: what ran when. Kept, but not shown in normal play.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Clear() => (lines ??= new List<string>()).Clear();

    private static void Write(LogLevel level, string message)
    {
        lines ??= new List<string>();
        if (lines.Count > 5000)
        {
            lines.RemoveRange(0, 1000);
        }
        lines.Add(message);
        if (level >= sinkLevel)
        {
            sink?.Invoke(message);
        }
    }
}
