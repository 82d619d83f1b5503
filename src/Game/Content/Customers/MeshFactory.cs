using System.Numerics;
using Chairside.Engine.Rendering;
using Color = Chairside.Engine.Core.Color;

namespace Chairside.Game.Content.Customers;

/// <summary>
/// The customers' meshes, made in code. Every closed shape faces outwards: a triangle (a, b, c) is clockwise seen
/// from outside, so that (b − a) × (c − a) points out of the shape.
/// </summary>
public static class MeshFactory
{
    /// <summary>An ellipsoid of the given radii around the origin, with smooth normals.</summary>
    public static Mesh Ellipsoid(Vector3 radii, int rings = 12, int segments = 16, string name = "Ellipsoid") =>
        Grid(name, rings, segments, d => d * radii, d => Vector3.Normalize(d / radii), colorOf: null);

    /// <summary>The skin of a head: a lat-long grid over <paramref name="surface"/>, optionally tinted per vertex.</summary>
    public static Mesh Head(HeadSurface surface, int rings, int segments, Func<float, float, Color>? tint)
    {
        Func<Vector3, Color>? colorOf = tint == null
            ? null
            : d =>
            {
                var (a, e) = HeadSurface.Angles(d);
                return tint(a, e);
            };
        return Grid("Head", rings, segments, surface.Point, surface.Normal, colorOf);
    }

    /// <summary>An open tube along y from <paramref name="bottom"/> to <paramref name="top"/>, slightly wider at the bottom.</summary>
    public static Mesh Tube(float radiusTop, float radiusBottom, float bottom, float top, int segments = 20, string name = "Tube")
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments * MathF.Tau;
            var radial = new Vector3(MathF.Sin(t), 0f, MathF.Cos(t));
            float slope = (radiusBottom - radiusTop) / (top - bottom);
            var n = Vector3.Normalize(radial + Vector3.UnitY * slope);
            vertices.Add(radial * radiusBottom + Vector3.UnitY * bottom);
            normals.Add(n);
            vertices.Add(radial * radiusTop + Vector3.UnitY * top);
            normals.Add(n);
        }
        var indices = new List<int>();
        for (int i = 0; i < segments; i++)
        {
            int b0 = i * 2;
            int t0 = b0 + 1;
            int b1 = b0 + 2;
            int t1 = b0 + 3;
            indices.AddRange(new[] { b0, t0, b1, b1, t0, t1 });
        }
        var mesh = new Mesh(name) { Normals = normals.ToArray(), Indices = Orient(vertices, indices, c => new Vector3(c.X, 0f, c.Z)) };
        mesh.Vertices = vertices.ToArray();
        return mesh;
    }

    /// <summary>
    /// A lock of hair: <paramref name="strands"/> tapered strands side by side, from a base of
    /// <paramref name="baseWidth"/> along x (y = 0) to pointed tips near y = <paramref name="length"/>, listed once per
    /// side. Neighbouring strands share their base corners, so a lock costs strands + 1 + strands vertices. The tips
    /// fan out a little and bow towards −z (back towards the skin, so a tuft lies down), each strand a little longer or shorter and lighter or darker than the
    /// next (drawn from <paramref name="seed"/>); colours run from <paramref name="rootShade"/> at the base to
    /// <paramref name="tipShade"/> at the tips, and tangents from root to tip, turning in at the tip so that
    /// the shine slides along a strand.
    /// </summary>
    public static Mesh Lock(float length, float baseWidth, int strands, float rootShade, float tipShade, Vector3 normal, int seed,
        string name = "Lock")
    {
        var random = new Random(seed);
        float Next() => (float)random.NextDouble() * 2f - 1f;
        var n = Vector3.Normalize(normal);
        float step = baseWidth / strands;
        var vertices = new Vector3[2 * strands + 1];
        var colors = new Color[vertices.Length];
        var tangents = new Vector3[vertices.Length];
        var root = new Color(rootShade, rootShade, rootShade);
        for (int i = 0; i <= strands; i++)
        {
            vertices[i] = new Vector3(-baseWidth / 2f + i * step, 0f, 0f);
            colors[i] = root;
            tangents[i] = Vector3.Normalize(new Vector3(0f, 1f, 0.2f));
        }
        var indices = new int[strands * 6];
        for (int i = 0; i < strands; i++)
        {
            int tip = strands + 1 + i;
            float centre = -baseWidth / 2f + (i + 0.5f) * step;
            float fan = centre * 0.35f + Next() * step * 0.3f;
            float shade = Math.Clamp(tipShade * (1f + Next() * 0.06f), 0f, 1f);
            vertices[tip] = new Vector3(centre + fan, length * (0.9f + 0.1f * Next()), -length * 0.15f);
            colors[tip] = new Color(shade, shade, shade);
            tangents[tip] = Vector3.Normalize(new Vector3(fan / length, 1f, -0.4f));
            // One winding per side: (a, tip, b) faces −z, (a, b, tip) faces +z.
            indices[i * 6] = i;
            indices[i * 6 + 1] = tip;
            indices[i * 6 + 2] = i + 1;
            indices[i * 6 + 3] = i;
            indices[i * 6 + 4] = i + 1;
            indices[i * 6 + 5] = tip;
        }
        var normals = new Vector3[vertices.Length];
        Array.Fill(normals, n);
        var mesh = new Mesh(name) { Normals = normals, Colors = colors, Tangents = tangents, Indices = indices };
        mesh.Vertices = vertices;
        return mesh;
    }

    /// <summary>
    /// A flat smile: a sheet facing −z with a back facing +z a hair behind it. Its top edge rises by
    /// <paramref name="rise"/> towards the ends (at ±<paramref name="halfWidth"/>); its bottom hangs
    /// <paramref name="depth"/> below the top in the middle and all but meets it at the ends.
    /// </summary>
    public static Mesh Grin(float halfWidth, float depth, float rise, int segments = 16, string name = "Grin")
    {
        const float halfThickness = 0.001f;
        int row = 2 * (segments + 1);
        var vertices = new Vector3[2 * row];
        var normals = new Vector3[vertices.Length];
        for (int i = 0; i <= segments; i++)
        {
            float u = -1f + 2f * i / segments;
            float top = rise * u * u;
            // Never quite nothing, so that the end triangles keep an area.
            float hang = depth * MathF.Max(MathF.Pow(1f - u * u, 0.6f), 0.02f);
            for (int side = 0; side < 2; side++)
            {
                float z = side == 0 ? -halfThickness : halfThickness;
                vertices[side * row + 2 * i] = new Vector3(u * halfWidth, top, z);
                vertices[side * row + 2 * i + 1] = new Vector3(u * halfWidth, top - hang, z);
                normals[side * row + 2 * i] = normals[side * row + 2 * i + 1] = new Vector3(0f, 0f, z < 0f ? -1f : 1f);
            }
        }
        var indices = new int[segments * 12];
        for (int i = 0; i < segments; i++)
        {
            int t0 = 2 * i, b0 = t0 + 1, t1 = t0 + 2, b1 = t0 + 3;
            int k = i * 12;
            // (top, next top, bottom) faces −z; the back takes the other winding.
            indices[k] = t0; indices[k + 1] = t1; indices[k + 2] = b0;
            indices[k + 3] = b0; indices[k + 4] = t1; indices[k + 5] = b1;
            indices[k + 6] = row + t0; indices[k + 7] = row + b0; indices[k + 8] = row + t1;
            indices[k + 9] = row + b0; indices[k + 10] = row + b1; indices[k + 11] = row + t1;
        }
        var mesh = new Mesh(name) { Normals = normals, Indices = indices };
        mesh.Vertices = vertices;
        return mesh;
    }

    private static Mesh Grid(string name, int rings, int segments, Func<Vector3, Vector3> pointOf, Func<Vector3, Vector3> normalOf,
        Func<Vector3, Color>? colorOf)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        for (int j = 0; j <= rings; j++)
        {
            float e = -90f + 180f * j / rings;
            for (int i = 0; i <= segments; i++)
            {
                float a = -180f + 360f * i / segments;
                var d = HeadSurface.Direction(a, e);
                vertices.Add(pointOf(d));
                normals.Add(normalOf(d));
                if (colorOf != null)
                {
                    colors.Add(colorOf(d));
                }
            }
        }
        int row = segments + 1;
        var indices = new List<int>();
        for (int j = 0; j < rings; j++)
        {
            for (int i = 0; i < segments; i++)
            {
                int v00 = j * row + i;
                int v01 = v00 + 1;
                int v10 = v00 + row;
                int v11 = v10 + 1;
                indices.AddRange(new[] { v00, v10, v11, v00, v11, v01 });
            }
        }
        var mesh = new Mesh(name)
        {
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            Indices = Orient(vertices, indices, c => c),
        };
        mesh.Vertices = vertices.ToArray();
        return mesh;
    }

    /// <summary>Drops degenerate triangles and turns every other one so that it faces <paramref name="outwardAt"/> its centroid.</summary>
    private static int[] Orient(List<Vector3> v, List<int> indices, Func<Vector3, Vector3> outwardAt)
    {
        var result = new List<int>(indices.Count);
        for (int t = 0; t < indices.Count; t += 3)
        {
            int a = indices[t];
            int b = indices[t + 1];
            int c = indices[t + 2];
            var cross = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            if (cross.LengthSquared() < 1e-14f)
            {
                continue;
            }
            var centroid = (v[a] + v[b] + v[c]) / 3f;
            if (Vector3.Dot(cross, outwardAt(centroid)) < 0f)
            {
                (b, c) = (c, b);
            }
            result.Add(a);
            result.Add(b);
            result.Add(c);
        }
        return result.ToArray();
    }
}
