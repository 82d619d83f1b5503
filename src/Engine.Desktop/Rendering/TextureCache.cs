using Raylib_cs;
using EngineTexture = Chairside.Engine.Rendering.Texture;

namespace Chairside.Engine.Desktop.Rendering;

/// <summary>
/// GPU copies of engine pictures (16-bit RGBA, rows from the top), for the 3D view and the UI alike: uploaded on first
/// use, again whenever a picture's <see cref="EngineTexture.Version"/> changes, and let go when not drawn for a while.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private const int FramesKept = 300;
    private const int SweepEvery = 60;

    private readonly GpuCache<EngineTexture, Texture2D> entries = new(Raylib.UnloadTexture, FramesKept, SweepEvery, ReferenceEqualityComparer.Instance);
    private readonly Func<EngineTexture, Texture2D> create;
    private readonly Func<EngineTexture, Texture2D, Texture2D> upload;
    private byte[] buffer = Array.Empty<byte>();

    public TextureCache()
    {
        // Made once: a method group turned into a delegate at each call is garbage for every picture drawn.
        create = Create;
        upload = Upload;
    }

    public int Count => entries.Count;

    public Texture2D Get(EngineTexture texture) => entries.Get(texture, texture.Version, create, upload);

    /// <summary>Ends a frame: pictures unused for a few seconds are unloaded.</summary>
    public void EndFrame() => entries.EndFrame();

    public void Dispose() => entries.Dispose();

    /// <summary>Copies 16-bit channels into 8-bit RGBA.</summary>
    public static byte[] ToRgba8(EngineTexture texture)
    {
        var bytes = new byte[texture.Pixels.Length];
        Narrow(texture, bytes);
        return bytes;
    }

    private static void Narrow(EngineTexture texture, byte[] bytes)
    {
        var pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            bytes[i] = (byte)((pixels[i] + 128) / 257);
        }
    }

    private byte[] Fill(EngineTexture texture)
    {
        if (buffer.Length != texture.Pixels.Length)
        {
            buffer = new byte[texture.Pixels.Length];
        }
        Narrow(texture, buffer);
        return buffer;
    }

    private Texture2D Create(EngineTexture texture)
    {
        fixed (byte* data = Fill(texture))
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

    private Texture2D Upload(EngineTexture texture, Texture2D gpu)
    {
        fixed (byte* data = Fill(texture))
        {
            Raylib.UpdateTexture(gpu, data);
        }
        return gpu;
    }
}
