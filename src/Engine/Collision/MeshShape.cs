/*
 * Answers box and ray queries against a mesh's triangles through a bounding volume tree. Rebuild
 * takes over the mesh's arrays, boxes each triangle whose indices are in range and builds the tree
 * from those; Matches tells a caller whether that has to happen again. Query and Raycast then walk
 * the tree, and both give back triangle numbers, which Triangle turns into corners. None of the
 * queries rebuilds by itself, so the caller checks Matches beforehand.
 */
using System.Numerics;
using Chairside.Engine.Rendering;

namespace Chairside.Engine.Collision;

/// <summary>The triangles of a mesh with a tree over them, in the mesh's own space; rebuilt when the mesh changes.</summary>
internal sealed class MeshShape
{
    private readonly Bvh tree = new();
    /// <summary>
    /// Indexed by triangle number, with gaps where a triangle was skipped. It only grows, so it can
    /// hold stale boxes, but the tree is given no item that points at them.
    /// </summary>
    private Aabb[] boxes = Array.Empty<Aabb>();
    private Vector3[] vertices = Array.Empty<Vector3>();
    private int[] indices = Array.Empty<int>();
    private int version = -1;

    public Aabb Bounds => tree.RootBox;

    public int TriangleCount { get; private set; }

    /// <summary>Whether the tree still matches the mesh.</summary>
    public bool Matches(Mesh mesh) =>
        mesh.Version == version && ReferenceEquals(mesh.Vertices, vertices) && ReferenceEquals(mesh.Indices, indices);

    public void Rebuild(Mesh mesh)
    {
        // Held by reference, not copied: Matches compares these very arrays, and a change made
        // inside them shows there only through Version.
        vertices = mesh.Vertices;
        indices = mesh.Indices;
        version = mesh.Version;
        // Seven indices make two triangles; the leftover one is ignored.
        int count = indices.Length / 3;
        if (boxes.Length < count)
        {
            boxes = new Aabb[count];
        }
        int valid = 0;
        Span<int> items = count <= 4096 ? stackalloc int[count] : new int[count];
        for (int i = 0; i < count; i++)
        {
            if (!TryGetTriangle(i, out var a, out var b, out var c))
            {
                continue;
            }
            var box = new Aabb(a, a);
            box.Encapsulate(b);
            box.Encapsulate(c);
            boxes[i] = box;
            items[valid++] = i;
        }
        TriangleCount = valid;
        tree.Build(items[..valid], boxes, count);
    }

    private bool TryGetTriangle(int triangle, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        int i0 = indices[triangle * 3];
        int i1 = indices[triangle * 3 + 1];
        int i2 = indices[triangle * 3 + 2];
        // As uint a negative index turns huge (-1 becomes 4294967295), so one comparison rejects
        // both ends of the range.
        if ((uint)i0 >= (uint)vertices.Length || (uint)i1 >= (uint)vertices.Length || (uint)i2 >= (uint)vertices.Length)
        {
            a = b = c = default;
            return false;
        }
        a = vertices[i0];
        b = vertices[i1];
        c = vertices[i2];
        return true;
    }

    public void Triangle(int triangle, out Vector3 a, out Vector3 b, out Vector3 c) => TryGetTriangle(triangle, out a, out b, out c);

    /// <summary>Triangles whose boxes overlap <paramref name="query"/> (mesh space).</summary>
    public void Query(in Aabb query, List<int> results) => tree.Query(query, boxes, results);

    /// <summary>Nearest triangle the ray meets (mesh space; t in the units of <paramref name="direction"/>).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float tMax, out float t, out int triangle)
    {
        var visitor = new RayVisitor(this, origin, direction);
        // The visitor goes by ref so that the hit recorded in the struct is still there
        // afterwards; without one it stays -1.
        float best = tree.Raycast(new RaySlab(origin, direction), tMax, ref visitor);
        t = best;
        triangle = visitor.Hit;
        return visitor.Hit >= 0;
    }

    private struct RayVisitor : IBvhRayVisitor
    {
        private readonly MeshShape mesh;
        private readonly Vector3 origin;
        private readonly Vector3 direction;

        public RayVisitor(MeshShape mesh, Vector3 origin, Vector3 direction)
        {
            this.mesh = mesh;
            this.origin = origin;
            this.direction = direction;
            Hit = -1;
        }

        public int Hit { get; private set; }

        public float Visit(int item, float tMax)
        {
            mesh.Triangle(item, out var a, out var b, out var c);
            // The first hit counts even at exactly tMax; later ones must be strictly nearer, so
            // among equal distances the first visited stays.
            if (RayIntersections.TriangleDistance(a, b, c, origin, direction, tMax, out float t) && (t < tMax || Hit < 0))
            {
                Hit = item;
                return t;
            }
            return tMax;
        }
    }
}
