using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.Physics;

/// <summary>
/// The colliders under one top-level object, kept in that object's own space: moving or turning the whole
/// object leaves every cached shape valid. Colliders that arrive after the last build wait in a short list;
/// the tree is rebuilt once that list, or the number of departed colliders, grows too large.
/// </summary>
internal sealed class RootSpace
{
    private int frameVersion = int.MinValue;
    private int[] buildItems = Array.Empty<int>();

    public RootSpace(Transform root)
    {
        Root = root;
    }

    public Transform Root { get; }

    public Collider?[] Slots = new Collider?[4];

    /// <summary>Per slot: bounds and (for primitives) the volume, both in root space.</summary>
    public Aabb[] Boxes = new Aabb[4];
    public ConvexShape[] Shapes = new ConvexShape[4];

    public int SlotCount;

    public readonly Bvh Tree = new();

    /// <summary>Slots added since the last build; they are tested one by one.</summary>
    public readonly List<int> Pending = new();

    private readonly List<int> refits = new();
    private Aabb pendingBox = Aabb.Empty;

    /// <summary>Registered colliders kept here.</summary>
    public int ActiveCount;

    /// <summary>Tree entries whose collider is unregistered or gone.</summary>
    public int DeadInTree;

    public bool Touched;

    public Matrix4x4 ToWorld;
    public Matrix4x4 ToLocal;
    public float WorldScale;
    public float LocalScale;
    public bool Invertible;

    /// <summary>The root's matrix only moves, turns and scales evenly, so shapes keep their form in its space.</summary>
    public bool IsSimilar;

    public Aabb LocalBounds => Aabb.Union(Tree.RootBox, pendingBox);

    /// <summary>Re-reads the root's matrices when it has moved.</summary>
    public void RefreshFrame()
    {
        if (frameVersion == Root.Version)
        {
            return;
        }
        frameVersion = Root.Version;
        ToWorld = Root.LocalToWorld;
        Invertible = Matrix4x4.Invert(ToWorld, out ToLocal);
        WorldScale = ConvexShape.MaxScale(ToWorld);
        LocalScale = Invertible ? ConvexShape.MaxScale(ToLocal) : 0f;
        IsSimilar = Invertible && Similar(ToWorld);
    }

    private static bool Similar(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        float lx = x.LengthSquared();
        float ly = y.LengthSquared();
        float lz = z.LengthSquared();
        float max = MathF.Max(lx, MathF.Max(ly, lz));
        float min = MathF.Min(lx, MathF.Min(ly, lz));
        const float tolerance = 1e-4f;
        return min > 0f && max - min <= tolerance * max
            && MathF.Abs(Vector3.Dot(x, y)) <= tolerance * max
            && MathF.Abs(Vector3.Dot(x, z)) <= tolerance * max
            && MathF.Abs(Vector3.Dot(y, z)) <= tolerance * max;
    }

    public void Attach(Collider c)
    {
        if (SlotCount == Slots.Length)
        {
            int size = Slots.Length * 2;
            Array.Resize(ref Slots, size);
            Array.Resize(ref Boxes, size);
            Array.Resize(ref Shapes, size);
        }
        int slot = SlotCount++;
        Slots[slot] = c;
        Boxes[slot] = Aabb.Empty;
        c.Space = this;
        c.Slot = slot;
        Pending.Add(slot);
        if (c.Registered)
        {
            ActiveCount++;
        }
    }

    public void Detach(Collider c)
    {
        int slot = c.Slot;
        if (Tree.Contains(slot))
        {
            if (c.Registered)
            {
                DeadInTree++;
            }
        }
        else
        {
            Pending.Remove(slot);
        }
        if (c.Registered)
        {
            ActiveCount--;
        }
        Slots[slot] = null;
        Boxes[slot] = Aabb.Empty;
        c.Space = null;
        c.Slot = -1;
    }

    public void SetShape(int slot, in ConvexShape shape, in Aabb box)
    {
        Shapes[slot] = shape;
        Boxes[slot] = box;
        if (Tree.Contains(slot))
        {
            refits.Add(slot);
        }
        else
        {
            pendingBox.Encapsulate(box);
        }
    }

    /// <summary>Applies the changes of this frame: refits, or a fresh build when the tree has drifted too far.</summary>
    public void Maintain()
    {
        Touched = false;
        int built = Tree.ItemCount;
        if (Pending.Count > 16 + built / 8 || DeadInTree > 16 + built / 2 || refits.Count > 16 + built / 4 ||
            SlotCount - ActiveCount > 32 + ActiveCount)
        {
            Rebuild();
            return;
        }
        foreach (int slot in refits)
        {
            if (Slots[slot] != null)
            {
                Tree.Refit(slot, Boxes);
            }
        }
        refits.Clear();
    }

    /// <summary>Drops unregistered colliders, packs the slots and builds the tree over all of them.</summary>
    public void Rebuild()
    {
        int w = 0;
        for (int s = 0; s < SlotCount; s++)
        {
            var c = Slots[s];
            if (c == null)
            {
                continue;
            }
            if (!c.Registered)
            {
                c.Space = null;
                c.Slot = -1;
                continue;
            }
            Slots[w] = c;
            Boxes[w] = Boxes[s];
            Shapes[w] = Shapes[s];
            c.Slot = w;
            w++;
        }
        Array.Clear(Slots, w, SlotCount - w);
        SlotCount = w;
        Pending.Clear();
        refits.Clear();
        pendingBox = Aabb.Empty;
        DeadInTree = 0;
        if (buildItems.Length < w)
        {
            buildItems = new int[Math.Max(w, buildItems.Length * 2)];
        }
        for (int i = 0; i < w; i++)
        {
            buildItems[i] = i;
        }
        Tree.Build(buildItems.AsSpan(0, w), Boxes, Slots.Length);
    }

    /// <summary>Lets go of every collider (the space is being dropped).</summary>
    public void Release()
    {
        for (int s = 0; s < SlotCount; s++)
        {
            var c = Slots[s];
            if (c != null)
            {
                c.Space = null;
                c.Slot = -1;
            }
        }
        Array.Clear(Slots, 0, SlotCount);
        SlotCount = 0;
        Pending.Clear();
        Tree.Clear();
    }

    /// <summary>Candidate slots whose root-space bounds overlap <paramref name="query"/>.</summary>
    public void Query(in Aabb query, List<int> results)
    {
        Tree.Query(query, Boxes, results);
        foreach (int slot in Pending)
        {
            if (Boxes[slot].Overlaps(query))
            {
                results.Add(slot);
            }
        }
    }
}
