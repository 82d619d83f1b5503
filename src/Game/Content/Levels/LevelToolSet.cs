namespace Chairside.Game.Content.Levels;

/// <summary>
/// The tools a level can be played with. The level HUD narrows the first five levels: index 0 offers only the
/// trimmer's long guard, indices 1 and 2 only its short guard, index 3 no trimmer, index 4 neither trimmer nor
/// razor; the nose trimmer and the transplant machine come only where the level enables them.
/// </summary>
public sealed record LevelToolSet(IReadOnlyList<int> TrimmerGuards, bool Razor, bool Colour, bool NoseTrimmer, bool Transplant)
{
    /// <summary>Cut length of the trimmer model's first head.</summary>
    public const int ShortGuard = 1;

    /// <summary>Cut length of the trimmer model's second head.</summary>
    public const int LongGuard = 3;

    public static LevelToolSet For(int index, bool enableNoseTrimmer, bool enableTrans) => index switch
    {
        0 => new(new[] { LongGuard }, false, false, enableNoseTrimmer, enableTrans),
        1 or 2 => new(new[] { ShortGuard }, false, false, enableNoseTrimmer, enableTrans),
        3 => new(Array.Empty<int>(), true, false, enableNoseTrimmer, enableTrans),
        4 => new(Array.Empty<int>(), false, true, enableNoseTrimmer, enableTrans),
        _ => new(new[] { ShortGuard, LongGuard }, true, true, enableNoseTrimmer, enableTrans),
    };
}
