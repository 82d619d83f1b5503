namespace Chairside.Game.content.levels;

/// <summary>Every level of the campaign, in order.</summary>
public static class LevelCatalog
{
    public static IReadOnlyList<LevelRecipe> All { get; } = new[]
    {
        Level01.Recipe,
        Level02.Recipe,
        Level03.Recipe,
        Level04.Recipe,
        Level05.Recipe,
        Level06.Recipe,
    };
}
