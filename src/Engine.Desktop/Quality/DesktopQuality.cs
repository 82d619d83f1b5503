using System.Globalization;
using Chairside.Engine.Core;
using Chairside.Engine.Desktop.Rendering;
using Chairside.Engine.Platform;

namespace Chairside.Engine.Desktop.Quality;

/// <summary>
/// The graphics quality of the desktop window, behind the engine's quality settings. The render scale applies at
/// once; multisampling can only be chosen when the window opens, so the level is remembered in a small file and a
/// change of multisampling takes effect at the next start. A default applied for the run is not saved, so it never
/// becomes the player's choice.
/// </summary>
public sealed class DesktopQuality : IQualitySettings
{
    private readonly string? settingsFile;
    private bool restartNoted;

    /// <param name="chosen">The initial level is the player's: saved by an earlier run or given on the command line.</param>
    public DesktopQuality(int initialLevel, bool msaaActive, string? settingsFile = null, bool chosen = false)
    {
        Level = Math.Clamp(initialLevel, 0, QualityPreset.All.Count - 1);
        MsaaActive = msaaActive;
        this.settingsFile = settingsFile;
        IsChosen = chosen;
    }

    public event Action<int>? LevelChanged;

    public IReadOnlyList<string> Names { get; } = QualityPreset.All.Select(p => p.Name).ToArray();

    public int Level { get; private set; }

    public bool IsChosen { get; private set; }

    public QualityPreset Current => QualityPreset.All[Level];

    /// <summary>Whether the open window was made with multisampling.</summary>
    public bool MsaaActive { get; }

    public void SetLevel(int level)
    {
        if (!IsPreset(level))
        {
            return;
        }
        Level = level;
        IsChosen = true;
        Save();
        if (Current.Msaa != MsaaActive && !restartNoted)
        {
            restartNoted = true;
            Log.Info($"Quality: {Current.Name} {(Current.Msaa ? "turns on" : "turns off")} multisampling at the next start.");
        }
        LevelChanged?.Invoke(level);
    }

    public void ApplyDefault(int level)
    {
        if (!IsPreset(level))
        {
            return;
        }
        Level = level;
        LevelChanged?.Invoke(level);
    }

    private static bool IsPreset(int level)
    {
        if (level >= 0 && level < QualityPreset.All.Count)
        {
            return true;
        }
        Log.Warning($"Quality: there is no preset {level} (0 to {QualityPreset.All.Count - 1}).");
        return false;
    }

    public void ApplyTo(RaylibRenderer renderer)
    {
        renderer.RenderScale = Current.RenderScale;
        // The hair layer is single-sampled: laid into a multisampled view it would lose the hair's smoothed edges.
        renderer.HairLayer = !MsaaActive;
    }

    /// <summary>The level saved by an earlier run, or <paramref name="fallback"/>.</summary>
    public static int LoadSavedLevel(string settingsFile, int fallback) => SavedLevel(settingsFile) ?? fallback;

    /// <summary>The level saved by an earlier run; null when none was saved (or the file cannot be read).</summary>
    public static int? SavedLevel(string settingsFile)
    {
        try
        {
            if (File.Exists(settingsFile)
                && int.TryParse(File.ReadAllText(settingsFile).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int level)
                && level < QualityPreset.All.Count)
            {
                return level;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    private void Save()
    {
        if (settingsFile == null)
        {
            return;
        }
        try
        {
            File.WriteAllText(settingsFile, Level.ToString(CultureInfo.InvariantCulture));
        }
        catch (IOException e)
        {
            Log.Warning($"Quality: the level could not be saved ({e.Message}).");
        }
    }
}
