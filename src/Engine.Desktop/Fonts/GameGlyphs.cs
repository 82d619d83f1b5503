namespace Chairside.Engine.Desktop.Fonts;

/// <summary>The characters the game's texts use, loaded into the font atlas at start-up.</summary>
internal static class GameGlyphs
{
    public const int Infinity = 0x221E;
    public const int BlackStar = 0x2605;
    public const int WhiteStar = 0x2606;
    public const int CheckMark = 0x2713;
    public const int HeavyCheckMark = 0x2714;
    public const int Multiplication = 0x00D7;
    public const int BallotX = 0x2717;
    public const int Euro = 0x20AC;
    public const int LeftArrow = 0x2190;
    public const int UpArrow = 0x2191;
    public const int RightArrow = 0x2192;
    public const int DownArrow = 0x2193;
    public const int Replacement = '?';

    /// <summary>
    /// Printable ASCII, Latin-1 (Spanish and German with it), the Russian alphabet and the symbols of the HUD and shop:
    /// every glyph is a few kilobytes of the atlas in memory, so letters none of the game's languages write stay out.
    /// </summary>
    public static int[] All()
    {
        var list = new List<int>();
        AddRange(list, 0x20, 0x7E);
        AddRange(list, 0xA0, 0xFF);
        AddRange(list, 0x410, 0x44F);
        list.AddRange(new[]
        {
            0x401, 0x451,
            0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2122,
            Euro, 0x20BA, 0x20BD, 0x2116,
            LeftArrow, UpArrow, RightArrow, DownArrow, 0x21BA, 0x21BB, 0x25B2, 0x25B6, 0x25BC, 0x25C0,
            0x25A0, 0x25CF, 0x25CB,
            Infinity, 0x2212, 0x2248, 0x2264, 0x2265,
            BlackStar, WhiteStar, CheckMark, HeavyCheckMark, 0x2715, 0x2716, BallotX,
            0x2665, 0x2764, 0x266A, 0x266B, 0x2699, 0x26A0,
        });
        return list.Distinct().ToArray();
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (int c = first; c <= last; c++)
        {
            list.Add(c);
        }
    }
}
