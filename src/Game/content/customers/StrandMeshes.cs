using System.Collections.Concurrent;
using System.Numerics;
using Chairside.Engine.Rendering;

namespace Chairside.Game.content.customers;

/// <summary>
/// The few strand meshes every customer shares, per segment size: a broad one at the skin (so that hair cut to the
/// shortest guard still covers the scalp), a blunt one for the segments between and a tapered one for the
/// outermost segment of a tuft.
/// </summary>
internal static class StrandMeshes
{
    // Both sides shade like the skin under the hair: the normal leans out of the blade towards the segment's tip.
    private static readonly Vector3 BladeNormal = new(0f, 0.5f, 0.866f);

    private const float BaseWidening = 1.35f;

    private static readonly ConcurrentDictionary<(float Length, float Width, bool Tip), Mesh> Cache = new();

    public static Mesh For(StrandStyle style, int layer, bool tip) =>
        Cache.GetOrAdd((style.Length, WidthOf(style, layer), tip), key =>
            MeshFactory.Blade(key.Length, key.Width, key.Width * (key.Tip ? 0.3f : 0.75f), BladeNormal,
                key.Tip ? "Strand tip" : "Strand"));

    /// <summary>Width at the base of a segment of that layer.</summary>
    public static float WidthOf(StrandStyle style, int layer) => layer == 1 ? style.Width * BaseWidening : style.Width;
}
