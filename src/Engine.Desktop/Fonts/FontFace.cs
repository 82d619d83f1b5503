using Raylib_cs;

namespace Chairside.Engine.Desktop.Fonts;

/// <summary>One loaded face and the set of characters it really has.</summary>
internal sealed unsafe class FontFace
{
    private readonly HashSet<int> present;
    private readonly Dictionary<int, int> indexOf;

    private FontFace(Font font, string? path, bool owned)
    {
        Font = font;
        Path = path;
        Owned = owned;
        present = new HashSet<int>();
        indexOf = new Dictionary<int, int>();
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            indexOf.TryAdd(glyph.Value, i);
            // A character the file lacks comes back without a bitmap; a space has none but is real.
            bool drawable = glyph.Value == ' ' || glyph.Value == 0xA0 || (font.Recs[i].Width > 0 && font.Recs[i].Height > 0);
            if (drawable)
            {
                present.Add(glyph.Value);
            }
        }
        // The built-in font's "?" stands for missing characters; check it really is there.
        if (!present.Contains(GameGlyphs.Replacement))
        {
            present.Add(GameGlyphs.Replacement);
        }
    }

    public Font Font { get; }

    public string? Path { get; }

    public bool Owned { get; }

    public float BaseSize => Font.BaseSize;

    /// <summary>Gap between characters in pixels at <paramref name="size"/> (the built-in font has no advances of its own).</summary>
    public float Spacing(float size) => Owned ? 0f : size / Font.BaseSize;

    public bool Has(int codepoint) => present.Contains(codepoint);

    /// <summary>Horizontal advance of a character at <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size)
    {
        if (!indexOf.TryGetValue(codepoint, out int i))
        {
            indexOf.TryGetValue(GameGlyphs.Replacement, out i);
        }
        var glyph = Font.Glyphs[i];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[i].Width;
        return advance * size / Font.BaseSize + Spacing(size);
    }

    /// <summary>A face from a TTF file with its texture made (see <see cref="FontAtlas"/>); it owns the font from here on.</summary>
    public static FontFace Loaded(Font font, string path) => new(font, path, owned: true);

    public static FontFace BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font, null, owned: false);
    }

    public void Unload()
    {
        if (Owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
