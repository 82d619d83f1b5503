using Chairside.Engine.Core;

namespace Chairside.Game.LevelPlay;

/// <summary>Finds the authored level definitions, "Level 1", "Level 2", ... as registered.</summary>
public static class LevelAssets
{
    public const string NamePrefix = "Level ";

    /// <summary>The number of definitions registered without a gap from "Level 1" on.</summary>
    public static int Count()
    {
        int count = 0;
        while (Resources.Load<Level>(NamePrefix + (count + 1)) != null)
        {
            count++;
        }
        return count;
    }

    /// <summary>
    /// The index of the definition a stored level index plays: itself while authored levels remain, then the
    /// authored levels again from the start.
    /// </summary>
    public static int DefinitionIndex(int levelIndex)
    {
        if (levelIndex >= 0 && Resources.Load<Level>(NamePrefix + (levelIndex + 1)) != null)
        {
            return levelIndex;
        }
        int count = Count();
        return count == 0 ? levelIndex : ((levelIndex % count) + count) % count;
    }

    /// <summary>
    /// The definition for a 0-based level index. Past the last definition the authored levels are played
    /// again from the first, while the stored index keeps growing. Null when no level is registered.
    /// </summary>
    public static Level? ForIndex(int levelIndex)
    {
        var exact = Resources.Load<Level>(NamePrefix + (levelIndex + 1));
        if (exact != null)
        {
            return exact;
        }
        int count = Count();
        if (count == 0)
        {
            return null;
        }
        int wrapped = ((levelIndex % count) + count) % count;
        return Resources.Load<Level>(NamePrefix + (wrapped + 1));
    }
}
