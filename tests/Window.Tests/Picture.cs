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

    /// <summary>The colour at a point in canvas units (origin bottom-left).</summary>
    public (int R, int G, int B) At(float canvasX, float canvasY)
    {
        int x = Math.Clamp((int)(canvasX * Width / 1080f), 0, Width - 1);
        int y = Math.Clamp((int)((1920f - canvasY) * Height / 1920f), 0, Height - 1);
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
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

    /// <summary>
    /// The pixels within <paramref name="tolerance"/> (per channel, 0 to 255) of a colour inside a box in canvas units;
    /// null when there are fewer than <paramref name="minPixels"/>.
    /// </summary>
    public Blob? FindColor((int R, int G, int B) color, int tolerance, int minPixels, float x0, float y0, float x1, float y1)
    {
        int count = 0, left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        foreach (int i in PixelsIn(x0, y0, x1, y1))
        {
            if (Math.Abs(Rgba[i] - color.R) > tolerance || Math.Abs(Rgba[i + 1] - color.G) > tolerance || Math.Abs(Rgba[i + 2] - color.B) > tolerance)
            {
                continue;
            }
            int x = i / 4 % Width, y = i / 4 / Width;
            count++;
            left = Math.Min(left, x);
            right = Math.Max(right, x);
            top = Math.Min(top, y);
            bottom = Math.Max(bottom, y);
        }
        if (count < minPixels)
        {
            return null;
        }
        // The middle of the lowest few rows of the colour.
        long sumX = 0;
        int inRow = 0;
        foreach (int i in PixelsIn(x0, y0, x1, y1))
        {
            int x = i / 4 % Width, y = i / 4 / Width;
            if (y >= bottom - 3 && Math.Abs(Rgba[i] - color.R) <= tolerance && Math.Abs(Rgba[i + 1] - color.G) <= tolerance
                && Math.Abs(Rgba[i + 2] - color.B) <= tolerance)
            {
                sumX += x;
                inRow++;
            }
        }
        float sx = 1080f / Width;
        float sy = 1920f / Height;
        return new Blob(count, left * sx, 1920f - (bottom + 1) * sy, (right + 1) * sx, 1920f - top * sy, (float)sumX / inRow * sx);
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
