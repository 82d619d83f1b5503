using System.Numerics;
using Raylib_cs;
using EngineMesh = Chairside.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>
/// Builds Raylib meshes from the engine's. Engine triangles are clockwise from the front in a left-handed
/// frame; after the view's z-mirror they would be clockwise on screen, so every triangle is flipped to
/// OpenGL's counter-clockwise front and back faces cull as they should.
/// </summary>
internal static unsafe class GpuMeshes
{
    /// <summary>Raylib indexes with 16 bits; bigger meshes are drawn unindexed.</summary>
    public const int MaxIndexedVertices = ushort.MaxValue;

    /// <summary>Allocates a mesh's CPU arrays with Raylib's allocator, so that UnloadMesh can free them.</summary>
    public static RlMesh Allocate(int vertexCount, int triangleCount, bool texCoords, bool colors, bool indexed, bool tangents = false)
    {
        var mesh = new RlMesh
        {
            VertexCount = vertexCount,
            TriangleCount = triangleCount,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
        };
        if (texCoords)
        {
            mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        }
        if (colors)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4));
        }
        if (tangents)
        {
            mesh.Tangents = (float*)Raylib.MemAlloc((uint)(vertexCount * 4 * sizeof(float)));
        }
        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(triangleCount * 3 * sizeof(ushort)));
        }
        return mesh;
    }

    /// <summary>Uploads an engine mesh as it is (object space), with normals made up when it has none.</summary>
    public static RlMesh Upload(EngineMesh source)
    {
        var vertices = source.Vertices;
        var indices = source.Indices;
        int triangles = indices.Length / 3;
        var normals = source.Normals.Length == vertices.Length ? source.Normals : SmoothNormals(vertices, indices);
        bool uvs = source.Uvs.Length == vertices.Length;
        bool colors = source.Colors.Length == vertices.Length;
        bool tangents = source.Tangents.Length == vertices.Length;
        bool indexed = vertices.Length <= MaxIndexedVertices;
        int count = indexed ? vertices.Length : triangles * 3;
        var mesh = Allocate(count, triangles, uvs, colors, indexed, tangents);
        for (int k = 0; k < count; k++)
        {
            // Unindexed: vertex k is corner k % 3 of triangle k / 3, corners 1 and 2 swapped.
            int src = indexed ? k : indices[k / 3 * 3 + FlippedCorner(k % 3)];
            WriteVector(mesh.Vertices, k, vertices[src]);
            WriteVector(mesh.Normals, k, normals[src]);
            if (uvs)
            {
                mesh.TexCoords[k * 2] = source.Uvs[src].X;
                mesh.TexCoords[k * 2 + 1] = source.Uvs[src].Y;
            }
            if (colors)
            {
                WriteColor(mesh.Colors, k, source.Colors[src]);
            }
            if (tangents)
            {
                WriteTangent(mesh.Tangents, k, source.Tangents[src]);
            }
        }
        if (indexed)
        {
            for (int t = 0; t < triangles; t++)
            {
                for (int c = 0; c < 3; c++)
                {
                    mesh.Indices[t * 3 + c] = (ushort)indices[t * 3 + FlippedCorner(c)];
                }
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        DropCpuCopies(ref mesh);
        return mesh;
    }

    /// <summary>
    /// Frees a mesh's CPU arrays once its buffers are uploaded: drawing reads only the buffers. The indices stay
    /// (small), as Raylib draws a mesh indexed only while it has them.
    /// </summary>
    public static void DropCpuCopies(ref RlMesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.Tangents);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        mesh.Tangents = null;
    }

    /// <summary>Corner order that turns a clockwise triangle into a counter-clockwise one.</summary>
    public static int FlippedCorner(int corner) => corner switch
    {
        1 => 2,
        2 => 1,
        _ => 0,
    };

    /// <summary>Area-weighted vertex normals; front faces are clockwise in the left-handed frame.</summary>
    public static Vector3[] SmoothNormals(Vector3[] vertices, int[] indices)
    {
        var normals = new Vector3[vertices.Length];
        SmoothNormals(vertices, indices, normals);
        return normals;
    }

    /// <summary>The same, into <paramref name="normals"/> (as long as <paramref name="vertices"/>).</summary>
    public static void SmoothNormals(Vector3[] vertices, int[] indices, Vector3[] normals)
    {
        Array.Clear(normals);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t];
            int b = indices[t + 1];
            int c = indices[t + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }
    }

    public static void WriteVector(float* target, int index, Vector3 v)
    {
        target[index * 3] = v.X;
        target[index * 3 + 1] = v.Y;
        target[index * 3 + 2] = v.Z;
    }

    public static void WriteTangent(float* target, int index, Vector3 t)
    {
        target[index * 4] = t.X;
        target[index * 4 + 1] = t.Y;
        target[index * 4 + 2] = t.Z;
        target[index * 4 + 3] = 1f;
    }

    public static void WriteColor(byte* target, int index, Core.Color c)
    {
        target[index * 4] = ToByte(c.R);
        target[index * 4 + 1] = ToByte(c.G);
        target[index * 4 + 2] = ToByte(c.B);
        target[index * 4 + 3] = ToByte(c.A);
    }

    public static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    public static Raylib_cs.Color ToRaylib(Core.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
}
