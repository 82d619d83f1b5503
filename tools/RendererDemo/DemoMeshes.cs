using System.Numerics;
using Chairside.Engine.Rendering;

namespace Chairside.RendererDemo;

/// <summary>Meshes of the demo head, made in code. Front faces are clockwise seen from outside.</summary>
internal static class DemoMeshes
{
    /// <summary>An ellipsoid with radii <paramref name="radii"/>, finely enough divided for smooth shading.</summary>
    public static Mesh Ellipsoid(string name, Vector3 radii, int rings = 32, int segments = 48)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        for (int i = 0; i <= rings; i++)
        {
            float theta = MathF.PI * i / rings;
            for (int j = 0; j <= segments; j++)
            {
                float phi = 2f * MathF.PI * j / segments;
                var unit = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                vertices.Add(unit * radii);
                normals.Add(Vector3.Normalize(unit / radii));
            }
        }
        var indices = new List<int>();
        int row = segments + 1;
        for (int i = 0; i < rings; i++)
        {
            for (int j = 0; j < segments; j++)
            {
                int a = i * row + j;
                int b = a + 1;
                int c = a + row;
                int d = c + 1;
                AddOutward(indices, vertices, a, b, d);
                AddOutward(indices, vertices, a, d, c);
            }
        }
        return new Mesh(name) { Vertices = vertices.ToArray(), Normals = normals.ToArray(), Indices = indices.ToArray() };
    }

    /// <summary>A thin quad from (0,0,0) to (0,1,0), one unit long and <paramref name="width"/> wide, facing −z.</summary>
    public static Mesh StrandQuad(float width)
    {
        float w = width / 2f;
        return new Mesh("Strand")
        {
            Vertices = new[] { new Vector3(-w, 0f, 0f), new Vector3(w, 0f, 0f), new Vector3(w * 0.4f, 1f, 0f), new Vector3(-w * 0.4f, 1f, 0f) },
            Normals = new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ },
            Indices = new[] { 0, 3, 2, 0, 2, 1 },
        };
    }

    /// <summary>Adds a triangle of a shape around the origin, ordered so that it faces away from the centre.</summary>
    private static void AddOutward(List<int> indices, List<Vector3> vertices, int a, int b, int c)
    {
        var pa = vertices[a];
        var pb = vertices[b];
        var pc = vertices[c];
        var front = Vector3.Cross(pb - pa, pc - pa);
        if (front.LengthSquared() < 1e-14f)
        {
            return;
        }
        if (Vector3.Dot(front, pa + pb + pc) < 0f)
        {
            (b, c) = (c, b);
        }
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
