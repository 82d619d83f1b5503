using Chairside.Engine.Core;
using Chairside.Engine.Platform;

namespace Chairside.Game.Shell;

/// <summary>Hands events to the platform's analytics client; without one, events go nowhere.</summary>
public static class Analytics
{
    private static IAnalytics? Client => EngineRuntime.Current?.Services.Analytics;

    /// <summary>Starting twice is harmless: the client ignores a second start.</summary>
    public static void Start() => Client?.Start();

    public static void Event(string name) => Client?.Event(name);

    public static void Event(string name, string parameters) => Client?.Event(name, parameters);

    public static void AdEvent(AdKind kind, string label) => Client?.AdEvent(kind, label);
}
