namespace Chairside.Engine.Desktop.Quality;

/// <summary>A graphics quality level: how finely the 3D view is drawn and whether edges are multisampled.</summary>
public sealed record QualityPreset(string Name, float RenderScale, bool Msaa)
{
    public static readonly QualityPreset Low = new("Low", 0.75f, false);
    public static readonly QualityPreset Medium = new("Medium", 1f, false);
    public static readonly QualityPreset High = new("High", 1f, true);

    /// <summary>Lowest first.</summary>
    public static IReadOnlyList<QualityPreset> All { get; } = new[] { Low, Medium, High };

    /// <summary>The preset called <paramref name="name"/> (any case), or null.</summary>
    public static QualityPreset? Find(string name) =>
        All.FirstOrDefault(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));
}
