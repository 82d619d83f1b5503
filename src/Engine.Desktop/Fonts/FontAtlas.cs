using Chairside.Engine.Desktop.Rendering;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Fonts;

/// <summary>
/// The CPU half of loading a face: glyph bitmaps rasterised and packed into an atlas with its mip levels, ready to
/// upload. Touches no GL state, so it runs on any thread while the window opens; <see cref="Upload"/> needs the window.
/// The atlas is cut to the rows the glyphs fill (Raylib sizes it for a looser packing, twice as tall here), its mip
/// levels are 2 × 2 averages made here (the driver would compile a shader to make them), and the glyphs' own
/// bitmaps go once packed, as nothing draws text into pictures. Only the glyphs' coverage is kept, one byte a texel
/// (Raylib's atlas is white with the coverage in its alpha), and the texture reads it as alpha under white: half
/// the memory of grey and alpha, which under software OpenGL is the process's own.
/// </summary>
internal sealed unsafe class FontAtlas
{
    private const int Padding = 4;
    // Rows are cut at a multiple of this, so that the first mip levels halve evenly.
    private const int RowStep = 64;

    private Font font;
    // Managed, so that it goes with the first collection: freed here, on the main thread, it would stay resident in
    // the C heap of the thread that made it.
    private byte[]? levels;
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
        var coverage = levels!;
        levels = null;
        if (TextureSwizzle.Available)
        {
            fixed (byte* data = coverage)
            {
                font.Texture = Raylib.LoadTextureFromImage(LevelsImage(data, PixelFormat.UncompressedGrayscale));
            }
            TextureSwizzle.TrySet(font.Texture.Id, TextureSwizzle.One, TextureSwizzle.One, TextureSwizzle.One, TextureSwizzle.Red);
        }
        else
        {
            // No way to read the coverage as alpha: white and the coverage per texel, as Raylib made it.
            var wide = new byte[coverage.Length * 2];
            for (int i = 0; i < coverage.Length; i++)
            {
                wide[2 * i] = 255;
                wide[2 * i + 1] = coverage[i];
            }
            fixed (byte* data = wide)
            {
                font.Texture = Raylib.LoadTextureFromImage(LevelsImage(data, PixelFormat.UncompressedGrayAlpha));
            }
        }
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
        levels = null;
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
        font = default;
    }

    private Image LevelsImage(byte* data, PixelFormat format) => new()
    {
        Data = data,
        Width = width,
        Height = height,
        Mipmaps = levelCount,
        Format = format,
    };

    /// <summary>Takes the coverage of the used rows of the atlas and appends its mip levels.</summary>
    private void Pack(Image atlas)
    {
        int used = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            used = Math.Max(used, (int)MathF.Ceiling(font.Recs[i].Y + font.Recs[i].Height) + Padding);
        }
        width = atlas.Width;
        height = Math.Min(atlas.Height, Math.Max(RowStep, (used + RowStep - 1) / RowStep * RowStep));
        levelCount = LevelCount(width, height);
        levels = GC.AllocateUninitializedArray<byte>((int)ChainBytes(width, height));
        BuildCoverageChain(new ReadOnlySpan<byte>(atlas.Data, width * height * 2), width, height, levels);
    }

    /// <summary>Mip levels down to 1 × 1.</summary>
    internal static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Bytes of a one-byte-a-texel picture with all its mip levels, each level half the one before (at least 1).</summary>
    internal static long ChainBytes(int width, int height)
    {
        long total = 0;
        for (int level = 0, w = width, h = height; level < LevelCount(width, height); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h;
        }
        return total;
    }

    /// <summary>
    /// The alpha of a grey-and-alpha picture, then its mip levels one after the other: each texel the rounded
    /// average of the 2 × 2 it covers (of one row or column where the level above is 1 wide or tall).
    /// </summary>
    internal static void BuildCoverageChain(ReadOnlySpan<byte> grayAlpha, int width, int height, Span<byte> chain)
    {
        for (int i = 0; i < width * height; i++)
        {
            chain[i] = grayAlpha[2 * i + 1];
        }
        int source = 0;
        for (int level = 1, w = width, h = height; level < LevelCount(width, height); level++)
        {
            int nw = Math.Max(1, w / 2);
            int nh = Math.Max(1, h / 2);
            int target = source + w * h;
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(2 * y, h - 1) * w;
                int y1 = Math.Min(2 * y + 1, h - 1) * w;
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1);
                    int x1 = Math.Min(2 * x + 1, w - 1);
                    int sum = chain[source + y0 + x0] + chain[source + y0 + x1] + chain[source + y1 + x0] + chain[source + y1 + x1];
                    chain[target + y * nw + x] = (byte)((sum + 2) >> 2);
                }
            }
            source = target;
            w = nw;
            h = nh;
        }
    }
}
