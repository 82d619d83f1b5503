using System.Numerics;
using Chairside.Engine.Core;
using static Chairside.Game.Content.Salon.Furniture;

namespace Chairside.Game.Content.Salon;

/// <summary>
/// The pieces of the room the player does not change: the shelf of bottles and the barber's pole under the mirror,
/// a picture on each side wall, and (in the salon itself) the waiting bench and the counter.
/// </summary>
public static class SalonFixtures
{
    private const float H = RoomShape.HalfSize;
    private static readonly Color Wood = new(0.40f, 0.26f, 0.16f);

    /// <summary>The shelf and the pole, in the mirror wall's frame.</summary>
    public static void ShelfAndPole(SceneObject wall)
    {
        Box(wall, "Shelf", new Vector3(4.4f, 0.12f, 0.55f), new Vector3(0f, -1.75f, H - 0.35f), Wood);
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
            Box(wall, "Bottle", new Vector3(0.2f, height, 0.2f), new Vector3(x, -1.69f + height / 2f, H - 0.4f), color);
            Box(wall, "Bottle Cap", new Vector3(0.1f, 0.08f, 0.1f), new Vector3(x, -1.69f + height + 0.04f, H - 0.4f), color * 0.5f);
        }
        Box(wall, "Pole", new Vector3(0.26f, 2.2f, 0.26f), new Vector3(2.6f, 1.0f, H - 0.3f), new Color(0.95f, 0.95f, 0.95f));
        for (int i = 0; i < 4; i++)
        {
            var stripe = i % 2 == 0 ? new Color(0.80f, 0.15f, 0.15f) : new Color(0.20f, 0.30f, 0.65f);
            Box(wall, "Pole Stripe", new Vector3(0.28f, 0.14f, 0.28f), new Vector3(2.6f, 0.2f + i * 0.5f, H - 0.3f), stripe, turnZ: 28f);
        }
    }

    /// <summary>A framed picture, in a side wall's frame; <paramref name="side"/> 1 to 3 picks its colour.</summary>
    public static void Picture(SceneObject wall, int side)
    {
        var colors = new[] { new Color(0.85f, 0.55f, 0.35f), new Color(0.35f, 0.55f, 0.75f), new Color(0.55f, 0.70f, 0.40f) };
        Box(wall, "Picture Frame", new Vector3(2.4f, 1.8f, 0.1f), new Vector3(0f, 1.2f, H - 0.08f), Wood);
        Box(wall, "Picture", new Vector3(2.1f, 1.5f, 0.1f), new Vector3(0f, 1.2f, H - 0.12f), colors[(side - 1) % colors.Length]);
    }

    /// <summary>The waiting bench along the left wall, with a magazine on it.</summary>
    public static void Bench(SceneObject room)
    {
        var bench = new SceneObject("Waiting Bench", room);
        bench.Transform.LocalPosition = new Vector3(-H + 0.9f, RoomShape.Floor, 1.5f);
        var cushion = new Color(0.25f, 0.35f, 0.55f);
        Box(bench, "Bench Seat", new Vector3(1.3f, 0.35f, 4.4f), new Vector3(0f, 1.3f, 0f), cushion);
        Box(bench, "Bench Back", new Vector3(0.3f, 1.6f, 4.4f), new Vector3(-0.55f, 2.2f, 0f), cushion);
        foreach (float z in new[] { -2f, 2f })
        {
            Box(bench, "Bench Leg", new Vector3(1.2f, 1.15f, 0.2f), new Vector3(0f, 0.57f, z), Wood);
        }
        Box(bench, "Magazine", new Vector3(0.6f, 0.04f, 0.8f), new Vector3(0.1f, 1.5f, -1.1f), new Color(0.95f, 0.75f, 0.2f), turnY: 15f);
    }

    /// <summary>The counter with its till along the right wall.</summary>
    public static void Counter(SceneObject room)
    {
        var counter = new SceneObject("Counter", room);
        counter.Transform.LocalPosition = new Vector3(H - 1.2f, RoomShape.Floor, 0f);
        Box(counter, "Counter Body", new Vector3(1.6f, 2.6f, 4.2f), new Vector3(0f, 1.3f, 0f), new Color(0.93f, 0.91f, 0.86f));
        Box(counter, "Counter Top", new Vector3(1.9f, 0.14f, 4.5f), new Vector3(0f, 2.67f, 0f), Wood);
        Box(counter, "Counter Stripe", new Vector3(0.04f, 0.3f, 4.2f), new Vector3(-0.81f, 1.8f, 0f), new Color(0.09f, 0.72f, 0.65f));
        Box(counter, "Till", new Vector3(0.8f, 0.6f, 0.9f), new Vector3(0f, 3.05f, 1.0f), new Color(0.2f, 0.2f, 0.22f), turnY: -20f);
        Box(counter, "Comb Jar", new Vector3(0.3f, 0.5f, 0.3f), new Vector3(0f, 2.99f, -1.2f), new Color(0.3f, 0.75f, 0.8f));
    }
}
