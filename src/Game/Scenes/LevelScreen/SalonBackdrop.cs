using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Game.Content.Machines;

namespace Chairside.Game.Scenes.LevelScreen;

/// <summary>
/// The room around the chair, made of a few boxes: a wall with a mirror and a shelf of bottles behind the customer,
/// plain walls with a wainscot and a picture on the other sides, and a chequered floor. Nothing in it collides, so
/// a drag on it turns the view.
/// </summary>
public static class SalonBackdrop
{
    /// <summary>Distance of each wall from the chair.</summary>
    public const float RoomHalfSize = 8f;

    private const float Floor = -5f;
    private const float Ceiling = 9f;

    private static readonly Color Wall = new(0.80f, 0.72f, 0.63f);
    private static readonly Color Wainscot = new(0.30f, 0.52f, 0.50f);
    private static readonly Color Rail = new(0.92f, 0.90f, 0.86f);
    private static readonly Color Wood = new(0.40f, 0.26f, 0.16f);
    private static readonly Color Glass = new(0.60f, 0.70f, 0.76f);

    public static SceneObject Build()
    {
        var room = new SceneObject("Salon");
        float h = RoomHalfSize;
        // The wall behind the customer faces the starting view; the others turn about the chair.
        for (int side = 0; side < 4; side++)
        {
            var wall = new SceneObject(side == 0 ? "Mirror Wall" : $"Wall {side}", room);
            wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2f);
            PlainWall(wall, h);
            if (side == 0)
            {
                MirrorAndShelf(wall, h);
            }
            else
            {
                Picture(wall, h, side);
            }
        }
        var floor = new SceneObject("Floor", room);
        floor.AddComponent(new MeshRenderer { Mesh = Chequers(2f * h, 12), Material = new Material(Color.White, "Floor") });
        floor.Transform.Position = new Vector3(0f, Floor, 0f);
        return room;
    }

    private static void PlainWall(SceneObject wall, float h)
    {
        float height = Ceiling - Floor;
        Box(wall, "Plaster", new Vector3(2f * h, height, 0.1f), new Vector3(0f, Floor + height / 2f, h), Wall);
        Box(wall, "Wainscot", new Vector3(2f * h, 2.6f, 0.12f), new Vector3(0f, Floor + 1.3f, h - 0.04f), Wainscot);
        Box(wall, "Rail", new Vector3(2f * h, 0.14f, 0.2f), new Vector3(0f, Floor + 2.6f, h - 0.08f), Rail);
    }

    private static void MirrorAndShelf(SceneObject wall, float h)
    {
        Box(wall, "Mirror Frame", new Vector3(3.7f, 4.1f, 0.12f), new Vector3(0f, 0.35f, h - 0.1f), Wood);
        Box(wall, "Mirror", new Vector3(3.3f, 3.7f, 0.1f), new Vector3(0f, 0.35f, h - 0.15f), Glass);
        // Two pale streaks sell the glass.
        Box(wall, "Mirror Shine", new Vector3(0.28f, 3.2f, 0.02f), new Vector3(-0.9f, 0.5f, h - 0.21f), new Color(0.78f, 0.85f, 0.88f),
            turn: 0.35f);
        Box(wall, "Mirror Shine 2", new Vector3(0.1f, 3.0f, 0.02f), new Vector3(-0.5f, 0.5f, h - 0.21f), new Color(0.74f, 0.81f, 0.85f),
            turn: 0.35f);
        Box(wall, "Shelf", new Vector3(4.4f, 0.12f, 0.55f), new Vector3(0f, -1.75f, h - 0.35f), Wood);
        var bottles = new (float X, float Height, Color Color)[]
        {
            (-1.95f, 0.62f, new Color(0.20f, 0.45f, 0.70f)),
            (-1.62f, 0.42f, new Color(0.90f, 0.75f, 0.30f)),
            (-1.32f, 0.52f, new Color(0.85f, 0.85f, 0.88f)),
            (1.35f, 0.48f, new Color(0.75f, 0.25f, 0.25f)),
            (1.66f, 0.66f, new Color(0.30f, 0.60f, 0.40f)),
            (1.98f, 0.38f, new Color(0.95f, 0.95f, 0.95f)),
        };
        foreach (var (x, height, color) in bottles)
        {
            Box(wall, "Bottle", new Vector3(0.2f, height, 0.2f), new Vector3(x, -1.69f + height / 2f, h - 0.4f), color);
            Box(wall, "Bottle Cap", new Vector3(0.1f, 0.08f, 0.1f), new Vector3(x, -1.69f + height + 0.04f, h - 0.4f), color * 0.5f);
        }
        // A barber's pole beside the mirror.
        Box(wall, "Pole", new Vector3(0.26f, 2.2f, 0.26f), new Vector3(2.6f, 1.0f, h - 0.3f), new Color(0.95f, 0.95f, 0.95f));
        for (int i = 0; i < 4; i++)
        {
            var stripe = i % 2 == 0 ? new Color(0.80f, 0.15f, 0.15f) : new Color(0.20f, 0.30f, 0.65f);
            Box(wall, "Pole Stripe", new Vector3(0.28f, 0.14f, 0.28f), new Vector3(2.6f, 0.2f + i * 0.5f, h - 0.3f), stripe, turn: 0.5f);
        }
    }

    private static void Picture(SceneObject wall, float h, int side)
    {
        var colors = new[] { new Color(0.85f, 0.55f, 0.35f), new Color(0.35f, 0.55f, 0.75f), new Color(0.55f, 0.70f, 0.40f) };
        Box(wall, "Picture Frame", new Vector3(2.4f, 1.8f, 0.1f), new Vector3(0f, 1.2f, h - 0.08f), Wood);
        Box(wall, "Picture", new Vector3(2.1f, 1.5f, 0.1f), new Vector3(0f, 1.2f, h - 0.12f), colors[(side - 1) % colors.Length]);
    }

    private static void Box(SceneObject parent, string name, Vector3 size, Vector3 position, Color color, float turn = 0f)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        o.AddComponent(new MeshRenderer { Mesh = MachineMeshes.Box(size, name), Material = new Material(color, name) });
    }

    /// <summary>A square floor of <paramref name="tiles"/> × <paramref name="tiles"/> black and white tiles, facing up.</summary>
    private static Mesh Chequers(float size, int tiles)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        float step = size / tiles;
        for (int i = 0; i < tiles; i++)
        {
            for (int j = 0; j < tiles; j++)
            {
                float x = -size / 2f + i * step;
                float z = -size / 2f + j * step;
                var c = (i + j) % 2 == 0 ? new Color(0.92f, 0.91f, 0.88f) : new Color(0.16f, 0.16f, 0.18f);
                int start = vertices.Count;
                vertices.AddRange(new[] { new Vector3(x, 0f, z), new Vector3(x, 0f, z + step), new Vector3(x + step, 0f, z + step), new Vector3(x + step, 0f, z) });
                colors.AddRange(new[] { c, c, c, c });
                // Clockwise seen from above in the left-handed frame.
                indices.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
            }
        }
        var normals = Enumerable.Repeat(Vector3.UnitY, vertices.Count).ToArray();
        var mesh = new Mesh("Floor") { Normals = normals, Colors = colors.ToArray(), Indices = indices.ToArray() };
        mesh.Vertices = vertices.ToArray();
        return mesh;
    }
}
