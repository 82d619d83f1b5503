namespace Chairside.Engine.Core;

/// <summary>The engine's developer log. Lines go to every sink; tests read <see cref="Lines"/>.</summary>
public static class Log
{
    [ThreadStatic] private static List<string>? lines;
    [ThreadStatic] private static Action<string>? sink;

    public static IReadOnlyList<string> Lines => lines ??= new List<string>();

    /// <summary>Where lines go besides the in-memory list (the desktop host prints them).</summary>
    public static Action<string>? Sink
    {
        get => sink;
        set => sink = value;
    }

    public static void Info(string message) => Write(message);

    public static void Warning(string message) => Write(message);

    public static void Error(string message) => Write(message);

    public static void Clear() => (lines ??= new List<string>()).Clear();

    private static void Write(string message)
    {
        lines ??= new List<string>();
        if (lines.Count > 5000)
        {
            lines.RemoveRange(0, 1000);
        }
        lines.Add(message);
        sink?.Invoke(message);
    }
}
