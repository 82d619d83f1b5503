namespace Chairside.Engine.Rendering;

/// <summary>
/// A picture with four 16-bit channels per pixel (RGBA, 0–65535), rows from the top. Render textures and
/// snapshots are pictures; the desktop backend uploads them when <see cref="Version"/> changes.
/// </summary>
public class Texture
{
    public Texture(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        }
        Width = width;
        Height = height;
        Name = name;
        Pixels = new ushort[width * height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA, 16 bits a channel, row-major from the top-left.</summary>
    public ushort[] Pixels { get; }

    public int Version { get; private set; }

    public void Touch() => Version++;

    public Core.Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Core.Color(Pixels[i] / 65535f, Pixels[i + 1] / 65535f, Pixels[i + 2] / 65535f, Pixels[i + 3] / 65535f);
    }

    public void SetPixel(int x, int y, Core.Color c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = ToChannel(c.R);
        Pixels[i + 1] = ToChannel(c.G);
        Pixels[i + 2] = ToChannel(c.B);
        Pixels[i + 3] = ToChannel(c.A);
    }

    public void Fill(Core.Color c)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                SetPixel(x, y, c);
            }
        }
        Touch();
    }

    private static ushort ToChannel(float v) => (ushort)MathF.Round(Math.Clamp(v, 0f, 1f) * 65535f);
}
