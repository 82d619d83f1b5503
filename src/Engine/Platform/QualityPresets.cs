using Chairside.Engine.Core;

namespace Chairside.Engine.Platform;

/// <summary>
/// The list of quality presets and the level in force. What a preset changes in the picture is the desktop
/// backend's business; it listens to <see cref="LevelChanged"/>.
/// </summary>
public sealed class QualityPresets : IQualitySettings
{
    private readonly string[] names;

    public QualityPresets(params string[] names)
    {
        this.names = names.Length > 0 ? names : new[] { "Low", "Medium", "High" };
    }

    public IReadOnlyList<string> Names => names;

    public int Level { get; private set; }

    /// <summary>Set by <see cref="SetLevel"/>; a test that hands the same presets to a second run sees the choice kept.</summary>
    public bool IsChosen { get; private set; }

    public event Action<int>? LevelChanged;

    public void SetLevel(int level)
    {
        if (Apply(level))
        {
            IsChosen = true;
        }
    }

    public void ApplyDefault(int level) => Apply(level);

    private bool Apply(int level)
    {
        if (level < 0 || level >= names.Length)
        {
            Log.Warning($"Quality: there is no preset {level} (0 to {names.Length - 1}).");
            return false;
        }
        Level = level;
        LevelChanged?.Invoke(level);
        return true;
    }
}
