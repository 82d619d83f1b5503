using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.Rendering;

/// <summary>A surface: colour, optional picture and its texture offset, and how it is shaded.</summary>
public sealed class Material
{
    private Color color;
    private Texture? texture;
    private bool unlit;
    private bool strand;

    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public string Name { get; }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            SurfaceChanges.Note();
        }
    }

    public Texture? Texture
    {
        get => texture;
        set
        {
            texture = value;
            SurfaceChanges.Note();
        }
    }

    public Vector2 TextureOffset { get; set; }

    /// <summary>Unlit materials ignore the lights (eyes' highlights, UI-like effects).</summary>
    public bool Unlit
    {
        get => unlit;
        set
        {
            unlit = value;
            SurfaceChanges.Note();
        }
    }

    /// <summary>
    /// Hair: lit as fibres along the mesh's tangents (a highlight that runs across the strands) instead of as a
    /// surface. A mesh without tangents is lit as a surface.
    /// </summary>
    public bool Strand
    {
        get => strand;
        set
        {
            strand = value;
            SurfaceChanges.Note();
        }
    }

    public Material Clone() => new(Color, Name) { Texture = Texture, TextureOffset = TextureOffset, Unlit = Unlit, Strand = Strand };
}
