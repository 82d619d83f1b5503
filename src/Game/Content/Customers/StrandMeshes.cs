using System.Collections.Concurrent;
using System.Numerics;
using Chairside.Engine.Rendering;

namespace Chairside.Game.Content.Customers;

/// <summary>
/// The few strand meshes every customer shares, per segment size and place in the tuft: a broad lock at the skin
/// (so that hair cut to the shortest guard still covers the scalp), locks of four strands between and a wispy
/// lock of three at the end of a tuft. Shade runs dark at the skin to light at the ends along the whole tuft, so a
/// tuft cut shorter ends darker, as cropped hair does.
/// </summary>
internal static class StrandMeshes
{
    // Both sides shade like the skin under the hair: the normal leans out of the lock towards the segment's tip.
    private static readonly Vector3 LockNormal = new(0f, 0.5f, 0.866f);

    private const float BaseWidening = 1.35f;

    /// <summary>Shade at the skin and at the end of a full-length tuft.</summary>
    public const float RootShade = 0.5f;

    public const float EndShade = 0.94f;

    private static readonly ConcurrentDictionary<(float Length, float Width, int Layer, int Layers), Mesh> Cache = new();

    /// <summary>The mesh of segment <paramref name="layer"/> (1 at the skin) of a tuft of <paramref name="layers"/>.</summary>
    public static Mesh For(StrandStyle style, int layer, int layers) =>
        Cache.GetOrAdd((style.Length, WidthOf(style, layer), layer, layers), key =>
        {
            bool tip = key.Layer == key.Layers;
            int strands = key.Width < 0.03f ? 1 : tip ? 3 : 4;
            return MeshFactory.Lock(key.Length, key.Width, strands, ShadeAt(key.Layer - 1, key.Layers), ShadeAt(key.Layer, key.Layers),
                LockNormal, seed: key.Layer * 31 + key.Layers, tip ? "Strand tip" : "Strand");
        });

    /// <summary>Width at the base of a segment of that layer.</summary>
    public static float WidthOf(StrandStyle style, int layer) => layer == 1 ? style.Width * BaseWidening : style.Width;

    /// <summary>Shade <paramref name="segments"/> segments out along a tuft of <paramref name="layers"/>: quick to lighten, then slower.</summary>
    public static float ShadeAt(int segments, int layers) =>
        RootShade + (EndShade - RootShade) * MathF.Sqrt(Math.Clamp(segments / (float)Math.Max(1, layers), 0f, 1f));
}
