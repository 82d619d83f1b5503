/*
 * Turns strings into fitted lines and draws them. Layout has Break wrap the text, repeats that at
 * smaller sizes until Fits accepts the block, and caches the result; DrawBlock then places those
 * lines and paints them through DrawLine. Measuring and drawing both step by AdvanceOf, which
 * keeps the stored widths true to what appears. Pass DrawBlock the same bold flag as Layout, since
 * the layout does not record it.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Fonts;

/// <summary>
/// Lays out and draws text with a <see cref="FontSet"/>: word wrap to a box, shrinking (down to half
/// size) when the text would not fit, alignment, outline and shadow. Characters the face lacks are drawn
/// by <see cref="SymbolPainter"/> or shown as "?". Coordinates are pixels, y down, in the current transform.
/// </summary>
internal sealed class TextPainter
{
    public const float LineSpacing = 1.18f;
    private const int CacheLimit = 1024;

    private readonly FontSet fonts;
    private readonly Dictionary<(string Text, int Size, int Width, int Height, bool Bold, bool Wrap), TextLayout> cache = new();

    public TextPainter(FontSet fonts)
    {
        this.fonts = fonts;
    }

    public FontSet Fonts => fonts;

    /// <summary>Width of one line of text in pixels.</summary>
    public float Measure(string line, float size, bool bold)
    {
        var face = fonts.Face(bold);
        float width = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            width += AdvanceOf(face, rune.Value, size);
        }
        return width;
    }

    /// <summary>Breaks text into lines of at most <paramref name="maxWidth"/>, shrinking it until the block fits the height.</summary>
    public TextLayout Layout(string text, float size, bool bold, float maxWidth, float maxHeight, bool wrap = true)
    {
        // Size is keyed in quarter pixels and the box in whole ones, so near-equal requests share
        // an entry: sizes 20 and 20.1 both give 80, and the second gets the layout made for the
        // first.
        var key = (text, (int)MathF.Round(size * 4f), (int)maxWidth, (int)maxHeight, bold, wrap);
        if (cache.TryGetValue(key, out var cached))
        {
            return cached;
        }
        TextLayout layout = Break(text, size, bold, maxWidth, wrap);
        // Wraps afresh at each step, since smaller text breaks elsewhere. 0.92⁸ ≈ 0.513 is the
        // last factor above half, so size 40 ends near 20.5 after eight steps; that layout is
        // returned even if it still overflows.
        for (float s = size * 0.92f; s >= size * 0.5f && !Fits(layout, maxWidth, maxHeight); s *= 0.92f)
        {
            layout = Break(text, s, bold, maxWidth, wrap);
        }
        // Empties the whole cache rather than evicting single entries; layouts already handed out
        // stay valid.
        if (cache.Count >= CacheLimit)
        {
            cache.Clear();
        }
        cache[key] = layout;
        return layout;
    }

    /// <summary>Draws one line with its top-left at <paramref name="position"/>.</summary>
    public void DrawLine(string line, Vector2 position, float size, bool bold, Color color)
    {
        var face = fonts.Face(bold);
        float x = position.X;
        foreach (var rune in line.EnumerateRunes())
        {
            int cp = rune.Value;
            // The order face, shapes, "?" must match AdvanceOf, or the characters after a
            // substitute would shift against the measured width.
            if (face.Has(cp))
            {
                if (cp != ' ' && cp != 0xA0)
                {
                    Raylib.DrawTextCodepoint(face.Font, cp, new Vector2(x, position.Y), size, color);
                }
            }
            else if (SymbolPainter.CanDraw(cp))
            {
                SymbolPainter.Draw(cp, new Vector2(x, position.Y), size, color);
            }
            else
            {
                Raylib.DrawTextCodepoint(face.Font, GameGlyphs.Replacement, new Vector2(x, position.Y), size, color);
            }
            x += AdvanceOf(face, cp, size);
        }
    }

    /// <summary>Draws a laid-out block in the box [0, w] × [0, h] with the given alignment (0 start, 0.5 centre, 1 end).</summary>
    public void DrawBlock(TextLayout layout, float w, float h, float alignX, float alignY, bool bold, Color color,
        Color outline = default, float outlineWidth = 0f, Color shadow = default, Vector2 shadowOffset = default)
    {
        float top = (h - layout.Height) * alignY;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            // A blank line draws nothing but keeps its height, as positions come from the index i.
            if (line.Length == 0)
            {
                continue;
            }
            // Centres the text in its taller line: at size 40 the line is 47.2 high, so the text
            // starts 3.6 px down.
            var at = new Vector2((w - layout.Widths[i]) * alignX, top + i * layout.LineHeight + (layout.LineHeight - layout.Size) * 0.5f);
            if (shadow.A > 0)
            {
                DrawLine(line, at + shadowOffset, layout.Size, bold, shadow);
            }
            if (outline.A > 0 && outlineWidth > 0f)
            {
                // Fakes the outline with eight copies, 45° apart on a circle of radius
                // outlineWidth. Shadow and outline go first so that the text covers them.
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    DrawLine(line, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outlineWidth, layout.Size, bold, outline);
                }
            }
            DrawLine(line, at, layout.Size, bold, color);
        }
    }

    private static float AdvanceOf(FontFace face, int cp, float size)
    {
        if (face.Has(cp))
        {
            return face.Advance(cp, size);
        }
        return SymbolPainter.CanDraw(cp) ? SymbolPainter.Advance(cp, size) : face.Advance(GameGlyphs.Replacement, size);
    }

    private static bool Fits(TextLayout layout, float maxWidth, float maxHeight)
    {
        // Allows 2 % and half a pixel over, so a box 100 high takes 102.5 before the text shrinks.
        if (layout.Height > maxHeight * 1.02f + 0.5f)
        {
            return false;
        }
        foreach (var width in layout.Widths)
        {
            if (width > maxWidth * 1.02f + 0.5f)
            {
                return false;
            }
        }
        return true;
    }

    private TextLayout Break(string text, float size, bool bold, float maxWidth, bool wrap)
    {
        var lines = new List<string>();
        var widths = new List<float>();
        float space = Measure(" ", size, bold);
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap)
            {
                lines.Add(paragraph);
                widths.Add(Measure(paragraph, size, bold));
                continue;
            }
            var current = new StringBuilder();
            float currentWidth = 0f;
            // Consecutive spaces yield empty words, which keeps them within a line but drops them
            // at its start. A no-break space does not split.
            foreach (var word in paragraph.Split(' '))
            {
                float wordWidth = Measure(word, size, bold);
                // With maxWidth 100, a line of 60, a space of 10 and a word of 35 make 105, so the
                // word starts a new line. A word too wide by itself stays whole, and Fits then
                // forces a smaller size.
                if (current.Length > 0 && currentWidth + space + wordWidth > maxWidth)
                {
                    lines.Add(current.ToString());
                    widths.Add(currentWidth);
                    current.Clear();
                    currentWidth = 0f;
                }
                if (current.Length > 0)
                {
                    current.Append(' ');
                    currentWidth += space;
                }
                current.Append(word);
                currentWidth += wordWidth;
            }
            // Runs for an empty paragraph too, so blank lines survive and empty text is one line
            // high.
            lines.Add(current.ToString());
            widths.Add(currentWidth);
        }
        return new TextLayout(lines, widths, size, size * LineSpacing);
    }
}
