namespace Chairside.Engine.Rendering;

/// <summary>
/// Counts changes to what many renderers may share (materials, meshes, property blocks), so that whoever draws
/// them can tell a frame in which none changed and skip looking at every renderer.
/// </summary>
public static class SurfaceChanges
{
    private static int count;

    /// <summary>Grows with every change; compare with the value seen last.</summary>
    public static int Count => Volatile.Read(ref count);

    internal static void Note() => Interlocked.Increment(ref count);
}
