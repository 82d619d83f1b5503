using Chairside.Engine.Core;

namespace Chairside.Engine.Rendering;

/// <summary>Per-renderer overrides of material values; a "_BaseColor" set here wins over the material's colour.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public void SetColor(string name, Color color)
    {
        colors[name] = color;
        SurfaceChanges.Note();
    }

    public bool TryGetColor(string name, out Color color) => colors.TryGetValue(name, out color);

    public bool IsEmpty => colors.Count == 0;

    public void Clear()
    {
        colors.Clear();
        SurfaceChanges.Note();
    }
}
