using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.Rendering;

/// <summary>A surface: colour, optional picture and its texture offset, and how it is shaded.</summary>
public sealed class Material
{
    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public string Name { get; }

    public Color Color { get; set; }

    public Texture? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    /// <summary>Unlit materials ignore the lights (eyes' highlights, UI-like effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// Hair: lit as fibres along the mesh's tangents (a highlight that runs across the strands) instead of as a
    /// surface. A mesh without tangents is lit as a surface.
    /// </summary>
    public bool Strand { get; set; }

    public Material Clone() => new(Color, Name) { Texture = Texture, TextureOffset = TextureOffset, Unlit = Unlit, Strand = Strand };
}
