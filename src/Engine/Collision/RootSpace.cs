using System.Numerics;
using Chairside.Engine.Core;

namespace Chairside.Engine.Collision;

/// <summary>
/// The colliders under one top-level object, kept in that object's own space: moving or turning the whole
/// object leaves every cached shape valid. Colliders that arrive after the last build wait in a short list;
/// the tree is rebuilt once that list, or the number of departed colliders, grows too large. A build also
/// renumbers the slots in tree order, so that neighbours in space are neighbours in memory.
/// </summary>
internal sealed class RootSpace
{
    private int frameVersion = int.MinValue;
    private int[] buildItems = Array.Empty<int>();
    private SlotInfo[] spareInfo = Array.Empty<SlotInfo>();
    private Aabb[] spareBoxes = Array.Empty<Aabb>();
    private readonly List<int> refits = new();
    private Aabb pendingBox = Aabb.Empty;

    public RootSpace(Transform root)
    {
        Root = root;
    }

    public Transform Root { get; }

    public SlotInfo[] Info = new SlotInfo[4];

    /// <summary>Per slot: the volume in root space (unused for meshes), apart so the narrow phase reads it packed.</summary>
    public ConvexShape[] Shapes = new ConvexShape[4];
    private ConvexShape[] spareShapes = Array.Empty<ConvexShape>();

    /// <summary>Per slot: the capsule around an active primitive, read first by contact queries.</summary>
    public SlotCapsule[] Capsules = new SlotCapsule[4];
    private SlotCapsule[] spareCapsules = Array.Empty<SlotCapsule>();

    /// <summary>Per slot: bounds in root space (the tree reads them by slot).</summary>
    public Aabb[] Boxes = new Aabb[4];

    public int SlotCount;

    public readonly Bvh Tree = new();

    /// <summary>Slots added since the last build; they are tested one by one.</summary>
    public readonly List<int> Pending = new();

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
        if (SlotCount == Info.Length)
        {
            Array.Resize(ref Info, Info.Length * 2);
            Array.Resize(ref Boxes, Boxes.Length * 2);
            Array.Resize(ref Capsules, Capsules.Length * 2);
            Array.Resize(ref Shapes, Shapes.Length * 2);
        }
        int slot = SlotCount++;
        Info[slot] = new SlotInfo
        {
            Collider = c,
            Owner = c.SceneObject,
            Sequence = c.Sequence,
            Epoch = c.Epoch,
            Active = c.Registered,
            Trigger = c.IsTrigger,
            IsMesh = c is MeshCollider,
        };
        Boxes[slot] = Aabb.Empty;
        Capsules[slot] = new SlotCapsule { Radius = SlotCapsule.Inactive };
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
        Info[slot] = default;
        Boxes[slot] = Aabb.Empty;
        Capsules[slot] = new SlotCapsule { Radius = SlotCapsule.Inactive };
        c.Space = null;
        c.Slot = -1;
    }

    /// <summary>A kept collider registered again (true) or left (false).</summary>
    public void SetActive(Collider c, bool active)
    {
        ref var info = ref Info[c.Slot];
        info.Active = active;
        info.Epoch = c.Epoch;
        UpdateCapsule(c.Slot);
        ActiveCount += active ? 1 : -1;
        if (Tree.Contains(c.Slot))
        {
            DeadInTree += active ? -1 : 1;
        }
    }

    public void SetShape(int slot, in ConvexShape shape, in Aabb box)
    {
        ref var info = ref Info[slot];
        Shapes[slot] = shape;
        info.HasShape = !box.IsEmpty;
        Boxes[slot] = box;
        UpdateCapsule(slot);
        if (Tree.Contains(slot))
        {
            refits.Add(slot);
        }
        else
        {
            pendingBox.Encapsulate(box);
        }
    }

    private void UpdateCapsule(int slot)
    {
        ref var info = ref Info[slot];
        if (!info.Active || !info.HasShape)
        {
            Capsules[slot] = new SlotCapsule { Radius = SlotCapsule.Inactive };
        }
        else if (info.IsMesh)
        {
            Capsules[slot] = new SlotCapsule { Radius = SlotCapsule.Mesh };
        }
        else
        {
            Capsules[slot] = SlotCapsule.Around(Shapes[slot]);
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
            if (Info[slot].Collider != null)
            {
                Tree.Refit(slot, Boxes);
            }
        }
        refits.Clear();
    }

    /// <summary>Drops unregistered colliders, builds the tree over the rest and renumbers them in tree order.</summary>
    public void Rebuild()
    {
        int w = 0;
        for (int s = 0; s < SlotCount; s++)
        {
            var c = Info[s].Collider;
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
            Info[w] = Info[s];
            Boxes[w] = Boxes[s];
            Capsules[w] = Capsules[s];
            Shapes[w] = Shapes[s];
            w++;
        }
        Array.Clear(Info, w, SlotCount - w);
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
        Tree.Build(buildItems.AsSpan(0, w), Boxes, Info.Length);

        if (spareInfo.Length < Info.Length)
        {
            spareInfo = new SlotInfo[Info.Length];
            spareBoxes = new Aabb[Boxes.Length];
            spareCapsules = new SlotCapsule[Capsules.Length];
            spareShapes = new ConvexShape[Shapes.Length];
        }
        var order = Tree.Order;
        for (int i = 0; i < w; i++)
        {
            spareInfo[i] = Info[order[i]];
            spareBoxes[i] = Boxes[order[i]];
            spareCapsules[i] = Capsules[order[i]];
            spareShapes[i] = Shapes[order[i]];
            spareInfo[i].Collider!.Slot = i;
        }
        (Info, spareInfo) = (spareInfo, Info);
        (Boxes, spareBoxes) = (spareBoxes, Boxes);
        (Capsules, spareCapsules) = (spareCapsules, Capsules);
        (Shapes, spareShapes) = (spareShapes, Shapes);
        Array.Clear(spareInfo, 0, w);
        Tree.MakeOrderIdentity();
    }

    /// <summary>Lets go of every collider (the space is being dropped).</summary>
    public void Release()
    {
        for (int s = 0; s < SlotCount; s++)
        {
            var c = Info[s].Collider;
            if (c != null)
            {
                c.Space = null;
                c.Slot = -1;
            }
        }
        Array.Clear(Info, 0, SlotCount);
        SlotCount = 0;
        Pending.Clear();
        Tree.Clear();
    }

    /// <summary>As <see cref="Query"/>, by testing every slot's box in turn (a baseline for the tree).</summary>
    public void Scan(in Aabb query, List<int> results)
    {
        var boxes = Boxes;
        for (int slot = 0; slot < SlotCount; slot++)
        {
            if (boxes[slot].Overlaps(query))
            {
                results.Add(slot);
            }
        }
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
