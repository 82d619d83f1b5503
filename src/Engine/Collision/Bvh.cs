using System.Numerics;

namespace Chairside.Engine.Collision;

/// <summary>
/// A bounding-volume tree over items that have boxes (item ids index the caller's box array). Built top down by
/// median splits, so it is balanced whatever the input; boxes that change later are refitted in place.
/// </summary>
internal sealed class Bvh
{
    private const int LeafSize = 4;
    private const int StackSize = 96;

    private BvhNode[] nodes = Array.Empty<BvhNode>();
    private int nodeCount;
    private int[] order = Array.Empty<int>();
    private int[] leafOf = Array.Empty<int>();
    private float[] keys = Array.Empty<float>();
    private Vector3[] centroids = Array.Empty<Vector3>();

    public int ItemCount { get; private set; }

    public Aabb RootBox => nodeCount > 0 ? nodes[0].Box : Aabb.Empty;

    /// <summary>Whether the item is in the tree (items added after the last build are not).</summary>
    public bool Contains(int item) => item < leafOf.Length && leafOf[item] >= 0;

    public void Clear()
    {
        Array.Fill(leafOf, -1);
        nodeCount = 0;
        ItemCount = 0;
    }

    /// <summary>Builds over <paramref name="items"/>; <paramref name="boxes"/> is indexed by item id.</summary>
    public void Build(ReadOnlySpan<int> items, Aabb[] boxes, int idCapacity)
    {
        if (leafOf.Length < idCapacity)
        {
            leafOf = new int[Math.Max(idCapacity, leafOf.Length * 2)];
        }
        Array.Fill(leafOf, -1);
        int n = items.Length;
        ItemCount = n;
        nodeCount = 0;
        if (n == 0)
        {
            return;
        }
        if (order.Length < n)
        {
            order = new int[n];
            keys = new float[n];
        }
        if (centroids.Length < idCapacity)
        {
            centroids = new Vector3[Math.Max(idCapacity, centroids.Length * 2)];
        }
        items.CopyTo(order);
        for (int i = 0; i < n; i++)
        {
            centroids[order[i]] = boxes[order[i]].Center;
        }
        int maxNodes = 2 * n + 1;
        if (nodes.Length < maxNodes)
        {
            nodes = new BvhNode[maxNodes];
        }
        nodeCount = 1;
        BuildNode(0, -1, 0, n, boxes);
    }

    private void BuildNode(int index, int parent, int first, int count, Aabb[] boxes)
    {
        var box = Aabb.Empty;
        var cmin = new Vector3(float.MaxValue);
        var cmax = new Vector3(float.MinValue);
        for (int i = first; i < first + count; i++)
        {
            int item = order[i];
            box.Encapsulate(boxes[item]);
            cmin = Vector3.Min(cmin, centroids[item]);
            cmax = Vector3.Max(cmax, centroids[item]);
        }
        ref var node = ref nodes[index];
        node.Box = box;
        node.Parent = parent;
        if (count <= LeafSize)
        {
            node.First = first;
            node.Count = count;
            node.Left = node.Right = -1;
            for (int i = first; i < first + count; i++)
            {
                leafOf[order[i]] = index;
            }
            return;
        }
        var extent = cmax - cmin;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        for (int i = first; i < first + count; i++)
        {
            var c = centroids[order[i]];
            keys[i] = axis == 0 ? c.X : axis == 1 ? c.Y : c.Z;
        }
        int half = count / 2;
        Select(first, first + count - 1, first + half);
        int left = nodeCount;
        int right = nodeCount + 1;
        nodeCount += 2;
        node.Count = 0;
        node.Left = left;
        node.Right = right;
        BuildNode(left, index, first, half, boxes);
        BuildNode(right, index, first + half, count - half, boxes);
    }

    /// <summary>Partial sort of order[lo..hi] by key so that position k holds its median (quickselect).</summary>
    private void Select(int lo, int hi, int k)
    {
        while (hi > lo)
        {
            float pivot = keys[(lo + hi) >> 1];
            int i = lo;
            int j = hi;
            while (i <= j)
            {
                while (keys[i] < pivot)
                {
                    i++;
                }
                while (keys[j] > pivot)
                {
                    j--;
                }
                if (i <= j)
                {
                    (keys[i], keys[j]) = (keys[j], keys[i]);
                    (order[i], order[j]) = (order[j], order[i]);
                    i++;
                    j--;
                }
            }
            if (k <= j)
            {
                hi = j;
            }
            else if (k >= i)
            {
                lo = i;
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>Item ids in leaf order (each leaf holds a run of it).</summary>
    public ReadOnlySpan<int> Order => order.AsSpan(0, ItemCount);

    /// <summary>After the caller renumbered its items so that item i is the one at <see cref="Order"/>[i].</summary>
    public void MakeOrderIdentity()
    {
        Array.Fill(leafOf, -1);
        for (int n = 0; n < nodeCount; n++)
        {
            ref var node = ref nodes[n];
            for (int i = node.First; i < node.First + node.Count; i++)
            {
                order[i] = i;
                leafOf[i] = n;
            }
        }
    }

    /// <summary>Grows or shrinks the boxes from the item's leaf up to the root after its box changed.</summary>
    public void Refit(int item, Aabb[] boxes)
    {
        int index = leafOf[item];
        ref var leaf = ref nodes[index];
        var box = Aabb.Empty;
        for (int i = leaf.First; i < leaf.First + leaf.Count; i++)
        {
            box.Encapsulate(boxes[order[i]]);
        }
        leaf.Box = box;
        for (int p = leaf.Parent; p >= 0; p = nodes[p].Parent)
        {
            ref var node = ref nodes[p];
            node.Box = Aabb.Union(nodes[node.Left].Box, nodes[node.Right].Box);
        }
    }

    /// <summary>Appends every item whose box overlaps <paramref name="query"/>.</summary>
    public void Query(in Aabb query, Aabb[] boxes, List<int> results)
    {
        var tree = nodes;
        if (nodeCount == 0 || !tree[0].Box.Overlaps(query))
        {
            return;
        }
        // Children are tested before they are pushed, so only overlapping nodes ever reach the stack.
        Span<int> stack = stackalloc int[StackSize];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var node = ref tree[stack[--top]];
            if (node.Count > 0)
            {
                for (int i = node.First; i < node.First + node.Count; i++)
                {
                    int item = order[i];
                    if (boxes[item].Overlaps(query))
                    {
                        results.Add(item);
                    }
                }
                continue;
            }
            if (tree[node.Right].Box.Overlaps(query))
            {
                stack[top++] = node.Right;
            }
            if (tree[node.Left].Box.Overlaps(query))
            {
                stack[top++] = node.Left;
            }
        }
    }

    /// <summary>Visits the items whose boxes the ray crosses, nearer subtrees first, until none can beat tMax.</summary>
    public float Raycast<TVisitor>(in RaySlab ray, float tMax, ref TVisitor visitor)
        where TVisitor : struct, IBvhRayVisitor
    {
        if (nodeCount == 0 || !nodes[0].Box.IntersectsRay(ray, tMax, out float rootEnter))
        {
            return tMax;
        }
        Span<int> stack = stackalloc int[StackSize];
        Span<float> enter = stackalloc float[StackSize];
        int top = 0;
        stack[top] = 0;
        enter[top++] = rootEnter;
        while (top > 0)
        {
            top--;
            if (enter[top] > tMax)
            {
                continue;
            }
            ref var node = ref nodes[stack[top]];
            if (node.Count > 0)
            {
                for (int i = node.First; i < node.First + node.Count; i++)
                {
                    tMax = visitor.Visit(order[i], tMax);
                }
                continue;
            }
            bool hitL = nodes[node.Left].Box.IntersectsRay(ray, tMax, out float tl);
            bool hitR = nodes[node.Right].Box.IntersectsRay(ray, tMax, out float tr);
            if (hitL && hitR)
            {
                // Push the farther child first so the nearer one is visited first.
                if (tl <= tr)
                {
                    stack[top] = node.Right;
                    enter[top++] = tr;
                    stack[top] = node.Left;
                    enter[top++] = tl;
                }
                else
                {
                    stack[top] = node.Left;
                    enter[top++] = tl;
                    stack[top] = node.Right;
                    enter[top++] = tr;
                }
            }
            else if (hitL)
            {
                stack[top] = node.Left;
                enter[top++] = tl;
            }
            else if (hitR)
            {
                stack[top] = node.Right;
                enter[top++] = tr;
            }
        }
        return tMax;
    }
}
