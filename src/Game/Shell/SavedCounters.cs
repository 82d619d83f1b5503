using System.Globalization;
using Chairside.Engine.Core;
using Chairside.Engine.Storage;

namespace Chairside.Game.Shell;

/// <summary>
/// The money balance ("Doller") and the level index ("Level") held to the range they mean. Money runs from 0 to
/// <see cref="int.MaxValue"/>, and a reward past the top leaves the balance at the top. The level index runs from 0 to
/// <see cref="MaxLevelIndex"/>: past the authored levels the campaign plays them again while the index grows, so
/// every index is a level, up to the last one whose number (index + 1) can be shown. A stored value outside its range
/// is said once and stored again as the nearest value inside.
/// </summary>
public static class SavedCounters
{
    public const int MaxLevelIndex = int.MaxValue - 1;

    public static int ReadMoney() => Read(SaveKeys.Doller, 0, int.MaxValue);

    /// <summary>The balance after <paramref name="amount"/> (negative to spend), never below 0 nor past the top.</summary>
    public static int AddMoney(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);

    public static int ReadLevel() => Read(SaveKeys.Level, 0, MaxLevelIndex);

    /// <summary>The level index <paramref name="steps"/> on from <paramref name="level"/>, within the levels there are.</summary>
    public static int StepLevel(int level, int steps) => (int)Math.Clamp((long)level + steps, 0, MaxLevelIndex);

    private static int Read(string key, int lowest, int highest)
    {
        int stored = Prefs.GetInt(key);
        int held = Math.Clamp(stored, lowest, highest);
        if (held != stored)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Saved \"{key}\" = {stored} is outside {lowest} to {highest}; it is {held} from now on."));
            Prefs.SetInt(key, held);
        }
        return held;
    }
}
