/*
 * Finds the nearest collider a ray meets by searching each top-level object's space in turn.
 * Raycast first flushes queued changes, then carries the ray into each space and lets the tree,
 * and after it the pending slots, hand candidates to one RayVisitor. The visitor runs the exact
 * shape or mesh test, remembers the winner and returns the new limit, so a hit in one space
 * shortens the search in those that follow.
 */
using System.Numerics;

namespace Chairside.Engine.Collision;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The nearest collider on the ray within <paramref name="maxDistance"/> (+infinity for no limit) whose
    /// object's layer is in <paramref name="mask"/>; triggers only when <paramref name="includeTriggers"/>.
    /// A ray that starts inside a solid shape does not hit that shape. Equal distances go to the earlier collider.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, LayerMask mask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        var d = ray.Direction;
        // The negated comparison rejects a NaN maxDistance along with negative ones.
        if (!(maxDistance >= 0f) || !float.IsFinite(d.X) || !float.IsFinite(d.Y) || !float.IsFinite(d.Z) || d == Vector3.Zero)
        {
            return false;
        }
        // Has to run before the loop, since it can add or drop spaces and renumber slots.
        Flush();
        var visitor = new RayVisitor(ray.Origin, d, mask.Value, includeTriggers);
        float best = maxDistance;
        foreach (var space in spaces)
        {
            // A moved top-level object does not mark its colliders dirty, so its new matrices are
            // picked up here.
            space.RefreshFrame();
            if (!space.Invertible || space.ActiveCount == 0)
            {
                continue;
            }
            visitor.Space = space;
            // The direction is transformed but not normalised, so t means the same in each space
            // and best can be compared across them.
            var slab = new RaySlab(Vector3.Transform(ray.Origin, space.ToLocal), Vector3.TransformNormal(d, space.ToLocal));
            best = space.Tree.Raycast(slab, best, ref visitor);
            // Pending slots are not in the tree yet and would be missed without this pass.
            foreach (int slot in space.Pending)
            {
                if (space.Boxes[slot].IntersectsRay(slab, best, out _))
                {
                    best = visitor.Visit(slot, best);
                }
            }
        }
        if (visitor.Collider == null)
        {
            return false;
        }
        hit = new RaycastHit(ray.GetPoint(visitor.Distance), visitor.Normal, visitor.Distance, visitor.Collider);
        return true;
    }

    private struct RayVisitor : IBvhRayVisitor
    {
        private readonly Vector3 origin;
        private readonly Vector3 direction;
        private readonly int mask;
        private readonly bool includeTriggers;

        public RayVisitor(Vector3 origin, Vector3 direction, int mask, bool includeTriggers)
        {
            this.origin = origin;
            this.direction = direction;
            this.mask = mask;
            this.includeTriggers = includeTriggers;
            Space = null!;
            Collider = null;
            Distance = 0f;
            Normal = default;
        }

        /// <summary>
        /// Set before each space is searched; the slot numbers given to Visit index this space's
        /// arrays.
        /// </summary>
        public RootSpace Space;
        public Collider? Collider;
        public float Distance;
        public Vector3 Normal;

        /// <summary>
        /// Returns the limit for the rest of the search: t when the candidate wins, tMax unchanged
        /// when it is filtered out, missed or loses a tie.
        /// </summary>
        public float Visit(int slot, float tMax)
        {
            ref var info = ref Space.Info[slot];
            // Active is tested first because a detached slot is cleared and has no Owner. An owner
            // on layer 3 needs the bit of value 8 in the mask.
            if (!info.Active || (info.Trigger && !includeTriggers) || (mask & (1 << info.Owner!.Layer)) == 0)
            {
                return tMax;
            }
            var c = info.Collider!;
            float t;
            Vector3 normal;
            if (info.IsMesh)
            {
                if (!MeshRay((MeshCollider)c, tMax, out t, out normal))
                {
                    return tMax;
                }
            }
            else
            {
                var shape = Space.Shapes[slot].Transformed(Space.ToWorld, Space.WorldScale);
                // An empty box marks a collider that gave no usable shape, so its stored shape
                // must not be tested.
                if (Space.Boxes[slot].IsEmpty || !RayIntersections.Shape(shape, origin, direction, tMax, out t, out normal))
                {
                    return tMax;
                }
            }
            // Equal distances are settled by the lower Sequence, not by which candidate was
            // visited first.
            if (Collider != null && (t > Distance || (t == Distance && c.Sequence > Collider.Sequence)))
            {
                return tMax;
            }
            Collider = c;
            Distance = t;
            Normal = normal;
            return t;
        }

        private readonly bool MeshRay(MeshCollider c, float tMax, out float t, out Vector3 normal)
        {
            t = 0f;
            normal = default;
            var shape = c.Shape;
            if (shape == null || shape.TriangleCount == 0)
            {
                return false;
            }
            // Row-vector order: mesh to root space first, then root space to world.
            var toWorld = c.MeshToSpace * Space.ToWorld;
            if (!Matrix4x4.Invert(toWorld, out var toMesh))
            {
                return false;
            }
            // An affine map keeps the ray's parameter, so t stays a world distance.
            if (!shape.Raycast(Vector3.Transform(origin, toMesh), Vector3.TransformNormal(direction, toMesh), tMax, out t, out int tri))
            {
                return false;
            }
            shape.Triangle(tri, out var a, out var b, out var v);
            // The corners go to world space before the cross product, so uneven scale cannot tilt
            // the normal and a mirrored mesh still gets one facing the ray.
            normal = RayIntersections.FacingNormal(Vector3.Transform(a, toWorld), Vector3.Transform(b, toWorld), Vector3.Transform(v, toWorld), direction);
            return true;
        }
    }
}
