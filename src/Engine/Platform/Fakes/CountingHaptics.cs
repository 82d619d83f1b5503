namespace Chairside.Engine.Platform.Fakes;

/// <summary>Haptics that only count what was asked of them.</summary>
public sealed class CountingHaptics : IHaptics
{
    public int InitialiseCount { get; private set; }

    public int LightImpactCount { get; private set; }

    public void Initialise() => InitialiseCount++;

    public void LightImpact() => LightImpactCount++;
}
