namespace Chairside.Engine.Platform;

/// <summary>The graphics quality presets, lowest first, and the one in force.</summary>
public interface IQualitySettings
{
    IReadOnlyList<string> Names { get; }

    int Level { get; }

    /// <summary>
    /// Whether the level in force is the player's own: chosen in an earlier run (where the platform keeps it) or
    /// given when the game was started. A default must not replace it.
    /// </summary>
    bool IsChosen { get; }

    event Action<int>? LevelChanged;

    /// <summary>Applies preset <paramref name="level"/> as the player's choice, kept for later runs where the platform can; a level with no preset changes nothing.</summary>
    void SetLevel(int level);

    /// <summary>Applies preset <paramref name="level"/> for this run only, as a default the player did not choose; <see cref="IsChosen"/> stays as it is.</summary>
    void ApplyDefault(int level);
}
