namespace Chairside.Engine.Platform;

/// <summary>The analytics client. Sending never fails as far as the game is concerned.</summary>
public interface IAnalytics
{
    /// <summary>Starts the client; starting again is harmless.</summary>
    void Start();

    void Event(string name);

    /// <summary>An event with a parameter text of "key=value;" pairs.</summary>
    void Event(string name, string parameters);

    void AdEvent(AdKind kind, string label);
}
