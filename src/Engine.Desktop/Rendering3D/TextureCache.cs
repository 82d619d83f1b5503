/*
 * Keeps one GPU texture per engine texture, keyed by object identity and created on the first Get.
 * A changed version rewrites the pixels of that same GPU texture, so handles handed out earlier
 * show the new picture. Entries stay until Dispose, which unloads them; callers must not unload
 * what they receive.
 */
using Raylib_cs;
using EngineTexture = Chairside.Engine.Rendering.Texture;

namespace Chairside.Engine.Desktop.Rendering3D;

/// <summary>GPU copies of engine pictures (16-bit RGBA, rows from the top), updated when a picture's version changes.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(EngineTexture texture)
    {
        if (entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                // Replaces pixels only, so the picture must keep the width and height it was
                // created with.
                Upload(texture, entry.Gpu);
                entry.Version = texture.Version;
            }
            return entry.Gpu;
        }
        var gpu = Create(texture);
        entries.Add(texture, new Entry { Gpu = gpu, Version = texture.Version });
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }
        entries.Clear();
    }

    /// <summary>Copies 16-bit channels into 8-bit RGBA.</summary>
    public static byte[] ToRgba8(EngineTexture texture)
    {
        var pixels = texture.Pixels;
        var bytes = new byte[pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            // Divides by 257 with rounding, since 65535 / 257 is exactly 255: 128 gives 0, 129
            // gives 1 and 65535 gives 255.
            bytes[i] = (byte)((pixels[i] + 128) / 257);
        }
        return bytes;
    }

    private static Texture2D Create(EngineTexture texture)
    {
        var bytes = ToRgba8(texture);
        // The array is pinned only for this block, which is enough because loading copies the
        // pixels to the GPU. The image borrows managed memory, so it must not be passed to
        // UnloadImage.
        fixed (byte* data = bytes)
        {
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
            return gpu;
        }
    }

    private static void Upload(EngineTexture texture, Texture2D gpu)
    {
        var bytes = ToRgba8(texture);
        fixed (byte* data = bytes)
        {
            Raylib.UpdateTexture(gpu, data);
        }
    }

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
    }
}
