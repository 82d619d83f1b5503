namespace Chairside.Engine.Platform;

/// <summary>Display settings that are only remembered (tests, and machines with nothing to switch).</summary>
public sealed class DisplaySettingsState : IDisplaySettings
{
    public bool NeverSleep { get; set; }
}
