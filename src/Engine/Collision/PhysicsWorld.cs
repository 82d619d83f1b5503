/*
 * Keeps collider registration and cached shapes in step with the scene, leaving the costly work
 * until a query needs it. Add, Remove and transform changes adjust counts and flags and queue
 * colliders in dirty or spaces in touched. Flush, which has to run before a query reads the
 * spaces, recomputes queued shapes through Refresh and then maintains or drops the touched spaces.
 * The tracked nodes count colliders at or below each transform, so a change with no collider below
 * it ends after one lookup. A removed collider can keep its slot, inactive, until its space is
 * rebuilt or released.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;

namespace Chairside.Engine.Collision;

/// <summary>
/// Ray casts and trigger contacts over the registered (active, enabled) colliders. Colliders are kept per
/// top-level object in that object's space, each space with its own tree, so that moving a whole customer
/// changes nothing in it; a collider's cached shape is refreshed only when a transform between it and its
/// top-level object changes.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Holds the same spaces as spaceByRoot, as a list for queries to walk; the two must be changed
    /// together.
    /// </summary>
    private readonly List<RootSpace> spaces = new();
    private readonly Dictionary<Transform, RootSpace> spaceByRoot = new();
    /// <summary>
    /// A transform has an entry only while a registered collider sits on it or below it.
    /// </summary>
    private readonly Dictionary<Transform, TrackNode> tracked = new();
    private readonly List<Collider> dirty = new();
    private readonly List<RootSpace> touched = new();
    /// <summary>
    /// Kept in ascending Sequence by InsertTrigger.
    /// </summary>
    private readonly List<Collider> triggers = new();
    private readonly List<MeshCollider> meshColliders = new();
    /// <summary>
    /// The table does not keep a mesh alive, and colliders with the same mesh share one MeshShape.
    /// </summary>
    private readonly ConditionalWeakTable<Mesh, MeshShape> meshShapes = new();
    private readonly Stack<Transform> walk = new();
    private int nextSequence;

    /// <summary>Registered colliders.</summary>
    public int ColliderCount { get; private set; }

    internal void Add(Collider c)
    {
        if (c.Registered)
        {
            return;
        }
        c.World = this;
        c.Registered = true;
        // Must come before SetActive, which copies the new Epoch into the slot.
        c.Epoch++;
        c.HasPreviousPose = false;
        // Given once and kept through removal, so a collider that is added again keeps its rank in
        // ties.
        if (c.Sequence < 0)
        {
            c.Sequence = nextSequence++;
        }
        ColliderCount++;
        Track(c);
        if (c.Space != null)
        {
            c.Space.SetActive(c, true);
        }
        // Needed even when the old slot was kept: an unregistered collider is not tracked, so its
        // transform may have changed unnoticed.
        MarkDirty(c);
        if (c.IsTrigger)
        {
            InsertTrigger(c);
        }
        if (c is MeshCollider mesh)
        {
            meshColliders.Add(mesh);
        }
    }

    internal void Remove(Collider c)
    {
        if (!c.Registered)
        {
            return;
        }
        c.Registered = false;
        ColliderCount--;
        Untrack(c);
        if (c.Space != null)
        {
            c.Space.SetActive(c, false);
            // Lets the next Flush drop the space if this was its last active collider.
            Touch(c.Space);
        }
        if (c.IsTrigger)
        {
            triggers.Remove(c);
        }
        if (c is MeshCollider mesh)
        {
            meshColliders.Remove(mesh);
        }
    }

    /// <summary>
    /// InsertTrigger does not look for duplicates, so this expects a real flip of the flag on a
    /// registered collider.
    /// </summary>
    internal void OnTriggerFlagChanged(Collider c)
    {
        if (c.Space != null)
        {
            c.Space.Info[c.Slot].Trigger = c.IsTrigger;
        }
        if (c.IsTrigger)
        {
            c.HasPreviousPose = false;
            InsertTrigger(c);
        }
        else
        {
            triggers.Remove(c);
        }
    }

    private void InsertTrigger(Collider c)
    {
        int i = triggers.Count;
        // Searches from the end, where a newly numbered collider belongs. Putting 5 into 1, 4, 7
        // steps past 7 and inserts at index 2.
        while (i > 0 && triggers[i - 1].Sequence > c.Sequence)
        {
            i--;
        }
        triggers.Insert(i, c);
    }

    internal void MarkDirty(Collider c)
    {
        if (!c.DirtyQueued)
        {
            c.DirtyQueued = true;
            dirty.Add(c);
        }
    }

    private void Touch(RootSpace space)
    {
        if (!space.Touched)
        {
            space.Touched = true;
            touched.Add(space);
        }
    }

    /// <summary>
    /// A new node starts with Count zero, so the caller must raise it; RemoveCount deletes a node
    /// only when it brings the count down to zero.
    /// </summary>
    private TrackNode Node(Transform t)
    {
        if (!tracked.TryGetValue(t, out var node))
        {
            node = new TrackNode { Parent = t.Parent };
            tracked.Add(t, node);
        }
        return node;
    }

    private void Track(Collider c)
    {
        var own = Node(c.Transform);
        (own.Own ??= new List<Collider>(1)).Add(c);
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            Node(t).Count++;
        }
    }

    private void Untrack(Collider c)
    {
        var t = c.Transform;
        tracked[t].Own!.Remove(c);
        RemoveCount(t, 1);
    }

    /// <summary>Takes <paramref name="count"/> off a transform and its recorded ancestors.</summary>
    private void RemoveCount(Transform? from, int count)
    {
        // Follows the recorded parents, because after a reparent the live chain already leads to
        // the new ancestors.
        for (var t = from; t != null;)
        {
            var node = tracked[t];
            node.Count -= count;
            var next = node.Parent;
            if (node.Count == 0)
            {
                tracked.Remove(t);
            }
            t = next;
        }
    }

    /// <summary>A transform's local values or parent changed. Costs nothing for transforms without colliders below.</summary>
    internal void OnTransformChanged(Transform t)
    {
        if (!tracked.TryGetValue(t, out var node))
        {
            return;
        }
        var parent = t.Parent;
        if (node.Parent != parent)
        {
            // The subtree's whole count moves from the old chain to the new one. If t holds 2
            // colliders, an old parent with 3 drops to 1, and one with 2 loses its node.
            RemoveCount(node.Parent, node.Count);
            for (var p = parent; p != null; p = p.Parent)
            {
                Node(p).Count += node.Count;
            }
            node.Parent = parent;
        }
        else if (parent == null)
        {
            // A top-level object moved: its colliders keep their place in its space.
            return;
        }
        MarkSubtreeDirty(t);
    }

    private void MarkSubtreeDirty(Transform top)
    {
        walk.Clear();
        walk.Push(top);
        while (walk.Count > 0)
        {
            var t = walk.Pop();
            var node = tracked[t];
            if (node.Own != null)
            {
                foreach (var c in node.Own)
                {
                    MarkDirty(c);
                }
            }
            // Count covers the transform and everything below it: 3 with 1 own means 2 lie deeper,
            // while equal numbers mean the children can be skipped.
            int own = node.Own?.Count ?? 0;
            if (node.Count == own)
            {
                continue;
            }
            for (int i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i);
                if (tracked.ContainsKey(child))
                {
                    walk.Push(child);
                }
            }
        }
    }

    /// <summary>Brings every cached shape and tree up to date before a query.</summary>
    private void Flush()
    {
        // The full list is checked before any Refresh. Colliders with the same mesh share a
        // MeshShape, so once one of them rebuilt it the others would seem up to date and keep
        // their old boxes.
        foreach (var m in meshColliders)
        {
            if (m.Mesh == null ? m.Shape != null : m.Shape == null || !m.Shape.Matches(m.Mesh))
            {
                MarkDirty(m);
            }
        }
        if (dirty.Count > 0)
        {
            for (int i = 0; i < dirty.Count; i++)
            {
                var c = dirty[i];
                // Cleared even for a removed collider, or adding it again would not queue it.
                c.DirtyQueued = false;
                if (c.Registered)
                {
                    Refresh(c);
                }
            }
            dirty.Clear();
        }
        if (touched.Count == 0)
        {
            return;
        }
        // Runs after the dirty loop, because Refresh attaches colliders and touches more spaces.
        foreach (var space in touched)
        {
            if (space.ActiveCount == 0)
            {
                space.Touched = false;
                // Clears Space and Slot on unregistered colliders still kept here, so that adding
                // one later does not lead back to a dropped space.
                space.Release();
                spaces.Remove(space);
                spaceByRoot.Remove(space.Root);
            }
            else
            {
                space.Maintain();
            }
        }
        touched.Clear();
    }

    private void Refresh(Collider c)
    {
        var t = c.Transform;
        var chain = Matrix4x4.Identity;
        var root = t;
        // Stops short of the root's own matrix, which keeps the result valid when the root moves.
        // With plain offsets, a collider at (1,0,0) under a parent at (0,2,0) gets (1,2,0),
        // wherever the root is.
        while (root.Parent != null)
        {
            chain *= root.LocalMatrix;
            root = root.Parent;
        }
        ConvexShape shape = default;
        Aabb box;
        if (c is MeshCollider mc)
        {
            box = PrepareMesh(mc, chain);
        }
        else
        {
            box = c.BuildShape(chain, out shape) ? shape.Bounds : Aabb.Empty;
        }
        if (!spaceByRoot.TryGetValue(root, out var space))
        {
            space = new RootSpace(root);
            spaceByRoot.Add(root, space);
            spaces.Add(space);
        }
        if (c.Space != space)
        {
            if (c.Space != null)
            {
                // Detach clears c.Space, so the old space has to be touched first.
                Touch(c.Space);
                c.Space.Detach(c);
            }
            space.Attach(c);
        }
        space.SetShape(c.Slot, shape, box);
        Touch(space);
    }

    private Aabb PrepareMesh(MeshCollider c, in Matrix4x4 chain)
    {
        var mesh = c.Mesh;
        if (mesh == null)
        {
            c.Shape = null;
            return Aabb.Empty;
        }
        var shape = meshShapes.GetValue(mesh, static _ => new MeshShape());
        // After a mesh change the first collider refreshed does the rebuild, and the others
        // sharing the mesh find a match.
        if (!shape.Matches(mesh))
        {
            shape.Rebuild(mesh);
        }
        c.Shape = shape;
        // Center is applied before the chain, so it is an offset in the collider's own space and
        // turns and scales with it.
        c.MeshToSpace = Matrix4x4.CreateTranslation(c.Center) * chain;
        return shape.TriangleCount == 0 ? Aabb.Empty : shape.Bounds.Transformed(c.MeshToSpace);
    }
}
