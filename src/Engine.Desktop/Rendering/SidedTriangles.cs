using System.Runtime.CompilerServices;
using EngineMesh = Chairside.Engine.Rendering.Mesh;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>
/// Finds meshes made double-sided by listing every triangle twice, once in each winding (thin blades of hair).
/// Such a mesh is merged with one triangle of each pair and drawn without back-face culling: the same picture for
/// half the triangles, which is what software rasterising pays for.
/// </summary>
internal static class SidedTriangles
{
    private static readonly ConditionalWeakTable<EngineMesh, Entry> Cache = new();

    /// <summary>The triangles to merge, and whether they are to be drawn from both sides.</summary>
    public static (int[] Indices, bool DoubleSided) Of(EngineMesh mesh)
    {
        if (Cache.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version && ReferenceEquals(entry.Source, mesh.Indices))
            {
                return (entry.Indices, entry.DoubleSided);
            }
            // Reshaped (a strand cut, a clipping given its piece) with the same triangles: nothing to find again.
            if (mesh.Indices.AsSpan().SequenceEqual(entry.SourceCopy))
            {
                entry.Version = mesh.Version;
                entry.Source = mesh.Indices;
                return (entry.Indices, entry.DoubleSided);
            }
        }
        var (indices, doubleSided) = Split(mesh.Indices);
        Cache.AddOrUpdate(mesh, new Entry
        {
            Version = mesh.Version,
            Source = mesh.Indices,
            SourceCopy = mesh.Indices.ToArray(),
            Indices = indices,
            DoubleSided = doubleSided,
        });
        return (indices, doubleSided);
    }

    /// <summary>
    /// When every triangle has a partner with the same corners in the opposite winding, the first of each pair;
    /// otherwise the triangles as they are.
    /// </summary>
    public static (int[] Indices, bool DoubleSided) Split(int[] indices)
    {
        int triangles = indices.Length / 3;
        if (triangles < 2 || triangles % 2 != 0)
        {
            return (Whole(indices), false);
        }
        var open = new Dictionary<(int, int, int), int>();
        var kept = new List<int>(indices.Length / 2);
        for (int t = 0; t < triangles; t++)
        {
            int a = indices[t * 3];
            int b = indices[t * 3 + 1];
            int c = indices[t * 3 + 2];
            var reversed = Canonical(a, c, b);
            if (open.TryGetValue(reversed, out int count))
            {
                if (count == 1)
                {
                    open.Remove(reversed);
                }
                else
                {
                    open[reversed] = count - 1;
                }
                continue;
            }
            var key = Canonical(a, b, c);
            open[key] = open.TryGetValue(key, out int n) ? n + 1 : 1;
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }
        return open.Count == 0 ? (kept.ToArray(), true) : (Whole(indices), false);
    }

    private static int[] Whole(int[] indices) =>
        indices.Length % 3 == 0 ? indices : indices[..(indices.Length - indices.Length % 3)];

    /// <summary>The same triangle in the same winding always gives the same key, whichever corner it starts at.</summary>
    private static (int, int, int) Canonical(int a, int b, int c)
    {
        if (a <= b && a <= c)
        {
            return (a, b, c);
        }
        return b <= c ? (b, c, a) : (c, a, b);
    }

    private sealed class Entry
    {
        public int Version { get; set; }

        public int[] Source { get; set; } = null!;

        /// <summary>What the source held when split: an array may be refilled in place.</summary>
        public int[] SourceCopy { get; init; } = null!;

        public int[] Indices { get; init; } = null!;

        public bool DoubleSided { get; init; }
    }
}
