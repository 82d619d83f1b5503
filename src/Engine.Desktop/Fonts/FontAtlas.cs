using System.Runtime.InteropServices;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Fonts;

/// <summary>
/// The CPU half of loading a face: glyph bitmaps rasterised and packed into an atlas with its mip levels, ready to
/// upload. Touches no GL state, so it runs on any thread while the window opens; <see cref="Upload"/> needs the window.
/// The atlas is cut to the rows the glyphs fill (Raylib sizes it for a looser packing, twice as tall here), its mip
/// levels are 2 × 2 averages made here (the driver would compile a shader to make them), and the glyphs' own
/// bitmaps go once packed, as nothing draws text into pictures.
/// </summary>
internal sealed unsafe class FontAtlas
{
    private const int Padding = 4;
    // Rows are cut at a multiple of this, so that the first mip levels halve evenly.
    private const int RowStep = 64;

    private Font font;
    private byte* levels;
    private int levelCount;
    private int width;
    private int height;

    private FontAtlas(string path)
    {
        Path = path;
    }

    public string Path { get; }

    /// <summary>Rasterises the face at <paramref name="size"/> pixels; null when the file is no usable TTF.</summary>
    public static FontAtlas? TryBake(string path, int size, int[] codepoints)
    {
        int fileSize = 0;
        byte* file = Raylib.LoadFileData(path, ref fileSize);
        if (file == null)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, fileSize, size, points, codepoints.Length, FontType.Default);
        }
        Raylib.UnloadFileData(file);
        if (glyphs == null)
        {
            return null;
        }
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        var baked = new FontAtlas(path)
        {
            font = new Font
            {
                BaseSize = size,
                GlyphCount = codepoints.Length,
                GlyphPadding = Padding,
                Recs = recs,
                Glyphs = glyphs,
            },
        };
        baked.Pack(atlas);
        Raylib.UnloadImage(atlas);
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return baked;
    }

    /// <summary>Makes the texture (trilinear, all mip levels) and hands over the face. Needs the window; call once.</summary>
    public FontFace Upload()
    {
        var image = new Image
        {
            Data = levels,
            Width = width,
            Height = height,
            Mipmaps = levelCount,
            Format = PixelFormat.UncompressedGrayAlpha,
        };
        font.Texture = Raylib.LoadTextureFromImage(image);
        NativeMemory.Free(levels);
        levels = null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            throw new InvalidOperationException($"The font atlas of {Path} could not be uploaded.");
        }
        return FontFace.Loaded(font, Path);
    }

    /// <summary>Frees the face without making its texture.</summary>
    public void Discard()
    {
        NativeMemory.Free(levels);
        levels = null;
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
        font = default;
    }

    /// <summary>Copies the used rows of the atlas (grey and alpha per pixel) and appends its mip levels.</summary>
    private void Pack(Image atlas)
    {
        int used = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            used = Math.Max(used, (int)MathF.Ceiling(font.Recs[i].Y + font.Recs[i].Height) + Padding);
        }
        width = atlas.Width;
        height = Math.Min(atlas.Height, Math.Max(RowStep, (used + RowStep - 1) / RowStep * RowStep));
        levelCount = 1 + (int)Math.Log2(Math.Max(width, height));
        long total = 0;
        for (int level = 0, w = width, h = height; level < levelCount; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 2;
        }
        levels = (byte*)NativeMemory.Alloc((nuint)total);
        Buffer.MemoryCopy(atlas.Data, levels, total, (long)width * height * 2);
        byte* source = levels;
        for (int level = 1, w = width, h = height; level < levelCount; level++)
        {
            int nw = Math.Max(1, w / 2);
            int nh = Math.Max(1, h / 2);
            byte* target = source + (long)w * h * 2;
            Halve(source, w, h, target, nw, nh);
            source = target;
            w = nw;
            h = nh;
        }
    }

    // Each texel of the smaller level is the average of the 2 × 2 texels it covers (of one row or column at 1 wide).
    private static void Halve(byte* source, int w, int h, byte* target, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1);
            int y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1);
                int x1 = Math.Min(2 * x + 1, w - 1);
                for (int channel = 0; channel < 2; channel++)
                {
                    int sum = source[(y0 * w + x0) * 2 + channel] + source[(y0 * w + x1) * 2 + channel]
                        + source[(y1 * w + x0) * 2 + channel] + source[(y1 * w + x1) * 2 + channel];
                    target[(y * nw + x) * 2 + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
