using System.Numerics;
using System.Runtime.InteropServices;
using Chairside.Engine.Core;

namespace Chairside.Engine.Collision;

public sealed partial class PhysicsWorld
{
    private readonly TriggerProbe probe = new();
    private readonly TriggerProbe localProbe = new();
    private readonly List<int> candidates = new();
    private readonly List<int> doubtful = new();
    private readonly List<int> triangles = new();
    private readonly List<int> outerTriangles = new();
    private readonly List<ContactEvent> events = new();
    // This step's pairs as found (doubles possible), with their keys for sorting.
    private ContactPair[] found = new ContactPair[64];
    private long[] foundKeys = new long[64];
    private int[] sortIndex = new int[64];
    private long[] packed = new long[64];
    private int foundCount;

    // The trigger of every pair found in this step so far, or -1 once there have been two.
    private int foundTrigger = -1;

    // The pairs found in this step in key order without doubles, as places in found; the same of the last step,
    // whose pairs stay in the other buffer until this step is done (so no pair is copied to be kept).
    private int[] currentOrder = new int[64];
    private long[] currentKeys = new long[64];
    private int currentCount;
    private ContactPair[] touching = new ContactPair[64];
    private int[] touchingOrder = new int[64];
    private long[] touchingKeys = new long[64];
    private int touchingCount;
    private int touchingFound;

    /// <summary>
    /// How contacts are found. Only the benchmark picks anything but the tree, as the baselines the broad phase
    /// is measured against; all of them give the same events.
    /// </summary>
    internal ContactSearch ContactSearch { get; set; }

    /// <summary>Pairs touching after the last contact step.</summary>
    internal int TouchingCount => touchingCount;

    /// <summary>
    /// Once per frame: every registered trigger against what it overlaps, over the whole volume it swept since
    /// the last frame (so a trigger that moves away parts from what it left one frame later). New pairs raise
    /// enter, parted pairs raise exit, on the enabled components of both objects, in registration order. A pair
    /// whose collider left (deactivated, destroyed) is dropped without events. A collider takes part from the
    /// first step after its Start (contacts come before Start in a frame), so colliders built touching meet then,
    /// once both have started.
    /// </summary>
    internal void StepContacts()
    {
        Flush();
        foreach (var trigger in triggers)
        {
            if (!trigger.HasStarted || !PrepareProbe(trigger))
            {
                continue;
            }
            FindAll();
        }
        SortFound();
        CollectEvents();
        // This step's pairs become the touching ones; the buffer of the last step's takes the next step's finds.
        Array.Clear(touching, 0, touchingFound);
        (touching, found) = (found, touching);
        (touchingOrder, currentOrder) = (currentOrder, touchingOrder);
        (touchingKeys, currentKeys) = (currentKeys, touchingKeys);
        touchingCount = currentCount;
        touchingFound = foundCount;
        foundCount = 0;
        Dispatch();
    }

    /// <summary>Sets the probe to the trigger's swept volume and remembers its pose for the next frame.</summary>
    private bool PrepareProbe(Collider trigger)
    {
        var space = trigger.Space;
        if (space == null)
        {
            return false;
        }
        space.RefreshFrame();
        probe.Trigger = trigger;
        if (trigger is MeshCollider mesh)
        {
            if (mesh.Shape == null || mesh.Shape.TriangleCount == 0)
            {
                return false;
            }
            probe.SetMesh(mesh.Shape, mesh.MeshToSpace * space.ToWorld);
            return true;
        }
        if (space.Boxes[trigger.Slot].IsEmpty)
        {
            return false;
        }
        var current = space.Shapes[trigger.Slot].Transformed(space.ToWorld, space.WorldScale);
        probe.SetSweep(trigger.HasPreviousPose ? trigger.PreviousPose : current, current);
        trigger.PreviousPose = current;
        trigger.HasPreviousPose = true;
        return true;
    }

    private void FindAll()
    {
        foreach (var space in spaces)
        {
            space.RefreshFrame();
            if (!space.Invertible || space.ActiveCount == 0)
            {
                continue;
            }
            // Where the root only moves, turns and scales evenly, test in its space against the cached shapes.
            bool inRootSpace = probe.Mesh == null && space.IsSimilar;
            Aabb local;
            if (probe.Mesh != null)
            {
                local = probe.Box.Transformed(space.ToLocal);
            }
            else
            {
                localProbe.SetTransformed(probe, space.ToLocal, space.LocalScale);
                local = localProbe.Box;
            }
            if (ContactSearch == ContactSearch.Rebuild)
            {
                FindRebuilt(space, inRootSpace);
                continue;
            }
            if (!local.Overlaps(space.LocalBounds))
            {
                continue;
            }
            candidates.Clear();
            if (ContactSearch == ContactSearch.Scan)
            {
                space.Scan(local, candidates);
            }
            else
            {
                space.Query(local, candidates);
            }
            var capsules = space.Capsules;
            var slots = CollectionsMarshal.AsSpan(candidates);
            var shapes = space.Shapes;
            int i = 0;
            if (inRootSpace && localProbe.AllBoxes)
            {
                // Four capsules at a time; only the unsure ones go on to the exact test.
                for (; i + 4 <= slots.Length; i += 4)
                {
                    ref var c0 = ref capsules[slots[i]];
                    ref var c1 = ref capsules[slots[i + 1]];
                    ref var c2 = ref capsules[slots[i + 2]];
                    ref var c3 = ref capsules[slots[i + 3]];
                    if (c0.Radius < 0f || c1.Radius < 0f || c2.Radius < 0f || c3.Radius < 0f)
                    {
                        for (int k = i; k < i + 4; k++)
                        {
                            Consider(space, slots[k], Touches(space, slots[k], shapes[slots[k]], capsules[slots[k]], inRootSpace));
                        }
                        continue;
                    }
                    int touching = localProbe.ClassifyFour(c0, c1, c2, c3, out int unsure);
                    for (int k = 0; k < 4; k++)
                    {
                        if (((touching >> k) & 1) != 0)
                        {
                            Consider(space, slots[i + k], true);
                        }
                        else if (((unsure >> k) & 1) != 0)
                        {
                            doubtful.Add(slots[i + k]);
                        }
                    }
                }
                SettleDoubtful(space);
            }
            for (; i < slots.Length; i++)
            {
                Consider(space, slots[i], Touches(space, slots[i], shapes[slots[i]], capsules[slots[i]], inRootSpace));
            }
        }
    }

    /// <summary>
    /// The candidates their capsules left unsure, four at a time: each step's separating axes settle them,
    /// unless plain boxes are not what meet or they come near a tie; those take the whole test.
    /// </summary>
    private void SettleDoubtful(RootSpace space)
    {
        var slots = CollectionsMarshal.AsSpan(doubtful);
        var shapes = space.Shapes;
        var capsules = space.Capsules;
        bool plainProbe = true;
        for (int s = 0; s < localProbe.StepCount; s++)
        {
            plainProbe &= SweptBoxes.IsPlainBox(localProbe.Steps[s].Shape);
        }
        for (int i = 0; i < slots.Length; i += 4)
        {
            int n = Math.Min(4, slots.Length - i);
            // A short last group repeats its last box in the lanes left over.
            ref var b0 = ref shapes[slots[i]];
            ref var b1 = ref shapes[slots[i + Math.Min(1, n - 1)]];
            ref var b2 = ref shapes[slots[i + Math.Min(2, n - 1)]];
            ref var b3 = ref shapes[slots[i + n - 1]];
            int touching = 0;
            int unsure = 15;
            if (plainProbe && SweptBoxes.IsPlainBox(b0) && SweptBoxes.IsPlainBox(b1) && SweptBoxes.IsPlainBox(b2) && SweptBoxes.IsPlainBox(b3))
            {
                unsure = 0;
                for (int s = 0; s < localProbe.StepCount && touching != 15; s++)
                {
                    ref var step = ref localProbe.Steps[s];
                    touching |= SweptBoxes.ClassifyFour(step.Shape, step.Sweep, b0, b1, b2, b3, out int near);
                    unsure |= near;
                }
            }
            for (int k = 0; k < n; k++)
            {
                int slot = slots[i + k];
                ref var capsule = ref capsules[slot];
                Consider(space, slot, ((touching >> k) & 1) != 0 ||
                    (((unsure >> k) & 1) != 0 && localProbe.Touches(shapes[slot], capsule.Center, capsule.Half.Length() + capsule.Radius)));
            }
        }
        doubtful.Clear();
    }

    /// <summary>Keeps the pair of the probe's trigger and a slot it touches (unless both are on one object).</summary>
    private void Consider(RootSpace space, int slot, bool touches)
    {
        ref var other = ref space.Info[slot];
        if (touches && !ReferenceEquals(other.Owner, probe.Trigger.SceneObject))
        {
            AddPair(probe.Trigger, other.Collider!, other.Sequence, other.Epoch, other.Trigger);
        }
    }

    /// <summary>The narrow phase for one slot of a space, given its shape and capsule in root space.</summary>
    private bool Touches(RootSpace space, int slot, in ConvexShape shape, in SlotCapsule capsule, bool inRootSpace)
    {
        if (capsule.Radius >= 0f && inRootSpace)
        {
            // Settle most candidates from the compact capsule before reading the shape.
            var verdict = localProbe.Classify(capsule);
            return verdict == Verdict.Touching ||
                (verdict == Verdict.Unsure && localProbe.Touches(shape, capsule.Center, capsule.Half.Length() + capsule.Radius));
        }
        if (capsule.Radius == SlotCapsule.Inactive)
        {
            return false;
        }
        if (capsule.Radius == SlotCapsule.Mesh)
        {
            var mesh = (MeshCollider)space.Info[slot].Collider!;
            return ProbeTouchesMesh(mesh.Shape, mesh.MeshToSpace * space.ToWorld);
        }
        return ProbeTouches(shape.Transformed(space.ToWorld, space.WorldScale));
    }

    // The baseline: every collider of the space, its volume rebuilt from its transforms up to the root, then the
    // same narrow phase in the same space as the tree's (so that both settle near-ties the same way).
    private void FindRebuilt(RootSpace space, bool inRootSpace)
    {
        var trigger = probe.Trigger;
        for (int slot = 0; slot < space.SlotCount; slot++)
        {
            var other = space.Info[slot].Collider;
            if (other == null || !other.Registered || ReferenceEquals(other.SceneObject, trigger.SceneObject))
            {
                continue;
            }
            var chain = Matrix4x4.Identity;
            for (var t = other.Transform; t.Parent != null; t = t.Parent)
            {
                chain *= t.LocalMatrix;
            }
            ConvexShape shape = default;
            var capsule = new SlotCapsule { Radius = SlotCapsule.Mesh };
            if (other is not MeshCollider)
            {
                if (!other.BuildShape(chain, out shape))
                {
                    continue;
                }
                capsule = SlotCapsule.Around(shape);
            }
            if (Touches(space, slot, shape, capsule, inRootSpace))
            {
                AddPair(trigger, other, other.Sequence, other.Epoch, other.IsTrigger);
            }
        }
    }

    private void AddPair(Collider trigger, Collider other, int otherSequence, int otherEpoch, bool otherIsTrigger)
    {
        if (!other.HasStarted)
        {
            return;
        }
        // Apart: the two pair buffers take turns, and either may be the smaller.
        if (foundCount == found.Length)
        {
            Array.Resize(ref found, foundCount * 2);
        }
        if (foundCount == foundKeys.Length)
        {
            Array.Resize(ref foundKeys, foundCount * 2);
        }
        foundTrigger = foundCount == 0 || foundTrigger == trigger.Sequence ? trigger.Sequence : -1;
        ref var pair = ref found[foundCount];
        pair = new ContactPair(trigger, trigger.Sequence, trigger.Epoch, other, otherSequence, otherEpoch, otherIsTrigger);
        foundKeys[foundCount++] = pair.Key;
    }

    /// <summary>Narrow phase: the probe against one convex volume in world space.</summary>
    private bool ProbeTouches(in ConvexShape other) =>
        probe.Mesh != null
            ? ConvexTouchesMesh(other, Vector3.Zero, probe.Mesh, probe.MeshToWorld, triangles)
            : probe.Touches(other);

    private bool ProbeTouchesMesh(MeshShape? mesh, in Matrix4x4 meshToWorld)
    {
        if (mesh == null || mesh.TriangleCount == 0)
        {
            return false;
        }
        if (probe.Mesh == null)
        {
            for (int i = 0; i < probe.StepCount; i++)
            {
                if (ConvexTouchesMesh(probe.Steps[i].Shape, probe.Steps[i].Sweep, mesh, meshToWorld, triangles))
                {
                    return true;
                }
            }
            return false;
        }
        // Mesh against mesh: the trigger's triangles near the other mesh, each against that mesh.
        if (!Matrix4x4.Invert(probe.MeshToWorld, out var toTrigger))
        {
            return false;
        }
        var otherBox = mesh.Bounds.Transformed(meshToWorld).Transformed(toTrigger);
        outerTriangles.Clear();
        probe.Mesh.Query(otherBox, outerTriangles);
        foreach (int tri in outerTriangles)
        {
            probe.Mesh.Triangle(tri, out var a, out var b, out var c);
            var shape = ConvexShape.Triangle(
                Vector3.Transform(a, probe.MeshToWorld), Vector3.Transform(b, probe.MeshToWorld), Vector3.Transform(c, probe.MeshToWorld));
            if (ConvexTouchesMesh(shape, Vector3.Zero, mesh, meshToWorld, triangles))
            {
                return true;
            }
        }
        return false;
    }

    private static bool ConvexTouchesMesh(in ConvexShape shape, Vector3 travel, MeshShape mesh, in Matrix4x4 meshToWorld, List<int> scratch)
    {
        if (!Matrix4x4.Invert(meshToWorld, out var toMesh))
        {
            return false;
        }
        var local = shape.Transformed(toMesh, ConvexShape.MaxScale(toMesh)).Bounds;
        var localTravel = Vector3.TransformNormal(travel, toMesh);
        local.Encapsulate(new Aabb(local.Min + localTravel, local.Max + localTravel));
        scratch.Clear();
        mesh.Query(local, scratch);
        var centre = shape.Centroid;
        bool box = shape.Kind == ShapeKind.Box;
        foreach (int tri in scratch)
        {
            mesh.Triangle(tri, out var a, out var b, out var c);
            a = Vector3.Transform(a, meshToWorld);
            b = Vector3.Transform(b, meshToWorld);
            c = Vector3.Transform(c, meshToWorld);
            // Most triangles near the shape are set apart by the triangle's plane or a face of a box.
            if (Apart(Vector3.Cross(b - a, c - a), shape, centre, travel, a, b, c) ||
                (box && (Apart(shape.A, shape, centre, travel, a, b, c) || Apart(shape.B, shape, centre, travel, a, b, c) ||
                    Apart(shape.C, shape, centre, travel, a, b, c))))
            {
                continue;
            }
            if (Gjk.Overlaps(shape, travel, ConvexShape.Triangle(a, b, c)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the axis separates the swept shape from the triangle abc.</summary>
    private static bool Apart(Vector3 axis, in ConvexShape shape, Vector3 centre, Vector3 travel, Vector3 a, Vector3 b, Vector3 c)
    {
        float mid = Vector3.Dot(centre, axis);
        float extent = shape.Extent(axis);
        float shift = Vector3.Dot(travel, axis);
        float pa = Vector3.Dot(a, axis);
        float pb = Vector3.Dot(b, axis);
        float pc = Vector3.Dot(c, axis);
        float low = MathF.Min(pa, MathF.Min(pb, pc));
        float high = MathF.Max(pa, MathF.Max(pb, pc));
        return mid + extent + MathF.Max(0f, shift) < low || mid - extent + MathF.Min(0f, shift) > high;
    }

    /// <summary>Puts this step's pairs in key order (registration order) without doubles.</summary>
    private void SortFound()
    {
        int n = foundCount;
        if (currentOrder.Length < n)
        {
            currentOrder = new int[found.Length];
            currentKeys = new long[found.Length];
        }
        if (packed.Length < n)
        {
            sortIndex = new int[found.Length];
            packed = new long[found.Length];
        }
        currentCount = 0;
        if (foundTrigger >= 0)
        {
            // One trigger: the keys go in the order of the other side's number, so that number and the place of
            // the pair pack into one word, and only those words are sorted.
            for (int i = 0; i < n; i++)
            {
                long key = foundKeys[i];
                int low = (int)(key >> 32);
                long other = low == foundTrigger ? (uint)key : low;
                packed[i] = (other << 32) | (uint)i;
            }
            Array.Sort(packed, 0, n);
            for (int i = 0; i < n; i++)
            {
                if (i == 0 || packed[i] >> 32 != packed[i - 1] >> 32)
                {
                    int place = (int)packed[i];
                    currentOrder[currentCount] = place;
                    currentKeys[currentCount++] = foundKeys[place];
                }
            }
            return;
        }
        for (int i = 0; i < n; i++)
        {
            sortIndex[i] = i;
        }
        Array.Sort(foundKeys, sortIndex, 0, n);
        for (int i = 0; i < n; i++)
        {
            if (i == 0 || foundKeys[i] != foundKeys[i - 1])
            {
                currentOrder[currentCount] = sortIndex[i];
                currentKeys[currentCount++] = foundKeys[i];
            }
        }
    }

    /// <summary>Walks the last step's pairs and this step's together, listing exits and enters in key order.</summary>
    private void CollectEvents()
    {
        events.Clear();
        int i = 0;
        int j = 0;
        while (i < touchingCount || j < currentCount)
        {
            if (j >= currentCount || (i < touchingCount && touchingKeys[i] < currentKeys[j]))
            {
                ref var before = ref touching[touchingOrder[i]];
                if (before.IsCurrent)
                {
                    events.Add(new ContactEvent(before, Enter: false));
                }
                i++;
            }
            else if (i >= touchingCount || currentKeys[j] < touchingKeys[i])
            {
                events.Add(new ContactEvent(found[currentOrder[j]], Enter: true));
                j++;
            }
            else
            {
                // Still touching; unless one side was away in between, which makes this a fresh touch.
                ref var now = ref found[currentOrder[j]];
                if (!touching[touchingOrder[i]].SameActivation(now))
                {
                    events.Add(new ContactEvent(now, Enter: true));
                }
                i++;
                j++;
            }
        }
    }

    private void Dispatch()
    {
        foreach (var e in events)
        {
            var pair = e.Pair;
            if (!pair.IsCurrent)
            {
                continue;
            }
            Raise(pair.Trigger, pair.Other, e.Enter);
            Raise(pair.Other, pair.Trigger, e.Enter);
        }
        events.Clear();
    }

    private static void Raise(Collider self, Collider other, bool enter)
    {
        // Most strands have nothing but their collider: no copy of the component list for them.
        if (!self.SceneObject.HearsTriggers)
        {
            return;
        }
        if (enter)
        {
            self.SceneObject.Send(other, static (c, o) => c.InvokeOnTriggerEnter(o));
        }
        else
        {
            self.SceneObject.Send(other, static (c, o) => c.InvokeOnTriggerExit(o));
        }
    }
}
