using Chairside.Engine.Core;
using Chairside.Engine.Platform;
using Chairside.Engine.Storage;

namespace Chairside.Game.Shell;

/// <summary>The haptics plugin, asked only while the player's vibration setting is exactly "true".</summary>
public static class Haptics
{
    private static IHaptics? Plugin => EngineRuntime.Current?.Services.Haptics;

    public static bool VibrationOn => Prefs.GetString(SaveKeys.Vibrate) == SaveKeys.VibrateOn;

    /// <summary>Repeated calls are harmless.</summary>
    public static void Initialise() => Plugin?.Initialise();

    /// <summary>One light tap for one cut; fire and forget.</summary>
    public static void CutFeedback()
    {
        if (VibrationOn)
        {
            Plugin?.LightImpact();
        }
    }
}
