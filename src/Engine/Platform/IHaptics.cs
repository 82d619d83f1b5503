namespace Chairside.Engine.Platform;

/// <summary>Haptic feedback. Initialising again is harmless; an impact is fire-and-forget.</summary>
public interface IHaptics
{
    void Initialise();

    void LightImpact();
}
