/*
 * Turns engine pictures into raylib textures for drawing, keyed by picture object. Get converts
 * the pixels through Fill into one shared byte buffer, then uploads from it, so each conversion
 * overwrites the last. EndFrame advances the frame counter that Get stamps on entries, and sweeps
 * out old ones. The calls need raylib's graphics context, so Dispose must run before the window
 * closes.
 */
using Raylib_cs;
using EngineTexture = Chairside.Engine.Rendering.Texture;

namespace Chairside.Engine.Desktop.Ui;

/// <summary>
/// GPU copies of the engine's pictures, uploaded on first use and again whenever a picture's
/// <see cref="EngineTexture.Version"/> changes; a picture not drawn for a while is let go.
/// </summary>
internal sealed unsafe class PictureCache : IDisposable
{
    private const int FramesKept = 300;

    /// <summary>
    /// Compared by reference, so two pictures with equal pixels get separate GPU copies.
    /// </summary>
    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> stale = new();
    private byte[] buffer = Array.Empty<byte>();
    private int frame;

    public int Count => entries.Count;

    /// <summary>
    /// The cache keeps ownership of the returned texture: callers must not unload it, nor hold it
    /// past a sweep.
    /// </summary>
    public Texture2D Get(EngineTexture picture)
    {
        if (entries.TryGetValue(picture, out var entry))
        {
            if (entry.Version != picture.Version)
            {
                Fill(picture);
                fixed (byte* data = buffer)
                {
                    // Overwrites the existing GPU texture, so its handle, filter and wrap stay as
                    // they were.
                    Raylib.UpdateTexture(entry.Gpu, data);
                }
                entry.Version = picture.Version;
            }
            entry.LastUsed = frame;
            return entry.Gpu;
        }
        Fill(picture);
        Texture2D gpu;
        fixed (byte* data = buffer)
        {
            // Only borrows the pinned buffer; the upload copies the pixels, so there is no image
            // to unload.
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        entries[picture] = new Entry(gpu) { Version = picture.Version, LastUsed = frame };
        return gpu;
    }

    /// <summary>Ends a frame: pictures unused for a few seconds are unloaded.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
        {
            return;
        }
        stale.Clear();
        foreach (var (picture, entry) in entries)
        {
            // Checked every 60th frame: a picture last used at frame 0 survives the sweep at 300
            // (300 is not above 300) and goes at 360.
            if (frame - entry.LastUsed > FramesKept)
            {
                stale.Add(picture);
            }
        }
        foreach (var picture in stale)
        {
            // Unloaded before removal, because the entry holds the handle.
            Raylib.UnloadTexture(entries[picture].Gpu);
            entries.Remove(picture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }
        // Emptied so that a second Dispose unloads nothing twice.
        entries.Clear();
    }

    /// <summary>16 bits a channel down to 8, rows from the top as the picture keeps them.</summary>
    private void Fill(EngineTexture picture)
    {
        var pixels = picture.Pixels;
        if (buffer.Length != pixels.Length)
        {
            buffer = new byte[pixels.Length];
        }
        for (int i = 0; i < pixels.Length; i++)
        {
            // Rounds to nearest, as 65535 = 255 × 257: 128 gives 0, 129 gives 1, 65535 gives 255.
            buffer[i] = (byte)((pixels[i] + 128) / 257);
        }
    }

    private sealed class Entry
    {
        public Entry(Texture2D gpu)
        {
            Gpu = gpu;
        }

        public Texture2D Gpu { get; }

        public int Version { get; set; }

        public int LastUsed { get; set; }
    }
}
