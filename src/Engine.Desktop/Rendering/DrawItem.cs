using Chairside.Engine.Rendering;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>One draw of a frame: a merged chunk or a single renderer, with what decides its place in the order.</summary>
internal readonly record struct DrawItem(MeshRenderer? Renderer, BatchChunk? Chunk, int Priority, bool Translucent, int Order, float Distance)
{
    /// <summary>
    /// Opaque first, higher draw priority (outer hair layers) before lower, so that depth testing rejects what they
    /// hide; then see-through ones from the farthest to the nearest.
    /// </summary>
    public static int Compare(DrawItem a, DrawItem b)
    {
        int c = a.Translucent.CompareTo(b.Translucent);
        if (c != 0)
        {
            return c;
        }
        if (a.Translucent)
        {
            c = b.Distance.CompareTo(a.Distance);
            if (c != 0)
            {
                return c;
            }
        }
        c = b.Priority.CompareTo(a.Priority);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }
}
