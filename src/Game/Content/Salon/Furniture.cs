using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.Machines;

namespace Chairside.Game.Content.Salon;

/// <summary>
/// The few solids the salon's furniture is put together from, each a coloured piece under its parent. Pieces stay
/// low in triangles: the room is drawn by a software rasteriser, and the level draws part of it behind every head.
/// </summary>
public static class Furniture
{
    /// <summary>A box of <paramref name="size"/> centred at <paramref name="at"/>, turned by <paramref name="turn"/> (degrees about z, then y).</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector3 size, Vector3 at, Color color, float turnZ = 0f, float turnY = 0f,
        bool unlit = false) =>
        Piece(parent, name, MachineMeshes.Box(size, name), color, at, Engine.Maths.Rotations.FromEuler(0f, turnY, turnZ), unlit);

    /// <summary>An upright cylinder standing on <paramref name="foot"/>.</summary>
    public static SceneObject Post(SceneObject parent, string name, float radius, float height, Vector3 foot, Color color, int segments = 10,
        bool unlit = false) =>
        Piece(parent, name, MachineMeshes.Cylinder(radius, height, segments, name), color, foot,
            Engine.Maths.Rotations.FromEuler(-90f, 0f, 0f), unlit);

    /// <summary>A flat disc facing the room (−z), its back at <paramref name="centre"/>; six segments make a hexagon.</summary>
    public static SceneObject Disc(SceneObject parent, string name, float radius, float depth, Vector3 centre, Color color, int segments = 20,
        float spin = 0f) =>
        Piece(parent, name, MachineMeshes.Cylinder(radius, depth, segments, name), color, centre,
            Engine.Maths.Rotations.FromEuler(0f, 180f, spin));

    public static SceneObject Ball(SceneObject parent, string name, Vector3 radii, Vector3 centre, Color color, bool unlit = false) =>
        Piece(parent, name, MeshFactory.Ellipsoid(radii, rings: 7, segments: 10, name: name), color, centre, Quaternion.Identity, unlit);

    /// <summary>
    /// A flat grid of <paramref name="across"/> × <paramref name="down"/> tiles in the plane of its parent's x and y
    /// (facing −z) or, with <paramref name="facingUp"/>, of x and z, coloured per tile.
    /// </summary>
    public static Mesh Tiles(string name, Vector2 size, int across, int down, Func<int, int, Color> color, bool facingUp = false)
    {
        int count = across * down;
        var vertices = new Vector3[count * 4];
        var colors = new Color[count * 4];
        var indices = new int[count * 6];
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitZ;
        Vector3 At(float u, float v) => facingUp ? new Vector3(u, 0f, v) : new Vector3(u, v, 0f);
        float du = size.X / across;
        float dv = size.Y / down;
        for (int i = 0; i < across; i++)
        {
            for (int j = 0; j < down; j++)
            {
                int tile = i * down + j;
                int v0 = tile * 4;
                float u = -size.X / 2f + i * du;
                float v = -size.Y / 2f + j * dv;
                vertices[v0] = At(u, v);
                vertices[v0 + 1] = At(u, v + dv);
                vertices[v0 + 2] = At(u + du, v + dv);
                vertices[v0 + 3] = At(u + du, v);
                var c = color(i, j);
                for (int k = 0; k < 4; k++)
                {
                    colors[v0 + k] = c;
                }
                // Clockwise seen from the side the tiles face, in the left-handed frame.
                int[] quad = { 0, 1, 2, 0, 2, 3 };
                for (int k = 0; k < 6; k++)
                {
                    indices[tile * 6 + k] = v0 + quad[k];
                }
            }
        }
        var mesh = new Mesh(name) { Normals = Enumerable.Repeat(normal, vertices.Length).ToArray(), Colors = colors, Indices = indices };
        mesh.Vertices = vertices;
        return mesh;
    }

    public static SceneObject Piece(SceneObject parent, string name, Mesh mesh, Color color, Vector3 at, Quaternion turn, bool unlit = false)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = turn;
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(color, name) { Unlit = unlit } });
        return o;
    }
}
