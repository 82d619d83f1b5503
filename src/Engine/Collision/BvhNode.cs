namespace Chairside.Engine.Collision;

internal struct BvhNode
{
    public Aabb Box;

    /// <summary>Inner node: the two children. Leaf: unused.</summary>
    public int Left;
    public int Right;

    public int Parent;

    /// <summary>Leaf: the range of <see cref="Bvh"/> item order it holds. Count is 0 for inner nodes.</summary>
    public int First;
    public int Count;
}
