using Chairside.TestSupport;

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
        var png = PngReader.Load(path);
        if ((png.BitDepth, png.ColorType) != (8, 6))
        {
            throw new InvalidDataException($"{path}: {png.BitDepth}-bit colour type {png.ColorType}, not 8-bit RGBA.");
        }
        return new Picture(png.Width, png.Height, png.Rgba);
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

    /// <summary>Share of pixels that differ noticeably between two pictures, inside a box in canvas units.</summary>
    public double Difference(Picture other, float x0, float y0, float x1, float y1)
    {
        int changed = 0;
        int total = 0;
        foreach (int i in PixelsIn(x0, y0, x1, y1))
        {
            int d = Math.Abs(Rgba[i] - other.Rgba[i]) + Math.Abs(Rgba[i + 1] - other.Rgba[i + 1]) + Math.Abs(Rgba[i + 2] - other.Rgba[i + 2]);
            total++;
            if (d > 30)
            {
                changed++;
            }
        }
        return total == 0 ? 0 : (double)changed / total;
    }

    /// <summary>Share of pixels inside a box in canvas units whose colour passes <paramref name="test"/>.</summary>
    public double ShareIn(Func<int, int, int, bool> test, float x0, float y0, float x1, float y1)
    {
        int hits = 0;
        int total = 0;
        foreach (int i in PixelsIn(x0, y0, x1, y1))
        {
            total++;
            if (test(Rgba[i], Rgba[i + 1], Rgba[i + 2]))
            {
                hits++;
            }
        }
        return total == 0 ? 0 : (double)hits / total;
    }

    // Canvas units (1080 × 1920, origin bottom-left) mapped onto this picture.
    private IEnumerable<int> PixelsIn(float x0, float y0, float x1, float y1)
    {
        float sx = Width / 1080f;
        float sy = Height / 1920f;
        int left = Math.Clamp((int)(x0 * sx), 0, Width);
        int right = Math.Clamp((int)(x1 * sx), 0, Width);
        int top = Math.Clamp((int)((1920f - y1) * sy), 0, Height);
        int bottom = Math.Clamp((int)((1920f - y0) * sy), 0, Height);
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                yield return (y * Width + x) * 4;
            }
        }
    }
}
