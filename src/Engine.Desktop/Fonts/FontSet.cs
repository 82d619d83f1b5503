using Chairside.Engine.Core;
using Raylib_cs;

namespace Chairside.Engine.Desktop.Fonts;

/// <summary>
/// The game's fonts: a regular and a bold face of a system TTF, rasterised once at a large size with
/// mipmaps and trilinear filtering so that every UI size stays smooth. Without a usable TTF the built-in
/// font stands in; characters a face lacks (∞ among them) are drawn by <see cref="TextPainter"/> from shapes.
/// Create after the window exists.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Pixel size the atlas is rasterised at.</summary>
    public const int AtlasSize = 72;

    private static readonly string[] RegularCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
    };

    private static readonly string[] BoldCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
    };

    private readonly FontFace regular;
    private readonly FontFace bold;
    private bool disposed;

    private FontSet(FontFace regular, FontFace bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>False when the built-in font stands in for a system font.</summary>
    public bool IsSystemFont => regular.Owned;

    /// <summary>The file the regular face came from, or null for the built-in font.</summary>
    public string? RegularPath => regular.Path;

    public string? BoldPath => bold.Path;

    internal FontFace Regular => regular;

    internal FontFace Bold => bold;

    internal FontFace Face(bool isBold) => isBold ? bold : regular;

    /// <summary>Whether the face draws the character itself (otherwise it is drawn from shapes or as "?").</summary>
    public bool HasGlyph(int codepoint, bool isBold = false) => Face(isBold).Has(codepoint);

    /// <summary>Loads the system fonts (or the built-in one). Needs a window.</summary>
    public static FontSet Load() => Load(RegularCandidates, BoldCandidates);

    internal static FontSet Load(IEnumerable<string> regularPaths, IEnumerable<string> boldPaths)
    {
        var codepoints = GameGlyphs.All();
        var regular = BakeFirst(regularPaths, codepoints);
        return FromAtlases(regular, regular == null ? null : BakeFirst(boldPaths, codepoints));
    }

    /// <summary>Starts rasterising the system fonts on other threads; <see cref="PendingFonts.Finish"/> once the window is open.</summary>
    public static PendingFonts StartLoading() => new(
        Task.Run(() => BakeFirst(RegularCandidates, GameGlyphs.All())),
        Task.Run(() => BakeFirst(BoldCandidates, GameGlyphs.All())));

    /// <summary>Uploads the baked faces (a missing bold face borrows the regular one; no regular face, the built-in font).</summary>
    internal static FontSet FromAtlases(FontAtlas? regular, FontAtlas? bold)
    {
        if (regular == null)
        {
            bold?.Discard();
            Log.Warning("Fonts: no system TTF found; using the built-in font.");
            var builtIn = FontFace.BuiltIn();
            return new FontSet(builtIn, builtIn);
        }
        var regularFace = regular.Upload();
        return new FontSet(regularFace, bold?.Upload() ?? regularFace);
    }

    private static FontAtlas? BakeFirst(IEnumerable<string> paths, int[] codepoints)
    {
        foreach (var path in paths)
        {
            if (File.Exists(path) && FontAtlas.TryBake(path, AtlasSize, codepoints) is { } atlas)
            {
                return atlas;
            }
        }
        return null;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        regular.Unload();
        if (!ReferenceEquals(bold, regular))
        {
            bold.Unload();
        }
    }
}
