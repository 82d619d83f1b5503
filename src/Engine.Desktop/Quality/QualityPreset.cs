namespace Chairside.Engine.Desktop.Quality;

/// <summary>A graphics quality level: how finely the 3D view is drawn and whether edges are multisampled.</summary>
public sealed record QualityPreset(string Name, float RenderScale, bool Msaa)
{
    public static readonly QualityPreset Low = new("Low", 0.75f, false);
    public static readonly QualityPreset Medium = new("Medium", 1f, false);
    public static readonly QualityPreset High = new("High", 1f, true);

    /// <summary>Lowest first; the index is the engine's quality level.</summary>
    public static IReadOnlyList<QualityPreset> All { get; } = new[] { Low, Medium, High };

    /// <summary>The level of the preset called <paramref name="name"/> (any case), or −1.</summary>
    public static int LevelOf(string name)
    {
        for (int i = 0; i < All.Count; i++)
        {
            if (string.Equals(All[i].Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }
        return -1;
    }
}
