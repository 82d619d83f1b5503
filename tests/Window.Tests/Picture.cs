using StbImageSharp;

namespace Chairside.Window.Tests;

/// <summary>A decoded PNG with the few measures the window tests look at.</summary>
internal sealed class Picture
{
    private Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public int PixelCount => Width * Height;

    public static Picture Load(string path)
    {
        using var stream = File.OpenRead(path);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        return new Picture(image.Width, image.Height, image.Data);
    }

    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < Rgba.Length; i += 4)
        {
            seen.Add(Rgba[i] << 16 | Rgba[i + 1] << 8 | Rgba[i + 2]);
        }
        return seen.Count;
    }

    /// <summary>Share of pixels (0 to 1) whose colour passes <paramref name="test"/> (channels 0 to 255).</summary>
    public double Share(Func<int, int, int, bool> test)
    {
        int hits = 0;
        for (int i = 0; i < Rgba.Length; i += 4)
        {
            if (test(Rgba[i], Rgba[i + 1], Rgba[i + 2]))
            {
                hits++;
            }
        }
        return (double)hits / PixelCount;
    }
}
