namespace Chairside.Engine.Core;

/// <summary>The current runtime's random numbers, for components (see <see cref="RandomSource"/>).</summary>
public static class GameRandom
{
    private static RandomSource Source => EngineRuntime.RequireCurrent().Random;

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => Source.Value();
}
