/*
 * Lists the twenty level recipes in ascending order, in an array built once; Level19 and Level20
 * sit at indices 18 and 19, matching the Number - 1 that LevelRecipe.Tools passes on.
 */
namespace Chairside.Game.Content.Levels;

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
        Level07.Recipe,
        Level08.Recipe,
        Level09.Recipe,
        Level10.Recipe,
        Level11.Recipe,
        Level12.Recipe,
        Level13.Recipe,
        Level14.Recipe,
        Level15.Recipe,
        Level16.Recipe,
        Level17.Recipe,
        Level18.Recipe,
        Level19.Recipe,
        Level20.Recipe,
    };
}
