using Chairside.Engine.Core;
using Chairside.Engine.Platform;

namespace Chairside.Game.Shell;

/// <summary>Hands events to the platform's analytics client; without one, events go nowhere.</summary>
public static class Analytics
{
    private static IAnalytics? Client => EngineRuntime.Current?.Services.Analytics;

    /// <summary>Starting twice is harmless: the client ignores a second start.</summary>
    public static void Start() => Client?.Start();

    public static void Event(string name) => Client?.LogEvent(name);

    public static void Event(string name, string parameters) => Client?.LogEvent(name, parameters);

    public static void AdEvent(int adKind, string label) => Client?.LogAdEvent(adKind, label);
}
