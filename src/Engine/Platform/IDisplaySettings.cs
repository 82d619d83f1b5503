namespace Chairside.Engine.Platform;

/// <summary>Settings of the screen itself.</summary>
public interface IDisplaySettings
{
    /// <summary>Keeps the screen from dimming or sleeping while the game runs.</summary>
    bool NeverSleep { get; set; }
}
