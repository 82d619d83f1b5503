using Chairside.Engine.Desktop.Rendering3D;

namespace Chairside.Engine.Desktop.Quality;

/// <summary>
/// The chosen quality preset of the desktop window. The render scale applies at once; multisampling is
/// chosen when the window opens, so a change of it takes effect at the next start.
/// </summary>
public sealed class DesktopQuality
{
    private int level;

    public DesktopQuality(int initialLevel, bool msaaActive)
    {
        level = Math.Clamp(initialLevel, 0, QualityPreset.All.Count - 1);
        MsaaActive = msaaActive;
    }

    public IReadOnlyList<QualityPreset> Presets => QualityPreset.All;

    public QualityPreset Current => Presets[level];

    /// <summary>Index into <see cref="Presets"/>; out-of-range values are clamped.</summary>
    public int Level
    {
        get => level;
        set => level = Math.Clamp(value, 0, Presets.Count - 1);
    }

    /// <summary>Whether the open window was made with multisampling.</summary>
    public bool MsaaActive { get; }

    public bool NeedsRestart => Current.Msaa != MsaaActive;

    public void ApplyTo(RaylibRenderer renderer) => renderer.RenderScale = Current.RenderScale;
}
