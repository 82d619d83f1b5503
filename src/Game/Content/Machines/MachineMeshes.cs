/*
 * Generates the vertex, normal and index arrays for boxes, cylinders and tapered tubes. Box is
 * centred on its position, while Cylinder and Tube start at z = 0 and grow towards +z, so callers
 * place those by their rear end. Tube hands straight round shapes to Cylinder and builds prisms
 * and cones itself. Triangles are wound clockwise seen from outside, and vertices are repeated
 * wherever two surfaces need different normals.
 */
using System.Numerics;
using Chairside.Engine.Rendering;

namespace Chairside.Game.Content.Machines;

/// <summary>Simple solid meshes the machine models are made of, centred on the origin.</summary>
public static class MachineMeshes
{
    /// <summary>A box of the given size with flat-shaded faces (24 vertices).</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var h = size / 2f;
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        // Adds one face: n points outwards, u and v span it, and each is scaled component by
        // component with the half size. For size (2, 4, 6) the +x face has its centre at (1, 0,
        // 0), du = (0, 0, 3) and dv = (0, 2, 0).
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // Taken before the vertices are added, since the indices count from the face's first
            // vertex.
            int start = verts.Count;
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            verts.Add(c - du - dv);
            verts.Add(c - du + dv);
            verts.Add(c + du + dv);
            verts.Add(c + du - dv);
            for (int i = 0; i < 4; i++)
            {
                normals.Add(n);
            }
            // Clockwise seen from outside in the left-handed frame.
            indices.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        }
        // In each call the cross product of u and v is the opposite of n, which gives all six
        // faces the same outward winding. Swapping u and v would turn a face inside out.
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return new Mesh(name) { Vertices = verts.ToArray(), Normals = normals.ToArray(), Indices = indices.ToArray() };
    }

    /// <summary>A cylinder along local z from 0 to <paramref name="length"/>, smooth sides and flat caps.</summary>
    public static Mesh Cylinder(float radius, float length, int segments = 16, string name = "Cylinder")
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        // Runs one step past the last segment, so the seam has its own closing pair of vertices.
        // With 16 segments that makes 34 side vertices, and 70 with the caps.
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var n = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            verts.Add(n * radius);
            normals.Add(n);
            verts.Add(n * radius + new Vector3(0f, 0f, length));
            normals.Add(n);
        }
        for (int i = 0; i < segments; i++)
        {
            // Each step added a near and a far vertex, so pair i starts at 2i and a + 2, a + 3 are
            // the next pair.
            int a = i * 2;
            indices.AddRange(new[] { a, a + 2, a + 1, a + 1, a + 2, a + 3 });
        }
        // The caps get vertices of their own because their normals point along z; sharing the
        // side's would shade the rim as if it were rounded.
        foreach (var (z, nz) in new[] { (0f, -1f), (length, 1f) })
        {
            int centre = verts.Count;
            verts.Add(new Vector3(0f, 0f, z));
            normals.Add(new Vector3(0f, 0f, nz));
            for (int i = 0; i <= segments; i++)
            {
                float a = i * MathF.Tau / segments;
                verts.Add(new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, z));
                normals.Add(new Vector3(0f, 0f, nz));
            }
            for (int i = 0; i < segments; i++)
            {
                // The caps face opposite ways, so the order round the rim is reversed for one of
                // them.
                if (nz < 0f)
                {
                    indices.AddRange(new[] { centre, centre + 1 + i, centre + 2 + i });
                }
                else
                {
                    indices.AddRange(new[] { centre, centre + 2 + i, centre + 1 + i });
                }
            }
        }
        return new Mesh(name) { Vertices = verts.ToArray(), Normals = normals.ToArray(), Indices = indices.ToArray() };
    }
    /// <summary>
    /// A tube along local z from 0 to <paramref name="length"/> whose radius runs from <paramref name="startRadius"/>
    /// to <paramref name="endRadius"/>: round with many sides, a flat-faced prism with few (a face on top).
    /// </summary>
    public static Mesh Tube(float startRadius, float endRadius, float length, int sides, string name = "Tube")
    {
        if (sides > 8 && MathF.Abs(startRadius - endRadius) < 1e-4f)
        {
            return Cylinder(startRadius, length, sides, name);
        }
        // Up to eight sides count as a prism. Its corners start half a step off the top: with 4
        // sides at 90 - 45 = 45 degrees, so the next corner is at 135 and the face between them
        // looks along +y. The radii are measured to the corners.
        bool flat = sides <= 8;
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        // A flat face on top: start half a step round.
        float offset = flat ? MathF.PI / 2f - MathF.PI / sides : 0f;
        Vector3 Ring(int i, float r, float z)
        {
            float a = offset + i * MathF.Tau / sides;
            return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
        }
        // Tilts the side normals to suit the taper: positive when the tube narrows towards +z, 0
        // when it is straight. Length divides here, so it must not be zero.
        float slope = (startRadius - endRadius) / length;
        for (int i = 0; i < sides; i++)
        {
            var a0 = Ring(i, startRadius, 0f);
            var a1 = Ring(i + 1, startRadius, 0f);
            var b0 = Ring(i, endRadius, length);
            var b1 = Ring(i + 1, endRadius, length);
            Vector3 SideNormal(float angle) => Vector3.Normalize(new Vector3(MathF.Cos(angle), MathF.Sin(angle), slope));
            float mid = offset + (i + 0.5f) * MathF.Tau / sides;
            // A flat face uses the direction of its middle for all four corners, which keeps the
            // edges sharp; a round one uses each edge's own angle, so neighbouring faces agree and
            // shade smoothly.
            var n0 = flat ? SideNormal(mid) : SideNormal(offset + i * MathF.Tau / sides);
            var n1 = flat ? n0 : SideNormal(offset + (i + 1) * MathF.Tau / sides);
            int s = verts.Count;
            // Sides do not share vertices, because a prism needs two normals at each corner. The
            // near-far order matches the index pattern below.
            verts.AddRange(new[] { a0, b0, a1, b1 });
            normals.AddRange(new[] { n0, n0, n1, n1 });
            indices.AddRange(new[] { s, s + 2, s + 1, s + 1, s + 2, s + 3 });
        }
        foreach (var (z, r, nz) in new[] { (0f, startRadius, -1f), (length, endRadius, 1f) })
        {
            int centre = verts.Count;
            verts.Add(new Vector3(0f, 0f, z));
            normals.Add(new Vector3(0f, 0f, nz));
            for (int i = 0; i <= sides; i++)
            {
                verts.Add(Ring(i, r, z));
                normals.Add(new Vector3(0f, 0f, nz));
            }
            for (int i = 0; i < sides; i++)
            {
                // The winding flips between the near and far cap so that both face outwards.
                indices.AddRange(nz < 0f ? new[] { centre, centre + 1 + i, centre + 2 + i } : new[] { centre, centre + 2 + i, centre + 1 + i });
            }
        }
        return new Mesh(name) { Vertices = verts.ToArray(), Normals = normals.ToArray(), Indices = indices.ToArray() };
    }
}
