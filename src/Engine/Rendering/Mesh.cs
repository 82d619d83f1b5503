using System.Numerics;

namespace Chairside.Engine.Rendering;

/// <summary>A triangle mesh made in code. <see cref="Version"/> grows on every change so backends can re-upload.</summary>
public sealed class Mesh
{
    private Vector3[] vertices = Array.Empty<Vector3>();
    private int[] indices = Array.Empty<int>();

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public string Name { get; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value;
            Touch();
        }
    }

    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();

    public Vector2[] Uvs { get; set; } = Array.Empty<Vector2>();

    /// <summary>Optional per-vertex directions along the surface; a strand material lights hair along them.</summary>
    public Vector3[] Tangents { get; set; } = Array.Empty<Vector3>();

    /// <summary>Optional per-vertex colours (multiplied with the material colour).</summary>
    public Core.Color[] Colors { get; set; } = Array.Empty<Core.Color>();

    /// <summary>Triangles, three indices each, clockwise seen from the front in the game's left-handed frame.</summary>
    public int[] Indices
    {
        get => indices;
        set
        {
            indices = value;
            SurfaceChanges.Note();
        }
    }

    public int Version { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Marks the mesh changed.</summary>
    public void Touch()
    {
        Version++;
        SurfaceChanges.Note();
    }
}
