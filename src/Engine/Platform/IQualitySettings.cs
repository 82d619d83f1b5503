namespace Chairside.Engine.Platform;

/// <summary>The graphics quality presets, lowest first, and the one in force.</summary>
public interface IQualitySettings
{
    IReadOnlyList<string> Names { get; }

    int Level { get; }

    event Action<int>? LevelChanged;

    /// <summary>Applies preset <paramref name="level"/>; a level with no preset changes nothing.</summary>
    void SetLevel(int level);
}
